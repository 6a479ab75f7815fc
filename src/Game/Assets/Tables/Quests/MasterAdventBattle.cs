namespace Greenvine.Game;

/// <summary>The table of advent events.</summary>
public class MasterAdventBattle : Asset
{
    public List<AdventEvent> RankingList = [];

    public AdventEvent? FindAdventEvent(int id) => RankingList.Find(advent => advent.ID == id);

    /// <summary>The enemy's rules of one kind, or its own whole list for <see cref="EBattleScoreKind.eNONE"/>.</summary>
    public List<AdventBattleScore>? FindAdventBattleScore(int id, int df, EBattleScoreKind kind = EBattleScoreKind.eNONE)
    {
        var rules = RankingList
            .Where(advent => advent.ID == id)
            .Select(advent => advent.FindAdventBattle(df)?.ScoreList)
            .FirstOrDefault(found => found != null);
        return kind == EBattleScoreKind.eNONE ? rules : rules?.FindAll(rule => rule.eKind == kind);
    }
}
