namespace Greenvine.Game;

/// <summary>The rewards of one period by score, ascending.</summary>
[WireRecord]
public class RankingScoreRewardData
{
    public RankingScoreRewardInfo[]? REW_SCORE;
}

/// <summary>The rewards for reaching one score.</summary>
[WireRecord]
public class RankingScoreRewardInfo
{
    public long SCORE;
    public RewardInfo[] REW;
}

[WireRecord]
public sealed class RankingScoreRewardShowResponse : ResponseData<RankingScoreRewardData>;
