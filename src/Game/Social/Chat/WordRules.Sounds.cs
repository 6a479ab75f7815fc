namespace Greenvine.Game;

public static partial class WordRules
{
    /// <summary>
    /// The characters of the Chinese words as a player spells them by ear: each by its syllable in pinyin (Hanyu and Tongyong) and in
    /// Bopomofo (its tone mark reads as a mark between letters), the kana and digit that sound like it, the characters heard alike, and
    /// the part that it is known by alone (知 for 痴, 歹 for 死, 本 for 笨). A word read with one of these must stand whole (see
    /// <see cref="Heard"/>), as honest text writes them beside the word's other character only inside a longer word: 明白知道, 去4樓,
    /// 天下沒有白吃的午餐, 日本蛋糕, 除去歹徒. A syllable in pinyin may bear its tone as a digit after it (ben4dan4).
    /// </summary>
    static readonly (char Of, string[] Spellings)[] Syllables =
    [
        ('笨', ["ben", "ㄅㄣ", "本", "奔"]),
        ('蛋', ["dan", "ㄉㄢ", "淡", "誕"]),
        ('白', ["bai", "ㄅㄞ", "拜", "敗"]),
        ('痴', ["chi", "chih", "ㄔ", "ち", "チ", "吃", "知", "疒"]),
        ('混', ["hun", "ㄏㄨㄣ", "昏", "魂"]),
        ('去', ["qu", "cyu", "ㄑㄩ", "趣"]),
        ('死', ["si", "sih", "shi", "sz", "ㄙ", "し", "シ", "4", "四", "屎", "歹"]),
    ];

    /// <summary>
    /// Spellings of the sounds of the Latin words' letters, each with the letters that it is heard as: u spelt oo, ew, ou, eu or v (stoopid,
    /// stewpid, stvpid), the i before a vowel spelt j or y and a long i spelt ee, and the last syllable of idiot spelt with any vowel
    /// (idjit, idiut). A word read with one of these must stand whole, with no Latin letter just before or after it.
    /// </summary>
    static readonly (string Spelling, string Letters)[] LatinSounds =
    [
        ("oo", "u"), ("ew", "u"), ("ou", "u"), ("eu", "u"), ("v", "u"),
        ("j", "i"), ("y", "i"), ("ee", "i"),
        ("it", "ot"), ("ut", "ot"), ("et", "ot"), ("at", "ot"), ("it", "id"),
    ];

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

    /// <summary>The Han characters of no meaning alone, strokes and fillers, that a reader passes over between two characters (笨冫蛋, 笨之蛋).</summary>
    static readonly HashSet<int> Fillers = [.. "一丶乀乁丿乚亅亠冖冫之".Select(c => (int)c)];

    /// <summary>The first characters of the Chinese words of two characters.</summary>
    static readonly HashSet<char> FirstsOfPairs = [.. Forbidden.Where(word => word.Length == 2 && word[0] > 0x7F).Select(word => word[0])];

    static bool IsIdeograph(int c) => c is >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0x20000 and <= 0x323AF;

    /// <summary>
    /// Every character between the two characters of a Chinese word of two that a reader passes over (笨X蛋, 笨0蛋, 笨の蛋, 笨冫蛋): one
    /// letter or digit of another script than Han, or a Han stroke or filler of no meaning alone, read together with the character before
    /// it as that character; those that are kana apart, as Japanese writes one between two words (過去の死者), and a word read through
    /// one must stand whole, as a word heard does.
    /// </summary>
    static (List<Span> Between, List<Span> Kana) Between(List<Position> plain, List<int> written)
    {
        var (spans, kana) = (new List<Span>(), new List<Span>());
        // the last character before this one that is no blank or mark, which spaces may part from the one between (笨 X 蛋)
        var last = -1;
        for (var i = 0; i + 1 < plain.Count; i++)
        {
            var readings = plain[i].Readings;
            if (readings.Length == 0) continue;
            var (before, drawn) = (last, char.ConvertToUtf32(readings, 0));
            last = i;
            if (before < 0 || IsIdeograph(drawn) && !Fillers.Contains(drawn)) continue;
            var firsts = string.Concat(plain[before].Readings.Where(FirstsOfPairs.Contains));
            if (firsts.Length > 0) (IsKana(written[i]) ? kana : spans).Add(new Span(before, i + 1, firsts));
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
    static (List<Position> Positions, List<Span> Syllables, List<Span> Sounds, List<Position> Backwards) Heard(List<Position> plain, List<int> written)
    {
        var positions = new Position[plain.Count];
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
            var afterLetter = i > 0 && plain[i - 1].Readings.Length > 0;
            var afterSquare = afterLetter && IsSquare(written[i - 1]);
            positions[i] = position with { Binds = !particle && !(position.Latin && afterSquare), Joins = position.Latin && afterLetter && !afterSquare };
            bindsOver = square && !particle;
        }

        var (syllables, sounds) = (new List<Span>(), new List<Span>());
        for (var i = 0; i < plain.Count; i++)
        {
            foreach (var reading in plain[i].Readings)
            {
                if (SyllablesByFirst.TryGetValue(reading, out var spellings))
                {
                    foreach (var (spelling, of) in spellings)
                    {
                        if (!SpeltAt(plain, i, spelling)) continue;
                        var end = i + spelling.Length;
                        syllables.Add(new Span(i, end, of));
                        if (spelling[0] is >= 'a' and <= 'z' && end < plain.Count && plain[end].Readings is ['1' or '2' or '3' or '4' or '5'])
                            syllables.Add(new Span(i, end + 1, of));
                    }
                }

                if (LatinSoundsByFirst.TryGetValue(reading, out var spoken))
                {
                    foreach (var (spelling, letters) in spoken)
                    {
                        if (!SpeltAt(plain, i, spelling)) continue;
                        // its last letter drawn over and again (stoooopid, stewwpid), as a letter of the word may be
                        var end = i + spelling.Length;
                        sounds.Add(new Span(i, end, "", letters));
                        for (var more = 0; more < MostDrawnAgain && end < plain.Count && plain[end].Readings.Contains(spelling[^1]); more++)
                            sounds.Add(new Span(i, ++end, "", letters));
                    }
                }
            }
        }

        var backwards = new List<Position>(plain);
        backwards.Reverse();
        return ([.. positions], syllables, sounds, backwards);

        static bool SpeltAt(List<Position> positions, int from, string spelling)
        {
            if (from + spelling.Length > positions.Count) return false;
            for (var j = 1; j < spelling.Length; j++)
            {
                if (!positions[from + j].Readings.Contains(spelling[j])) return false;
            }

            return true;
        }
    }
}
