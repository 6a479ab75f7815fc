using System.Globalization;

namespace Greenvine.Widgets;

/// <summary>A text being edited, with its caret and selection. Positions count UTF-16 units and never split a character.</summary>
sealed class TextBuffer
{
    int anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(anchor, Caret);

    public int SelectionEnd => Math.Max(anchor, Caret);

    public bool HasSelection => anchor != Caret;

    public string Selection => Text[SelectionStart..SelectionEnd];

    public int NextPosition => Caret + StringInfo.GetNextTextElementLength(Text.AsSpan(Caret));

    public int PreviousPosition => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    public void MoveCaret(int position, bool extendSelection = false)
    {
        Caret = Math.Clamp(position, 0, Text.Length);
        if (!extendSelection)
            anchor = Caret;
    }

    public void SelectAll() => (anchor, Caret) = (0, Text.Length);

    /// <summary>Replaces the selection by as much of a text as the rules let in.</summary>
    /// <returns>Whether the limit left out some of what was typed.</returns>
    public bool Insert(string typed, in TextRules rules)
    {
        var (before, after) = (Text[..SelectionStart], Text[SelectionEnd..]);
        before += rules.Admit(typed, before, after, out var cut);
        Text = before + after;
        MoveCaret(before.Length);
        return cut;
    }

    /// <summary>Removes the selection, or else what lies between the caret and a position.</summary>
    public void DeleteTowards(int position)
    {
        if (!HasSelection)
            MoveCaret(position, extendSelection: true);
        Insert("", default);
    }
}
