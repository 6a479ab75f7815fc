using Greenvine.Game.Ranking;

namespace Greenvine.LocalWorld;

/// <summary>What the rankings' periods give: by the band of places reached, and by each score reached.</summary>
public sealed class RankingRewardTable : Asset
{
    public List<RankBand> Ranks = [];
    public List<ScoreStep> Scores = [];
    public List<eRankingType> RankTypes = [];
    public List<eRankingType> ScoreTypes = [];

    /// <summary>The places from <see cref="Min"/> to <see cref="Max"/>, and what each of them gives.</summary>
    public sealed class RankBand
    {
        public int Min;
        public int Max;
        public List<RewardInfo> Rewards = [];
    }

    public sealed class ScoreStep
    {
        public long Score;
        public List<RewardInfo> Rewards = [];
    }

    public const int ItemReward = 1;
    public const int WealthReward = 2;
}
