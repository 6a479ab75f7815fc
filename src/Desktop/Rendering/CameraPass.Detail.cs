namespace Greenvine.Desktop;

partial class CameraPass
{
    public MeshDetails Details { get; } = new();

    // The mesh to draw for a model: a simpler copy of its own where a pixel at its nearest covers enough of it. A model and its outline
    // are drawn from the same one. One that is not drawn now, but put back with the still part of the picture, keeps its copy.
    Mesh DetailOf(MeshRenderer renderer, in Matrix4x4 model, bool counted = true)
    {
        var mesh = renderer.Mesh!;
        if (pixelAtDepthOne <= 0 || !MeshDetails.Simplifies(mesh))
        {
            return mesh;
        }

        var reach = DrawList.ReachOf(renderer);
        var depth = Vector4.Transform(new Vector4(reach.Center, 1), view.ViewProjection).W - reach.Extents.Length();
        var scale = MathF.Max(model.X.AsVector3().Length(), MathF.Max(model.Y.AsVector3().Length(), model.Z.AsVector3().Length()));
        return depth > 0 && scale > 0 ? Details.For(mesh, pixelAtDepthOne * depth / scale, counted) : mesh;
    }
}
