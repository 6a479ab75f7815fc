namespace Greenvine.Game;

/// <summary>The base of plain helpers that drive the widgets of a subtree.</summary>
public class Widget_Wrapper_Base
{
    /// <summary>The object itself or the direct child that has a name.</summary>
    protected static SceneObject? GetChildObject(SceneObject parent, string name)
    {
        var found = parent.Name == name ? parent : parent.Children.FirstOrDefault(child => child.Name == name);
        if (found == null)
            Log.Error("stWidget_WrapperBase : この名前の子供はいない " + name);
        return found;
    }
}
