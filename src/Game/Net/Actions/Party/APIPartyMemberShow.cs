/*
 * Looks the member up by the character id in DF and leaves the reply for the caller to read; home
 * and field types differ in name only.
 */
namespace Greenvine.Game;

/// <summary>Asks for one member's details.</summary>
public abstract class APIPartyMemberShow : MsgPackAPICommon<APIPartyMemberShow.Request, PartyMemberShowResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int CharaID { set => m_sRequest.DF = value; }
}

public sealed class APIHomePartyMemberShow : APIPartyMemberShow;

public sealed class APIExploreFieldPartyMemberShow : APIPartyMemberShow;
