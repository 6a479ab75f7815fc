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
