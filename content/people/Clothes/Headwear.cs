/*
 * Builds the meshes worn on the head, in the head node's own units, from lathed shells, tubes and
 * small ornaments. Helm picks one by the game's helm kind and supplies its colours, while callers
 * can also ask for the public builders directly. The hats, goggles and hood are modelled upright
 * about their own origin, and the last calls of each chain tilt them and then seat them on the
 * head. The glasses, great helm and pumpkin are drawn straight in head coordinates and have no
 * such last step.
 */
using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>Helms and face accessories, about the head node.</summary>
public static class Headwear
{
    /// <summary>
    /// Hair.Model trims the hair by the same kinds: eHALF loses the crown and eFOOD keeps only the
    /// front, so a shape swapped in here must cover what is missing there. A kind that is not
    /// listed gets the flower crown instead of an exception.
    /// </summary>
    public static Shape Helm(EHelmKind kind) => kind switch
    {
        EHelmKind.eNORMAL => Beret(0x3F9468),
        EHelmKind.eHALF => PointedHat(0x4B4590, Brass),
        EHelmKind.eCOVER => GreatHelm(),
        EHelmKind.eFACE => Pumpkin(),
        EHelmKind.eFOOD => Hood(0xA9703F),
        _ => FlowerCrown(),
    };

    /// <summary>
    /// Nine flowers stand 40 degrees apart. Since nine is odd, the alternating colours meet as two
    /// pinks, at i = 8 and i = 0.
    /// </summary>
    public static Shape FlowerCrown() =>
        (Ring(0.222f, 0.013f, 16).Paint(Vine) + Leaf(0.09f, 0.045f).Turn(0, 0, -60).At(0.04f, 0, 0.232f).Around(9).Paint(Vine)
            + Many(9, i =>
                Ornaments.Flower(0.048f, i % 2 == 0 ? 0xFFB3C7 : Cream).Turn(-30, 0, 0).At(0, 0.008f, 0.235f).Turn(0, i * 40, 0)))
        .Turn(-12, 0, 0).At(0, 0.135f, -0.02f);

    public static Shape Kerchief(uint cloth) =>
        (Lathe(14, (0.235f, 0), (0.256f, 0.005f), (0.235f, 0.1f), (0.15f, 0.19f), (0, 0.225f)).Paint(cloth)
            + Ring(0.25f, 0.012f).Paint(Cream)
            + Ornaments.Bow(0.11f).Paint(cloth).At(0, 0, -0.26f)).Turn(-40, 0, 0).At(0, 0.055f, -0.03f);

    /// <summary>
    /// The brim's profile runs out along the underside and back over the top to radius 0, which
    /// closes it.
    /// </summary>
    public static Shape PointedHat(uint felt, uint band) =>
        (Lathe(18, (0, 0), (0.25f, -0.004f), (0.39f, -0.03f), (0.4f, -0.015f), (0.25f, 0.025f), (0, 0.03f)).Paint(felt)
            + Tube([new(0, 0.02f, 0, 0.235f), new(0, 0.16f, -0.01f, 0.165f), new(0, 0.3f, -0.05f, 0.08f), new(0.07f, 0.36f, -0.15f, 0.04f),
                new(0.13f, 0.3f, -0.22f, 0.005f)], sides: 12).Paint(felt)
            + Lathe(12, (0.245f, 0.02f), (0.222f, 0.08f), (0.2f, 0.085f)).Paint(band)
            + Star(0.055f, 0.025f).Paint(Cream).At(0.09f, 0.06f, 0.225f))
        .Turn(-14, 0, 4).At(0, 0.135f, -0.02f);

    /// <summary>
    /// The badge is pushed out to 0.262 at height 0.04, the felt's widest point, and only then
    /// swung 48 degrees round. Change the profile and the badge together.
    /// </summary>
    public static Shape Beret(uint felt) =>
        (Lathe(16, (0, 0), (0.2f, 0), (0.262f, 0.04f), (0.255f, 0.085f), (0.16f, 0.13f), (0, 0.14f)).Paint(Darker(felt, 0.12f), felt)
            + Ring(0.205f, 0.017f, 16).Paint(Cream) + Ball(0.022f, 6).At(0, 0.15f, 0).Paint(Brass)
            + (Leaf(0.2f, 0.075f).Turn(0, 0, -25).Paint(Cream) + Leaf(0.14f, 0.06f).Turn(0, 0, -60).Paint(Vine)
            + Ornaments.Brooch(0.03f, Berry))
                .At(0, 0.04f, 0.262f).Turn(0, 48, 0))
        .Turn(-16, 0, 12).At(-0.025f, 0.165f, -0.04f);

    public static Shape StrawHat() =>
        (Lathe(18, (0, 0), (0.24f, 0), (0.4f, -0.035f), (0.405f, -0.02f), (0.24f, 0.025f), (0.22f, 0.1f), (0.14f, 0.16f), (0, 0.17f))
            .Paint(0xEDCB7A)
            + Lathe(18, (0.246f, 0.02f), (0.235f, 0.07f), (0.2f, 0.075f)).Paint(Berry)
            + Leaf(0.16f, 0.05f).Turn(0, 0, -30).Paint(Vine).At(0, 0.03f, 0.25f).Turn(0, 45, 0))
        .Turn(-16, 0, 0).At(0, 0.135f, -0.02f);

    /// <summary>
    /// One lens is stood facing forward, moved out to the strap and swung 17 degrees aside.
    /// Mirrored applies to this group alone, so the strap is not doubled.
    /// </summary>
    public static Shape Goggles() =>
        (Ring(0.228f, 0.016f, 18).Paint(Leather)
            + (Rod(0.056f, 0.04f, 10).Paint(Brass) + Ball(0.043f, 0.016f, 0.043f, 8).At(0, 0.04f, 0).Paint(0x8FE3F0))
                .Turn(80, 0, 0).At(0, 0, 0.215f).Turn(0, 17, 0).Mirrored())
        .Turn(-22, 0, 0).At(0, 0.095f, -0.01f);

    /// <summary>
    /// Only the right half is drawn, and the bridge starts at x = 0 so that the mirrored halves
    /// meet.
    /// </summary>
    public static Shape Glasses() =>
        (Ring(0.06f, 0.0045f).Turn(90, 16, 0).At(0.086f, -0.045f, 0.208f)
            + Tube((0, -0.035f, 0.226f, 0.004f), (0.03f, -0.038f, 0.224f, 0.004f))
            + Tube((0.143f, -0.04f, 0.19f, 0.004f), (0.205f, -0.03f, 0.11f, 0.004f), (0.22f, -0.03f, 0, 0.004f))).Mirrored()
                .Paint(0xB9793A);

    /// <summary>
    /// The shell must enclose the whole head, whose skull reaches a radius of 0.216 and runs from
    /// -0.192 to 0.205 in height.
    /// </summary>
    static Shape GreatHelm() =>
        Lathe(16, (0, -0.2f), (0.2f, -0.2f), (0.235f, -0.1f), (0.24f, 0.04f), (0.21f, 0.15f), (0.12f, 0.225f), (0, 0.245f))
            .Paint(Iron, Steel)
        + Ring(0.24f, 0.016f, 16).At(0, 0.05f, 0).Paint(Brass)
        + Many(5, i => Ball(0.014f, 0.055f, 0.012f, 6).At(0, -0.05f, 0.235f).Turn(0, (i - 2) * 16, 0)).Paint(Soot)
        + Tube((0, 0.23f, 0.03f, 0.02f), (0, 0.35f, -0.05f, 0.06f), (0, 0.31f, -0.22f, 0.065f), (0, 0.12f, -0.33f, 0)).Paint(Berry);

    /// <summary>
    /// Eight ribs run from 68 to 292 degrees, leaving 136 degrees open for the face; three more
    /// close the top above it.
    /// </summary>
    static Shape Pumpkin() =>
        Many(8, i => Ball(0.125f, 0.235f, 0.13f).At(0, 0.03f, 0.17f).Turn(0, 68 + i * 32, 0)).Paint(0xE8732A, 0xFFAE42)
        + Many(3, i => Ball(0.1f, 0.12f, 0.15f).Turn(-35, 0, 0).At(0, 0.16f, 0.12f).Turn(0, (i - 1) * 36, 0)).Paint(0xF58F32, 0xFFAE42)
        + (Tube((0, 0.2f, 0, 0.07f), (0, 0.3f, 0, 0.03f), (0.05f, 0.36f, 0, 0.022f)) + Leaf(0.18f, 0.1f).Turn(0, 0, 65).At(0, 0.28f, 0.02f))
            .Paint(Vine);

    /// <summary>
    /// The profile starts at radius 0.215, not 0, so that end stays open. Turning by 84 degrees
    /// brings the opening to the front and the point to the back.
    /// </summary>
    static Shape Hood(uint cloth) =>
        (Lathe(16, (0.215f, 0.13f), (0.262f, 0.135f), (0.285f, 0), (0.25f, -0.15f), (0.13f, -0.27f), (0, -0.34f)).Paint(cloth)
            + Ring(0.245f, 0.027f, 16).At(0, 0.135f, 0).Paint(Cream)).Turn(84, 0, 0).Scale(1, 0.94f, 1).At(0, 0.025f, -0.01f);
}
