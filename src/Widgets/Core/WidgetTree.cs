namespace Greenvine.Widgets;

/// <summary>Adds things to a screen's tree.</summary>
public static class WidgetTree
{
    /// <summary>Clones a template at a parent's origin, unturned, unscaled and on the parent's layer.</summary>
    public static SceneObject AddChild(this SceneObject parent, SceneObject template)
    {
        var child = template.Clone(parent);
        child.ResetPlacement();
        child.SetLayerBelow(parent.Layer);
        return child;
    }

    /// <summary>Adds a child on the parent's layer with one component.</summary>
    public static T AddChild<T>(this SceneObject parent, string name, Vector2 position = default)
        where T : Component, new()
    {
        var child = parent.AddChild(name);
        child.PlaceAt(position);
        return child.Add<T>();
    }
}
