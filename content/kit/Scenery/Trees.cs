/*
 * Builds plants by joining a trunk or stem to leaves, branches or a cap. Trunk, Puff and Crown are
 * the shared pieces, and Crown is itself a ring of puffs round a larger one. Parts are dented and
 * painted about their own origin before they are moved, and a Turn after At carries a part round
 * the trunk. Only Log marks anything as solid.
 */
using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>Trees of three to four units and what is left of them, standing on the origin; each seed gives another.</summary>
public static class Trees
{
    /// <summary>
    /// The lowest puffs hang to about 1.4, below the trunk's top at 1.7, so leaves surround its
    /// open end.
    /// </summary>
    public static Shape Oak(Biome biome, int seed) => Trunk(biome.Bark, 0.22f, 1.7f, seed) + Crown(biome.Leaves, 1, seed).At(0, 2.15f, 0);

    /// <summary>
    /// Patch tests triangle centres, so whole triangles go dark: with seed 2, those centred from
    /// 0.4 up to 0.5 give 6 and pass, then again from 1.0. The crown is stretched before At, or its
    /// height above the ground would grow too.
    /// </summary>
    public static Shape Birch(Biome biome, int seed) =>
        Lathe(5, [.. Steps(7).Select(t => (0.12f - 0.05f * t, 2.1f * t - 0.2f))]).Paint(0xF2EEE2).Patch(0x6A6258, p => (int)(p.Y * 10 + seed) % 6 == 0)
        + Crown(Mix(biome.Leaves, 0xE6E670, 0.35f), 0.68f, seed, lobes: 3).Scale(1, 1.35f, 1).At(0, 2.2f, 0);

    /// <summary>
    /// Tiers are 1.15 high but only 0.6 apart, so each covers the tip of the one below; the last
    /// tip is near 3.65.
    /// </summary>
    public static Shape Pine(Biome biome, int seed) => Trunk(biome.Bark, 0.15f, 1, seed) + Many(4, tier =>
        Lathe(8, (0, 0.1f), (1, 0), (0.5f, 0.5f), (0, 1.15f)).Rough(0.07f, seed + tier).Scale(1.05f - tier * 0.2f, 1, 1.05f - tier * 0.2f)
            .Paint(Darker(biome.Leaves, 0.36f - tier * 0.05f), Mix(biome.Leaves, biome.LightGrass, tier * 0.12f))
            .Turn(0, tier * 22, 0).At(0, 0.7f + tier * 0.6f, 0));

    /// <summary>
    /// Ten strands, 36 degrees apart, start inside the crown and end at 0.8, 1.05 or 1.3 by i % 3.
    /// </summary>
    public static Shape Willow(Biome biome, int seed) => Trunk(biome.Bark, 0.2f, 2, seed)
        + Puff(biome.Leaves, 1, seed).Scale(1.1f, 0.65f, 1.1f).At(0, 2.5f, 0)
        + Many(10, i => Tube([new(0, 2.75f, 0.6f, 0.2f), new(0, 2.2f, 1.15f, 0.27f), new(0, 0.8f + i % 3 * 0.25f, 1.25f, 0.04f)], 4, 1, 0.5f)
            .Paint(Lighter(biome.Leaves, 0.35f), biome.Leaves).Turn(0, i * 36 + seed * 11, 0));

    /// <summary>
    /// Branches start on the trunk's axis, so their thick ends are hidden in it; the highest starts
    /// at 1.55, under the top at 1.7.
    /// </summary>
    public static Shape Bare(Biome biome, int seed) => Trunk(biome.Bark, 0.17f, 1.7f, seed) + Many(4, i =>
        Tube([new(0, 0, 0, 0.09f), new(0, 0.3f, 0.5f, 0.06f), new(0.1f, 0.9f, 0.65f, 0.01f)], 4, 1)
            .Paint(Lighter(biome.Bark, 0.12f)).Turn(0, i * 105 + seed * 40, 0).At(0, 0.8f + i * 0.25f, 0));

    /// <summary>A mushroom as tall as a tree, with gills and spots that shine.</summary>
    public static Shape Glowcap(uint cap, uint light, int seed) =>
        Tube([new(0, -0.1f, 0, 0.34f), new(0.1f, 0.8f, 0, 0.2f), new(0, 1.9f, 0, 0.22f)], 7, 2).Paint(0x9CB4B0, 0xF0F0DC)
        + (Lathe(12, (1.15f, 0), (1.08f, 0.28f), (0.68f, 0.62f), (0, 0.78f), (0, 0.77f)).Paint(Darker(cap, 0.2f), Lighter(cap, 0.15f))
            + Lathe(12, (0, -0.05f), (1.08f, -0.1f), (1.17f, 0.03f), (0, 0.04f)).Paint(light).InSection(SceneryBatch.Glowing)
            + Many(8, i => Ball(0.13f, 0.04f, 0.13f, 6).Paint(light).InSection(SceneryBatch.Glowing)
                .Turn(i % 2 == 0 ? 40 : 14, 0, 0).At(0, i % 2 == 0 ? 0.44f : 0.68f, i % 2 == 0 ? 0.88f : 0.42f).Turn(0, i * 47, 0)))
        .Turn(8, seed * 70, 0).At(0, 1.85f, 0);

    /// <summary>
    /// The pale disc's rim lies at 0.385, just over the bark's flat top at 0.38, so the two
    /// surfaces don't coincide there.
    /// </summary>
    public static Shape Stump(Biome biome) =>
        Lathe(8, (0.44f, -0.1f), (0.3f, 0.12f), (0.28f, 0.38f), (0, 0.38f)).Paint(Darker(biome.Bark), biome.Bark)
        + Lathe(8, (0, 0.37f), (0.24f, 0.385f), (0, 0.4f)).Paint(0xE6C48E, 0xC89C64);

    /// <summary>Lies along x; the trunk is in the way of walkers, the moss on it is not.</summary>
    public static Shape Log(Biome biome) =>
        (Rod(0.24f, 1.7f, 7).Paint(biome.Bark) + Rod(0.18f, 1.74f, 7).Paint(0xE6C48E).At(0, -0.02f, 0)).Turn(0, 0, 90).At(0.85f, 0.18f, 0).Solid()
        + Ball(0.4f, 0.1f, 0.2f, 6).Paint(biome.DarkGrass).At(0.2f, 0.37f, 0);

    /// <summary>A cloud of leaves about the origin.</summary>
    public static Shape Crown(uint leaves, float size, int seed, int lobes = 5) => (Puff(leaves, 0.95f, seed).At(0, 0.4f, 0)
        + Many(lobes, i => Puff(Darker(leaves, 0.04f * (i % 3)), 0.62f + 0.06f * ((i + seed) % 3), seed + i)
            .At(0, -0.15f + 0.12f * (i % 2), 0.72f).Turn(0, 360f * i / lobes + seed * 31, 0))).Scale(size);

    /// <summary>
    /// Scale comes last, so the dents keep their proportion: 0.08 deep at radius 1, 0.04 at radius
    /// 0.5.
    /// </summary>
    public static Shape Puff(uint leaves, float radius, int seed, int sides = 8) =>
        Ball(1, 0.85f, 1, sides).Rough(0.08f, seed, 3).Paint(Darker(leaves, 0.22f), Mix(leaves, 0xF4F8A8, 0.3f)).Scale(radius);

    /// <summary>
    /// No radius in the profile is 0, so both ends stay open: the foot is sunk 0.2 into the ground,
    /// and leaves must reach below the given height to hide the top.
    /// </summary>
    public static Shape Trunk(uint bark, float radius, float height, int seed) =>
        Lathe(6, (radius * 2, -0.2f), (radius * 1.15f, height * 0.14f), (radius * 0.85f, height * 0.6f), (radius, height))
            .Rough(radius * 0.2f, seed).Paint(bark, Darker(bark));
}
