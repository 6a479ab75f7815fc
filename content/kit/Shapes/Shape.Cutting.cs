namespace Greenvine.Content;

public sealed partial class Shape
{
    /// <summary>The part on which a measure is negative, with the triangles cut along the border.</summary>
    public Shape Clip(Func<Vertex, float> measure) => Split(measure).Inside;

    /// <summary>
    /// Keeps the triangles that face at least one of the eyes and lie at least partly ahead of it. A triangle that faces away from every
    /// eye that will ever see the shape is culled by the rasteriser in every frame, but only after its corners have been worked out.
    /// </summary>
    public Shape FacingAny(IReadOnlyList<(Vector3 Eye, Vector3 Ahead)> eyes) => new(vertices, [.. indices.Chunk(3).Where(face =>
    {
        var (a, b, c) = (vertices[face[0]].Position, vertices[face[1]].Position, vertices[face[2]].Position);
        var facing = Vector3.Cross(b - a, c - a);
        foreach (var (eye, ahead) in eyes)
            if (Vector3.Dot(facing, eye - a) > 0
                && MathF.Max(Vector3.Dot(ahead, a - eye), MathF.Max(Vector3.Dot(ahead, b - eye), Vector3.Dot(ahead, c - eye))) > 0)
                return true;
        return false;
    }).SelectMany(face => face)]);

    /// <summary>Repaints what lies over a plot, with a crisp edge however coarse the triangles are.</summary>
    public Shape Stain(Plot plot, uint rgb) => Stain(v => plot[v.Position.XZ()], inside => inside.Paint(rgb));

    public Shape Stain(Func<Vertex, float> measure, Func<Shape, Shape> paint)
    {
        var (inside, outside) = Split(measure);
        return inside.TriangleCount == 0 ? this : paint(inside) + outside;
    }

    /// <summary>Shares the triangles out among squares of the ground.</summary>
    public IEnumerable<((int X, int Z) Square, Shape Part)> Squares(float size) => indices.Chunk(3)
        .GroupBy(face => SquareOf(vertices[face[0]].Position, size))
        .Select(square => (square.Key, Compact(vertices, square.SelectMany(face => face))));

    internal static (int X, int Z) SquareOf(Vector3 point, float size) => (Maths.FloorToInt(point.X / size), Maths.FloorToInt(point.Z / size));

    (Shape Inside, Shape Outside) Split(Func<Vertex, float> measure)
    {
        var values = Array.ConvertAll(vertices, v => measure(v));
        List<Vertex> corners = [.. vertices];
        List<int> inside = [], outside = [];
        Dictionary<(int, int), int> crossings = [];
        foreach (var face in indices.Chunk(3))
        {
            var count = face.Count(index => values[index] < 0);
            if (count is 0 or 3)
            {
                (count == 3 ? inside : outside).AddRange(face);
                continue;
            }

            var lone = Array.FindIndex(face, index => values[index] < 0 == (count == 1));
            var (a, b, c) = (face[lone], face[(lone + 1) % 3], face[(lone + 2) % 3]);
            var (ab, ac) = (Crossing(a, b), Crossing(a, c));
            (count == 1 ? inside : outside).AddRange(a, ab, ac);
            (count == 1 ? outside : inside).AddRange(ab, b, c, ab, c, ac);
        }

        return (Compact(corners, inside), Compact(corners, outside));

        int Crossing(int first, int second)
        {
            // Always from the inner corner, so that both triangles of an edge get the very same point.
            var (from, to) = values[first] < 0 ? (first, second) : (second, first);
            if (crossings.TryAdd((from, to), corners.Count))
                corners.Add(Blend(vertices[from], vertices[to], values[from] / (values[from] - values[to])));
            return crossings[(from, to)];
        }
    }

    static Vertex Blend(Vertex start, Vertex end, float share) => start with
    {
        Position = Vector3.Lerp(start.Position, end.Position, share),
        Normal = Vector3.Lerp(start.Normal, end.Normal, share).Normalized(),
        Color = Color.Lerp(start.Color, end.Color, share),
        Uv = Vector2.Lerp(start.Uv, end.Uv, share),
    };

    static Shape Compact(IReadOnlyList<Vertex> corners, IEnumerable<int> used)
    {
        Dictionary<int, int> numbers = [];
        int[] renumbered = [.. used.Select(index => numbers.TryAdd(index, numbers.Count) ? numbers.Count - 1 : numbers[index])];
        return new Shape([.. numbers.Keys.Select(index => corners[index])], renumbered);
    }
}
