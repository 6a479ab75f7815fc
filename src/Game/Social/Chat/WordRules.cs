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
    /// <summary>The most 16-bit units that a player's name holds, as the world takes it and the name's input allows.</summary>
    public const int LongestName = 7;

    /// <summary>The most 16-bit units that a profile's comment holds.</summary>
    public const int LongestComment = 40;

    /// <summary>The most 16-bit units that one chat line holds: as the world takes it, as the chat's input allows, as a room shows it.</summary>
    public const int LongestChatLine = 60;

    static readonly string[] Forbidden = ["笨蛋", "白痴", "混蛋", "去死", "idiot", "stupid"];

    /// <summary>Whether a comment or a chat line may be shown: every character writable, and no forbidden word.</summary>
    public static bool IsFit(string? text) => text != null && IsWritable(text) && !HasForbiddenWord(text);

    /// <summary>Whether a chat line may be shown: as <see cref="IsFit"/>, and no longer than the world takes a line.</summary>
    public static bool IsFitChatLine(string? line) => line != null && line.Length <= LongestChatLine && IsFit(line);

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
    /// another script, or of the Latin alphabet's extensions, that is drawn as a letter from a to z (Cyrillic і, Armenian օ, Lisu ꓢ, Cherokee Ꭲ, Coptic ⲟ, dotless ı,
    /// small capital ɪ, barred ɨ) taken as that one, and a variant of a character (癡, 渾) taken as the form that the words are written in
    /// (痴, 混).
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
            if (LookAlikes.TryGetValue(rune.Value, out var folded) || LookAlikes.TryGetValue(lower.Value, out folded)
                || LookAlikes.TryGetValue(Rune.ToUpperInvariant(rune).Value, out folded))
                kept.Append(folded);
            else
                kept.Append(lower.ToString());
        }

        return kept.ToString().Normalize(NormalizationForm.FormKC);
    }

    /// <summary>
    /// Letters drawn as a Latin letter, and variants of a character, with the form that the words are written in. Compatibility forms
    /// (full-width, mathematical, circled, superscript letters) and letters with a mark that comes off are already plain by the text's
    /// decomposition; these are the letters that no decomposition makes plain. Capitals are listed where they are drawn as another letter
    /// than their small form is (Greek Η as h, its small η as n).
    /// </summary>
    static readonly Dictionary<int, string> LookAlikes = Folds(
        // Latin letters with a hook, stroke, bar, tail or curl that is part of the letter; small capitals; dotless, script and other
        // letters of the phonetic alphabets
        ("a", "ᴀᶏẚⱥɑɒ"), ("b", "ƀƃɓʙᵬᶀꞗ"), ("c", "ƈȼɕᴄꞓꞔ\U0001DF1D"), ("d", "đƌȡɖɗᴅᵭᶁᶑꟈ"), ("e", "ɇᴇᶒⱸꬴ"), ("f", "ƒᵮᶂꜰꞙ"),
        ("g", "ǥɠɡɢʛᶃꞡ"), ("h", "ħɦʜⱨꞕ"), ("i", "ıɨɪᶖɩ\U0001DF1A"), ("j", "ȷɉʝᴊ"), ("k", "ƙᴋᶄⱪꝁꝃꝅꞣ"),
        ("l", "ŀłƚȴɫɬɭʟᴌᶅⱡꝉꞎꬷꬸꬹ\U0001DF04\U0001DF11\U0001DF13"), ("m", "ɱᴍᵯᶆꬺ"), ("n", "ƞȵɲɳɴᵰᶇꞑꞥꬻ"),
        ("o", "øᴏⱺꝋꝍ\U0001DF1B"), ("p", "ƥᴘᵱᵽᶈꝑꝓꝕ"), ("q", "ɋʠꝗꝙꞯ"), ("r", "ɍɼɽɾʀᵲᵳᶉꞧꭆꭉꭋ\U0001DF16"),
        ("s", "ȿʂᵴᶊꜱꞩꟊ\U0001DF1E"), ("t", "ŧƫƭȶʈᴛᵵⱦ\U0001DF09"), ("u", "ᴜᶙꞹꭎꭒʋʊ"), ("v", "ᴠᶌⱱⱴꝟ"), ("w", "ᴡⱳ"),
        ("x", "ᶍꭖꭗꭘꭙ"), ("y", "ƴɏʏỿꭚ"), ("z", "ƶȥɀʐʑᴢᵶᶎⱬ"),
        // Cyrillic
        ("a", "аА"), ("b", "вВьЬ"), ("c", "сСҫҪ"), ("d", "ԁ"), ("e", "еЕҽҾ"), ("g", "Ԍ"), ("h", "һҺнН"), ("i", "іІӏӀ"),
        ("j", "јЈ"), ("k", "кК"), ("m", "мМ"), ("n", "п"), ("o", "оО"), ("p", "рР"), ("q", "ԛԚ"), ("r", "г"), ("s", "ѕЅ"),
        ("t", "тТ"), ("v", "ѵѴ"), ("w", "ԝԜ"), ("x", "хХҳҲ"), ("y", "уУүҮ"),
        // Greek
        ("a", "αΑ"), ("b", "βΒ"), ("c", "ϲϹ"), ("e", "εΕ"), ("h", "Η"), ("i", "ιΙ"), ("j", "ϳͿ"), ("k", "κΚ"), ("m", "Μ"),
        ("n", "ηΝ"), ("o", "οΟ"), ("p", "ρΡϱ"), ("t", "τΤ"), ("u", "υ"), ("v", "ν"), ("w", "ω"), ("x", "χΧ"), ("y", "γΥ"),
        ("z", "Ζ"),
        // Armenian
        ("g", "ց"), ("h", "հ"), ("j", "յ"), ("l", "Լ"), ("n", "ոռ"), ("o", "օՕ"), ("q", "զգ"), ("s", "Տ"), ("u", "սՍ"),
        ("w", "ա"),
        // Lisu, whose letters are drawn as Latin capitals
        ("a", "ꓮ"), ("b", "ꓐ"), ("c", "ꓚ"), ("d", "ꓓ"), ("e", "ꓰ"), ("f", "ꓝ"), ("g", "ꓖ"), ("h", "ꓧ"), ("i", "ꓲ"), ("j", "ꓙ"),
        ("k", "ꓗ"), ("l", "ꓡ"), ("m", "ꓟ"), ("n", "ꓠ"), ("o", "ꓳ"), ("p", "ꓑ"), ("s", "ꓢ"), ("t", "ꓔ"), ("u", "ꓴ"), ("v", "ꓦ"),
        ("w", "ꓪ"), ("x", "ꓫ"), ("y", "ꓬ"), ("z", "ꓜ"),
        // Cherokee, by its capitals (a small letter is taken as its capital)
        ("a", "Ꭺ"), ("b", "Ᏼᏼ"), ("c", "ᏟᏣ"), ("d", "Ꭰ"), ("e", "Ꭼ"), ("g", "ᏀᏩ"), ("h", "ᎻᏂ"), ("i", "Ꭵ"), ("j", "Ꭻ"),
        ("k", "Ꮶ"), ("l", "Ꮮ"), ("m", "Ꮇ"), ("p", "Ꮲ"), ("r", "ᎡᏒ"), ("s", "ᏚᏕ"), ("t", "Ꭲ"), ("v", "Ꮩ"), ("w", "ᎳᏔ"),
        ("z", "Ꮓ"),
        // Canadian syllabics drawn as Latin capitals
        ("a", "ᗩ"), ("b", "ᗷ"), ("c", "ᑕ"), ("d", "ᗪ"), ("e", "ᕮ"), ("f", "ᖴ"), ("h", "ᕼ"), ("j", "ᒍ"), ("l", "ᒪ"), ("m", "ᗰ"),
        ("n", "ᑎ"), ("p", "ᑭ"), ("q", "ᑫ"), ("r", "ᖇ"), ("s", "ᔕ"), ("u", "ᑌ"), ("v", "ᐯ"), ("w", "ᗯ"),
        // Coptic
        ("a", "Ⲁⲁ"), ("b", "Ⲃ"), ("c", "Ⲥⲥ"), ("e", "ⲉ"), ("i", "Ⲓⲓ"), ("k", "Ⲕⲕ"), ("m", "Ⲙ"), ("n", "Ⲛ"), ("o", "Ⲟⲟ"),
        ("p", "Ⲣⲣ"), ("t", "Ⲧ"), ("u", "ⲩ"), ("w", "ⲱ"), ("x", "Ⲭⲭ"), ("y", "Ⲩ"),
        // Variants of the characters of the words: the Traditional and Simplified spellings, and older forms
        ("混", "渾浑"), ("蛋", "疍"), ("痴", "癡"), ("呆", "獃"), ("去", "厺"));

    static Dictionary<int, string> Folds(params (string To, string From)[] pairs)
    {
        var folds = new Dictionary<int, string>();
        foreach (var (to, from) in pairs)
        {
            foreach (var rune in from.EnumerateRunes()) folds.Add(rune.Value, to);
        }

        return folds;
    }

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
