/*
 * Makes small plants from a few flat pieces, chiefly Blade for leaves and Fan for discs, both of
 * which get their vertices from Corner. A plant repeats a piece with Many, moves it off centre
 * with At and then swings it round with Turn; in the other order the pieces would not spread
 * around the stem. Variation comes from the index and the seed alone, so the same arguments give
 * the same plant.
 */
using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>Undergrowth, made of few triangles because it is strewn by the hundred.</summary>
public static class Plants
{
    /// <summary>
    /// A large puff with two smaller ones 150° apart against its sides, each with its own seed so
    /// that their outlines differ.
    /// </summary>
    public static Shape Bush(uint leaves, int seed) => Trees.Puff(leaves, 0.5f, seed, 9).At(0, 0.3f, 0)
        + Many(2, i => Trees.Puff(leaves, 0.35f, seed + i + 1, 8).At(0, 0.18f, 0.42f).Turn(0, i * 150 + seed * 50, 0));

    /// <summary>
    /// Raising a bloom by 0.47 before tilting it by 20°, 42° or 64° lays the heads on a dome, each
    /// facing outwards. The last At lifts the dome's centre to 0.28, near that of the large puff.
    /// </summary>
    public static Shape FloweringBush(uint leaves, uint petals, int seed) => Bush(leaves, seed)
        + Many(6, i => Bloom(petals, 0.085f).At(0, 0.47f, 0).Turn(20 + i % 3 * 22, i * 67 + seed * 20, 0).At(0, 0.28f, 0));

    /// <summary>
    /// The seed shifts which blades are tall as well as turning the tuft: seed 1 gives heights
    /// 0.25, 0.3, 0.2, 0.25 and 0.3.
    /// </summary>
    public static Shape Tuft(Biome biome, int seed) => Many(5, i =>
        Blade(0.2f + 0.05f * ((i + seed) % 3), 0.075f, 0.1f, biome.DarkGrass, Lighter(biome.LightGrass, 0.12f)).Turn(0, i * 72 + seed * 29, 0));

    public static Shape Flowers(Biome biome, uint petals, int seed) => Many(3, i =>
        (Blade(0.2f, 0.04f, 0, biome.DarkGrass, biome.DarkGrass) + Blade(0.12f, 0.08f, 0.12f, biome.DarkGrass, biome.Grass)
            + Bloom(petals, 0.075f).Turn(14, 0, 0).At(0, 0.17f + i * 0.03f, 0)).At(0, 0, 0.1f + 0.05f * i).Turn(0, i * 125 + seed * 40, 0));

    /// <summary>
    /// Low, wide fronds (0.32 high, leaning 0.5) alternate with tall, steep ones (0.46 high,
    /// leaning 0.32).
    /// </summary>
    public static Shape Fern(uint leaves, int seed) =>
        Many(7, i => Blade(0.32f + i % 2 * 0.14f, 0.2f, 0.5f - i % 2 * 0.18f, Darker(leaves), Lighter(leaves)).Turn(0, i * 51 + seed * 17, 0));

    /// <summary>
    /// The third and sixth blades, which are the tallest at 0.99, carry the brown seed heads.
    /// </summary>
    public static Shape Reeds(Biome biome, int seed) => Many(6, i =>
        (Blade(0.75f + 0.12f * (i % 3), 0.07f, 0.12f, biome.DarkGrass, Mix(biome.LightGrass, 0xF0E090, 0.5f))
            + When(i % 3 == 2, Lathe(4, (0, 0.68f), (0.04f, 0.73f), (0.04f, 0.9f), (0, 0.95f)).Paint(Leather).At(0, 0, 0.1f)))
        .At(0, 0, 0.1f).Turn(0, i * 61 + seed * 23, 0));

    public static Shape Wheat(int seed) =>
        Many(6, i => Blade(0.55f + 0.06f * (i % 3), 0.1f, 0.1f, 0xC49A3C, 0xFCE68A).At(0, 0, 0.1f).Turn(0, i * 61 + seed * 23, 0));

    /// <summary>
    /// Corner 0 is drawn in to 0.04 while the others reach 0.28, which cuts the notch in the pad.
    /// </summary>
    public static Shape LilyPad(Biome biome, bool blooming) =>
        Fan(9, i => i == 0 ? 0.04f : 0.28f, biome.LightGrass, biome.DarkGrass).At(0, 0.02f, 0)
        + When(blooming, Blade(0.12f, 0.09f, 0.1f, 0xFFFFFF, 0xFF9DC4).Around(7).At(0.05f, 0.03f, 0));

    /// <summary>
    /// Scaling comes before At, so the three sizes (1.1, 0.85, 0.6) all stand 0.12 from the centre.
    /// Only the cap can glow; the stalk stays in section 0.
    /// </summary>
    public static Shape Toadstools(uint cap, bool glowing = false) => Many(3, i =>
        (Lathe(4, (0.04f, 0), (0.03f, 0.17f)).Paint(Cream)
            + Lathe(6, (0, 0.14f), (0.12f, 0.14f), (0.08f, 0.22f), (0, 0.25f)).Paint(cap, Lighter(cap)).InSection(glowing ? SceneryBatch.Glowing : 0))
        .Scale(1.1f - i * 0.25f).At(0, 0, 0.12f).Turn(0, i * 130, 0));

    /// <summary>A flower taller than a person.</summary>
    public static Shape GiantFlower(Biome biome, uint petals) =>
        Tube([new(0, 0, 0, 0.07f), new(0.08f, 0.8f, 0.05f, 0.05f), new(0, 1.6f, -0.05f, 0.05f)], 4, 2).Paint(biome.DarkGrass)
        + Blade(0.6f, 0.4f, 0.6f, biome.DarkGrass, biome.LightGrass).Around(3)
        + (Ball(0.2f, 0.05f, 0.32f, 6).At(0, 0, 0.4f).Turn(-12, 0, 0).Paint(Lighter(petals), petals).Around(6)
            + Ball(0.2f, 0.12f, 0.2f, 7).Paint(Brass)).Turn(-22, 0, 0).At(0, 1.62f, -0.05f);

    /// <summary>A flat, five-petalled flower head that faces up.</summary>
    public static Shape Bloom(uint petals, float radius) => Fan(10, i => radius * (i % 2 == 0 ? 1 : 0.68f), Mix(petals, 0xFFC030, 0.8f), petals);

    /// <summary>A pointed leaf seen from both sides that leans towards +z, lit like the ground below it.</summary>
    public static Shape Blade(float height, float width, float lean, uint root, uint tip)
    {
        // At 55% of the height the blade has only 40% of its lean, so it rises steeply and then
        // bends over.
        var middle = new Vector3(width / 2, height * 0.55f, lean * 0.4f);
        // The last two triangles repeat the first two with the opposite winding, so that the blade
        // shows from behind without extra vertices.
        return new Shape(
            [Corner(default, root), Corner(middle, Mix(root, tip, 0.5f)), Corner(new(0, height, lean), tip),
                Corner(middle.WithX(-middle.X), Mix(root, tip, 0.5f))],
            [0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2]);
    }

    /// <summary>A level disc whose radius is asked for at each corner.</summary>
    public static Shape Fan(int corners, Func<int, float> radiusAt, uint middle, uint rim) => new(
        [Corner(default, middle), .. Enumerable.Range(0, corners).Select(i => Corner(Vectors.FromYaw(360f * i / corners) * radiusAt(i), rim))],
        [.. Enumerable.Range(0, corners).SelectMany(i => (int[])[0, i + 1, (i + 1) % corners + 1])]);

    /// <summary>
    /// The normal points straight up whatever the slope of the piece, so a leaf's shading doesn't
    /// depend on its tilt.
    /// </summary>
    static Vertex Corner(Vector3 position, uint rgb) => new(position, Vector3.UnitY) { Color = Color.Hex(rgb) };
}
