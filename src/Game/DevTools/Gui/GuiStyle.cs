namespace Greenvine.Game;

/// <summary>How a control of the developer GUI looks: its text, its background and any fixed size.</summary>
public sealed class GuiStyle
{
    public float FontSize = 18;
    public Color TextColor = Color.White;

    /// <summary>None draws no background.</summary>
    public Color? Background;

    public TextAlignment Alignment = TextAlignment.Left;
    public float PaddingX = 6;
    public float PaddingY = 3;

    /// <summary>0 for none.</summary>
    public float FixedWidth;

    public float FixedHeight;

    /// <summary>Whether it takes the whole width of a vertical layout group.</summary>
    public bool StretchWidth = true;

    /// <summary>Whether a text too long for its control is centred and cut at the control's edges rather than ended with an ellipsis.</summary>
    public bool ClipsText;

    public GuiStyle()
    {
    }

    public GuiStyle(GuiStyle other) =>
        (FontSize, TextColor, Background, Alignment, PaddingX, PaddingY, FixedWidth, FixedHeight, StretchWidth, ClipsText) =
        (other.FontSize, other.TextColor, other.Background, other.Alignment, other.PaddingX, other.PaddingY, other.FixedWidth,
            other.FixedHeight, other.StretchWidth, other.ClipsText);
}
