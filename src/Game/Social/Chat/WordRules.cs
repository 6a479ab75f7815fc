using System.Globalization;
using System.Text;

namespace Greenvine.Game;

/// <summary>
/// What a player may write, as the world checks every name, comment and chat line that it takes and as a client checks another
/// player's before it shows them: no character that no keyboard types, and no forbidden word, however it is disguised: words are
/// matched on the text's <see cref="Normalise">normal form</see>.
/// </summary>
public static class WordRules
{
    static readonly string[] Forbidden = ["笨蛋", "白痴", "混蛋", "去死", "idiot", "stupid"];

    /// <summary>Whether a comment or a chat line may be shown: every character writable, and no forbidden word.</summary>
    public static bool IsFit(string? text) => text != null && IsWritable(text) && !HasForbiddenWord(text);

    /// <summary>Whether a name may be shown: as <see cref="IsFit"/>, with a letter or digit that can be seen.</summary>
    public static bool IsFitName(string? name) => name != null && IsVisible(name) && IsFit(name);

    /// <summary>Whether the text's normal form holds a forbidden word.</summary>
    public static bool HasForbiddenWord(string text)
    {
        var normal = Normalise(text);
        return Forbidden.Any(word => normal.Contains(word, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The text as the forbidden words are matched against it: compatibility forms made plain (full-width letters, circled digits), then
    /// every character that shows nothing or only marks another (format and joiner characters, combining marks, fillers) and every space
    /// taken out, so that neither a hidden character nor a space splits a word.
    /// </summary>
    public static string Normalise(string text)
    {
        var plain = text.Normalize(NormalizationForm.FormKD);
        var kept = new StringBuilder(plain.Length);
        foreach (var c in plain)
        {
            if (!ShowsNothing(c) && !char.IsWhiteSpace(c) && CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.SpaceSeparator)
                kept.Append(c);
        }

        return kept.ToString().Normalize(NormalizationForm.FormKC);
    }

    /// <summary>Whether the text holds a letter or digit that shows, not only blanks, fillers and marks.</summary>
    public static bool IsVisible(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsLetterOrDigit(rune) && !(rune.IsBmp && ShowsNothing((char)rune.Value))) return true;
        }

        return false;
    }

    /// <summary>Whether the text shows nothing at all: only spaces, fillers, marks and format characters.</summary>
    public static bool IsBlank(string? text) => text == null || text.All(c => char.IsWhiteSpace(c) || ShowsNothing(c));

    public static bool IsWritable(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // Half of a surrogate pair, or bytes that are not UTF-8 at all, come off the wire as the replacement character.
            if (char.IsControl(c) || TurnsDirection(c) || c == '\uFFFD' || IsNoncharacter(c))
                return false;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                if (IsNoncharacter(char.ConvertToUtf32(c, text[i + 1]))) return false;
                i++;
            }
            else if (char.IsSurrogate(c))
                return false;
        }
        return true;
    }

    // The embeddings, overrides and isolates, and the marks that are written as nothing but move what follows them.
    static bool TurnsDirection(char c) => c is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069' or '\u200E' or '\u200F' or '\u061C';

    // The code points that Unicode keeps for a program's own use, never for text: U+FDD0 to U+FDEF, and the last two of every plane.
    static bool IsNoncharacter(int c) => c is >= 0xFDD0 and <= 0xFDEF || (c & 0xFFFE) == 0xFFFE;

    // Format and joiner characters, combining marks, and the letters and symbols that are drawn as an empty space: the Hangul fillers
    // and the blank Braille pattern.
    static bool ShowsNothing(char c) =>
        CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
            or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.Control
        || c is '\u115F' or '\u1160' or '\u3164' or '\uFFA0' or '\u2800' or '\u17B4' or '\u17B5' or '\u180E';
}
