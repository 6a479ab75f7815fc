/*
 * Builds what is worn on the back by summing simple painted shapes about a local origin. The final
 * At of the rucksack and basket pushes them behind the back node, towards -z, while the wings are
 * offset before they are mirrored.
 */
using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>Back accessories, about the back node.</summary>
public static class Packs
{
    public static Shape Rucksack() =>
        (RoundBox(0.22f, 0.22f, 0.13f, 0.7f).Paint(Wood) + RoundBox(0.23f, 0.1f, 0.145f, 0.6f).At(0, 0.07f, 0).Paint(Leather)
            + RoundBox(0.12f, 0.07f, 0.04f).At(0, -0.05f, -0.07f).Paint(Leather) + Ball(0.014f, 6).At(0, 0.03f, -0.076f).Paint(Brass)
            + Rod(0.042f, 0.28f).At(0, -0.14f, 0).Turn(0, 0, 90).At(0, -0.14f, 0).Paint(0x4F9A6A)).At(0, -0.03f, -0.07f);

    /// <summary>
    /// Four feathers fan out 22 degrees apart, shrinking from 0.36 to 0.195.
    /// </summary>
    public static Shape Wings() =>
        Many(4, i => Leaf(0.36f - i * 0.055f, 0.1f, -0.15f).Turn(0, 0, -48 - i * 22).Paint(Mix(Cream, 0xA8DCF5, i * 0.25f)))
            .Turn(0, 22, 0).At(0.03f, 0.02f, -0.03f).Mirrored();

    /// <summary>
    /// The hoops widen with the wall.
    /// </summary>
    public static Shape Basket() =>
        (Lathe(10, (0, -0.14f), (0.085f, -0.14f), (0.12f, 0.07f), (0, 0.05f)).Paint(0xC29550, 0xE6C37C)
            + Many(3, i => Ring(0.098f + i * 0.011f, 0.009f, 10).At(0, -0.08f + i * 0.075f, 0)).Paint(Wood)
            + Leaf(0.17f, 0.07f, 0.4f).Turn(12, 0, 0).At(0, 0.04f, 0.04f).Around(5).Paint(Vine)
            + Ball(0.03f, 6).At(0, 0.085f, 0.065f).Around(3).Paint(Berry)).At(0, -0.06f, -0.13f);
}
