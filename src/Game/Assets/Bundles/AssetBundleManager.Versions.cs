namespace Greenvine.Game;

public partial class AssetBundleManager
{
    public const string sOLD_ASSET_FILE = "old_version" + sExtension;

    [Transient] public readonly OrderedDictionary<string, VersionData> m_vVersionList = [];
    [Transient] public readonly List<VersionList> m_sVersionHeader = [];
    [Transient] public VersionHeaderList? m_sVersionInfo;

    // The timings' own places in the arrays below. They are kept in arrays rather than in dictionaries keyed by the timing: the code of
    // a dictionary keyed by one of the game's enums is compiled when it is first used, which was in one of a battle's first frames.
    const int TimingCount = (int)EAssetDownloadTiming.eLAUNCH + 1;

    // The lists' paths of each timing, in the lists' order, for what a battle asks of them every frame; made again once the lists change.
    [Transient] readonly List<string>?[] m_timingPaths = new List<string>?[TimingCount];
    [Transient] (int Lists, int Entries) m_timingPathsOf;

    public static void ClearVersionInfo()
    {
        Instance.m_sVersionHeader.Clear();
        Instance.m_vVersionList.Clear();
        Array.Clear(Instance.m_timingPaths);
    }

    public static void RegistVersionInfo(VersionList list)
    {
        Instance.m_sVersionHeader.Add(list);
        Array.Clear(Instance.m_timingPaths);
        foreach (var version in list.Counted())
            RegistVersionInfo(version.path, version);
    }

    public static void RegistVersionInfo(string path, VersionData version)
    {
        if (Util.IsSafeAssetPath(path))
            Instance.m_vVersionList[path.Replace('\\', '/')] = version;
        else
            Log.Error($"Refused the content path \"{path}\", which leaves the cache folder.");
    }

    public static VersionData? GetVersionInfo(string path) => Instance.m_vVersionList.GetValueOrDefault(GetTag(path));

    public static bool ExistVersionInfo(string path) => GetVersionInfo(path) != null;

    public static bool IsExistAsset(string path) => ExistVersionInfo(path);

    public static List<VersionData> GetAllList() => [.. Instance.m_sVersionHeader.SelectMany(versions => versions.list)];

    // A battle asks for its own list every frame, so this does not copy the whole list first.
    public static List<VersionData> GetList(EAssetDownloadTiming timing)
    {
        List<VersionData> found = [];
        foreach (var versions in Instance.m_sVersionHeader)
        {
            foreach (var entry in versions.list)
            {
                if (entry.timing == timing)
                    found.Add(entry);
            }
        }

        return found;
    }

    /// <summary>Whether a bundle of this timing is listed and not loaded yet; it makes no list to find out.</summary>
    /// <remarks>
    /// It asks, path by path, what <see cref="AssetLoader.IsNeedLoad"/> asks, each a use of its bundle as <see cref="IsLoad(string)"/>
    /// is; asked every frame of a battle, it finds each path's entry in the cache once, until the cache gains or loses one.
    /// </remarks>
    public static bool IsAnyToLoad(EAssetDownloadTiming timing)
    {
        var paths = Instance.PathsOf(timing);
        var places = Instance.PlacesOf(timing, paths);
        for (var index = 0; index < paths.Count; index++)
        {
            var entry = places[index] is { } place ? Cache.Use(place) : null;
            if (entry?.state != EState.eComplete && ExistVersionInfo(paths[index]))
                return true;
        }

        return false;
    }

    // Where each of a timing's paths stands in the bundle cache, as last found.
    [Transient] readonly (List<string>? Paths, int Version, List<object?>? Places)[] m_timingPlaces = new (List<string>?, int, List<object?>?)[TimingCount];

    // A timing that the game does not name is looked for each time, and kept nowhere.
    static int SlotOf(EAssetDownloadTiming timing) => (uint)timing < TimingCount ? (int)timing : -1;

    List<object?> PlacesOf(EAssetDownloadTiming timing, List<string> paths)
    {
        var slot = SlotOf(timing);
        var kept = slot >= 0 ? m_timingPlaces[slot] : default;
        if (kept.Places != null && kept.Paths == paths && kept.Version == m_aObjectRefs.Version)
            return kept.Places;
        var places = kept.Places ?? [];
        places.Clear();
        foreach (var path in paths)
            places.Add(m_aObjectRefs.Find(GetTag(path)));
        if (slot >= 0)
            m_timingPlaces[slot] = (paths, m_aObjectRefs.Version, places);
        return places;
    }

    // The lists are added to only through RegistVersionInfo, but they are the manager's to read: one grown or shrunk elsewhere is
    // listed again too.
    List<string> PathsOf(EAssetDownloadTiming timing)
    {
        var entries = 0;
        foreach (var versions in m_sVersionHeader)
            entries += versions.list.Count;
        if ((m_sVersionHeader.Count, entries) != m_timingPathsOf)
        {
            Array.Clear(m_timingPaths);
            m_timingPathsOf = (m_sVersionHeader.Count, entries);
        }

        var slot = SlotOf(timing);
        if (slot >= 0 && m_timingPaths[slot] is { } kept)
            return kept;
        List<string> paths = [];
        foreach (var versions in m_sVersionHeader)
        {
            foreach (var entry in versions.list)
            {
                if (entry.timing == timing)
                    paths.Add(entry.path);
            }
        }

        if (slot >= 0)
            m_timingPaths[slot] = paths;
        return paths;
    }

    public static List<VersionData> GetRequireList() => GetAllList().FindAll(entry => entry.required > 0);

    /// <summary>The launch content that is new or changed since the last complete start, then that which has gone missing.</summary>
    public static List<VersionData> GetLaunchUpdateFiles(List<VersionData> old)
    {
        var withRequired = Preferences.Has(GameDefine.sKEY_ALL_ASSET_DOWNLOAD);
        var held = old.Select(entry => (entry.path, entry.hash)).ToHashSet();
        var downloadable = Instance.m_vVersionList.Values.Where(entry => entry.raw).ToList();

        var changed = downloadable
            .Where(entry => IsLaunchContent(entry) || (withRequired && entry.required != 0))
            .Where(entry => !held.Contains((entry.path, entry.hash)));
        var missing = downloadable.Where(entry => IsLaunchContent(entry) && !IsCached(entry.path + sExtension));
        return [.. changed.Union(missing)];
    }

    /// <summary>Records the versions that the device holds, for the next start to compare with.</summary>
    public static void SaveVersionInfo() =>
        FileManager.SaveLocalEncrypt(Util.GetAssetFullPath(sOLD_ASSET_FILE), Json.Write(new VersionList { list = GetAllList() }));

    /// <summary>The entries that the device had at its last complete start; an unreadable file counts as absent.</summary>
    public static List<VersionData> LoadVersionInfoLocal()
    {
        if (VersionList.Parse(ReadCached(sOLD_ASSET_FILE)) is { } complete)
            return complete.list;

        if (VersionHeaderList.Parse(ReadCached(VersionHeaderList.FileName)) is not { } headers)
            return [];

        return [.. headers.list.Take(headers.count).SelectMany(header => VersionList.Parse(ReadCached(header.path))?.Counted() ?? [])];
    }

    internal static string? ReadCached(string name) => IsCached(name) ? FileManager.LoadFromLocal(Util.GetAssetFullPath(name)) : null;

    static bool IsCached(string name) => FileManager.IsExist(Util.GetAssetFullPath(name));

    static bool IsLaunchContent(VersionData entry) => entry.timing == EAssetDownloadTiming.eLAUNCH;
}
