namespace Greenvine.Game;

/// <summary>Asks for the price of a limit break.</summary>
public sealed class APIHomeGrowExceedInfo : MsgPackAPICommon<APIHomeGrowExceedInfo.Request, ExceedInfoResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int CharaID { set => m_sRequest.DF = value; }
}
