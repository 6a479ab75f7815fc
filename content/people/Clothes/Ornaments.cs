/*
 * Models small ornaments at about unit size round the origin and scales them last, so the argument
 * sets the whole size and the proportions stay fixed. Headwear and Hair place the results
 * themselves.
 */
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>Small decorations that clothes, hats and weapons share; they face +z.</summary>
public static class Ornaments
{
    /// <summary>
    /// Half a bow is drawn and mirrored; the ball hides the seam at x = 0.
    /// </summary>
    public static Shape Bow(float reach) =>
        ((Plate(0.4f, (0, 0.05f), (0.6f, 0.5f), (0.95f, 0.5f), (1, 0), (0.85f, -0.35f), (0.5f, -0.3f), (0, -0.05f))
            + Plate(0.15f, (0, 0), (0.25f, -0.1f), (0.6f, -0.85f), (0.2f, -0.95f))).Mirrored() + Ball(0.22f, 0.24f, 0.26f, 6)).Scale(reach);

    public static Shape Flower(float radius, uint petals) =>
        (Ball(0.36f, 0.14f, 0.5f, 6).At(0, 0, 0.55f).Around(5).Paint(petals) + Ball(0.27f, 6).At(0, 0.08f, 0).Paint(Palette.Brass))
        .Turn(90, 0, 0).Scale(radius);

    /// <summary>A stone in a brass setting.</summary>
    public static Shape Brooch(float radius, uint stone) =>
        (Ball(1, 1, 0.4f, 8).Paint(Palette.Brass) + Ball(0.65f, 0.65f, 0.5f, 6).At(0, 0, 0.2f).Paint(stone)).Scale(radius);

    /// <summary>
    /// The origin is the centre of the round body, not the base.
    /// </summary>
    public static Shape Flask(float radius, uint potion) =>
        (Ball(1, 8).Paint(potion) + Rod(0.38f, 0.8f, 6).At(0, 0.7f, 0).Paint(0xE4F4F6)
            + Rod(0.46f, 0.4f, 6).At(0, 1.4f, 0).Paint(Palette.Wood))
        .Scale(radius);
}
