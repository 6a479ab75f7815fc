namespace Greenvine.Game;

/// <summary>A line segment whose ends are offsets from a root object.</summary>
public class LocalLine
{
    public Vector3 v1 = new(1, 0, 0);
    public Vector3 v2 = new(-1, 0, 0);

    /// <summary>The point of the line nearest to a point; as a segment, no further than its ends.</summary>
    public Vector3 GetNearestPointZoRedo(SceneObject? root, Vector3 p, bool isSegment = true)
    {
        var offset = root != null ? root.Position : Vector3.Zero;
        var (a, b) = (v1 + offset, v2 + offset);
        if (a == b)
            return a;

        var along = Vector3.Dot(p - a, b - a) / (b - a).LengthSquared();
        if (isSegment)
            along = Math.Clamp(along, 0, 1);
        return a + along * (b - a);
    }

    public float Distance(SceneObject? root, Vector3 p, bool isSegment = true) => Vector3.Distance(p, GetNearestPointZoRedo(root, p, isSegment));

    public float SqrDistance(SceneObject? root, Vector3 p, bool isSegment = true) =>
        Vector3.DistanceSquared(p, GetNearestPointZoRedo(root, p, isSegment));
}

/// <summary>Marks a member that holds lines, so that the scene editor draws them; it changes nothing else.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LocalLineAttribute : Attribute;
