/*
 * Asks by ranking type and cycle only; the request has no field for a page or a number of places.
 */
namespace Greenvine.Game;

/// <summary>Asks for the top of a ranking.</summary>
public abstract class APIRankingTopShow : MsgPackAPICommon<APIRankingTopShow.Request, RankingTopShowResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int TYPE;
        public int CYC;
    }

    public int TYPE { set => m_sRequest.TYPE = value; }
    public int Cycle { set => m_sRequest.CYC = value; }
}

public sealed class APIHomeRankingTopShow : APIRankingTopShow;
