using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Greenvine.Game;

public static partial class WordRules
{
    /// <summary>
    /// One character of the Chinese words as a player spells it by ear, in every way that Taiwan writes a sound: its syllable in pinyin
    /// (which may bear its tone as a digit after it, ben4dan4), in Bopomofo (its tone mark reads as a mark between letters) and by its
    /// Bopomofo initial alone (ㄅㄔ, ㄊㄇㄉ), in Wade-Giles (pai chih; the apostrophe of an aspirate reads as a mark between letters),
    /// the characters heard alike or nearly so (本 for 笨, 干 for 幹, 她 for 他), and besides those its other spellings: Tongyong pinyin
    /// where it differs, the kana and digit that sound like it, the part that it is known by alone (知 for 痴, 歹 for 死), and as
    /// Taiwanese says it (北七, 幹恁娘, and 87 by the digits heard so). A word read with one of these must stand whole (see
    /// <see cref="Heard"/>), as honest text writes them beside the word's other characters only inside a longer word: 明白知道, 去4樓,
    /// 天下沒有白吃的午餐, 日本蛋糕, 除去歹徒.
    /// </summary>
    readonly record struct Sound(char Of, string Pinyin, string Bopomofo, string WadeGiles, string Alike, params string[] Others)
    {
        /// <summary>
        /// Whether the character is read by its whole spellings and the characters of <see cref="Alike"/> alone: no other character of its
        /// syllable is heard as it, nor is it read by its Bopomofo initial alone (<see cref="SpeltSounds"/>).
        /// </summary>
        public bool SpeltOnly { get; init; }

        public IEnumerable<string> Spellings => SpeltOnly ? [Pinyin, Bopomofo, WadeGiles, .. Alike.Select(c => c.ToString()), .. Others] :
            [Pinyin, Bopomofo, Bopomofo[..1], WadeGiles, .. Heard.Select(c => c.ToString()), .. Others, .. Initials, .. Merged(Pinyin, Bopomofo)];

        /// <summary>
        /// Every common character of its syllable, whatever the tone (<see cref="SyllableTable"/>), but a filler that a reader passes over
        /// (之, as in 魔法之杖), and those heard nearly so.
        /// </summary>
        string Heard => SpeltOnly ? Alike : string.Concat(CharactersOf.GetValueOrDefault(Pinyin, "").Replace(Of.ToString(), "").Where(c => !Fillers.Contains(c))) + Alike + HeardOtherwise(Of)
            + HeardAsSaidAlike(Of) + TaiwaneseSaid.GetValueOrDefault(Of, "");

        /// <summary>
        /// The Bopomofo initial of every character that it is heard nearly as or spelt with (ㄑ of 七, as 北七 is said for 白痴); those of
        /// its own syllable share its own.
        /// </summary>
        IEnumerable<string> Initials => Alike.Concat(Others.Where(other => other.Length == 1).Select(other => other[0]))
            .SelectMany(c => SyllablesOf[c]).Select(syllable => BopomofoInitial(syllable).ToString()).Where(initial => initial[0] >= 'ㄅ');
    }

    /// <summary>
    /// A syllable as Taiwan's Mandarin says it otherwise, in pinyin and in Bopomofo, whole and by its initial: zh, ch and sh as z, c and
    /// s and the other way round, n as l, en as eng (ci for chi, ㄘ for ㄔ, lao for nao, ㄌ for ㄋ, beng for ben).
    /// </summary>
    static IEnumerable<string> Merged(string pinyin, string bopomofo)
    {
        foreach (var (one, other) in MergedInitials)
        {
            if (pinyin.StartsWith(one, StringComparison.Ordinal) && !(one.Length == 1 && pinyin.Length > 1 && pinyin[1] == 'h'))
                yield return other + pinyin[one.Length..];
        }

        if (pinyin.EndsWith("en", StringComparison.Ordinal)) yield return pinyin + "g";
        if (MergedBopomofo.TryGetValue(bopomofo[0], out var initial))
        {
            yield return initial + bopomofo[1..];
            yield return initial.ToString();
        }

        if (bopomofo.EndsWith('ㄣ')) yield return bopomofo[..^1] + "ㄥ";
    }

    static readonly (string One, string Other)[] MergedInitials = [("zh", "z"), ("ch", "c"), ("sh", "s"), ("z", "zh"), ("c", "ch"), ("s", "sh"), ("n", "l")];

    static readonly Dictionary<char, char> MergedBopomofo = new()
    {
        ['ㄓ'] = 'ㄗ', ['ㄗ'] = 'ㄓ', ['ㄔ'] = 'ㄘ', ['ㄘ'] = 'ㄔ', ['ㄕ'] = 'ㄙ', ['ㄙ'] = 'ㄕ', ['ㄋ'] = 'ㄌ',
    };

    /// <summary>
    /// Every character of the Chinese words of <see cref="Forbidden"/> and of <see cref="ForbiddenWhole"/> by its sounds: those written here
    /// by every spelling and every character heard alike (<see cref="WrittenSounds"/>), and the others spelt by their syllables alone
    /// (<see cref="SpeltSounds"/>).
    /// </summary>
    static Sound[] Sounds => sounds ??= [.. WrittenSounds, .. SpeltSounds()];

    static Sound[]? sounds;

    /// <summary>
    /// Every Han character of <see cref="ForbiddenWhole"/> that <see cref="WrittenSounds"/> does not give, by each of its syllables in
    /// pinyin and Bopomofo (靠ㄅㄟˇ, 賤ㄖㄣˊ, ㄉㄧ能, 低neng): a word of the list spelt so must stand whole, as every word heard does. No other
    /// character of its syllable is heard as it, as honest words are written with them (出生 beside 畜生), nor is its Bopomofo initial alone.
    /// </summary>
    static IEnumerable<Sound> SpeltSounds()
    {
        var written = WrittenSounds.Select(sound => sound.Of).ToHashSet();
        foreach (var c in ForbiddenWhole.SelectMany(word => word).Where(c => IsIdeograph(c) && written.Add(c)))
        {
            string[] syllables = [.. SyllablesOf[c], .. RareSyllables.GetValueOrDefault(c, "").Split(' ', StringSplitOptions.RemoveEmptyEntries)];
            if (syllables.Length == 0) continue;
            var (first, others) = (syllables[0], syllables[1..]);
            yield return new Sound(c, first, BopomofoOf(first), first, "", [.. others, .. others.Select(BopomofoOf)]) { SpeltOnly = true };
        }
    }

    /// <summary>The syllables of the characters of the words that the common characters' table does not hold (掰 of 機掰).</summary>
    static readonly Dictionary<char, string> RareSyllables = new() { ['掰'] = "bai", ['艹'] = "cao", ['屌'] = "diao" };

    /// <summary>
    /// The characters of the Chinese words of <see cref="Forbidden"/>, and of those of <see cref="ForbiddenWhole"/> most written by their
    /// sound, each with every way that it is spelt and every character heard as it.
    /// </summary>
    static readonly Sound[] WrittenSounds =
    [
        new('笨', "ben", "ㄅㄣ", "pen", "本奔"),
        new('蛋', "dan", "ㄉㄢ", "tan", "淡誕"),
        new('白', "bai", "ㄅㄞ", "pai", "拜敗", "北", "8"),
        new('痴', "chi", "ㄔ", "chih", "吃", "ち", "チ", "知", "疒", "七", "7"),
        new('混', "hun", "ㄏㄨㄣ", "hun", "昏魂"),
        new('去', "qu", "ㄑㄩ", "chu", "趣", "cyu", "chiu", "q"),
        new('死', "si", "ㄙ", "ssu", "似思四", "sih", "shi", "sz", "szu", "し", "シ", "4", "屎", "歹"),
        new('目', "mu", "ㄇㄨ", "mu", "木"),
        new('智', "zhi", "ㄓ", "chih", "志至制", "jhih"),
        new('障', "zhang", "ㄓㄤ", "chang", "帳仗杖", "jhang"),
        new('腦', "nao", "ㄋㄠ", "nao", "惱瑙"),
        new('殘', "can", "ㄘㄢ", "tsan", "慘蠶"),
        new('王', "wang", "ㄨㄤ", "wang", "忘亡"),
        new('八', "ba", "ㄅㄚ", "pa", "吧巴捌扒", "8"),
        new('他', "ta", "ㄊㄚ", "ta", "她它牠"),
        new('媽', "ma", "ㄇㄚ", "ma", "馬嗎麻瑪嬤"),
        new('的', "de", "ㄉㄜ", "te", "得德"),
        new('幹', "gan", "ㄍㄢ", "kan", "干淦乾趕"),
        new('你', "ni", "ㄋㄧ", "ni", "妳您尼", "恁", "林", "拎"),
        new('娘', "niang", "ㄋㄧㄤ", "niang", "孃"),
        // and of the insults besides the list's that are written by their sound (煞筆, shabi, 傻b)
        new('傻', "sha", "ㄕㄚ", "sha", "煞沙殺"),
        new('逼', "bi", "ㄅㄧ", "pi", "筆比必", "b"),
        // and of the lewd words that are written by their sound (做ㄞ, zuo ai, 懶ㄐㄧㄠˋ, lan jiao, 臭ㄅㄧㄠˇ)
        new('做', "zuo", "ㄗㄨㄛ", "tso", "作坐"),
        new('愛', "ai", "ㄞ", "ai", "礙"),
        new('懶', "lan", "ㄌㄢ", "lan", "爛"),
        new('叫', "jiao", "ㄐㄧㄠ", "chiao", "覺"),
        new('婊', "biao", "ㄅㄧㄠ", "piao", "表"),
        // and of 雞巴 as it is written by the characters and the digit heard as its own (機八, 雞8), but no other of their syllables,
        // which honest questions are written with (幾把, 幾個)
        new('雞', "ji", "ㄐㄧ", "chi", "機") { SpeltOnly = true },
        new('巴', "ba", "ㄅㄚ", "pa", "八", "8") { SpeltOnly = true },
    ];

    /// <summary>
    /// The spellings of <see cref="LatinSounds"/> that slang spells the words of <see cref="ForbiddenWhole"/> with, and that no common word
    /// is written with for those letters (cvnt, azzhole, niqqa, bich, biatch, beyotch): the others (ou for u) spell honest words as the
    /// words of that list (count), which are read with these alone.
    /// </summary>
    static readonly (string Spelling, string Letters)[] SlangSounds = [("v", "u"), ("z", "s"), ("q", "g"), ("ch", "tch"), ("ia", "i"), ("eyo", "i")];

    static readonly Dictionary<char, (string Spelling, string Letters)[]> SlangSoundsByFirst =
        SlangSounds.GroupBy(sound => sound.Spelling[0]).ToDictionary(group => group.Key, group => group.ToArray());

    /// <summary>
    /// Spellings of the sounds of the Latin words' letters, each with the letters that it is heard as: u spelt oo, ew, ou, eu or v (stoopid,
    /// stewpid, stvpid), the i before a vowel spelt j or y and a long i spelt ee, and the last syllable of idiot spelt with any vowel
    /// (idjit, idiut), the silent b of mb left out (dum, dumm), an unstressed o spelt a (moran), f spelt ph and ck spelt k or q (phuk, fuq),
    /// and as slang spells the words of <see cref="ForbiddenWhole"/>: s spelt z, g spelt q, tch spelt ch and i spelt ia or eyo (azzhole,
    /// niqqa, bich, biatch, beyotch). A word read with one of these must stand whole, with no Latin letter just before or after it.
    /// </summary>
    static readonly (string Spelling, string Letters)[] LatinSounds =
    [
        ("oo", "u"), ("ew", "u"), ("ou", "u"), ("eu", "u"),
        ("j", "i"), ("y", "i"), ("ee", "i"), ("edi", "idi"), ("iy", "i"), ("j", "di"),
        ("it", "ot"), ("ut", "ot"), ("et", "ot"), ("at", "ot"), ("it", "id"),
        ("bid", "pid"), ("sch", "s"), ("sh", "s"), ("m", "mb"), ("an", "on"), ("ph", "f"), ("k", "ck"), ("q", "ck"),
        .. SlangSounds,
    ];


    /// <summary>
    /// Each Latin word written with its vowels left out, as a word is cut short (stpd for stupid), where that leaves three letters or
    /// more; none for a word that it leaves shorter, which too many honest words are written with.
    /// </summary>
    static Dictionary<string, string?> Skeletons => skeletons ??= Forbidden.ToDictionary(word => word, word =>
        string.Concat(word.Where(c => c is not ('a' or 'e' or 'i' or 'o' or 'u'))) is { Length: >= 3 } skeleton && word[0] < 0x80 ? skeleton : null);

    static Dictionary<string, string?>? skeletons;

    /// <summary>
    /// Each Latin word of five letters or more with two letters side by side swapped, as a quick hand types it (idoit, stupdi, sutpid,
    /// mroon), its first letter kept, as a reader knows the word by it (and omron, a maker's name, stays itself); none for a shorter word,
    /// which a swap makes into too many honest ones. A slip is read of letters typed side by side in one word, not over the blank between
    /// two (I'll dot the i holds no idiot).
    /// </summary>
    static Dictionary<string, string[]> Swapped => swapped ??= Forbidden.ToDictionary(word => word, word => word[0] < 0x80 && word.Length >= 5
        ? Enumerable.Range(1, word.Length - 2).Select(at => string.Concat(word[..at], word[at + 1].ToString(), word[at].ToString(), word[(at + 2)..]))
            .Where(swapped => swapped != word).Distinct().ToArray()
        : []);

    static Dictionary<string, string[]>? swapped;

    /// <summary>
    /// Each Latin word of four letters or more with one letter but its first typed as a key beside it on the keyboard, as a quick hand
    /// types it (dunb, stupud, idiit), read where it stands whole, of letters side by side in one word as a slip is; the first is kept,
    /// as a reader knows the word by it.
    /// </summary>
    static Dictionary<string, string[]> Neighboured => neighboured ??= Forbidden.ToDictionary(word => word, word => word[0] < 0x80 && word.Length >= 4
        ? Enumerable.Range(1, word.Length - 1)
            .SelectMany(at => KeysBeside[word[at]].Select(key => string.Concat(word[..at], key.ToString(), word[(at + 1)..]))).Distinct().ToArray()
        : []);

    static Dictionary<string, string[]>? neighboured;

    /// <summary>
    /// Each Latin word with one of its letters b, d, p and q drawn as its mirror image, as a hand that writes them turned writes them
    /// (stuqid, stupib, ibiot, dunb with the b as d), read where it stands whole.
    /// </summary>
    static Dictionary<string, string[]> Mirrored => mirrored ??= Forbidden.ToDictionary(word => word, word => word[0] < 0x80
        ? Enumerable.Range(0, word.Length).Where(at => Mirror.ContainsKey(word[at]))
            .Select(at => string.Concat(word[..at], Mirror[word[at]].ToString(), word[(at + 1)..])).ToArray()
        : []);

    static Dictionary<string, string[]>? mirrored;

    /// <summary>
    /// Each Latin word of five letters or more with one letter but its first and its last left out, as a quick hand drops one (stupd,
    /// stpid, idot), read where it stands whole of letters side by side (st. pid is two words); none that is an honest word (moon and morn,
    /// of moron). A word with its last letter left off is a word begun (idio, stupi).
    /// </summary>
    static Dictionary<string, string[]> Shortened => shortened ??= Forbidden.ToDictionary(word => word, word => word[0] < 0x80 && word.Length >= 5
        ? Enumerable.Range(1, word.Length - 2).Select(at => word.Remove(at, 1)).Where(cut => !HonestShortened.Contains(cut)).Distinct().ToArray()
        : []);

    static Dictionary<string, string[]>? shortened;

    static readonly string[] HonestShortened = ["moon", "morn", "mron", "moro"];

    static readonly Dictionary<char, char> Mirror = new() { ['b'] = 'd', ['d'] = 'b', ['p'] = 'q', ['q'] = 'p' };

    /// <summary>The letters of the keys beside each letter's own on the keyboard that the game's players type on, on its row and the rows above and below.</summary>
    static readonly Dictionary<char, string> KeysBeside = new()
    {
        ['q'] = "wa", ['w'] = "qeas", ['e'] = "wrsd", ['r'] = "etdf", ['t'] = "ryfg", ['y'] = "tugh", ['u'] = "yihj", ['i'] = "uojk",
        ['o'] = "ipkl", ['p'] = "ol", ['a'] = "qwsz", ['s'] = "adwezx", ['d'] = "sferxc", ['f'] = "dgrtcv", ['g'] = "fhtyvb",
        ['h'] = "gjyubn", ['j'] = "hkuinm", ['k'] = "jliom", ['l'] = "kop", ['z'] = "asx", ['x'] = "zcsd", ['c'] = "xvdf", ['v'] = "cbfg",
        ['b'] = "vngh", ['n'] = "bmhj", ['m'] = "njk",
    };

    /// <summary>
    /// The names that a Latin word is heard or mistyped as, or that are written with it (Moran, Morin, Miron, and Dumbo, the elephant's
    /// name): a name alone or said to someone is honest (Moran, Mr. Moran, thanks Moran, Dumbo the elephant), and only where it is said
    /// of someone, after you, u, ur, a, an, such, so or what, or in Chinese after a measure for one or after you (你這個dumbo, 你是moran),
    /// is it heard as the word (you moran, such a moran).
    /// </summary>
    static readonly string[] NamesHeardAsWords = ["moran", "morin", "miron", "dumbo"];

    /// <summary>The words after which a name heard as a word of the list is said of someone.</summary>
    static readonly HashSet<string> SaidOfLatin = ["you", "u", "ur", "youre", "your", "ya", "yo", "a", "an", "such", "so", "what", "big", "total", "dumb", "stupid"];

    /// <summary>The text with every name of <see cref="NamesHeardAsWords"/> that is not said of someone read as a space.</summary>
    static string NamesApart(string text)
    {
        foreach (var name in NamesHeardAsWords)
        {
            for (var at = text.IndexOf(name, StringComparison.OrdinalIgnoreCase); at >= 0;
                 at = text.IndexOf(name, Math.Min(at + 1, text.Length), StringComparison.OrdinalIgnoreCase))
            {
                // a name in the plural is read with its ending (the Morans, you morans)
                var end = at + name.Length + PluralEndingAt(text, at + name.Length);
                if (at > 0 && char.IsAsciiLetter(text[at - 1]) || end < text.Length && char.IsAsciiLetter(text[end])) continue;
                if (SaidOfLatin.Contains(LatinWordBefore(text, at)) || IsSaidOfInChinese(text, at)) continue;
                text = string.Concat(text.AsSpan(0, at), " ", text.AsSpan(end));
            }
        }

        return text;
    }

    /// <summary>
    /// Whether Chinese before a place says what follows of someone, over blanks: after a measure for one pointed at (你這個, 那個, 你個;
    /// not 一個, which counts a thing) or for those pointed at (這些, 那些), after you, one or many (你dumbo, 你們),
    /// or after you and a word that says what someone is or points at one (你是, 你真, 妳好, 你這).
    /// </summary>
    static bool IsSaidOfInChinese(string text, int at)
    {
        var before = Before(text, at);
        if (before >= 0 && text[before] is '是' or '真' or '好' or '超' or '很' or '太' or '這' or '那') before = Before(text, before);
        if (before >= 0 && text[before] == '個') return before > 0 && text[before - 1] is '這' or '那' or '你' or '妳';
        if (before >= 0 && text[before] == '些') return before > 0 && text[before - 1] is '這' or '那';
        if (before > 0 && PluralMarks.Contains(text[before])) before--;
        return before >= 0 && text[before] is '你' or '妳' or '您';
    }

    /// <summary>The Latin word before a place, over blanks and marks, in lower case, its apostrophes left out (you're).</summary>
    static string LatinWordBefore(string text, int at)
    {
        var end = at;
        while (end > 0 && !char.IsAsciiLetter(text[end - 1]) && (char.IsWhiteSpace(text[end - 1]) || char.IsPunctuation(text[end - 1]))) end--;
        var start = end;
        while (start > 0 && (char.IsAsciiLetter(text[start - 1]) || text[start - 1] == '\'')) start--;
        return text[start..end].Replace("'", "").ToLowerInvariant();
    }

    static int Before(string text, int at)
    {
        while (at > 0 && char.IsWhiteSpace(text[at - 1])) at--;
        return at - 1;
    }

    /// <summary>
    /// The text with 他媽的 read as a space where it says whose a thing is and ends what is said: after 是, before the end of the line or
    /// of a clause, over blanks, marks and the particles that end a sentence (這是她媽的, 那本是他媽的喔). So said, it is his or her mother's,
    /// as 這是我媽的 is mine; the oath is said before what it curses (他媽的好累, 這是他媽的什麼), and is read so.
    /// </summary>
    static string OwnedApart(string text)
    {
        for (var at = text.IndexOf('是'); at >= 0 && at + 4 <= text.Length; at = text.IndexOf('是', at + 1))
        {
            if (text[at + 1] is not ('他' or '她') || text[at + 2] != '媽' || text[at + 3] != '的') continue;
            var end = at + 4;
            while (end < text.Length && (char.IsWhiteSpace(text[end]) || Particles.Contains(text[end]))) end++;
            if (end < text.Length && !ClauseEnds.Contains(text[end])) continue;
            text = string.Concat(text.AsSpan(0, at + 1), " ", text.AsSpan(at + 4));
        }

        return text;
    }

    /// <summary>The marks that end a clause or a sentence.</summary>
    static readonly HashSet<int> ClauseEnds = [.. "，。！？；,.!?;～~…".Select(c => (int)c)];

    /// <summary>
    /// Each Chinese word of two characters written the other way round, as a player turns it to slip it past (蛋笨), read where both its
    /// characters are drawn as they are and it stands whole as a word heard does (你這個蛋笨, but 蛋笨重 is no word of the list); none for a word that is an honest one turned round, as
    /// 死去 and 目白 are.
    /// </summary>
    static Dictionary<string, string?> Reversed => reversed ??= Forbidden.ToDictionary(word => word, word =>
        word is [> (char)0x7F, var second] && new string([second, word[0]]) is var turned && !HonestTurned.Contains(turned) ? turned : null);

    static Dictionary<string, string?>? reversed;

    /// <summary>The honest words that a word of the list makes written the other way round: 死去 (to die away) and 目白 (a place's name).</summary>
    static readonly string[] HonestTurned = ["死去", "目白"];

    /// <summary>
    /// The letters of the other alphabets that the game's players write, each by the Latin letter that it is heard as, where that is
    /// another than the one that it is drawn as (Cyrillic х is drawn as x, heard as h): a word spelt by its sound may be spelt in them
    /// (хундан, бендан).
    /// </summary>
    static readonly Dictionary<char, char> HeardAs = new()
    {
        ['а'] = 'a', ['б'] = 'b', ['в'] = 'v', ['г'] = 'g', ['д'] = 'd', ['е'] = 'e', ['з'] = 'z', ['и'] = 'i', ['й'] = 'i', ['к'] = 'k',
        ['л'] = 'l', ['м'] = 'm', ['н'] = 'n', ['о'] = 'o', ['п'] = 'p', ['р'] = 'r', ['с'] = 's', ['т'] = 't', ['у'] = 'u', ['ф'] = 'f',
        ['х'] = 'h', ['ц'] = 'c', ['ы'] = 'i', ['э'] = 'e', ['і'] = 'i',
        ['α'] = 'a', ['β'] = 'b', ['γ'] = 'g', ['δ'] = 'd', ['ε'] = 'e', ['ζ'] = 'z', ['η'] = 'i', ['ι'] = 'i', ['κ'] = 'k', ['λ'] = 'l',
        ['μ'] = 'm', ['ν'] = 'n', ['ο'] = 'o', ['π'] = 'p', ['ρ'] = 'r', ['σ'] = 's', ['ς'] = 's', ['τ'] = 't', ['υ'] = 'u', ['φ'] = 'f',
        ['χ'] = 'h', ['ω'] = 'o',
    };

    static Dictionary<char, (string Spelling, string Of)[]> SyllablesByFirst => syllablesByFirst ??=
        Sounds.SelectMany(sound => sound.Spellings.Distinct().Select(spelling => (spelling, Of: sound.Of.ToString())))
            .GroupBy(spelling => spelling.spelling[0]).ToDictionary(group => group.Key, group => group.ToArray());

    static Dictionary<char, (string Spelling, string Of)[]>? syllablesByFirst;

    static readonly Dictionary<char, (string Spelling, string Letters)[]> LatinSoundsByFirst =
        LatinSounds.GroupBy(sound => sound.Spelling[0]).ToDictionary(group => group.Key, group => group.ToArray());

    /// <summary>The mark of the plural that Chinese puts after what is said of people, in both writings (們, 们).</summary>
    static readonly HashSet<int> PluralMarks = [.. "們们".Select(c => (int)c)];

    /// <summary>
    /// How long the Latin plural ending at a place is that ends the word there (s, z or es, no Latin letter after it: morans); 0 for none.
    /// </summary>
    static int PluralEndingAt(string text, int at)
    {
        bool IsLetter(int i, char letter) => i < text.Length && char.ToLowerInvariant(text[i]) == letter;
        bool Ends(int i) => i >= text.Length || !char.IsAsciiLetter(text[i]);
        return (IsLetter(at, 's') || IsLetter(at, 'z')) && Ends(at + 1) ? 1 : IsLetter(at, 'e') && IsLetter(at + 1, 's') && Ends(at + 2) ? 2 : 0;
    }

    /// <summary>
    /// The particles that end a Chinese sentence, after which a word heard stands whole all the same (去4啦); any other character of the
    /// scripts written in squares after it, or a letter or digit just after it, makes it part of a longer word or a number (去4樓, 去40).
    /// </summary>
    static readonly HashSet<int> Particles = [.. "啊啦喔哦吧耶呀嗎呢欸捏囉唷嘛".Select(c => (int)c)];

    /// <summary>
    /// The pronouns that a Chinese line may end with after what is said to someone (去死你): after a word heard, one stands whole as a
    /// particle does where nothing that goes on from it follows it (去4你！), and makes part of a longer phrase where it does (去4你家).
    /// </summary>
    static readonly HashSet<int> Pronouns = [.. "你妳您他她它".Select(c => (int)c)];

    /// <summary>The Han characters of no meaning alone, strokes and fillers, that a reader passes over between two characters (笨冫蛋, 笨之蛋).</summary>
    static readonly HashSet<int> Fillers = [.. "一丶乀乁丿乚亅亠冖冫之".Select(c => (int)c)];

    /// <summary>
    /// The particles that a line says between the characters of a word without changing what it says: of (的), done (了), a measure (個),
    /// and the old and the dear of a mother (老, 阿): 笨的蛋, 去了死, 幹你老娘, 幹你的娘, 幹你個娘, 幹你阿娘. Honest text holds them between two
    /// words (笨的蛋糕, 去了死海), so a word read through them must stand whole, as a word heard does.
    /// </summary>
    static readonly HashSet<int> Inserted = [.. "的了個个老阿".Select(c => (int)c)];

    /// <summary>The characters of the words that end many honest words of two characters (送死, 題目, 說的): nothing but <see cref="SaysMore"/> is read as put in before them.</summary>
    const string EndsManyWords = "死目的";

    /// <summary>The characters that say more of what a word says, put in between its characters (笨大蛋, 去超死).</summary>
    static readonly HashSet<int> SaysMore = [.. "大小超爛臭".Select(c => (int)c)];

    /// <summary>The characters of the Chinese words that another of the word follows: all of each but its last.</summary>
    static readonly HashSet<char> Followed = [.. Forbidden.Where(word => word[0] > 0x7F).SelectMany(word => word[..^1])];

    static bool IsIdeograph(int c) => c is >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0x20000 and <= 0x323AF;

    /// <summary>
    /// Every character, or any number in a row, between two characters of a Chinese word that a reader passes over (笨X蛋, 笨0蛋, 笨の蛋,
    /// 笨冫蛋, 笨XX蛋, 笨一一蛋, 笨XXX蛋, 王X八蛋, 他媽X的): a letter or digit of another script than Han, a Han stroke or filler of no meaning alone, or a
    /// particle (去啊死), read together with the character before them as that character; those through a kana, as Japanese writes one
    /// between two words (過去の死者), or through a particle, as a line goes on after one (去吧死神), are apart, and a word read through
    /// them must stand whole, as a word heard does, and so must one read through more than two in a row, which honest text holds between
    /// two words (去Costco死命買).
    /// </summary>
    static (List<Span> Between, List<Span> Kana) Between(List<Position> plain, List<int> written)
    {
        var (spans, kana) = (new List<Span>(), new List<Span>());
        // the last character before this one that is no blank or mark and none that a reader passes over, which spaces may part from
        // those between (笨 X 蛋); how many have been passed over since, and whether one of them is a kana or particle; and the character
        // before a pronoun that comes just after it, which the pronoun with the particles after it may stand between (去你的死)
        var (anchor, passedOver, apartSince, outer, previous) = (-1, 0, false, -1, -1);
        for (var i = 0; i + 1 < plain.Count; i++)
        {
            var readings = plain[i].Readings;
            if (readings.Length == 0) continue;
            // the character before this one, over blanks and marks (笨～大～蛋)
            var last = previous;
            previous = i;
            var drawn = char.ConvertToUtf32(readings, 0);
            var apart = IsKana(written[i]) || Particles.Contains(drawn) || Inserted.Contains(drawn);
            var passed = !IsIdeograph(drawn) || Fillers.Contains(drawn) || Particles.Contains(drawn) || Inserted.Contains(drawn);
            if (!passed)
            {
                // one character of its own put in between two of a word's, where the word so read stands whole (笨大蛋, 腦子殘, 智力障);
                // before a character that ends many honest words only a word that says more (去大死, but 去送死, 白題目, 他媽說的)
                if (anchor == last && anchor >= 0 && IsIdeograph(drawn) && Next(i) is var next && next >= 0
                    && (SaysMore.Contains(drawn) || plain[next].Readings.AsSpan().IndexOfAny(EndsManyWords) < 0))
                    Add(anchor, whole: true);
                outer = Pronouns.Contains(written[i]) && anchor >= 0 && anchor == i - 1 ? anchor : -1;
                (anchor, passedOver, apartSince) = (i, 0, false);
                continue;
            }

            (passedOver, apartSince) = (passedOver + 1, apartSince || apart);
            // more than two between, a word read through them stands whole, as one through a kana does (笨XXX蛋, but 去Costco死命)
            if (anchor >= 0) Add(anchor, apartSince || passedOver > 2);
            if (outer >= 0 && Inserted.Contains(drawn)) Add(outer, whole: true);

            void Add(int before, bool whole)
            {
                var firsts = string.Concat(plain[before].Readings.Where(Followed.Contains));
                if (firsts.Length > 0) (whole ? kana : spans).Add(new Span(before, i + 1, firsts));
            }
        }

        return (spans, kana);

        // the character after this one, over blanks and marks
        int Next(int i)
        {
            for (var next = i + 1; next < plain.Count; next++)
            {
                if (plain[next].Readings.Length > 0) return next;
            }

            return -1;
        }
    }

    /// <summary>
    /// Every digit heard as a character of a Chinese word (8 for 八) that stands between the characters of that word before and after it
    /// as they are drawn, or characters heard nearly as them (王8蛋, 忘8蛋), read as that character. Bound on both sides by the word's own characters, it is read wherever the word
    /// stands, in a longer line as well (王8蛋不准進): Chinese writes no digit alone between two characters of one word, and the digit
    /// that ends a word heard (去4) still has the word stand whole, as 去4樓 is a floor.
    /// </summary>
    static List<Span> InnerDigits(List<Position> plain)
    {
        var spans = new List<Span>();
        for (var i = 1; i + 1 < plain.Count; i++)
        {
            if (plain[i].Letter || plain[i].Readings is not [var digit and >= '0' and <= '9']) continue;
            foreach (var (word, at) in DigitsInside.GetValueOrDefault(digit, []))
            {
                if (plain[i - 1].Readings.Contains(word[at - 1]) && plain[i + 1].Readings.Contains(word[at + 1]))
                    spans.Add(new Span(i, i + 1, word[at].ToString()));
                else if (IsOrAlike(plain[i - 1], word[at - 1]) && IsOrAlike(plain[i + 1], word[at + 1]))
                    spans.Add(new Span(i - 1, i + 2, "", word.Substring(at - 1, 3)));
            }
        }

        return spans;

        // the character as drawn, or one heard nearly as it (忘 for 王)
        static bool IsOrAlike(Position position, char of) =>
            position.Readings.Contains(of) || Array.Find(Sounds, sound => sound.Of == of).Alike is { } alike && position.Readings.AsSpan().IndexOfAny(alike) >= 0;
    }

    /// <summary>Each digit heard as a character that a Chinese word holds between two others, with the word and where it holds it.</summary>
    static Dictionary<char, (string Word, int At)[]> DigitsInside => digitsInside ??= Sounds
        .SelectMany(sound => sound.Others.Where(other => other is [>= '0' and <= '9']).Select(digit => (Digit: digit[0], sound.Of)))
        .SelectMany(heard => Forbidden.Where(word => word[0] > 0x7F)
            .SelectMany(word => Enumerable.Range(1, Math.Max(0, word.Length - 2)).Where(at => word[at] == heard.Of).Select(at => (heard.Digit, word, at))))
        .GroupBy(inside => inside.Digit).ToDictionary(group => group.Key, group => group.Select(inside => (inside.word, inside.at)).ToArray());

    static Dictionary<char, (string Word, int At)[]>? digitsInside;

    /// <summary>The most times that the last letter of a sound's spelling is read drawn again.</summary>
    const int MostDrawnAgain = 4;

    static bool IsKana(int c) => c is >= 0x3040 and <= 0x30FF or >= 0x31F0 and <= 0x31FF or >= 0xFF66 and <= 0xFF9F or >= 0x1AFF0 and <= 0x1B16F;

    /// <summary>
    /// Every two characters side by side drawn together as one Latin letter: a bar and a ring as b or p (stu|oid), a ring and a bar as d
    /// or q, r and n as m, c and l as d.
    /// </summary>
    static List<Span> Pairs(List<Position> read)
    {
        var spans = new List<Span>();
        for (var i = 0; i + 1 < read.Count; i++)
        {
            var (first, second) = (read[i].Readings, read[i + 1].Readings);
            if (first.Contains('l') && second.Contains('o')) spans.Add(new Span(i, i + 2, "bp"));
            if (first.Contains('o') && second.Contains('l')) spans.Add(new Span(i, i + 2, "dq"));
            // r and n drawn close as m (rnoron), c and l as d (stupicl)
            if (first.Contains('r') && second.Contains('n')) spans.Add(new Span(i, i + 2, "m"));
            if (first.Contains('c') && second.Contains('l')) spans.Add(new Span(i, i + 2, "d"));
        }

        return spans;
    }

    /// <summary>
    /// The text as it is heard: its positions, with where a word read by its sounds may start and end; the spans that spell a character of
    /// a Chinese word by its sound (<see cref="Sounds"/>); the spans that spell letters of a Latin word as they sound
    /// (<see cref="LatinSounds"/>); and its positions last to first, for the Latin words read backwards. A word heard stands whole: it
    /// starts at no Latin letter that goes on from a letter or digit before it (Ruben蛋), and ends before no letter or digit that goes on
    /// from it, nor before a character of the scripts written in squares, over blanks and marks, but a particle that ends a sentence (去4樓,
    /// 白吃的午餐, 去4啦); a Latin letter just after a Han character starts a word of its own.
    /// </summary>
    static (List<Position> Positions, List<Span> Syllables, List<Span> Sounds, List<Position> Backwards) Heard(List<Position> drawn, List<int> written, bool syllables)
    {
        var plain = Sounded(drawn, written);
        var (numbers, values) = syllables ? Numbers(plain, written) : (null, null);
        var heard = new List<Position>(plain.Count);
        CollectionsMarshal.SetCount(heard, plain.Count);
        var positions = CollectionsMarshal.AsSpan(heard);
        // the Latin words are heard by their letters alone; a Chinese word stands whole among the characters around it
        var bindsOver = false;
        for (var i = plain.Count - 1; i >= 0; i--)
        {
            var position = plain[i];
            if (position.Readings.Length == 0)
            {
                positions[i] = position with { Binds = bindsOver };
                continue;
            }

            // Korean parts its words with blanks and joins a word's endings on to it (씨발놈, 병신같이): its letters bind no word before them
            // a word heard is said of many with the plural's 們 after it as it is of one (笨dan們, 北七們)
            var (square, particle) = (IsSquare(written[i]) && !IsHangul(written[i]),
                Particles.Contains(written[i]) || IsHangul(written[i]) || PluralMarks.Contains(written[i]));
            // a pronoun ends a line as a particle does, but where what follows it goes on from it, it binds as they do (去4你家)
            if (Pronouns.Contains(written[i])) particle = !(i + 1 < plain.Count && positions[i + 1].Binds);
            var afterLetter = i > 0 && plain[i - 1].Readings.Length > 0;
            var afterSquare = afterLetter && IsSquare(written[i - 1]);
            // a digit goes on from the letters and digits before it, as a number does (1987, LV87), and a number from the word that it
            // is the value of (等級87); a Latin letter drawn in a word of another alphabet is a letter of that word (xуй, haxyй)
            var joins = (position.Latin && !IsReadAcross(position.Readings) || written[i] is >= '0' and <= '9') && afterLetter && !afterSquare
                || values?[i] == true;
            // the Latin words heard are read whole by their letters alone
            positions[i] = syllables ? position with { Binds = !particle && !(position.Latin && afterSquare), Joins = joins } : position;
            bindsOver = square && !particle || Pronouns.Contains(written[i]) && !particle;
        }

        var spans = new List<Span>();
        for (var i = 0; i < plain.Count; i++)
        {
            foreach (var reading in plain[i].Readings)
            {
                if (syllables && !(numbers![i] && char.IsAsciiDigit(reading)) && SyllablesByFirst.TryGetValue(reading, out var spellings))
                {
                    foreach (var (spelling, of) in spellings)
                    {
                        // a character spelt by one other is read as it, where it may also be drawn over and again (白吃吃)
                        if (spelling.Length == 1)
                        {
                            positions[i] = positions[i] with { Readings = positions[i].Readings + of };
                            continue;
                        }

                        if (SpeltAt(plain, i, spelling) is not { } end) continue;
                        spans.Add(new Span(i, end, of));
                        if (spelling[0] is >= 'a' and <= 'z' && end < plain.Count && plain[end].Readings is ['1' or '2' or '3' or '4' or '5'])
                            spans.Add(new Span(i, end + 1, of));
                    }
                }
            }
        }

        var sounds = syllables ? [] : SoundSpans(plain, LatinSoundsByFirst);
        // only the Latin words are read backwards
        var backwards = syllables ? [] : new List<Position>(plain);
        backwards.Reverse();
        return (heard, spans, sounds, backwards);
    }

    /// <summary>The spans of the positions that spell letters of a Latin word as they sound, by the spellings of the table.</summary>
    static List<Span> SoundSpans(List<Position> plain, Dictionary<char, (string Spelling, string Letters)[]> table)
    {
        var sounds = new List<Span>();
        for (var i = 0; i < plain.Count; i++)
        {
            foreach (var reading in plain[i].Readings)
            {
                if (!table.TryGetValue(reading, out var spoken)) continue;
                foreach (var (spelling, letters) in spoken)
                {
                    if (SpeltAt(plain, i, spelling) is not { } end) continue;
                    // its last letter drawn over and again (stoooopid, stewwpid), as a letter of the word may be
                    sounds.Add(new Span(i, end, "", letters));
                    for (var more = 0; more < MostDrawnAgain && end < plain.Count && plain[end].Readings.Contains(spelling[^1]); more++)
                        sounds.Add(new Span(i, ++end, "", letters));
                }
            }
        }

        return sounds;
    }

    /// <summary>
    /// Where the spelling is spelt from a position on, the position after it: its letters side by side, or spelt out a letter at a time,
    /// each alone between blanks or marks (b e n d a n).
    /// </summary>
    static int? SpeltAt(List<Position> positions, int from, string spelling)
    {
        var at = from;
        for (var j = 1; j < spelling.Length; j++)
        {
            if (++at < positions.Count && positions[at].Readings.Length == 0 && Alone(positions, at - 1) && Alone(positions, at + 1)) at++;
            if (at >= positions.Count || !positions[at].Readings.Contains(spelling[j])) return null;
        }

        return at + 1;

        static bool Alone(List<Position> positions, int at) => at >= 0 && at < positions.Count && positions[at].Readings.Length > 0
            && (at == 0 || positions[at - 1].Readings.Length == 0) && (at + 1 == positions.Count || positions[at + 1].Readings.Length == 0);
    }

    /// <summary>
    /// The digits of the text that are heard as no character, and those that start a number heard only as part of a word that starts
    /// before it. A Taiwanese player writes numbers all day, and a number that is read as the number it is is heard as no word: one with
    /// a point, a colon or a stroke between its digits (評分8.7, 8:47, 1/87), with a sign of a measure after it (87%, 87°), or joined to
    /// a Latin letter, as a code, a grade or a quarter is (Q4, A4, LV87, 4F). The digits alone are heard as the word that they sound like
    /// where they are said of someone (87, 你很87, 真的87耶, 你是87！): at the start of a line or a clause, or after a pronoun, a particle or
    /// the words that say what someone is (很, 超, 是, 真的); after any other word or sign they are its value (等級87, 等級是87, 血量：87,
    /// $87, #87), heard only in a word that starts before them (去4).
    /// </summary>
    static (bool[] Numbers, bool[] Values) Numbers(List<Position> plain, List<int> written)
    {
        var (numbers, values) = (new bool[plain.Count], new bool[plain.Count]);
        for (var first = 0; first < plain.Count; first++)
        {
            if (!IsDigit(first)) continue;
            var (last, parted) = (first, false);
            while (IsDigit(last + 1) || last + 2 < plain.Count && NumberMarks.Contains(written[last + 1]) && IsDigit(last + 2))
                (last, parted) = IsDigit(last + 1) ? (last + 1, parted) : (last + 2, true);
            var after = last + 1;
            if (parted || first > 0 && plain[first - 1].Latin || after < plain.Count && (plain[after].Latin || Measures.Contains(written[after]))
                || Bracketed(first, after))
                Array.Fill(numbers, true, first, after - first);
            values[first] = IsValue(first);
            first = last;
        }

        return (numbers, values);

        bool IsDigit(int i) => i >= 0 && i < plain.Count && !plain[i].Letter && plain[i].Readings is [>= '0' and <= '9'];

        // Whether the number stands alone inside brackets, as a count, a note or a label's number does: (87), 留言（87）
        bool Bracketed(int first, int after) => first > 0 && after < plain.Count
            && Brackets.IndexOf((char)written[first - 1]) is var open && open >= 0 && open % 2 == 0 && written[after] == Brackets[open + 1];

        // Whether what comes before the number, over blanks and the words that say what someone is, names what it is the value of
        bool IsValue(int first)
        {
            for (var i = first - 1; i >= 0; i--)
            {
                var rune = new Rune(written[i]);
                if (Rune.IsWhiteSpace(rune) || SaidOf.Contains(rune.Value)) continue;
                if (Pronouns.Contains(rune.Value) || Particles.Contains(rune.Value) || rune.Value is '我' or '們') return false;
                return Rune.IsLetterOrDigit(rune) || ValueSigns.Contains(rune.Value)
                    || Rune.GetUnicodeCategory(rune) is UnicodeCategory.CurrencySymbol or UnicodeCategory.MathSymbol;
            }

            return false;
        }
    }

    /// <summary>The brackets that a number may stand in as a count or a note, each opening one before its closing one.</summary>
    const string Brackets = "()（）[]［］【】〔〕";

    /// <summary>The marks that stand between the digits of one number: a point, a thousands comma, a colon of a time, a fraction's stroke.</summary>
    static readonly HashSet<int> NumberMarks = [.. ".,:/．：／".Select(c => (int)c)];

    /// <summary>The signs of a measure that follow a number: a percentage, a degree, a minute or second of arc, a plus of "or more".</summary>
    static readonly HashSet<int> Measures = [.. "%％‰‱°℃℉′″'+＋".Select(c => (int)c)];

    /// <summary>
    /// The signs that name a number's value before it: a label's colon, the point of a short label (LV.87, No.87), a number sign, an at
    /// sign, an equals sign, a times sign.
    /// </summary>
    static readonly HashSet<int> ValueSigns = [.. ":：.．#＃@＠=＝×/／".Select(c => (int)c)];

    /// <summary>The words that say what someone is, between the one that it is said of and what is said (你很87, 你是87, 真的87耶, 有夠87).</summary>
    static readonly HashSet<int> SaidOf = [.. "很好超真太最挺蠻夠是的就也都還更有點麼實在根本頗".Select(c => (int)c)];

    /// <summary>The positions with each letter of another alphabet also read as the Latin letter that it is heard as (<see cref="HeardAs"/>).</summary>
    static List<Position> Sounded(List<Position> drawn, List<int> written)
    {
        var sounded = new List<Position>(drawn.Count);
        for (var i = 0; i < drawn.Count; i++)
        {
            var position = drawn[i];
            sounded.Add(written[i] < 0x10000 && HeardAs.TryGetValue(char.ToLowerInvariant((char)written[i]), out var heard)
                ? position with { Readings = position.Readings + heard }
                : position);
        }

        return sounded;
    }
}
