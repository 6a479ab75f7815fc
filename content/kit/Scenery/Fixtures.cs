using static Greenvine.Content.Buildings;
using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>The small things that people have put up: fences, lamps, bridges, stores.</summary>
public static class Fixtures
{
    /// <summary>A post at each point, and two rails from post to post.</summary>
    public static Shape Fence(IReadOnlyList<Vector3> posts, uint wood = Wood) => (
        Many(posts.Count, i => Lathe(5, (0.075f, -0.2f), (0.07f, 0.66f), (0, 0.75f)).Paint(Darker(wood), Lighter(wood)).At(posts[i]))
        + Many(posts.Count - 1, i => Many(2, rail => Beam(posts[i], posts[i + 1], 0.1f, 0.045f).At(0, 0.24f + rail * 0.27f, 0))).Paint(wood)).Solid();

    public static Shape Beam(Vector3 from, Vector3 to, float height, float width) => Block(width, Vector3.Distance(from, to), height)
        .Turn(Vectors.Angle(Vector3.UnitY, to - from), (to - from).Yaw(), 0).At(from);

    /// <summary>Planks with their top at the origin's height, on piles, to walk along x.</summary>
    public static Shape Deck(float length, float width)
    {
        var (planks, piles) = ((int)(length / 0.34f), (int)(length / 1.5f) + 1);
        return Many(planks, i => Block(length / planks - 0.03f, 0.08f, width + i * 7 % 3 * 0.06f).Paint(Lighter(Wood, i * 5 % 4 * 0.07f))
                .At((i + 0.5f) * length / planks - length / 2, -0.08f, 0))
            + Many(2 * piles + 2, i => Lathe(6, (0.09f, -1.3f), (0.09f, 0.25f), (0, 0.28f)).Paint(DarkWood, Wood)
                .At((i / 2 / (float)piles - 0.5f) * (length - 0.3f), 0, (i % 2 - 0.5f) * width));
    }

    public static Shape Bridge(float length, float width) => Deck(length, width)
        + Many(2, side => Fence([.. Steps(3).Select(t => new Vector3((t - 0.5f) * (length - 0.3f), 0, (side - 0.5f) * width))]));

    public static Shape Lantern(uint light = 0xFFE29A) => (
        Lathe(6, (0.13f, -0.1f), (0.1f, 0.2f), (0.045f, 0.3f), (0.04f, 1.45f), (0.13f, 1.52f)).Paint(0x3C4A44)
        + Lathe(6, (0.1f, 1.52f), (0.15f, 1.8f)).Paint(light).InSection(SceneryBatch.Glowing) + Cone(0.22f, 0.2f, 6).Paint(0x3C4A44).At(0, 1.8f, 0)).Solid();

    /// <summary>
    /// The light of a lantern after dark: a haze about its glass and a pool on the ground, which fade in at dusk and out at dawn
    /// with the field's clock. The lantern stands at the object's origin.
    /// </summary>
    public static SceneObject LanternGlow(uint light = 0xFFE29A)
    {
        // Warmer than the glass, so that the night's blue leaves it a lamp's colour.
        var tint = Color.Lerp(Color.Hex(light), Color.Hex(0xFF9A3C), 0.45f);
        var haze = Many(5, i => Ball(0.12f + i * 0.09f, 12).Paint(tint.WithAlpha(0.13f))).At(0, 1.66f, 0);
        var pool = Lathe(20, (0, 0.03f), (0.5f, 0.03f), (1, 0.03f), (1.5f, 0.03f), (2, 0.03f))
            .Paint(point => tint.WithAlpha(0.42f * MathF.Pow(1 - Maths.Clamp01(new Vector2(point.X, point.Z).Length() / 2), 1.5f)));
        var glow = new SceneObject("LanternGlow").AddShape("Light", haze + pool, new Material(ShaderNames.Additive));
        glow.Add<FX_GameTime_Color>();
        return glow.Parent!;
    }

    public static Shape Well(uint roof) => (
        Lathe(10, (0.68f, -0.1f), (0.66f, 0.55f), (0.48f, 0.55f), (0.48f, 0.3f), (0, 0.3f)).Faceted().Paint(0x9A948C, 0xCFC8BC)
        + Plants.Fan(10, _ => 0.49f, 0x2E7FB0, 0x4FB4DA).At(0, 0.36f, 0)
        + (Block(0.1f, 1.5f, 0.1f).At(0.57f, 0, 0).Mirrored() + Block(1.2f, 0.08f, 0.08f).At(0, 1.1f, 0)).Paint(DarkWood)
        + Block(1.55f, 0.07f, 0.7f).Paint(roof).At(0, 0, 0.33f).Turn(35, 0, 0).Around(2).At(0, 1.7f, 0)).Solid();

    public static Shape Haystack() => (
        Lathe(9, (0.7f, -0.1f), (0.74f, 0.4f), (0.5f, 0.95f), (0.12f, 1.25f), (0, 1.45f)).Rough(0.04f).Paint(0xD2A23E, 0xFCE68A)
        + Ring(0.66f, 0.035f, 9).Paint(Leather).At(0, 0.6f, 0)).Solid();

    public static Shape Crate() => ( Block(0.56f, 0.56f, 0.56f).Paint(Lighter(Wood, 0.2f))
        + (Block(0.09f, 0.6f, 0.09f).At(0.26f, 0, 0.26f) + Block(0.6f, 0.08f, 0.08f).At(0, 0.52f, 0.26f)).Paint(DarkWood).Around(4)).Solid();

    public static Shape Bench() => ( (Block(1.3f, 0.07f, 0.4f).At(0, 0.3f, 0) + Block(1.3f, 0.22f, 0.06f).At(0, 0.5f, 0.2f)).Paint(Wood)
        + (Block(0.08f, 0.3f, 0.34f) + Block(0.08f, 0.7f, 0.06f).At(0, 0, 0.24f)).Paint(DarkWood).At(0.5f, 0, 0).Mirrored()).Solid();

    public static Shape Campfire() => ( Many(7, i => Stones.Boulder(0x9A948C, i).Scale(0.22f).At(0, 0, 0.4f).Turn(0, i * 51, 0))
        + Rod(0.05f, 0.45f, 5).Paint(DarkWood).Turn(-58, 0, 0).At(0, 0, 0.33f).Around(4)
        + Cone(0.16f, 0.42f, 5).Paint(0xFF6A2E, 0xFFE060).InSection(SceneryBatch.Glowing).At(0, 0.08f, 0)).Solid();

    public static Shape Scarecrow() => ( (Block(0.07f, 1.2f, 0.07f) + Block(1.1f, 0.06f, 0.06f).At(0, 0.9f, 0)).Paint(DarkWood)
        + (Cone(0.28f, 0.65f, 6).At(0, 0.45f, 0) + Block(0.8f, 0.16f, 0.14f).At(0, 0.85f, 0)).Paint(0x5A86C0)
        + Ball(0.18f, 7).Paint(Parchment).At(0, 1.2f, 0) + Ball(0.025f, 4).Paint(Soot).At(0.07f, 1.2f, -0.165f).Mirrored()
        + Lathe(8, (0, 1.3f), (0.36f, 1.28f), (0.15f, 1.37f), (0, 1.55f)).Paint(0xE8C05A)).Solid();

    /// <summary>A rowing boat along x, afloat at the origin's height.</summary>
    public static Shape Skiff() =>
        Lathe(10, (0, -0.15f), (0.8f, -0.1f), (1, 0.28f), (0.86f, 0.28f), (0.72f, 0.06f), (0, 0.06f)).Scale(1.1f, 1, 0.48f).Paint(DarkWood, Wood)
        + Block(0.22f, 0.05f, 0.8f).Paint(Lighter(Wood)).At(0.35f, 0.18f, 0).Mirrored();
}
