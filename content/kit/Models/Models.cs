namespace Greenvine.Content;

/// <summary>Turns shapes into objects with renderers.</summary>
public static class Models
{
    public const float Outline = 0.007f;

    /// <summary>Two-step light with an outline, for people, creatures and what they hold.</summary>
    public static Material Toon(string name = "toon", float outline = Outline) =>
        new Material(ShaderNames.Toon) { Name = name }.SetFloat("_OutlineSize", outline);

    /// <summary>Soft light without an outline, for places.</summary>
    public static Material Scenery() => new(ShaderNames.Scenery) { Name = "scenery" };

    /// <summary>A root whose one child draws the shape; toon unless materials are given, one for each section.</summary>
    public static SceneObject ToModel(this Shape shape, string name, params Material[] materials)
    {
        var root = SceneObject.NewTemplate(name);
        root.AddShape(name + "_m", shape, materials);
        return root;
    }

    public static SceneObject AddShape(this SceneObject parent, string name, Shape shape, params Material[] materials)
    {
        var child = parent.AddChild(name);
        child.Add(new MeshRenderer { Mesh = shape.ToMesh(), SharedMaterials = materials.Length > 0 ? materials : [Toon()] });
        return child;
    }
}
