namespace Greenvine.Game;

/// <summary>Asks for the state of a character's blaze arts.</summary>
public sealed class APIHomeGrowBlazeartsmateriaInfo
    : MsgPackAPICommon<APIHomeGrowBlazeartsmateriaInfo.Request, GrowBlazeArtsMateriaResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int CharaID { set => m_sRequest.DF = value; }
}
