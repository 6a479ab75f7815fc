using System.Globalization;
using System.Net;
using System.Text;

namespace Greenvine.Desktop;

/// <summary>Turns a web page into text with the labels' mark-up.</summary>
/// <remarks>
/// Read in a single pass a rule, by hand: a page is read once in a while, and the library of patterns that would do it would stay in
/// memory for the rest of the run.
/// </remarks>
public static class PageText
{
    // Elements whose content is never shown. Their names are matched without regard to case, as the closing tag is to the opening.
    static readonly string[] Unseen = ["head", "script", "style"];

    public static string From(string html)
    {
        var body = WithSpacesJoined(WithoutUnseen(html)).Replace('[', '［').Replace(']', '］');
        var lines = WebUtility.HtmlDecode(WithTagsMarked(body)).Split('\n', StringSplitOptions.TrimEntries);
        return WithBlankLinesJoined(string.Join('\n', lines)).Trim();
    }

    static string Marking(string name, bool end) => (name.ToLowerInvariant(), end) switch
    {
        (['h', >= '1' and <= '6'], false) => "\n[b][00897B]",
        (['h', >= '1' and <= '6'], true) => "[-][/b]\n\n",
        ("p", true) => "\n\n",
        ("li", false) => "\n・",
        ("br", _) or ("div" or "tr" or "ul" or "ol", true) => "\n",
        _ => "",
    };

    // Leaves out the head, scripts and styles with what they hold, comments, and declarations such as the document type.
    static string WithoutUnseen(string html)
    {
        var text = new StringBuilder(html.Length);
        for (var at = 0; at < html.Length;)
        {
            var end = UnseenEnd(html, at);
            if (end < 0) text.Append(html[at++]);
            else at = end;
        }

        return text.ToString();
    }

    // Where the unseen part that begins at a place ends, or -1 when none begins there.
    static int UnseenEnd(string html, int at)
    {
        if (html[at] != '<') return -1;

        foreach (var name in Unseen)
        {
            var after = at + 1 + name.Length;
            // The name must end there: a longer one, such as that of a header's element, is another element.
            if (!IsNamed(html, at + 1, name) || (after < html.Length && (IsWordCharacter(html[after]) || IsJoiner(html[after])))) continue;

            // The element ends at the first closing tag of the same name, which may hold spaces before its bracket.
            for (var close = html.IndexOf("</", after, StringComparison.Ordinal); close >= 0; close = html.IndexOf("</", close + 1, StringComparison.Ordinal))
            {
                if (!IsNamed(html, close + 2, name)) continue;
                var end = close + 2 + name.Length;
                while (end < html.Length && IsSpace(html[end])) end++;
                if (end < html.Length && html[end] == '>') return end + 1;
            }

            break;
        }

        if (string.CompareOrdinal(html, at, "<!--", 0, 4) == 0 && html.IndexOf("-->", at + 4, StringComparison.Ordinal) is >= 0 and var comment)
            return comment + 3;
        if (at + 1 < html.Length && html[at + 1] == '!' && html.IndexOf('>', at + 2) is >= 0 and var declaration)
            return declaration + 1;
        return -1;
    }

    // Each run of white space becomes one space.
    static string WithSpacesJoined(string text)
    {
        var joined = new StringBuilder(text.Length);
        for (var at = 0; at < text.Length; at++)
        {
            if (!IsSpace(text[at])) joined.Append(text[at]);
            else if (at == 0 || !IsSpace(text[at - 1])) joined.Append(' ');
        }

        return joined.ToString();
    }

    // Each tag, opening or closing, named by the letters and digits after its bracket, gives way to its marking.
    static string WithTagsMarked(string body)
    {
        var marked = new StringBuilder(body.Length);
        for (var at = 0; at < body.Length;)
        {
            var end = TagEnd(body, at, out var name, out var closing);
            if (end < 0)
            {
                marked.Append(body[at++]);
                continue;
            }

            marked.Append(Marking(name, closing));
            at = end;
        }

        return marked.ToString();
    }

    static int TagEnd(string body, int at, out string name, out bool closing)
    {
        (name, closing) = ("", false);
        if (body[at] != '<') return -1;

        var start = at + 1;
        closing = start < body.Length && body[start] == '/';
        if (closing) start++;
        var after = start;
        while (after < body.Length && IsWordCharacter(body[after])) after++;
        var bracket = after > start ? body.IndexOf('>', after) : -1;
        if (bracket < 0) return -1;

        name = body[start..after];
        return bracket + 1;
    }

    // Three line breaks or more in a row become two.
    static string WithBlankLinesJoined(string text)
    {
        var joined = new StringBuilder(text.Length);
        for (var at = 0; at < text.Length;)
        {
            var run = 0;
            while (at + run < text.Length && text[at + run] == '\n') run++;
            if (run == 0) joined.Append(text[at++]);
            else
            {
                joined.Append('\n', run >= 3 ? 2 : run);
                at += run;
            }
        }

        return joined.ToString();
    }

    static bool IsNamed(string text, int at, string name)
    {
        if (at + name.Length > text.Length) return false;
        for (var index = 0; index < name.Length; index++)
        {
            if (!IsLetterOf(text[at + index], name[index])) return false;
        }

        return true;
    }

    static bool IsLetterOf(char character, char small) => character == small || character == char.ToUpperInvariant(small);

    static bool IsSpace(char character) => char.IsWhiteSpace(character);

    // The zero-width joiner and non-joiner, which continue a word for where a name ends.
    static bool IsJoiner(char character) => character is '\u200C' or '\u200D';

    // Letters, digits, the marks that sit on a letter, and the joining punctuation such as the underscore.
    static bool IsWordCharacter(char character) => char.GetUnicodeCategory(character) switch
    {
        UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter or UnicodeCategory.ModifierLetter
            or UnicodeCategory.OtherLetter or UnicodeCategory.NonSpacingMark or UnicodeCategory.DecimalDigitNumber
            or UnicodeCategory.ConnectorPunctuation => true,
        _ => false,
    };
}
