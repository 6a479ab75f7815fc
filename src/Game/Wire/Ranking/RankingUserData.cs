namespace Greenvine.Game;

/// <summary>One player's entry in a ranking.</summary>
[WireRecord]
public class RankingUserData
{
    public long ID;
    [PlayerText]
    public string NA;
    public int RANK; // Below 1 when unranked.
    public long SCORE;
    public int CH; // The character whose face is shown.
    public int TTL_DF;
    public int TTL_ST;

    public RankingUserData()
    {
    }

    public RankingUserData(long id, string name, int rank, long score, int chara, int title, int titleStep) =>
        (ID, NA, RANK, SCORE, CH, TTL_DF, TTL_ST) = (id, name, rank, score, chara, title, titleStep);

    public RankingUserData(RankingUserData other) : this(other.ID, other.NA, other.RANK, other.SCORE, other.CH, other.TTL_DF, other.TTL_ST)
    {
    }
}
