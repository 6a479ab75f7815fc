namespace Greenvine.Game;

public static partial class WordRules
{
    /// <summary>
    /// The characters of the Chinese words as a player spells them by ear: each by its syllable in pinyin (Hanyu and Tongyong) and in
    /// Bopomofo (its tone mark reads as a mark between letters), the kana and digit that sound like it, the characters heard alike, and
    /// the part that it is known by alone (知 for 痴, 歹 for 死, 本 for 笨), as Taiwanese says it (北七, and 87 by the digits heard so),
    /// by its Bopomofo initial alone (ㄅㄔ), and in Wade-Giles (pai chih). A word read with one of these must stand whole (see
    /// <see cref="Heard"/>), as honest text writes them beside the word's other character only inside a longer word: 明白知道, 去4樓,
    /// 天下沒有白吃的午餐, 日本蛋糕, 除去歹徒. A syllable in pinyin may bear its tone as a digit after it (ben4dan4).
    /// </summary>
    static readonly (char Of, string[] Spellings)[] Syllables =
    [
        ('笨', ["ben", "pen", "ㄅㄣ", "ㄅ", "本", "奔"]),
        ('蛋', ["dan", "tan", "ㄉㄢ", "ㄉ", "淡", "誕"]),
        ('白', ["bai", "pai", "ㄅㄞ", "ㄅ", "拜", "敗", "北", "8"]),
        ('痴', ["chi", "chih", "ㄔ", "ち", "チ", "吃", "知", "疒", "七", "7"]),
        ('混', ["hun", "ㄏㄨㄣ", "ㄏ", "昏", "魂"]),
        ('去', ["qu", "cyu", "chu", "chiu", "q", "ㄑㄩ", "ㄑ", "趣"]),
        ('死', ["si", "sih", "shi", "sz", "ssu", "szu", "ㄙ", "し", "シ", "4", "四", "屎", "歹", "似", "思"]),
    ];

    /// <summary>
    /// Spellings of the sounds of the Latin words' letters, each with the letters that it is heard as: u spelt oo, ew, ou, eu or v (stoopid,
    /// stewpid, stvpid), the i before a vowel spelt j or y and a long i spelt ee, and the last syllable of idiot spelt with any vowel
    /// (idjit, idiut). A word read with one of these must stand whole, with no Latin letter just before or after it.
    /// </summary>
    static readonly (string Spelling, string Letters)[] LatinSounds =
    [
        ("oo", "u"), ("ew", "u"), ("ou", "u"), ("eu", "u"), ("v", "u"),
        ("j", "i"), ("y", "i"), ("ee", "i"), ("edi", "idi"), ("iy", "i"), ("j", "di"),
        ("it", "ot"), ("ut", "ot"), ("et", "ot"), ("at", "ot"), ("it", "id"),
        ("bid", "pid"), ("sch", "s"), ("sh", "s"),
    ];

    /// <summary>
    /// Each Latin word written with its vowels left out, as a word is cut short (stpd for stupid), where that leaves three letters or
    /// more; none for a word that it leaves shorter, which too many honest words are written with.
    /// </summary>
    static Dictionary<string, string?> Skeletons => skeletons ??= Forbidden.ToDictionary(word => word, word =>
        string.Concat(word.Where(c => c is not ('a' or 'e' or 'i' or 'o' or 'u'))) is { Length: >= 3 } skeleton && word[0] < 0x80 ? skeleton : null);

    static Dictionary<string, string?>? skeletons;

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

    static readonly Dictionary<char, (string Spelling, string Of)[]> SyllablesByFirst =
        Syllables.SelectMany(syllable => syllable.Spellings.Select(spelling => (spelling, Of: syllable.Of.ToString())))
            .GroupBy(spelling => spelling.spelling[0]).ToDictionary(group => group.Key, group => group.ToArray());

    static readonly Dictionary<char, (string Spelling, string Letters)[]> LatinSoundsByFirst =
        LatinSounds.GroupBy(sound => sound.Spelling[0]).ToDictionary(group => group.Key, group => group.ToArray());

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

    /// <summary>The first characters of the Chinese words of two characters.</summary>
    static readonly HashSet<char> FirstsOfPairs = [.. Forbidden.Where(word => word.Length == 2 && word[0] > 0x7F).Select(word => word[0])];

    static bool IsIdeograph(int c) => c is >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0x20000 and <= 0x323AF;

    /// <summary>
    /// Every character, or two in a row, between the two characters of a Chinese word of two that a reader passes over (笨X蛋, 笨0蛋,
    /// 笨の蛋, 笨冫蛋, 笨XX蛋, 笨一一蛋): a letter or digit of another script than Han, a Han stroke or filler of no meaning alone, or a
    /// particle (去啊死), read together with the character before them as that character; those through a kana, as Japanese writes one
    /// between two words (過去の死者), or through a particle, as a line goes on after one (去吧死神), are apart, and a word read through
    /// them must stand whole, as a word heard does.
    /// </summary>
    static (List<Span> Between, List<Span> Kana) Between(List<Position> plain, List<int> written)
    {
        var (spans, kana) = (new List<Span>(), new List<Span>());
        // the last two characters before this one that are no blank or mark, which spaces may part from those between (笨 X 蛋), and
        // whether the last of them is one that a reader passes over, and a kana or particle
        var (last, lastButOne, lastPassed, lastApart) = (-1, -1, false, false);
        for (var i = 0; i + 1 < plain.Count; i++)
        {
            var readings = plain[i].Readings;
            if (readings.Length == 0) continue;
            var drawn = char.ConvertToUtf32(readings, 0);
            var apart = IsKana(written[i]) || Particles.Contains(drawn);
            var passed = !IsIdeograph(drawn) || Fillers.Contains(drawn) || Particles.Contains(drawn);
            if (passed)
            {
                Add(last, apart);
                if (lastPassed) Add(lastButOne, apart || lastApart);
            }

            (lastButOne, last, lastPassed, lastApart) = (last, i, passed, apart);

            void Add(int before, bool whole)
            {
                if (before < 0) return;
                var firsts = string.Concat(plain[before].Readings.Where(FirstsOfPairs.Contains));
                if (firsts.Length > 0) (whole ? kana : spans).Add(new Span(before, i + 1, firsts));
            }
        }

        return (spans, kana);
    }

    /// <summary>The most times that the last letter of a sound's spelling is read drawn again.</summary>
    const int MostDrawnAgain = 4;

    static bool IsKana(int c) => c is >= 0x3040 and <= 0x30FF or >= 0x31F0 and <= 0x31FF or >= 0xFF66 and <= 0xFF9F or >= 0x1AFF0 and <= 0x1B16F;

    /// <summary>Every two characters side by side drawn together as one Latin letter: a bar and a ring as b or p (stu|oid), a ring and a bar as d or q.</summary>
    static List<Span> Pairs(List<Position> read)
    {
        var spans = new List<Span>();
        for (var i = 0; i + 1 < read.Count; i++)
        {
            var (first, second) = (read[i].Readings, read[i + 1].Readings);
            if (first.Contains('l') && second.Contains('o')) spans.Add(new Span(i, i + 2, "bp"));
            if (first.Contains('o') && second.Contains('l')) spans.Add(new Span(i, i + 2, "dq"));
        }

        return spans;
    }

    /// <summary>
    /// The text as it is heard: its positions, with where a word read by its sounds may start and end; the spans that spell a character of
    /// a Chinese word by its sound (<see cref="Syllables"/>); the spans that spell letters of a Latin word as they sound
    /// (<see cref="LatinSounds"/>); and its positions last to first, for the Latin words read backwards. A word heard stands whole: it
    /// starts at no Latin letter that goes on from a letter or digit before it (Ruben蛋), and ends before no letter or digit that goes on
    /// from it, nor before a character of the scripts written in squares, over blanks and marks, but a particle that ends a sentence (去4樓,
    /// 白吃的午餐, 去4啦); a Latin letter just after a Han character starts a word of its own.
    /// </summary>
    static (List<Position> Positions, List<Span> Syllables, List<Span> Sounds, List<Position> Backwards) Heard(List<Position> drawn, List<int> written, bool syllables)
    {
        var plain = Sounded(drawn, written);
        var positions = new Position[plain.Count];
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

            var (square, particle) = (IsSquare(written[i]), Particles.Contains(written[i]));
            // a pronoun ends a line as a particle does, but where what follows it goes on from it, it binds as they do (去4你家)
            if (Pronouns.Contains(written[i])) particle = !(i + 1 < plain.Count && positions[i + 1].Binds);
            var afterLetter = i > 0 && plain[i - 1].Readings.Length > 0;
            var afterSquare = afterLetter && IsSquare(written[i - 1]);
            // a digit goes on from the letters and digits before it, as a number does (1987, LV87)
            var joins = (position.Latin || written[i] is >= '0' and <= '9') && afterLetter && !afterSquare;
            // the Latin words heard are read whole by their letters alone
            positions[i] = syllables ? position with { Binds = !particle && !(position.Latin && afterSquare), Joins = joins } : position;
            bindsOver = square && !particle || Pronouns.Contains(written[i]) && !particle;
        }

        var (spans, sounds) = (new List<Span>(), new List<Span>());
        for (var i = 0; i < plain.Count; i++)
        {
            foreach (var reading in plain[i].Readings)
            {
                if (syllables && SyllablesByFirst.TryGetValue(reading, out var spellings))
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

                if (!syllables && LatinSoundsByFirst.TryGetValue(reading, out var spoken))
                {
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
        }

        var backwards = new List<Position>(plain);
        backwards.Reverse();
        return ([.. positions], spans, sounds, backwards);

        // Where the spelling is spelt from a position on, the position after it: its letters side by side, or spelt out a letter at a
        // time, each alone between blanks or marks (b e n d a n)
        static int? SpeltAt(List<Position> positions, int from, string spelling)
        {
            var at = from;
            for (var j = 1; j < spelling.Length; j++)
            {
                if (++at < positions.Count && positions[at].Readings.Length == 0 && Alone(positions, at - 1) && Alone(positions, at + 1)) at++;
                if (at >= positions.Count || !positions[at].Readings.Contains(spelling[j])) return null;
            }

            return at + 1;
        }

        static bool Alone(List<Position> positions, int at) => at >= 0 && at < positions.Count && positions[at].Readings.Length > 0
            && (at == 0 || positions[at - 1].Readings.Length == 0) && (at + 1 == positions.Count || positions[at + 1].Readings.Length == 0);
    }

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
