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
    /// The text as the forbidden words are matched against it, taken by code point: compatibility forms made plain (full-width letters,
    /// circled digits), then only the letters and digits kept, so that nothing between them splits a word (spaces, punctuation, emoji,
    /// format, joiner, tag and variation characters, combining marks, fillers, on any plane); each letter in lower case, with a letter of
    /// another script that is drawn as a Latin one (Cyrillic і, dotless ı, small capital ɪ) taken as that one, and a variant of a
    /// character (癡) taken as the usual form (痴).
    /// </summary>
    public static string Normalise(string text)
    {
        var plain = text.Normalize(NormalizationForm.FormKD);
        var kept = new StringBuilder(plain.Length);
        foreach (var rune in plain.EnumerateRunes())
        {
            if (!Rune.IsLetterOrDigit(rune) || ShowsNothing(rune))
                continue;

            var lower = Rune.ToLowerInvariant(rune);
            if (LookAlikes.TryGetValue(lower.Value, out var folded)) kept.Append(folded);
            else kept.Append(lower.ToString());
        }

        return kept.ToString().Normalize(NormalizationForm.FormKC);
    }

    /// <summary>Letters drawn as a Latin letter, and variants of a character, with the form that the words are written in.</summary>
    static readonly Dictionary<int, char> LookAlikes = Folds(
        // Cyrillic
        ("а", 'a'), ("в", 'b'), ("с", 'c'), ("ԁ", 'd'), ("е", 'e'), ("һ", 'h'), ("і", 'i'), ("ӏ", 'i'), ("ј", 'j'), ("к", 'k'),
        ("м", 'm'), ("н", 'h'), ("о", 'o'), ("р", 'p'), ("ԛ", 'q'), ("ѕ", 's'), ("т", 't'), ("ѵ", 'v'), ("ԝ", 'w'),
        ("х", 'x'), ("у", 'y'), ("ү", 'y'),
        // Greek
        ("α", 'a'), ("β", 'b'), ("ε", 'e'), ("η", 'n'), ("ι", 'i'), ("κ", 'k'), ("ν", 'v'), ("ο", 'o'), ("ρ", 'p'), ("τ", 't'),
        ("υ", 'u'), ("χ", 'x'), ("γ", 'y'),
        // Latin letters without their dot, small capitals and others of the phonetic alphabets
        ("ı", 'i'), ("ȷ", 'j'), ("ᴀ", 'a'), ("ʙ", 'b'), ("ᴄ", 'c'), ("ᴅ", 'd'), ("ᴇ", 'e'), ("ꜰ", 'f'), ("ɢ", 'g'), ("ʜ", 'h'),
        ("ɪ", 'i'), ("ᴊ", 'j'), ("ᴋ", 'k'), ("ʟ", 'l'), ("ᴍ", 'm'), ("ɴ", 'n'), ("ᴏ", 'o'), ("ᴘ", 'p'), ("ǫ", 'q'), ("ʀ", 'r'),
        ("ꜱ", 's'), ("ᴛ", 't'), ("ᴜ", 'u'), ("ᴠ", 'v'), ("ᴡ", 'w'), ("ʏ", 'y'), ("ᴢ", 'z'), ("ɩ", 'i'), ("ɑ", 'a'), ("ɡ", 'g'),
        ("ɒ", 'a'), ("ʋ", 'u'),
        // Variants of the characters of the words
        ("癡", '痴'), ("獃", '呆'));

    static Dictionary<int, char> Folds(params (string From, char To)[] pairs) =>
        pairs.ToDictionary(pair => char.ConvertToUtf32(pair.From, 0), pair => pair.To);

    /// <summary>Whether the text holds a letter or digit that shows, not only blanks, fillers and marks.</summary>
    public static bool IsVisible(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsLetterOrDigit(rune) && !ShowsNothing(rune)) return true;
        }

        return false;
    }

    /// <summary>Whether the text shows nothing at all: only spaces, fillers, marks and format characters.</summary>
    public static bool IsBlank(string? text) => text == null || text.EnumerateRunes().All(rune => Rune.IsWhiteSpace(rune) || ShowsNothing(rune));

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

    // Format and joiner characters (the tag characters among them), combining marks (the variation selectors among them), and the letters
    // and symbols that are drawn as an empty space: the Hangul fillers and the blank Braille pattern.
    static bool ShowsNothing(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
            or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.Control
        || rune.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800 or 0x17B4 or 0x17B5 or 0x180E;
}
