namespace Greenvine.Game;

/// <summary>Asks, from the hub, which gates are open.</summary>
public sealed class APIHomeGateInfo : MsgPackAPICommon<APIHomeGateInfo.Request, GateInfoResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int GT;
    }
}
