/*
 * Picks the ranking and cycle through two setters; the player's own score is not part of the
 * request, and the reply is left unprocessed.
 */
namespace Greenvine.Game;

/// <summary>Asks for a ranking's rewards by score.</summary>
public abstract class APIRankingScoreRewardShow : MsgPackAPICommon<APIRankingScoreRewardShow.Request, RankingScoreRewardShowResponse>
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

public sealed class APIHomeRankingScoreRewardShow : APIRankingScoreRewardShow;
