namespace Greenvine.Engine;

/// <summary>A box that moves, turns and scales with its object. A flat one is a rectangle.</summary>
public class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
    public Bounds LocalBounds => new(Center, Vector3.Abs(Size));
    public override Bounds WorldBounds => LocalBounds.Transformed(Owner.WorldMatrix);
    internal override Vector3 Extent => Size;

    public override bool Intersects(Ray ray, out float distance)
    {
        distance = 0;
        if (!Matrix4x4.Invert(Owner.WorldMatrix, out var toLocal)) return false;
        return LocalBounds.Intersects(new(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal)), out distance);
    }
}
