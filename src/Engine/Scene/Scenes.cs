namespace Greenvine.Engine;

/// <summary>Loads and unloads scenes by name, and searches all that are loaded.</summary>
public static class Scenes
{
    static readonly Scene Persistent = new("Persistent");
    static readonly List<Scene> Loaded = [Persistent, new("Start")];
    static readonly Dictionary<string, SceneAsset> Offered = [];
    static readonly Queue<Action> Changes = [];

    /// <summary>The scene that gets new root objects: the last one that was not loaded additively.</summary>
    public static Scene Current => Loaded[1];
    public static IReadOnlyList<Scene> All => Loaded;

    /// <summary>How many searches of every loaded scene have been made, so that work which searches in every frame can be caught.</summary>
    public static long Searches { get; private set; }

    public static bool CanLoad(string name) => Offered.ContainsKey(name) || Templates.HasScene(name);
    public static Scene? Get(string name) => Loaded.Find(scene => scene.Name == name);
    public static Scene? Of(SceneObject member) => member.Root.Scene;

    /// <summary>Makes an object a root that outlives scene changes.</summary>
    public static void Keep(SceneObject root) => root.MoveToScene(Persistent);

    /// <summary>Loads a scene at the start of the next frame. Unless it is additive, it replaces all others first.</summary>
    public static Operation Load(string name, bool additive = false) => Request(() => LoadNow(name, additive));

    /// <summary>Unloads an additive scene at the start of the next frame.</summary>
    public static Operation Unload(string name) => Request(() =>
    {
        if (Get(name) is { } scene && Loaded.IndexOf(scene) > 1) Remove(scene);
    });

    /// <summary>The first active object of this name, or at this path below an object named by its first step.</summary>
    public static SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        if (slash < 0) return Find(node => node.Name == path);

        var (first, rest) = (path[..slash], path[(slash + 1)..]);
        return Find(node => node.Name == first && node.Find(rest) is { IsActiveInHierarchy: true }) is { } start ? start.Find(rest) : null;
    }

    public static SceneObject? FindByTag(string tag) => Find(node => node.Tag == tag);

    public static SceneObject? Find(Predicate<SceneObject> matches)
    {
        Searches++;
        foreach (var scene in Loaded)
            foreach (var root in scene.RootList)
                if (IsSearched(root, includeInactive: false) && root.FindBelow(matches, includeInactive: false) is { } found) return found;
        return null;
    }

    // Searched every frame by many, so it walks the lists itself rather than through a query.
    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        Searches++;
        foreach (var scene in Loaded)
            foreach (var root in scene.RootList)
                if (IsSearched(root, includeInactive) && root.GetBelow<T>(includeInactive) is { } found) return found;
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        Searches++;
        List<T> found = [];
        foreach (var scene in Loaded)
            foreach (var root in scene.RootList)
                if (IsSearched(root, includeInactive)) root.CollectBelow(found, includeInactive);
        return found;
    }

    public static IEnumerable<SceneObject> Roots(bool includeInactive = true) =>
        Loaded.SelectMany(scene => scene.RootList).Where(root => IsSearched(root, includeInactive));

    static bool IsSearched(SceneObject root, bool includeInactive) => !root.IsDestroyed && (includeInactive || root.IsActive);

    internal static void Offer(SceneAsset scene) => Offered[Path.GetFileNameWithoutExtension(scene.Name)] = scene;

    internal static void Withdraw(SceneAsset scene)
    {
        var name = Path.GetFileNameWithoutExtension(scene.Name);
        if (Offered.GetValueOrDefault(name) == scene) Offered.Remove(name);
    }

    internal static void ApplyChanges()
    {
        for (var count = Changes.Count; count > 0; count--) EngineLoop.Guard(Changes.Dequeue());
    }

    /// <summary>Destroys everything, the persistent objects last.</summary>
    internal static void Clear()
    {
        Changes.Clear();
        Replace(new Scene("Start"));
        DestroyRoots(Persistent);
    }

    static Operation Request(Action change)
    {
        var operation = new Operation();
        Changes.Enqueue(() =>
        {
            operation.Finish();
            change();
        });
        return operation;
    }

    static void LoadNow(string name, bool additive)
    {
        var template = Offered.TryGetValue(name, out var offered) ? offered.Root : Templates.Scene(name);
        var scene = new Scene(name);
        if (additive) Loaded.Add(scene);
        else Replace(scene);

        // Every root is in place before the first creation hook looks for another.
        var roots = TreeCloner.Clone(template).Children.ToArray();
        foreach (var root in roots) root.MoveToScene(scene);
        foreach (var root in roots) root.RefreshActivity();
    }

    static void Replace(Scene scene)
    {
        while (Loaded.Count > 2) Remove(Loaded[^1]);
        DestroyRoots(Current);
        Current.IsLoaded = false;
        Loaded[1] = scene;
    }

    static void Remove(Scene scene)
    {
        DestroyRoots(scene);
        scene.IsLoaded = false;
        Loaded.Remove(scene);
    }

    static void DestroyRoots(Scene scene)
    {
        while (scene.RootList is [var first, ..]) first.DestroyNow();
    }
}
