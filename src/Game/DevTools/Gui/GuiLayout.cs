/*
 * Turns a run of calls into rectangles for Gui: a control's text is measured, Reserve settles its
 * size, and Place puts it at the cursor of the open group and moves the cursor on, after which Gui
 * draws it at once. Open groups form a stack whose innermost is s_group, so each Begin call needs
 * its matching End call, in reverse order. Gui.Run calls Reset before a pass, so a group left open
 * does not reach the next one. What a scroll view carries over, its content height, is kept in
 * Gui.
 */
namespace Greenvine.Game;

/// <summary>
/// The developer GUI with automatic placing: controls follow one another down a vertical group or along a horizontal one, each as large
/// as its text unless it asks otherwise. A vertical group gives a control that stretches its whole width.
/// </summary>
public static class GuiLayout
{
    const float Spacing = 4;

    static readonly Stack<Group> s_groups = [];
    static Group? s_group;

    /// <summary>
    /// Origin and Cursor count from the origin of the open Gui group. Areas and scroll views
    /// therefore start at zero, while a nested group, which opens no Gui group, starts at its
    /// parent's cursor.
    /// </summary>
    sealed class Group
    {
        public Vector2 Origin;
        /// <summary>
        /// NaN marks a width that is not known, where controls keep their natural width instead of
        /// stretching.
        /// </summary>
        public float Width = float.NaN;
        public float Height = float.NaN;
        public bool Horizontal;
        public Vector2 Cursor;
        /// <summary>
        /// Extent of the placed controls without the gap after the last; Space moves only the
        /// cursor, so a trailing space is not counted.
        /// </summary>
        public Vector2 Content;
        public bool IsArea;
        public int ScrollIndex = -1;

    }

    internal static void Reset()
    {
        s_groups.Clear();
        s_group = null;
    }

    public static void BeginArea(GuiRect rect)
    {
        Gui.BeginGroup(rect);
        Push(new Group { Width = rect.Width, Height = rect.Height, IsArea = true });
    }

    public static void EndArea()
    {
        Pop();
        Gui.EndGroup();
    }

    public static void BeginVertical(params GuiOption[] options) => BeginNested(false, options);

    public static void EndVertical() => EndNested();

    public static void BeginHorizontal(params GuiOption[] options) => BeginNested(true, options);

    public static void EndHorizontal() => EndNested();

    public static void Space(float pixels)
    {
        var group = Current;
        if (group.Horizontal)
            group.Cursor.X += pixels;
        else
            group.Cursor.Y += pixels;
    }

    public static void Label(string text, params GuiOption[] options) => Label(text, null, options);

    public static void Label(string text, GuiStyle? style, params GuiOption[] options)
    {
        style ??= GuiSkin.Label;
        Gui.Label(GetRect(text, style, options), text, style);
    }

    public static bool Button(string text, params GuiOption[] options) => Button(text, null, options);

    public static bool Button(string text, GuiStyle? style, params GuiOption[] options)
    {
        style ??= GuiSkin.Button;
        return Gui.Button(GetRect(text, style, options), text, style);
    }

    public static bool Toggle(bool value, string text, GuiStyle? style = null, params GuiOption[] options)
    {
        style ??= GuiSkin.Toggle;
        // Gui.Toggle draws a mark before the text, so a mark is measured too.
        return Gui.Toggle(GetRect("□ " + text, style, options), value, text, style);
    }

    public static string TextField(string text, GuiStyle? style = null, params GuiOption[] options)
    {
        style ??= GuiSkin.TextField;
        return Gui.TextField(GetRect(text.Length > 0 ? text : " ", style, options), text, style);
    }

    public static void TextArea(string text, GuiStyle? style = null, params GuiOption[] options)
    {
        style ??= GuiSkin.TextArea;
        Gui.TextArea(GetRect(text, style, options), text, style);
    }

    public static int SelectionGrid(int selected, string[] texts, int columns, GuiStyle? style = null, params GuiOption[] options)
    {
        style ??= GuiSkin.Button;
        var widest = texts.Length == 0 ? Vector2.Zero : texts.Select(text => Gui.Measure(text, style)).Aggregate(Vector2.Max);
        // At least one column, even without texts, keeps the division valid; 5 texts in 3 columns
        // give (5 + 2) / 3 = 2 rows.
        columns = Math.Max(1, Math.Min(columns, texts.Length));
        var rows = (texts.Length + columns - 1) / columns;
        var cell = widest + new Vector2(style.PaddingX, style.PaddingY) * 2;
        var natural = new Vector2(cell.X * columns, cell.Y * rows);
        return Gui.SelectionGrid(Reserve(natural, style, options), selected, texts, columns, style);
    }

    /// <summary>A scroll view that fills the rest of the open group; its content is laid out vertically inside it.</summary>
    public static Vector2 BeginScrollView(Vector2 position, GuiStyle? barStyle = null, GuiStyle? thumbStyle = null, params GuiOption[] options)
    {
        var group = Current;
        var width = Width(options) ?? (group.Horizontal ? 200 : Remaining(group.Width, group.Cursor.X));
        var height = Height(options) ?? Remaining(group.Height, group.Cursor.Y);
        var view = Place(new Vector2(width, height));
        // Read before Gui.BeginScrollView, which counts the index up. The height found under it
        // was measured in an earlier pass; it is 0 at first, when the view cannot scroll yet.
        var index = Gui.NextScrollIndex;
        position = Gui.BeginScrollView(view, position, Gui.ContentHeightOf(index), barStyle, thumbStyle);
        var bar = (barStyle ?? GuiSkin.VerticalScrollbar).FixedWidth;
        // Height stays NaN, as the content may outgrow the view; room for the bar is kept even
        // while no bar is drawn.
        Push(new Group { Width = view.Width - (bar > 0 ? bar : 16), ScrollIndex = index });
        return position;
    }

    public static void EndScrollView()
    {
        var group = Current;
        Pop();
        Gui.SetContentHeight(group.ScrollIndex, group.Content.Y);
        Gui.EndScrollView();
    }

    /// <summary>Takes a place in the open group for a control of a text in a style.</summary>
    public static GuiRect GetRect(string text, GuiStyle style, params GuiOption[] options)
    {
        var natural = Gui.Measure(text, style) + new Vector2(style.PaddingX, style.PaddingY) * 2;
        return Reserve(natural, style, options);
    }

    static GuiRect Reserve(Vector2 natural, GuiStyle style, GuiOption[] options)
    {
        var group = Current;
        var stretch = !group.Horizontal && style.StretchWidth && !float.IsNaN(group.Width);
        // An option wins over the style's fixed size, then comes stretching, then the natural
        // size: in a vertical group 300 wide a label of natural width 80 becomes 300, but in a
        // horizontal one it stays 80.
        var width = Width(options) ?? (style.FixedWidth > 0 ? style.FixedWidth : stretch ? group.Width - group.Cursor.X : natural.X);
        var height = Height(options) ?? (style.FixedHeight > 0 ? style.FixedHeight : natural.Y);
        return Place(new Vector2(width, height));
    }

    /// <summary>
    /// Three controls 20 high in a vertical group land at 0, 24 and 48, leaving the cursor at 72
    /// and the content 68 high.
    /// </summary>
    static GuiRect Place(Vector2 size)
    {
        var group = Current;
        var at = group.Origin + group.Cursor;
        if (group.Horizontal)
        {
            group.Cursor.X += size.X + Spacing;
            group.Content = new Vector2(group.Cursor.X - Spacing, Math.Max(group.Content.Y, size.Y));
        }
        else
        {
            group.Cursor.Y += size.Y + Spacing;
            group.Content = new Vector2(Math.Max(group.Content.X, size.X), group.Cursor.Y - Spacing);
        }

        return new GuiRect(at.X, at.Y, size.X, size.Y);
    }

    static void BeginNested(bool horizontal, GuiOption[] options)
    {
        var parent = Current;
        // In a horizontal parent the width stays open and comes from the content at the end; in a
        // vertical one it is what the parent has left.
        var width = Width(options) ?? (parent.Horizontal ? float.NaN : Remaining(parent.Width, parent.Cursor.X));
        var group = new Group
        {
            Origin = parent.Origin + parent.Cursor, Width = width, Height = Height(options) ?? float.NaN, Horizontal = horizontal,
        };
        Push(group);
    }

    static void EndNested()
    {
        var group = Current;
        // Popped first, so that the finished group takes its place in the parent as a single
        // control would.
        Pop();
        var size = new Vector2(float.IsNaN(group.Width) || group.Horizontal ? group.Content.X : group.Width, group.Content.Y);
        Place(size);
    }

    static float Remaining(float extent, float used) => float.IsNaN(extent) ? float.NaN : Math.Max(0, extent - used);

    static float? Width(GuiOption[] options) => Find(options, GuiOption.Kind.Width);

    static float? Height(GuiOption[] options) => Find(options, GuiOption.Kind.Height);

    static float? Find(GuiOption[] options, GuiOption.Kind kind)
    {
        foreach (var option in options)
        {
            if (option.What == kind)
                return option.Value;
        }

        return null;
    }

    /// <summary>
    /// Made on first use, so that controls can be placed with no area open; it covers the whole
    /// view.
    /// </summary>
    static Group Current => s_group ??= new Group { Width = Gui.ViewSize.X, Height = Gui.ViewSize.Y, IsArea = true };

    static void Push(Group group)
    {
        if (s_group != null)
            s_groups.Push(s_group);
        s_group = group;
    }

    static void Pop() => s_group = s_groups.Count > 0 ? s_groups.Pop() : null;
}
