namespace Greenvine.Game;

/// <summary>
/// Has a copy button answer its tap: for a moment its caption reads that the text is copied, in the room of its glyph and words, and then
/// it is the copy button again. What was copied goes nowhere that a player sees, so without it the tap would seem to have done nothing.
/// </summary>
public class CopiedAnswer : Component
{
    /// <summary>What the button reads while it answers.</summary>
    public const string Copied = "已複製";

    /// <summary>How long it answers, in seconds.</summary>
    public const float AnswerSeconds = 1.5f;

    public Label m_sCaption;
    public Sprite? m_sGlyph;

    string m_strCaption = "";
    Vector2 m_vCaptionSize;
    bool m_bAnswering;

    public void OnCopied()
    {
        if (!m_bAnswering)
            (m_strCaption, m_vCaptionSize) = (m_sCaption.Text, m_sCaption.Size);
        StopRoutines();
        Run(Answer());
    }

    // The longer words take the glyph's room, so that they are as large as the copy button's own.
    Steps Answer()
    {
        m_bAnswering = true;
        m_sCaption.Text = Copied;
        if (m_sGlyph != null && m_sGlyph.Owner.IsActive)
        {
            m_sGlyph.Owner.SetActive(false);
            var keeper = Get<GlyphBesideCaption>();
            var gap = keeper != null ? keeper.m_fGap : 0;
            m_sCaption.Size = m_vCaptionSize with { X = m_vCaptionSize.X + m_sGlyph.Width + gap };
        }
        yield return Wait.Seconds(AnswerSeconds);
        Restore();
    }

    // A window closed while the button answers shows the copy button again when it opens.
    protected override void OnDisable() => Restore();

    void Restore()
    {
        if (!m_bAnswering)
            return;
        m_bAnswering = false;
        (m_sCaption.Text, m_sCaption.Size) = (m_strCaption, m_vCaptionSize);
        if (m_sGlyph != null)
            m_sGlyph.Owner.SetActive(true);
    }
}
