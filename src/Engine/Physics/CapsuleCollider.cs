namespace Greenvine.Engine;

/// <summary>A sphere drawn out along its object's up axis: the shape of a person.</summary>
public sealed class CapsuleCollider : SphereCollider
{
    /// <summary>From tip to tip.</summary>
    public float Height { get; set; } = 2;
    internal override Vector3 Extent => new(Radius, Height, 0);
    public override Bounds WorldBounds => new(WorldCenter, new Vector3(WorldRadius * 2) + Vector3.Abs(HalfAxis) * 2);

    Vector3 HalfAxis => Owner.Up * MathF.Max(Height / 2 * MathF.Abs(Owner.WorldScale.Y) - WorldRadius, 0);

    internal override Vector3 NearestCorePoint(Vector3 point) => Segments.Nearest(WorldCenter - HalfAxis, WorldCenter + HalfAxis, point);
}
