namespace Greenvine.Game;

/// <summary>A label. One without a text takes the width there is; one with a text is as wide as that.</summary>
public sealed class TextNode : Node<Label>
{
    const float Leading = 8;

    int lines = 1;

    internal TextNode(Node parent, TextStyle style, string text) : base(parent, "Text", new Label { Text = text })
    {
        style.ApplyTo(Part, Surface);
        Box.Spans = Vector2.UnitX;
        Box.Justify = float.NaN;
    }

    /// <summary>Makes room for several lines, which start at the top.</summary>
    public TextNode Lines(int count)
    {
        lines = count;
        Part.VerticalAlignment = 1;
        return this.Wide();
    }

    /// <summary>Has the label grow downwards with its text instead of shrinking the letters.</summary>
    public TextNode Wrapping()
    {
        Part.Overflow = TextOverflow.ResizeHeight;
        return this.Wide();
    }

    /// <summary>Has the label take the size of its text, for code that measures it.</summary>
    public TextNode SelfSizing()
    {
        Part.Overflow = TextOverflow.Resize;
        return this;
    }

    public TextNode FontSize(float size)
    {
        Part.FontSize = size;
        return this;
    }

    /// <summary>For a text that holds no codes of the game's, as a field being typed in: brackets stay as they are.</summary>
    public TextNode Verbatim()
    {
        Part.ReadsCodes = false;
        return this;
    }

    private protected override void Measure()
    {
        if (Part.Text == "")
            Box.Elastic.X = 1;
        var text = TextSize();
        var height = Math.Max(text.Y, lines * (Part.FontSize + Part.LineSpacing) - Part.LineSpacing);
        Box.Natural = new Vector2(Box.Elastic.X > 0 ? 0 : text.X + 2, height + Leading);

        var side = !float.IsNaN(Box.Justify) ? Box.Justify : Box.Pin?.Fractions().X ?? 0;
        Part.Alignment = TextAlignment.Left + (int)(side * 2);
        if (Origin == Pivot.Center)
            Origin = (Part.Overflow == TextOverflow.ResizeHeight ? Pivot.TopLeft : Pivot.Left) + (int)(side * 2);
        Box.Justify = 0;
    }

    Vector2 TextSize()
    {
        var overflow = Part.Overflow;
        Part.Overflow = TextOverflow.Resize;
        var size = Part.Size;
        Part.Overflow = overflow;
        return size;
    }
}
