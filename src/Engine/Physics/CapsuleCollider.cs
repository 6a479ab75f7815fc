namespace Greenvine.Engine;

/// <summary>A sphere drawn out along one axis of its object, its up axis unless told otherwise: the shape of a person.</summary>
public sealed class CapsuleCollider : SphereCollider
{
    Vector3 axis = Vector3.UnitY;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set; } = 2;

    /// <summary>The direction it is drawn out along, in its object's space.</summary>
    public Vector3 Axis
    {
        get => axis;
        set
        {
            axis = Vector3.Normalize(value);
            // The trigger step notices a change of size by its measures; a turn of the axis it is told of here.
            isFresh = true;
        }
    }

    internal override Vector3 Extent => new(Radius, Height, 0);
    public override Bounds WorldBounds => new(WorldCenter, new Vector3(WorldRadius * 2) + Vector3.Abs(HalfAxis) * 2);

    Vector3 HalfAxis
    {
        get
        {
            var along = Vector3.TransformNormal(axis, Owner.WorldMatrix);
            var scale = along.Length();
            return scale == 0 ? Vector3.Zero : along / scale * MathF.Max(Height / 2 * scale - WorldRadius, 0);
        }
    }

    internal override Vector3 NearestCorePoint(Vector3 point) => Segments.Nearest(WorldCenter - HalfAxis, WorldCenter + HalfAxis, point);
}
