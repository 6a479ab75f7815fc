namespace Greenvine.Engine;

/// <summary>A box along the axes.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    /// <summary>The smallest box that holds the points; an empty one at the origin when there are none.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        var min = points.IsEmpty ? Vector3.Zero : points[0];
        var max = min;
        foreach (var point in points) (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return Between(min, max);
    }

    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public readonly Bounds Including(Bounds other) => Between(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
    public readonly bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;
    public readonly bool Overlaps(Bounds other) => Vector3.LessThanOrEqualAll(Vector3.Abs(Center - other.Center), Extents + other.Extents);

    /// <summary>The smallest box along the axes that holds this one after a transformation.</summary>
    public readonly Bounds Transformed(in Matrix4x4 m) => new(
        Vector3.Transform(Center, m),
        Vector3.Abs(new(m.M11, m.M12, m.M13)) * Size.X + Vector3.Abs(new(m.M21, m.M22, m.M23)) * Size.Y
        + Vector3.Abs(new(m.M31, m.M32, m.M33)) * Size.Z);

    /// <summary>Where a ray enters the box, in lengths of its direction. A ray that starts inside enters at 0.</summary>
    public readonly bool Intersects(Ray ray, out float distance)
    {
        distance = 0;
        var leave = float.PositiveInfinity;
        Vector3 low = Min - ray.Origin, high = Max - ray.Origin;
        for (var axis = 0; axis < 3; axis++)
        {
            var step = ray.Direction[axis];
            if (step == 0)
            {
                if (low[axis] > 0 || high[axis] < 0) return false;
                continue;
            }

            distance = MathF.Max(distance, MathF.Min(low[axis] / step, high[axis] / step));
            leave = MathF.Min(leave, MathF.Max(low[axis] / step, high[axis] / step));
        }

        return distance <= leave;
    }
}
