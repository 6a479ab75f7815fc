/*
 * Mirrors the field's buffer into its label and turns presses and drags into caret moves. Show
 * runs when a value is set, when selection changes and on late updates. It rewrites the text and
 * restarts the blink only if the text, caret, composition or focus differs from what it last
 * showed.
 */
namespace Greenvine.Widgets;

public sealed partial class TextField : IPressReceiver, IDragReceiver
{
    const float BlinkSeconds = 1;

    [Transient] bool isShowingFocus;
    [Transient] float blinkStart;
    [Transient] (string Text, int Caret, string Composition) shown;

    void IPressReceiver.OnPress(bool pressed)
    {
        if (!pressed)
            return;

        // The first tap only gives the focus, with the caret at the end.
        if (IsFocused && isShowingFocus && Clock.RealTime > blinkStart)
            MoveCaretToPointer(Input.IsHeld(Key.Shift));
        IsFocused = true;
    }

    void IDragReceiver.OnDrag(Vector2 delta) => MoveCaretToPointer(extendSelection: true);

    void MoveCaretToPointer(bool extendSelection)
    {
        if (Label != null && Pointer.Camera != null)
            buffer.MoveCaret(Label.PositionAt(HitTest.OnPlaneOf(Label.Owner, Pointer.Camera.ScreenToRay(Input.Pointer))), extendSelection);
    }

    void Show()
    {
        if (Label == null || Owner == null || Owner.IsTemplate)
            return;

        var isFocused = IsFocused;
        var showsPlaceholder = !isFocused && buffer.Text.Length == 0;
        var state = (Text: showsPlaceholder ? Placeholder : buffer.Text, buffer.Caret, Composition: isFocused ? Input.Composition : "");
        if (state != shown || isFocused != isShowingFocus)
        {
            // The composition goes into the label only, not the buffer: "ab" with the caret at 1
            // and "x" composed shows "axb".
            Label.Text = state.Composition.Length > 0 ? state.Text.Insert(state.Caret, state.Composition) : state.Text;
            (shown, isShowingFocus, blinkStart) = (state, isFocused, Clock.RealTime);
        }

        // Must come before the next line, or the placeholder's colour would be kept as the text's
        // own.
        TextColor ??= Label.Color;
        Label.Color = showsPlaceholder ? PlaceholderColor : TextColor.Value;
        Label.ReadsCodes = showsPlaceholder;
        Label.Marks = isFocused ? Marks(state.Composition.Length) : null;
        if (isFocused)
            Input.TextEntryArea = OnScreen.RectOf(Label);
    }

    EditMarks Marks(int composed)
    {
        var caret = buffer.Caret + composed;
        // Lit for the first 0.6 of each second since the last change: after 2.7 s the remainder is
        // 0.7, so dark.
        var isCaretLit = (Clock.RealTime - blinkStart) % BlinkSeconds < BlinkSeconds * 0.6f;
        return composed > 0
            ? new EditMarks(caret, isCaretLit, buffer.Caret, caret)
            : new EditMarks(caret, isCaretLit, buffer.SelectionStart, buffer.SelectionEnd);
    }
}
