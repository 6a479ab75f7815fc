/*
 * Supplies the overlay and its pages with drawing helpers that share one set of enlarged styles.
 * OnGUI calls MakeStyles before it draws anything, and the helpers fall back to the skin's own
 * styles if they are called earlier. Colour is passed through the global Gui.Color, so each tinted
 * helper saves it, sets it, draws and puts it back.
 */
namespace Greenvine.Game;

public partial class DebugGUI
{
    static GuiStyle? mLabelStyle, mRightLabelStyle, mConsoleLabelStyle, mToggleStyle, mButtonStyle, mRectStyle;
    static GuiStyle? mVerticalScrollBarStyle, mVerticalScrollThumbStyle;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The overlay makes its horizontal scroll-bar style with the other shared styles on the first draw; nothing draws with it.")]
    static GuiStyle? mHorizontalScrollBarStyle;

    /// <summary>
    /// The fallback keeps the public label helpers usable before the overlay has first been drawn,
    /// at the skin's own size.
    /// </summary>
    static GuiStyle LabelStyle => mLabelStyle ?? GuiSkin.Label;

    static GuiStyle ButtonStyle => mButtonStyle ?? GuiSkin.Button;

    /// <summary>Made on the first draw, from the default skin.</summary>
    static void MakeStyles()
    {
        // This one field stands for the whole set, so a style added below is made in the same pass
        // and needs no check of its own.
        if (mLabelStyle != null)
            return;
        mLabelStyle = new GuiStyle(GuiSkin.Label) { FontSize = 30 };
        // Copies the enlarged label, so it has to come after mLabelStyle is set to get size 30.
        mRightLabelStyle = new GuiStyle(mLabelStyle) { Alignment = TextAlignment.Right };
        mConsoleLabelStyle = new GuiStyle(GuiSkin.Label) { FontSize = 24 };
        mToggleStyle = new GuiStyle(GuiSkin.Toggle) { FontSize = 30 };
        mButtonStyle = new GuiStyle(GuiSkin.Button) { FontSize = 30 };
        // White, so that the tint in Gui.Color decides the colour seen; without padding, so that a
        // line can be as thin as 2 units.
        mRectStyle = new GuiStyle(GuiSkin.Label) { Background = Color.White, PaddingX = 0, PaddingY = 0 };
        mVerticalScrollBarStyle = new GuiStyle(GuiSkin.VerticalScrollbar) { FixedWidth = 40 };
        mVerticalScrollThumbStyle = new GuiStyle(GuiSkin.VerticalScrollbarThumb) { FixedWidth = 40 };
        mHorizontalScrollBarStyle = new GuiStyle(GuiSkin.HorizontalScrollbar);
    }

    /// <summary>A plain rectangle in a colour; the GUI colour is restored afterwards.</summary>
    public static void DrawRect(GuiRect rect, Color colour, params GuiOption[] options)
    {
        var before = Gui.Color;
        Gui.Color = colour;
        // The rectangle opens and closes its own area. Content meant to lie on it needs a second
        // area with the same rectangle, opened afterwards, as DrawHeader does.
        GuiLayout.BeginArea(rect);
        // The caller's options follow the width and height taken from the rectangle.
        GuiLayout.Label("", mRectStyle ?? GuiSkin.Box, [GuiOption.Width(rect.Width), GuiOption.Height(rect.Height), .. options]);
        GuiLayout.EndArea();
        Gui.Color = before;
    }

    public static void DrawLabel(string text, Color colour, params GuiOption[] options) => Tinted(colour, () => DrawLabel(text, options));

    public static void DrawLabel(string text, params GuiOption[] options) => GuiLayout.Label(text, LabelStyle, options);

    public static bool Button(string text, params GuiOption[] options) => GuiLayout.Button(text, ButtonStyle, options);

    public static bool Button(string text, Color colour, params GuiOption[] options)
    {
        // Saves and restores the colour by hand because Tinted takes an Action and could not
        // return the press directly.
        var before = Gui.Color;
        Gui.Color = colour;
        var pressed = Button(text, options);
        Gui.Color = before;
        return pressed;
    }

    /// <summary>One row with a cell per text.</summary>
    public static int SelectionGrid(int selected, string[] texts, params GuiOption[] options) =>
        GuiLayout.SelectionGrid(selected, texts, texts.Length, ButtonStyle, options);

    /// <summary>
    /// Returns the flag as it stands after this draw; the caller has to store it, since nothing is
    /// kept here.
    /// </summary>
    public static bool Toggle(bool flag, string title, params GuiOption[] options) =>
        GuiLayout.Toggle(flag, title, mToggleStyle ?? GuiSkin.Toggle, options);

    /// <summary>A line across the whole width, 2 units high.</summary>
    public static void DrawLine(Color? colour = null) =>
        Tinted(colour ?? Color.White, () => GuiLayout.Label("", mRectStyle ?? GuiSkin.Box, GuiOption.Height(2)));

    /// <summary>
    /// Runs the draw at once, between setting and restoring the colour, so calls can be nested: the
    /// inner one gives back the outer colour.
    /// </summary>
    static void Tinted(Color colour, Action draw)
    {
        var before = Gui.Color;
        Gui.Color = colour;
        draw();
        Gui.Color = before;
    }
}
