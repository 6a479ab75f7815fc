using static Greenvine.Game.Game_Spawner_Item;

namespace Greenvine.LocalWorld;

/// <summary>One place of an area or floor at which something can be gathered, set off, fought or talked to.</summary>
/// <param name="Number">The same for every member of a room. On a hand-built map it equals the position.</param>
/// <param name="Position">The position number of the row that it occupies.</param>
public sealed record Spot(SpotKind Kind, int Number, int Position)
{
    public const string AllHours = "111111111111";
    public const string AllWeathers = "11111";

    /// <summary>A "1" for each two hours of the field clock in which it shows.</summary>
    public string Hours { get; init; } = AllHours;

    /// <summary>A "1" for each <see cref="eWeather"/> in which it shows.</summary>
    public string Weathers { get; init; } = AllWeathers;

    /// <summary>The enemy's or the NPC's id.</summary>
    public int Subject { get; init; }

    public int Level { get; init; } = 1;

    /// <summary>The items of which a pick or a bomb draws, or the enemies that fight beside this one.</summary>
    public int[] Contents { get; init; } = [];

    /// <summary>Left out of what the field is told: only a scene brings it out, and it can then be fought or talked to.</summary>
    public bool IsCalledByScene { get; init; }

    /// <summary>What a gathering point looks like, which says what it yields when it names no contents of its own.</summary>
    public eSpawnItemKind? Gathers { get; init; }

    /// <summary>The tools that work at a gathering point, or the bombs that set an obstacle off.</summary>
    public int[] Tools { get; init; } = [];

    /// <summary>Fills in what all four wire records share.</summary>
    internal T Describe<T>(T spot) where T : SpotBase
    {
        int Hour(int hour) => Hours.ElementAtOrDefault(hour / 2) == '1' ? 1 : 0;
        int Weather(eWeather weather) => Weathers.ElementAtOrDefault((int)weather) == '1' ? 1 : 0;

        (spot.NO, spot.POS) = (Number, Position);
        (spot.OC_00, spot.OC_02, spot.OC_04, spot.OC_06) = (Hour(0), Hour(2), Hour(4), Hour(6));
        (spot.OC_08, spot.OC_10, spot.OC_12, spot.OC_14) = (Hour(8), Hour(10), Hour(12), Hour(14));
        (spot.OC_16, spot.OC_18, spot.OC_20, spot.OC_22) = (Hour(16), Hour(18), Hour(20), Hour(22));
        spot.WEA_FIN = spot.WEA_CLO = Weather(eWeather.Sun);
        (spot.WEA_RAI, spot.WEA_AFR, spot.WEA_SNO) = (Weather(eWeather.Rain), Weather(eWeather.AfterRain), Weather(eWeather.Snow));
        return spot;
    }
}
