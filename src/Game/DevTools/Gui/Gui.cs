namespace Greenvine.Game;

/// <summary>
/// The developer GUI, drawn anew in every pass: each call draws a control and answers what the player did to it since the last pass.
/// Rectangles are in layout units from the top left of the view, or of the group or scroll view that is open.
/// </summary>
public static partial class Gui
{
    const float WheelStep = 60;

    static GuiHost? s_host;
    static readonly Stack<Frame> s_frames = [];
    static Frame s_frame;
    static readonly Dictionary<int, float> s_contentHeights = [];
    static int s_scrollIndex;
    static int s_dragging = -1;

    /// <summary>Multiplies every colour of the controls drawn after it.</summary>
    public static Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the backgrounds of the controls drawn after it.</summary>
    public static Color BackgroundColor { get; set; } = Color.White;

    /// <summary>Where the controls of the open group or scroll view are drawn and clipped.</summary>
    readonly record struct Frame(Vector2 Origin, SceneObject? Parent, Vector2 ParentOrigin, GuiRect View);

    public static Vector2 ViewSize => s_host != null ? s_host.ViewSize : new Vector2(UiRoot.Width, UiRoot.Height);

    /// <summary>The pointer in the coordinates of the open group.</summary>
    public static Vector2 Pointer => (s_host != null ? s_host.Pointer : Vector2.Zero) - s_frame.Origin;

    internal static void Run(GuiHost host, IGuiPass pass)
    {
        (s_host, Color, BackgroundColor, s_scrollIndex) = (host, Color.White, Color.White, 0);
        s_frames.Clear();
        s_frame = new Frame(Vector2.Zero, null, Vector2.Zero, new GuiRect(0, 0, host.ViewSize.X, host.ViewSize.Y));
        GuiLayout.Reset();
        try
        {
            pass.OnGUI();
        }
        finally
        {
            s_host = null;
        }
    }

    public static void Label(GuiRect rect, string text, GuiStyle? style = null) => Draw(rect, text, style ?? GuiSkin.Label, false);

    /// <summary>True in the pass after the button was clicked.</summary>
    public static bool Button(GuiRect rect, string text, GuiStyle? style = null)
    {
        var element = Draw(rect, text, style ?? GuiSkin.Button, true);
        return element != null && element.TakeClick(text);
    }

    public static bool Toggle(GuiRect rect, bool value, string text, GuiStyle? style = null) =>
        Button(rect, (value ? "■ " : "□ ") + text, style ?? GuiSkin.Toggle) ? !value : value;

    /// <summary>The text as the player has typed it while the field has focus, and otherwise the text given.</summary>
    public static string TextField(GuiRect rect, string text, GuiStyle? style = null)
    {
        style ??= GuiSkin.TextField;
        if (s_host == null)
            return text;
        var element = s_host.Next(true, rect.Offset(s_frame.Origin), s_frame.Parent, s_frame.ParentOrigin);
        element.Paint(text, style, Color, BackgroundColor, tappable: true);
        var field = element.m_sField!;
        if (field.IsFocused)
            return field.Value;
        if (field.Value != text)
            field.Set(text, notify: false);
        return text;
    }

    /// <summary>A text to read, with a background; long lines wrap.</summary>
    public static void TextArea(GuiRect rect, string text, GuiStyle? style = null) => Draw(rect, text, style ?? GuiSkin.TextArea, false);

    /// <summary>A grid of buttons of which one is chosen; gives the one chosen after this pass.</summary>
    public static int SelectionGrid(GuiRect rect, int selected, string[] texts, int columns, GuiStyle? style = null)
    {
        if (texts.Length == 0)
            return selected;
        columns = Math.Max(1, columns);
        var rows = (texts.Length + columns - 1) / columns;
        var (width, height) = (rect.Width / columns, rect.Height / rows);
        var chosen = selected;
        for (var i = 0; i < texts.Length; i++)
        {
            var cell = new GuiRect(rect.X + width * (i % columns), rect.Y + height * (i / columns), width, height);
            var before = BackgroundColor;
            if (i == selected)
                BackgroundColor = before * new Color(0.5f, 1.4f, 0.6f, 1);
            if (Button(cell, texts[i], style))
                chosen = i;
            BackgroundColor = before;
        }

        return chosen;
    }

    /// <summary>Moves the origin to a rectangle and clips what follows to it, until <see cref="EndGroup"/>.</summary>
    public static void BeginGroup(GuiRect rect)
    {
        var absolute = rect.Offset(s_frame.Origin);
        s_frames.Push(s_frame);
        var clip = s_host != null ? s_host.Clip(absolute, s_frame.Parent, s_frame.ParentOrigin) : null;
        s_frame = new Frame(new Vector2(absolute.X, absolute.Y), clip, new Vector2(absolute.X, absolute.Y), absolute);
    }

    public static void EndGroup()
    {
        if (s_frames.Count > 0)
            s_frame = s_frames.Pop();
    }

    /// <summary>
    /// A clipped view onto content of the given height; the wheel over it, or a drag of its bar, scrolls it. Gives the new position.
    /// </summary>
    public static Vector2 BeginScrollView(GuiRect view, Vector2 position, float contentHeight, GuiStyle? barStyle = null, GuiStyle? thumbStyle = null)
    {
        var index = s_scrollIndex++;
        barStyle ??= GuiSkin.VerticalScrollbar;
        thumbStyle ??= GuiSkin.VerticalScrollbarThumb;
        var barWidth = barStyle.FixedWidth > 0 ? barStyle.FixedWidth : 16;
        var reach = Math.Max(0, contentHeight - view.Height);
        position = Scroll(index, view, position, reach, contentHeight);

        if (reach > 0)
        {
            var bar = new GuiRect(view.XMax - barWidth, view.Y, barWidth, view.Height);
            Draw(bar, "", barStyle, false);
            var thumbHeight = Math.Max(24, view.Height * view.Height / contentHeight);
            var thumbY = view.Y + (view.Height - thumbHeight) * (position.Y / reach);
            Draw(new GuiRect(bar.X, thumbY, barWidth, thumbHeight), "", thumbStyle, false);
        }

        BeginGroup(view);
        s_frame = s_frame with { Origin = s_frame.Origin - position };
        return position;
    }

    public static void EndScrollView() => EndGroup();

    /// <summary>Remembers how tall a layout scroll view's content turned out, for the next pass.</summary>
    internal static void SetContentHeight(int index, float height) => s_contentHeights[index] = height;

    internal static float ContentHeightOf(int index) => s_contentHeights.GetValueOrDefault(index);

    internal static int NextScrollIndex => s_scrollIndex;

    static Vector2 Scroll(int index, GuiRect view, Vector2 position, float reach, float contentHeight)
    {
        var pointer = Pointer;
        if (view.Contains(pointer) && Input.Wheel != 0)
            position.Y -= Input.Wheel * WheelStep;

        var bar = new GuiRect(view.XMax - 16, view.Y, 16, view.Height);
        if (Input.WasPointerPressed && bar.Contains(pointer) && reach > 0)
            s_dragging = index;
        if (!Input.IsPointerHeld && !Input.WasPointerPressed)
            s_dragging = s_dragging == index ? -1 : s_dragging;
        if (s_dragging == index && s_host != null)
            position.Y -= Input.PointerDelta.Y / Display.Height * s_host.ViewSize.Y * (contentHeight / view.Height);

        position.Y = Math.Clamp(position.Y, 0, reach);
        position.X = 0;
        return position;
    }

    static GuiElement? Draw(GuiRect rect, string text, GuiStyle style, bool tappable)
    {
        if (s_host == null)
            return null;
        var element = s_host.Next(false, rect.Offset(s_frame.Origin), s_frame.Parent, s_frame.ParentOrigin);
        element.Paint(text, style, Color, BackgroundColor * Color, tappable);
        return element;
    }

    internal static Vector2 Measure(string text, GuiStyle style) =>
        s_host != null ? s_host.Measure(text, style.FontSize) : new Vector2(text.Length * style.FontSize, style.FontSize * 1.3f);
}
