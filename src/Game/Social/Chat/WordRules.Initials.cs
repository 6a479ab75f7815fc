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
        var (word, spelt, gap, start) = (new StringBuilder(), new StringBuilder(), true, 0);
        plain += "\0";
        for (var at = 0; at < plain.Length; at++)
        {
            var c = plain[at];
            if (c is >= 'a' and <= 'z')
            {
                if (word.Length == 0) start = at;
                word.Append(c);
                continue;
            }

            if (word.Length > 0 && IsInitials(word.ToString(), plain, start)) return true;
            if (word.Length == 1 && gap) spelt.Append(word[0]);
            else if (word.Length > 0 || c is not (' ' or '.' or '-' or '_' or '\u3000' or '·'))
            {
                if (IsInitials(spelt.ToString(), plain, -1)) return true;
                spelt.Clear();
                if (word.Length == 1) spelt.Append(word[0]);
            }

            gap = c is ' ' or '.' or '-' or '_' or '\u3000' or '·';
            word.Clear();
        }

        return IsInitials(spelt.ToString(), plain, -1);
    }

    /// <summary>
    /// Whether a Latin word of the text is the initials of a word of the list, or an abbreviation of an insult that players write for
    /// short (<see cref="Abbreviations"/>), or, said of someone in Chinese (你這個bc, 你很zz), one of two letters that honest text writes
    /// otherwise (<see cref="AbbreviationsSaidOf"/>); a word spelt out a letter at a time has no place to say it of anyone.
    /// </summary>
    static bool IsInitials(string word, string text, int at) => word.Length > 0
        && (Array.IndexOf(InitialWords, word) >= 0 || Abbreviations.Contains(word)
            || at >= 0 && AbbreviationsSaidOf.Contains(word) && IsSaidOfInChinese(text, at));

    /// <summary>
    /// The abbreviations of insults that the game's players write, Latin initials of their sounds (sb for 傻逼, nmsl for 你媽死了, nmd
    /// for 你媽的, cnm and wcnm for 操你媽, wdnmd, rnm, nnd for 奶奶的, mdzz for 媽的智障, nmb, sjb, mlgb for 媽了個逼, lp for 懶趴) or of English (kys, stfu, gtfo, wtf), each
    /// refused as a word of its own in any width and case.
    /// </summary>
    static readonly HashSet<string> Abbreviations =
        ["sb", "nmsl", "nmd", "nmb", "cnm", "cnmb", "wcnm", "wdnmd", "rnm", "nnd", "mdzz", "sjb", "nmsb", "kys", "stfu", "gtfo", "mlgb", "wtf", "lp"];

    /// <summary>
    /// The initials of the words of two characters (bc for 白痴, nc for 腦殘, zz for 智障, bd for 笨蛋, hd for 混蛋, bm for 白目, qs for
    /// 去死), refused only where Chinese says them of someone: alone, each is an honest abbreviation as well (bc for because, HD, BD).
    /// </summary>
    static readonly HashSet<string> AbbreviationsSaidOf = ["bc", "nc", "zz", "bd", "hd", "bm", "qs"];

}
