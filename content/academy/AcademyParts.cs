using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>The small pieces that both the hall and the garden are made of.</summary>
static class AcademyParts
{
    public const uint Stone = 0xD8CDB8;
    public const uint Teal = 0x2F7561;
    public const uint Lamplight = 0xFFE9A0;

    static readonly uint[] Greens = [0x4FA650, 0x6CC25A, 0x3F9152, 0x86CF62];
    static readonly uint[] Blossoms = [0xFF9EC4, 0xFFF3D6, 0xFFD45C, 0xC49BF2, 0xFF7A78];

    /// <summary>A number from 0 to 1 that depends only on its seed.</summary>
    public static float Chance(float seed) => MathF.Abs(MathF.Sin(seed * 12.9898f + 4.1f) * 437.585f) % 1;

    public static T OneOf<T>(T[] choices, float seed) => choices[(int)(Chance(seed) * choices.Length)];

    /// <summary>A sharp-edged block that stands on the ground.</summary>
    public static Shape Block(float width, float height, float depth)
    {
        var top = Ground(1, 1, 1, (_, _) => 0.5f);
        return (top + top.Turn(180, 0, 0) + top.Turn(90, 0, 0).Around(4)).At(0, 0.5f, 0).Scale(width, height, depth);
    }

    /// <summary>
    /// A flat rectangle with holes, as the cells of the grid that the holes' edges draw across it, each cell that no hole covers kept: the
    /// cells meet along whole edges, so no crack opens between them. A point of the rectangle is placed in space by a map, and the face
    /// looks the way given. It is for the part of a face that something else hides from every view: a hidden surface still costs a
    /// software rasteriser nearly what a visible one does.
    /// </summary>
    public static Shape Holed(Rect face, IReadOnlyList<Rect> holes, Func<Vector2, Vector3> place, Vector3 facing)
    {
        var xs = Edges(face.X, face.Right, holes.SelectMany(hole => new[] { hole.X, hole.Right }));
        var ys = Edges(face.Y, face.Top, holes.SelectMany(hole => new[] { hole.Y, hole.Top }));
        var normal = facing.Normalized();
        Dictionary<(int, int), int> numbers = [];
        List<Vertex> corners = [];
        List<int> indices = [];
        for (var row = 0; row + 1 < ys.Length; row++)
        {
            for (var column = 0; column + 1 < xs.Length; column++)
            {
                var centre = new Vector2((xs[column] + xs[column + 1]) / 2, (ys[row] + ys[row + 1]) / 2);
                if (holes.Any(hole => hole.Contains(centre)))
                    continue;
                int[] quad = [Corner(column, row), Corner(column + 1, row), Corner(column + 1, row + 1), Corner(column, row + 1)];
                var (a, b, c) = (corners[quad[0]].Position, corners[quad[1]].Position, corners[quad[2]].Position);
                indices.AddRange(Vector3.Dot(Vector3.Cross(b - a, c - a), normal) > 0
                    ? [quad[0], quad[1], quad[2], quad[0], quad[2], quad[3]]
                    : [quad[0], quad[2], quad[1], quad[0], quad[3], quad[2]]);
            }
        }

        return new Shape([.. corners], [.. indices]);

        int Corner(int column, int row)
        {
            if (!numbers.TryGetValue((column, row), out var number))
            {
                numbers[(column, row)] = number = corners.Count;
                corners.Add(new Vertex(place(new Vector2(xs[column], ys[row])), normal));
            }

            return number;
        }

        static float[] Edges(float from, float to, IEnumerable<float> cuts) =>
            [.. cuts.Where(cut => cut > from && cut < to).Append(from).Append(to).Distinct().Order()];
    }

    public static Shape Disc(float radius, float height, int sides = 24) =>
        Lathe(sides, (radius, 0), (radius, height), (0, height)).Faceted();

    /// <summary>The point of a round arch's outline at a share of the way from its left shoulder to its right.</summary>
    public static Vector2 OnArch(float radius, float shoulder, float share) =>
        new(-radius * Maths.Cos(180 * share), shoulder + radius * Maths.Sin(180 * share));

    /// <summary>A thin upright slab with a round top.</summary>
    public static Shape ArchedPane(float radius, float shoulder) => Plate(0.02f,
        [(radius, 0), (-radius, 0), .. Steps(10).Select(share => OnArch(radius, shoulder, share)).Select(point => (point.X, point.Y))]);

    public static Shape Shadow(float x, float z, float width, float depth, float darkness = 0.4f) =>
        Lathe(16, (1, 0), (0.65f, 0), (0, 0))
            .Paint(point => Color.Hex(0x2A1A28).WithAlpha(point.Length() > 0.9f ? 0 : darkness))
            .Scale(width, 1, depth).At(x, 0.05f, z);

    /// <summary>A stem with leaves that face the camera, and a blossom now and then.</summary>
    public static Shape Vine(Func<float, Vector3> path, int leaves, int seed) =>
        Tube([.. Steps(leaves / 2).Select(share => new Vector4(path(share), 0.03f))], sides: 4, smoothness: 1).Paint(0x3C7A3E)
        + Many(leaves, i =>
            (i % 7 == 3 ? Blossom(seed + i).Turn(-90, 0, 0).At(0, 0, -0.08f) : VineLeaf(seed + i)).At(path((float)i / leaves)));

    public static Shape Blossom(int seed) =>
        Blade(0.13f, 0.11f).Turn(90, 0, 0).Around(5).Paint(OneOf(Blossoms, seed)) + Disc(0.03f, 0.02f, 4).Paint(0xF5B83C);

    public static Shape Flower(int seed)
    {
        var height = 0.25f + 0.25f * Chance(seed + 0.5f);
        return Cone(0.025f, height, 3).Paint(Greens[2]) + Blossom(seed).Turn(0, seed * 40, 0).Turn(-55, 0, 0).At(0, height, 0);
    }

    public static Shape Bush(float radius, int seed) => Ball(radius, radius * 0.8f, radius, 8).Rough(radius * 0.12f, seed, 2.5f / radius)
        .Paint(Palette.Darker(OneOf(Greens, seed), 0.3f), Palette.Lighter(OneOf(Greens, seed), 0.15f)).At(0, radius * 0.55f, 0);

    public static Shape PottedPlant(int seed) =>
        Lathe(10, (0.18f, 0), (0.27f, 0.36f), (0.31f, 0.37f), (0.31f, 0.46f), (0.24f, 0.46f), (0, 0.42f)).Paint(0xA9563A, 0xDB8556)
        + Many(9, i => Leaf(0.6f + 0.45f * Chance(seed + i), 0.24f, 0.45f).Turn(8 + i % 3 * 12, i * 40, 0)
            .Paint(0x35834A, OneOf(Greens, i)))
            .At(0, 0.42f, 0);

    /// <summary>The cap and foot of a lantern; its flame is <see cref="LanternFlame"/>.</summary>
    public static Shape Lantern() => (Cone(0.2f, 0.16f, 6).At(0, 0.14f, 0) + Disc(0.12f, 0.04f, 6).At(0, -0.18f, 0)).Paint(0x6B4A2A);

    public static Shape LanternFlame() => Lathe(6, (0.1f, -0.15f), (0.15f, 0.15f)).Paint(0xFFC45C, 0xFFF6CE);

    // Two triangles that face −z, for the hundreds of petals that are only seen from one side.
    static Shape Blade(float length, float width) => Ground(1, 1, 1, (_, _) => 0).Turn(0, 45, 0).Turn(-90, 0, 0)
        .Scale(width * MathF.Sqrt(0.5f), length * MathF.Sqrt(0.5f), 1).At(0, length / 2, 0);

    static Shape VineLeaf(int seed) =>
        Lathe(4, (0, 0), (0.09f, 0.07f), (0.08f, 0.17f), (0, 0.28f)).Scale(1, 1, 0.2f).Where(centre => centre.Z < 0)
            .Paint(OneOf(Greens, seed)).Turn(-20 * Chance(seed + 0.2f), 0, seed * 137).At(0, 0, -0.04f);
}
