namespace Greenvine.Widgets;

/// <summary>
/// The names and terms that a line never breaks inside, such as the game's items, places and people, and the ordinary words of the
/// language that a reader reads as one (自己, 多少, 獎勵); where a line may not break around numbers: between a number and its unit
/// or count mark, inside a range, and between a name and the figure set after it; and inside a short aside in brackets, such as （品質40～70）, which reads as one.
/// </summary>
public static class KeptWords
{
    // Measure words and units that follow a number; a count mark that comes before one.
    const string Units = "個份次天人級分秒點倍張件名隻顆瓶枚層回年月日時週％%";
    const string CountMarks = "×xX";
    const string RangeMarks = "～~-";

    // Brackets around an aside, and the most letters between them for the aside to be kept on one line.
    const string Opening = "（(「『【〔〈《［";
    const string Closing = "）)」』】〕〉》］";
    const int ShortAside = 10;

    // The complements that tell which way a verb goes (送過去, 帶回來, 站起來): read with the verb before them, as one word.
    static readonly string[] Directions = ["過去", "過來", "回去", "回來", "出去", "出來", "起來", "下去", "下來", "上去", "上來", "進去", "進來"];

    static readonly Dictionary<char, List<string>> ByFirst = [];

    // The ordinary words, which stay whatever names come and go.
    static readonly Dictionary<char, List<string>> Ordinary = ReadOrdinary();

    /// <summary>Adds words of two characters or more; the longest that starts at a place is held first.</summary>
    public static void Keep(IEnumerable<string> words) => Add(ByFirst, words);

    /// <summary>Forgets the names kept; the ordinary words stay.</summary>
    public static void Clear() => ByFirst.Clear();

    static void Add(Dictionary<char, List<string>> byFirst, IEnumerable<string> words)
    {
        foreach (var word in words)
        {
            if (word.Length < 2 || word.Any(char.IsWhiteSpace))
                continue;
            if (!byFirst.TryGetValue(word[0], out var list))
                byFirst[word[0]] = list = [];
            if (!list.Contains(word))
            {
                list.Add(word);
                list.Sort((a, b) => b.Length.CompareTo(a.Length));
            }
        }
    }

    static Dictionary<char, List<string>> ReadOrdinary()
    {
        using var stream = typeof(KeptWords).Assembly.GetManifestResourceStream("OrdinaryWords.txt")
            ?? throw new InvalidOperationException("The list of ordinary words is not built in.");
        using var reader = new StreamReader(stream);
        List<string> words = [];
        while (reader.ReadLine() is { } line)
        {
            if (!line.StartsWith('#'))
                words.AddRange(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        }

        Dictionary<char, List<string>> byFirst = [];
        Add(byFirst, words);
        return byFirst;
    }

    /// <summary>Whether a line never breaks inside a word, whatever stands around it.</summary>
    public static bool KeepsWhole(string word)
    {
        var letters = word.EnumerateRunes().Select(rune => new Letter { CodePoint = rune.Value }).ToArray();
        var held = new BreakHold[letters.Length];
        Hold(letters, held);
        return held.AsSpan(1).IndexOf(BreakHold.None) < 0;
    }

    /// <summary>Marks each place before which a line may not break, whatever its characters would allow.</summary>
    internal static void Hold(ReadOnlySpan<Letter> letters, Span<BreakHold> held)
    {
        held.Clear();
        for (var i = 0; i < letters.Length; i++)
        {
            if (i > 0 && IsNumberBound(letters[i - 1].CodePoint, letters[i].CodePoint, i + 1 < letters.Length ? letters[i + 1].CodePoint : 0))
                held[i] = BreakHold.Hard;
            if (i > 0 && IsHan(letters[i - 1].CodePoint) && IsDirectionAt(letters, i))
                held[i] = BreakHold.Hard;
            // A name or a caption and the figure set after it, 月影魔杖 1.98% or 品質 50, read as one: the figure starts no line.
            if (i > 1 && LineBreaks.IsSpace(letters[i - 1].CodePoint) && IsDigit(letters[i].CodePoint) && IsHan(letters[i - 2].CodePoint))
                held[i] = BreakHold.Hard;
            // A level's mark and the number after it, 等級60 or Lv 30, read as one: the number starts no line.
            if (IsDigit(letters[i].CodePoint) && IsAfterLevelMark(letters, i))
                held[i] = BreakHold.Hard;
            // A verb said twice about 一, as 採一採 or 看一看, is one word.
            if (i + 2 < letters.Length && letters[i + 1].CodePoint == '一' && letters[i + 2].CodePoint == letters[i].CodePoint && IsHan(letters[i].CodePoint)
                && letters[i].CodePoint != '一')
                held[i + 1] = held[i + 2] = BreakHold.Hard;
            var length = WordAt(letters, i);
            for (var k = i + 1; k < i + length; k++)
                held[k] = BreakHold.Hard;
            if (length > 1)
                i += length - 1;
        }

        HoldAsides(letters, held);
    }

    /// <summary>
    /// Holds every place inside a short aside in brackets, the brackets' own included, and keeps it with the word before it where the
    /// line has another place to break: an item's name goes with its （品質80～96）.
    /// </summary>
    static void HoldAsides(ReadOnlySpan<Letter> letters, Span<BreakHold> held)
    {
        for (var open = 0; open < letters.Length; open++)
        {
            var kind = letters[open].CodePoint <= char.MaxValue ? Opening.IndexOf((char)letters[open].CodePoint) : -1;
            if (kind < 0)
                continue;
            var end = Math.Min(letters.Length, open + ShortAside + 2);
            for (var close = open + 1; close < end; close++)
            {
                var codePoint = letters[close].CodePoint;
                if (codePoint == '\n' || IsIn(Opening, codePoint))
                    break;
                if (codePoint != Closing[kind])
                    continue;
                for (var k = open + 1; k <= close; k++)
                    held[k] = BreakHold.Hard;
                // Only a parenthesis: a quotation in 「」 names what it quotes, not the word before it.
                if (letters[open].CodePoint is '（' or '(' && open > 0 && LineBreaks.IsWordLetter(letters[open - 1].CodePoint)
                    && held[open] == BreakHold.None)
                    held[open] = BreakHold.Soft;
                open = close;
                break;
            }
        }
    }

    /// <summary>Whether the letters just before a place are a level's mark, 等級 or Lv, with or without a space after it.</summary>
    static bool IsAfterLevelMark(ReadOnlySpan<Letter> letters, int at)
    {
        var end = at > 0 && LineBreaks.IsSpace(letters[at - 1].CodePoint) ? at - 1 : at;
        if (end < 2)
            return false;
        var (first, second) = (letters[end - 2].CodePoint, letters[end - 1].CodePoint);
        return first == '等' && second == '級' || first is 'L' or 'l' && second is 'v' or 'V';
    }

    /// <summary>Whether a break between two letters cuts a number from its unit or count mark, or a range in two.</summary>
    internal static bool IsNumberBound(int before, int after, int next) =>
        IsDigit(before) && (IsIn(Units, after) || IsIn(RangeMarks, after))
        || IsIn(CountMarks, after) && IsDigit(next)
        || IsIn(RangeMarks, before) && IsDigit(after);

    /// <summary>The length of the longest kept word that starts at a letter, or 0.</summary>
    internal static int WordAt(ReadOnlySpan<Letter> letters, int start)
    {
        if (letters[start].CodePoint > char.MaxValue)
            return 0;
        var first = (char)letters[start].CodePoint;
        return Math.Max(ByFirst.TryGetValue(first, out var names) ? LongestAt(letters, start, names) : 0,
            Ordinary.TryGetValue(first, out var words) ? LongestAt(letters, start, words) : 0);
    }

    static int LongestAt(ReadOnlySpan<Letter> letters, int start, List<string> words)
    {
        foreach (var word in words)
        {
            if (start + word.Length > letters.Length)
                continue;
            var matches = true;
            for (var k = 0; k < word.Length && matches; k++)
                matches = letters[start + k].CodePoint == word[k];
            if (matches)
                return word.Length;
        }

        return 0;
    }

    static bool IsDirectionAt(ReadOnlySpan<Letter> letters, int start)
    {
        if (start + 1 >= letters.Length)
            return false;
        foreach (var word in Directions)
        {
            if (letters[start].CodePoint == word[0] && letters[start + 1].CodePoint == word[1])
                return true;
        }

        return false;
    }

    internal static bool IsHan(int codePoint) => codePoint is >= 0x3400 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0x20000 and <= 0x2FFFF;

    static bool IsDigit(int codePoint) => codePoint is >= '0' and <= '9' or >= '０' and <= '９';

    static bool IsIn(string characters, int codePoint) => codePoint <= char.MaxValue && characters.Contains((char)codePoint);
}
