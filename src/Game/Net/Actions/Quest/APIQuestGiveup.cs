/*
 * Sends the quest's DF alone; the stored quest list is not changed here, so it keeps its entry
 * until updated elsewhere.
 */
namespace Greenvine.Game;

/// <summary>Gives a quest up.</summary>
public abstract class APIQuestGiveup : MsgPackAPICommon<APIQuestGiveup.Request, QuestGiveupResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int QuestID { set => m_sRequest.DF = value; }
}

public sealed class APIHomeQuest2Giveup : APIQuestGiveup;

public sealed class APIExploreFieldQuest2Giveup : APIQuestGiveup;
