/*
 * Makes ground pieces from the primitives in Shapes, each one formed first, then painted, then
 * placed. MossyBoulder and Arch build on Boulder and Column. A seed only shifts dents, turns and
 * shades, so nothing is random or kept between calls. Pebbles and Flagstone do not call Solid, so
 * walkers are not stopped by them.
 */
using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>Rocks, crystals and ruins.</summary>
public static class Stones
{
    /// <summary>
    /// Faceted has to follow Rough, which ends by smoothing the normals and would undo the flat
    /// shading.
    /// </summary>
    public static Shape Boulder(uint rock, int seed) => (
        Ball(0.6f, 0.48f, 0.5f, 7).Rough(0.11f, seed).Faceted().Paint(Darker(rock, 0.22f), Lighter(rock, 0.22f)).At(0, 0.2f, 0)).Solid();

    /// <summary>
    /// Moss covers the part where the measure is negative, so above y = 0.5 at x = 0 but already
    /// above 0.4 at x = -0.5.
    /// </summary>
    public static Shape MossyBoulder(Biome biome, int seed) =>
        Boulder(biome.Rock, seed).Stain(v => 0.5f + 0.2f * v.Position.X - v.Position.Y, moss => moss.Paint(biome.Grass));

    /// <summary>
    /// Turn comes after At, so it swings each pebble round the origin instead of spinning it in
    /// place.
    /// </summary>
    public static Shape Pebbles(uint rock, int seed) => Many(3, i =>
        Lathe(5, (0.1f, -0.02f), (0.07f, 0.05f), (0, 0.07f)).Paint(Darker(rock, 0.12f), Lighter(rock)).Scale(1.2f - i * 0.3f, 1, 0.9f - i * 0.15f)
            .At(0, 0, 0.13f + i * 0.04f).Turn(0, i * 115 + seed * 37, 0));

    /// <summary>A flat-topped piece of cliff, about two units wide and high.</summary>
    public static Shape Crag(uint rock, uint top, int seed) => (
        Lathe(6, (1.05f, -0.6f), (1, 0.5f), (0.84f, 0.62f), (0.86f, 1.45f), (0.66f, 1.75f), (0, 1.85f)).Rough(0.14f, seed, 2.2f).Faceted()
            .Paint(Darker(rock, 0.25f), Lighter(rock, 0.2f)).Patch(top, centre => centre.Y > 1.7f)).Solid();

    /// <summary>
    /// The sine widens or narrows x by up to a fifth, depending on z.
    /// </summary>
    public static Shape Flagstone(uint rock, int seed) =>
        Lathe(6, (0.36f, -0.05f), (0.31f, 0.035f), (0, 0.04f)).Warp(p => p * new Vector3(1 + 0.2f * MathF.Sin(seed + p.Z * 9), 1, 0.85f))
            .Paint(Darker(rock, 0.15f), Lighter(rock, 0.15f + seed % 3 * 0.07f));

    /// <summary>
    /// The first gem stands nearly upright; the others lean 32 degrees, 120 apart.
    /// </summary>
    public static Shape Crystals(uint color, int seed) => (Many(4, i =>
        Gem(0.16f - i * 0.02f, 1.2f - i * 0.2f, 5).Paint(Darker(color, 0.45f), Lighter(color, 0.55f)).At(0, 0.25f, 0)
            .Turn(i == 0 ? 5 : 32, i * 120 + seed * 40, 0)).InSection(SceneryBatch.Glowing)).Solid();

    /// <summary>A fluted column; one lower than 2.4 is broken off.</summary>
    public static Shape Column(uint rock, float height) => (Buildings.Block(0.8f, 0.4f, 0.8f).Paint(Darker(rock, 0.1f)).At(0, -0.15f, 0)
        + Lathe(8, (0.3f, 0.25f), (0.26f, height), (0, height + 0.08f)).Faceted().Paint(rock, Lighter(rock))
        + When(height >= 2.4f, Buildings.Block(0.75f, 0.22f, 0.75f).Paint(Lighter(rock)).At(0, height - 0.05f, 0))).Solid();

    /// <summary>An overgrown arch to walk through along z.</summary>
    public static Shape Arch(Biome biome, float width = 3) => Column(biome.Rock, 2.4f).At(width / 2, 0, 0).Mirrored()
        + Many(7, i => Buildings.Block(width * 0.25f, 0.42f, 0.55f).Paint(Lighter(biome.Rock, 0.1f + i % 2 * 0.15f))
            .At(0, width / 2 - 0.2f, 0).Turn(0, 0, (i - 3) * 25.5f)).Scale(1, 0.65f, 1).At(0, 2.5f, 0)
        + Many(4, i => Trees.Puff(biome.Leaves, 0.3f, i, 6).At(width / 2 - i * 0.25f, 2.3f + i * 0.36f, -0.2f));
}
