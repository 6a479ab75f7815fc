/*
 * Opens the quest list from the strip's button and brings the world up to date after it closes.
 * DetailButton stops the player and requests the quests, OpenList shows them in m_OrderWindow, and
 * OnClose hands the quests that the window reports to CheckQuests. In a map area, RefreshField
 * then updates spawns and objects before it lets the player move again.
 */
namespace Greenvine.Game;

public partial class GuideTop
{
    QuestOrderListWindow? m_OrderWindow;

    static bool IsGateMapOpen => Game_UI_GateMap.IsExist && Game_UI_GateMap.Instance.IsOpen();

    /// <summary>Opens the list of taken quests.</summary>
    public void DetailButton()
    {
        UISound.Play(eSoundID.UI_Select);
        var field = Game_Manager.GetInst();
        // The list stays shut only when a field and a player exist, the field denies battle and
        // the gate map is closed; an open gate map lifts the refusal.
        if (field != null && Game_Chara_MA_Player.GetInst() != null && !field.IsBattleOK(false) && !IsGateMapOpen)
            return;

        LetPlayerMove(false);
        var extraQuests = ExtraQuestManager.Instance;
        if (extraQuests == null || extraQuests.IsExtraQuestMode())
            RequestList();
        else
            extraQuests.ResetOrderQuest(EQuestGroup.Extra, RequestList);
    }

    void RequestList() => NetworkManager.QuestSummary(OpenList, true, true);

    void OpenList(QuestSummaryResponse response)
    {
        if (response.ERR != 0)
        {
            // No window opens on an error, so no closing would follow to lift the stop that
            // DetailButton set.
            LetPlayerMove(true);
            return;
        }
        if (m_OrderWindow == null)
            m_OrderWindow = QuestOrderListWindow.Create(Game_UI_Common.Instance.m_trCancelEnableRoot);
        m_OrderWindow.Init(response.API.LIST ?? [], OnClose, false, true);
    }

    void OnClose(List<QuestDetail> updated)
    {
        if (m_OrderWindow != null)
            m_OrderWindow.Owner.Destroy();
        m_OrderWindow = null;
        Run(CheckQuests(updated));
    }

    static Steps CheckQuests(List<QuestDetail> updated)
    {
        var field = Game_Manager.GetInst();
        var hub = Academy_Manager.GetInst();
        if (field != null && field.GetAreaKind() == eAreaKind.MapArea)
            yield return Wait.For(RefreshField(updated));
        else if (field == null && hub != null && updated.Count > 0)
            hub.UpdateNPC();

        if (IsGateMapOpen)
            Game_UI_GateMap.Instance.OnQuestClose(updated);
    }

    static Steps RefreshField(List<QuestDetail> updated)
    {
        var spawns = updated.Exists(ChangesSpawns);
        var objects = QuestStatusObjectManager.IsExistUpdate(updated);
        if (spawns || objects)
        {
            // Spawns and objects wait for this answer. Its content is ignored, so an answer with
            // an error ends the wait too.
            var answered = false;
            NetworkManager.QuestSummary(_ => answered = true, true, false);
            yield return Wait.Until(() => answered);
        }
        if (spawns)
            yield return Game_Spawner_Manager.GetInst()!.UpdateSpawener(!objects);
        if (objects)
        {
            QuestStatusObjectManager.UpdateAll(true);
            yield return Wait.Until(QuestStatusObjectManager.IsEndUpdate);
        }
        LetPlayerMove(true);
    }

    /// <summary>
    /// A quest without master data changes nothing. The four types named here count only if the
    /// quest belongs to the present area, so a Talk quest of another area gives false; a quest of
    /// another type counts wherever it takes place.
    /// </summary>
    static bool ChangesSpawns(QuestDetail quest) => MasterData.Quest.Find(quest.DF) is { } master
        && ((EQuestType)master.TYPE is not (EQuestType.Place or EQuestType.TalkItem or EQuestType.Talk or EQuestType.TalkDelivery)
            || master.IsArea(Game_Manager.AreaID));

    static void LetPlayerMove(bool allowed)
    {
        var field = Game_Manager.GetInst();
        if (field != null)
            field.SetMoveOKFlag(allowed);
    }
}
