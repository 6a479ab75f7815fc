namespace Greenvine.Widgets;

/// <summary>The caret, and the stretch that is selected or being composed, as positions in a label's text.</summary>
readonly record struct EditMarks(int Caret, bool IsCaretLit, int From, int To);
