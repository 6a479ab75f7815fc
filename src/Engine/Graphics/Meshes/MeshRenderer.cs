/*
 * Reports a section for each of the mesh's starts, none without a mesh or indices, and moves the
 * mesh's bounds into the world.
 */
namespace Greenvine.Engine;

/// <summary>Draws a mesh at its object's place.</summary>
public class MeshRenderer : Renderer
{
    static readonly Material Plain = new(ShaderNames.Toon);

    public Mesh? Mesh { get; set; }

    public override int SectionCount => Mesh == null || Mesh.Indices.Length == 0 ? 0 : Mesh.SectionStarts.Length;

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Owner.WorldMatrix);

    protected override Material DefaultMaterial => Plain;
}
