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
}

[WireRecord]
public sealed class RankingTopRewardShowResponse : ResponseData<RankingTopRewardData>;
