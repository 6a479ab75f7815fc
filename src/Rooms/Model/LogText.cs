using System.Globalization;
using System.Text;

namespace Greenvine.Rooms;

/// <summary>
/// What a player wrote, as a log line shows it: between quotes, with anything that could start another line, hide text or close the
/// quote written as an escape, and cut short when long, so that a player's words never read as a line of the program's own.
/// </summary>
public static class LogText
{
    /// <summary>How many characters of a player's text a log line shows at most.</summary>
    public const int LongestShown = 80;

    /// <summary>The text between double quotes, escaped and cut short; "(none)" for none.</summary>
    public static string Quoted(string? text) => text == null ? "(none)" : $"\"{Escaped(text)}\"";

    /// <summary>Of a fault's message, which may repeat what a player sent.</summary>
    public const int LongestFault = 1000;

    /// <summary>The text escaped and cut short, without quotes.</summary>
    public static string Escaped(string text, int longest = LongestShown)
    {
        var shown = new StringBuilder();
        var length = Math.Min(text.Length, longest);
        for (var i = 0; i < length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                var point = char.ConvertToUtf32(c, text[++i]);
                if (IsHidden(CharUnicodeInfo.GetUnicodeCategory(point))) shown.Append(CultureInfo.InvariantCulture, $"\\U{point:X8}");
                else shown.Append(c).Append(text[i]);
                continue;
            }

            shown.Append(c switch
            {
                '\\' => "\\\\",
                '"' => "\\\"",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsSurrogate(c) || IsHidden(CharUnicodeInfo.GetUnicodeCategory(c)) => $"\\u{(int)c:X4}",
                _ => c.ToString(),
            });
        }

        return text.Length > longest ? $"{shown}… ({text.Length} characters)" : shown.ToString();
    }

    /// <summary>Controls, line and paragraph breaks, and the invisible marks that turn or hide the text around them.</summary>
    static bool IsHidden(UnicodeCategory category) => category is UnicodeCategory.Control or UnicodeCategory.LineSeparator
        or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Format or UnicodeCategory.PrivateUse;
}
