namespace Greenvine.Content;

/// <summary>The materials of one grade of weapon; higher grades are also larger and more ornate.</summary>
public sealed record Finish(int Grade, uint Blade, uint Fitting, uint Grip, uint Stone)
{
    /// <summary>Plain, iron, verdant and starlit.</summary>
    public static IReadOnlyList<Finish> All { get; } =
    [
        new(0, 0xE3C391, Palette.Leather, Palette.DarkWood, 0xF09A4B),
        new(1, Palette.Steel, Palette.Iron, Palette.Leather, Palette.Berry),
        new(2, 0xBDF0CC, Palette.Brass, 0x2F6B4C, 0x3FD98A),
        new(3, 0xD5DCFF, 0xFFD968, 0x453C8C, 0x6FD0FF),
    ];

    /// <summary>Model 1 is iron, 2 verdant, 3 starlit and 4 plain; higher ids go round again.</summary>
    public static Finish OfModel(int id) => All[id % All.Count];
}
