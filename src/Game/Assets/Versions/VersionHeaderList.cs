namespace Greenvine.Game;

/// <summary>The content server's list of version lists.</summary>
[WireRecord(NamedKeys = true)]
public class VersionHeaderList
{
    public const string FileName = "assetHeader.dat";

    public int count;
    public List<VersionHeader> list = [];

    /// <summary>None for a text that is no header list, or that names a path outside the cache folder.</summary>
    public static VersionHeaderList? Parse(string? json) =>
        Json.TryRead(json, out VersionHeaderList? parsed) && parsed.list?.TrueForAll(entry => Util.IsSafeAssetPath(entry?.path)) == true
            ? parsed
            : null;
}
