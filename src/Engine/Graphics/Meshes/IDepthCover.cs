namespace Greenvine.Engine;

/// <summary>
/// The depth that a picture holds before some things are drawn into it, as far as it is known: what lies wholly behind it, within a
/// part of the picture, cannot pass the depth test there, and so need not be drawn.
/// </summary>
public interface IDepthCover
{
    /// <summary>
    /// Whether the picture holds something nearer than <paramref name="nearest"/> (the clip space's z after the division) at every
    /// pixel that may be drawn between <paramref name="low"/> and <paramref name="high"/> (its x and y after the division).
    /// </summary>
    bool Hides(Vector2 low, Vector2 high, float nearest);
}

public static class DepthCovers
{
    /// <summary>
    /// Whether all that a box in a space holds lies behind what the cover holds, seen through <paramref name="toClip"/> from that
    /// space; never for a box that reaches behind the camera.
    /// </summary>
    public static bool HidesBox(this IDepthCover cover, in Bounds box, in Matrix4x4 toClip)
    {
        var (from, to, nearest) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), float.MaxValue);
        return MeshPieces.Spread(box.Min, box.Max, toClip, ref from, ref to, ref nearest) && cover.Hides(from, to, nearest);
    }
}
