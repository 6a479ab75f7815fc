using Greenvine.Game.Ranking;

namespace Greenvine.LocalWorld;

/// <summary>What a period gives, as the world's table of ranking rewards says: by rank, by score, or nothing at all.</summary>
static class RankingRewards
{
    public static RankingRewardInfo[] ByRank(MasterTables tables, RankingMngInfo info, List<RankingUserData> board)
    {
        var table = tables.RankingRewards;
        if (!table.RankTypes.Contains((eRankingType)info.TYPE))
            return [];
        return [.. table.Ranks.Select(band => new RankingRewardInfo
        {
            RANK_MIN = band.Min,
            RANK_MAX = band.Max,
            // The lowest score placed within the band; a band that nobody has reached yet asks for none.
            BD_SCORE = board.Take(band.Max).Skip(band.Min - 1).LastOrDefault()?.SCORE ?? 0,
            REW = Copies(band.Rewards),
        })];
    }

    public static RankingScoreRewardInfo[] ByScore(MasterTables tables, RankingMngInfo info)
    {
        var table = tables.RankingRewards;
        if (!table.ScoreTypes.Contains((eRankingType)info.TYPE))
            return [];
        return [.. table.Scores.Select(step => new RankingScoreRewardInfo { SCORE = step.Score, REW = Copies(step.Rewards) })];
    }

    // The answer is the client's to keep; the table stays as it was read.
    static RewardInfo[] Copies(List<RewardInfo> rewards) =>
        [.. rewards.Select(reward => new RewardInfo { TYPE = reward.TYPE, DF = reward.DF, CNT = reward.CNT, QTY = reward.QTY, TRT = reward.TRT, LV = reward.LV })];
}
