using System.Diagnostics.CodeAnalysis;

namespace Greenvine.Widgets;

/// <summary>Lets the player write into a label, with a caret, a selection, the clipboard and input-method composition.</summary>
/// <remarks>A tap on its object gives it the focus; Enter submits, and Escape or a tap elsewhere leaves it.</remarks>
public sealed partial class TextField : Component, ISelectReceiver
{
    static int escapedInFrame = -1;

    public Label? Label;

    /// <summary>0 for any length.</summary>
    public int CharacterLimit;

    /// <summary>Whether the limit counts 16-bit units, as a stored name's limit does, rather than characters.</summary>
    public bool CountsUnits;

    public bool IntegerOnly;

    /// <summary>Whether Shift and Enter, or a pasted text, can start a new line.</summary>
    public bool Multiline;

    public HandlerList Changed = new();
    public HandlerList Submitted = new();

    /// <summary>Runs when the limit leaves out some of what the player typed or pasted, so that the screen can say why.</summary>
    public HandlerList Stopped = new();

    TextBuffer buffer = new();

    /// <summary>Whether a field has the keyboard, or gave it up for this frame's Escape, which is then no back key.</summary>
    public static bool HasKeyboard =>
        escapedInFrame == Clock.Frame || (Pointer.Selected != null && Pointer.Selected.Get<TextField>() != null);

    /// <summary>Setting it keeps to the field's limits, and runs <see cref="Changed"/> when the text differs.</summary>
    [AllowNull]
    public string Value
    {
        get => buffer.Text;
        set => Set(value ?? "");
    }

    /// <summary>Shown while the field is empty and has no focus.</summary>
    public string Placeholder { get; set; } = "";

    public Color PlaceholderColor { get; set; } = Color.Gray;

    /// <summary>The colour of what is written; until it is set, the one that the label came with.</summary>
    public Color? TextColor { get; set; }

    public bool IsFocused
    {
        get => IsActiveAndEnabled && Pointer.Selected == Owner;
        set
        {
            if (value != IsFocused)
                Pointer.Selected = value ? Owner : null;
        }
    }

    TextRules Rules => new(CharacterLimit, IntegerOnly, Multiline, CountsUnits);

    /// <summary>How long the text is, counted as the limit counts it.</summary>
    public int Length => Rules.Length(buffer.Text);

    bool StartsNewLine => Multiline && Input.IsHeld(Key.Shift);

    public void Set(string text, bool notify = true)
    {
        var before = buffer.Text;
        buffer.SelectAll();
        buffer.Insert(text, Rules);
        Show();
        if (notify && buffer.Text != before)
            Changed.Invoke();
    }

    /// <summary>Does what Enter does.</summary>
    public void Submit()
    {
        Submitted.Invoke();
        IsFocused = false;
    }

    void ISelectReceiver.OnSelect(bool selected)
    {
        buffer.MoveCaret(buffer.Text.Length);
        if (!selected)
            Input.TextEntryArea = null;
        Show();
    }

    protected override void OnUpdate()
    {
        if (!IsFocused)
            return;
        var before = buffer.Text;
        var cut = Input.TypedText.Length > 0 && buffer.Insert(Input.TypedText, Rules);
        if (Input.Composition.Length == 0)
            cut |= Edit();
        if (buffer.Text != before)
            Changed.Invoke();
        if (cut)
            Stopped.Invoke();
        if (Input.Composition.Length == 0)
            Conclude();
    }

    protected override void OnLateUpdate() => Show();

    protected override void OnDisable()
    {
        if (Pointer.Selected == Owner)
            Pointer.Selected = null;
        if (isShowingFocus)
            Input.TextEntryArea = null;
        isShowingFocus = false;
    }

    /// <returns>Whether the limit left out some of what was pasted.</returns>
    bool Edit()
    {
        var extend = Input.IsHeld(Key.Shift);
        if (Input.IsHeld(Key.Control))
            return UseClipboard();
        if (Input.WasPressed(Key.Backspace))
            buffer.DeleteTowards(buffer.PreviousPosition);
        else if (Input.WasPressed(Key.Delete))
            buffer.DeleteTowards(buffer.NextPosition);
        else if (Input.WasPressed(Key.Left))
            buffer.MoveCaret(buffer.HasSelection && !extend ? buffer.SelectionStart : buffer.PreviousPosition, extend);
        else if (Input.WasPressed(Key.Right))
            buffer.MoveCaret(buffer.HasSelection && !extend ? buffer.SelectionEnd : buffer.NextPosition, extend);
        else if (Input.WasPressed(Key.Home))
            buffer.MoveCaret(0, extend);
        else if (Input.WasPressed(Key.End))
            buffer.MoveCaret(buffer.Text.Length, extend);
        else if (Input.WasPressed(Key.Enter) && StartsNewLine)
            return buffer.Insert("\n", Rules);
        return false;
    }

    bool UseClipboard()
    {
        if (Input.WasPressed(Key.A))
            buffer.SelectAll();
        if ((Input.WasPressed(Key.C) || Input.WasPressed(Key.X)) && buffer.HasSelection)
            App.Host.Clipboard = buffer.Selection;
        if (Input.WasPressed(Key.X))
            buffer.Insert("", Rules);
        return Input.WasPressed(Key.V) && buffer.Insert(App.Host.Clipboard, Rules);
    }

    void Conclude()
    {
        if (Input.WasPressed(Key.Enter) && !StartsNewLine)
            Submit();
        if (!Input.WasPressed(Key.Escape))
            return;
        escapedInFrame = Clock.Frame;
        IsFocused = false;
    }
}
