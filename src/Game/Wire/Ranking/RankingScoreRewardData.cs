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

    public RankingScoreRewardInfo()
    {
    }

    /// <summary>A threshold with sample currency rewards, for trying the reward list out by hand.</summary>
    public RankingScoreRewardInfo(long score, int iRankArea) => (SCORE, REW) = (score, RankingRewardInfo.SampleRewards(iRankArea));
}

[WireRecord]
public sealed class RankingScoreRewardShowResponse : ResponseData<RankingScoreRewardData>;
