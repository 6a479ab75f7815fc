/*
 * Selects the ranking by TYPE and its round by CYC, the same pair the other ranking requests use,
 * and keeps no local copy.
 */
namespace Greenvine.Game;

/// <summary>Asks for a ranking among friends.</summary>
public abstract class APIRankingFriendShow : MsgPackAPICommon<APIRankingFriendShow.Request, RankingFriendShowResponse>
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

public sealed class APIHomeRankingFriendShow : APIRankingFriendShow;
