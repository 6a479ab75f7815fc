namespace Greenvine.Game;

public partial class Game_Manager
{
    const int HealingSalve = 10490001;
    /// <summary>The hero's level from which training is offered.</summary>
    public const int TrainingLevel = 2;

    eTutorial m_execedTutorial = eTutorial.EnumMax;

    /// <summary>The field's tutorials that are due, in order; the tutorial engine passes over those that are done.</summary>
    public List<eTutorial> GetTutorialRequestList()
    {
        if (!IsOnMap)
            return [];
        // A return to the hill between a battle's victory and the talk after it goes on with that talk.
        if (m_subStep_FirstFlag)
            return HasFinished(eTutorial.Main11_Quest) ? TutorialsOnArrival()
                : TutorialBattle.ClosingTalkDue() is var due && due != eTutorial.EnumMax ? [due] : [];
        if (HasFinished(eTutorial.Main12_QuestClear))
            return HeroLevel() >= TrainingLevel ? [eTutorial.First_Unlock_Training] : [];
        if (HasFinished(eTutorial.Main03_Pickup003) && !HasFinished(eTutorial.Main04_Battle004))
            return [eTutorial.Main04_Battle004];
        return HasFinished(eTutorial.Main04_Battle010_2) && !HasFinished(eTutorial.Main04_Battle011) ? [eTutorial.Main04_Battle011] : [];
    }

    static List<eTutorial> TutorialsOnArrival()
    {
        List<eTutorial> due = [eTutorial.Main12_QuestClear, eTutorial.Main13_ManualItem];
        if (GameStateManager.Instance.Inventory.FindRck(HealingSalve).Count > 0)
            due.Add(eTutorial.First_HealItem);
        if (HasFinished(eTutorial.First_Unlock_MultiPlay) && RealtimeView_MultiPlay.IsMultiMode)
            due.Add(eTutorial.First_Field_MultiPlay);
        return due;
    }

    static int HeroLevel() => GameStateManager.Instance.sParty.GetMember(GameUtil.PlayerCharaID)?.LV ?? 0;

    bool StartDueTutorial()
    {
        m_execedTutorial = GetTutorialRequestList().FirstOrDefault(due => TutorialManager.Instance.ExecTutorial(due), eTutorial.EnumMax);
        return m_execedTutorial != eTutorial.EnumMax;
    }

    bool AwaitTutorial()
    {
        if (!TutorialManager.Instance.IsEnd())
            return false;

        if (m_execedTutorial == eTutorial.First_Unlock_Training)
            FieldHud.RefreshLauncher();
        else if (m_execedTutorial == eTutorial.Main13_ManualItem)
            GameStateManager.Instance.UpdateQuestGuide();
        return true;
    }
}
