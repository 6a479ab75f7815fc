using Greenvine.Game.Ranking;

namespace Greenvine.LocalWorld;

/// <summary>
/// What a period gives: the contribution ranking by rank and by score, the alchemists' by rank, the advent battle by score,
/// and the event nothing at all.
/// </summary>
static class RankingRewards
{
    static readonly (int Min, int Max)[] Bands = [(1, 1), (2, 3), (4, 10), (11, 100)];
    static readonly long[] Thresholds = [1000, 3000, 6000, 10000];

    public static RankingRewardInfo[] ByRank(RankingMngInfo info, List<RankingUserData> board)
    {
        if (info.TYPE is not ((int)eRankingType.MonthlyContribute or (int)eRankingType.MonthlyAlchemist))
            return [];
        return [.. Bands.Select((band, index) => new RankingRewardInfo
        {
            RANK_MIN = band.Min,
            RANK_MAX = band.Max,
            // The lowest score placed within the band; a band that nobody has reached yet asks for none.
            BD_SCORE = board.Take(band.Max).Skip(band.Min - 1).LastOrDefault()?.SCORE ?? 0,
            REW = Gifts(Bands.Length - index),
        })];
    }

    public static RankingScoreRewardInfo[] ByScore(RankingMngInfo info)
    {
        if (info.TYPE is not ((int)eRankingType.MonthlyContribute or (int)eRankingType.AdventBattle))
            return [];
        return [.. Thresholds.Select((score, index) => new RankingScoreRewardInfo { SCORE = score, REW = Gifts(index + 1) })];
    }

    /// <summary>Gems, spoons, a growth candy and a remedy: the more, the better the place.</summary>
    static RewardInfo[] Gifts(int worth) =>
    [
        .. new RewardInfo[]
        {
            new() { TYPE = 2, DF = (int)EWealthKind.eCALL, CNT = 50 * worth },
            new() { TYPE = 2, DF = (int)EWealthKind.eSPOON, CNT = 2 * worth },
            new() { TYPE = 1, DF = 10490001, CNT = worth, QTY = 50 },
            new() { TYPE = 2, DF = 8, CNT = worth },
            new() { TYPE = 2, DF = (int)EWealthKind.eETHER, CNT = 1000 * worth },
        }.Take(Math.Min(5, worth + 1)),
    ];
}
