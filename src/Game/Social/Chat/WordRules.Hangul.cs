using System.Text;

namespace Greenvine.Game;

public static partial class WordRules
{
    /// <summary>Whether the character is a letter of Korean: a syllable or a letter of one, conjoining or alone.</summary>
    static bool IsHangul(int c) => c is >= 0xAC00 and <= 0xD7A3 or >= 0x1100 and <= 0x11FF or >= 0x3131 and <= 0x318E or >= 0xA960 and <= 0xA97F
        or >= 0xD7B0 and <= 0xD7FF;

    /// <summary>
    /// The Korean text as a reader hears it, where that differs from how it is written: a letter of two consonants as the two that it is
    /// drawn of (ㅄ as ㅂㅅ), the vowels that Korean says alike as one (ㅔ as ㅐ, ㅖ as ㅒ, ㅚ and ㅞ as ㅙ: 세끼 as 새끼), and a final consonant
    /// before the same plain consonant as the tense one that is heard (색기 as 새끼). None for a text that reads as written.
    /// </summary>
    static string? HeardInKorean(string text)
    {
        if (!text.AsSpan().ContainsAnyInRange('\u3131', '\u318E') && !text.AsSpan().ContainsAnyInRange('\uAC00', '\uD7A3')) return null;
        var heard = new StringBuilder(text.Length + 2);
        for (var at = 0; at < text.Length; at++)
        {
            var c = text[at];
            if (CompoundConsonant(c) is { } two)
            {
                heard.Append(two);
                continue;
            }

            if (c is < '\uAC00' or > '\uD7A3')
            {
                heard.Append(c);
                continue;
            }

            var (initial, vowel, final) = ((c - 0xAC00) / 588, (c - 0xAC00) % 588 / 28, (c - 0xAC00) % 28);
            vowel = SaidAlikeVowel(vowel);
            // the plain initial after the final that doubles it, as the tense one: ㄱ ㄷ ㅂ ㅅ ㅈ by their places in the two orders
            if (final > 0 && at + 1 < text.Length && text[at + 1] is >= '\uAC00' and <= '\uD7A3'
                && Array.IndexOf(DoublingFinals, final) is var plain and >= 0 && (text[at + 1] - 0xAC00) / 588 == PlainInitials[plain])
            {
                final = 0;
                var next = text[at + 1] - 0xAC00;
                heard.Append((char)(0xAC00 + initial * 588 + vowel * 28));
                heard.Append((char)(0xAC00 + (PlainInitials[plain] + 1) * 588 + SaidAlikeVowel(next % 588 / 28) * 28 + next % 28));
                at++;
                continue;
            }

            heard.Append((char)(0xAC00 + initial * 588 + vowel * 28 + final));
        }

        var read = heard.ToString();
        return read == text ? null : read;
    }

    /// <summary>
    /// The Korean text as an oath is spelt in it with what is no Hangul: each digit straight after a syllable as the syllable that it is
    /// said as (씨8 as 씨발, 8 said 팔 and heard as the 발 that it stands for; 개1 as 개일; a digit that begins a count, 아가씨 8명, stays
    /// one), a Latin c alone before a syllable as the 씨 that its
    /// name is said as (c발), and one digit, Latin letter or mark alone between two syllables as nothing (병1신, 개x새끼), as Korean
    /// writes nothing between the syllables of one word. None of these for a text that holds no such thing.
    /// </summary>
    static IEnumerable<string> KoreanSpellings(string text)
    {
        if (!text.AsSpan().ContainsAnyInRange('\uAC00', '\uD7A3')) yield break;
        var said = new StringBuilder(text.Length + 4);
        var apart = new StringBuilder(text.Length);
        for (var at = 0; at < text.Length; at++)
        {
            var c = char.IsAsciiDigit(text[at]) || char.IsAsciiLetter(text[at]) || text[at] is >= '\uFF10' and <= '\uFF5A'
                ? (char)(text[at] >= '\uFF10' ? text[at] - 0xFEE0 : text[at]) : text[at];
            var (before, after) = (at > 0 && IsSyllable(text[at - 1]), at + 1 < text.Length && IsSyllable(text[at + 1]));
            var (alone, lone) = (!(at > 0 && char.IsAsciiLetterOrDigit(text[at - 1])), !(at + 1 < text.Length && char.IsAsciiLetterOrDigit(text[at + 1])));
            if (char.IsAsciiDigit(c) && before) said.Append(DigitsSaid[c - '0']);
            else if (c is 'c' or 'C' && after && alone) said.Append('씨');
            else said.Append(text[at]);

            if (before && after && alone && lone && (char.IsAsciiLetterOrDigit(c) || c is < '\x80' && char.IsPunctuation(c) || c is < '\x80' && char.IsSymbol(c)))
                continue;
            apart.Append(text[at]);
        }

        foreach (var spelling in (string[])[said.ToString(), apart.ToString()])
        {
            if (spelling != text) yield return spelling;
        }

        static bool IsSyllable(char c) => c is >= '\uAC00' and <= '\uD7A3';
    }

    /// <summary>The digits as Korean says them in an oath spelt with one: by their Sino-Korean names, 8 as the 발 that its 팔 is heard as.</summary>
    static readonly string[] DigitsSaid = ["영", "일", "이", "삼", "사", "오", "육", "칠", "발", "구"];

    /// <summary>
    /// The Korean oaths of <see cref="ForbiddenWhole"/> as they are spelt in Latin letters by the common romanisations, with a letter
    /// doubled or not as writers hear them: 씨발 (ssibal, shibal, sibal), 병신 (byungsin, byeongsin), 개새끼 (gaesaekki) and 씹새끼
    /// (ssipsaekki), each where its letters stand whole as one word or a few side by side (si bal). 존나 is left out, as its spelling jonna
    /// is a name.
    /// </summary>
    static readonly HashSet<string> KoreanOathsInLatin =
    [
        "ssibal", "sibal", "shibal", "ssibbal", "sibbal", "shibbal", "ssipal", "sshibal", "byungsin", "byeongsin", "byungshin", "byeongshin",
        "byungsinn", "gaesaekki", "gaesaeki", "gaesekki", "gaeseki", "kaesaekki", "ssipsaekki", "sipsaekki",
    ];

    /// <summary>Whether the text spells a Korean oath in Latin letters (<see cref="KoreanOathsInLatin"/>), in words of Latin letters alone.</summary>
    static bool SpellsKoreanOathInLatin(string text)
    {
        text = IsNormalizable(text) ? text.Normalize(NormalizationForm.FormKC) : text;
        var words = LatinRuns().Matches(text);
        for (var first = 0; first < words.Count; first++)
        {
            var joined = "";
            for (var last = first; last < words.Count && last < first + 3; last++)
            {
                // the words of one spelling are parted by blanks or marks alone
                if (last > first && !IsOnlyGap(text, words[last - 1], words[last])) break;
                joined += words[last].Value;
                if (KoreanOathsInLatin.Contains(joined.ToLowerInvariant())) return true;
            }
        }

        return false;

        static bool IsOnlyGap(string text, System.Text.RegularExpressions.Match before, System.Text.RegularExpressions.Match after)
        {
            var gap = text.AsSpan(before.Index + before.Length, after.Index - (before.Index + before.Length));
            foreach (var c in gap)
            {
                if (!char.IsWhiteSpace(c) && !char.IsPunctuation(c) && !char.IsSymbol(c)) return false;
            }

            return gap.Length <= 2;
        }
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"(?<![\p{L}\p{N}])[A-Za-z]+(?![\p{L}\p{N}])")]
    private static partial System.Text.RegularExpressions.Regex LatinRuns();

    /// <summary>A vowel of a syllable, by its place in the order of the encoding, as the one that it is said alike with.</summary>
    static int SaidAlikeVowel(int vowel) => vowel switch { 5 => 1, 7 => 3, 11 or 15 => 10, _ => vowel };

    /// <summary>The finals ㄱ ㄷ ㅂ ㅅ ㅈ, and the initials of the same plain consonants, each before the tense one, in the same order.</summary>
    static readonly int[] DoublingFinals = [1, 7, 17, 19, 22], PlainInitials = [0, 3, 7, 9, 12];

    /// <summary>The two consonants that a Hangul letter of two is drawn of (ㅄ as ㅂㅅ, ㄺ as ㄹㄱ); none for any other character.</summary>
    static string? CompoundConsonant(int c) => c switch
    {
        'ㄳ' => "ㄱㅅ", 'ㄵ' => "ㄴㅈ", 'ㄶ' => "ㄴㅎ", 'ㄺ' => "ㄹㄱ", 'ㄻ' => "ㄹㅁ", 'ㄼ' => "ㄹㅂ", 'ㄽ' => "ㄹㅅ", 'ㄾ' => "ㄹㅌ", 'ㄿ' => "ㄹㅍ",
        // ㅄ as ㅂ and ㅅ, by their code points, as the two letters are also the initials of an insult
        'ㅀ' => "ㄹㅎ", '\u3144' => "\u3142\u3145",
        _ => null,
    };

    /// <summary>
    /// A Korean word as it is typed on a Latin keyboard of the common Korean layout, in lower case (병신 as qudtls, 개새끼 as rotoRl): a
    /// writer who leaves the keyboard in Latin types the word's letters as the Latin keys that bear them. None for a word that is not of
    /// two syllables or more.
    /// </summary>
    static string? TypedOnLatinKeys(string word)
    {
        if (word.Length < 2 || !word.All(c => c is >= '\uAC00' and <= '\uD7A3')) return null;
        string[] initials = ["r", "r", "s", "e", "e", "f", "a", "q", "q", "t", "t", "d", "w", "w", "c", "z", "x", "v", "g"];
        string[] vowels = ["k", "o", "i", "o", "j", "p", "u", "p", "h", "hk", "ho", "hl", "y", "n", "nj", "np", "nl", "b", "m", "ml", "l"];
        string[] finals = ["", "r", "r", "rt", "s", "sw", "sg", "e", "f", "fr", "fa", "fq", "ft", "fx", "fv", "fg", "a", "q", "qt", "t", "t", "d",
            "w", "c", "z", "x", "v", "g"];
        return string.Concat(word.Select(c => c - 0xAC00).Select(at => initials[at / 588] + vowels[at % 588 / 28] + finals[at % 28]));
    }

    /// <summary>The initial consonants of a Hangul syllable, in the order of its encoding, each as the letter that is typed alone.</summary>
    const string Initials = "ㄱㄲㄴㄷㄸㄹㅁㅂㅃㅅㅆㅇㅈㅉㅊㅋㅌㅍㅎ";

    /// <summary>The tense consonants, each with the plain one that a writer types for it (ㅆ for ㅅ: ㅅㅂ is ㅆㅂ).</summary>
    static readonly Dictionary<char, char> Plain = new() { ['ㄲ'] = 'ㄱ', ['ㄸ'] = 'ㄷ', ['ㅃ'] = 'ㅂ', ['ㅆ'] = 'ㅅ', ['ㅉ'] = 'ㅈ' };

    /// <summary>
    /// A Korean word by the initial consonants of its syllables, as Korean chat writes an oath short (ㅆㅂ and ㅅㅂ for 씨발, ㅂㅅ for
    /// 병신, ㄱㅅㄲ for 개새끼): as drawn, and with its tense consonants typed plain. None for a word that is not all of syllables.
    /// </summary>
    static IEnumerable<string> HangulInitials(string word)
    {
        if (word.Length < 2 || !word.All(c => c is >= '\uAC00' and <= '\uD7A3')) yield break;
        var initials = string.Concat(word.Select(c => Initials[(c - 0xAC00) / (21 * 28)]));
        yield return initials;
        var plain = string.Concat(initials.Select(c => Plain.GetValueOrDefault(c, c)));
        if (plain != initials) yield return plain;
    }
}
