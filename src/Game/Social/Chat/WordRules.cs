using System.Globalization;
using System.Text;

namespace Greenvine.Game;

/// <summary>
/// What a player may write, as the world checks every name, comment and chat line that it takes and as a client checks another
/// player's before it shows them: no character that no keyboard types, and no forbidden word, however it is disguised: words are
/// matched on every <see cref="HasForbiddenWord">reading</see> of the text, and only letters of the known scripts are taken.
/// </summary>
public static partial class WordRules
{
    /// <summary>The most 16-bit units that a player's name holds, as the world takes it and the name's input allows.</summary>
    public const int LongestName = 7;

    /// <summary>The most 16-bit units that a profile's comment holds.</summary>
    public const int LongestComment = 40;

    /// <summary>The most 16-bit units that one chat line holds: as the world takes it, as the chat's input allows, as a room shows it.</summary>
    public const int LongestChatLine = 60;

    static readonly string[] Forbidden = ["笨蛋", "白痴", "混蛋", "去死", "idiot", "stupid"];

    /// <summary>
    /// The most marks that one character bears, its own marks counted as they come apart: a letter of the languages that the game's
    /// players write bears two at most (a Vietnamese ệ, a Greek ΐ), an emoji's keycap two. More are heaped up to draw over the lines
    /// around them.
    /// </summary>
    public const int MostMarks = 2;

    /// <summary>
    /// Whether a comment or a chat line may be shown: every character writable, every letter of a known script, something that shows
    /// (or nothing written at all) with no marks heaped on a character, and no forbidden word.
    /// </summary>
    public static bool IsFit(string? text) =>
        text != null && IsWritable(text) && IsOfKnownScripts(text) && IsDrawnInPlace(text) && !HasForbiddenWord(text);

    /// <summary>
    /// Whether the text draws within its place: it is empty, or it shows something (not only blanks, fillers and marks) and no character
    /// of it bears more than <see cref="MostMarks"/> marks.
    /// </summary>
    public static bool IsDrawnInPlace(string text) => text.Length == 0 || !IsBlank(text) && !HeapsMarks(text);

    /// <summary>
    /// Whether a character of the text bears more than <see cref="MostMarks"/> combining marks, those that a letter with marks comes
    /// apart into counted with those written after it. A format character among the marks (a joiner) does not part them: they are drawn
    /// on the same character all the same. A text that is no well-formed UTF-16 is taken as heaped, as it is refused in any case.
    /// </summary>
    public static bool HeapsMarks(string text)
    {
        string decomposed;
        try
        {
            decomposed = text.Normalize(NormalizationForm.FormD);
        }
        catch (ArgumentException)
        {
            return true;
        }

        var marks = 0;
        foreach (var rune in decomposed.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark)
            {
                if (++marks > MostMarks) return true;
            }
            else if (category != UnicodeCategory.Format)
                marks = 0;
        }

        return false;
    }

    /// <summary>Whether a chat line may be shown: as <see cref="IsFit"/>, and no longer than the world takes a line.</summary>
    public static bool IsFitChatLine(string? line) => line != null && line.Length <= LongestChatLine && IsFit(line);

    /// <summary>Whether a name may be shown: as <see cref="IsFit"/>, with a letter or digit that can be seen.</summary>
    public static bool IsFitName(string? name) => name != null && IsVisible(name) && IsFit(name);

    /// <summary>
    /// Whether the text spells a forbidden word, read as it is drawn or with its digits and symbols read as letters. The text is taken by
    /// code point: compatibility forms made plain (full-width letters, circled digits), then only its letters and digits kept, so that
    /// nothing between them splits a word (spaces, punctuation, emoji, format, joiner, tag and variation characters, combining marks,
    /// fillers, on any plane, and the modifier letters drawn as a mark: tone marks, the prolonged sound mark, modifier apostrophes);
    /// each letter drawn once or over and again (stuuupid); each letter in lower case, and also as each letter of a to z that it is drawn as (Cyrillic і, Armenian օ,
    /// dotless ı, small capital ɪ, barred ɨ, l as a capital I), and a variant of a character (癡, 渾) also as the form that the words are
    /// written in (痴, 混). A digit or symbol is read as the letters it stands for (1d10t, $tup1d) only in a word that holds a letter, or
    /// where the text is spelt out a character at a time (1 d 1 0 t): a number or a mark of its own, as in "I'd 10 times", stays itself.
    /// A symbol drawn as a ring is read as o, one drawn as a bar as i or l, and a letter drawn as a dot or a bar may be read as nothing
    /// (笨ㆍ蛋); the symbols and marks of punctuation between two letters may be read as one letter of any (st*pid, idi()t); and the Latin
    /// letters are read as well as the text shows when turned upside down (ʇoıpı).
    /// </summary>
    public static bool HasForbiddenWord(string text)
    {
        var (plain, read, gaps) = Readings(text);
        var turned = Turned(plain);
        foreach (var word in Forbidden)
        {
            if (Spells(plain, [], word) || Spells(read, gaps, word) || Spells(turned, [], word)) return true;
        }

        return false;
    }

    /// <summary>
    /// Whether every character is of a script that the game's players write and whose look-alikes of a to z the word check folds:
    /// Latin, Greek, Cyrillic, Armenian, Chinese, Japanese, Korean and Bopomofo, with the letters, signs and symbols that scripts share. A
    /// letter of any other script, however like a Latin letter it is drawn (Tifinagh ⵔ, Osage 𐓂, Lisu ꓢ, Cherokee Ꭲ), is refused, and so
    /// is a sign or mark of one (Thai ๏), which the game's font may not draw but another machine's draws as it will.
    /// </summary>
    public static bool IsOfKnownScripts(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsLetterOrDigit(rune) ? !ShowsNothing(rune) && !IsOfKnownScript(rune.Value) : !IsOfKnownBlock(rune.Value)) return false;
        }

        return true;
    }

    enum Kind : byte { Letter, Digit, Symbol, Separator, Space }

    /// <summary>
    /// One character of a text as the check reads it: the characters that it is drawn as, those that it may stand for besides, its kind,
    /// its word (none for one that ends a word) and whether it may be read as no letter at all, as a mark between letters is.
    /// </summary>
    readonly record struct Mark(string Seen, string Stands, Kind Kind, int Word, bool Skip = false);

    /// <summary>Positions, first to last, that may be read together as one letter besides each as itself.</summary>
    readonly record struct Span(int From, int To, string Readings);

    const string AnyLetter = "abcdefghijklmnopqrstuvwxyz";

    static readonly Position Nothing = new("", false, Skip: true);

    /// <summary>
    /// The text's characters as they are drawn, and as read with the digits and symbols of the words that hold a letter, or of a text spelt
    /// out, standing for letters; each position with every character that it may be read as. In the second reading, the symbols and marks
    /// of punctuation that stand between two letters with no space (idi°t, st*pid, st|_|pid) may also be read as one letter, any from a to
    /// z, as a reader fills a gap in a word.
    /// </summary>
    static (List<Position> Plain, List<Position> Read, List<Span> Gaps) Readings(string text)
    {
        var marks = new List<Mark>(text.Length);
        var word = 0;
        foreach (var rune in text.EnumerateRunes())
            AddMarks(rune, ref word, marks);

        var words = marks.Where(mark => mark.Word >= 0).GroupBy(mark => mark.Word).Select(group => group.ToList()).ToList();
        var lettered = new HashSet<int>();
        for (var i = 0; i < words.Count; i++)
        {
            if (IsSpelt(words, i) || words[i].Exists(mark => mark.Kind == Kind.Letter)) lettered.Add(words[i][0].Word);
        }

        var plain = new List<Position>(marks.Count);
        var read = new List<Position>(marks.Count);
        foreach (var mark in marks)
        {
            var letter = mark.Kind == Kind.Letter;
            var drawn = mark.Kind is Kind.Letter or Kind.Digit ? new Position(mark.Seen, letter, mark.Skip) : Nothing;
            plain.Add(drawn);
            read.Add(lettered.Contains(mark.Word) && mark.Kind is not (Kind.Separator or Kind.Space)
                ? new Position(mark.Seen + mark.Stands, letter, mark.Skip)
                : drawn);
        }

        return (plain, read, Gaps(marks));
    }

    /// <summary>
    /// The text's Latin letters as a reader reads them who turns it upside down (ʇoıpı): last to first, each as the letter that it shows
    /// when turned. Only letters with a turned form are read so; a letter that shows none, and every other character, reads as nothing
    /// that a word could be spelt of, so that no text of other letters is read backwards.
    /// </summary>
    static List<Position> Turned(List<Position> plain)
    {
        var turned = new List<Position>(plain.Count);
        for (var i = plain.Count - 1; i >= 0; i--)
        {
            var position = plain[i];
            turned.Add(position.Skip && position.Readings.Length == 0
                ? Nothing
                : position with { Readings = string.Concat(position.Readings.Where(TurnsInto.ContainsKey).Select(c => TurnsInto[c])) });
        }

        return turned;
    }

    /// <summary>The letters that a Latin letter, or a turned one, shows when turned upside down.</summary>
    static readonly Dictionary<char, char> TurnsInto = new()
    {
        ['ɐ'] = 'a', ['q'] = 'b', ['ɔ'] = 'c', ['p'] = 'd', ['ǝ'] = 'e', ['ɟ'] = 'f', ['ƃ'] = 'g', ['ɥ'] = 'h', ['ı'] = 'i', ['ᴉ'] = 'i',
        ['ɾ'] = 'j', ['ʞ'] = 'k', ['l'] = 'l', ['ɯ'] = 'm', ['u'] = 'n', ['o'] = 'o', ['d'] = 'p', ['b'] = 'q', ['ɹ'] = 'r', ['s'] = 's',
        ['ʇ'] = 't', ['n'] = 'u', ['ʌ'] = 'v', ['ʍ'] = 'w', ['x'] = 'x', ['ʎ'] = 'y', ['z'] = 'z',
    };

    /// <summary>Every run of symbols and marks of punctuation, with no space, digit or letter, that stands between two letters.</summary>
    static List<Span> Gaps(List<Mark> marks)
    {
        var gaps = new List<Span>();
        for (var i = 1; i < marks.Count; i++)
        {
            if (marks[i - 1].Kind != Kind.Letter || marks[i].Kind is not (Kind.Symbol or Kind.Separator)) continue;
            var end = i;
            while (end < marks.Count && marks[end].Kind is Kind.Symbol or Kind.Separator) end++;
            if (end < marks.Count && marks[end].Kind == Kind.Letter) gaps.Add(new Span(i, end, AnyLetter));
            i = end;
        }

        return gaps;
    }

    /// <summary>Whether a word of one character stands among at least three such in a row, as a word spelt out does (1 d 1 0 t).</summary>
    static bool IsSpelt(List<List<Mark>> words, int index)
    {
        if (words[index].Count != 1) return false;
        var (first, last) = (index, index);
        while (first > 0 && words[first - 1].Count == 1) first--;
        while (last + 1 < words.Count && words[last + 1].Count == 1) last++;
        return last - first >= 2;
    }

    /// <summary>Adds the marks of one character of a text, counting a word on at each part of it that ends one.</summary>
    static void AddMarks(Rune rune, ref int word, List<Mark> marks)
    {
        // A letter that is folded whole, before it comes apart: a Hangul letter drawn as o is no part of a syllable drawn otherwise.
        if (FoldOf(rune) is { } whole)
        {
            marks.Add(new Mark(Rune.ToLowerInvariant(rune) + whole, "", Kind.Letter, word, DrawnAsMarks.Contains(rune.Value)));
            return;
        }

        // A sign drawn as a letter, as it is drawn: its decomposition may be a combining mark (ﾟ, ˚) or another sign (︱).
        var signLike = !Rune.IsLetterOrDigit(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.ModifierLetter;
        if (signLike && StandsFor.TryGetValue(rune.Value, out var sign))
        {
            marks.Add(new Mark("", sign, Kind.Symbol, word));
            return;
        }

        // A Hangul syllable is drawn as one character, whatever the letters that it comes apart into look like alone.
        var syllable = rune.Value is >= 0xAC00 and <= 0xD7A3;
        foreach (var drawn in rune.ToString().Normalize(NormalizationForm.FormKD).EnumerateRunes())
        {
            var part = NamedAs(drawn);
            if (ShowsNothing(part))
                continue;
            var skip = !syllable && (DrawnAsMarks.Contains(part.Value) || DrawnAsMarks.Contains(rune.Value));
            // A modifier letter that no decomposition makes plain is drawn as a mark beside a letter (a tone mark, the prolonged sound
            // mark, a modifier apostrophe, prime or stress mark): it splits a word, as punctuation does, and joins no letters apart.
            if (Rune.IsLetter(part) && Rune.GetUnicodeCategory(part) != UnicodeCategory.ModifierLetter)
                marks.Add(new Mark(Rune.ToLowerInvariant(part) + (syllable ? null : FoldOf(part)), "", Kind.Letter, word, skip));
            else if (Rune.IsDigit(part))
                marks.Add(new Mark(part.ToString(), StandsFor.GetValueOrDefault(part.Value, ""), Kind.Digit, word, skip));
            else if (StandsFor.TryGetValue(part.Value, out var letters))
                marks.Add(new Mark("", letters, Kind.Symbol, word));
            else
                marks.Add(new Mark("", "", Rune.IsWhiteSpace(part) ? Kind.Space : Kind.Separator, -1 - word++));
        }
    }

    /// <summary>
    /// Every character that one character may be read as in a word with letters, itself in lower case among them; none for one that ends
    /// a word, shows nothing or comes apart into several.
    /// </summary>
    public static string ReadingsInWord(Rune rune)
    {
        var (marks, word) = (new List<Mark>(2), 0);
        AddMarks(rune, ref word, marks);
        return marks.Count == 1 && word == 0 ? marks[0].Seen + marks[0].Stands : "";
    }

    /// <summary>
    /// Whether a character may be read as no letter at all, as a mark between letters is: one that shows nothing, a symbol or mark of
    /// punctuation, or a letter or digit drawn as a dot or a bar (Hangul ㆍ, Han 丶 and 丨), so that 笨ㆍ蛋 is read as 笨蛋.
    /// </summary>
    public static bool ReadsAsMark(Rune rune)
    {
        var (marks, word) = (new List<Mark>(2), 0);
        AddMarks(rune, ref word, marks);
        return marks.TrueForAll(mark => mark.Skip || mark.Kind is not (Kind.Letter or Kind.Digit));
    }

    /// <summary>
    /// One position of a reading of a text: every character that it may be read as, whether it is drawn as a letter, and whether it may
    /// also be read as nothing, as a space, a mark between letters or a letter drawn as one is.
    /// </summary>
    readonly record struct Position(string Readings, bool Letter, bool Skip = false);

    /// <summary>
    /// Whether the characters, one position after another, may be read as the word somewhere, each of its letters drawn once or, as a
    /// letter, over and again (stuuupid; a digit or symbol drawn twice stays two, as in "100"), and a span of positions read as one letter
    /// where it may be: the positions are read through once, with every count of the word's letters that they may have spelt by each.
    /// </summary>
    static bool Spells(List<Position> positions, List<Span> spans, string word)
    {
        var done = 1UL << word.Length;
        // bit k of spelt[i]: the positions before i end in the word's first k letters, the last of them drawn once or more
        var spelt = new ulong[positions.Count + 1];
        for (var i = 0; i < positions.Count; i++)
        {
            var before = spelt[i] | 1;
            var position = positions[i];
            var next = position.Skip ? spelt[i] : 0;
            for (var k = 0; k < word.Length; k++)
            {
                if ((before & (1UL << k)) == 0) continue;
                if (position.Readings.Contains(word[k])) next |= 1UL << (k + 1);
                if (k > 0 && position.Letter && position.Readings.Contains(word[k - 1])) next |= 1UL << k;
            }

            spelt[i + 1] |= next;
            foreach (var span in spans)
            {
                if (span.From != i) continue;
                for (var k = 0; k < word.Length; k++)
                {
                    if ((before & (1UL << k)) != 0 && span.Readings.Contains(word[k])) spelt[span.To] |= 1UL << (k + 1);
                }
            }

            if ((spelt[i + 1] & done) != 0) return true;
        }

        return false;
    }

    static string? FoldOf(Rune rune) =>
        LookAlikes.TryGetValue(rune.Value, out var folded) || LookAlikes.TryGetValue(Rune.ToLowerInvariant(rune).Value, out folded)
            || LookAlikes.TryGetValue(Rune.ToUpperInvariant(rune).Value, out folded)
            ? folded
            : null;

    /// <summary>
    /// A symbol that is a Latin letter or a digit by its very name, but that no decomposition makes plain, as that letter or digit: the
    /// negative circled and squared letters and the regional indicators (🅾, 🅸, 🇮), the dingbat and double circled digits (❶, ⓵) and the
    /// ideographic zero (〇). Every other character stays itself.
    /// </summary>
    static Rune NamedAs(Rune rune)
    {
        foreach (var (first, last, to) in Named)
        {
            if (rune.Value >= first && rune.Value <= last) return new Rune(to + rune.Value - first);
        }

        return rune;
    }

    static readonly (int First, int Last, char To)[] Named =
    [
        (0x1F150, 0x1F169, 'a'), (0x1F170, 0x1F189, 'a'), (0x1F18A, 0x1F18A, 'p'), (0x1F1A5, 0x1F1A5, 'd'), (0x1F1E6, 0x1F1FF, 'a'),
        (0x24F5, 0x24FD, '1'), (0x24FF, 0x24FF, '0'), (0x2776, 0x277E, '1'), (0x2780, 0x2788, '1'), (0x278A, 0x2792, '1'),
        (0x3007, 0x3007, '0'),
    ];

    /// <summary>The digits and symbols that stand for letters: 1 for i or l, 0 for o, $ for s, @ for a.</summary>
    static readonly Dictionary<int, string> StandsFor = new()
    {
        ['0'] = "o", ['1'] = "il", ['2'] = "z", ['3'] = "e", ['4'] = "a", ['5'] = "s", ['6'] = "bg", ['7'] = "t", ['8'] = "b", ['9'] = "g",
        ['@'] = "a", ['$'] = "s", ['!'] = "i", ['|'] = "il", ['+'] = "t", [0x2020] = "t", [0x2021] = "it",
        // Strokes and signs that the game's font draws as a letter
        [0x05C0] = "il", [0x3021] = "il", [0x31D1] = "il", [0x10320] = "il",
        // Rings, drawn small or large, read as o
        [0x00B0] = "o", [0x02DA] = "o", [0x02F3] = "o", [0x2218] = "o", [0x2394] = "o", [0x25CB] = "o", [0x25E6] = "o", [0x25EF] = "o",
        [0x26AA] = "o", [0x26AC] = "o", [0x274D] = "o", [0x2B21] = "o", [0x2B55] = "o", [0x3002] = "o", [0x309C] = "o", [0xFE12] = "o",
        [0xFF61] = "o", [0xFF9F] = "o", [0xFFEE] = "o", [0x1F315] = "o",
        // Bars that stand on the line as tall as a letter, read as i or l
        [0x2223] = "il", [0x239C] = "il", [0x239F] = "il", [0x23A2] = "il", [0x23A5] = "il", [0x23AA] = "il", [0x23AE] = "il",
        [0x23B8] = "il", [0x23B9] = "il", [0x23D0] = "il", [0x2502] = "il", [0x2503] = "il", [0x2577] = "il", [0x257B] = "il",
        [0x257D] = "il", [0x257F] = "il", [0x258E] = "il", [0x258F] = "il", [0x2595] = "il", [0x2758] = "il", [0x2759] = "il",
        [0x275A] = "il", [0x3190] = "il", [0xFE31] = "il", [0xFE33] = "il", [0xFFE8] = "il",
    };

    /// <summary>
    /// The letters that the game's font draws as a dot or a bar, which a reader takes for a mark between letters as readily as for a
    /// letter: each may also be read as nothing (笨ㆍ蛋, 笨丨蛋).
    /// </summary>
    static readonly HashSet<int> DrawnAsMarks =
    [
        0x0131, 0x01C0, 0x0399, 0x03B9, 0x0406, 0x04C0, 0x04CF, 0x1DA1, 0x1DA5, 0x1FBE, 0xA781, 0xA78C, 0xA78F, 0xA7FE, // Latin, Greek, Cyrillic
        0x119E, 0x3163, 0x318D, 0xFFDC, // Hangul
        0x4E28, 0x4E36, 0x3006, // Han, and the closing mark 〆
    ];

    /// <summary>
    /// Letters of the known scripts drawn as a Latin letter, and variants of a character, with the letters or the form that they are read
    /// as. Compatibility forms (full-width, mathematical, circled, superscript letters) and letters with a mark that comes off are already
    /// plain by the text's decomposition; these are the letters that no decomposition makes plain. Capitals are listed where they are
    /// drawn as another letter than their small form is (Greek Η as h, its small η as n).
    /// </summary>
    static readonly Dictionary<int, string> LookAlikes = Folds(
        // Latin letters with a hook, stroke, bar, tail or curl that is part of the letter; small capitals; dotless, script and other
        // letters of the phonetic alphabets; and l, drawn as a capital I
        ("a", "ᴀᶏẚⱥɒ"), ("aq", "ɑ"), ("b", "ƀƃɓʙᵬᶀꞗ"), ("c", "ƈȼɕᴄꞓꞔ\U0001DF1D"), ("d", "đƌȡɖɗᴅᵭᶁᶑꟈÐ"), ("e", "ɇᴇᶒⱸꬴ"), ("f", "ƒᵮᶂꜰꞙ"),
        ("g", "ǥɠɡɢʛᶃꞡ"), ("h", "ħɦʜⱨꞕ"), ("i", "ıɨɪᶖɩ\U0001DF1Al"), ("j", "ȷɉʝᴊ"), ("k", "ƙᴋᶄⱪꝁꝃꝅꞣ"),
        ("l", "ŀłƚȴɫɬɭʟᴌᶅⱡꝉꞎꬷꬸꬹ\U0001DF04\U0001DF11\U0001DF13"), ("m", "ɱᴍᵯᶆꬺ"), ("n", "ƞȵɲɳɴᵰᶇꞑꞥꬻᴨ"),
        ("o", "øᴏⱺꝋꝍ\U0001DF1B"), ("p", "ƥᴘᵱᵽᶈꝑꝓꝕ"), ("q", "ɋʠꝗꝙꞯ"), ("r", "ɍɼɽɾʀᵲᵳᶉꞧꭆꭉꭋ\U0001DF16"),
        ("s", "ȿʂᵴᶊꜱꞩꟊ\U0001DF1E"), ("t", "ŧƫƭȶʈᴛᵵⱦ\U0001DF09"), ("u", "ᴜᶙꞹꭎꭒʋʊ"), ("v", "ᴠᶌⱱⱴꝟ"), ("w", "ᴡⱳ"),
        ("x", "ᶍꭖꭗꭘꭙ"), ("y", "ƴɏʏỿꭚ"), ("z", "ƶȥɀʐʑᴢᵶᶎⱬ"), ("il", "ǃꞱǀꞁꟾ"), ("o", "ᴑꬽ"),
        // Turned and reversed letters, which a reader reads as the letter turned or reversed
        ("a", "ɐ"), ("c", "ɔↄ"), ("e", "ǝɘ"), ("h", "ɥ"), ("i", "ᴉ"), ("k", "ʞ"), ("m", "ɯ"), ("n", "ᴎ"), ("p", "ꟼ"), ("r", "ɹᴙ"),
        ("s", "ƨ"), ("t", "ʇ"), ("w", "ʍ"), ("y", "ʎ"),
        // Cyrillic
        ("a", "аА"), ("b", "вВьЬ"), ("c", "сСҫҪ"), ("d", "ԁ"), ("e", "еЕҽҾ"), ("g", "Ԍ"), ("h", "һҺнН"), ("i", "іІӏӀ"),
        ("j", "јЈ"), ("k", "кК"), ("m", "мМ"), ("n", "п"), ("o", "оО"), ("p", "рР"), ("q", "ԛԚ"), ("r", "г"), ("s", "ѕЅ"),
        ("t", "тТ"), ("v", "ѵѴ"), ("w", "ԝԜ"), ("x", "хХҳҲ"), ("y", "уУүҮ"),
        ("o", "ꙩѺѻ"), ("i", "ꙇ"),
        // Greek
        ("a", "αΑ"), ("b", "βΒ"), ("c", "ϲϹ"), ("e", "εΕ"), ("h", "Η"), ("i", "ιΙ"), ("j", "ϳͿ"), ("k", "κΚ"), ("m", "Μ"),
        ("n", "ηΝ"), ("o", "οΟ"), ("p", "ρΡϱ"), ("t", "τΤ"), ("u", "υ"), ("v", "ν"), ("w", "ω"), ("x", "χΧ"), ("y", "γΥ"),
        ("z", "Ζ"), ("o", "Θ"), ("f", "Ϝ"),
        // Armenian
        ("g", "ց"), ("h", "հ"), ("j", "յ"), ("l", "Լ"), ("n", "ոռ"), ("o", "օՕ"), ("q", "զգ"), ("s", "Տ"), ("u", "սՍ"),
        ("w", "ա"),
        // Hangul, by the letter drawn alone
        ("il", "ㅣￜ"), ("o", "ᄋㅇ"),
        // Han strokes drawn as a letter
        ("il", "丨"),
        // Variants of the characters of the words: the Traditional and Simplified spellings, and older forms
        ("混", "渾浑"), ("蛋", "疍"), ("痴", "癡"), ("呆", "獃"), ("去", "厺"));

    static Dictionary<int, string> Folds(params (string To, string From)[] pairs)
    {
        var folds = new Dictionary<int, string>();
        foreach (var (to, from) in pairs)
        {
            foreach (var rune in from.EnumerateRunes()) folds.Add(rune.Value, to);
        }

        return folds;
    }

    /// <summary>Whether the text holds a letter or digit that shows, not only blanks, fillers and marks.</summary>
    public static bool IsVisible(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsLetterOrDigit(rune) && !ShowsNothing(rune)) return true;
        }

        return false;
    }

    /// <summary>Whether the text shows nothing at all: only spaces, fillers, marks and format characters.</summary>
    public static bool IsBlank(string? text) => text == null || text.EnumerateRunes().All(rune => Rune.IsWhiteSpace(rune) || ShowsNothing(rune));

    public static bool IsWritable(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // Half of a surrogate pair, or bytes that are not UTF-8 at all, come off the wire as the replacement character.
            if (char.IsControl(c) || TurnsDirection(c) || c == '\uFFFD' || IsNoncharacter(c))
                return false;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                if (IsNoncharacter(char.ConvertToUtf32(c, text[i + 1]))) return false;
                i++;
            }
            else if (char.IsSurrogate(c))
                return false;
        }
        return true;
    }

    // The embeddings, overrides and isolates, and the marks that are written as nothing but move what follows them.
    static bool TurnsDirection(char c) => c is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069' or '\u200E' or '\u200F' or '\u061C';

    // The code points that Unicode keeps for a program's own use, never for text: U+FDD0 to U+FDEF, and the last two of every plane.
    static bool IsNoncharacter(int c) => c is >= 0xFDD0 and <= 0xFDEF || (c & 0xFFFE) == 0xFFFE;

    // Format and joiner characters (the tag characters among them), combining marks (the variation selectors among them), and the letters
    // and symbols that are drawn as an empty space: the Hangul fillers and the blank Braille pattern.
    static bool ShowsNothing(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
            or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.Control
        || rune.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800 or 0x17B4 or 0x17B5 or 0x180E;
}
