/*
 * Passes the caller's FormationInfo array on as it is, without checking its length or order; the
 * home and field types inherit this.
 */
namespace Greenvine.Game;

/// <summary>Sets the whole formation.</summary>
public abstract class APIPartyMemberChoose : APISimple<APIPartyMemberChoose.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public FormationInfo[] PT;
    }

    public FormationInfo[] Formation { set => m_sRequest.PT = value; }
}

public sealed class APIHomePartyMemberChoose : APIPartyMemberChoose;

public sealed class APIExploreFieldPartyMemberChoose : APIPartyMemberChoose;
