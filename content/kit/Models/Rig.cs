namespace Greenvine.Content;

/// <summary>A skeleton of unrotated bones, each placed in the model's own space.</summary>
public sealed class Rig
{
    readonly OrderedDictionary<string, (string? Parent, Vector3 Position)> bones = [];

    public IEnumerable<string> Names => bones.Keys;

    public Rig Bone(string name, string? parent, float x, float y, float z)
    {
        bones.Add(name, (parent, new Vector3(x, y, z)));
        return this;
    }

    /// <summary>Adds a bone named with "_R_", and its reflection named with "_L_".</summary>
    public Rig Pair(string name, string parent, float x, float y, float z) =>
        Bone(name, parent, x, y, z).Bone(name.Replace("_R_", "_L_"), parent.Replace("_R_", "_L_"), -x, y, z);

    public Vector3 PositionOf(string bone) => bones[bone].Position;

    public Vector3 LocalPositionOf(string bone) => PositionOf(bone) - (bones[bone].Parent is { } parent ? PositionOf(parent) : default);

    public string PathOf(string bone) => bones[bone].Parent is { } parent ? $"{PathOf(parent)}/{bone}" : bone;

    /// <summary>A root whose first child draws the shape over the bones; toon unless materials are given.</summary>
    public SceneObject Dress(string name, Shape shape, params Material[] materials)
    {
        var root = SceneObject.NewTemplate(name);
        var skin = root.AddChild(name + "_m")
            .Add(new SkinnedRenderer { SharedMaterials = materials.Length > 0 ? materials : [Models.Toon()] });
        var nodes = new OrderedDictionary<string, SceneObject>();
        foreach (var (bone, (parent, _)) in bones)
        {
            nodes[bone] = (parent == null ? root : nodes[parent]).AddChild(bone);
            nodes[bone].LocalPosition = LocalPositionOf(bone);
        }

        skin.Bind(shape.ToMesh(bones.Keys), [.. nodes.Values]);
        return root;
    }
}
