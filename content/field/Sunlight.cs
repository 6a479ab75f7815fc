namespace Greenvine.Content;

/// <summary>The colour of the field through a day.</summary>
static class Sunlight
{
    const float HoursPerDay = 24;

    static readonly Tint Plain = new(new(100));
    static readonly Tint Dawn = new(new(98, 86, 88), Lift: new(4, 1, 4));
    static readonly Tint Afternoon = new(new(103, 99, 92));
    static readonly Tint Sunset = new(new(104, 80, 66), Lift: new(6, 1, 1));
    static readonly Tint Night = new(new(56, 62, 84), Grey: 14, Lift: new(1, 3, 11));

    [Recipe]
    static void Build(Outputs o)
    {
        o.BuiltIn(Game_Sunlight_FilterManager.ClipFolder + "Default", () => Day(
            "Default", (0, Night), (4, Night), (6, Dawn), (8, Plain), (14, Plain),
                (16, Afternoon), (17.6f, Sunset), (19.5f, Night), (24, Night)));

        // Little sun reaches the floor of the woods, and the mushrooms keep their glow after dark.
        var gloom = new Tint(new(92, 100, 100));
        var glow = new Tint(new(62, 78, 92), Grey: 8, Lift: new(0, 3, 7));
        o.BuiltIn(Game_Sunlight_FilterManager.ClipFolder + "Woods", () => Day(
            "Woods", (0, glow), (5, glow), (8, gloom), (16, gloom), (19, glow), (24, glow)));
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
    sealed record Tint(Vector3 Gain, float Grey = 0, Vector3 Lift = default)
    {
        public float Weight(int row, int column) =>
            column == 3 ? Lift[row] : Gain[row] * ((row == column ? 100 - Grey : 0) + Grey / 3) / 100;
    }
}
