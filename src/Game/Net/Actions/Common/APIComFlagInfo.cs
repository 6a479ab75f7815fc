namespace Greenvine.Game;

/// <summary>Asks for the values of server flags.</summary>
public sealed class APIComFlagInfo : MsgPackAPICommon<APIComFlagInfo.Request, FlagInfoResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int[] DF;
    }

    public int[] DF { set => m_sRequest.DF = value; }
}
