/*
 * Describes an upright rectangle whose far edges are worked out from corner and size. A negative
 * size is allowed and counts as empty.
 */
namespace Greenvine.Engine;

/// <summary>A rectangle given by its lowest corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly float Right => X + Width;
    public readonly float Top => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(Right, Top);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public readonly bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>
    /// Right and Top are left out, so a point on the edge between two adjoining rectangles belongs
    /// to only one.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;
    public readonly bool Overlaps(Rect other) => other.X < Right && other.Right > X && other.Y < Top && other.Top > Y;
    /// <summary>
    /// Rectangles that lie apart give a negative size, which IsEmpty reports: 0..1 and 3..4 give
    /// Width 1 - 3 = -2.
    /// </summary>
    public readonly Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
    public readonly Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
}
