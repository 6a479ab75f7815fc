namespace Greenvine.Game;

/// <summary>The roots of the UI. One persistent camera draws them all, so panel depths alone decide the order.</summary>
public static class SceneUi
{
    public const string SystemTag = "SystemUI";

    /// <summary>Adds a root for the screens of one scene.</summary>
    public static SceneObject Root(SceneObject scene)
    {
        var root = scene.AddChild("UI Root");
        root.Layer = Layers.UI;
        root.Add<Panel>();
        root.Add<UiRoot>();
        return root;
    }
}
