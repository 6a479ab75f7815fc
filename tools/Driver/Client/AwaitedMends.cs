namespace Greenvine.Driver;

/// <summary>
/// Faults that the layout check finds as drawn on screens whose mend is still to come, each with the fault that it waits for. A journey
/// passes over them; <c>tools/drive</c> and its tour print them all. Each line goes once its screen is mended.
/// </summary>
static class AwaitedMends
{
    /// <param name="Rule">The check's words for the fault.</param>
    /// <param name="Target">Part of the path of what is drawn over, cut or far.</param>
    /// <param name="Cover">Part of the path of what lies over it, if that is what tells it.</param>
    /// <param name="WaitsFor">The fault that the line waits for.</param>
    /// <param name="InACrowd">Whether the line waits only where the parties of several players crowd the battle's stage.</param>
    sealed record Awaited(string Rule, string Target, string Cover, string WaitsFor, bool InACrowd = false);

    static readonly Awaited[] Table =
    [
        new("drawn over", "Game_UI_RecoveryNumber(Clone)/", "UI_BA_Chain(Clone)/Chain",
            "a recovery number over a member who heals under the battle's chain counter that stands beside it, as the hill's rabbit battle heals its student in the lesson of the skill"),
        new("cut off by what is drawn over it", "Commands/BattleSkillGaugeManager/Grid/BattlePlayerCharaInfo(Clone)/Plate", "Commands/SkillInfoRoot/",
            "a skill's description over a member's plate in the battle's commands column, in a battle of four players at 1920 × 1080 and wider, as the check's canvas now paints the bubble's page"),
        new("a figure under a world mark", "BattleArea(Clone)/CharaRoot/", "Game_UI_LifeGauge_Manager/Game_UI_LifeGauge_Base(Clone)",
            "a battle member's figure under another's plate where two players' parties or more crowd the stage: now and then, even with the plates as narrow as their names, no place near a member is clear of every model, and the plate takes the nearest free one over a model",
            InACrowd: true),
        new("a mark away from what it names", "Game_UI_LifeGauge_Manager/Game_UI_LifeGauge_Base", "",
            "a battle member's plate where two players' parties or more crowd the stage: now and then, even with the plates as narrow as their names, as while the battle items' list takes the room beside the party, every place by its own member is taken by the others' models and plates, and the plate takes the nearest free one, by another member",
            InACrowd: true),
    ];

    /// <summary>
    /// How many players' parties make a crowd of the battle's stage: two, as a friend who joins a battle brings a second party whose models
    /// and plates take the places by the first's members.
    /// </summary>
    public const int CrowdOfPlayers = 2;

    /// <summary>Whether a line of the layout check is a fault of this table.</summary>
    /// <param name="crowded">Whether the parties of several players crowd the battle on screen, asked only of a line that waits for that.</param>
    public static bool IsAwaited(string line, Func<bool> crowded)
    {
        // A line reads "x y wxh  rule: "text"  <target> (cover)".
        var (open, close) = (line.IndexOf('<'), line.IndexOf('>'));
        if (open < 0 || close < open)
            return false;
        var (target, cover) = (line[(open + 1)..close], line[(close + 1)..]);
        // A rule that measures against the layout's shape gives the sizes in brackets after its words.
        return Array.Exists(Table, awaited => (awaited.Rule == "" || line.Contains(awaited.Rule + ":", StringComparison.Ordinal)
                || line.Contains(awaited.Rule + " (", StringComparison.Ordinal))
            && target.Contains(awaited.Target, StringComparison.Ordinal) && cover.Contains(awaited.Cover, StringComparison.Ordinal)
            && (!awaited.InACrowd || crowded()));
    }
}
