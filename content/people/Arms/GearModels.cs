using static Greenvine.Content.Motifs;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>
/// The model of each weapon and shield that has an icon of its own, drawn after that icon: the same shape, in the same colours,
/// so that what a character holds is what the bag shows. The finish's grade follows the item's rarity.
/// </summary>
public static class GearModels
{
    /// <summary>The models by item; paired weapons have one for each hand, the left one first.</summary>
    public static Dictionary<int, Shape[]> All() => new()
    {
        [20010001] = [Sword(new(0, Steel, Brass, Bark, Brass), 0.5f, 0.054f)],
        [20010002] = [Sword(new(3, Mithril, Brass, Moss, Berry), 0.52f, 0.068f, GuardLeaves(0.068f, Green, Berry))],
        [20010003] = [Sword(new(3, Steel, Brass, Berry, Rose), 0.56f, 0.06f, Roses(0.066f)).Scale(1.08f)],
        [20020001] = [Weapons.Hammer(new(1, Slate, Steel, Wood, Brass))],
        [20030001] = [Weapons.Lance(new(1, Steel, Berry, 0xCDB560, Green))],
        [20040001] = [Weapons.Bow(new(0, Wood, Steel, Berry, Berry))],
        [20050001] = [Weapons.Staff(new(0, Breeze, Bark, Bark, Breeze), hook: Bark, leaf: Green)],
        [20050002] = [Weapons.Staff(new(3, Lilac, Brass, Indigo, Lilac), hook: Lemon, leaf: null)],
        [20060001] = [Sword(new(1, Steel, Brass, Indigo, Brass), 0.36f, 0.052f).Scale(0.8f),
            Sword(new(1, Steel, Brass, Berry, Brass), 0.36f, 0.052f).Scale(0.8f)],
        [20070001] = [Weapons.Sword(new(2, 0xB8C8C0, Brass, Moss, Moss), 0.58f, 0.08f, streak: Moss).Scale(1.2f)],
        [20080001] = [Weapons.Book(Moss, new(1, Cream, Brass, Moss, Green), Sprout()).Turn(0, 90, 0).At(0, 0.07f, -0.07f)],
        [20090001] = [Weapons.Mace(new(0, Green, Moss, Wood, Moss), leafy: true)],
        [20090002] = [Weapons.Mace(new(3, 0x35D9A0, Moss, Brass, Moss), leafy: true) + Blossom(0.05f).At(0, 0.34f, 0.072f)],
        [20100001] = [Knuckle()],
        [20110001] = [Weapons.Gun(new(2, Brass, Brass, Bark, Steel))],
        [20120001] = [RoundShield()],
        [20120002] = [ScaleShield()],
    };

    /// <summary>A blade whose fuller is only a lighter streak of the blade, as its icon has no line there.</summary>
    static Shape Sword(Finish finish, float length, float width, Shape? ornament = null) =>
        Weapons.Sword(finish, length, width, ornament, Palette.Lighter(finish.Blade, 0.15f));

    /// <summary>Two leaves and a berry where the blade meets the guard, in the blade's plane.</summary>
    static Shape GuardLeaves(float width, uint leaf, uint berry) =>
        Many(2, i => Leaf(0.09f, 0.045f, 0.1f).Turn(0, 0, i == 0 ? 120 : -120)).At(0, 0.07f, 0).Paint(leaf)
        + Ball(width * 0.35f, 6).At(0, 0.07f, 0.016f).Paint(berry);

    static Shape Roses(float y) => Blossom(0.034f).At(0, y, 0.018f) + Blossom(0.034f).Turn(0, 180, 0).At(0, y, -0.018f);

    /// <summary>A flower of six petals facing +z, with a lemon heart.</summary>
    static Shape Blossom(float radius) =>
        Many(6, i => Leaf(radius, radius * 0.9f, 0.35f).Turn(0, 0, i * 60)).Paint(Rose) + Ball(radius * 0.35f, radius * 0.35f, radius * 0.2f, 6)
            .At(0, 0, radius * 0.15f).Paint(Lemon);

    /// <summary>A sprout on a book's cover: a moss stem and two green leaves.</summary>
    static Shape Sprout() =>
        Tube((0, -0.06f, 0, 0.006f), (0.004f, 0, 0.002f, 0.006f), (0, 0.03f, 0, 0.005f)).Paint(Moss)
        + (Leaf(0.06f, 0.04f, 0.1f).Turn(0, 0, 55).At(0, 0.0f, 0) + Leaf(0.065f, 0.042f, 0.1f).Turn(0, 0, -45).At(0, 0.02f, 0))
            .Paint(Green);

    /// <summary>A walnut shell over the knuckles with four brass studs, on a berry cuff.</summary>
    static Shape Knuckle() =>
        Rod(0.045f, 0.05f, 8).At(0, -0.08f, 0).Paint(Berry)
        + Ball(0.058f, 0.075f, 0.06f, 8).Paint(0xC08F55)
        + Many(4, i => Ball(0.016f, 6).At(0, (i - 1.5f) * 0.032f, -0.058f)).Paint(Brass);

    /// <summary>A round wooden board with plank lines, a slate rim and a steel boss.</summary>
    static Shape RoundShield() =>
        (Ball(0.15f, 0.15f, 0.03f, 14).Paint(Wood) + Ring(0.148f, 0.016f).Turn(90, 0, 0).Paint(Slate)
            + Many(3, i => RoundBox(0.008f, 0.26f - (i == 1 ? 0 : 0.05f), 0.006f).At((i - 1) * 0.05f, 0, 0.024f)).Paint(Bark)
            + Ball(0.045f, 8).At(0, 0, 0.02f).Paint(Steel))
        .Turn(0, 180, 0).At(0, 0, -0.05f);

    /// <summary>A brass-edged kite covered in red dragon scales, with ember rims to the scales.</summary>
    static Shape ScaleShield()
    {
        (float, float)[] kite = [(0, 0.19f), (0.08f, 0.16f), (0.15f, 0.17f), (0.14f, 0), (0.08f, -0.13f), (0, -0.21f), (-0.08f, -0.13f),
            (-0.14f, 0), (-0.15f, 0.17f), (-0.08f, 0.16f)];
        var scales = Many(3, row => Many(3 - (row == 2 ? 1 : 0), i =>
            Ball(0.036f, 0.026f, 0.012f, 8).At((i - (row == 2 ? 0.5f : 1)) * 0.07f, 0.08f - row * 0.075f, 0.028f)));
        return (Plate(0.04f, kite).Paint(Brass) + Plate(0.04f, kite).Scale(0.8f).At(0, 0, 0.012f).Paint(0xE04A35)
                + scales.Paint(Ember))
            .Turn(0, 180, 0).At(0, 0, -0.05f);
    }
}
