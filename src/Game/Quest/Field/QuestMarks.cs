namespace Greenvine.Game;

/// <summary>
/// What a quest's mark over a person stands for, read from the player's quests as the world last told them: a giver carries it
/// while her quest may be taken, and not once it has been taken or done.
/// </summary>
public static class QuestMarks
{
    /// <summary>Whether the player may take this quest now.</summary>
    public static bool Offers(int questId) =>
        GameStateManager.Instance.sQuestStatusList.Find(quest => quest.DF == questId) is { STT: (int)EQuestSTT.Orderable };
}
