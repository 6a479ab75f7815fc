using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>The tools and things that people hold in the field, in a hand's space unless they stand on the ground.</summary>
public static class Props
{
    /// <param name="kind">One of the kinds that have a tool.</param>
    /// <param name="fine">The gilded look of a tool that an item has improved.</param>
    public static Shape Tool(ePickUpToolKind kind, bool fine) => kind switch
    {
        ePickUpToolKind.Pickaxe => Pole(-0.14f, 0.42f) + Ball(0.034f, 6).At(0, 0.38f, 0).Paint(DarkWood)
            + Tube((0, 0.31f, -0.21f, 0.002f), (0, 0.37f, -0.1f, 0.024f), (0, 0.385f, 0, 0.03f), (0, 0.37f, 0.09f, 0.024f),
                (0, 0.33f, 0.16f, 0.008f))
                .Paint(fine ? Brass : Steel),
        ePickUpToolKind.Fishing => Pole(-0.12f, 0.1f) + Ball(0.02f, 0.035f, 0.035f, 8).At(0.02f, 0.1f, -0.03f).Paint(fine ? Brass : Iron)
            + Tube((0, 0.1f, 0, 0.012f), (0, 0.55f, -0.02f, 0.008f), (0, 0.95f, -0.12f, 0.004f)).Paint(fine ? Brass : 0xD9C07A)
            + Tube((0, 0.95f, -0.12f, 0.001f), (0, 0.55f, -0.8f, 0.001f)).Paint(Cream) + Ball(0.024f, 6).At(0, 0.55f, -0.8f).Paint(Berry),
        _ => Pole(-0.14f, 0.48f) + (Ring(0.12f, 0.011f).Paint(fine ? Brass : Vine)
            + Lathe(10, (0, -0.01f), (0.115f, 0), (0.1f, 0.1f), (0.05f, 0.19f), (0, 0.21f)).Paint(0xEEF6F0)).Turn(90, 0, 0).At(0, 0.6f, 0),
    };

    public static Shape StirringRod() => Pole(-0.46f, 0.16f) + Ball(0.03f, 6).At(0, 0.17f, 0).Paint(Brass);

    public static Shape Oar() => Pole(-0.6f, 0.24f) + Ball(0.014f, 0.17f, 0.065f, 8).At(0, -0.68f, 0).Paint(Wood);

    public static Shape Cauldron() =>
        Lathe(14, (0, 0.05f), (0.13f, 0.06f), (0.215f, 0.15f), (0.225f, 0.25f), (0.18f, 0.35f), (0.16f, 0.3f)).Paint(0x39364A, 0x62607C)
        + Ring(0.185f, 0.024f).At(0, 0.355f, 0).Paint(Brass) + Ball(0.175f, 0.02f, 0.175f, 12).At(0, 0.335f, 0).Paint(0x7CF0B0)
        + Many(3, i => Ball(0.018f + i * 0.007f, 6).At(0, 0.355f, 0.05f + i * 0.025f).Turn(0, i * 130, 0)).Paint(0xD2FFE0)
        + Ball(0.04f, 0.055f, 0.04f, 6).At(0, 0.045f, 0.14f).Around(3).Paint(Brass)
        + Ring(0.045f, 0.011f, 8).Turn(0, 0, 75).At(0.235f, 0.24f, 0).Mirrored().Paint(Brass)
        + Ornaments.Brooch(0.04f, Vine).At(0, 0.22f, 0.225f);

    /// <summary>Reaches from the right hand to the left one, with its drawing towards the holder.</summary>
    public static Shape Map() =>
        (RoundBox(0.32f, 0.22f, 0.012f).Paint(Parchment) + Rod(0.014f, 0.25f, 6).At(0.16f, -0.125f, 0).Mirrored().Paint(Wood)
            + Ball(0.075f, 0.05f, 0.012f, 7).At(-0.04f, 0.02f, 0.002f).Paint(Vine)
            + Ball(0.04f, 0.03f, 0.012f, 6).At(0.075f, -0.04f, 0.002f).Paint(0x62B5DC)
            + Star(0.02f, 0.008f).At(-0.03f, 0.02f, 0.015f).Paint(Berry)).At(0.16f, 0.06f, -0.01f);

    /// <summary>Reaches from the left hand to the right one, with its pages towards the holder.</summary>
    public static Shape OpenBook() =>
        (RoundBox(0.13f, 0.18f, 0.012f).At(0.064f, 0, 0).Paint(0x9C3A44)
            + RoundBox(0.115f, 0.162f, 0.024f, 0.7f).At(0.058f, 0, 0.015f).Paint(Cream)
            + Star(0.036f, 0.008f, 4).At(0.068f, 0, -0.007f).Paint(Brass)).Turn(0, -20, 0).Mirrored().At(-0.115f, 0.045f, -0.06f);

    /// <summary>A throwing motion holds a bomb 0.18 beyond the fist, so the shape lies that far back.</summary>
    public static Shape Bomb(eBombKind kind) => (kind switch
    {
        eBombKind.Freeze =>
            Gem(0.075f, 0.24f).Paint(0x5AB8F0, 0xE6FAFF) + Gem(0.03f, 0.13f).At(0, 0.08f, 0).Turn(65, 0, 0).Around(5).Paint(0xB8ECFF),
        eBombKind.Grow =>
            Ball(0.085f, 0.095f, 0.085f).Paint(0xA8763E, 0xE0BC6A) + Leaf(0.12f, 0.07f, 0.6f).At(0, 0.08f, 0).Around(3).Paint(Vine),
        eBombKind.Wind =>
            Ball(0.085f).Paint(0x4FC9A0, 0xD6FFE8) + Leaf(0.13f, 0.06f).Turn(0, 0, -50).At(0.07f, 0.02f, 0).Mirrored().Paint(Cream)
            + Ring(0.087f, 0.009f).Turn(20, 0, 0).Paint(Cream),
        _ => Ball(0.09f).Paint(0xB83230, 0xF0604A) + Ring(0.09f, 0.012f).Paint(Parchment) + Rod(0.028f, 0.035f).At(0, 0.08f, 0).Paint(Brass)
            + Tube((0, 0.11f, 0, 0.007f), (0.015f, 0.15f, 0, 0.007f), (0.05f, 0.16f, 0, 0.007f)).Paint(DarkWood)
            + Star(0.028f, 0.02f).At(0.06f, 0.16f, 0).Paint(0xFFE04A),
    }).At(0, 0.02f, 0.09f);

    static Shape Pole(float from, float to) =>
        Rod(0.015f, to - from, 6).At(0, from, 0).Paint(Wood) + Rod(0.019f, 0.1f, 6).At(0, -0.05f, 0).Paint(Leather);
}
