/*
 * Reduces a round shape to a core and a world radius, so that a subclass changes the shape by
 * overriding NearestCorePoint, along with the bounds and extent.
 */
namespace Greenvine.Engine;

/// <summary>A sphere that grows with the largest scale of its object.</summary>
public class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public Vector3 WorldCenter => Owner.ToWorld(Center);
    public override Bounds WorldBounds => new(WorldCenter, new Vector3(WorldRadius * 2));
    internal override Vector3 Extent => new(Radius, 0, 0);

    public float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Owner.WorldScale);
            return Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    public override bool Intersects(Ray ray, out float distance)
    {
        var toCenter = NearestCorePoint(ray.At(Vector3.Dot(WorldCenter - ray.Origin, ray.Direction))) - ray.Origin;
        var along = Vector3.Dot(toCenter, ray.Direction);
        // Negative when the ray's line passes outside the radius. With radius 0.5 and a centre 2
        // ahead and 0.3 aside, the half chord is 0.4 and the hit lies at 1.6.
        var halfChordSquared = WorldRadius * WorldRadius - (toCenter.LengthSquared() - along * along);
        var halfChord = MathF.Sqrt(MathF.Max(halfChordSquared, 0));
        // A ray that starts inside hits at 0.
        distance = MathF.Max(along - halfChord, 0);
        return halfChordSquared >= 0 && along + halfChord >= 0;
    }

    /// <summary>The shape is everything within the radius of its core.</summary>
    internal virtual Vector3 NearestCorePoint(Vector3 point) => WorldCenter;
}
