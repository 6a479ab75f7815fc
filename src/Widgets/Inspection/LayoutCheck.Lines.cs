namespace Greenvine.Widgets;

// Where a shown text's lines break: never inside a kept word, such as a name, nor before closing punctuation or a unit, nor between a
// number and its unit, nor between a name and its aside in brackets; inside a phrase only where the line has no phrase's end to go back
// to; nor so as to leave a single letter alone on the last line of its paragraph.
public static partial class LayoutCheck
{
    static void CheckLineBreaks(List<Seen> seen, List<LayoutFault> faults)
    {
        foreach (var item in seen)
        {
            if (item.IsHidden || item.Item is not Label { IsActiveAndEnabled: true, PlainText: not "" } label || label.LineCount < 2
                || item.Alpha < 0.05f || IsKnown(faults, faults.Count, label.Owner))
                continue;
            if (SplitAt(label.Layout) is { } split)
                faults.Add(new($"{split.Problem}: {Around(label, split.At)}", label.Owner, label.PlainText, Shown(item)));
        }
    }

    /// <summary>
    /// The first place where a text's lines, as laid out, break as a reader would not: inside a word, before closing punctuation,
    /// between a name and the aside that it has, inside a phrase where the line could have ended at the phrase before, or so as to
    /// leave a single letter alone on its paragraph's last line; the breaks that the text itself makes are its own.
    /// </summary>
    static (string Problem, int At)? SplitAt(TextLayout layout)
    {
        var letters = layout.Letters;
        var lineStart = 0;
        for (var i = 1; i < letters.Length; i++)
        {
            if (letters[i].Line == letters[i - 1].Line)
                continue;
            var (before, after, start) = (letters[i - 1].CodePoint, letters[i].CodePoint, lineStart);
            lineStart = i;
            var hold = layout.HoldAt(i);
            if (before == '\n' || LineBreaks.IsSpace(before) && hold == BreakHold.None)
                continue;
            if (hold == BreakHold.Hard || !LineBreaks.AllowedBetween(before, after))
                return ("a word split at a line's end", i);
            if (hold == BreakHold.Soft && HasAFreeBreak(layout, start, i))
                return ("a name split from its aside at a line's end", i);
            if (layout.BackToAPhrase(start, i) != i)
                return ("a phrase split at a line's end where the line could end at its punctuation", i);
            if (IsLoneOnItsLine(letters, i))
                return ("a lone letter on the last line", i);
        }

        return null;
    }

    // Whether a line may break somewhere between two letters with nothing kept there.
    static bool HasAFreeBreak(TextLayout layout, int start, int end)
    {
        var letters = layout.Letters;
        for (var at = start + 1; at < end; at++)
        {
            if (layout.HoldAt(at) == BreakHold.None && LineBreaks.AllowedBetween(letters[at - 1].CodePoint, letters[at].CodePoint))
                return true;
        }

        return false;
    }

    /// <summary>Whether the line that a wrap starts at a letter is its paragraph's last, and holds but one letter beside punctuation.</summary>
    static bool IsLoneOnItsLine(ReadOnlySpan<Letter> letters, int first)
    {
        var count = 0;
        var i = first;
        for (; i < letters.Length && letters[i].Line == letters[first].Line && letters[i].CodePoint != '\n'; i++)
            count += LineBreaks.IsWordLetter(letters[i].CodePoint) ? 1 : 0;
        return count == 1 && (i == letters.Length || letters[i].CodePoint == '\n');
    }

    // The letters on either side of a break, with a slash where it falls.
    static string Around(Label label, int at)
    {
        var letters = label.Layout.Letters;
        var text = new System.Text.StringBuilder();
        for (var i = Math.Max(0, at - 4); i < Math.Min(letters.Length, at + 4); i++)
        {
            if (i == at)
                text.Append('/');
            if (letters[i].CodePoint != '\n')
                text.Append(char.ConvertFromUtf32(letters[i].CodePoint));
        }

        return text.ToString();
    }
}
