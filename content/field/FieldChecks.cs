/*
 * Checks master data and built-in models through the Checker: each area's sunlight settings, and a
 * model for each signboard type.
 */
namespace Greenvine.Content;

/// <summary>Sees that every stage can be entered, and that the server can tell its spots apart.</summary>
static class FieldChecks
{
    [Check]
    static void Sunlight(Checker check)
    {
        foreach (var area in MasterData.AreaInfo.List)
        {
            if (area.eSunlightKind == AreaInfo.ESunlightKind.eANIM)
                check.NeedsAsset(area, Game_Sunlight_FilterManager.ClipFolder + area.sSunlightAnimPath);
            // Reads as "if fixed, then three entries": other kinds pass at the first test, and
            // their array is not looked at.
            check.That(
                area.eSunlightKind != AreaInfo.ESunlightKind.eFIXED || area.aFixedSunlight.Length == 3, area, "A fixed tint has three rows.");
        }
    }

    [Check]
    static void Signboards(Checker check)
    {
        // None stands for no signboard, so it is left out.
        foreach (var type in Enum.GetValues<Game_Spawner_Kanban.eKanbanType>().Where(type => type != Game_Spawner_Kanban.eKanbanType.None))
            check.That(check.HasBuiltIn("Game/Gimmick/Gimmick_" + type), type, $"The signboard {type} has no model.");
    }
}
