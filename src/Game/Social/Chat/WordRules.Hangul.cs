namespace Greenvine.Game;

public static partial class WordRules
{
    /// <summary>Whether the character is a letter of Korean: a syllable or a letter of one, conjoining or alone.</summary>
    static bool IsHangul(int c) => c is >= 0xAC00 and <= 0xD7A3 or >= 0x1100 and <= 0x11FF or >= 0x3131 and <= 0x318E or >= 0xA960 and <= 0xA97F
        or >= 0xD7B0 and <= 0xD7FF;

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
