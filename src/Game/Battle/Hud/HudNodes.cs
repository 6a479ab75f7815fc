namespace Greenvine.Game;

/// <summary>
/// Reaches the named parts of a battle template, which a template may lack. A path that does not lead there from the root is
/// looked for by its last name anywhere below, since the look may wrap a part in frames of its own.
/// </summary>
static class HudNodes
{
    public static SceneObject? Node(SceneObject root, string path)
    {
        var node = root.Find(path);
        return node != null ? node : Util.FindOfName(root, path[(path.LastIndexOf('/') + 1)..]);
    }

    public static void Show(SceneObject root, string path, bool shown)
    {
        var node = Node(root, path);
        if (node != null)
            node.SetActive(shown);
    }

    public static T? Part<T>(SceneObject root, string path) where T : Component
    {
        var node = Node(root, path);
        return node != null ? node.Get<T>() : null;
    }

    public static void Write(SceneObject root, string path, string text)
    {
        var label = Part<Label>(root, path);
        if (label != null)
            label.Text = text;
    }

    /// <summary>Shows a long press's balloon with its closing tweens set back to their start.</summary>
    public static void OpenBalloon(SceneObject balloon, UITweenReset? closing)
    {
        if (closing != null)
            closing.SetStart(false);
        balloon.SetActive(true);
    }

    /// <summary>Plays a shown balloon's closing tweens, whose end hides it, or hides it at once when it has none.</summary>
    public static void CloseBalloon(SceneObject? balloon, UITweenReset? closing)
    {
        if (balloon == null || !balloon.IsActive)
            return;
        if (closing != null)
            closing.ResetTweenForward();
        else
            balloon.SetActive(false);
    }
}
