namespace Greenvine.Game;

/// <summary>The rewards of one period by rank, with the player's own entry.</summary>
[WireRecord]
public class RankingTopRewardData
{
    public RankingUserData? SELF;
    public RankingRewardInfo[]? REW;
}

/// <summary>The rewards of one band of ranks.</summary>
[WireRecord]
public class RankingRewardInfo
{
    public int RANK_MIN;
    public int RANK_MAX;
    public RewardInfo[] REW;
    public long BD_SCORE; // The score at the band's border.

    public RankingRewardInfo()
    {
    }

    /// <summary>A band with sample currency rewards, for trying the reward list out by hand.</summary>
    public RankingRewardInfo(int rank_min, int rank_max, long bd_score, int iRankArea) =>
        (RANK_MIN, RANK_MAX, BD_SCORE, REW) = (rank_min, rank_max, bd_score, SampleRewards(iRankArea));

    /// <summary>Four rewards for an area below 1, three below 3, two below 10, else one: currencies 4, 3, 2 and 1 in turn, 1 to 19 of each.</summary>
    public static RewardInfo[] SampleRewards(int iRankArea)
    {
        var count = iRankArea < 1 ? 4 : iRankArea < 3 ? 3 : iRankArea < 10 ? 2 : 1;
        return [.. Enumerable.Range(0, count).Select(k => (RewardInfo)new RewardInfoExt(4 - k))];
    }
}

[WireRecord]
public sealed class RankingTopRewardShowResponse : ResponseData<RankingTopRewardData>;
