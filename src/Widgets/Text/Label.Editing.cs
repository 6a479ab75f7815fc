/*
 * Places a text field's caret and selection over the letters. PositionAt finds the position for a
 * point by comparing caret boxes, and DrawMarks, which Draw calls last, paints the selected cells
 * and the caret; both rely on CaretBox. Positions are indices into the marked-up Text, matched
 * against Letter.Source, not counts of letters.
 */
namespace Greenvine.Widgets;

public partial class Label
{
    const float CaretWidth = 2;
    const float SelectionAlpha = 0.25f;

    /// <summary>Set by a text field while it has the focus.</summary>
    [Transient]
    internal EditMarks? Marks { get; set; }

    /// <summary>The position in the text whose caret lies nearest to a point of the label.</summary>
    internal int PositionAt(Vector2 point)
    {
        // Only a letter's start or the end of the text can win, so the result never splits a
        // surrogate pair.
        var nearest = Text.Length;
        foreach (ref readonly var letter in Layout.Letters)
        {
            if (Remoteness(letter.Source, point) < Remoteness(nearest, point))
                nearest = letter.Source;
        }

        return nearest;
    }

    // The line counts for far more than the place in it.
    float Remoteness(int position, Vector2 point) => Vector2.Dot(Vector2.Abs(CaretBox(position).Center - point), new Vector2(1, 100));

    Box CaretBox(int position)
    {
        var printed = PrintedBox;
        var letters = Layout.Letters;
        foreach (ref readonly var letter in letters)
        {
            // A position inside a code goes to the next letter: in ab[b]c the sources are 0, 1 and
            // 5, so 3 puts the caret before c.
            if (letter.Source >= position)
                return Bar(LineStart(printed, letter.Line) + new Vector2(letter.X, 0), CaretWidth);
        }

        if (letters.IsEmpty)
            return Bar(printed.Min + new Vector2(0, FontSize * (1 - Placing.Y)), CaretWidth);
        // After a final line feed the caret belongs on the next line, which has no letter to
        // measure from.
        var last = letters[^1];
        return last.CodePoint == '\n'
            ? Bar(new Vector2(printed.At(Placing).X, printed.Max.Y - (last.Line + 1) * Layout.LineHeight), CaretWidth)
            : Bar(LineStart(printed, last.Line) + new Vector2(last.X + last.Advance, 0), CaretWidth);
    }

    Box Bar(Vector2 topLeft, float width) => new(topLeft.X, topLeft.Y - Layout.FontSize - 1, topLeft.X + width, topLeft.Y + 1);

    void DrawMarks(Painter painter, EditMarks marks)
    {
        var printed = PrintedBox;
        foreach (ref readonly var letter in Layout.Letters)
        {
            // To is exclusive, so equal ends mark nothing.
            if (letter.Source < marks.From || letter.Source >= marks.To)
                continue;
            var cell = Bar(LineStart(printed, letter.Line) + new Vector2(letter.X, 0), letter.Advance + LetterSpacing);
            DrawSolid(painter, cell, painter.Shade(Color, SelectionAlpha));
        }

        if (marks.IsCaretLit)
            DrawSolid(painter, CaretBox(marks.Caret), painter.Shade(Color));
    }
}
