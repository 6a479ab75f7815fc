using System.Globalization;
using System.Numerics;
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

    /// <summary>
    /// The words that no player's text holds: the insults that players of Taiwan and of English write most, each read in every way that
    /// <see cref="HasForbiddenWord"/> lists.
    /// </summary>
    static readonly string[] Forbidden =
        ["笨蛋", "白痴", "混蛋", "去死", "白目", "智障", "腦殘", "王八蛋", "他媽的", "幹你娘", "idiot", "stupid", "dumb", "moron", "fuck"];

    /// <summary>
    /// Honest words that hold a forbidden word across the join of the words that they are written of (明白 and 目前 in 我明白目前的狀況, 去 and
    /// 死亡 in 去死亡谷, 心智 and 障礙 in 心智障礙, oxy and moron in oxymoron, 他 and 媽媽 in 他媽媽的生日), a word heard as one (紙張, 職掌 and 指掌 as 智障,
    /// 罵的 in 是他罵的), or a word of their own that is written with one (dumbbell, dumbfound, and cocked as a hat or a bow is) or that a letter put in makes of one (Morton,
    /// morion): the check reads each as a space, so that it makes no word with the characters on either side of it. 媽媽 stays itself in
    /// the curse said to someone (你他媽媽的).
    /// </summary>
    static readonly string[] HonestWords =
    [
        "目前", "目標", "目錄", "目光", "障礙", "死亡", "媽媽", "紙張", "職掌", "執掌", "指掌", "罵的", "oxymoron", "morton", "morion", "mormon",
        "dumbbell", "dumbfound", "dumbstruck", "dumbwaiter", "狗吃屎", "懶覺", "cocked", "cocking",
        // (застрахуй, insure it)
        "страхуй",
    ];

    /// <summary>The text with every honest word of <see cref="HonestWords"/> read as a space.</summary>
    static string WrittenApart(string text)
    {
        foreach (var honest in HonestWords)
        {
            if (!text.Contains(honest, StringComparison.OrdinalIgnoreCase)) continue;
            text = honest == "媽媽" ? MothersApart(text) : text.Replace(honest, " ", StringComparison.OrdinalIgnoreCase);
        }

        return OwnedApart(NamesApart(text));
    }

    /// <summary>
    /// The text with 媽媽 read as a space, but in the curse said to someone, 你他媽的 with 媽 drawn twice (你他媽媽的, 妳她媽媽的): 他媽媽的生日
    /// and 我媽媽的 are a mother's.
    /// </summary>
    static string MothersApart(string text)
    {
        var apart = new StringBuilder(text.Length);
        for (var at = 0; at < text.Length; at++)
        {
            var cursed = at >= 2 && text[at - 1] is '他' or '她' && text[at - 2] is '你' or '妳' or '您';
            if (!cursed && string.CompareOrdinal(text, at, "媽媽", 0, 2) == 0)
            {
                apart.Append(' ');
                at++;
            }
            else
                apart.Append(text[at]);
        }

        return apart.ToString();
    }

    /// <summary>
    /// The most marks that one character bears, its own marks counted as they come apart: a letter of the languages that the game's
    /// players write bears two at most (a Vietnamese ệ, a Greek ΐ), an emoji's keycap two. More are heaped up to draw over the lines
    /// around them.
    /// </summary>
    public const int MostMarks = 2;

    /// <summary>
    /// Whether a comment or a chat line may be shown: every character writable, every letter of a known script, something that shows
    /// (or nothing written at all) with no marks heaped on a character and nothing drawn as blank before or after it, no forbidden
    /// word or rude sign, and nothing that speaks for the game (<see cref="SpeaksForTheGame"/>): <see cref="UnfitnessOf"/> finds nothing.
    /// </summary>
    public static bool IsFit(string? text) => text != null && UnfitnessOf(text) == Unfitness.None;

    /// <summary>What keeps a text from being shown, the first that <see cref="UnfitnessOf"/> finds.</summary>
    public enum Unfitness { None, Unwritable, UnknownScript, Blank, Padded, HeapedMarks, ForbiddenWord, GamesVoice, Lure }

    /// <summary>
    /// What keeps the text from being shown, the one check that the world holds what it takes to and a client what it shows: a character
    /// that no keyboard types, a letter of an unknown script, nothing that shows where something is written, blanks before or after
    /// it, marks heaped on a character, a forbidden word or rude sign, a word that speaks for the game, or a lure away from it or into
    /// trading it for money (<see cref="LuresAway"/>); none for a fit text.
    /// </summary>
    public static Unfitness UnfitnessOf(string text)
    {
        checking++;
        try
        {
            return UnfitnessAsChecked(text);
        }
        finally
        {
            if (--checking == 0) lastRead = default;
        }
    }

    static Unfitness UnfitnessAsChecked(string text) =>
        !IsWritable(text) ? Unfitness.Unwritable
        : !IsOfKnownScripts(text) ? Unfitness.UnknownScript
        : text.Length > 0 && IsBlank(text) ? Unfitness.Blank
        : IsPadded(text) ? Unfitness.Padded
        : HeapsMarks(text) ? Unfitness.HeapedMarks
        : HasForbiddenWord(text) ? Unfitness.ForbiddenWord
        : SpeaksForTheGame(text) ? Unfitness.GamesVoice
        : LuresAway(text) ? Unfitness.Lure
        : Unfitness.None;

    /// <summary>
    /// Whether the text begins or ends with a character that is drawn as blank: a space of any width, a filler (ㅤ, ﾠ, the blank Braille
    /// pattern), a format or joiner character, or a mark on none of these. What a player writes is sent with them taken off
    /// (<see cref="Trimmed"/>); a text that still has them was padded on purpose, to stretch or hide what it shows.
    /// </summary>
    public static bool IsPadded(string text)
    {
        var (start, end) = Unpadded(text);
        return end - start != text.Length;
    }

    /// <summary>The text with every character drawn as blank taken off its start and its end, as it is sent.</summary>
    public static string Trimmed(string text)
    {
        var (start, end) = Unpadded(text);
        return text[start..end];
    }

    /// <summary>Where the text starts and ends that the blanks before and after it pad: nothing at all for a text of blanks alone.</summary>
    static (int Start, int End) Unpadded(ReadOnlySpan<char> text)
    {
        var (start, end, first) = (0, 0, true);
        for (var at = 0; at < text.Length;)
        {
            var length = StringInfo.GetNextTextElementLength(text[at..]);
            if (!IsBlank(text.Slice(at, length)))
            {
                if (first) start = at;
                first = false;
                end = at + length;
            }

            at += length;
        }

        return (start, end);
    }

    /// <summary>
    /// Whether a name is drawn as a name: nothing blank before or after it, and inside it no blank but one space, of either width, between
    /// two characters that show. A name of a letter and a row of spaces or fillers, or of two apart, shows as no name that a player gave.
    /// </summary>
    public static bool IsDrawnAsName(string name)
    {
        if (IsPadded(name)) return false;
        var blank = false;
        for (var at = 0; at < name.Length;)
        {
            var piece = name.AsSpan(at, StringInfo.GetNextTextElementLength(name.AsSpan(at)));
            at += piece.Length;
            if (!IsBlank(piece))
                blank = false;
            else if (blank || piece is not (" " or "\u3000"))
                return false;
            else
                blank = true;
        }

        return true;
    }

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

    /// <summary>
    /// Whether a name may be shown: as <see cref="IsFit"/>, with a letter or digit that can be seen, <see cref="IsDrawnAsName">drawn as a
    /// name</see>, and claiming no voice of the game's (<see cref="NamesTheGame"/>).
    /// </summary>
    public static bool IsFitName(string? name) => name != null && IsVisible(name) && IsDrawnAsName(name) && IsFit(name) && !NamesTheGame(name);

    /// <summary>
    /// Whether the text spells a forbidden word, read as it is drawn or with its digits and symbols read as letters, and read again with its
    /// Simplified characters as the Traditional ones that the lists are written in (<see cref="InTraditional"/>: 去你妈的 as 去你媽的). The text is taken by
    /// code point: compatibility forms made plain (full-width letters, circled digits), then only its letters and digits kept, so that
    /// nothing between them splits a word (spaces, punctuation, emoji, format, joiner, tag and variation characters, combining marks,
    /// fillers, on any plane, and the modifier letters drawn as a mark: tone marks, the prolonged sound mark, modifier apostrophes);
    /// each letter drawn once or over and again (stuuupid); each letter in lower case, and also as each letter of a to z that it is drawn as (Cyrillic і, Armenian օ,
    /// dotless ı, small capital ɪ, barred ɨ, l as a capital I), and a variant of a character (癡, 渾) also as the form that the words are
    /// written in (痴, 混). A digit or symbol is read as the letters it stands for (1d10t, $tup1d) only in a word that holds a letter, or
    /// where the text is spelt out a character at a time (1 d 1 0 t): a number or a mark of its own, as in "I'd 10 times", stays itself.
    /// A symbol drawn as a ring is read as o, one drawn as a bar as i or l, and a letter drawn as a dot or a bar may be read as nothing
    /// (笨ㆍ蛋); the symbols and marks of punctuation between two letters may be read as one letter of any (st*pid, idi()t); and the Latin
    /// letters are read as well as the text shows when turned upside down (ʇoıpı). A character that is drawn as no letter of a to z, a
    /// letter of another script or a symbol, standing alone between two Latin letters or at either end of a run of them (s十upid, stμpid,
    /// idio十, 工D工OT, stupi∂) may be read as one letter of any, as a reader fills in the letter that the Latin word lacks, where the word
    /// so read stands whole, with no Latin letter just before or after it, and not both its first and its last letter filled in (ID是Otter
    /// and 是DIO嗎 stay honest); Chinese text with no Latin letter beside a character (十分, 口味, 工作) keeps its plain reading.
    /// The words are also read as they are heard (<see cref="Heard"/>): a character of a Chinese word spelt by its sound, or a Latin word
    /// spelt as it sounds, where the word so read stands whole; the Latin words read backwards, where they stand whole (toidi); a letter,
    /// digit or kana, or a Han stroke or filler of no meaning alone, between the two characters of a Chinese word (笨X蛋, 笨の蛋, 笨一蛋;
    /// a kana where the word so read stands whole, as Japanese writes の between two words: 過去の死者);
    /// and two characters drawn together as one letter (|o for p).
    /// </summary>
    public static bool HasForbiddenWord(string text) =>
        HasForbiddenWordAsIs(text) || InTraditional(text) is { } traditional && HasForbiddenWordAsIs(traditional);

    /// <summary><see cref="HasForbiddenWord"/> of the text as its characters stand, before its Simplified ones are read as Traditional.</summary>
    static bool HasForbiddenWordAsIs(string text)
    {
        if (ShowsRudeSign(text) || HasForbiddenWordAsWritten(text) || SaysKanaWordWithEnding(text) || WishesDeath(text)) return true;
        foreach (var kana in KanaReadings(text))
        {
            if (HasForbiddenWordAsWritten(kana) || WishesDeath(kana)) return true;
        }

        // the Korean text as it is heard (<see cref="HeardInKorean"/>), and the kana words with one of their letters masked
        if (HeardInKorean(text) is { } heard && HasForbiddenWordAsWritten(heard) || MasksKanaWord(text)) return true;
        foreach (var spelling in KoreanSpellings(text))
        {
            if (HasForbiddenWordAsWritten(spelling) || HeardInKorean(spelling) is { } heardSpelling && HasForbiddenWordAsWritten(heardSpelling)) return true;
        }

        if (SpellsKoreanOathInLatin(text)) return true;

        // the text as it is read: a word said by a reading of its own, in any script; numerals read as the digits that they are
        return SaysWordByReading(text) || NumeralsAsDigits(text) is { } digits && HasForbiddenWordAsWritten(digits);
    }

    /// <summary>
    /// A text with kana read as a Japanese reader reads it, each way that differs from the text as written: the half-width forms as the
    /// full (ﾊﾞｶ as バカ, its voicing mark joined to the kana before it), the hiragana as katakana and the katakana as hiragana (くそ as
    /// クソ), each without the small tsu that doubles a sound (ばっか as ばか), and タヒ, drawn side by side as 死, as 死 (タヒね), as
    /// it is with the Han 夕 drawn as its タ (夕ヒね).
    /// </summary>
    static IEnumerable<string> KanaReadings(string text)
    {
        if (!text.AsSpan().ContainsAnyInRange('\u3041', '\u30FF') && !text.AsSpan().ContainsAnyInRange('\uFF66', '\uFF9F')) yield break;

        var full = text.AsSpan().ContainsAnyInRange('\uFF66', '\uFF9F') ? HalfWidthKanaAsFull(text) : text;
        var (katakana, hiragana) = (Syllabary(full, toKatakana: true), Syllabary(full, toKatakana: false));
        // the small tsu that doubles the sound after it is no letter of the word that it stretches (ばっか, バッカ)
        string[] readings = [full, katakana, hiragana, katakana.Replace("タヒ", "死", StringComparison.Ordinal).Replace("夕ヒ", "死", StringComparison.Ordinal), katakana.Replace("ッ", "", StringComparison.Ordinal),
            hiragana.Replace("っ", "", StringComparison.Ordinal)];
        foreach (var reading in readings.Distinct())
        {
            if (reading != text) yield return reading;
        }
    }

    /// <summary>
    /// Whether the text holds a kana word of <see cref="ForbiddenWhole"/> of three letters or more with one letter inside it masked, as
    /// Japanese masks a word it will not write (キ〇ガイ, キ×ガイ, ク●バレ): its first and its last letter drawn, the one between them a
    /// circle, a cross, a box or an asterisk.
    /// </summary>
    static bool MasksKanaWord(string text)
    {
        if (text.AsSpan().IndexOfAny(KanaMasks) < 0 || !text.AsSpan().ContainsAnyInRange('\u3041', '\u30FF') && !text.AsSpan().ContainsAnyInRange('\uFF66', '\uFF9F'))
            return false;
        var katakana = Syllabary(text.AsSpan().ContainsAnyInRange('\uFF66', '\uFF9F') ? HalfWidthKanaAsFull(text) : text, toKatakana: true);
        foreach (var word in MaskableKanaWords)
        {
            for (var at = katakana.IndexOf(word[0]); at >= 0 && at + word.Length <= katakana.Length; at = katakana.IndexOf(word[0], at + 1))
            {
                var (masked, i) = (0, 1);
                for (; i < word.Length; i++)
                {
                    if (katakana[at + i] == word[i]) continue;
                    if (i == word.Length - 1 || !KanaMasks.Contains(katakana[at + i])) break;
                    masked++;
                }

                if (i == word.Length && masked > 0) return true;
            }
        }

        return false;
    }

    /// <summary>The marks that Japanese masks a letter of a word with.</summary>
    static readonly System.Buffers.SearchValues<char> KanaMasks = System.Buffers.SearchValues.Create("〇○●◯◎×✕✖＊*■□");

    /// <summary>The kana words of <see cref="ForbiddenWhole"/> of three letters or more, in katakana.</summary>
    static string[] MaskableKanaWords => maskableKanaWords ??= [.. ForbiddenWhole
        .Where(word => word.Length >= 3 && word.All(c => c is >= '\u3041' and <= '\u30FF')).Select(word => Syllabary(word, toKatakana: true)).Distinct()];

    static string[]? maskableKanaWords;

    /// <summary>The text with each run of half-width kana, and the voicing marks after them, in its full-width form.</summary>
    static string HalfWidthKanaAsFull(string text)
    {
        var written = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length;)
        {
            var end = i;
            while (end < text.Length && text[end] is >= '\uFF66' and <= '\uFF9F') end++;
            if (end == i)
            {
                written.Append(text[i++]);
                continue;
            }

            written.Append(text[i..end].Normalize(NormalizationForm.FormKC));
            i = end;
        }

        return written.ToString();
    }

    /// <summary>The text with its kana in one syllabary: hiragana as katakana, or katakana as hiragana (the two stand 0x60 apart).</summary>
    static string Syllabary(string text, bool toKatakana) => string.Create(text.Length, (text, toKatakana), static (letters, state) =>
    {
        for (var i = 0; i < state.text.Length; i++)
        {
            var c = state.text[i];
            letters[i] = state.toKatakana && c is >= '\u3041' and <= '\u3096' ? (char)(c + 0x60)
                : !state.toKatakana && c is >= '\u30A1' and <= '\u30F6' ? (char)(c - 0x60)
                : c;
        }
    });

    static bool HasForbiddenWordAsWritten(string text)
    {
        if (SpellsInitials(text) || SaysOathAlone(text) || SaysOathOfOne(text) || SaysInsultOfSomeone(text) || CursesKin(text)) return true;

        var (plain, read, gaps, standIns, parts, written, across) = Readings(WrittenApart(text));
        var turned = Turned(plain);
        var (between, kanaBetween) = Between(plain, written);
        parts.AddRange(between);
        parts.AddRange(InnerDigits(plain));
        gaps.AddRange(Pairs(read));
        var heard = Heard(plain, written, syllables: true);
        var heardLatin = Heard(DigitsInWords(plain, read), written, syllables: false);
        // each list of spans in the order that the positions are read, once for every word
        var partSpans = ByStart([.. parts]);
        var joined = ByStart([.. gaps, .. parts]);
        Span[] filled = standIns.Count == 0 ? [] : ByStart([.. joined, .. standIns.Select(standIn => standIn.Span)]);
        var inWord = ByStart([.. joined, .. standIns.Where(standIn => standIn.InWord).Select(standIn => standIn.Span)]);
        var heardSpans = ByStart([.. parts, .. kanaBetween, .. heard.Syllables]);
        var soundSpans = ByStart([.. heardLatin.Sounds]);
        Span[]? slangSpans = null;
        var putIn = PutIn(heardLatin.Positions);
        List<Position>? tight = null;
        // the counts of the word's letters that each position may end in, drawn afresh for each reading
        var length = plain.Count + 1;
        Span<ulong> scratch = length <= 256 ? stackalloc ulong[2 * length] : new ulong[2 * length];
        foreach (var word in Forbidden)
        {
            if (Spells(plain, partSpans, word, scratch) || Spells(read, joined, word, scratch) || Spells(turned, [], word, scratch)
                || standIns.Count > 0 && (Spells(read, filled, word, scratch, whole: true, spanEnds: false)
                    || Spells(read, filled, word, scratch, whole: true, spanStarts: false))
                || inWord.Length > joined.Length && Spells(read, inWord, word, scratch))
                return true;
            // the spellings that keep a word's first letter are read only where some position may be read as it
            // a Chinese word spelt by its sound is inflected as a Latin word is (bendans, hundaning)
            if (word[0] > 0x7F ? Spells(heard.Positions, heardSpans, word, scratch, inflected: true)
                    || Reversed[word] is { } reversed && text.Contains(reversed[0]) && text.Contains(reversed[1])
                       && Spells(heard.Positions, heardSpans, reversed, scratch)
                    : Spells(heardLatin.Positions, soundSpans, word, scratch, whole: true, inflected: true)
                      || Spells(heardLatin.Backwards, [], word, scratch, whole: true)
                      || SpellsAnyWhole(heardLatin.Positions, Mirrored[word], scratch)
                      || word.Length >= LongestWithNoLetterPutIn && putIn.Length > 0
                          && Spells(heardLatin.Positions, putIn, word, scratch, whole: true, spanStarts: false, inflected: true)
                      || ReadsAs(heardLatin.Positions, word[0]) && (Skeletons[word] is { } skeleton
                          && Spells(heardLatin.Positions, [], skeleton, scratch, whole: true, inflected: true)
                          || SpellsAnyWhole(tight ??= Tight(heardLatin.Positions), Swapped[word], scratch)
                          || SpellsAnyWhole(tight, Neighboured[word], scratch) || SpellsAnyWhole(tight, Shortened[word], scratch)))
                return true;
        }

        // the letters that the text may be read with: a word of other letters is not looked for (any letter, where a gap may be one)
        var (readLetters, plainLetters) = (LettersOf(read), LettersOf(plain));
        var joinedLetters = gaps.Count > 0 ? uint.MaxValue : readLetters;
        // the text in small letters, where the first character of a word is looked for: a capital is the letter that it is (БЛЯТЬ, ΜΑΛΑΚΑ)
        var small = text.ToLowerInvariant();
        foreach (var (drawnFirst, word) in ForbiddenWholeRead)
        {
            // a word whose first character is heard as none other is read only where that character is drawn, in either case, or
            // where a letter of another script is drawn as it
            if (word[0] > 0x7F ? (HeardFirst.Contains(word[0]) ? HeardAt(heard.Positions, heardSpans, word[0])
                        : small.Contains(char.ToLowerInvariant(drawnFirst)) || across && ReadsAs(plain, word[0]))
                    && Spells(heard.Positions, heardSpans, word, scratch, inflected: true)
                    : (LettersOf(word) & ~joinedLetters) == 0 && Spells(read, joined, word, scratch, whole: true, inflected: true)
                      || soundSpans.Length > 0 && (slangSpans ??= ByStart([.. SoundSpans(heardLatin.Positions, SlangSoundsByFirst)])).Length > 0
                          && Spells(heardLatin.Positions, slangSpans, word, scratch, whole: true))
                return true;
        }

        // the abbreviations and initials, in every reading of their letters (nm$l, ѕb): one of two letters as drawn, with no digit read as
        // a letter (5B is a room or a pencil)
        foreach (var abbreviation in SpeltAbbreviations)
        {
            var (positions, letters) = abbreviation.Length > 2 ? (read, readLetters) : (plain, plainLetters);
            if ((LettersOf(abbreviation) & ~letters) == 0 && Spells(positions, [], abbreviation, scratch, whole: true)) return true;
        }

        return false;
    }

    /// <summary>The letters a to z that any of the positions may be read as, one bit for each.</summary>
    static uint LettersOf(List<Position> positions)
    {
        var letters = 0u;
        foreach (var position in positions) letters |= LettersOf(position.Readings);
        return letters;
    }

    static uint LettersOf(string text)
    {
        var letters = 0u;
        foreach (var c in text)
        {
            if (c is >= 'a' and <= 'z') letters |= 1u << (c - 'a');
        }

        return letters;
    }

    /// <summary>Whether a position, or a span of them, may be read as the character.</summary>
    static bool HeardAt(List<Position> positions, Span[] spans, char c)
    {
        foreach (var span in spans)
        {
            if (span.Readings.Contains(c) || span.Letters?.Contains(c) == true) return true;
        }

        return ReadsAs(positions, c);
    }

    static string[] SpeltAbbreviations => speltAbbreviations ??= [.. Abbreviations, .. InitialWords];

    static string[]? speltAbbreviations;

    /// <summary>
    /// The insults besides those of <see cref="Forbidden"/> that honest text holds only inside a longer word (低能量, 靠北邊, retardant):
    /// each read as drawn, and as heard where it is written with a character of the words, where it stands whole.
    /// </summary>
    static readonly string[] ForbiddenWhole =
    [
        "低能", "北爛", "賤人", "混帳", "滾蛋", "靠北", "靠杯", "靠夭", "哭爸", "王八羔子", "去你的", "傻逼", "弱智", "白爛", "人渣", "敗類", "畜生",
        "賤貨", "婊子", "雜種", "蠢驢", "蠢豬", "豬腦", "你媽死了", "腦子進水", "傻帽", "二貨", "蠢材", "笨豬", "醜八怪", "狗東西", "王八犢子",
        "龜兒子", "狗娘養的",
        // the oaths of Taiwan's streets (三小 is also three hours' 三小時, and stays out)
        "雞掰", "機掰", "機歪", "靠腰", "雞巴", "屁眼",
        // and as Korean and Russian write them (시발 is also a start, 始發, and stays out)
        "씨발", "병신", "개새끼", "сука", "блять", "бля", "дурак",
        // and the Russian oath as it is written in Latin letters
        "blyat", "blyad",
        // and as Japanese writes them (バカンス, ばかり and シネマ are words of their own)
        "馬鹿", "バカ", "ばか", "アホ", "あほ", "阿呆", "死ね", "死ネ", "氏ね", "クソ", "キチガイ",
        "imbecile", "cretin", "dimwit", "nitwit", "halfwit", "dunce", "retard", "retarded", "bastard", "numbskull", "bonehead", "airhead", "dolt",
        "simpleton", "buffoon", "scumbag", "bitch", "asshole", "dickhead", "wanker", "twat", "douchebag", "dipshit", "shithead", "cunt",
        "shit", "whore", "slut", "faggot", "nigger", "nigga", "fuk", "fcuk", "phuck", "fxck", "fag", "tard", "jackass",
        // what is said to someone to make an end of themselves (kill yourself, kill urself, neck yourself), and the salute of the Nazis
        "killyourself", "killurself", "killyaself", "killyourselves", "neckyourself", "neckurself", "heilhitler", "siegheil", "nazi",
        // the curses of a family, the oaths of the streets, and the words of lewd talk, as Taiwan and English write them
        "死全家", "吃屎", "臭婊", "破麻", "低能兒", "死胖子", "懶叫", "懶趴", "雞雞", "奶子", "做愛", "性交", "打炮", "口交", "自慰", "強姦",
        // and the oaths of the Simplified writing (臥槽 and 我操 for what a fright, 特麼的 for 他媽的)
        "臥槽", "我操", "我艹", "特麼的",
        "pussy", "dick", "cock", "penis", "porn", "boobs", "tits", "titties", "sex", "horny", "blowjob",
        // and as Japanese and Korean write their insults
        "キモイ", "ウザイ", "ブス", "カス", "クズ", "クタバレ", "미친놈", "미친년", "좆",
        // the oaths that every tongue of the scripts that the check admits swears first: the words of sex in the Simplified writing too (肏, 屄),
        // the Russian oath of sex in its roots, and what the Greek, Armenian, Japanese and Korean streets say
        // (a Cyrillic or Greek word is read wherever it ends a word, so that its forms are listed each, and μουνί, in κομμουνισμός,
        // stays out; as does まんこ, which the kana read without their voicing marks as マンゴー)
        "肏", "屄", "хуй", "хуя", "хуйня", "хуем", "пизда", "пизды", "пиздец", "блядь", "бляди", "ебаный", "ёбаный", "заебал", "уебок",
        "уёбок", "мудак", "мудаки", "пидор", "пидоры", "pizda", "μαλάκα", "μαλάκας", "γαμώ", "γαμιέσαι", "πούστης", "σκατά", "պոռնիկ",
        "ちんこ", "クソ野郎", "くそやろう", "존나", "씹새끼", "mofo", "jerkoff", "靠邀", "哭么", "哭夭", "ㄎㄅ", "caonima",
    ];

    /// <summary>
    /// The words of <see cref="ForbiddenWhole"/>, each Korean one by its initials too (ㅅㅂ, <see cref="HangulInitials"/>) and as it is
    /// typed on Latin keys (<see cref="TypedOnLatinKeys"/>), each of another alphabet that is drawn in Latin letters in them too (сука as
    /// cyka, <see cref="DrawnInLatin"/>), and each Latin one in its plural (bitches, retards), as they are read, each with its first
    /// character as it is drawn.
    /// </summary>
    static (char DrawnFirst, string Word)[] ForbiddenWholeRead => forbiddenWholeRead ??= [.. ForbiddenWhole.Select(word => (word[0], AsRead(word))),
        .. ForbiddenWhole.SelectMany(HangulInitials).Select(initials => (initials[0], AsRead(initials))),
        .. ForbiddenWhole.Select(TypedOnLatinKeys).Concat(ForbiddenWhole.Select(DrawnInLatin)).OfType<string>().Select(word => (word[0], word)),
        .. ForbiddenWhole.Where(word => word[0] < 0x80).Select(word =>
            (word[0], word.EndsWith("ch", StringComparison.Ordinal) || word.EndsWith("sh", StringComparison.Ordinal) ? word + "es" : word + "s"))];

    /// <summary>
    /// A word of another alphabet in the Latin letters that each of its letters is drawn as (<see cref="LookAlikes"/>: сука as cyka), as a
    /// writer spells it in Latin letters alone or mixed with its own; none for a word of which a letter is drawn as none.
    /// </summary>
    static string? DrawnInLatin(string word)
    {
        if (word[0] < 0x80 || IsSquare(word[0])) return null;
        var drawn = new StringBuilder(word.Length);
        foreach (var c in word)
        {
            if (!LookAlikes.TryGetValue(c, out var letter) || letter is not [>= 'a' and <= 'z']) return null;
            drawn.Append(letter);
        }

        return drawn.ToString();
    }

    /// <summary>A word as the check reads it: its marks come off, as a kana's voicing mark does (バカ is read as ハカ).</summary>
    static string AsRead(string word) =>
        string.Concat(word.Normalize(NormalizationForm.FormKD).Where(c => CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark)
            .Select(c => c == 'ς' ? 'σ' : c));

    static (char DrawnFirst, string Word)[]? forbiddenWholeRead;

    /// <summary>The first characters of the words of <see cref="ForbiddenWhole"/> that are heard otherwise, as a character of the words.</summary>
    static HashSet<char> HeardFirst => heardFirst ??= [.. ForbiddenWhole.Select(word => word[0]).Where(first => Array.Exists(Sounds, sound => sound.Of == first))];

    static HashSet<char>? heardFirst;

    /// <summary>
    /// The words that are an insult only where they are said of someone (你這個廢物, 你是豬頭, 你很垃圾): said of a thing, they are the
    /// thing (把廢物丟掉, 滷豬頭, 垃圾桶).
    /// </summary>
    static readonly string[] InsultsSaidOf =
    [
        "廢物", "垃圾", "王八", "豬頭", "笨鳥", "呆子", "傻瓜", "傻子", "智缺", "腦包", "神經病", "瘋子", "廢柴", "狗屎", "無腦", "沒腦", "智商低",
        "jerk", "loser", "fool", "twit", "scum", "prick",
    ];

    /// <summary>
    /// Whether the text says a word of <see cref="InsultsSaidOf"/> of someone: a Chinese one where it ends what is said, a Latin one as a
    /// word of its own after you, u, ur, such, total or big, or said of someone in Chinese (you loser, such a fool, 你這個loser).
    /// </summary>
    static bool SaysInsultOfSomeone(string text)
    {
        foreach (var word in InsultsSaidOf)
        {
            var latin = word[0] < 0x80;
            for (var at = text.IndexOf(word, latin ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal); at >= 0;
                 at = text.IndexOf(word, at + 1, latin ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal))
            {
                // said of many, in the plural (you losers, 你們這些廢物們)
                var end = at + word.Length + (latin ? PluralEndingAt(text, at + word.Length)
                    : at + word.Length < text.Length && PluralMarks.Contains(text[at + word.Length]) ? 1 : 0);
                if (!latin ? IsSaidOfInChinese(text, at) && EndsWhatIsSaid(text, end)
                    : !(at > 0 && char.IsAsciiLetter(text[at - 1]) || end < text.Length && char.IsAsciiLetter(text[end]))
                      && (SaidOfInsult.Contains(LatinWordBefore(text, at)) || IsSaidOfInChinese(text, at)))
                    return true;
            }
        }

        return false;
    }

    /// <summary>The Latin words after which an insult of <see cref="InsultsSaidOf"/> is said of someone (you fool, what a loser).</summary>
    static readonly HashSet<string> SaidOfInsult = ["you", "u", "ur", "youre", "ya", "such", "total", "big", "what", "a"];

    /// <summary>
    /// The oath 媽的 cut short of 他媽的, and 你媽的, in every spelling that is heard as it (馬的, 嗎的): where it starts what is said, at the
    /// start of the line or of a clause, and ends it or goes on to what it curses (媽的！, 媽的，又輸了, 媽的好累); 媽的手機 is a mother's.
    /// </summary>
    static bool SaysOathAlone(string text)
    {
        foreach (var oath in OathsAlone)
        {
            for (var at = text.IndexOf(oath, StringComparison.Ordinal); at >= 0; at = text.IndexOf(oath, at + 1, StringComparison.Ordinal))
            {
                var start = at > 0 && SaidToAlone.Contains(text[at - 1]) ? at - 1 : at;
                var before = start;
                while (before > 0 && char.IsWhiteSpace(text[before - 1])) before--;
                if (before > 0 && !ClauseEnds.Contains(text[before - 1])) continue;
                var after = at + oath.Length;
                while (after < text.Length && char.IsWhiteSpace(text[after])) after++;
                if (EndsWhatIsSaid(text, after) || OathGoesOn.Contains(text[after])) return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The oath 媽的 as it is spelt by its reading: 媽 or a character heard as it (<see cref="Sounds"/>: 馬, 嗎, 瑪, 麻, 嬤), or its Simplified
    /// form, before 的 or D; and ㄇㄉ.
    /// </summary>
    static string[] OathsAlone => oathsAlone ??=
        [.. ("媽妈" + Array.Find(Sounds, sound => sound.Of == '媽').Alike).SelectMany(ma => new[] { $"{ma}的", $"{ma}D" }), "ㄇㄉ"];

    static string[]? oathsAlone;

    /// <summary>The one whom 媽的 is said to before it: 你, or a character heard as it (妳, 您, 尼, 恁).</summary>
    static HashSet<char> SaidToAlone => saidToAlone ??= [.. "你" + Array.Find(Sounds, sound => sound.Of == '你').Alike + "恁"];

    static HashSet<char>? saidToAlone;

    /// <summary>The words that an oath goes on to what it curses with: again, so, too, this, also, just (媽的又, 媽的好累, 媽的這什麼).</summary>
    static readonly HashSet<int> OathGoesOn = [.. "又真好超很太這也就有是咧勒".Select(c => (int)c)];

    /// <summary>Whether what is said ends at a place, over blanks: at the end of the line, a mark that ends a clause, or a particle.</summary>
    static bool EndsWhatIsSaid(string text, int at)
    {
        while (at < text.Length && char.IsWhiteSpace(text[at])) at++;
        return at == text.Length || ClauseEnds.Contains(text[at]) || Particles.Contains(text[at]) || Pronouns.Contains(text[at]);
    }

    /// <summary>The fewest letters of a Latin word that a letter put in between two of its own is read through (stułpid, idioct).</summary>
    const int LongestWithNoLetterPutIn = 5;

    /// <summary>
    /// Every letter put in between two Latin letters, read together with the one after it as that one (stu<b>ł</b>pid, id<b>x</b>iot), so
    /// that a word of <see cref="LongestWithNoLetterPutIn"/> letters or more so spelt is read where it stands whole; never before its
    /// first letter or after its last, where the letter makes another word.
    /// </summary>
    static Span[] PutIn(List<Position> positions)
    {
        List<Span>? spans = null;
        for (var i = 1; i + 1 < positions.Count; i++)
        {
            if (positions[i - 1].Latin && positions[i].Letter && positions[i + 1].Latin)
                (spans ??= []).Add(new Span(i, i + 2, positions[i + 1].Readings));
        }

        return spans == null ? [] : [.. spans];
    }

    /// <summary>The positions with every blank or mark read as one that parts two words, so that a word is read only of letters side by side.</summary>
    static List<Position> Tight(List<Position> positions)
    {
        var tight = new List<Position>(positions.Count);
        foreach (var position in positions) tight.Add(position.Skip && position.Readings.Length == 0 ? Parting : position);
        return tight;
    }

    static readonly Position Parting = new("", false);

    /// <summary>Whether any of the positions may be read as the letter.</summary>
    static bool ReadsAs(List<Position> positions, char letter)
    {
        foreach (var position in positions)
        {
            if (position.Readings.Contains(letter)) return true;
        }

        return false;
    }

    /// <summary>Whether the positions spell one of the words, standing whole.</summary>
    static bool SpellsAnyWhole(List<Position> positions, string[] words, Span<ulong> scratch)
    {
        foreach (var word in words)
        {
            if (Spells(positions, [], word, scratch, whole: true, inflected: true)) return true;
        }

        return false;
    }

    /// <summary>The spans by where they start, so that a reading takes each in turn as it reads the positions.</summary>
    static Span[] ByStart(Span[] spans)
    {
        Array.Sort(spans, (one, other) => one.From.CompareTo(other.From));
        return spans;
    }

    /// <summary>
    /// The text as a Latin word is heard in it: a digit that a letter follows read as the letters it stands for (st0opid, 5toopid), and
    /// the digits that end a word kept as the number that they are (idle7, ben10).
    /// </summary>
    static List<Position> DigitsInWords(List<Position> plain, List<Position> read)
    {
        var heard = new List<Position>(plain.Count);
        for (var i = 0; i < plain.Count; i++)
        {
            var digit = plain[i].Readings.Length > 0 && !plain[i].Letter;
            heard.Add(digit && !(i + 1 < plain.Count && plain[i + 1].Letter) ? plain[i] : read[i]);
        }

        return heard;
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
    /// its word (none for one that ends a word), whether it may be read as no letter at all, as a mark between letters is, whether it
    /// is a symbol (not a mark of punctuation) that ends a word, and whether it is a character of the scripts written in squares, drawn as
    /// no Latin letter, that Chinese or Japanese text may hold between two Latin words.
    /// </summary>
    readonly record struct Mark(string Seen, string Stands, Kind Kind, int Word, bool Skip = false, bool Sign = false, bool Apart = false)
    {
        /// <summary>Whether the character is drawn as a letter of a to z, as it stands or made plain (a full-width, bold or marked one).</summary>
        public bool IsLatin => Kind == Kind.Letter && Seen[0] is >= 'a' and <= 'z';

        /// <summary>
        /// Whether the character may stand in for a Latin letter that a reader fills in: a letter that is drawn as none of a to z (of
        /// another script, or a Latin one beyond them that no decomposition makes plain), whatever it is folded as, or a symbol.
        /// </summary>
        public bool StandsIn => Kind == Kind.Letter && !Skip && !IsLatin || Sign;

        /// <summary>
        /// Whether the character is read as a letter of a to z: drawn as one, or a letter of another script folded as one (Cyrillic т,
        /// Greek ρ), which makes the same run of letters with the Latin ones as a word of mixed scripts is read (ѕтυρι∂, stuρι∂).
        /// </summary>
        public bool ReadsAsLatin => IsLatin || Kind == Kind.Letter && !Apart && Seen.Length > 1 && Seen[^1] is >= 'a' and <= 'z';
    }

    static bool IsSign(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.MathSymbol or UnicodeCategory.OtherSymbol
        or UnicodeCategory.CurrencySymbol or UnicodeCategory.ModifierSymbol;

    /// <summary>
    /// Positions, first to last, that may be read together as one letter besides each as itself; or, where <paramref name="Letters"/> are
    /// given, as those letters of a word in a row (ew for u, it for ot).
    /// </summary>
    readonly record struct Span(int From, int To, string Readings, string? Letters = null);

    const string AnyLetter = "abcdefghijklmnopqrstuvwxyz";

    static readonly Position Nothing = new("", false, Skip: true);

    /// <summary>
    /// The text's characters as they are drawn, and as read with the digits and symbols of the words that hold a letter, or of a text spelt
    /// out, standing for letters; each position with every character that it may be read as. In the second reading, the symbols and marks
    /// of punctuation that stand between two letters with no space (idi°t, st*pid, st|_|pid) may also be read as one letter, any from a to
    /// z, as a reader fills a gap in a word. In a text of several scripts, each letter is also read as the letters of the others that it is
    /// drawn as (<see cref="ReadAcross"/>), which the last of what it gives tells.
    /// </summary>
    static (List<Position> Plain, List<Position> Read, List<Span> Gaps, List<StandIn> StandIns, List<Span> Parts, List<int> Written, bool Across)
        Readings(string text)
    {
        var marks = new List<Mark>(text.Length);
        var written = new List<int>(text.Length);
        var word = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var (first, apart) = (marks.Count, IsSquare(rune.Value) && !DrawnAsLatin.Contains(rune.Value));
            AddMarks(rune, ref word, marks);
            for (var i = first; i < marks.Count; i++)
            {
                if (apart) marks[i] = marks[i] with { Apart = true };
                written.Add(rune.Value);
            }
        }

        var lettered = Lettered(marks, word + 1);

        var plain = new List<Position>(marks.Count);
        var read = new List<Position>(marks.Count);
        foreach (var mark in marks)
        {
            var letter = mark.Kind == Kind.Letter;
            var drawn = mark.Kind is Kind.Letter or Kind.Digit ? new Position(mark.Seen, letter, mark.Skip, mark.IsLatin) : Nothing;
            plain.Add(drawn);
            read.Add(mark.Word >= 0 && lettered[mark.Word] && mark.Kind is not (Kind.Separator or Kind.Space)
                ? new Position(mark.Seen + mark.Stands, letter, mark.Skip, mark.IsLatin)
                : drawn);
        }

        // in a text of several scripts, each letter also as the letters of the others that it is drawn as
        var across = ReadAcross(plain, read, written);
        return (plain, read, [.. Gaps(marks), .. Masks(marks, written)], StandIns(marks), Parts(plain, written), written, across);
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
            turned.Add(position.Skip && position.Readings.Length == 0 ? Nothing : position with { Readings = TurnedLetters(position.Readings) });
        }

        return turned;
    }

    /// <summary>The letters that the readings show turned upside down, each of those that has a turned form.</summary>
    static string TurnedLetters(string readings)
    {
        Span<char> letters = stackalloc char[readings.Length];
        var count = 0;
        foreach (var c in readings)
        {
            if (TurnsInto.TryGetValue(c, out var letter)) letters[count++] = letter;
        }

        return count == 0 ? "" : count == 1 ? TextOf(new Rune(letters[0])) : new string(letters[..count]);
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

    /// <summary>The most letters drawn before the masks that end a word (f***, sh**): after more, they end a word of its own (lol***).</summary>
    const int MostDrawnBeforeMasks = 2;

    /// <summary>The characters that a writer masks a letter of a word with, one for each letter that is masked (f***, a**hole).</summary>
    static bool IsMask(int written) => written is '*' or '#' or '＊' or '＃' or '∗' or '⁎' or '✱' or '※';

    /// <summary>
    /// The letters of a Latin word that a writer masked, each read as a letter of its own: every mask of a run of two or more inside a
    /// word (a**hole, id**t, s**t), or of a run that ends a word after its first letter or two (f***, sh**), each as one letter of any;
    /// and an x between two Latin letters as the vowel that it stands in place of (fxck, shxt, bxtch, idxot; box, taxi and six spell no
    /// word so read). One mask alone between two letters is a gap of its own (<see cref="Gaps"/>).
    /// </summary>
    static List<Span> Masks(List<Mark> marks, List<int> written)
    {
        var masks = new List<Span>();
        for (var i = 1; i < marks.Count; i++)
        {
            if (marks[i].Seen == "x" && marks[i - 1].IsLatin && i + 1 < marks.Count && marks[i + 1].IsLatin)
            {
                masks.Add(new Span(i, i + 1, "aeiou"));
                continue;
            }

            if (!marks[i - 1].IsLatin || !IsMask(written[i])) continue;
            var end = i;
            while (end < marks.Count && IsMask(written[end])) end++;
            var endsWord = end == marks.Count || marks[end].Kind != Kind.Letter;
            var drawn = 1;
            while (i - drawn - 1 >= 0 && marks[i - drawn - 1].IsLatin) drawn++;
            var startsWord = i - drawn == 0 || marks[i - drawn - 1].Kind != Kind.Letter;
            if (endsWord ? startsWord && drawn <= MostDrawnBeforeMasks : end - i >= 2)
            {
                for (var at = i; at < end; at++) masks.Add(new Span(at, at + 1, AnyLetter));
            }

            i = end;
        }

        return masks;
    }

    /// <summary>
    /// A character, or a run of them, standing in for a letter: its positions read as one letter, and whether it stands inside a Latin
    /// word, where the word that it makes is read wherever it stands in the run of letters.
    /// </summary>
    readonly record struct StandIn(Span Span, bool InWord);

    /// <summary>The most characters in a row, inside a Latin word, that stand in for its letters together (id十口ot).</summary>
    const int MostStandIns = 3;

    /// <summary>
    /// Every character that stands in for a letter (<see cref="Mark.StandsIn"/>) beside a Latin letter: a letter, or a run of up to
    /// <see cref="MostStandIns"/>, between two Latin letters (s十upid, stμpid, idi口t, id十口ot), each part of the run read as one letter;
    /// and a letter or symbol alone at the start of a run of Latin letters, before its first (ꙅtupid, 工D工OT), or at its end, after its last
    /// (idio十, stupi∂), where a longer run is the Chinese or Japanese text that the Latin word is written in (ファイルをDLする). A reader
    /// fills in the letters that the Latin word lacks there. A run between Latin letters, or a letter at either end of them, of nothing but
    /// letters of an alphabet (Cyrillic ц, Greek μ, a Latin þ) stands inside the word: a word of mixed letters is no honest writing, and the
    /// word read from it is found wherever it stands in the run (stцpidguy, ᵻdᵻotguy), and so does a run of Han, kana, Bopomofo or Hangul
    /// characters drawn as a Latin letter (s十upidguy); a run with any other of those in it may be Chinese written beside Latin words
    /// (ID是Otter, id是otaku, 是DIO嗎), and the word read from it must stand whole.
    /// </summary>
    static List<StandIn> StandIns(List<Mark> marks)
    {
        var standIns = new List<StandIn>();
        Collect(folded: false);
        // and again with the letters of other scripts folded as Latin ones read as those, where the text holds any (ѕтυρι∂)
        if (marks.Exists(mark => mark.ReadsAsLatin && !mark.IsLatin)) Collect(folded: true);
        return standIns;

        void Collect(bool folded)
        {
            for (var from = 0; from < marks.Count; from++)
            {
                if (!StandsIn(marks[from])) continue;
                var to = from;
                while (to < marks.Count && StandsIn(marks[to])) to++;
                var (before, after) = (from > 0 && IsLatin(marks[from - 1]), to < marks.Count && IsLatin(marks[to]));
                if (before && after && to - from <= MostStandIns && (to - from > 1 || marks[from].Kind == Kind.Letter))
                    Run(from, to, marks[from..to].TrueForAll(IsDrawnInWord));
                else
                {
                    if (before) Run(from, from + 1, IsDrawnInWord(marks[from]));
                    if (after) Run(to - 1, to, IsDrawnInWord(marks[to - 1]));
                }

                from = to;
            }

            bool IsLatin(Mark mark) => folded ? mark.ReadsAsLatin : mark.IsLatin;
            bool StandsIn(Mark mark) => mark.StandsIn && !(folded && mark.ReadsAsLatin);
        }

        void Run(int from, int to, bool inWord)
        {
            for (var first = from; first < to; first++)
            {
                for (var last = first + 1; last <= to; last++) standIns.Add(new StandIn(new Span(first, last, AnyLetter), inWord));
            }
        }
    }

    /// <summary>
    /// Whether a letter standing in for a Latin one makes a word of mixed letters where it stands between two: a letter of an alphabet,
    /// or a character of the scripts written in squares that is drawn as a Latin letter (<see cref="DrawnAsLatin"/>).
    /// </summary>
    static bool IsDrawnInWord(Mark mark) => mark.Kind == Kind.Letter && !mark.Apart;

    /// <summary>
    /// The Han, kana, Bopomofo and Hangul characters that are drawn as a Latin letter, a stroke or a box for one: 十, 丁, 七 and ㄒ as t, 凵
    /// and ㄩ as u, 口, ロ and ㅁ as o, 工 and エ as I, ㄴ, レ and し as L, 冂, ㄇ, 几 and 门 as n, 乂, メ and ㄨ as x, 乙 as z, ㄚ as Y, 卩 and
    /// ㄗ as P, and those folded as a letter already (ㅇ, ㅣ).
    /// </summary>
    static readonly HashSet<int> DrawnAsLatin =
        [.. "十丁七ㄒ凵ㄩ口ロㅁ工エㄴレし冂ㄇ几门乂メㄨ乙ㄚ卩ㄗㅇㅣￜᄋ".EnumerateRunes().Select(rune => rune.Value)];

    /// <summary>
    /// Every two characters side by side that are the two parts of a character of the words, written apart (白疒知, 去歹匕, ⺮本蛋), read
    /// together as that character. A part may be written as a radical's own form, a sign that is otherwise read as a mark between letters.
    /// </summary>
    static List<Span> Parts(List<Position> plain, List<int> written)
    {
        var spans = new List<Span>();
        for (var i = 0; i + 1 < plain.Count; i++)
        {
            foreach (var (whole, left, right) in Halves)
            {
                if (IsPart(i, left) && IsPart(i + 1, right)) spans.Add(new Span(i, i + 2, whole.ToString()));
            }
        }

        return spans;

        bool IsPart(int i, char part) => plain[i].Readings.Contains(part) || RadicalForms.GetValueOrDefault(written[i]) == part;
    }

    /// <summary>The radicals' own forms of the parts, which no decomposition makes the character that they are drawn as.</summary>
    static readonly Dictionary<int, char> RadicalForms =
        new() { [0x2EAE] = '竹', [0x2EA1] = '氵', [0x2EA2] = '氵', [0x2E85] = '亻', [0x2ECF] = '阝', [0x2ED6] = '阝' };

    /// <summary>The characters of the words, each by the two parts that it is written of, left and right or top and bottom.</summary>
    static readonly (char Whole, char Left, char Right)[] Halves =
    [
        ('笨', '竹', '本'), ('蛋', '疋', '虫'), ('痴', '疒', '知'), ('痴', '疒', '疑'), ('混', '氵', '昆'), ('混', '水', '昆'), ('混', '氵', '軍'),
        ('混', '水', '軍'), ('去', '土', '厶'), ('死', '歹', '匕'), ('智', '知', '日'), ('障', '阝', '章'), ('殘', '歹', '戔'),
        ('他', '亻', '也'), ('媽', '女', '馬'), ('的', '白', '勺'), ('幹', '倝', '干'), ('你', '亻', '尔'), ('娘', '女', '良'),
    ];

    /// <summary>
    /// Of each word of the text, by its number, whether its digits and symbols are read as letters: it holds a letter, or it is of one
    /// character and stands among at least three such in a row, as a word spelt out does (1 d 1 0 t). Two marks in a row make no word
    /// between them that parts a row.
    /// </summary>
    static bool[] Lettered(List<Mark> marks, int words)
    {
        var (sizes, lettered) = (new int[words], new bool[words]);
        foreach (var mark in marks)
        {
            if (mark.Word < 0) continue;
            sizes[mark.Word]++;
            lettered[mark.Word] |= mark.Kind == Kind.Letter;
        }

        for (var first = 0; first < words; first++)
        {
            if (sizes[first] != 1) continue;
            var (last, count) = (first, 1);
            for (var next = first + 1; next < words && sizes[next] <= 1; next++)
            {
                if (sizes[next] == 1) (last, count) = (next, count + 1);
            }

            if (count >= 3)
            {
                for (var spelt = first; spelt <= last; spelt++) lettered[spelt] |= sizes[spelt] == 1;
            }

            first = last;
        }

        return lettered;
    }

    /// <summary>Adds the marks of one character of a text, counting a word on at each part of it that ends one.</summary>
    static void AddMarks(Rune rune, ref int word, List<Mark> marks)
    {

        // A letter that is folded whole, before it comes apart: a Hangul letter drawn as o is no part of a syllable drawn otherwise.
        if (FoldOf(rune) is { } whole)
        {
            // A picture that stands for a character (🥚 for 蛋) may still be read as nothing, as any other picture between letters is.
            marks.Add(new Mark(Rune.ToLowerInvariant(rune) + whole, "", Kind.Letter, word, DrawnAsMarks.Contains(rune.Value) || !Rune.IsLetterOrDigit(rune)));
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
        if (IsOwnDecomposition(rune))
        {
            AddPart(rune, rune, syllable, ref word, marks);
            return;
        }

        foreach (var drawn in rune.ToString().Normalize(NormalizationForm.FormKD).EnumerateRunes()) AddPart(rune, drawn, syllable, ref word, marks);
    }

    /// <summary>Whether a character is its own compatibility decomposition, as every ASCII character and unified ideograph is.</summary>
    static bool IsOwnDecomposition(Rune rune) => rune.Value is < 0x80 or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF;

    /// <summary>Adds the mark of one part of a character's decomposition.</summary>
    static void AddPart(Rune rune, Rune drawn, bool syllable, ref int word, List<Mark> marks)
    {
        var part = NamedAs(drawn);
        if (ShowsNothing(part))
            return;
        var skip = !syllable && (DrawnAsMarks.Contains(part.Value) || DrawnAsMarks.Contains(rune.Value));
        // A modifier letter that no decomposition makes plain is drawn as a mark beside a letter (a tone mark, the prolonged sound
        // mark, a modifier apostrophe, prime or stress mark): it splits a word, as punctuation does, and joins no letters apart.
        if (Rune.IsLetter(part) && Rune.GetUnicodeCategory(part) != UnicodeCategory.ModifierLetter)
        {
            var (lower, folded) = (TextOf(SmallOf(part)), syllable ? null : FoldOf(part));
            marks.Add(new Mark(folded == null ? lower : lower + folded, "", Kind.Letter, word, skip));
        }
        else if (Rune.IsDigit(part))
            marks.Add(new Mark(TextOf(part), StandsFor.GetValueOrDefault(part.Value, ""), Kind.Digit, word, skip));
        else if (StandsFor.TryGetValue(part.Value, out var letters))
            marks.Add(new Mark("", letters, Kind.Symbol, word));
        else
            marks.Add(new Mark("", "", Rune.IsWhiteSpace(part) ? Kind.Space : Kind.Separator, -1 - word++, Sign: IsSign(part)));
    }

    /// <summary>A letter in small letters, the final sigma as the sigma that it is (ΠΟΥΣΤΗΣ and πούστης are one word).</summary>
    static Rune SmallOf(Rune letter) => Rune.ToLowerInvariant(letter) is { Value: 'ς' } ? new Rune('σ') : Rune.ToLowerInvariant(letter);

    /// <summary>A character as a text of its own, made once for each character of the basic plane.</summary>
    static string TextOf(Rune rune)
    {
        if (!rune.IsBmp) return rune.ToString();
        ref var text = ref OneCharacter[rune.Value];
        return text ??= rune.ToString();
    }

    static readonly string?[] OneCharacter = new string?[0x10000];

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
    /// also be read as nothing, as a space, a mark between letters or a letter drawn as one is. Where a word is read by its sounds, a
    /// word may not start at a position that <paramref name="Joins"/> the letters before it, nor end just before one that it
    /// <paramref name="Binds"/> to (<see cref="Heard"/>).
    /// </summary>
    readonly record struct Position(string Readings, bool Letter, bool Skip = false, bool Latin = false, bool Joins = false, bool Binds = false);

    /// <summary>
    /// Whether the characters, one position after another, may be read as the word somewhere, each of its letters drawn once or, as a
    /// letter, over and again (stuuupid; a digit or symbol drawn twice stays two, as in "100"), and a span of positions read as one letter
    /// where it may be, but not both the word's first letter and its last (a reader who fills in a letter keeps to the word that the
    /// letters drawn begin or end; 是DIO嗎 is no idiot), and, read whole, only as a word with no Latin letter just before or after it (ID是
    /// Otter is no idiot): the positions are read through once, with every count of the word's letters that
    /// they may have spelt by each.
    /// </summary>
    static bool Spells(List<Position> positions, Span[] starting, string word, Span<ulong> scratch, bool whole = false, bool spanStarts = true,
        bool spanEnds = true, bool inflected = false)
    {
        var done = 1UL << word.Length;
        // bit k of spelt[i]: the positions before i end in the word's first k letters, the last of them drawn once or more; of drawn[i],
        // the last of them drawn as it stands, not read into a span, so that a letter drawn again repeats only a letter that is drawn
        var spelt = scratch[..(positions.Count + 1)];
        var drawn = scratch.Slice(positions.Count + 1, positions.Count + 1);
        spelt.Clear();
        drawn.Clear();
        // the spans, by where they start, taken in turn as the positions are read, so that each is looked at once
        var nextSpan = 0;
        for (var i = 0; i < positions.Count; i++)
        {
            // a word read whole starts after no Latin letter and ends before none
            var position = positions[i];
            var before = spelt[i] | (whole && i > 0 && positions[i - 1].Latin || position.Joins ? 0UL : 1UL);
            var next = position.Skip ? drawn[i] : 0;
            // only the counts that the positions before may end in: most positions go on from none but the word's start
            for (var counts = before | drawn[i]; counts != 0; counts &= counts - 1)
            {
                var k = BitOperations.TrailingZeroCount(counts);
                if (k < word.Length && (before & (1UL << k)) != 0 && position.Readings.Contains(word[k])) next |= 1UL << (k + 1);
                if (k > 0 && (drawn[i] & (1UL << k)) != 0 && position.Letter && position.Readings.Contains(word[k - 1])) next |= 1UL << k;
            }

            drawn[i + 1] |= next;
            spelt[i + 1] |= next | (position.Skip ? spelt[i] : 0);
            for (; nextSpan < starting.Length && starting[nextSpan].From <= i; nextSpan++)
            {
                var span = starting[nextSpan];
                if (span.From != i) continue;
                if (span.Letters is { } letters)
                {
                    for (var k = 0; k + letters.Length <= word.Length; k++)
                    {
                        // the last letter heard is drawn as it stands, and may be drawn again after it (idjiot)
                        if ((before & (1UL << k)) == 0 || !word.AsSpan(k).StartsWith(letters)) continue;
                        spelt[span.To] |= 1UL << (k + letters.Length);
                        drawn[span.To] |= 1UL << (k + letters.Length);
                    }

                    continue;
                }

                for (var k = spanStarts ? 0 : 1; k < (spanEnds ? word.Length : word.Length - 1); k++)
                {
                    if ((before & (1UL << k)) != 0 && span.Readings.Contains(word[k])) spelt[span.To] |= 1UL << (k + 1);
                }
            }

            if ((spelt[i + 1] & done) != 0 && (!(i + 1 < positions.Count && (whole && positions[i + 1].Latin || positions[i + 1].Binds))
                    || inflected && EndsInInflection(positions, i + 1)))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether the positions from one on are an ending that English gives a word, and that ends it, with no Latin letter after it: the
    /// plural's s, z or es (stoopids, idjitz, bendans), -ing (bitching, hundaning) and -ed, or -d after an e (shitted, whored), as the
    /// words themselves are read so inflected (idiots, fucking); the last letter drawn twice before it is read as the word's (shitting).
    /// </summary>
    static bool EndsInInflection(List<Position> positions, int at)
    {
        bool Is(int i, char letter) => i < positions.Count && positions[i].Latin && positions[i].Readings.Contains(letter);
        bool EndsAt(int i) => i >= positions.Count || !positions[i].Latin && !positions[i].Binds;
        return (Is(at, 's') || Is(at, 'z')) && EndsAt(at + 1) || Is(at, 'e') && (Is(at + 1, 's') || Is(at + 1, 'd')) && EndsAt(at + 2)
            || Is(at, 'i') && Is(at + 1, 'n') && Is(at + 2, 'g') && EndsAt(at + 3)
            || Is(at, 'd') && at > 0 && positions[at - 1].Readings.Contains('e') && EndsAt(at + 1);
    }

    static string? FoldOf(Rune rune) =>
        LookAlikes.TryGetValue(rune.Value, out var folded) || LookAlikes.TryGetValue(Rune.ToLowerInvariant(rune).Value, out folded)
            || LookAlikes.TryGetValue(Rune.ToUpperInvariant(rune).Value, out folded)
            ? folded
            : NearFormOf(rune.Value);

    /// <summary>
    /// The character of the words that a rare ideograph is drawn nearly as: one of the extensions (none that a Traditional Chinese line of
    /// today is written with) built on the same radical, with as many strokes besides it, as a character of the words (𣦸 beside 死); or
    /// none.
    /// </summary>
    static string? NearFormOf(int codePoint)
    {
        if (codePoint < 0x3400 || codePoint is >= 0x4DC0 and < 0x20000) return null;
        foreach (var (first, last, to) in NearForms)
        {
            if (codePoint >= first && codePoint <= last) return to.ToString();
        }

        return null;
    }

    /// <summary>
    /// The rare ideographs of each character of the words: those of the extensions that the standard's radical and stroke index puts
    /// under the character's radical with as many strokes besides it, by their ranges of code points.
    /// </summary>
    static readonly (int First, int Last, char To)[] NearForms =
    [
        (0x41DE, 0x41E6, '笨'), (0x25B0C, 0x25B29, '笨'), (0x25B3F, 0x25B3F, '笨'), (0x2B078, 0x2B07B, '笨'), (0x2C533, 0x2C539, '笨'),
        (0x2E144, 0x2E146, '笨'), (0x30A72, 0x30A77, '笨'), (0x31DF5, 0x31DF5, '笨'),
        (0x45A4, 0x45AC, '蛋'), (0x2725E, 0x2728E, '蛋'), (0x2B2AC, 0x2B2B2, '蛋'), (0x2C7FC, 0x2C801, '蛋'), (0x2E4FD, 0x2E500, '蛋'),
        (0x30CB3, 0x30CB7, '蛋'), (0x31FDD, 0x31FDE, '蛋'),
        (0x3FA2, 0x3FA9, '痴'), (0x24DC2, 0x24DFA, '痴'), (0x2AF72, 0x2AF72, '痴'), (0x2C3F2, 0x2C3F5, '痴'), (0x2DF13, 0x2DF16, '痴'),
        (0x308F0, 0x308F4, '痴'), (0x31C57, 0x31C57, '痴'),
        (0x3FD1, 0x3FD3, '痴'), (0x24ED5, 0x24EEF, '痴'), (0x2AF7A, 0x2AF7A, '痴'), (0x2DF30, 0x2DF34, '痴'), (0x30908, 0x30908, '痴'),
        (0x31C6B, 0x31C6C, '痴'),
        (0x3CF4, 0x3D0E, '混'), (0x23D77, 0x23DD9, '混'), (0x23DDB, 0x23DFB, '混'), (0x23E0A, 0x23E0A, '混'), (0x2AD8C, 0x2AD96, '混'),
        (0x2B798, 0x2B798, '混'), (0x2C1F5, 0x2C204, '混'), (0x2DC28, 0x2DC42, '混'), (0x306FD, 0x3070B, '混'), (0x319B0, 0x319C7, '混'),
        (0x3D0F, 0x3D24, '混'), (0x23DFC, 0x23E09, '混'), (0x23E0B, 0x23E5C, '混'), (0x2AD97, 0x2ADA9, '混'), (0x2C205, 0x2C215, '混'),
        (0x2DC43, 0x2DC61, '混'), (0x3070C, 0x30724, '混'), (0x319C8, 0x319ED, '混'),
        (0x20AD9, 0x20ADD, '去'), (0x301AD, 0x301AD, '去'),
        (0x3C59, 0x3C59, '死'), (0x239B8, 0x239BE, '死'), (0x2DB7D, 0x2DB7F, '死'),
    ];

    /// <summary>Whether a character is of a script written in squares, one character to a square: Han, kana, Bopomofo and Hangul.</summary>
    static bool IsSquare(int c) => c is >= 0x1100 and <= 0x11FF or >= 0x2E80 and <= 0x2FDF or >= 0x3040 and <= 0x9FFF
        or >= 0xA960 and <= 0xA97F or >= 0xAC00 and <= 0xD7FF or >= 0xF900 and <= 0xFAFF or >= 0xFF66 and <= 0xFFDC or >= 0x1AFF0 and <= 0x1B16F
        or >= 0x20000 and <= 0x323AF;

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
    /// The older, Japanese and other variant forms of a character that a reader takes for the character itself (吿 for 告, 営 for 營, 頼
    /// for 賴, 寳 for 寶, 糸 for 系), each with the form that it is read as wherever the check reads letters: in the words, the world's
    /// voice, a lure's words and a name's key.
    /// </summary>
    static readonly Dictionary<int, char> Variants = new()
    {
        ['吿'] = '告', ['綂'] = '統', ['筦'] = '管', ['貟'] = '員', ['営'] = '營', ['閞'] = '開', ['発'] = '發', ['噐'] = '器', ['斈'] = '學',
        ['薗'] = '園', ['籐'] = '藤', ['頼'] = '賴', ['寳'] = '寶', ['糸'] = '系', ['鑚'] = '鑽', ['靑'] = '青', ['眀'] = '明', ['瀬'] = '瀨',
        // the forms that Japanese writes its characters in, each with the one that Taiwan writes (桜 for 櫻, 竜 for 龍, 沢 for 澤), as a
        // name written in either is one name; those that are also Simplified forms are read as Traditional as the Simplified are
        ['亜'] = '亞', ['悪'] = '惡', ['圧'] = '壓', ['囲'] = '圍', ['隠'] = '隱', ['駅'] = '驛', ['円'] = '圓', ['塩'] = '鹽', ['桜'] = '櫻', ['価'] = '價',
        ['絵'] = '繪', ['拡'] = '擴', ['覚'] = '覺', ['楽'] = '樂', ['気'] = '氣', ['帰'] = '歸', ['亀'] = '龜', ['拠'] = '據', ['暁'] = '曉', ['駆'] = '驅',
        ['勲'] = '勳', ['恵'] = '惠', ['掲'] = '揭', ['渓'] = '溪', ['経'] = '經', ['蛍'] = '螢', ['軽'] = '輕', ['撃'] = '擊', ['倹'] = '儉',
        ['剣'] = '劍', ['圏'] = '圈', ['検'] = '檢', ['権'] = '權', ['県'] = '縣', ['険'] = '險', ['顕'] = '顯', ['験'] = '驗', ['厳'] = '嚴', ['広'] = '廣',
        ['効'] = '效', ['黒'] = '黑', ['砕'] = '碎', ['済'] = '濟', ['斎'] = '齋', ['剤'] = '劑', ['雑'] = '雜', ['桟'] = '棧', ['賛'] = '贊', ['歯'] = '齒',
        ['児'] = '兒', ['実'] = '實', ['釈'] = '釋', ['収'] = '收', ['従'] = '從', ['渋'] = '澀', ['獣'] = '獸', ['縦'] = '縱', ['粛'] = '肅', ['処'] = '處',
        ['焼'] = '燒', ['乗'] = '乘', ['剰'] = '剩', ['壌'] = '壤', ['嬢'] = '孃', ['浄'] = '淨', ['畳'] = '疊', ['譲'] = '讓', ['醸'] = '釀', ['図'] = '圖',
        ['粋'] = '粹', ['酔'] = '醉', ['髄'] = '髓', ['斉'] = '齊', ['摂'] = '攝', ['専'] = '專', ['戦'] = '戰', ['銭'] = '錢', ['荘'] = '莊', ['捜'] = '搜',
        ['挿'] = '插', ['巣'] = '巢', ['総'] = '總', ['騒'] = '騷', ['増'] = '增', ['蔵'] = '藏', ['臓'] = '臟', ['続'] = '續', ['対'] = '對', ['帯'] = '帶',
        ['滝'] = '瀧', ['択'] = '擇', ['沢'] = '澤', ['単'] = '單', ['団'] = '團', ['弾'] = '彈', ['遅'] = '遲', ['鋳'] = '鑄', ['庁'] = '廳', ['徴'] = '徵',
        ['聴'] = '聽', ['逓'] = '遞', ['鉄'] = '鐵', ['転'] = '轉', ['伝'] = '傳', ['稲'] = '稻', ['闘'] = '鬥', ['徳'] = '德', ['読'] = '讀', ['縄'] = '繩',
        ['弐'] = '貳', ['悩'] = '惱', ['脳'] = '腦', ['覇'] = '霸', ['廃'] = '廢', ['拝'] = '拜', ['売'] = '賣', ['髪'] = '髮', ['抜'] = '拔', ['晩'] = '晚',
        ['浜'] = '濱', ['払'] = '拂', ['仏'] = '佛', ['変'] = '變', ['辺'] = '邊', ['歩'] = '步', ['豊'] = '豐', ['満'] = '滿', ['黙'] = '默', ['訳'] = '譯',
        ['薬'] = '藥', ['揺'] = '搖', ['様'] = '樣', ['覧'] = '覽', ['竜'] = '龍', ['両'] = '兩', ['猟'] = '獵', ['塁'] = '壘', ['涙'] = '淚', ['隷'] = '隸',
        ['霊'] = '靈', ['齢'] = '齡', ['労'] = '勞', ['歳'] = '歲', ['姫'] = '姬', ['渉'] = '涉', ['歴'] = '歷', ['暦'] = '曆', ['郷'] = '鄉', ['査'] = '查',
        ['巻'] = '卷', ['勧'] = '勸', ['観'] = '觀', ['歓'] = '歡', ['陥'] = '陷', ['巌'] = '巖', ['戯'] = '戲', ['犠'] = '犧', ['挙'] = '舉', ['継'] = '繼',
        ['錬'] = '鍊',
    };

    /// <summary>
    /// Letters of the known scripts drawn as a Latin letter, and variants of a character, with the letters or the form that they are read
    /// as. Compatibility forms (full-width, mathematical, circled, superscript letters) and letters with a mark that comes off are already
    /// plain by the text's decomposition; these are the letters that no decomposition makes plain. Capitals are listed where they are
    /// drawn as another letter than their small form is (Greek Η as h, its small η as n).
    /// </summary>
    static readonly Dictionary<int, string> LookAlikes = WithVariants(Folds([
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
        ("il", "ㅣￜᅵ"), ("o", "ᄋㅇ"),
        // Han strokes drawn as a letter
        ("il", "丨"),
        // The Braille letters, each by the letter that it spells
        .. BrailleLetters,
        // Variants of the characters of the words: the Traditional and Simplified spellings, and older forms
        ("混", "渾浑溷"), ("蛋", "疍蜑"), ("痴", "癡"), ("逼", "屄"), ("呆", "獃"), ("去", "厺"), ("笨", "㤒"), ("腦", "脑"), ("殘", "残"), ("媽", "妈"),
        ("娘", "孃"),
        // Characters of their own that a reader also takes for one of the words by which the world and its staff speak (佈 for 布, 臺
        // for 台, 板 for 版, 係 for 系), read as either
        ("版", "板"), ("台", "臺檯"), ("制", "製"), ("布", "佈"), ("系", "係"),
        // The pronouns written for a girl, a woman or with respect, which say the same word to whom they speak of (幹妳娘, 她媽的), and
        // those of the third person and of the older and Taiwanese writing, which curse the same mother (幹他娘, 幹伊娘, 幹汝娘, 幹恁老娘)
        ("你", "妳您伊汝恁他"), ("他你", "她"),
        // Characters drawn nearly as those of the words, a stroke or a part apart (百 for 白, 疵 for 痴, 苯 for 笨, 云 for 去), and 旦 and
        // 昆, the parts of 蛋 and 混 that are read as them; not 知 for 痴, which 明白知道 is honestly written with
        ("白", "百"), ("痴", "疵"), ("笨", "苯"), ("去", "云"), ("蛋", "旦"), ("混", "昆"),
        // Pictures that stand for a character: an egg for 蛋 (or a chick hatching from one), a skull for 死, a pile for 屎 (which is heard as 死), a horse for 媽 (馬
        // is heard as it)
        ("蛋", "🥚🍳🐣"), ("死", "💀☠⚰⚱🪦"), ("屎", "💩"), ("媽", "🐴🐎")]));

    /// <summary>The letters a to z as Braille spells them, each pattern with its letter.</summary>
    static (string To, string From)[] BrailleLetters =>
        [.. "⠁⠃⠉⠙⠑⠋⠛⠓⠊⠚⠅⠇⠍⠝⠕⠏⠟⠗⠎⠞⠥⠧⠺⠭⠽⠵".Select((pattern, at) => (((char)('a' + at)).ToString(), pattern.ToString()))];

    static Dictionary<int, string> WithVariants(Dictionary<int, string> folds)
    {
        foreach (var (variant, form) in Variants) folds.Add(variant, form.ToString());
        return folds;
    }

    static Dictionary<int, string> Folds((string To, string From)[] pairs)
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
    public static bool IsBlank(string? text) => text == null || IsBlank(text.AsSpan());

    static bool IsBlank(ReadOnlySpan<char> text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsWhiteSpace(rune) && !ShowsNothing(rune)) return false;
        }

        return true;
    }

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
