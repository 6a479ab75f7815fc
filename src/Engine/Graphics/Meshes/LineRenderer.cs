/*
 * Builds one quad per pair of neighbouring points, for the camera it is given. Edge depends only
 * on the point's index, so quads that meet at a point share the same two corners and leave no gap.
 */
namespace Greenvine.Engine;

/// <summary>Draws a ribbon through points, turned towards the camera.</summary>
public sealed class LineRenderer : QuadRenderer
{
    static readonly Material Plain = new(ShaderNames.Sprite);

    public Vector3[] Points { get; set; } = [];
    public bool InWorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 0.02f;
    public float EndWidth { get; set; } = 0.02f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    public override Bounds Bounds
    {
        get
        {
            // Widths are in world units, so they are added after the transform; a growth of one
            // width is half a width on each side.
            var box = Bounds.Around(Points).Transformed(InWorldSpace ? Matrix4x4.Identity : Owner.WorldMatrix);
            return new Bounds(box.Center, box.Size + new Vector3(Math.Max(StartWidth, EndWidth)));
        }
    }

    /// <summary>
    /// A ribbon needs two points; with one, the share in Edge would divide by zero.
    /// </summary>
    public override int SectionCount => Points.Length > 1 ? 1 : 0;

    protected override Material DefaultMaterial => Plain;

    public override void BuildQuads(Camera camera, QuadBuffer quads)
    {
        for (var index = 1; index < Points.Length; index++)
        {
            var quad = quads.AddQuad();
            (quad[0], quad[1]) = Edge(camera, index - 1);
            (quad[3], quad[2]) = Edge(camera, index);
        }
    }

    (QuadVertex Lower, QuadVertex Upper) Edge(Camera camera, int index)
    {
        var share = index / (Points.Length - 1f);
        var point = WorldPoint(index);
        // Neighbours on both sides give the direction; at the ends WorldPoint clamps the index,
        // leaving the single segment there.
        var across = Vector3.Cross(camera.DirectionTo(point), WorldPoint(index + 1) - WorldPoint(index - 1));
        // The floor avoids dividing by zero where points coincide or the line runs straight at the
        // camera; the ribbon then has no width.
        across *= float.Lerp(StartWidth, EndWidth, share) / 2 / Math.Max(across.Length(), 1e-9f);
        var color = Color.Lerp(StartColor, EndColor, share);
        return (new(point - across, new Vector2(share, 0), color), new(point + across, new Vector2(share, 1), color));
    }

    Vector3 WorldPoint(int index)
    {
        var point = Points[Math.Clamp(index, 0, Points.Length - 1)];
        return InWorldSpace ? point : Vector3.Transform(point, Owner.WorldMatrix);
    }
}
