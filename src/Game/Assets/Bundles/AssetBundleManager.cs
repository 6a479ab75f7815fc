using System.Diagnostics.CodeAnalysis;

namespace Greenvine.Game;

/// <summary>The entry point to packaged content: it fetches and opens bundles and caches their assets by reference count.</summary>
public partial class AssetBundleManager : Component
{
    public const string sExtension = FileManager.c_sFILE_EXT;

    const int ASSET_CACHE_MAX = 1024;
    const int RemovalsPerFrame = 100;

    static AssetBundleManager? sInstance;

    [Transient] readonly AssetCache m_aObjectRefs = new(ASSET_CACHE_MAX);
    bool m_bLoad;
    int mRequestCnt;

    public static AssetBundleManager Instance
    {
        get
        {
            if (sInstance != null)
                return sInstance;

            var owner = new SceneObject(nameof(AssetBundleManager));
            Scenes.Keep(owner);
            return owner.Add<AssetBundleManager>();
        }
    }

    public static int ReqCount => Instance.mRequestCnt;

    public bool IsLoading => m_bLoad;

    internal static bool HasInstance => sInstance != null;

    static AssetCache Cache => Instance.m_aObjectRefs;

    /// <summary>The cache key of a path: its folder as written and its file name in lower case.</summary>
    // Kept, because a battle asks after the same few paths every frame, and each tag costs several new strings.
    public static string GetTag(string path) => Tags.GetOrAdd(path, MakeTag);

    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> Tags = new();

    static string MakeTag(string path)
    {
        var nameStart = path.AsSpan().LastIndexOfAny('/', '\\') + 1;
        var folder = nameStart == 0 ? "" : path[..(nameStart - 1)];
        return folder.Replace('\\', '/') + "/" + path[nameStart..].ToLowerInvariant();
    }

    /// <summary>The main asset and sub-assets, with one more reference, once loaded; until then none, and a load is started.</summary>
    public static object?[]? Load(string mainasset, string[]? subasset = null)
    {
        var key = GetTag(mainasset);
        if (Cache.Exist(key))
            return Get(key);

        Instance.UnloadCache();
        Instance.Run(Instance.Download(key, subasset ?? []));
        return null;
    }

    public static object?[]? Load(VersionData data) => Load(data.path);

    /// <summary>The loaded objects, with one more reference; none while the bundle is not loaded.</summary>
    public static object?[]? Get(string mainasset)
    {
        Log.Info("part 2:" + mainasset);
        if (!TryGetComplete(mainasset, out var entry))
        {
            Log.Info("part 5: return  null!");
            return null;
        }

        entry.refCount++;
        return [.. entry.objectList];
    }

    public static object?[]? Get(VersionData data) => Get(data.path);

    /// <summary>The main asset alone, as <see cref="Get(string)"/> gives it.</summary>
    public static T? Get<T>(string mainasset)
        where T : class => Get(mainasset)?.FirstOrDefault() as T;

    public static bool IsLoad(string mainasset) => TryGetComplete(mainasset, out _);

    public static bool IsLoad(VersionData data) => IsLoad(data.path);

    public static bool IsLoad(IEnumerable<VersionData> data) => data.All(IsLoad);

    public static bool IsLoad(IEnumerable<string> paths) => paths.All(IsLoad);

    /// <summary>No load is running; one that failed has ended too.</summary>
    public static bool IsLoadAll() => ReqCount == 0;

    public static bool IsExistObjectRefs(string path) => Cache.Exist(GetTag(path));

    /// <summary>Gives one reference back, or cancels the entry if it is still loading.</summary>
    public static void Unload(string mainasset, bool isRemove = true)
    {
        var key = GetTag(mainasset);
        var entry = Cache.Get(key);
        if (entry == null)
        {
            Log.Warning("Notfound " + key);
        }
        else if (!entry.CancelIfLoading())
        {
            entry.refCount = Math.Max(0, entry.refCount - 1);
            if (entry.refCount == 0 && isRemove)
                RemoveFromCache(key);
        }

        Instance.StopLoadingIfEmpty();
    }

    public static void UnloadAll()
    {
        Cancel();
        Cache.Clear();
        Instance.m_bLoad = false;
    }

    /// <summary>Drops everything but master tables and sounds (music and voices alike), whatever its references.</summary>
    public static Steps UnloadForce()
    {
        Cancel();
        var removed = 0;
        foreach (var key in Cache.Keys.Where(key => !key.Contains("Sound", StringComparison.Ordinal) && !key.Contains("Master", StringComparison.Ordinal)))
        {
            RemoveFromCache(key);
            if (++removed % RemovalsPerFrame != 0)
                continue;

            ConnectingIcon.DispRequest("加   載   中");
            yield return Wait.Frame;
        }

        Instance.m_bLoad = false;
    }

    public static void Cancel()
    {
        foreach (var entry in Cache.Values)
            entry.CancelIfLoading();
    }

    /// <summary>Takes the cache key as it is given.</summary>
    public static void Cancel(string path) => Cache.Get(path)?.CancelIfLoading();

    /// <summary>Takes the cache key as it is given.</summary>
    public static bool IsCanceled(string path) => Cache.Get(path)?.state == EState.eCancel;

    protected override void OnCreate()
    {
        if (sInstance != null)
        {
            Owner.Destroy();
            return;
        }

        sInstance = this;
        Owner.Name = nameof(AssetBundleManager);
    }

    static bool TryGetComplete(string path, [NotNullWhen(true)] out ObjectInfo? entry)
    {
        entry = Cache.Get(GetTag(path));
        return entry?.state == EState.eComplete;
    }

    static void RemoveFromCache(string key)
    {
        Log.Warning("キャッシュから削除 " + key);
        Cache.Remove(key, bDestroy: true);
    }

    // A full cache gives up an unused entry if it has one, before its own eviction takes one that may be in use.
    void UnloadCache()
    {
        if (m_aObjectRefs.Count < ASSET_CACHE_MAX)
            return;

        var unused = Array.FindIndex(m_aObjectRefs.Values, entry => entry is { state: EState.eComplete, refCount: 0 });
        if (unused >= 0)
            m_aObjectRefs.Remove(m_aObjectRefs.Keys[unused], bDestroy: true);

        StopLoadingIfEmpty();
    }

    void StopLoadingIfEmpty()
    {
        if (m_aObjectRefs.Count == 0)
            m_bLoad = false;
    }
}
