using System.Runtime.InteropServices;

namespace Greenvine.Widgets;

/// <summary>A text broken into lines and measured, in layout units.</summary>
sealed class TextLayout
{
    const float Tolerance = 0.01f;
    const int Ellipsis = '…';

    readonly List<Letter> letters = [];

    // Where a line may not break before a letter although its characters would allow it: inside a kept word, or by a number.
    BreakHold[] held = [];
    readonly List<float> lineWidths = [];
    float letterSpacing;

    public Span<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public int LineCount => lineWidths.Count;

    public float FontSize { get; private set; }

    public float LineHeight { get; private set; }

    public float Width { get; private set; }

    /// <summary>The room that the lines were broken to, in layout units.</summary>
    public float WrapWidth { get; private set; }

    /// <summary>Whether lines were dropped and the last one kept ends in an ellipsis.</summary>
    public bool IsTruncated { get; private set; }

    /// <summary>From the top of the first line to the bottom of the last: line spacing counts only between lines.</summary>
    public float Height => LineCount == 0 ? 0 : FontSize + (LineCount - 1) * LineHeight;

    public float LineWidth(int line) => lineWidths[line];

    public string ToText(int letterCount) => Markup.ToText(letters, letterCount);

    public void Read(string text, bool readCodes, bool bold)
    {
        Markup.Parse(text, readCodes, letters);
        if (!bold)
            return;
        foreach (ref var letter in Letters)
            letter.Style |= LetterStyle.Bold;
    }

    public void Arrange(float fontSize, Vector2 spacing, float maxWidth)
    {
        FontSize = fontSize;
        IsTruncated = false;
        LineHeight = fontSize + spacing.Y;
        letterSpacing = spacing.X;
        WrapWidth = maxWidth;
        lineWidths.Clear();
        Width = 0;
        foreach (ref var letter in Letters)
            letter.Advance = AdvanceOf(letter);
        if (held.Length < letters.Count)
            held = new BreakHold[Math.Max(letters.Count, 2 * held.Length)];
        KeptWords.Hold(Letters, held.AsSpan(0, letters.Count));

        for (var start = 0; start < letters.Count;)
        {
            var end = SparingALoneLetter(start, EndOfLine(start, maxWidth), maxWidth);
            AddLine(start, end);
            start = end;
        }
    }

    /// <summary>Drops the lines beyond a count, and ends the last one that stays in an ellipsis.</summary>
    public void Truncate(int lineCount, float maxWidth)
    {
        if (LineCount <= lineCount)
            return;
        while (letters[^1].Line >= lineCount)
            letters.RemoveAt(letters.Count - 1);
        lineWidths.RemoveRange(lineCount, LineCount - lineCount);
        EndInEllipsis(maxWidth);
        IsTruncated = true;

        Width = 0;
        foreach (var width in lineWidths)
            Width = Math.Max(Width, width);
    }

    void EndInEllipsis(float maxWidth)
    {
        var mark = letters[^1] with { CodePoint = Ellipsis };
        mark.Advance = AdvanceOf(mark);
        mark.X += letters[^1].Advance;
        while (letters is [.., var last] && last.Line == mark.Line && (last.CodePoint == '\n' || mark.X + mark.Advance > maxWidth))
        {
            mark.X = last.X;
            letters.RemoveAt(letters.Count - 1);
        }

        letters.Add(mark);
        lineWidths[^1] = mark.X + mark.Advance;
    }

    float AdvanceOf(in Letter letter) =>
        letter.CodePoint == '\n' ? 0 : Fonts.Face(letter.Has(LetterStyle.Bold)).Advance(letter.CodePoint) * FontSize;

    /// <summary>
    /// Where a line ends if nothing goes back to a phrase's end: at the last place on it where a line may break; else at a place that
    /// only keeps an aside with the word before it; else where the room runs out.
    /// </summary>
    int EndOfLine(int start, float maxWidth)
    {
        var all = Letters;
        var (lastBreak, lastSoft) = (start, start);
        var x = 0f;
        for (var i = start; i < all.Length; i++)
        {
            var codePoint = all[i].CodePoint;
            if (codePoint == '\n')
                return i + 1;
            if (i > start && LineBreaks.AllowedBetween(all[i - 1].CodePoint, codePoint))
                (lastBreak, lastSoft) = held[i] switch
                {
                    BreakHold.None => (i, lastSoft),
                    BreakHold.Soft => (lastBreak, i),
                    _ => (lastBreak, lastSoft),
                };
            if (i > start && x + all[i].Advance > maxWidth + Tolerance && !LineBreaks.IsSpace(codePoint))
                return lastBreak > start ? BackToAPhrase(start, lastBreak) : lastSoft > start ? lastSoft : i;
            x += all[i].Advance + letterSpacing;
        }

        return all.Length;
    }

    /// <summary>
    /// Where a line that its room would end at a letter inside a phrase ends instead: at the end of the last phrase on it, where that
    /// leaves the line at least <see cref="LineBreaks.PhraseShare"/> full and the phrase that goes to the next line fits there whole;
    /// or where it was to end.
    /// </summary>
    internal int BackToAPhrase(int start, int end)
    {
        var all = Letters;
        if (end >= all.Length || end <= start + 1 || all[end - 1].CodePoint == '\n' || LineBreaks.EndsPhrase(all[end - 1].CodePoint))
            return end;
        var (phrase, width, x) = (start, 0f, 0f);
        for (var i = start; i < end; i++)
        {
            if (i > start && IsPhraseBreak(i))
                (phrase, width) = (i, x - letterSpacing);
            x += all[i].Advance + letterSpacing;
        }
        if (phrase == start || width < LineBreaks.PhraseShare * WrapWidth - Tolerance)
            return end;

        var rest = 0f;
        for (var i = phrase; i < all.Length && all[i].CodePoint != '\n' && (i == phrase || !IsPhraseBreak(i)); i++)
            rest += all[i].Advance + letterSpacing;
        return rest - letterSpacing <= WrapWidth + Tolerance ? phrase : end;
    }

    /// <summary>Whether a line may break before a letter, the phrase before it ending there.</summary>
    internal bool IsPhraseBreak(int at) =>
        LineBreaks.EndsPhrase(letters[at - 1].CodePoint) && LineBreaks.AllowedBetween(letters[at - 1].CodePoint, letters[at].CodePoint)
        && held[at] == BreakHold.None;

    /// <summary>How firmly a line is kept from breaking before a letter.</summary>
    internal BreakHold HoldAt(int at) => held[at];

    /// <summary>
    /// Where a line ends that would leave the last line of its paragraph a single letter with its punctuation, as 「腳。」: a break earlier
    /// on it, so that a letter more goes with it, where the line keeps two letters and the rest fits on the next; or where it ended.
    /// </summary>
    int SparingALoneLetter(int start, int end, float maxWidth)
    {
        var all = Letters;
        if (end >= all.Length || all[end - 1].CodePoint == '\n')
            return end;
        var (rest, width) = (0, 0f);
        for (var i = end; i < all.Length && all[i].CodePoint != '\n'; i++)
            (rest, width) = (rest + (LineBreaks.IsWordLetter(all[i].CodePoint) ? 1 : 0), width + all[i].Advance + letterSpacing);
        if (rest != 1)
            return end;
        for (var at = end - 1; at > start + 1; at--)
        {
            width += all[at].Advance + letterSpacing;
            if (width > maxWidth + Tolerance)
                return end;
            if (LineBreaks.AllowedBetween(all[at - 1].CodePoint, all[at].CodePoint) && held[at] == BreakHold.None)
                return at;
        }

        return end;
    }

    void AddLine(int start, int end)
    {
        var x = 0f;
        var width = 0f;
        foreach (ref var letter in Letters[start..end])
        {
            letter.Line = LineCount;
            letter.X = x;
            if (letter.CodePoint != '\n' && !LineBreaks.IsSpace(letter.CodePoint))
                width = x + letter.Advance;
            x += letter.Advance + letterSpacing;
        }

        lineWidths.Add(width);
        Width = Math.Max(Width, width);
    }
}
