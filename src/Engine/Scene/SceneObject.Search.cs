namespace Greenvine.Engine;

// Searches run depth first, in hierarchy order. They pass over what is destroyed, unless they start in a destroyed object.
public sealed partial class SceneObject
{
    /// <summary>Adds a component and, on an active object, runs its creation and enable hooks.</summary>
    public T Add<T>() where T : Component, new() => (T)Add(new T());
    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);
    public T GetOrAdd<T>() where T : Component, new() => Get<T>() is { } found ? found : Add<T>();
    public Component GetOrAdd(Type type) => Get(type) is { } found ? found : Add(type);

    /// <summary>Adds a component whose fields are already set.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        components.Add(component);
        TreeChanged();
        component.SyncState();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match && Sees(component)) return match;
        return null;
    }

    public Component? Get(Type type) => components.Find(component => type.IsInstanceOfType(component) && Sees(component));

    public List<T> GetAll<T>() where T : class
    {
        List<T> found = [];
        Collect(found);
        return found;
    }

    /// <summary>The first component on this object or below it. The object itself is searched even when inactive.</summary>
    public T? GetBelow<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;
        foreach (var child in children)
            if (Enters(child, includeInactive) && child.GetBelow<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetAllBelow<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectBelow(found, includeInactive);
        return found;
    }

    /// <summary>The first component on this object or above it, active or not.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? (Parent is { } parent ? parent.GetAbove<T>() : null);

    public void Collect<T>(List<T> found) where T : class
    {
        foreach (var component in components)
            if (component is T match && Sees(component)) found.Add(match);
    }

    public void CollectBelow<T>(List<T> found, bool includeInactive = false) where T : class
    {
        Collect(found);
        foreach (var child in children)
            if (Enters(child, includeInactive)) child.CollectBelow(found, includeInactive);
    }

    /// <summary>A descendant by a path of names such as "Main/Label", active or not. A closing slash is ignored.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty) return this;

        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? [] : path[(slash + 1)..];
        foreach (var child in children)
            if (Sees(child) && name.SequenceEqual(child.Name) && child.Find(rest) is { } found) return found;
        return null;
    }

    public SceneObject? FindBelow(string name, bool includeInactive = true) => FindBelow(node => node.Name == name, includeInactive);

    /// <summary>The first object that matches, this one included.</summary>
    public SceneObject? FindBelow(Predicate<SceneObject> matches, bool includeInactive = true)
    {
        if (matches(this)) return this;
        foreach (var child in children)
            if (Enters(child, includeInactive) && child.FindBelow(matches, includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>This object and everything below it, active or not.</summary>
    public IEnumerable<SceneObject> Tree()
    {
        yield return this;
        foreach (var child in children)
            if (Sees(child))
                foreach (var node in child.Tree()) yield return node;
    }

    /// <summary>Calls a method by name on every component that has it, and says whether one had.</summary>
    public bool Send(string method, object? argument = null)
    {
        var answered = false;
        foreach (var component in GetAll<Component>()) answered |= component.Call(method, argument);
        return answered;
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        TreeChanged();
    }

    bool Sees(EngineObject other) => IsDestroyed || !other.IsDestroyed;
    bool Enters(SceneObject child, bool includeInactive) => (includeInactive || child.IsActive) && Sees(child);
}
