namespace Greenvine.Widgets;

// Where a shown text's lines break: never inside a kept word, such as a name, nor before closing punctuation or a unit, nor between a
// number and its unit; nor so as to leave a single letter alone on the last line of its paragraph.
public static partial class LayoutCheck
{
    static void CheckLineBreaks(List<Seen> seen, List<LayoutFault> faults)
    {
        bool[] held = [];
        foreach (var item in seen)
        {
            if (item.IsHidden || item.Item is not Label { IsActiveAndEnabled: true, PlainText: not "" } label || label.LineCount < 2
                || item.Alpha * label.Alpha < 0.05f || IsKnown(faults, faults.Count, label.Owner))
                continue;
            var letters = label.Layout.Letters;
            if (held.Length < letters.Length)
                held = new bool[letters.Length];
            KeptWords.Hold(letters, held.AsSpan(0, letters.Length));
            for (var i = 1; i < letters.Length; i++)
            {
                var (before, after) = (letters[i - 1].CodePoint, letters[i].CodePoint);
                if (letters[i].Line == letters[i - 1].Line || before == '\n' || LineBreaks.IsSpace(before) && !held[i])
                    continue;
                if (held[i] || !LineBreaks.AllowedBetween(before, after))
                {
                    faults.Add(new($"a word split at a line's end: {Around(label, i)}", label.Owner, label.PlainText, Shown(item)));
                    break;
                }

                if (IsLoneOnItsLine(letters, i))
                {
                    faults.Add(new($"a lone letter on the last line: {Around(label, i)}", label.Owner, label.PlainText, Shown(item)));
                    break;
                }
            }
        }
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
