/*
 * Lets the user pick one option from a list. A click builds a popup under the nearest UiRoot
 * above: a full-view catcher whose tap closes it, and a scrolling panel with one button row per
 * option. A row's click goes through Choose, as do the Index and Value setters and SetOptions, so
 * closing the popup, bounding the position and updating the label happen in one place.
 */
namespace Greenvine.Widgets;

/// <summary>Shows one of several options in a label; a click opens a list of them all above the rest of the screen.</summary>
public sealed class DropDown : Component, IClickReceiver, IStanding
{
    const int ListDepth = 10_000;
    const int RowsInView = 8;

    public List<string> Options = [];
    public Label? Label;
    public float RowHeight = 44;
    public Color ListColor = new(0.1f, 0.17f, 0.14f, 1);
    public Color TextColor = Color.White;
    public Color ChosenColor = new(1, 0.85f, 0, 1);
    public HandlerList Changed = new();

    int index = -1;
    [Transient] SceneObject? popup;

    /// <summary>The chosen option's position, or -1 for none. Setting it runs <see cref="Changed"/> when the option differs.</summary>
    public int Index
    {
        // Options can be changed directly, so a stored position past the end reads as none.
        get => index < Options.Count ? index : -1;
        set => Choose(value);
    }

    public string Value
    {
        get => Index < 0 ? "" : Options[Index];
        // A text that is not among the options gives -1 and so chooses none.
        set => Choose(Options.IndexOf(value));
    }

    public bool IsOpen => popup != null;

    /// <summary>Replaces the options, and chooses none.</summary>
    public void SetOptions(IEnumerable<string> options)
    {
        Options = [.. options];
        Choose(-1, notify: false);
    }

    public void Choose(int option, bool notify = true)
    {
        Close();
        var previous = Index;
        // With three options, 5 becomes 2; with none, both bounds are -1.
        index = Math.Clamp(option, -1, Options.Count - 1);
        if (Label != null)
            Label.Text = Value;
        // Comes last, so handlers see the new choice and label. After a row's click they run
        // inside that button's Click, where another Button.Click does nothing.
        if (notify && index != previous)
            Changed.Invoke();
    }

    public void Open()
    {
        var root = Owner.GetAbove<UiRoot>();
        if (IsOpen || root == null || Options.Count == 0)
            return;

        var sheet = root.Owner.AddChild<Panel>("Drop-down list");
        sheet.Depth = ListDepth;
        popup = sheet.Owner;
        var outside = popup.AddChild<Widget>("Outside");
        outside.Size = root.View.Size;
        outside.MakeTappable();
        outside.Owner.Add<PointerEvents>().Clicked.Add(Close);
        AddList(popup, ListBox(root));
    }

    public void Close()
    {
        if (popup != null)
            popup.Destroy();
    }

    void IClickReceiver.OnClick() => Open();

    [Transient] Standing standing;

    /// <summary>Since when it has stood shown, so that the release of a press begun before it came up does not open its list.</summary>
    public Standing Standing => standing;

    protected override void OnEnable() => standing.Come();

    protected override void OnDisable()
    {
        standing.Leave();
        // The popup hangs under the root, not under this object, so it has to be closed here.
        Close();
    }

    Box ListBox(UiRoot root)
    {
        var field = Widget.On(Owner).BoxIn(root.Owner);
        var height = RowHeight * Math.Min(Options.Count, RowsInView);
        // The list hangs below the field, but moves up, over the field if need be, rather than
        // pass the view's lower edge.
        var bottom = Math.Max(field.Min.Y - height, root.View.Min.Y);
        return new Box(field.Min.X, bottom, field.Max.X, bottom + height);
    }

    void AddList(SceneObject parent, Box box)
    {
        var background = parent.AddChild<ColorBox>("Background", box.Center);
        (background.Size, background.Color) = (box.Size, ListColor);
        var panel = parent.AddChild<Panel>("Options", box.Center).ClipTo(box.Width, box.Height);
        panel.IsInline = true;
        for (var option = 0; option < Options.Count; option++)
            AddRow(panel.Owner, option, box.Width);
        // Maps the first option to 0 and the last to 1: position 3 of 11 options gives 0.3. The
        // inner Math.Max avoids dividing by zero for a single option.
        panel.Owner.Add<ScrollView>().ScrollTo(new Vector2(0, Math.Max(Index, 0) / Math.Max(Options.Count - 1f, 1)));
    }

    void AddRow(SceneObject list, int option, float width)
    {
        var row = list.AddChild<Label>(Options[option], new Vector2(0, -option * RowHeight));
        (row.Text, row.Size, row.MaxLines) = (Options[option], new Vector2(width, RowHeight), 1);
        row.Color = option == Index ? ChosenColor : TextColor;
        row.MakeTappable();
        row.Owner.Add<Button>().Clicked.Add(OnRowClicked, option);
    }

    void OnRowClicked(int option) => Choose(option);
}
