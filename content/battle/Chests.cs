/*
 * Models both chests with one method from rounded boxes, differing only in colours and in the
 * jewel that a given gem colour adds.
 */
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>The chests that fallen enemies leave: a plain wooden one, and a golden one for a rare drop.</summary>
static class Chests
{
    [Recipe]
    static void Build(Outputs o)
    {
        o.BuiltIn(BattleChestData.PathOf(1), () => Chest("Chest01", 0x9A6432, 0x6B4220, 0xD8B04A));
        o.BuiltIn(BattleChestData.PathOf(2), () => Chest("Chest02", 0xE8B830, 0xB07E18, 0xF6F0DA, gem: 0xE2466A));
    }

    internal static SceneObject Chest(string name, uint wood, uint dark, uint metal, uint? gem = null)
    {
        const float Width = 0.62f, Depth = 0.42f, Height = 0.3f;
        var box = RoundBox(Width, Height, Depth, 0.12f).At(0, Height / 2, 0).Paint(wood);
        var lid = RoundBox(Width + 0.02f, 0.16f, Depth + 0.02f, 0.5f).At(0, Height + 0.06f, 0).Paint(dark);
        // Maps i = 0 and 1 to -1 and 1, so the bands sit at about -0.2 and 0.2. They are taller
        // and deeper than box and lid, which keeps the metal outside the wood.
        var bands = Many(2, i => RoundBox(0.06f, Height + 0.2f, Depth + 0.05f, 0.2f).At((i * 2 - 1) * Width * 0.32f, Height / 2 + 0.07f, 0))
            .Paint(metal);
        var lockPlate = RoundBox(0.12f, 0.13f, 0.04f, 0.3f).At(0, Height - 0.02f, Depth / 2 + 0.02f).Paint(metal);
        // Without a gem an empty shape keeps the sum below the same.
        var jewel = gem is { } colour ? Gem(0.06f, 0.05f).Turn(90, 0, 0).At(0, Height + 0.1f, Depth / 2 + 0.02f).Paint(colour) : Shape.Empty;
        return (box + lid + bands + lockPlate + jewel).ToModel(name);
    }
}
