/*
 * Builds a hair mesh for a style and puts it on a small rig with swinging tails. Model adds up the
 * front, back and crown parts, maps each vertex onto the dye texture by its position, and hangs
 * springs on the tail bones. Nearly everything rests on OnSkull, which turns a yaw and an angle
 * down from the top of the head into a point, with yaw 0 at the face; Lock draws a tapering tube
 * through such points. Vertices marked with the Undyed coordinate skip the mapping, which is how
 * ribbons and hats keep their paint.
 */
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>
/// Hair styles made of locks that follow the skull. They take their colour from a texture, so that one mesh serves all colours.
/// </summary>
public static class Hair
{
    const string Scalp = "hair_root", Tail = "hair_tail", RightTail = "hair_R_tail";

    // The right edge of a hair texture is white, so that ribbons show their own colours.
    static readonly Vector2 Undyed = new(0.95f, 0.5f);
    /// <summary>
    /// Half-axes of the ellipsoid that carries the hair. They are slightly larger than the head
    /// mesh, whose widest radius is 0.216, so the scalp does not poke through.
    /// </summary>
    static readonly Vector3 Skull = new(0.226f, 0.218f, 0.216f);

    /// <summary>
    /// Model puts a spring on each child of the scalp, so a bone added under it will swing as well.
    /// </summary>
    static readonly Rig Rig =
        new Rig().Bone(Scalp, null, 0, 0, 0).Bone(Tail, Scalp, 0, 0.1f, -0.24f).Pair(RightTail, Scalp, 0.23f, 0.08f, -0.07f);

    /// <summary>The helm kinds that ask for a hair model of their own.</summary>
    public static EHelmKind[] Variants => [EHelmKind.eNORMAL, EHelmKind.eHALF, EHelmKind.eFOOD];

    /// <param name="name">The object's name.</param>
    /// <param name="style">The style.</param>
    /// <param name="under">A hat flattens the crown; a hood leaves only what frames the face.</param>
    /// <param name="dye">From <see cref="Dye"/>.</param>
    /// <param name="hat">Worn as part of the hair, in its own colours.</param>
    public static SceneObject Model(string name, HairStyle style, EHelmKind under, Texture dye, Shape hat)
    {
        // The hat is marked before the mapping in Rig.Dress below, which compares coordinates
        // exactly. Without the mark the hat would be coloured as hair.
        var hair = Front(style) + hat.Uv(_ => Undyed);
        if (under != EHelmKind.eFOOD)
            hair += Back(style) + When(under != EHelmKind.eHALF, Crown(style));

        var material = Models.Toon("hair", 0.0055f);
        material.MainTexture = dye;
        var model = Rig.Dress(name, hair.Map(v => v.Uv == Undyed ? v : v with { Uv = DyeAt(v.Position) }), material);
        foreach (var tail in model.Find(Scalp)!.Children)
            tail.Add(new SpringBone { Tip = new Vector3(0, -0.35f, 0), Stiffness = 0.25f, Reach = 0.35f });
        return model;
    }

    /// <summary>Darker towards the tips, with a jagged band of shine round the crown.</summary>
    public static Texture Dye(uint color) => Texture.Paint(256, 128, uv =>
    {
        // DyeAt goes no further than u = 0.80, so hair never samples this white strip, while
        // Undyed at 0.95 lies inside it.
        if (uv.X > 0.85f)
            return Color.White;

        // Half the height of the shine band, swinging between 0.008 and 0.03 to make the jagged
        // edge.
        var shine = 0.008f + 0.022f * Maths.PingPong(uv.X * 44, 1);
        var body = Color.Lerp(Color.Hex(Palette.Darker(color, 0.24f)), Color.Hex(Palette.Lighter(color, 0.06f)), uv.Y * 1.8f - 0.4f);
        // This counts on Lerp holding its factor to 0..1, as the factor is far below zero away
        // from the band. The band's centre, v = 0.8, lies at a height of about 0.142 on the head.
        return Color.Lerp(body, Color.Hex(Palette.Lighter(color, 0.42f)), (shine - MathF.Abs(uv.Y - 0.8f)) * 110);
    });

    /// <summary>
    /// The strands start 0.05 apart and draw together to 0.015 at the tips, which end at 0.2 +
    /// length below the head's origin. The colour is painted on directly and does not come from a
    /// dye texture.
    /// </summary>
    public static Shape Beard(uint color, float length) =>
        (Many(5, i => Strand(new(i * 0.05f - 0.1f, -0.165f + 0.012f * Math.Abs(i - 2), 0.15f - 0.015f * Math.Abs(i - 2), 0.04f),
                new(i * 0.04f - 0.08f, -0.19f - length * 0.3f, 0.165f, 0.045f), new(i * 0.015f - 0.03f, -0.2f - length, 0.17f, 0)))
            + Tube((0.005f, -0.105f, 0.2f, 0.014f), (0.05f, -0.118f, 0.195f, 0.022f), (0.105f, -0.125f, 0.17f, 0)).Mirrored()).Paint(color);

    /// <summary>
    /// Taking the absolute angle makes both sides share the same texels and avoids a seam at the
    /// back, where Atan2 jumps from pi to -pi. Heights from -0.37 to 0.27 fill v, clamped just
    /// short of the edges.
    /// </summary>
    static Vector2 DyeAt(Vector3 p) =>
        new(0.02f + 0.78f * MathF.Abs(MathF.Atan2(p.X, p.Z)) / MathF.PI, Maths.Clamp((p.Y + 0.37f) / 0.64f, 0.02f, 0.98f));

    /// <summary>
    /// This part must look finished alone, because under a hood nothing else of the hair is built.
    /// </summary>
    static Shape Front(HairStyle style) => style switch
    {
        HairStyle.Bob => Fringe(0, 86, 90, 84, 90, 86) + Sides(130, -0.03f),
        HairStyle.Tousled => Fringe(-9, 88, 82, 96, 84, 86) + Sides(112, 0.005f),
        HairStyle.Ponytail => Fringe(8, 90, 84, 92, 82, 90) + Sides(140, -0.015f),
        HairStyle.TwinTails or HairStyle.TwinBuns => Fringe(0, 88, 84, 90, 84, 88) + Sides(124, -0.025f),
        HairStyle.Long => Fringe(0, 84, 85, 86, 85, 84) + Sides(165, -0.03f),
        HairStyle.Swept => Fringe(20, 76, 82, 90, 92, 96) + Sides(116, -0.015f),
        HairStyle.Bun => Parted(92) + Sides(130, -0.02f),
        HairStyle.Braids => Parted(90) + Lock(0, 86, 0.04f, sweep: 5) + Sides(112, -0.01f),
        HairStyle.Spiky => Fringe(6, 78, 68, 84, 66, 78) + Sides(106, 0),
        _ => Lock(80, 112, 0.04f, from: 76).Mirrored(),
    };

    /// <summary>
    /// Balding has no cap, and its locks start 72 degrees down, which leaves the top bare.
    /// </summary>
    static Shape Back(HairStyle style) => style switch
    {
        HairStyle.Bob => Cap() + Nape(138, 0.03f, -0.03f),
        HairStyle.Tousled => Cap() + Nape(124, 0, 0.02f),
        HairStyle.Ponytail => Cap() + Nape(122, 0, -0.04f) + Bow(0xFFF0C8).Scale(1.25f).Turn(25, 0, 0).At(0, 0.22f, -0.17f)
            + Plume(new(0, 0.16f, -0.18f), new(0.02f, 0.21f, -0.31f), new(0.06f, -0.02f, -0.39f), new(0.1f, -0.36f, -0.31f)).On(Tail),
        HairStyle.TwinTails => Cap() + Nape(122, 0, -0.04f) + (Bow(0xFFF0C8).Scale(0.7f).Turn(0, -60, 0).At(0.225f, 0.11f, -0.06f)
            + Plume(new(0.21f, 0.08f, -0.07f), new(0.31f, 0.07f, -0.09f), new(0.35f, -0.14f, -0.1f), new(0.29f, -0.42f, -0.08f))
                .On(RightTail)).Mirrored(),
        HairStyle.Long => Cap() + Nape(215, 0.03f, 0.01f),
        HairStyle.Swept => Cap() + Nape(130, 0, -0.02f),
        HairStyle.Braids => Cap() + Nape(124, 0, -0.04f) + Braid().Mirrored(),
        HairStyle.Balding => Many(9, i => Lock(84 + i * 24, 122, 0.06f, flare: 0.015f, from: 72)),
        _ => Cap() + Nape(120, 0, style == HairStyle.Spiky ? 0.02f : -0.04f),
    };

    /// <summary>
    /// Whatever would stick through a tall hat belongs here and not in Back, since eHALF drops this
    /// part; that is why the buns are here.
    /// </summary>
    static Shape Crown(HairStyle style) => style switch
    {
        HairStyle.Bob or HairStyle.Ponytail => Cowlick(),
        HairStyle.Tousled => Cowlick() + Many(8, i => Lock(58 + i * 35, 78 + i % 2 * 12, 0.07f, sweep: 8, flare: 0.06f, lift: 0.012f)),
        HairStyle.Spiky => Many(8, i => Spike(i * 36 + 54, 66 + i % 2 * 12)) + Many(5, i => Spike(i * 72, 34)),
        HairStyle.Bun =>
            Ball(0.105f).At(0, 0.2f, -0.16f) + Ribbon(Ring(0.085f, 0.017f), Palette.Brass).Turn(-40, 0, 0).At(0, 0.175f, -0.14f),
        HairStyle.TwinBuns => (Ball(0.085f).At(0, 0.05f, 0) + Ribbon(Ring(0.07f, 0.018f, 10), 0xFF9DB8)).Turn(0, 0, -45)
            .At(0.175f, 0.175f, -0.03f).Mirrored(),
        HairStyle.Long => Ribbon(Ring(0.244f, 0.015f, 20), 0xFFF0C8).Turn(-68, 0, 0).At(0, 0.022f, 0.015f),
        _ => Shape.Empty,
    };

    /// <summary>
    /// The lower edge follows the hairline: 58 degrees down at the face, 132 at the nape, and 95 at
    /// a yaw of 80. Folding the yaw about 180 keeps both sides equal. With no lift, the cap lies
    /// under the locks and fills the gaps between them.
    /// </summary>
    static Shape Cap() => Loft(Steps(6).Select(down => Steps(16).SkipLast(1).Select(round =>
        OnSkull(round * 360, down * float.Lerp(58, 132, Maths.InverseLerp(40, 120, 180 - MathF.Abs(180 - round * 360))), 0))))
            .Paint(0xD8D0DC);

    /// <summary>
    /// The spacing centres exactly five lengths, from -44 to 44 degrees. Half the sweep is taken
    /// off the root because Lock adds all of it by the tip, so a sweep of 20 carries the middle
    /// lock from -10 to 10.
    /// </summary>
    static Shape Fringe(float sweep, params float[] lengths) =>
        Many(lengths.Length, i =>
            Lock((i - 2) * 22 - sweep / 2, lengths[i] - 3, 0.054f, sweep + (i - 2) * 1.5f, -0.012f, lift: i % 2 == 0 ? 0.004f : 0));

    static Shape Parted(float length) =>
        (Lock(8, length - 10, 0.055f, sweep: 24, lift: 0.005f) + Lock(30, length, 0.055f, sweep: 24)).Mirrored();

    static Shape Sides(float length, float flare) => Lock(69, length, 0.052f, sweep: -3, flare, lift: 0.006f).Mirrored();

    /// <summary>
    /// Odd locks are 5 degrees shorter and lie slightly higher, so neighbours overlap cleanly. On
    /// short hair the two outermost lose 16 degrees: a length of 122 gives 106, 117, 122 and so on,
    /// back to 106.
    /// </summary>
    static Shape Nape(float length, float volume, float flare) =>
        Many(9, i => Lock(92 + i * 22, length - i % 2 * 5 - (i is 0 or 8 && length < 130 ? 16 : 0), 0.068f, 0, flare, i % 2 * 0.006f,
            volume: volume));

    /// <summary>A lock from the crown down to an angle; past the skull's widest point it hangs instead of following it.</summary>
    static Shape Lock(float yaw, float to, float width, float sweep = 0, float flare = 0, float lift = 0, float from = 4, float volume = 0)
    {
        (float Along, float Width)[] profile = [(0, 0.25f), (0.28f, 0.85f), (0.56f, 1.08f), (0.82f, 0.85f), (1, 0)];
        // Squaring Along leaves the root in place and puts the sweep near the tip; the fourth
        // power does so even more for the flare. The volume swells most about 0.73 of the way
        // down.
        var path = profile.Select(at => new Vector4(
            OnSkull(yaw + sweep * at.Along * at.Along, float.Lerp(from, to, at.Along),
                lift + 0.014f * MathF.Min(at.Along * 4, 1) + volume * Maths.Sin(at.Along * at.Along * 170) + flare * MathF.Pow(at.Along, 4),
                    hangs: true),
            width * at.Width));
        // Normals are bent towards the direction away from the head's centre, so that separate
        // locks shade as one mass. The floor on Y stops hanging hair from being shaded as if it
        // faced the ground.
        return Tube([.. path], sides: 4, smoothness: to > 130 ? 3 : 2, thickness: 0.36f, facing: p => p with { Y = MathF.Max(p.Y, 0) })
            .Map(v => v with
                { Normal = (v.Normal + 1.2f * (v.Position with { Y = MathF.Max(v.Position.Y, -0.03f) }).Normalized()).Normalized() });
    }

    static Vector3 OnSkull(float yaw, float fromUp, float lift, bool hangs = false)
    {
        // Beyond 102 degrees a hanging point keeps its place on the skull and drops 0.0039 per
        // further degree: at 165 it hangs 63 * 0.0039, about 0.25, lower.
        var onSkull = hangs ? MathF.Min(fromUp, 102) : fromUp;
        return Direction(yaw, onSkull) * (Skull + new Vector3(lift)) + new Vector3(0, 0.012f - (fromUp - onSkull) * 0.0039f, -0.004f);
    }

    static Shape Strand(params Vector4[] path) => Tube(path, sides: 5);

    /// <summary>
    /// The root is sunk 0.04 below the surface to hide its open end, and the tip is pulled
    /// backwards.
    /// </summary>
    static Shape Spike(float yaw, float fromUp) => Strand(
        new(OnSkull(yaw, fromUp, -0.04f) + new Vector3(0, 0, 0.04f), 0.08f), new(OnSkull(yaw, fromUp, 0.02f), 0.06f),
        new(OnSkull(yaw, fromUp, 0.085f) + new Vector3(0.015f, 0.005f, -0.09f), 0));

    static Shape Cowlick() => Strand(new(0, 0.22f, 0.02f, 0.01f), new(0.01f, 0.29f, 0.04f, 0.017f), new(0.06f, 0.32f, 0.08f, 0.013f),
        new(0.11f, 0.29f, 0.1f, 0));

    static Shape Plume(Vector3 root, Vector3 bend, Vector3 belly, Vector3 tip) =>
        Tube([new(root, 0.03f), new(bend, 0.062f), new(belly, 0.078f), new(tip, 0)], sides: 7, smoothness: 3)
        + Strand(new(bend, 0.03f), new(belly + new Vector3(0.04f, 0, 0.04f), 0.045f), new(tip + new Vector3(0.08f, 0.07f, 0.04f), 0))
        + Strand(new(bend, 0.03f), new(belly + new Vector3(-0.04f, 0, -0.03f), 0.045f), new(tip + new Vector3(-0.05f, 0.09f, -0.09f), 0));

    /// <summary>
    /// Four beads step down by 0.062 and alternate sideways to suggest the weave. The ribbon and
    /// tuft have fixed places below the last bead, so another bead count means moving them too.
    /// </summary>
    static Shape Braid() =>
        Many(4, i => Ball(0.046f - i * 0.003f, 0.05f, 0.044f, 7)
            .At(0.19f + i % 2 * 0.012f - i * 0.006f, -0.13f - i * 0.062f, -0.02f + i * 0.035f))
        + Ribbon(Ball(0.03f, 0.016f, 0.03f, 6), 0xE8505B).At(0.178f, -0.365f, 0.1f)
        + Strand(new(0.178f, -0.37f, 0.1f, 0.018f), new(0.178f, -0.41f, 0.11f, 0.034f), new(0.17f, -0.47f, 0.115f, 0));

    static Shape Bow(uint color) => Ribbon(Ornaments.Bow(0.13f), color);

    /// <summary>
    /// Paint alone is not enough: without the Undyed mark, Model would map the shape onto the dye
    /// and tint its colour.
    /// </summary>
    static Shape Ribbon(Shape shape, uint color) => shape.Paint(color).Uv(_ => Undyed);
}
