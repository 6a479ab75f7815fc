namespace Greenvine.Game;

/// <summary>The node paths of a character body, and the ways of hanging things on them.</summary>
public static class ModelNodes
{
    public const string Spine = "Bip001/B_Pelvis/B_Spine/B_Spine1";
    public const string Head = Spine + "/B_Neck/B_Head/D_Head";
    public const string LeftHand = Spine + "/B_Neck/B_L_Clavicle/B_L_UpperArm/B_L_Forearm/B_L_Hand/D_L_hand";
    public const string Back = Spine + "/D_backpack";
    public const string Weapon = "D_weapon";
    public const string RightHand = "D_R_hand";

    /// <summary>Straightens a character's object and gives it the two nodes that tilt and turn its body; returns the inner one.</summary>
    public static SceneObject MakeRoot(SceneObject character, Vector3 offset, Vector3 tilt)
    {
        character.Rotation = Quaternion.Identity;
        var outer = character.AddChild("ModelRootX");
        (outer.LocalPosition, outer.Euler) = (offset, tilt);
        return outer.AddChild("ModelRootY");
    }

    /// <summary>Copies a built-in template to a node's origin and layer; gives null when either is missing.</summary>
    public static SceneObject? Attach(string builtInPath, SceneObject? node) => Attach(BuiltIn.Load<SceneObject>(builtInPath), node);

    public static SceneObject? Attach(SceneObject? template, SceneObject? node)
    {
        if (template == null || node == null)
            return null;

        var copy = template.Clone(node);
        copy.LocalPosition = Vector3.Zero;
        copy.SetLayerBelow(node.Layer);
        return copy;
    }

    public static void Seat(SceneObject part, SceneObject? node)
    {
        part.SetParent(node);
        part.ResetPlacement();
    }

    public static void Empty(SceneObject node)
    {
        foreach (var child in node.Children.ToArray())
            child.Add<Kill>();
    }

    public static void Remove(SceneObject? part)
    {
        if (part != null)
            part.Destroy();
    }

    public static Renderer? FirstChildRenderer(SceneObject part) =>
        part.Children.Select(child => child.Get<Renderer>()).FirstOrDefault(renderer => renderer != null);

    public static SceneObject? Containing(SceneObject root, string text) => root.FindBelow(node => node.Name.Contains(text));
}
