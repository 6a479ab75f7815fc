namespace Greenvine.Game;

/// <summary>One content file: its digest, its size, when it is needed and where it lives.</summary>
[WireRecord(NamedKeys = true)]
public class VersionData
{
    /// <summary>The local file is known to match, so it is not hashed again.</summary>
    public bool download;

    /// <summary>The file is downloaded; otherwise it ships with the application.</summary>
    public bool raw;
    public EAssetDownloadTiming timing;
    public string path = "";
    public string hash = "";
    public int required;
    public int split_num;
    public long size;
    public bool update;

    public bool Compare(VersionData target) =>
        (hash, path, required, timing) == (target.hash, target.path, target.required, target.timing)
        && (split_num, size, raw) == (target.split_num, target.size, target.raw);
}
