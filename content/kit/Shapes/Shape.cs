namespace Greenvine.Content;

/// <summary>Coloured triangles under construction. Every operation gives a new shape, and <c>+</c> joins two.</summary>
public sealed partial class Shape(Vertex[] vertices, int[] indices)
{
    public static readonly Shape Empty = new([], []);

    public IReadOnlyList<Vertex> Vertices => vertices;
    public IReadOnlyList<int> Indices => indices;
    public int TriangleCount => indices.Length / 3;

    public static Shape operator +(Shape a, Shape b) => Join(a, b);

    public static Shape Join(params IEnumerable<Shape> shapes)
    {
        List<Vertex> allVertices = [];
        List<int> allIndices = [];
        foreach (var shape in shapes)
        {
            var first = allVertices.Count;
            allIndices.AddRange(shape.Indices.Select(index => first + index));
            allVertices.AddRange(shape.Vertices);
        }

        return new Shape([.. allVertices], [.. allIndices]);
    }

    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Transform(Matrix4x4.CreateTranslation(offset));

    /// <summary>Turns about the origin by Euler degrees: z, then x, then y.</summary>
    public Shape Turn(float x, float y, float z) => Turn(Rotations.FromEuler(x, y, z));

    public Shape Turn(Quaternion rotation) => Transform(Matrix4x4.CreateFromQuaternion(rotation));

    public Shape Scale(float factor) => Scale(factor, factor, factor);

    public Shape Scale(float x, float y, float z) => Transform(Matrix4x4.CreateScale(x, y, z));

    public Shape Transform(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var moved = Map(v => v with
        {
            Position = Vector3.Transform(v.Position, matrix),
            Normal = Vector3.TransformNormal(v.Normal, forNormals).Normalized(),
        });
        return matrix.GetDeterminant() < 0 ? moved.Rewound() : moved;
    }

    /// <summary>The shape marked as something that the eye reads as solid: where it stands on a field, it has a body.</summary>
    public Shape Solid() => Map(v => v with { Solid = true });

    /// <summary>Whether any of the shape is marked as solid.</summary>
    public bool HasSolid => vertices.Any(v => v.Solid);

    /// <summary>The reflection in x, with "_R_" and "_L_" swapped in its bones' names.</summary>
    public Shape Flipped() => Scale(-1, 1, 1).Map(v => v with { Bone = OtherSide(v.Bone), SecondBone = OtherSide(v.SecondBone) });

    /// <summary>The shape together with its reflection.</summary>
    public Shape Mirrored() => this + Flipped();

    /// <summary>Copies spaced evenly round the y axis.</summary>
    public Shape Around(int count) => Join(Enumerable.Range(0, count).Select(i => Turn(0, 360f * i / count, 0)));

    /// <summary>Moves every point freely, and shades the result smoothly.</summary>
    public Shape Warp(Func<Vector3, Vector3> move) => Map(v => v with { Position = move(v.Position) }).Smoothed();

    /// <summary>Dents the surface by up to the given depth, as for rocks and crowns; a seed always gives the same dents.</summary>
    public Shape Rough(float depth, int seed = 0, float grain = 4) => Warp(p => p + depth * new Vector3(
        Wave(p.Y, p.Z, seed, grain), Wave(p.Z, p.X, seed + 17, grain), Wave(p.X, p.Y, seed + 41, grain)));

    public Shape Map(Func<Vertex, Vertex> change) => new([.. vertices.Select(change)], indices);

    /// <summary>Changes each triangle's own corners, knowing its centre, so that edges between colours stay sharp.</summary>
    public Shape MapFaces(Func<Vertex, Vector3, Vertex> change) =>
        Loose(Faces().SelectMany(face => face.Select(v => change(v, CentreOf(face))))).Welded();

    /// <summary>Keeps the triangles whose centres pass a test.</summary>
    public Shape Where(Func<Vector3, bool> keep) => Loose(Faces().Where(face => keep(CentreOf(face))).SelectMany(face => face)).Welded();

    /// <summary>Shades every triangle flat, as for gems and cut stone.</summary>
    public Shape Faceted() => Loose(Faces().SelectMany(face => face.Select(v => v with { Normal = NormalOf(face).Normalized() })));

    /// <summary>Gives corners that lie on one point one normal.</summary>
    public Shape Smoothed()
    {
        Dictionary<Vector3, Vector3> sums = [];
        foreach (var face in Faces())
            foreach (var corner in face)
                sums[Cell(corner)] = sums.GetValueOrDefault(Cell(corner)) + NormalOf(face);
        return Map(v =>
            v with { Normal = sums.GetValueOrDefault(Cell(v)) is var sum && sum != default ? Vector3.Normalize(sum) : Vector3.UnitY });

        static Vector3 Cell(Vertex v) => Vector3.Round(v.Position * 20000) + Vector3.Zero;
    }

    public Shape InsideOut() => Map(v => v with { Normal = -v.Normal }).Rewound();

    /// <summary>Turns a shape that was wound inwards the right way out.</summary>
    internal Shape Outward()
    {
        var centre = vertices.Aggregate(Vector3.Zero, (sum, v) => sum + v.Position) / vertices.Length;
        return Faces().Sum(face => Vector3.Dot(NormalOf(face), CentreOf(face) - centre)) < 0 ? InsideOut() : this;
    }

    internal IEnumerable<Vertex[]> Faces() => indices.Select(index => vertices[index]).Chunk(3);

    Shape Rewound() => new(vertices, [.. indices.Chunk(3).SelectMany(face => (int[])[face[0], face[2], face[1]])]);

    Shape Welded()
    {
        Dictionary<Vertex, int> known = [];
        var shared = Array.ConvertAll(indices, index =>
            known.TryAdd(vertices[index], known.Count) ? known.Count - 1 : known[vertices[index]]);
        return new Shape([.. known.Keys], shared);
    }

    static Shape Loose(IEnumerable<Vertex> corners)
    {
        var all = corners.ToArray();
        return new Shape(all, [.. Enumerable.Range(0, all.Length)]);
    }

    static Vector3 CentreOf(Vertex[] face) => (face[0].Position + face[1].Position + face[2].Position) / 3;

    static Vector3 NormalOf(Vertex[] face) => Vector3.Cross(face[1].Position - face[0].Position, face[2].Position - face[0].Position);

    static string? OtherSide(string? bone) => bone?.Contains("_R_") == true ? bone.Replace("_R_", "_L_") : bone?.Replace("_L_", "_R_");

    static float Wave(float a, float b, int seed, float grain) =>
        MathF.Sin(a * grain * 1.3f + seed * 2.1f) * MathF.Cos(b * grain + seed * 0.7f + MathF.Sin(a * grain * 2.3f));
}
