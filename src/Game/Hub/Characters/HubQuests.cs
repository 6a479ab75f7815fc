namespace Greenvine.Game;

/// <summary>Says which quests bring whom to the hub.</summary>
public static class HubQuests
{
    const int HubPlace = 1;

    /// <summary>The records of the player's accepted quests, in the order of the quest list.</summary>
    public static IEnumerable<MasterQuestInfo> Accepted()
    {
        foreach (var quest in GameStateManager.Instance.sQuestStatusList.Where(quest => (EQuestSTT)quest.STT == EQuestSTT.Ordering))
        {
            if (MasterData.Quest.Find(quest.DF) is { } record)
                yield return record;
            else
                Log.Warning("存在しないマスタ：" + quest.DF);
        }
    }

    /// <summary>The characters of a quest who can be met in the hub.</summary>
    public static IEnumerable<int> Hosts(MasterQuestInfo quest) => quest.NPC_FD.Where(npc => npc.PLC == HubPlace).Select(npc => npc.CHA_ID);

    /// <summary>Who stands in the hub for a quest: its first character, unless that one is only ever met elsewhere.</summary>
    public static int Giver(MasterQuestInfo quest) =>
        Hosts(quest).Contains(quest.NPC_FD[0].CHA_ID) ? quest.NPC_FD[0].CHA_ID : Hosts(quest).First();
}
