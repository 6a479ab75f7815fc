namespace Greenvine.Game;

/// <summary>Makes live copies of built-in templates.</summary>
public static class Prefab
{
    /// <summary>An active copy at its parent's origin and on its parent's layer, or at the top level without a parent.</summary>
    public static T Spawn<T>(string path, SceneObject? parent = null) where T : Component =>
        Util.InstantiateInChildren(BuiltIn.Require<SceneObject>(path), parent, false, false, parent != null).Get<T>()!;
}
