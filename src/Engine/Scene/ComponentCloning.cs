namespace Greenvine.Engine;

/// <summary>Cloning through a component.</summary>
public static class ComponentCloning
{
    /// <summary>Clones the component's object and gives the copy's counterpart of the component.</summary>
    public static T Clone<T>(this T component, SceneObject? parent = null) where T : Component
    {
        var index = component.Owner.GetAll<T>().IndexOf(component);
        return component.Owner.Clone(parent).Components.OfType<T>().ElementAt(index);
    }
}
