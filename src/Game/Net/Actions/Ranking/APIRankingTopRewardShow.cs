/*
 * Takes the same TYPE and CYC pair as APIRankingScoreRewardShow, but receives its own response
 * type, so the two are not interchangeable.
 */
namespace Greenvine.Game;

/// <summary>Asks for a ranking's rewards by rank.</summary>
public abstract class APIRankingTopRewardShow : MsgPackAPICommon<APIRankingTopRewardShow.Request, RankingTopRewardShowResponse>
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

public sealed class APIHomeRankingTopRewardShow : APIRankingTopRewardShow;
