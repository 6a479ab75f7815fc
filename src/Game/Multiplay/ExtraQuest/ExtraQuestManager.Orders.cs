namespace Greenvine.Game;

// Keeps the player's orders with the server in step with the room's quest.
public partial class ExtraQuestManager
{
    /// <summary>Gives up every ordered quest of the group; the callback runs once all are given up.</summary>
    public void ResetOrderQuest(EQuestGroup group, Action? callback) => NetworkManager.QuestSummary(answer =>
    {
        if (answer.ERR != 0)
            return;

        var ordered = (GameStateManager.Instance.sQuestStatusList ?? [])
            .Where(quest => quest.IsOrder() && MasterData.Quest.Find(quest.DF)?.GROUP == group).ToList();
        if (ordered.Count == 0)
        {
            callback?.Invoke();
            return;
        }

        var done = 0;
        foreach (var quest in ordered)
        {
            Log.Info($"Reset Order Quest :::: {quest.DF}:{MasterData.Quest.Find(quest.DF)?.NAME}");
            CancelQuestBackyard(quest.DF, () =>
            {
                if (++done == ordered.Count)
                    callback?.Invoke();
            });
        }
    });

    public void CancelQuestBackyard(int questDf, Action? callback) => NetworkManager.QuestGiveup(questDf, answer =>
    {
        if (answer.ERR != 0)
            return;

        m_bReadyLock = false;
        if (ExqRoomManager.GetInst() is var room && room != null)
            room.ActivateReadyButton();
        NetworkManager.QuestFill(filled =>
        {
            if (filled.ERR != 0)
                return;

            QuestListWindow.SetUpdateQuestBadge(GameStateManager.Instance.sQuestStatusList ?? []);
            callback?.Invoke();
        });
    });

    /// <summary>Orders the room's quest for this member, once, after giving up whatever else of the group is ordered.</summary>
    public void ReceiveExtraQuest(int questId)
    {
        if (questId == 0 || questId == m_TryingOrderQuestDF || GameStateManager.Instance.IsOrderQuest(questId))
            return;

        m_TryingOrderQuestDF = questId;
        ResetOrderQuest(EQuestGroup.Extra, () =>
        {
            if (IsUnLockQuest(questId))
                NetworkManager.QuestReceive(questId, _ => m_TryingOrderQuestDF = 0);
        });
    }
}
