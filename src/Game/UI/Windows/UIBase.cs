namespace Greenvine.Game;

/// <summary>A screen that finds its parts by object name and clones the templates that it keeps.</summary>
public class UIBase : Component
{
    public SceneObject?[] Objects = [];

    [Transient] readonly Dictionary<Type, Dictionary<string, Component>> m_scripts = [];

    /// <summary>Looks in a table made on first use; after adding or renaming children, call <see cref="UpdateScriptList"/>.</summary>
    public T? GetComponentFromName<T>(string key) where T : Component
    {
        if (!m_scripts.ContainsKey(typeof(T)))
            UpdateScriptList<T>();
        return (T?)m_scripts[typeof(T)].GetValueOrDefault(key);
    }

    public void UpdateScriptList<T>() where T : Component
    {
        var byName = m_scripts[typeof(T)] = [];
        foreach (var component in Owner.GetAllBelow<T>(includeInactive: true))
            byName[component.Owner.Name] = component;
    }

    public bool RemoveItems<T>() where T : Component
    {
        var items = Owner.GetAllBelow<T>(includeInactive: true);
        foreach (var item in items)
        {
            item.Owner.SetActive(false);
            item.Owner.Destroy();
        }
        return items.Count > 0;
    }

    public SceneObject? GetObject(string name) => Array.Find(Objects, entry => entry != null && entry.Name == name);

    public SceneObject? InstantiatePrefab(SceneObject parent, string name)
    {
        var template = GetObject(name);
        return template != null ? InstantiatePrefab(parent, template) : null;
    }

    /// <summary>A clone with no parent; none when the object of that name could not be one of <typeparamref name="T"/>.</summary>
    public T? InstantiatePrefab<T>(string name) where T : EngineObject
    {
        var template = GetObject(name);
        return template is T ? template.Clone() as T : null;
    }

    public static SceneObject InstantiatePrefab(SceneObject parent, SceneObject template)
    {
        var clone = template.Clone(parent);
        clone.ResetPlacement();
        Util.SetLayerRecursively(clone, parent.Layer);
        return clone;
    }

    protected override void OnDestroy()
    {
        foreach (var byName in m_scripts.Values)
            byName.Clear();
    }
}
