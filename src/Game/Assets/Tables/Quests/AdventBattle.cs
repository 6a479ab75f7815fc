namespace Greenvine.Game;

/// <summary>The scoring rules for one enemy of an advent event.</summary>
public class AdventBattle
{
    public List<AdventBattleScore> ScoreList = [];
    public int DF;
}
