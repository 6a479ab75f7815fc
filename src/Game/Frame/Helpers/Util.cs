namespace Greenvine.Game;

/// <summary>Helpers for the object tree, texts and files that know nothing of the game's rules.</summary>
public static partial class Util
{
    /// <summary>Makes an active, unrotated copy of a template under a parent.</summary>
    /// <param name="orgSize">Keeps the template's scale in place of one.</param>
    /// <param name="orgPosition">Keeps the template's local position in place of zero.</param>
    /// <param name="changeLayer">Moves the whole copy to the parent's layer.</param>
    public static SceneObject InstantiateInChildren(
        SceneObject template, SceneObject? parent, bool orgSize = false, bool orgPosition = false, bool changeLayer = true)
    {
        var copy = template.Clone(parent);
        copy.LocalPosition = orgPosition ? template.LocalPosition : Vector3.Zero;
        copy.LocalScale = orgSize ? template.LocalScale : Vector3.One;
        copy.LocalRotation = Quaternion.Identity;
        copy.SetActive(true);
        if (changeLayer && parent != null)
            SetLayerRecursively(copy, parent.Layer);
        return copy;
    }

    public static T InstantiateInChildren<T>(
        SceneObject template, SceneObject? parent, bool orgSize = false, bool orgPosition = false, bool changeLayer = true)
        where T : Component => InstantiateInChildren(template, parent, orgSize, orgPosition, changeLayer).Get<T>()!;

    /// <summary>The existing instance, or a new one when there is none.</summary>
    public static T GetInstance<T>(
        T? instance, SceneObject template, SceneObject? root, bool orgSize = false, bool orgPosition = false, bool changeLayer = true)
        where T : Component => instance != null ? instance : InstantiateInChildren<T>(template, root, orgSize, orgPosition, changeLayer);

    /// <summary>Makes an object that survives scene changes and carries one component.</summary>
    public static T CreatePersistent<T>(string name) where T : Component, new()
    {
        var holder = new SceneObject(name);
        Scenes.Keep(holder);
        return holder.Add<T>();
    }

    public static void SetLayerRecursively(SceneObject target, int layer) => target.SetLayerBelow(layer);

    /// <summary>The first descendant of that name, depth first.</summary>
    public static SceneObject? FindOfName(SceneObject parent, string name) =>
        Descendants(parent).FirstOrDefault(found => found.Name == name);

    public static List<SceneObject> MultiFindOfName(SceneObject parent, string name) =>
        [.. Descendants(parent).Where(found => found.Name == name)];

    /// <summary>Follows a path whose every segment may lie any number of levels below the one before.</summary>
    public static SceneObject? FindOfNameEx(SceneObject parent, string path) =>
        path.Split('/').Aggregate((SceneObject?)parent, (found, name) => found != null ? FindOfName(found, name) : null);

    public static T? FindObjectFromName<T>(SceneObject root, string? name = null) where T : Component =>
        root.GetAllBelow<T>(includeInactive: true).FirstOrDefault(found => name == null || found.Owner.Name.Contains(name));

    public static void SetEnableButton(SceneObject root, bool enable)
    {
        List<Component> controls = [.. root.GetAllBelow<Button>(includeInactive: true), .. root.GetAllBelow<Toggle>(includeInactive: true)];
        foreach (var control in controls)
            control.Enabled = enable;

        var names = string.Concat(controls.Select(control => "\r\n" + control.Owner.Name));
        Log.Info($"{root.Name}將以下的子UIButton設定為{(enable ? "有效" : "無效")}{names}");
    }

    public static void AddUIDepth(SceneObject root, int offset)
    {
        foreach (var panel in root.GetAllBelow<Panel>(includeInactive: true))
            panel.Depth += offset;
    }

    public static bool IsTapScreen() => Input.TouchCount > 0 && Input.GetTouch(0).Phase == Touch.Phases.Began;

    static IEnumerable<SceneObject> Descendants(SceneObject parent) => parent.Tree().Skip(1);
}
