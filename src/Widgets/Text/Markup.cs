using System.Globalization;
using System.Text;

namespace Greenvine.Widgets;

/// <summary>
/// Reads the codes in label text: [RRGGBB] or [RRGGBBAA] up to [-], and [c], [b], [i], [u], [s] up to [/c] and so on; [[] stands for a
/// bracket that opens no code.
/// </summary>
public static class Markup
{
    const int LongestCode = 8;

    const string OpeningBracket = "[[]";

    // Content is built on several threads, and measures its texts.
    [ThreadStatic] static Stack<Color>? colors;

    static Stack<Color> Colors => colors ??= new();

    /// <summary>The text as a reader sees it, with every line end as a single line feed.</summary>
    public static string Strip(string text)
    {
        List<Letter> letters = [];
        Parse(text, readCodes: true, letters);
        return ToText(letters, letters.Count);
    }

    /// <summary>
    /// What a player wrote, as a label that reads codes shows it: letter for letter, its brackets never read as colours or styles. The game
    /// puts a player's text (a name, a comment, a chat line) into a label through this, or into a text of its own that the label shows.
    /// </summary>
    public static string Plain(string? text) => string.IsNullOrEmpty(text) ? "" : text.Replace("[", OpeningBracket, StringComparison.Ordinal);

    internal static string ToText(List<Letter> letters, int count) =>
        string.Concat(letters.Take(count).Select(letter => char.ConvertFromUtf32(letter.CodePoint)));

    /// <summary>Codes may be left open; brackets that hold no code are ordinary text.</summary>
    internal static void Parse(ReadOnlySpan<char> text, bool readCodes, List<Letter> letters)
    {
        letters.Clear();
        Colors.Clear();
        var style = LetterStyle.None;
        for (var at = 0; at < text.Length;)
        {
            if (readCodes && text[at..].StartsWith(OpeningBracket))
            {
                letters.Add(Styled('[', at, style));
                at += OpeningBracket.Length;
                continue;
            }

            if (readCodes && TryReadCode(text[at..], ref style, out var length))
            {
                at += length;
                continue;
            }

            Rune.DecodeFromUtf16(text[at..], out var rune, out length);
            if (rune.Value == '\n' || !Rune.IsControl(rune))
                letters.Add(Styled(rune.Value, at, style));
            at += length;
        }
    }

    static Letter Styled(int codePoint, int source, LetterStyle style) => Colors.TryPeek(out var color)
        ? new Letter { CodePoint = codePoint, Source = source, Style = style | LetterStyle.Colored, Color = color }
        : new Letter { CodePoint = codePoint, Source = source, Style = style };

    static bool TryReadCode(ReadOnlySpan<char> text, ref LetterStyle style, out int length)
    {
        length = text[0] == '[' ? text[..Math.Min(text.Length, LongestCode + 2)].IndexOf(']') + 1 : 0;
        return length > 2 && TryApply(text[1..(length - 1)], ref style);
    }

    static bool TryApply(ReadOnlySpan<char> code, ref LetterStyle style)
    {
        switch (code)
        {
            case "-":
                Colors.TryPop(out _);
                return true;
            case [var name] when StyleNamed(name) is { } opened:
                style |= opened;
                return true;
            case ['/', var name] when StyleNamed(name) is { } closed:
                style &= ~closed;
                return true;
            case { Length: 6 or 8 } when uint.TryParse(code, NumberStyles.AllowHexSpecifier, null, out var value):
                Colors.Push(FromRgba(code.Length == 6 ? value << 8 | 0xFF : value));
                return true;
            default:
                return false;
        }
    }

    static LetterStyle? StyleNamed(char name) => name switch
    {
        'b' => LetterStyle.Bold,
        'i' => LetterStyle.Italic,
        'u' => LetterStyle.Underline,
        's' => LetterStyle.Strike,
        'c' => LetterStyle.Untinted,
        _ => null,
    };

    static Color FromRgba(uint value) => Color.Hex(value >> 8).WithAlpha((value & 0xFF) / 255f);
}
