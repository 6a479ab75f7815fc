using System.Diagnostics.CodeAnalysis;

namespace Greenvine.Widgets;

/// <summary>Shows a text with <see cref="Markup"/>. Its sizes are right as soon as the text is set, with or without a window.</summary>
public partial class Label : Widget
{
    const float SmallestShrunkSize = 6;

    [Transient] TextLayout? layout;
    [Transient] Settings laidOutFor;

    /// <summary>The text with its codes.</summary>
    [AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    /// <summary>The height of a full-width character.</summary>
    public float FontSize { get; set; } = 22;

    public bool Bold { get; set; }

    public TextOverflow Overflow { get; set; }

    public TextAlignment Alignment { get; set; }

    /// <summary>Where the text stands between bottom (0) and top (1); none follows the pivot.</summary>
    public float? VerticalAlignment { get; set; }

    /// <summary>0 for any number.</summary>
    public int MaxLines { get; set; }

    /// <summary>The width at which a label that resizes itself wraps; 0 for none.</summary>
    public float MaxWidth { get; set; }

    public float LetterSpacing { get; set; }

    /// <summary>The gap between lines.</summary>
    public float LineSpacing { get; set; } = 4;

    /// <summary>Off for a text that holds no codes, as one being typed; a player's text among codes goes through <see cref="Markup.Plain"/>.</summary>
    public bool ReadsCodes { get; set; } = true;

    /// <summary>Makes colour codes replace the label's colour everywhere; otherwise they multiply it except within [c].</summary>
    public bool CodesReplaceColor { get; set; }

    public TextEffect Effect { get; set; }

    public Color EffectColor { get; set; } = Color.Black;

    /// <summary>How far the shadow falls right and down, or how thick the outline is.</summary>
    public Vector2 EffectOffset { get; set; } = new(2, 2);

    /// <summary>Only this many letters are shown, each where it stands in the whole text.</summary>
    public int VisibleLetters { get; set; } = int.MaxValue;

    public int LetterCount => Layout.Letters.Length;

    public int LineCount => Layout.LineCount;

    /// <summary>The size of the text as it is shown.</summary>
    public Vector2 PrintedSize => new(Layout.Width, Layout.Height);

    /// <summary>Whether the text did not fit and was cut short with an ellipsis.</summary>
    public bool IsCut => Layout.IsTruncated;

    /// <summary>The font size after shrinking.</summary>
    public float PrintedFontSize => Layout.FontSize;

    /// <summary>What can be read: no codes, and nothing that is cut off or not yet typed.</summary>
    public string PlainText => Layout.ToText(VisibleLetters);

    /// <summary>The rectangle around the letters, in the label's own space.</summary>
    public Box PrintedBox
    {
        get
        {
            var corner = LocalBox.Min + (Size - PrintedSize) * Placing;
            return new Box(corner, corner + PrintedSize);
        }
    }

    internal TextLayout Layout
    {
        get
        {
            _ = Size;
            return layout!;
        }
    }

    /// <summary>Where the text lies in the label's rectangle, as fractions of the room that is left.</summary>
    Vector2 Placing => new(
        Alignment == TextAlignment.ByPivot ? Pivot.Fractions().X : (Alignment - TextAlignment.Left) / 2f,
        VerticalAlignment ?? Pivot.Fractions().Y);

    /// <summary>The top left corner of a line, given the <see cref="PrintedBox"/>.</summary>
    internal Vector2 LineStart(Box printed, int line) =>
        new(printed.Min.X + (printed.Width - layout!.LineWidth(line)) * Placing.X, printed.Max.Y - line * layout.LineHeight);

    private protected override Vector2 Measure(Vector2 given)
    {
        var room = Overflow switch
        {
            TextOverflow.Resize => new Vector2(MaxWidth > 0 ? MaxWidth : float.MaxValue, float.MaxValue),
            TextOverflow.ResizeHeight => given with { Y = float.MaxValue },
            _ => given,
        };
        var settings = new Settings(Text, FontSize, Bold, ReadsCodes, Overflow, MaxLines, new Vector2(LetterSpacing, LineSpacing), room);
        if (layout is null || settings != laidOutFor)
            LayOut(layout ??= new TextLayout(), laidOutFor = settings);

        var height = Math.Max(layout.Height, FontSize);
        return Overflow switch
        {
            TextOverflow.Resize => new Vector2(MathF.Ceiling(layout.Width - 0.01f), height),
            TextOverflow.ResizeHeight => given with { Y = height },
            _ => given,
        };
    }

    static void LayOut(TextLayout layout, in Settings settings)
    {
        layout.Read(settings.Text, settings.ReadsCodes, settings.Bold);
        var size = settings.FontSize;
        layout.Arrange(size, settings.Spacing, settings.Room.X);
        while (settings.Overflow == TextOverflow.Shrink && size > SmallestShrunkSize && !Fits(layout, settings))
        {
            size--;
            layout.Arrange(size, settings.Spacing * size / settings.FontSize, settings.Room.X);
        }

        layout.Truncate(LinesAllowed(layout, settings), settings.Room.X);
    }

    static bool Fits(TextLayout layout, in Settings settings) =>
        layout.LineCount <= LinesAllowed(layout, settings) && layout.Width <= settings.Room.X + 0.5f;

    // One line is always allowed, even in a label that is lower than its letters.
    static int LinesAllowed(TextLayout layout, in Settings settings)
    {
        var fitting = 1 + (settings.Room.Y - layout.FontSize + 0.5f) / Math.Max(layout.LineHeight, 1);
        return (int)Math.Clamp(fitting, 1, settings.MaxLines > 0 ? settings.MaxLines : short.MaxValue);
    }

    readonly record struct Settings(
        string Text, float FontSize, bool Bold, bool ReadsCodes, TextOverflow Overflow, int MaxLines, Vector2 Spacing, Vector2 Room);
}
