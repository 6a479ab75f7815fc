/*
 * Sends the character with a frame and a status priority as plain numbers; the choice itself is
 * made from these by the server, and no local equipment is changed here.
 */
namespace Greenvine.Game;

/// <summary>Has the server choose and put on a character's equipment.</summary>
public abstract class APIPartyEquipRecommend : MsgPackAPICommon<APIPartyEquipRecommend.Request, EquipRecommendResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
        public int EQUIP_FRAME;
        public int STATUS_PRIORITY;
    }

    public int CharaID { set => m_sRequest.DF = value; }
    public int EquipFrame { set => m_sRequest.EQUIP_FRAME = value; }
    public int StatusPriority { set => m_sRequest.STATUS_PRIORITY = value; }
}

public sealed class APIHomePartyEquipRecommend : APIPartyEquipRecommend;

public sealed class APIExploreFieldPartyEquipRecommend : APIPartyEquipRecommend;
