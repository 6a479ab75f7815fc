using System.Text;

namespace Greenvine.Game;

public static partial class WordRules
{
    /// <summary>
    /// The Chinese words of three characters or more spelt by the Latin initials of their sounds (tmd for 他媽的, wbd for 王八蛋, gnn for
    /// 幹你娘), as players write them for short; a word of two characters so spelt (bd, hd, bc) is too often an honest word of its own.
    /// </summary>
    static string[] InitialWords => initialWords ??= [.. Forbidden.Where(word => word[0] > 0x7F && word.Length >= 3)
        .Select(word => string.Concat(word.Select(c => Sounds.First(sound => sound.Of == c).Pinyin[0])))];

    static string[]? initialWords;

    /// <summary>
    /// Whether the text spells a word of <see cref="InitialWords"/> as a Latin word of its own, in any width and case (TMD, ｔｍｄ), also
    /// spelt out a letter at a time (t m d, t.m.d) and written beside Chinese (你這個tmd); not as part of a longer Latin word (atmde).
    /// </summary>
    static bool SpellsInitials(string text)
    {
        string plain;
        try
        {
            plain = text.Normalize(NormalizationForm.FormKC).ToLowerInvariant();
        }
        catch (ArgumentException)
        {
            return false;
        }

        // each Latin word of the text, and the letters spelt out one at a time in a row, parted by spaces or dots, as one word
        var (word, spelt, gap) = (new StringBuilder(), new StringBuilder(), true);
        foreach (var c in plain + "\0")
        {
            if (c is >= 'a' and <= 'z')
            {
                word.Append(c);
                continue;
            }

            if (word.Length > 0 && IsInitials(word.ToString())) return true;
            if (word.Length == 1 && gap) spelt.Append(word[0]);
            else if (word.Length > 0 || c is not (' ' or '.' or '-' or '_' or '\u3000' or '·'))
            {
                if (IsInitials(spelt.ToString())) return true;
                spelt.Clear();
                if (word.Length == 1) spelt.Append(word[0]);
            }

            gap = c is ' ' or '.' or '-' or '_' or '\u3000' or '·';
            word.Clear();
        }

        return IsInitials(spelt.ToString());
    }

    static bool IsInitials(string word) => word.Length > 0 && Array.IndexOf(InitialWords, word) >= 0;
}
