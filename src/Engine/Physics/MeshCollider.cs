namespace Greenvine.Engine;

/// <summary>Ground that rays hit and that gives a navigation surface its height. It sets off no triggers.</summary>
public sealed class MeshCollider : Collider
{
    const float CellSize = 2;

    // Lets a point on an edge belong to the triangles on both sides.
    const float Overlap = 1e-4f;

    [Transient] Dictionary<(int X, int Z), List<int>>? cells;

    public Mesh? Mesh { get; set; }
    public override Bounds WorldBounds => Mesh?.Bounds.Transformed(Owner.WorldMatrix) ?? new(Owner.Position, Vector3.Zero);

    public override bool Intersects(Ray ray, out float distance)
    {
        distance = float.PositiveInfinity;
        if (Mesh == null || !WorldBounds.Intersects(ray, out _) || !Matrix4x4.Invert(Owner.WorldMatrix, out var toLocal)) return false;

        var local = new Ray(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        for (var first = 0; first < Mesh.Indices.Length; first += 3) distance = MathF.Min(distance, Distance(Mesh, first, local));
        return float.IsFinite(distance);
    }

    /// <summary>The top of the ground over or under a point. The object may be turned about the vertical only.</summary>
    public bool TryGetHeight(Vector3 point, out float height)
    {
        height = 0;
        if (Mesh == null) return false;

        var above = Owner.ToLocal(point).WithY(Mesh.Bounds.Max.Y + 1);
        if (!(cells ??= IndexTriangles(Mesh)).TryGetValue(CellOf(above), out var triangles)) return false;

        var drop = float.PositiveInfinity;
        foreach (var first in triangles) drop = MathF.Min(drop, Distance(Mesh, first, new(above, -Vector3.UnitY)));
        if (!float.IsFinite(drop)) return false;

        height = Owner.ToWorld(above.WithY(above.Y - drop)).Y;
        return true;
    }

    static (int X, int Z) CellOf(Vector3 point) => (Maths.FloorToInt(point.X / CellSize), Maths.FloorToInt(point.Z / CellSize));

    static (Vector3, Vector3, Vector3) Corners(Mesh mesh, int first) =>
        (mesh.Positions[mesh.Indices[first]], mesh.Positions[mesh.Indices[first + 1]], mesh.Positions[mesh.Indices[first + 2]]);

    static Dictionary<(int, int), List<int>> IndexTriangles(Mesh mesh)
    {
        Dictionary<(int, int), List<int>> cells = [];
        for (var first = 0; first < mesh.Indices.Length; first += 3)
        {
            var (a, b, c) = Corners(mesh, first);
            var (low, high) = (CellOf(Vector3.Min(a, Vector3.Min(b, c))), CellOf(Vector3.Max(a, Vector3.Max(b, c))));
            for (var x = low.X; x <= high.X; x++)
                for (var z = low.Z; z <= high.Z; z++)
                    (cells.TryGetValue((x, z), out var cell) ? cell : cells[(x, z)] = []).Add(first);
        }

        return cells;
    }

    /// <summary>How far along a ray a triangle lies, from either side; infinite for a miss.</summary>
    static float Distance(Mesh mesh, int first, Ray ray)
    {
        var (a, b, c) = Corners(mesh, first);
        var across = Vector3.Cross(ray.Direction, c - a);
        var lifted = Vector3.Cross(ray.Origin - a, b - a);
        var scale = 1 / Vector3.Dot(b - a, across);
        var (u, v) = (Vector3.Dot(ray.Origin - a, across) * scale, Vector3.Dot(ray.Direction, lifted) * scale);
        var distance = Vector3.Dot(c - a, lifted) * scale;
        return u >= -Overlap && v >= -Overlap && u + v <= 1 + Overlap && distance >= 0 ? distance : float.PositiveInfinity;
    }
}
