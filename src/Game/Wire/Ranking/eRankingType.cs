namespace Greenvine.Game.Ranking;

/// <summary>The kinds of ranking.</summary>
public enum eRankingType
{
    None,
    MonthlyContribute,
    MonthlyAlchemist,
    AdventBattle,
    Event,
    EnumMax,
}
