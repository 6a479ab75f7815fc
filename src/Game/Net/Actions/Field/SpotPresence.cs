namespace Greenvine.Game;

/// <summary>Overrides the hours and weathers in which the server lets a spot appear.</summary>
static class SpotPresence
{
    public static void KeepNPCsAllDay(FieldData? field) => KeepAllDay(field?.NPC);

    /// <summary>A generated floor has no time of day; a dungeon built from parts keeps its spots as sent.</summary>
    public static void KeepFloorSpots(int dungeonID, FieldData? floor)
    {
        if (floor == null || MasterData.DungeonInfo.Find(dungeonID)?.IsParts() == true)
            return;

        KeepAllDay(floor.SPT);
        KeepAllDay(floor.GIM);
        KeepAllDay(floor.ENS);
        KeepAllDay(floor.NPC);
        KeepInAllWeathers(floor.SPT);
        KeepInAllWeathers(floor.GIM);
    }

    static void KeepAllDay(IEnumerable<SpotBase?>? spots)
    {
        foreach (var spot in Entries(spots))
        {
            spot.OC_00 = spot.OC_02 = spot.OC_04 = spot.OC_06 = spot.OC_08 = spot.OC_10 = 1;
            spot.OC_12 = spot.OC_14 = spot.OC_16 = spot.OC_18 = spot.OC_20 = spot.OC_22 = 1;
        }
    }

    static void KeepInAllWeathers(IEnumerable<SpotBase?>? spots)
    {
        foreach (var spot in Entries(spots))
            spot.WEA_FIN = spot.WEA_CLO = spot.WEA_RAI = spot.WEA_SNO = spot.WEA_AFR = 1;
    }

    static IEnumerable<SpotBase> Entries(IEnumerable<SpotBase?>? spots) =>
        (spots ?? []).Select(spot => spot ?? throw new InvalidDataException("A spot list holds an empty entry."));
}
