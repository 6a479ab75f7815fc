namespace Greenvine.Engine;

/// <summary>A renderer that makes its geometry anew for each camera that draws it.</summary>
public abstract class QuadRenderer : Renderer
{
    /// <summary>Adds quads in world space.</summary>
    public abstract void BuildQuads(Camera camera, QuadBuffer quads);
}
