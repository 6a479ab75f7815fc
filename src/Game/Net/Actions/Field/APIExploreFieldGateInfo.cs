namespace Greenvine.Game;

/// <summary>Asks about the gate the player has reached.</summary>
public sealed class APIExploreFieldGateInfo : MsgPackAPICommon<APIExploreFieldGateInfo.Request, GateInfoResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int GT;
    }

    public int GateID { set => m_sRequest.GT = value; }
}
