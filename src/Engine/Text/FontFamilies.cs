namespace Greenvine.Engine;

/// <summary>The families that texts are set in, asked for by name in this order; the launcher looks for the same ones.</summary>
public static class FontFamilies
{
    // Asked for by family, because matching by character yields another region's letter forms: a fallback font that claims
    // Traditional Chinese puts 。 in the corner of its cell.
    public static readonly string[] Chinese =
        ["Noto Sans CJK TC", "Noto Sans TC", "Source Han Sans TC", "Microsoft JhengHei", "PingFang TC", "WenQuanYi Zen Hei"];

    /// <summary>The first of <see cref="Chinese"/> that a list of installed families names, one font a line, its names split by commas.</summary>
    public static string? FirstInstalled(string listed)
    {
        var installed = listed.Split('\n').SelectMany(line => line.Split(',')).Select(name => name.Trim()).ToHashSet(StringComparer.OrdinalIgnoreCase);
        return Array.Find(Chinese, installed.Contains);
    }
}
