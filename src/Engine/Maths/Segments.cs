namespace Greenvine.Engine;

/// <summary>Geometry of line segments.</summary>
public static class Segments
{
    public static Vector3 Nearest(Vector3 from, Vector3 to, Vector3 point)
    {
        var along = to - from;
        return along == Vector3.Zero ? from : from + along * Maths.Clamp01(Vector3.Dot(point - from, along) / along.LengthSquared());
    }

    public static Vector2 Nearest(Vector2 from, Vector2 to, Vector2 point) => Nearest(new Vector3(from, 0), new(to, 0), new(point, 0)).XY();

    /// <summary>Positive when a point lies to the left of the line from one point to another.</summary>
    public static float Side(Vector2 from, Vector2 to, Vector2 point) => (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
}
