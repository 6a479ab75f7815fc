namespace Greenvine.Game;

/// <summary>A list of content files under one update stamp.</summary>
[WireRecord(NamedKeys = true)]
public class VersionList
{
    /// <summary>The list was fetched in this run rather than read from its local copy.</summary>
    public bool update;
    public string lastupdate = "";
    public int count;
    public List<VersionData> list = [];

    /// <summary>None for a text that is no version list, or that names a path outside the cache folder.</summary>
    public static VersionList? Parse(string? json) =>
        Json.TryRead(json, out VersionList? parsed) && parsed.list?.TrueForAll(entry => Util.IsSafeAssetPath(entry?.path)) == true
            ? parsed
            : null;

    /// <summary>The entries that <see cref="count"/> vouches for.</summary>
    public IEnumerable<VersionData> Counted() => list.Take(count);

    public VersionData? Find(string path) => list.Find(entry => entry.path == path);

    public VersionData[] GetTimingList(EAssetDownloadTiming timing) => [.. list.Where(entry => entry.timing == timing)];

    public bool Compare(VersionList target) =>
        list.Count == target.list.Count && list.Zip(target.list).All(pair => pair.Second.Compare(pair.First));
}
