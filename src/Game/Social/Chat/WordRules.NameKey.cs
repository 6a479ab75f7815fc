using System.Text;

namespace Greenvine.Game;

public static partial class WordRules
{
    /// <summary>
    /// A name as a reader tells it from another: in one width and case, without its marks, blanks and characters that show nothing, each
    /// letter drawn as a Latin one read as that letter (Cyrillic А, dotless ı, small capital ɪ, Greek Υ, a Hangul ㅣ), a capital by its own
    /// shape (Greek Η as h, though its small η is drawn as n), i, l, a capital I and the digit 1 read as one, o and the digit 0 as one, rn
    /// as m, vv as w and cl as d, a Han character drawn as a kana as that kana (力 as カ, 口 as ロ), and a Simplified character or a variant
    /// as its Traditional form (頼 as 賴). Two names with one key are drawn alike (Alice, АIice, Ａｌｉｃｅ, ALICE), and one is taken for the
    /// other.
    /// </summary>
    public static string NameKey(string name)
    {
        var key = new StringBuilder(name.Length);
        foreach (var letter in FoldedLetters(name))
        {
            if (letter.Length == 1 && Rune.IsWhiteSpace(Rune.GetRuneAt(letter, 0))) continue;
            key.Append(letter switch
            {
                "i" or "1" or "|" => "l", "0" => "o",
                [var c] when DrawnAsKana.TryGetValue(c, out var kana) => TextOf(new Rune(kana)),
                _ => letter,
            });
        }

        return key.Replace("rn", "m").Replace("vv", "w").Replace("cl", "d").ToString();
    }

    /// <summary>
    /// The Han characters that the game's font draws as a katakana, stroke for stroke, each with that kana; and the hiragana drawn as the
    /// katakana of its sound (へ and ヘ). A name of them is drawn as the name of the kana (力イ as カイ, 夕口 as タロ, ミ一 as ミー).
    /// </summary>
    static readonly Dictionary<char, char> DrawnAsKana = PairsOf("力カ口ロ工エ二ニ一ー八ハ夕タ卜ト匕ヒ乂メ厶ム丶ヽへヘべベぺペ");

    /// <summary>
    /// The text as a reader takes its letters, for the checks that read whole words of it: in one width and case, without its marks and
    /// the characters that show nothing, each letter drawn as a Latin one as that letter (lіne with a Cyrillic і, ｌｉｎｅ), and a Simplified
    /// character as its Traditional form; every other character, a blank or a mark of punctuation, as it stands.
    /// </summary>
    static string LettersAsRead(string text) => string.Concat(FoldedLetters(text));

    static IEnumerable<string> FoldedLetters(string text)
    {
        string composed;
        try
        {
            composed = text.Normalize(NormalizationForm.FormKC);
        }
        catch (ArgumentException)
        {
            composed = text;
        }

        foreach (var rune in composed.EnumerateRunes())
        {
            if (ShowsNothing(rune)) continue;
            // a Hangul syllable is drawn as one character, whatever the letters that it comes apart into look like alone
            if (rune.Value is >= 0xAC00 and <= 0xD7A3 || rune.Value < 0x80)
            {
                yield return TextOf(Rune.ToLowerInvariant(rune));
                continue;
            }

            // a Chinese character comes apart into nothing else, and a variant of one is read as it
            if (Variants.TryGetValue(rune.Value, out var form))
            {
                yield return TextOf(new Rune(form));
                continue;
            }

            var character = TextOf(rune);
            foreach (var part in (rune.Value is >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF ? character
                : character.Normalize(NormalizationForm.FormD)).EnumerateRunes())
            {
                if (ShowsNothing(part)) continue;
                // a capital is folded as it is drawn, before its case: Greek Η is drawn as H, its small η as n
                var lower = Rune.ToLowerInvariant(part);
                yield return FoldOf(part) is { Length: > 0 } folded && folded.All(char.IsAsciiLetterLower) ? TextOf(new Rune(folded[0]))
                    : lower.IsBmp && TraditionalOf.TryGetValue((char)lower.Value, out var traditional) ? TextOf(new Rune(traditional))
                    : TextOf(lower);
            }
        }
    }
}
