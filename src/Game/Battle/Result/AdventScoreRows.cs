/*
 * Turns the score rules of a battle's event and enemy into rows of text, then clones a template
 * bar in each grid to show them. Fill gathers character-use rules first, then the other
 * achievements, then the penalties, and Write does the cloning for both grids.
 */
namespace Greenvine.Game;

/// <summary>Fills the rows of an advent battle's score sheet: achievements in one grid, penalties in another.</summary>
public static class AdventScoreRows
{
    static readonly EBattleScoreKind[] Penalties = [EBattleScoreKind.eCHAR_DEAD, EBattleScoreKind.eOVER_MOVE, EBattleScoreKind.eANNIHILATION];

    // An unknown event or enemy has no rules, and its sheet shows no rows.
    public static void Fill(MultiPlay_BattleData battle, SceneObject achievementGrid, SceneObject penaltyGrid, string penaltyColour = "")
    {
        var table = MasterData.AdventBattle;
        var uses = table?.FindAdventBattleScore(battle.AdventRankingID, battle.AdventEnemyDF, EBattleScoreKind.eUSE_CHAR) ?? [];
        var all = table?.FindAdventBattleScore(battle.AdventRankingID, battle.AdventEnemyDF) ?? [];

        var rows = new List<(string Name, string Score, string Count)>();
        foreach (var rule in uses)
        {
            // The factor is 1 or 0, so a character that several members share still counts once: a
            // rule worth 500 shows 500 and 1 when its border matches a member's DF, else 0 and 0.
            var reached = battle.Members.Any(member => member.IsChara && member.CharaMemberData?.DF == rule.border) ? 1 : 0;
            rows.Add((rule.name, ((int)(rule.score * reached)).ToString(), reached.ToString()));
        }
        // Character-use rules already have their rows from the loop above, and penalties go to the
        // other grid.
        foreach (var rule in all.Where(rule => rule.eKind != EBattleScoreKind.eUSE_CHAR && !Penalties.Contains(rule.eKind)))
            rows.Add((rule.name, battle.AdventBattleScore(rule), battle.AdventBattleScoreNumStr(rule)));
        Write(achievementGrid, rows, "");

        var penalties = all.Where(rule => Penalties.Contains(rule.eKind))
            .Select(rule => (rule.name, battle.AdventBattleScore(rule), battle.AdventBattleScoreNumStr(rule))).ToList();
        Write(penaltyGrid, penalties, penaltyColour);
    }

    static void Write(SceneObject grid, List<(string Name, string Score, string Count)> rows, string colour)
    {
        var template = grid.Find("Achieve_Bar01");
        if (template == null)
            return;
        // Clones are taken while the template is active so that they start active; it is hidden
        // again before the grid is arranged, and skipped there as inactive.
        template.SetActive(true);
        foreach (var (name, score, count) in rows)
        {
            var row = template.Clone(grid);
            HudNodes.Write(row, "Achieve_Item_Lab", colour + name);
            HudNodes.Write(row, "Score_Num_Lab", colour + score);
            HudNodes.Write(row, "Achievement_Num_Lab", colour + count);
        }
        template.SetActive(false);
        var arranger = grid.Get<Arranger>();
        if (arranger != null)
        {
            arranger.SkipInactive = true;
            arranger.Reposition();
        }
    }
}
