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

    /// <summary>
    /// How far this has moved the glyph and the caption along the row from where the layout, and a window of another shape, put them.
    /// Kept with the object, so that a copy of a shown button starts where it stands.
    /// </summary>
    public float m_fGlyphShift;
    public float m_fCaptionShift;

    // What the two stood at when last arranged: the window's shape growing the caption or moving either asks for it again.
    [Transient] (string? Text, float Words, bool Shown, float GlyphX, float CaptionX, float Width)? arranged;

    /// <summary>Writes the glyph and the caption of a button as kept together, the glyph before or after the words.</summary>
    public static void Keep(Node button, Node glyph, TextNode caption, float gap)
    {
        var keeper = button.Add(new GlyphBesideCaption { m_fGap = gap });
        button.AfterLayout(() => (keeper.m_sGlyph, keeper.m_sCaption, keeper.m_fGlyphShift, keeper.m_fCaptionShift) =
            (Widget.On(glyph.Object), caption.Part, 0, 0));
    }

    protected override void OnLateUpdate()
    {
        if (m_sGlyph == null || m_sCaption == null)
            return;
        var shown = m_sGlyph.Owner.IsActive;
        if (arranged is { } last && ReferenceEquals(m_sCaption.Text, last.Text) && Standing(shown) == last)
            return;
        Arrange(Math.Min(m_sCaption.PrintedSize.X, m_sCaption.Width), shown);
        arranged = Standing(shown);
    }

    (string? Text, float Words, bool Shown, float GlyphX, float CaptionX, float Width) Standing(bool shown) =>
        (m_sCaption.Text, m_sCaption.PrintedSize.X, shown, m_sGlyph.Owner.LocalPosition.X, m_sCaption.Owner.LocalPosition.X,
            m_sCaption.Width);

    // A hidden glyph, such as a lock shown only while the button is locked, leaves the words the middle to themselves.
    void Arrange(float words, bool shown)
    {
        // Where the two would stand unarranged: where they are, less what this moved them by, which a window's stretch keeps.
        var (glyphX, captionX) = (m_sGlyph.Owner.LocalPosition.X - m_fGlyphShift, m_sCaption.Owner.LocalPosition.X - m_fCaptionShift);
        var glyphBox = Along(m_sGlyph, glyphX);
        var captionBox = Along(m_sCaption, captionX);
        var (from, to) = (Math.Min(glyphBox.Min.X, captionBox.Min.X), Math.Max(glyphBox.Max.X, captionBox.Max.X));
        var gap = words > 0 && shown ? m_fGap : 0;
        var glyphWidth = shown ? glyphBox.Width : 0;
        var start = from + (to - from - (glyphWidth + gap + words)) / 2;
        var glyphFirst = glyphBox.Min.X <= captionBox.Min.X;
        var (glyphAt, wordsAt) = glyphFirst ? (start, start + glyphWidth + gap) : (start + words + gap, start);

        m_sCaption.Alignment = TextAlignment.Left;
        (m_fGlyphShift, m_fCaptionShift) = (glyphAt - glyphBox.Min.X, wordsAt - captionBox.Min.X);
        Move(m_sGlyph, glyphX + m_fGlyphShift);
        Move(m_sCaption, captionX + m_fCaptionShift);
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
        if (position.X == x)
            return;
        widget.Owner.LocalPosition = position with { X = x };
        // A window of another shape keeps the move in what it adds to the place.
        var stretch = widget.Owner.Get<ScreenStretch>();
        if (stretch != null)
            stretch.Kept();
    }
}
