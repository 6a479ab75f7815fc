/*
 * Assembles buildings from simple solids: each part is shaped and painted about its own origin,
 * moved into place, and summed with +. Cottage, Windmill, Tower and Tent finish with Solid(),
 * which also covers the private Roof, Door and Window parts they include. Their lowest points lie
 * below y = 0, so that uneven ground leaves no gap under them. Block underlies most parts: four
 * sides at radius √0.5 make a square of side √0.5 × √2 = 1, turned 45° to line up with the axes
 * before scaling.
 */
using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>Houses and towers. They stand on the origin with their doors towards −z, where the field camera is.</summary>
public static class Buildings
{
    const uint Plaster = 0xFBEFD4;
    const uint Footing = 0xA39C94;
    /// <summary>
    /// Equal to the default light of Fixtures.Lantern, so windows and lanterns match as long as
    /// both are changed together.
    /// </summary>
    const uint Lamplight = 0xFFE29A;

    /// <summary>A sharp-edged block on the origin: a beam, plank or ashlar, for a tenth of the triangles of a rounded box.</summary>
    public static Shape Block(float width, float height, float depth) =>
        Lathe(4, (0, 0), (MathF.Sqrt(0.5f), 0), (MathF.Sqrt(0.5f), 1), (0, 1)).Turn(0, 45, 0).Scale(width, height, depth).Faceted();

    /// <summary>A half-timbered house, 2.6 deep.</summary>
    public static Shape Cottage(uint roof, float width = 3.4f) => ( Block(width + 0.15f, 0.8f, 2.75f).Paint(Footing).At(0, -0.5f, 0)
        + Block(width, 1.9f, 2.6f).Paint(Darker(Plaster, 0.08f), Plaster)
        + Lathe(3, (0, 0), (1, 0), (1, width), (0, width)).Turn(-90, 90, 0).Scale(1, 0.75f, 1.5f).Faceted().Paint(Plaster).At(width / 2, 2.27f, 0)
        + Many(2, side => (Block(0.14f, 1.9f, 0.14f).At(width / 2 - 0.03f, 0, 1.27f).Mirrored() + Block(width, 0.12f, 0.1f).At(0, 1.6f, 1.29f))
            .Turn(0, side * 180, 0)).Paint(DarkWood)
        + Roof(roof, width + 0.6f).At(0, 3.08f, 0)
        + Block(0.45f, 1.2f, 0.45f).Paint(Footing, Lighter(Footing)).At(width * 0.28f, 2.3f, 0.35f)
        + Door().At(0, 0.1f, -1.33f) + (Window() + WindowBox()).At(width * 0.3f, 0.8f, -1.32f).Mirrored()).Solid();

    /// <summary>The tower of a windmill; its <see cref="Sails"/> turn about z at (0, 3.3, −1.45).</summary>
    public static Shape Windmill(uint roof) => ( Lathe(10, (1.5f, -0.5f), (1.45f, 0.5f), (0, 0.5f)).Faceted().Paint(Footing)
        + Lathe(10, (1.38f, 0.5f), (0.95f, 3.3f)).Paint(Darker(Plaster, 0.1f), Plaster) + Ring(1.17f, 0.07f, 10).Paint(DarkWood).At(0, 2.1f, 0)
        + Cone(1.25f, 1.4f, 10).Paint(Darker(roof), Lighter(roof, 0.15f)).At(0, 3.2f, 0)
        + Rod(0.1f, 0.7f, 6).Paint(DarkWood).Turn(-90, 0, 0).At(0, 3.3f, -0.8f) + Door().At(0, 0.05f, -1.45f)).Solid();

    /// <summary>
    /// Built around the hub at the origin and kept apart from Windmill, so that it can turn about z
    /// by itself. Each arm rises from the hub before its quarter turn, and its bars cross the cloth
    /// at heights 0.55, 1.07, 1.59 and 2.11.
    /// </summary>
    public static Shape Sails() => Ball(0.2f, 6).Paint(Brass) + Many(4, i =>
        (Block(0.08f, 2.2f, 0.08f).Paint(DarkWood) + Block(0.55f, 1.6f, 0.03f).Paint(Cream).At(0.3f, 0.55f, 0)
            + Many(4, bar => Block(0.6f, 0.04f, 0.06f).Paint(Wood).At(0.3f, 0.55f + bar * 0.52f, 0))).Turn(0, 0, i * 90));

    /// <summary>
    /// The window's depth follows the taper of the wall: at the default height it stands at 1.6,
    /// where the radius is about 1.056, so −1.06 sets it into the surface. The vine circles at 1.1,
    /// just outside the wall, and thins as it climbs.
    /// </summary>
    public static Shape Tower(uint roof, float height = 4) => (
        Lathe(10, (1.2f, -0.5f), (1.08f, 0.6f), (1, height), (1.18f, height + 0.15f)).Faceted().Paint(0xCFC3AC, Plaster)
        + Cone(1.45f, 2.2f, 10).Paint(Darker(roof), Lighter(roof, 0.15f)).At(0, height + 0.1f, 0) + Window().At(0, height * 0.4f, -1.06f)
        + Tube([.. Steps(8).Select(t => new Vector4(Vectors.FromYaw(t * 520) * 1.1f + Vector3.UnitY * t * height, 0.11f - t * 0.05f))], 4).Paint(Vine)).Solid();

    /// <summary>
    /// Each of the eight 45° sides gets one colour in turn. Adding 360 keeps the angle positive,
    /// because the cast rounds towards zero: −10° and 10° would both give 0, but now give 7 and 8,
    /// one odd and one even.
    /// </summary>
    public static Shape Tent(uint cloth) => (
        Lathe(8, (1.3f, -0.1f), (1.15f, 0.8f), (0.45f, 1.45f), (0, 2)).Faceted().Paint(Cream)
            .Patch(cloth, centre => (int)((centre.Yaw() + 360) / 45) % 2 == 0)
        + Plate(0.1f, (-0.4f, 0), (0, 1), (0.4f, 0)).Paint(Soot).Turn(12, 0, 0).At(0, 0, -1.27f) + Ball(0.09f, 6).Paint(Brass).At(0, 2.02f, 0)).Solid();

    /// <summary>
    /// The origin is the middle of the ridge. Rows are 0.6 deep but 0.5 apart, so each overlaps the
    /// next, and dividing by 3f blends from light at the ridge to dark at the eaves, where integer
    /// division would leave three rows alike.
    /// </summary>
    static Shape Roof(uint color, float width) => Many(2, side => Many(4, row =>
        Block(width, 0.1f, 0.6f).Paint(Mix(Lighter(color, 0.12f), Darker(color, 0.15f), row / 3f)).Turn(-7, 0, 0).At(0, 0, 0.25f + row * 0.5f))
        .Turn(40, side * 180, 0)) + Block(width + 0.1f, 0.16f, 0.24f).Paint(Darker(color));

    /// <summary>
    /// Faces −z from its own origin, so a caller moves it to the front wall. The step's top is at
    /// 0.03 and the rest of it reaches below the threshold.
    /// </summary>
    static Shape Door() => Plate(0.1f, (-0.42f, 0), (-0.42f, 1.1f), (-0.22f, 1.4f), (0.22f, 1.4f), (0.42f, 1.1f), (0.42f, 0)).Paint(DarkWood, Wood)
        + Ball(0.045f, 5).Paint(Brass).At(0.25f, 0.65f, -0.07f) + Block(1, 0.3f, 0.5f).Paint(Lighter(Footing)).At(0, -0.27f, -0.15f);

    /// <summary>
    /// The depths grow from frame (0.06) to pane (0.1) to bars (0.13), so each stands proud of the
    /// last and no two faces coincide. Only the pane is in the glowing section.
    /// </summary>
    static Shape Window() => (Block(0.6f, 0.66f, 0.06f) + Block(0.04f, 0.6f, 0.13f) + Block(0.56f, 0.04f, 0.13f).At(0, 0.31f, 0)).Paint(DarkWood)
        + Block(0.48f, 0.54f, 0.1f).Paint(Lamplight).InSection(SceneryBatch.Glowing).At(0, 0.06f, 0);

    /// <summary>
    /// Shares the window's origin, with its top at −0.01, just under the sill, so the two can be
    /// moved and mirrored as one.
    /// </summary>
    static Shape WindowBox() => Block(0.7f, 0.15f, 0.2f).Paint(Wood).At(0, -0.16f, -0.1f)
        + Many(3, i => Ball(0.1f, 5).Paint(i == 1 ? Berry : Vine).At(i * 0.22f - 0.22f, 0.03f, -0.12f));
}
