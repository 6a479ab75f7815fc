using System.Text;

namespace Greenvine.Game;

public static partial class WordRules
{
    /// <summary>
    /// A name as a reader tells it from another: in one width and case, without its marks, blanks and characters that show nothing, each
    /// letter drawn as a Latin one read as that letter (Cyrillic А, dotless ı, small capital ɪ), i, l, a capital I and the digit 1 read as
    /// one, o and the digit 0 as one, rn as m and vv as w, and a Simplified character as its Traditional form. Two names with one key are
    /// drawn alike (Alice, АIice, Ａｌｉｃｅ, ALICE), and one is taken for the other.
    /// </summary>
    public static string NameKey(string name)
    {
        var key = new StringBuilder(name.Length);
        string composed;
        try
        {
            composed = name.Normalize(NormalizationForm.FormKC);
        }
        catch (ArgumentException)
        {
            return name;
        }

        foreach (var rune in composed.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune) || ShowsNothing(rune)) continue;
            // a Hangul syllable is drawn as one character, whatever the letters that it comes apart into look like alone
            if (rune.Value is >= 0xAC00 and <= 0xD7A3)
            {
                key.Append(rune.ToString());
                continue;
            }

            foreach (var part in rune.ToString().Normalize(NormalizationForm.FormD).EnumerateRunes())
            {
                if (ShowsNothing(part)) continue;
                var lower = Rune.ToLowerInvariant(part);
                var letter = FoldOf(lower) is { Length: > 0 } folded && folded.All(char.IsAsciiLetterLower) ? folded[0]
                    : lower.IsBmp && TraditionalOf.TryGetValue((char)lower.Value, out var traditional) ? traditional
                    : lower.IsBmp ? (char)lower.Value : '\0';
                if (letter == '\0')
                {
                    key.Append(lower.ToString());
                    continue;
                }

                key.Append(letter switch { 'i' or '1' or '|' => 'l', '0' => 'o', _ => letter });
            }
        }

        return key.Replace("rn", "m").Replace("vv", "w").ToString();
    }
}
