using static Greenvine.Content.Motifs;
using static Greenvine.Content.Sketch;

namespace Greenvine.Content;

/// <summary>
/// The marks of the three kinds of automatic battle items: recovery, attack and support. Each is a badge of its kind, not the picture
/// of any one item: a slot that shows the kind must not read as a particular item that the player may not hold or be about to use.
/// </summary>
static class BattleItemKindIcons
{
    [Recipe]
    static void Kinds(Outputs o)
    {
        foreach (var (number, sketch) in Marks())
            o.Sprite(Pictures.CommonAtlas, $"icon_item_category2_{number:D4}", sketch.ToSvg(44));
    }

    internal static (int Number, Sketch Sketch)[] Marks() =>
    [
        (1, Badge(Moss, Heart(Berry))),
        (2, Badge(0xD9573E, Burst(Lemon))),
        (3, Badge(Indigo, Arrow(Frost))),
    ];

    // A round plate with a bright rim, that no item's picture has.
    static Sketch Badge(uint plate, Sketch emblem) =>
        Blank.Body(Circle(32, 32, 29), plate, 2).Line(Circle(32, 32, 24), Lighter(plate), 2.4f) + emblem.At(32, 33, 0.58f);

    // A blast of eight points round a bright middle.
    static Sketch Burst(uint color)
    {
        var points = Enumerable.Range(0, 16).Select(index =>
        {
            var (angle, reach) = (index * MathF.PI / 8 - MathF.PI / 2, index % 2 == 0 ? 29f : 14f);
            return FormattableString.Invariant($"{32 + reach * MathF.Cos(angle):0.##} {32 + reach * MathF.Sin(angle):0.##}");
        });
        return Blank.Body("M" + string.Join("L", points) + "Z", color, 2.5f).Flat(Circle(32, 32, 7), Cream);
    }
}
