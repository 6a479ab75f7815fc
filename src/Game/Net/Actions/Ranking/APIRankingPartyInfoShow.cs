namespace Greenvine.Game;

/// <summary>Asks for the party with which a player set an advent-battle score.</summary>
public abstract class APIRankingPartyInfoShow : MsgPackAPICommon<APIRankingPartyInfoShow.Request, RankingPartyInfoShowResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public long TARGET_ID;
        public int FACTOR;
    }

    public long TargetID { set => m_sRequest.TARGET_ID = value; }
    public int Factor { set => m_sRequest.FACTOR = value; }
}

public sealed class APIHomeRankingPartyInfoShow : APIRankingPartyInfoShow;
