namespace Greenvine.Content;

/// <summary>The colour of the field through a day.</summary>
static class Sunlight
{
    const float HoursPerDay = 24;

    static readonly Tint Plain = new(new(100));
    static readonly Tint Dawn = new(new(98, 86, 88), Lift: new(4, 1, 4));
    static readonly Tint Afternoon = new(new(103, 99, 92));
    static readonly Tint Sunset = new(new(104, 80, 66), Lift: new(6, 1, 1));
    // Night darkens and cools the field, as dark as the towns' night pictures beside it read, but not so far that skin turns blue: its
    // red stays above its blue.
    static readonly Tint Night = new(new(44, 44, 50), Grey: 16, Lift: new(2, 3, 5));

    // Little sun reaches the floor of the woods, and the mushrooms keep their glow after dark.
    static readonly Tint Gloom = new(new(92, 100, 100));
    static readonly Tint Glow = new(new(64, 72, 78), Grey: 10, Lift: new(1, 3, 5));

    /// <summary>Each day's keys: the hour and the tint that the field has from then on.</summary>
    internal static readonly (string Name, (float Hour, Tint Tint)[] Keys)[] Days =
    [
        // The night falls and lifts by the game's hours of night (six in the evening to six in the morning), which the towns' pictures
        // and the lamps keep to as well.
        ("Default", [(0, Night), (5.5f, Night), (6.5f, Dawn), (8, Plain), (14, Plain), (16, Afternoon), (17, Sunset), (18.5f, Night), (24, Night)]),
        ("Woods", [(0, Glow), (5, Glow), (8, Gloom), (16, Gloom), (19, Glow), (24, Glow)]),
    ];

    [Recipe]
    static void Build(Outputs o)
    {
        foreach (var (name, keys) in Days)
            o.BuiltIn(Game_Sunlight_FilterManager.ClipFolder + name, () => Day(name, keys));
    }

    static Clip Day(string name, params (float Hour, Tint Tint)[] keys)
    {
        string[] rows = ["red", "green", "blue"];
        string[] columns = ["R", "G", "B", "Constant"];
        var clip = new ClipBuilder(name).Lasting(HoursPerDay);
        for (var row = 0; row < rows.Length; row++)
            for (var column = 0; column < columns.Length; column++)
                clip.Value<CameraColorControl>(
                    $"{rows[row]}_{columns[column]}", [.. keys.Select(key => (ClipKey)(key.Hour, key.Tint.Weight(row, column)))]);
        return clip;
    }

    /// <summary>All in percent: the gain of each channel, the share of it that is taken from grey, and what is added.</summary>
    internal sealed record Tint(Vector3 Gain, float Grey = 0, Vector3 Lift = default)
    {
        public float Weight(int row, int column) =>
            column == 3 ? Lift[row] : Gain[row] * ((row == column ? 100 - Grey : 0) + Grey / 3) / 100;

        /// <summary>A colour (each channel 0 to 1) as the filter shows it.</summary>
        public Vector3 Applied(Vector3 colour)
        {
            float Row(int row) => (Weight(row, 0) * colour.X + Weight(row, 1) * colour.Y + Weight(row, 2) * colour.Z + Weight(row, 3)) / 100;
            return new(Row(0), Row(1), Row(2));
        }
    }
}
