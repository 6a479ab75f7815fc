namespace Greenvine.Game.Ranking;

/// <summary>The phases of a ranking's period.</summary>
public enum eRankingState
{
    None,
    Before,
    Opening,
    Count,
    Finish,
}
