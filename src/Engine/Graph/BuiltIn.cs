using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Greenvine.Engine;

/// <summary>The resources that ship with the client: templates written in code, and files made by the content builder.</summary>
public static class BuiltIn
{
    static readonly ConcurrentDictionary<string, object?> Loaded = new(StringComparer.OrdinalIgnoreCase);

    // Resources read from files that were let go of: each is kept, and given again, only while something else still holds it.
    static readonly ConcurrentDictionary<string, WeakReference<object>> LetGo = new(StringComparer.OrdinalIgnoreCase);
    static readonly ConditionalWeakTable<object, string> Origins = [];
    static readonly Dictionary<string, Action<object>?> Fetching = new(StringComparer.OrdinalIgnoreCase);

    public static string Folder { get; set; } = "";

    /// <summary>Raised with the path when a load finds nothing.</summary>
    public static event Action<string>? Missing;

    /// <summary>Where the resource of a path lies below the folder: a bundle whose main asset it is.</summary>
    public static string FileOf(string path) => path.ToLowerInvariant() + ".dat";

    /// <summary>
    /// The resource at a path, or none. A template is dormant and shared: clone it. It can be asked for by a component of its root.
    /// </summary>
    public static T? Load<T>(string path) where T : class
    {
        var found = Find(path);
        if (found == null) Missing?.Invoke(path);
        return found as T ?? (found is SceneObject template ? template.Get<T>() : null);
    }

    public static T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new InvalidOperationException($"There is no built-in {typeof(T).Name} at \"{path}\".");

    /// <summary>
    /// Starts reading the file of a resource on another thread, unless it is loaded or being read already, so that a load in a later
    /// frame finds it at hand rather than reading it then. A load asked for before it comes back reads the file itself, as ever.
    /// </summary>
    /// <param name="arrived">Called on the main thread with the resource, if this read is the one that brings it.</param>
    public static void Prefetch(string path, Action<object>? arrived = null)
    {
        if (Held(path) != null || Templates.Has(path) || path.Contains("..")) return;
        if (Fetching.TryGetValue(path, out var waiting))
        {
            Fetching[path] = waiting + arrived;
            return;
        }

        Fetching.Add(path, arrived);
        Bundle.OpenInBackground(FullFileOf(path), bundle =>
        {
            Fetching.Remove(path, out var told);
            if (bundle?.Main is not { } main || Held(path) != null) return;

            Loaded.TryAdd(path, Remember(main, path));
            told?.Invoke(main);
        }, stays: true);
    }

    public static bool Exists(string path) => Templates.Has(path) || File.Exists(Path.Combine(Folder, FileOf(path)));

    /// <summary>For content recipes: an empty asset that a bundle stores as a link to the built-in one at a path.</summary>
    public static T Link<T>(string path) where T : Asset => (T)Remember(TypeLayout.Of(typeof(T)).Create(), path)!;

    /// <summary>For content recipes: an empty template that a bundle stores as a link to the built-in one at a path.</summary>
    public static SceneObject LinkTemplate(string path) => (SceneObject)Remember(SceneObject.NewTemplate(path), path)!;

    /// <summary>The resource at a path if it is loaded already, else none; safe on any thread.</summary>
    internal static object? IfLoaded(string path) => Held(path);

    /// <summary>
    /// Lets go of the resources, so that those which nothing else holds are collected with the next collection; one that is still
    /// held is given again as it is, and one that was collected is read again, or a template written in code built again, when next
    /// asked for.
    /// </summary>
    public static void ReleaseUnreferenced()
    {
        Templates.ReleaseUnreferenced();
        foreach (var (path, resource) in Loaded)
        {
            if (resource != null && Loaded.TryRemove(path, out _))
            {
                LetGo[path] = new WeakReference<object>(resource);
            }
        }

        foreach (var (path, resource) in LetGo)
        {
            if (!resource.TryGetTarget(out _))
            {
                LetGo.TryRemove(path, out _);
            }
        }
    }

    static object? Held(string path) =>
        Loaded.TryGetValue(path, out var known) ? known : LetGo.TryGetValue(path, out var weak) && weak.TryGetTarget(out var alive) ? alive : null;

    internal static string? PathOf(object resource) => Origins.TryGetValue(resource, out var path) ? path : null;

    static object? Find(string path)
    {
        if (Loaded.TryGetValue(path, out var known)) return known;
        if (LetGo.TryRemove(path, out var weak) && weak.TryGetTarget(out var alive)) return Loaded.GetOrAdd(path, alive);

        var found = Remember(Templates.Find(path) is { } template ? template : Read(path), path);
        return found == null ? null : Loaded.GetOrAdd(path, found);
    }

    // The client's own files stay as they are while it runs, so pictures read from them need not keep their files.
    static object? Read(string path) => path.Contains("..") ? null : Bundle.Open(FullFileOf(path), stays: true)?.Main;

    static string FullFileOf(string path) => Path.GetFullPath(Path.Combine(Folder, FileOf(path)));

    static object? Remember(object? resource, string path)
    {
        if (resource != null) Origins.AddOrUpdate(resource, path);
        return resource;
    }
}
