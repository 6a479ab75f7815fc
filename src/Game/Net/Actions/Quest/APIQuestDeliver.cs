/*
 * Sends the quest, the item ids and a count, then removes the delivered items locally; quest
 * progress is not updated here.
 */
namespace Greenvine.Game;

/// <summary>Hands items over for a quest.</summary>
public abstract class APIQuestDeliver : MsgPackAPICommon<APIQuestDeliver.Request, QuestDeliverResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
        public DeliveryList[] DLV;
        public int TIMES;

        [WireRecord]
        public sealed class DeliveryList
        {
            public long ID;
        }
    }

    public int QuestID { set => m_sRequest.DF = value; }
    /// <summary>
    /// Wraps each id in a record; null throws, an empty array does not.
    /// </summary>
    public long[] DeliveryList { set => m_sRequest.DLV = [.. value.Select(id => new Request.DeliveryList { ID = id })]; }
    public int Order_TIMES { set => m_sRequest.TIMES = value; }

    /// <summary>
    /// Removes the listed ids once each, whatever TIMES holds.
    /// </summary>
    public override void PostProcess() => RemoveItems(m_sRequest.DLV.Select(item => item.ID));
}

public sealed class APIHomeQuest2Deliver : APIQuestDeliver;

public sealed class APIExploreFieldQuest2Deliver : APIQuestDeliver;
