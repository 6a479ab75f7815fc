using System.Globalization;
using System.Text;

namespace Greenvine.Game;

public static partial class WordRules
{
    /// <summary>
    /// The readings of the Chinese words besides the Mandarin one that the check makes of their sounds (<see cref="Sounds"/>), in the
    /// Latin letters that their players write them with: as Taiwanese and Cantonese say them, as Japanese writes the Mandarin where its
    /// kana read otherwise, and the English that says them.
    /// </summary>
    static readonly (string Word, string[] Readings)[] OtherReadings =
    [
        ("笨蛋", ["ban daan", "bun daan", "ban daahn"]),
        ("白痴", ["baak ci", "baak chi", "baahk chi", "peh tshi", "peh chhi", "pe tshi"]),
        ("去死", ["heoi sei", "hui sei", "khi si", "chusu", "go die"]),
        ("智障", ["zi zoeng", "ji jeung"]),
        ("腦殘", ["nou caan", "lou caan"]),
        ("王八蛋", ["wong baat daan", "ong pat nng"]),
        ("幹你娘", ["kan lin na", "kan ni na", "kan lin nia", "kan ni nia", "kan lin niang"]),
    ];

    /// <summary>
    /// Every reading of the Chinese words as the check compares it (<see cref="SoundKey"/>): the Mandarin of each word's sounds in pinyin,
    /// and the readings of <see cref="OtherReadings"/>.
    /// </summary>
    static HashSet<string> WordReadings => wordReadings ??=
    [
        .. Forbidden.Where(word => word[0] > 0x7F)
            .Select(word => SoundKey(string.Concat(word.Select(c => Array.Find(Sounds, sound => sound.Of == c).Pinyin)))),
        .. OtherReadings.SelectMany(other => other.Readings).Select(SoundKey),
    ];

    static HashSet<string>? wordReadings;

    /// <summary>Every beginning of a reading of <see cref="WordReadings"/>, the empty one too.</summary>
    static HashSet<string> ReadingsBegun => readingsBegun ??=
        [.. WordReadings.SelectMany(reading => Enumerable.Range(0, reading.Length + 1).Select(length => reading[..length]))];

    static HashSet<string>? readingsBegun;

    static int LongestWordReading => longestWordReading ??= WordReadings.Max(reading => reading.Length);

    static int? longestWordReading;

    /// <summary>
    /// A spelling of sounds in Latin letters as the check compares it, so that the ways of writing one sound read alike: the letters that
    /// the romanisations write one consonant with, voiced or not (b and p, d and t, g and k), the affricates (zh, ch, j, q, z, c, ts, tsh)
    /// and the sibilants (sh, x, s) each as one, n and l as one (as Taiwanese says them), ng as n, w and v as u, y as i, the h of an
    /// aspirate left off, and a letter drawn twice as once (kannina, daan).
    /// </summary>
    static string SoundKey(string spelling)
    {
        var letters = new StringBuilder(spelling.Length);
        foreach (var c in spelling.Normalize(NormalizationForm.FormD).ToLowerInvariant())
        {
            if (c is >= 'a' and <= 'z') letters.Append(c);
        }

        return KeyOfLetters(letters.ToString());
    }

    /// <summary>The <see cref="SoundKey"/> of letters a to z in lower case, read in one pass.</summary>
    static string KeyOfLetters(ReadOnlySpan<char> letters)
    {
        Span<char> key = letters.Length <= 256 ? stackalloc char[letters.Length] : new char[letters.Length];
        var length = 0;
        for (var i = 0; i < letters.Length; i++)
        {
            var (c, next) = (letters[i], i + 1 < letters.Length ? letters[i + 1] : '\0');
            char read;
            if (c is 't' or 'c' && next is 's' or 'h' && (c == 't' ? next == 's' : next == 'h'))
            {
                // ts, tsh, ch and chh are one affricate
                read = 'c';
                i++;
                if (i + 1 < letters.Length && letters[i + 1] == 'h') i++;
            }
            else if (c is 'z' or 's' && next == 'h') (read, i) = (c == 'z' ? 'c' : 's', i + 1);
            else if (c == 'n' && next == 'g') (read, i) = ('n', i + 1);
            else
            {
                read = c switch
                {
                    'q' or 'j' or 'z' => 'c', 'x' => 's', 'g' => 'k', 'b' => 'p', 'd' => 't', 'l' => 'n', 'v' or 'w' => 'u', 'y' => 'i',
                    _ => c,
                };
                // the h of an aspirate (kh, th, ph) is left off
                if (read == 'h' && length > 0 && key[length - 1] is 'k' or 't' or 'p' or 'c' or 's') continue;
            }

            if (length > 0 && key[length - 1] == read) continue;
            key[length++] = read;
        }

        return new string(key[..length]);
    }

    /// <summary>
    /// Whether the text says a Chinese word by one of its readings (<see cref="WordReadings"/>), in whole words of Latin letters, or of
    /// Cyrillic, Hangul or kana read as the Latin letters that they are heard as (бэньдань, 바이츠, ベンダン), and with each digit of a
    /// word that holds a letter read either as the letter it is drawn as (b3nd4n, qu51) or as a tone (ben4dan4): one word or a few side
    /// by side (kan lin na, b3n d4n), standing whole, with no letter of a word just before or after them.
    /// </summary>
    static bool SaysWordByReading(string text)
    {
        var words = HeardWords(text);
        if (words.Count == 0) return false;

        var (longest, readings) = (LongestWordReading, WordReadings);
        var said = new List<string>();
        var next = new List<string>();
        for (var first = 0; first < words.Count; first++)
        {
            said.Clear();
            said.Add("");
            for (var last = first; last < words.Count && said.Count > 0; last++)
            {
                next.Clear();
                foreach (var before in said)
                {
                    foreach (var spelling in words[last])
                    {
                        var joined = KeyOfLetters(before + spelling);
                        if (readings.Contains(joined)) return true;
                        // read on only while the words so far may begin a reading: all but the last letters, which the next word's
                        // first may yet join (n and g as ng, t and s as ts), begin one
                        if (joined.Length < longest && before.Length + spelling.Length < 2 * longest
                            && ReadingsBegun.Contains(joined[..Math.Max(0, joined.Length - 2)]))
                            next.Add(before + spelling);
                    }
                }

                (said, next) = (next, said);
            }
        }

        return false;
    }

    /// <summary>
    /// The words of the text that may be heard, first to last, each as the ways that it may be spelt in Latin letters: the Latin, Cyrillic,
    /// Hangul and kana letters side by side read as Latin (<see cref="HeardInLatin"/>), a digit among them as the letter it is drawn as
    /// or as a tone. Every other character parts two words; a word of digits alone is a number and none of them.
    /// </summary>
    static List<string[]> HeardWords(string text)
    {
        var words = new List<string[]>();
        var (asLetters, asTones) = (new StringBuilder(), new StringBuilder());
        var (hasLetter, hasDigit) = (false, false);
        // compatibility forms made plain, as the letters are read (③ as 3, ｂ as b)
        var runes = (IsNormalizable(text) ? text.Normalize(NormalizationForm.FormKC) : text).EnumerateRunes().ToArray();
        for (var i = 0; i <= runes.Length; i++)
        {
            var rune = i < runes.Length ? runes[i] : new Rune(' ');
            var value = rune.Value is >= 0xFF01 and <= 0xFF5E ? rune.Value - 0xFEE0 : rune.Value;
            if (value is >= '0' and <= '9')
            {
                hasDigit = true;
                asLetters.Append(DigitsDrawnAs[value - '0']);
                continue;
            }

            var heard = HeardInLatin(runes, i, value);
            if (heard != null)
            {
                hasLetter |= heard.Length > 0;
                asLetters.Append(heard);
                asTones.Append(heard);
                continue;
            }

            // a joiner, variation selector or mark drawn on a letter keeps the word whole
            if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format) continue;
            if (hasLetter) words.Add(hasDigit ? [asLetters.ToString(), asTones.ToString()] : [asTones.ToString()]);
            asLetters.Clear();
            asTones.Clear();
            (hasLetter, hasDigit) = (false, false);
        }

        return words;
    }

    static bool IsNormalizable(string text)
    {
        try
        {
            return !text.IsNormalized(NormalizationForm.FormKC);
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The letter that each digit is drawn as in a word of letters (0 as o, 1 as i, 3 as e, 4 as a, 5 as s, 9 as q).</summary>
    static readonly string[] DigitsDrawnAs = ["o", "i", "z", "e", "a", "s", "b", "t", "b", "q"];

    /// <summary>
    /// A letter of the text as the Latin letters that it is heard as: a Latin letter as itself (its marks taken off), a Cyrillic one as
    /// Chinese is written in Cyrillic (ч as ch, ц as c, ы as i, юй as ü), a Hangul syllable by its letters as Korean writes Chinese (으 after
    /// an affricate or sibilant as i, 위 as ü), a kana by its syllable (its small ya, yu and yo joined to it, r as l); an empty text for one
    /// that is heard as nothing of its own (a soft sign, a long vowel's mark); none for a character that is no such letter.
    /// </summary>
    static string? HeardInLatin(Rune[] runes, int at, int value)
    {
        if (value < 0x80) return char.IsAsciiLetter((char)value) ? LatinLetters[(value | 0x20) - 'a'] : null;
        if (value is >= 0xC0 and <= 0x24F)
        {
            var plain = rune(value).Normalize(NormalizationForm.FormD)[0];
            return char.IsAsciiLetter(plain) ? char.ToLowerInvariant(plain).ToString() : null;
        }

        if (value is >= 0x410 and <= 0x44F or 0x401 or 0x451)
        {
            var lower = char.ToLowerInvariant((char)value);
            // юй is the ü of Chinese written in Cyrillic (цюй, сюй)
            if (lower == 'ю' && at + 1 < runes.Length && char.ToLowerInvariant((char)runes[at + 1].Value) == 'й') return "u";
            if (lower == 'й' && at > 0 && char.ToLowerInvariant((char)runes[at - 1].Value) == 'ю') return "";
            return lower == 'ё' ? "yo" : CyrillicHeard[lower - 'а'];
        }

        if (value is >= 0xAC00 and <= 0xD7A3)
        {
            var (initial, vowel, final) = ((value - 0xAC00) / 588, (value - 0xAC00) % 588 / 28, (value - 0xAC00) % 28);
            var vowelHeard = vowel == 18 && initial is 9 or 10 or 12 or 13 or 14 ? "i" : HangulVowels[vowel];
            return HangulInitialsHeard[initial] + vowelHeard + HangulFinals[final];
        }

        if (value is >= 0x3041 and <= 0x3096 or >= 0x30A1 and <= 0x30F6 or 0x30FC)
        {
            if (value == 0x30FC) return "";
            var katakana = value < 0x30A1 ? value + 0x60 : value;
            if (katakana is 0x30E3 or 0x30E5 or 0x30E7)
            {
                // a small ya, yu or yo is read with the kana of i before it as one syllable (ニャ as nya, チュ as chu)
                var before = at > 0 && runes[at - 1].Value is >= 0x3041 and <= 0x3096 or >= 0x30A1 and <= 0x30F6
                    ? KanaHeard[(runes[at - 1].Value < 0x30A1 ? runes[at - 1].Value + 0x60 : runes[at - 1].Value) - 0x30A1] : "";
                var vowel = "auo"[(katakana - 0x30E3) / 2].ToString();
                return before is "chi" or "shi" or "ji" ? vowel : "y" + vowel;
            }

            var syllable = KanaHeard[katakana - 0x30A1];
            if (at + 1 < runes.Length && runes[at + 1].Value is 0x30E3 or 0x30E5 or 0x30E7 or 0x3083 or 0x3085 or 0x3087 && syllable.EndsWith('i'))
                return syllable[..^1];
            return syllable;
        }

        return null;

        static string rune(int value) => char.ConvertFromUtf32(value);
    }

    static readonly string[] LatinLetters = [.. Enumerable.Range('a', 26).Select(letter => ((char)letter).ToString())];

    static readonly string[] CyrillicHeard =
    [
        "a", "b", "v", "g", "d", "e", "zh", "z", "i", "i", "k", "l", "m", "n", "o", "p",
        "r", "s", "t", "u", "f", "h", "c", "ch", "sh", "sh", "", "i", "", "e", "yu", "ya",
    ];

    static readonly string[] HangulInitialsHeard = ["g", "kk", "n", "d", "tt", "l", "m", "b", "pp", "s", "ss", "", "j", "jj", "ch", "k", "t", "p", "h"];

    static readonly string[] HangulVowels =
        ["a", "ae", "ya", "yae", "e", "e", "ye", "ye", "o", "wa", "wae", "oe", "yo", "u", "wo", "we", "u", "yu", "", "ui", "i"];

    static readonly string[] HangulFinals =
        ["", "k", "k", "k", "n", "n", "n", "t", "l", "k", "m", "l", "l", "l", "p", "l", "m", "p", "p", "t", "t", "ng", "t", "t", "k", "t", "p", "t"];

    /// <summary>The syllable of each katakana from ァ to ヶ, in Hepburn's letters, r as the l that Chinese is heard with.</summary>
    static readonly string[] KanaHeard =
    [
        "a", "a", "i", "i", "u", "u", "e", "e", "o", "o", "ka", "ga", "ki", "gi", "ku", "gu", "ke", "ge", "ko", "go",
        "sa", "za", "shi", "ji", "su", "zu", "se", "ze", "so", "zo", "ta", "da", "chi", "ji", "", "tsu", "zu", "te", "de", "to", "do",
        "na", "ni", "nu", "ne", "no", "ha", "ba", "pa", "hi", "bi", "pi", "fu", "bu", "pu", "he", "be", "pe", "ho", "bo", "po",
        "ma", "mi", "mu", "me", "mo", "ya", "ya", "yu", "yu", "yo", "yo", "la", "li", "lu", "le", "lo", "wa", "wa", "i", "e", "o", "n",
        "vu", "ka", "ke",
    ];

    /// <summary>
    /// The characters heard as a character that says what a character of the words says (<see cref="SaidAlike"/>): as that one is read by
    /// its sound, so is the word that it stands in (馬 heard as 媽 for 娘, as in 草泥馬; 考 heard as 靠 for 幹).
    /// </summary>
    static string HeardAsSaidAlike(char of) => string.Concat(SaidAlike.GetValueOrDefault(of, "")
        .Select(alike => Array.Find(Sounds, sound => sound.Of == alike) is { Pinyin: not null } sound
            ? sound.Alike + CharactersOf.GetValueOrDefault(sound.Pinyin, "")
            : CharactersOf.GetValueOrDefault(SyllablesOf[alike].FirstOrDefault() ?? "", "")));

    /// <summary>
    /// The characters that Taiwanese reads as a character of the words, as Taiwan writes its oaths by their Taiwanese sound: 姦 and 奸 as
    /// the kàn of 幹, 令 and 拎 as the lín of 恁 for 你, 艹 (the grass drawn alone) for the 草 said for 幹.
    /// </summary>
    static readonly Dictionary<char, string> TaiwaneseSaid = new()
    {
        ['幹'] = "姦奸艹", ['你'] = "令玲",
    };

    /// <summary>
    /// The text with each run of numerals read as the digits that they are (八七 and 捌柒 as 87), and a character read as a numeral's
    /// syllable beside them as that numeral (吧七 and 巴七 as 87), so that the digits heard as a word are heard so however they are
    /// written; none where the text holds no numeral.
    /// </summary>
    static string? NumeralsAsDigits(string text)
    {
        if (text.AsSpan().IndexOfAny(NumeralValues) < 0 && !text.AsSpan().ContainsAnyInRange('0', '9')) return null;
        var read = text.ToCharArray();
        for (var start = 0; start < read.Length;)
        {
            var end = start;
            var holdsNumeral = false;
            while (end < read.Length && DigitOf(read[end]) != null)
            {
                holdsNumeral |= Numerals.Contains(read[end]) || char.IsAsciiDigit(read[end]);
                end++;
            }

            if (holdsNumeral)
            {
                for (var i = start; i < end; i++) read[i] = DigitOf(read[i])!.Value;
            }

            start = end == start ? start + 1 : end;
        }

        var written = new string(read);
        return written == text ? null : written;
    }

    /// <summary>The numerals, plain and formal, in the order of their values (〇 and 零 for 0, 一 and 壹 for 1 and so on).</summary>
    const string Numerals = "〇零一壹二貳三參四肆五伍六陸七柒八捌九玖";

    static readonly System.Buffers.SearchValues<char> NumeralValues = System.Buffers.SearchValues.Create(Numerals);

    static readonly string[] NumeralSyllables = ["ling", "yi", "er", "san", "si", "wu", "liu", "qi", "ba", "jiu"];

    /// <summary>The digit that a character is read as: a digit as itself, a numeral as its value, another character as a numeral's syllable.</summary>
    static char? DigitOf(char c)
    {
        if (char.IsAsciiDigit(c)) return c;
        var numeral = Numerals.IndexOf(c);
        if (numeral >= 0) return (char)('0' + numeral / 2);
        if (c < 0x4E00) return null;
        foreach (var syllable in SyllablesOf[c])
        {
            var value = Array.IndexOf(NumeralSyllables, syllable);
            if (value >= 0) return (char)('0' + value);
        }

        return null;
    }
}
