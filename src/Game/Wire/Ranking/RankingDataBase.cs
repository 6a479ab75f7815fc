namespace Greenvine.Game;

/// <summary>One page of a ranking, with the player's own entry.</summary>
[WireRecord]
public class RankingDataBase
{
    public RankingMngInfo? INFO;
    public RankingUserData? SELF;
    public RankingUserData[]? LIST;
}
