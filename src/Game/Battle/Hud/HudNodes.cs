namespace Greenvine.Game;

/// <summary>Reaches the named parts of a battle template, which a template may lack.</summary>
static class HudNodes
{
    public static void Show(SceneObject root, string path, bool shown)
    {
        var node = root.Find(path);
        if (node != null)
            node.SetActive(shown);
    }

    public static T? Part<T>(SceneObject root, string path) where T : Component
    {
        var node = root.Find(path);
        return node != null ? node.Get<T>() : null;
    }

    public static void Write(SceneObject root, string path, string text)
    {
        var label = Part<Label>(root, path);
        if (label != null)
            label.Text = text;
    }
}
