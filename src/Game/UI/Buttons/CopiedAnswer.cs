namespace Greenvine.Game;

/// <summary>
/// Has a copy button answer its tap: for a moment its caption reads that the text is copied, beside a check mark, and then it is the copy
/// button again. What was copied goes nowhere that a player sees, so without it the tap would seem to have done nothing.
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
    string m_strGlyph = "";
    bool m_bAnswering;

    public void OnCopied()
    {
        if (!m_bAnswering)
            (m_strCaption, m_strGlyph) = (m_sCaption.Text, m_sGlyph != null ? m_sGlyph.SpriteName : "");
        StopRoutines();
        Run(Answer());
    }

    Steps Answer()
    {
        m_bAnswering = true;
        m_sCaption.Text = Copied;
        if (m_sGlyph != null)
            m_sGlyph.SpriteName = Glyph.Check;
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
        m_sCaption.Text = m_strCaption;
        if (m_sGlyph != null)
            m_sGlyph.SpriteName = m_strGlyph;
    }
}
