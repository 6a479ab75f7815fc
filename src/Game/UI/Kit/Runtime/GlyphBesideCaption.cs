namespace Greenvine.Game;

/// <summary>
/// Keeps a button's glyph beside its caption's words, the two centred together on the room that they share, whatever words code writes
/// into the caption: a caption that takes all the room there is would otherwise set short words far from the glyph.
/// </summary>
public sealed class GlyphBesideCaption : Component
{
    public Widget m_sGlyph;
    public Label m_sCaption;

    /// <summary>From the glyph to the words, in the button's units.</summary>
    public float m_fGap;

    /// <summary>Where the layout put the glyph and the caption, as their objects' places along the row.</summary>
    public float m_fGlyphX;
    public float m_fCaptionX;

    [Transient] string? arranged;
    [Transient] float arrangedWidth = float.NaN;
    [Transient] bool? arrangedShown;

    /// <summary>Writes the glyph and the caption of a button as kept together, the glyph before or after the words.</summary>
    public static void Keep(Node button, Node glyph, TextNode caption, float gap)
    {
        var keeper = button.Add(new GlyphBesideCaption { m_fGap = gap });
        button.AfterLayout(() => (keeper.m_sGlyph, keeper.m_sCaption, keeper.m_fGlyphX, keeper.m_fCaptionX) =
            (Widget.On(glyph.Object), caption.Part, glyph.Object.LocalPosition.X, caption.Object.LocalPosition.X));
    }

    protected override void OnLateUpdate()
    {
        if (m_sGlyph == null || m_sCaption == null)
            return;
        var width = m_sCaption.PrintedSize.X;
        var shown = m_sGlyph.Owner.IsActive;
        if (ReferenceEquals(m_sCaption.Text, arranged) && width == arrangedWidth && shown == arrangedShown)
            return;
        (arranged, arrangedWidth, arrangedShown) = (m_sCaption.Text, width, shown);
        Arrange(Math.Min(width, m_sCaption.Width), shown);
    }

    // A hidden glyph, such as a lock shown only while the button is locked, leaves the words the middle to themselves.
    void Arrange(float words, bool shown)
    {
        var glyphBox = Along(m_sGlyph, m_fGlyphX);
        var captionBox = Along(m_sCaption, m_fCaptionX);
        var (from, to) = (Math.Min(glyphBox.Min.X, captionBox.Min.X), Math.Max(glyphBox.Max.X, captionBox.Max.X));
        var gap = words > 0 && shown ? m_fGap : 0;
        var glyphWidth = shown ? glyphBox.Width : 0;
        var start = from + (to - from - (glyphWidth + gap + words)) / 2;
        var glyphFirst = glyphBox.Min.X <= captionBox.Min.X;
        var (glyphAt, wordsAt) = glyphFirst ? (start, start + glyphWidth + gap) : (start + words + gap, start);

        m_sCaption.Alignment = TextAlignment.Left;
        Move(m_sGlyph, m_fGlyphX + glyphAt - glyphBox.Min.X);
        Move(m_sCaption, m_fCaptionX + wordsAt - captionBox.Min.X);
    }

    // A widget's box along the row, with its object where the layout put it.
    static Box Along(Widget widget, float x)
    {
        var box = widget.LocalBox;
        var shift = new Vector2(x, widget.Owner.LocalPosition.Y);
        return new Box(box.Min + shift, box.Max + shift);
    }

    static void Move(Widget widget, float x)
    {
        var position = widget.Owner.LocalPosition;
        widget.Owner.LocalPosition = position with { X = x };
    }
}
