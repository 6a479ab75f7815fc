/*
 * Looks sets up by character alone, without number or kind, and leaves the reply unprocessed; home
 * and field requests share this body.
 */
namespace Greenvine.Game;

/// <summary>Asks for a character's saved equipment sets.</summary>
public abstract class APIPartyEquipFavInfo : MsgPackAPICommon<APIPartyEquipFavInfo.Request, PartyEquipFavoListResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int CharaID { set => m_sRequest.DF = value; }
}

public sealed class APIHomePartyEquipFavInfo : APIPartyEquipFavInfo;

public sealed class APIExploreFieldPartyEquipFavInfo : APIPartyEquipFavInfo;
