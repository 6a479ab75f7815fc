/*
 * Checks PageText.From, which turns a page's HTML into text with the game's marks, in two ways.
 * Fixed examples show single rules, and random pages are compared with ByPatterns, a slower
 * rendering of the same rules as regular expressions. A change to the rules has to be made in
 * ByPatterns as well, or the random pages will differ.
 */
using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Greenvine.Desktop.Tests;

public sealed partial class PageTextTests
{
    /// <summary>
    /// An element that is never closed loses only its tag, so its content stays. A zero-width
    /// non-joiner counts as part of a word at \b, so a script tag followed by one does not hide its
    /// content; nor does one spelt with a long s.
    /// </summary>
    [Theory]
    [InlineData("<html><head><title>x</title></head><body><h2>News</h2><p>One &amp; two</p></body></html>", "[b][00897B]News[-][/b]\n\nOne & two")]
    [InlineData("<ul><li>a</li><li>b [c]</li></ul>tail", "・a\n・b ［c］\ntail")]
    [InlineData("a<script type=\"x\">if (a < b) {}</SCRIPT >b<!-- <p> -->c<!DOCTYPE html>d", "abcd")]
    [InlineData("<header>top</header><style>p{}</style><br/>x<BR>y", "top\nx\ny")]
    [InlineData("a  \t\n\n b<p>c</p><p></p><p></p>d", "a bc\n\nd")]
    [InlineData("<script>never closed <p>x</p>", "never closed x")]
    [InlineData("<script\u200C>a</script>b<ſcript>c</script>", "abc")]
    public void A_page_becomes_marked_text(string html, string text) => Assert.Equal(text, PageText.From(html));

    // Pages made of the pieces that the rules turn on, in random order, read as the patterns that the rules were first written in read
    // them: every rule of white space, word characters and letter case is the patterns' own.
    [Fact]
    public void A_page_reads_as_the_patterns_read_it()
    {
        string[] pieces =
        [
            "<", ">", "/", "!", "-", "--", "<!--", "-->", "<!", "</", "head", "HEAD", "Head", "header", "script", "SCRIPT", "ſcript", "style",
            "stYle", "h1", "H6", "h7", "p", "P", "li", "br", "div", "tr", "ul", "ol", "span", " ", "  ", "\n", "\n\n\n", "\t", "\u00A0",
            "\u2028", "\u3000", "\u200C", "\u200D", "\u0301", "\u0903", "_", "‿", "1", "٣", "a", "é", "漢", "Ǆ", "ʰ", "[", "]", "&amp;",
            "&lt;", "&#x41;", "=", "\"", "'", "x=\"1\"", "\r", "<script", "<STYLE", "<head", "<ſcript", "</script", "</Style", "</head",
            "</ſcript", "<p", "</p", "<h2", "</h2", "<li", "<br",
        ];
        // The fixed seed gives the same pages in every run, and the loop stops at five differences
        // to keep the failure readable.
        var random = new Random(49);
        List<string> differences = [];
        for (var page = 0; page < 20_000 && differences.Count < 5; page++)
        {
            var html = new StringBuilder();
            for (var count = random.Next(1, 40); count > 0; count--) html.Append(pieces[random.Next(pieces.Length)]);
            var text = html.ToString();
            var (expected, actual) = (ByPatterns(text), PageText.From(text));
            if (expected != actual) differences.Add($"{Escaped(text)}: {Escaped(expected)} against {Escaped(actual)}");
        }

        Assert.Empty(differences);

        static string Escaped(string text) => string.Concat(text.Select(character => character < ' ' || character > '~' ? $"\\u{(int)character:X4}" : $"{character}"));
    }

    static string ByPatterns(string html)
    {
        // Hidden parts go first and leave no space. White space is then collapsed, so every line
        // break added later comes from a tag, and the page's own brackets are widened before the
        // marks bring in theirs.
        var body = Spaces().Replace(Unseen().Replace(html, ""), " ").Replace('[', '［').Replace(']', '］');
        // "<ul><li>a</li><li>b</li></ul>tail" becomes "\n・a\n・b\ntail": an opening li starts a
        // line and its closing tag adds nothing.
        var marked = Tag().Replace(body, tag => (tag.Groups["name"].Value.ToLowerInvariant(), tag.Groups["end"].Success) switch
        {
            (['h', >= '1' and <= '6'], false) => "\n[b][00897B]",
            (['h', >= '1' and <= '6'], true) => "[-][/b]\n\n",
            ("p", true) => "\n\n",
            ("li", false) => "\n・",
            ("br", _) or ("div" or "tr" or "ul" or "ol", true) => "\n",
            _ => "",
        });
        // Entities are decoded only after the tags are gone, so "&lt;p&gt;" stays as text. Empty
        // paragraphs pile up breaks: "c</p><p></p><p></p>d" has six, cut to two.
        var lines = WebUtility.HtmlDecode(marked).Split('\n', StringSplitOptions.TrimEntries);
        return BlankLines().Replace(string.Join('\n', lines), "\n\n").Trim();
    }

    /// <summary>
    /// The \b keeps header from being taken for head, and \1 ignores case too, so &lt;/SCRIPT &gt;
    /// closes &lt;script&gt;.
    /// </summary>
    [GeneratedRegex(@"<(head|script|style)\b.*?</\1\s*>|<!--.*?-->|<![^>]*>", RegexOptions.Singleline | RegexOptions.IgnoreCase)]
    private static partial Regex Unseen();

    /// <summary>
    /// The name must follow "&lt;" or "&lt;/" at once, so "a &lt; b" holds no tag.
    /// </summary>
    [GeneratedRegex(@"<(?<end>/)?(?<name>\w+)[^>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    [GeneratedRegex(@"\n{3,}")]
    private static partial Regex BlankLines();
}
