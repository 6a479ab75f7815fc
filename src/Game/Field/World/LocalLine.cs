namespace Greenvine.Game;

/// <summary>A line segment whose ends are offsets from a root object.</summary>
public class LocalLine
{
    public Vector3 v1;
    public Vector3 v2;

    public float Distance(SceneObject? root, Vector3 p, bool isSegment = true)
    {
        var start = v1 + (root != null ? root.Position : Vector3.Zero);
        var direction = v2 - v1;
        var along = direction == Vector3.Zero ? 0 : Vector3.Dot(p - start, direction) / direction.LengthSquared();
        return Vector3.Distance(p, start + direction * (isSegment ? Math.Clamp(along, 0, 1) : along));
    }
}
