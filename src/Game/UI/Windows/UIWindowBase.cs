namespace Greenvine.Game;

/// <summary>A window that opens and closes with an animation and a sound, and hides itself once it has closed.</summary>
public class UIWindowBase : Component
{
    public UITweenReset? m_sAnim;

    /// <summary>Plays the window in and out when there is no tween group.</summary>
    public AnimationController? m_sAnimCtrl;

    public virtual void Bringin()
    {
        Owner.SetActive(true);
        if (m_sAnim != null)
        {
            m_sAnim.ResetOnFinish();
            m_sAnim.ResetTweenForward();
        }
        else if (m_sAnimCtrl != null)
        {
            m_sAnimCtrl.PlayInAnimation(true);
        }
        Util.SetEnableButton(Owner, true);
        UISound.Play(eSoundID.UI_Bringin);
    }

    public virtual void OnClose()
    {
        if (!Owner.IsActive)
        {
            OnCloseEnd();
            return;
        }

        Util.SetEnableButton(Owner, false);
        if (m_sAnim != null)
        {
            m_sAnim.SetOnFinish(OnCloseEnd);
            m_sAnim.ResetTweenReverse();
        }
        else if (m_sAnimCtrl != null)
        {
            m_sAnimCtrl.SetOnEndMethod(Owner, nameof(OnCloseEnd));
            m_sAnimCtrl.PlayOutAnimation(true);
        }
        UISound.Play(eSoundID.UI_Dismiss);
    }

    protected virtual void OnCloseEnd() => Owner.SetActive(false);
}
