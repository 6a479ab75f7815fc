namespace Greenvine.Game.ADV;

/// <summary>A dark layer that stays while any order still asks for it.</summary>
public class BlackFilter : Component
{
    public UITweenReset m_sAnim;
    int m_iDispRequest;

    public void Init() => m_iDispRequest = 0;

    public void Hide()
    {
        m_iDispRequest = 0;
        Owner.SetActive(false);
    }

    public void Enable(bool enable)
    {
        if (enable)
        {
            m_iDispRequest++;
            Owner.SetActive(true);
            m_sAnim.ResetOnFinish();
            m_sAnim.TweenForward();
            return;
        }

        if (!Owner.IsActive)
            return;
        var before = m_iDispRequest--;
        if (before > 1)
            return;
        m_iDispRequest = 0;
        m_sAnim.SetOnFinish(OnAnimEnd);
        m_sAnim.TweenReverse();
    }

    /// <summary>Lets the layer go whatever still asks for it, as at the scenario's end.</summary>
    public void Dismiss()
    {
        if (!Owner.IsActive)
            return;
        m_iDispRequest = 1;
        Enable(false);
    }

    public void OnAnimEnd() => Owner.SetActive(false);
}
