using System.Net;
using System.Text.RegularExpressions;

namespace Greenvine.Desktop;

/// <summary>Turns a web page into text with the labels' mark-up.</summary>
public static partial class PageText
{
    public static string From(string html)
    {
        var body = Spaces().Replace(Unseen().Replace(html, ""), " ").Replace('[', '［').Replace(']', '］');
        var marked = Tag().Replace(body, tag => (tag.Groups["name"].Value.ToLowerInvariant(), tag.Groups["end"].Success) switch
        {
            (['h', >= '1' and <= '6'], false) => "\n[b][00897B]",
            (['h', >= '1' and <= '6'], true) => "[-][/b]\n\n",
            ("p", true) => "\n\n",
            ("li", false) => "\n・",
            ("br", _) or ("div" or "tr" or "ul" or "ol", true) => "\n",
            _ => "",
        });
        var lines = WebUtility.HtmlDecode(marked).Split('\n', StringSplitOptions.TrimEntries);
        return BlankLines().Replace(string.Join('\n', lines), "\n\n").Trim();
    }

    [GeneratedRegex(@"<(head|script|style)\b.*?</\1\s*>|<!--.*?-->|<![^>]*>", RegexOptions.Singleline | RegexOptions.IgnoreCase)]
    private static partial Regex Unseen();

    [GeneratedRegex(@"<(?<end>/)?(?<name>\w+)[^>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    [GeneratedRegex(@"\n{3,}")]
    private static partial Regex BlankLines();
}
