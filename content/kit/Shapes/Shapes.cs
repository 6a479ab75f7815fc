namespace Greenvine.Content;

/// <summary>The basic shapes, white and smoothly shaded, about the origin with y up; meant for <c>using static</c>.</summary>
public static class Shapes
{
    /// <summary>Skins a row of rings, each with the same number of points; open rings give a sheet.</summary>
    public static Shape Loft(IEnumerable<IEnumerable<Vector3>> rings, bool closed = true)
    {
        var rows = rings.Select(ring => ring.ToArray()).ToArray();
        var width = rows[0].Length;
        var points = rows.SelectMany(row => row).ToArray();
        var faces =
            from row in Enumerable.Range(0, rows.Length - 1)
            from column in Enumerable.Range(0, closed ? width : width - 1)
            let a = row * width + column
            let b = row * width + (column + 1) % width
            from face in (int[][])[[a, a + width, b + width], [a, b + width, b]]
            where Vector3.Cross(points[face[1]] - points[face[0]], points[face[2]] - points[face[0]]).LengthSquared() > 1e-16f
            from index in face
            select index;
        var shape = new Shape(Array.ConvertAll(points, point => new Vertex(point, default)), [.. faces]).Smoothed();
        return closed ? shape.Outward() : shape;
    }

    /// <summary>Spins a profile round the y axis; a radius of 0 closes an end.</summary>
    public static Shape Lathe(int sides, params (float Radius, float Y)[] profile) =>
        Loft(profile.Select(point => Circle(sides).Select(way => new Vector3(way.X * point.Radius, point.Y, way.Y * point.Radius))));

    public static Shape Ball(float radius, int sides = 10) => Ball(radius, radius, radius, sides);

    public static Shape Ball(float x, float y, float z, int sides = 10) =>
        Lathe(sides, [.. Steps(Math.Max(3, sides * 2 / 3)).Select(t => (Maths.Sin(180 * t), -Maths.Cos(180 * t)))]).Scale(x, y, z);

    /// <summary>A box with rounded edges; roundness runs from 0.1 (a crate) to 1 (a ball).</summary>
    public static Shape RoundBox(float width, float height, float depth, float roundness = 0.35f)
    {
        var half = new Vector3(width, height, depth) / 2;
        var radius = MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * roundness;
        float[] latitudes = [-90, -45, -8, 8, 45, 90];
        var rings = latitudes.Select(up => Enumerable.Range(0, 12).Select(i => Corner(up, i / 3 * 90 + 8 + i % 3 * 37)).ToArray())
            .ToArray();
        return Loft([Pole(-1), .. rings, Pole(1)]);

        Vector3[] Pole(int side) => [.. Enumerable.Repeat(new Vector3(0, side * half.Y, 0), 12)];

        Vector3 Corner(float up, float round)
        {
            var side = new Vector3(MathF.Sign(Maths.Sin(round)), MathF.Sign(up), MathF.Sign(Maths.Cos(round)));
            return side * (half - new Vector3(radius)) + radius * Direction(round, 90 - up);
        }
    }

    /// <summary>A post from the ground up, with softened edges.</summary>
    public static Shape Rod(float radius, float height, int sides = 8)
    {
        var edge = MathF.Min(radius, height) * 0.25f;
        return Lathe(sides, (0, 0), (radius - edge, 0), (radius, edge), (radius, height - edge), (radius - edge, height), (0, height));
    }

    public static Shape Cone(float radius, float height, int sides = 8) =>
        Lathe(sides, (0, 0), (radius * 0.85f, 0), (radius, height * 0.08f), (radius * 0.5f, height * 0.55f), (0, height));

    /// <summary>A level ring.</summary>
    public static Shape Ring(float radius, float thickness, int sides = 14) =>
        Lathe(sides, [.. Steps(5).Select(t => (radius + thickness * Maths.Cos(360 * t), thickness * Maths.Sin(360 * t)))]);

    /// <summary>A cut crystal, pointed at both ends.</summary>
    public static Shape Gem(float radius, float height, int sides = 6) =>
        Lathe(sides, (0, -height / 2), (radius, -height / 6), (radius, height / 6), (0, height / 2)).Faceted();

    /// <summary>A closed round limb, horn, tail or branch that curves through points with radii.</summary>
    public static Shape Tube(params (float X, float Y, float Z, float Radius)[] path) =>
        Tube([.. path.Select(point => new Vector4(point.X, point.Y, point.Z, point.Radius))]);

    /// <param name="path">Points, with the radius in W.</param>
    /// <param name="sides">Corners of the cross section.</param>
    /// <param name="smoothness">Rings from each point to the next.</param>
    /// <param name="thickness">Flattens the cross section to this share of its width.</param>
    /// <param name="facing">Which way the flat side faces at a point.</param>
    public static Shape Tube(Vector4[] path, int sides = 6, int smoothness = 2, float thickness = 1, Func<Vector3, Vector3>? facing = null)
    {
        var spine = Steps((path.Length - 1) * smoothness).Select(t => Spline(path, t)).ToArray();
        List<Vector3[]> rings = [];
        var flat = new Vector3(0.02f, 0.01f, 1);
        foreach (var (index, point) in spine.Index())
        {
            var centre = point.AsVector3();
            var along = (spine[Math.Min(index + 1, spine.Length - 1)] - spine[Math.Max(index - 1, 0)]).AsVector3().Normalized();
            var wide = Vector3.Cross(along, facing?.Invoke(centre) ?? flat).Normalized();
            flat = Vector3.Cross(wide, along);
            var radius = MathF.Max(point.W, 0);
            if (index == 0)
                rings.Add([.. Enumerable.Repeat(centre - along * radius * 0.5f, sides)]);
            rings.Add([.. Circle(sides).Select(way => centre + (wide * way.X + flat * way.Y * thickness) * radius)]);
            if (index == spine.Length - 1)
                rings.Add([.. Enumerable.Repeat(centre + along * radius * 0.5f, sides)]);
        }

        return Loft(rings);
    }

    /// <summary>A cushioned plate in the x-y plane: a blade, wing, fin or sign. Its middle must see its whole outline.</summary>
    public static Shape Plate(float thickness, params (float X, float Y)[] outline)
    {
        var middle = new Vector3(outline.Average(point => point.X), outline.Average(point => point.Y), 0);
        (float Size, float Side)[] layers = [(0, -1), (0.75f, -0.85f), (1, 0), (0.75f, 0.85f), (0, 1)];
        return Loft(layers.Select(layer => outline.Select(point =>
            Vector3.Lerp(middle, new Vector3(point.X, point.Y, 0), layer.Size) with { Z = layer.Side * thickness / 2 })));
    }

    /// <summary>A leaf, petal or feather that grows up from the origin and curls towards +z.</summary>
    public static Shape Leaf(float length, float width, float curl = 0.2f) => Tube(
        [new(0, 0, 0, width * 0.08f), new(0, length * 0.45f, length * curl * 0.15f, width / 2), new(0, length, length * curl, 0)],
        sides: 4, thickness: 0.25f);

    public static Shape Star(float radius, float thickness, int points = 5) => Plate(thickness,
        [.. Circle(points * 2).Select((way, i) => way * radius * (i % 2 == 0 ? 1 : 0.5f)).Select(point => (point.X, point.Y))]);

    /// <summary>A level, upward-facing sheet whose height is asked for at each point: ground or water.</summary>
    public static Shape Ground(float width, float depth, float cell, Func<float, float, float> heightAt) => Loft(
        Steps((int)MathF.Ceiling(depth / cell)).Select(v => Steps((int)MathF.Ceiling(width / cell))
            .Select(u => new Vector3((u - 0.5f) * width, heightAt((u - 0.5f) * width, (v - 0.5f) * depth), (v - 0.5f) * depth))),
        closed: false);

    /// <summary>Joins the shapes made for each number from 0 up to the count.</summary>
    public static Shape Many(int count, Func<int, Shape> make) => Shape.Join(Enumerable.Range(0, count).Select(make));

    public static Shape When(bool wanted, Shape shape) => wanted ? shape : Shape.Empty;

    /// <summary>The unit vector at a yaw from +z and an angle down from straight up, in degrees.</summary>
    public static Vector3 Direction(float yaw, float fromUp) =>
        new(Maths.Sin(fromUp) * Maths.Sin(yaw), Maths.Cos(fromUp), Maths.Sin(fromUp) * Maths.Cos(yaw));

    /// <summary>From 0 to 1 in equal steps, both ends included.</summary>
    public static IEnumerable<float> Steps(int count) => Enumerable.Range(0, count + 1).Select(step => (float)step / count);

    static IEnumerable<Vector2> Circle(int sides) =>
        Steps(sides).SkipLast(1).Select(t => new Vector2(Maths.Sin(360 * t), Maths.Cos(360 * t)));

    static Vector4 Spline(Vector4[] points, float t)
    {
        var place = t * (points.Length - 1);
        var index = Math.Min((int)place, points.Length - 2);
        var (b, c, u) = (points[index], points[index + 1], place - index);
        var a = index > 0 ? points[index - 1] : 2 * b - c;
        var d = index + 2 < points.Length ? points[index + 2] : 2 * c - b;
        return b + 0.5f * u * (c - a + u * (2 * a - 5 * b + 4 * c - d + u * (3 * (b - c) + d - a)));
    }
}
