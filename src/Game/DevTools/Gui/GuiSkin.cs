/*
 * Holds shared style objects, among them those that Gui and GuiLayout fall back on when a control
 * is given none; what a style leaves unset here comes from the defaults of GuiStyle, such as
 * stretching across a vertical group.
 */
namespace Greenvine.Game;

/// <summary>The default styles of the developer GUI. Styles made from them are copies; changing these changes every later pass.</summary>
public static class GuiSkin
{
    public static readonly GuiStyle Label = new();

    public static readonly GuiStyle Box = new() { Background = new Color(0, 0, 0, 0.5f), Alignment = TextAlignment.Center };

    public static readonly GuiStyle Button = new()
    {
        Background = new Color(0.32f, 0.34f, 0.36f, 0.95f), Alignment = TextAlignment.Center, PaddingX = 8, PaddingY = 4,
    };

    public static readonly GuiStyle Toggle = new() { Background = new Color(0.22f, 0.24f, 0.26f, 0.9f), PaddingX = 8 };

    /// <summary>
    /// Without stretching, a field is as wide as its text unless an option sets its width.
    /// </summary>
    public static readonly GuiStyle TextField = new() { Background = new Color(0.12f, 0.12f, 0.12f, 0.95f), StretchWidth = false };

    public static readonly GuiStyle TextArea = new() { Background = new Color(0.12f, 0.12f, 0.12f, 0.95f) };

    /// <summary>
    /// The width matches the strip at the view's right edge where Gui.Scroll lets a drag begin.
    /// </summary>
    public static readonly GuiStyle VerticalScrollbar = new() { Background = new Color(0.1f, 0.1f, 0.1f, 0.8f), FixedWidth = 16 };

    public static readonly GuiStyle VerticalScrollbarThumb = new() { Background = new Color(0.55f, 0.57f, 0.6f, 1), FixedWidth = 16 };

    public static readonly GuiStyle HorizontalScrollbar = new() { Background = new Color(0.1f, 0.1f, 0.1f, 0.8f), FixedHeight = 16 };
}
