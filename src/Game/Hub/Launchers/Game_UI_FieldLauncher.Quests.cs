/*
 * Compares the player's quests before and after a visit to the quest board, and updates the field
 * only where they differ. LoadQuest saves the list as the board opens, and OnCloseQuest starts
 * QuestCheck when the player is in a map area. QuestCheck waits for a fresh summary, lets
 * IsFieldAffected compare the lists, then updates spawns and quest objects in that order.
 */
namespace Greenvine.Game;

public partial class Game_UI_FieldLauncher
{
    /// <summary>The quests as they were when the board opened.</summary>
    [Transient] readonly List<QuestDetail> m_sQuestList = [];

    /// <summary>Whether a quest was accepted, advanced or given up in a way that the area has to show.</summary>
    public static bool IsFieldAffected(List<QuestDetail> before, List<QuestDetail> now, int areaId)
    {
        // Works on a copy, because matched quests are struck off and the caller's list must stay
        // whole.
        var unmatched = before.ToList();
        foreach (var quest in now.Where(quest => (EQuestSTT)quest.STT >= EQuestSTT.Ordering))
        {
            // A quest at Ordering or beyond with no earlier entry counts as newly accepted,
            // whatever its area.
            if (unmatched.Find(old => old.DF == quest.DF) is not { } old || HasChangedHere(old, quest, areaId))
                return true;
            unmatched.Remove(old);
        }

        // What is left had no match among the current quests. One that was at Ordering has been
        // given up: before holds A at Ordering, now is empty, so the result is true.
        return unmatched.Exists(quest => (EQuestSTT)quest.STT == EQuestSTT.Ordering);
    }

    public override void OnQuest()
    {
        // The tutorial test comes first, so a locked board does not prepare the menu.
        if (IsDone(eTutorial.Main13_ManualItem) && TryInitMenu(EMenuKind.eQUEST))
            base.OnQuest();
    }

    public override Steps LoadQuest(QuestSummary? summary, BannerInfo? bannerInfo, DegreeMissionInfo[]? degree, bool ev)
    {
        m_sQuestList.Clear();
        m_sQuestList.AddRange(summary?.LIST ?? []);
        yield return Run(base.LoadQuest(summary, null, degree, ev));
    }

    public override void OnCloseQuest(bool update, int presentNum, bool gotoShop)
    {
        base.OnCloseQuest(update, presentNum, gotoShop);
        if (System_MenuManager.IsMapArea() && this != null)
            m_sCorotine = Run(QuestCheck());
    }

    /// <summary>Brings the field's spawns and objects into line with what happened on the quest board.</summary>
    public Steps QuestCheck()
    {
        var isWaiting = true;
        NetworkManager.QuestSummary(_ => isWaiting = false);
        // The comparison below reads the quest list in State, so it has to wait until the answer
        // is in.
        while (isWaiting)
            yield return Wait.Frame;

        var needsRespawn = IsFieldAffected(m_sQuestList, State.sQuestStatusList, Game_Manager.AreaID);
        m_sQuestList.Clear();
        // Read before the respawn, because the spawner is told whether an object update follows
        // it.
        var objectsWait = QuestStatusObjectManager.IsExistUpdate();
        if (needsRespawn)
            yield return Game_Spawner_Manager.GetInst()!.UpdateSpawener(!objectsWait);

        if (objectsWait)
        {
            QuestStatusObjectManager.UpdateAll(true);
            while (!QuestStatusObjectManager.IsEndUpdate())
                yield return Wait.Frame;
        }

        // Releases the handle that OnCloseQuest stored, marking the check as finished.
        m_sCorotine = null;
    }

    /// <summary>
    /// The first matching case decides. Unknown quests, deliveries going straight from Orderable to
    /// Acheive, and place or talk quests of another area do not count. Otherwise a new status or
    /// step does: a Talk quest moving from step 1 to 2 gives true in its own area and false
    /// elsewhere.
    /// </summary>
    static bool HasChangedHere(QuestDetail old, QuestDetail now, int areaId) => MasterData.Quest.Find(now.DF) switch
    {
        null => false,
        { TYPE: EQuestType.Delivery } when (EQuestSTT)old.STT == EQuestSTT.Orderable && (EQuestSTT)now.STT == EQuestSTT.Acheive => false,
        { TYPE: EQuestType.Place or EQuestType.TalkItem or EQuestType.Talk or EQuestType.TalkDelivery } local when !local.IsArea(areaId) =>
            false,
        _ => old.STT != now.STT || old.STP != now.STP,
    };
}
