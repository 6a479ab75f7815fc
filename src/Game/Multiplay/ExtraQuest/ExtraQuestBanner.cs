namespace Greenvine.Game;

/// <summary>A banner of an extra quest: it plays in a second after it is made, and out a second after it has come in.</summary>
public abstract class ExtraQuestBanner : Component
{
    protected const float Delay = 1.0f;

    public AnimationController m_sAnim;
    protected bool m_isActive = true;
    bool m_isFinishInAnimation;
    protected float m_inDelay = -1;
    float m_outDelay = -1;

    /// <summary>The out-clip's end.</summary>
    public abstract void OnEndDismiss();

    protected void Advance()
    {
        if (m_inDelay >= 0 && (m_inDelay -= Clock.Delta) < 0)
            m_sAnim.PlayInAnimation(true);
        if (!m_isFinishInAnimation && m_inDelay < 0 && m_sAnim.IsInAnimationEnd())
            (m_isFinishInAnimation, m_outDelay) = (true, Delay);
        if (m_outDelay >= 0 && (m_outDelay -= Clock.Delta) < 0)
        {
            m_sAnim.SetOnEndMethod(Owner, nameof(OnEndDismiss));
            m_sAnim.PlayOutAnimation(true);
        }
    }
}
