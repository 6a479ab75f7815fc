/*
 * Opens and closes a list's window by playing one tween forward or in reverse, its buttons being
 * disabled as the closing starts.
 */
namespace Greenvine.Game;

/// <summary>A pooled list that is a window of its own.</summary>
public abstract class ListWindowBase<T> : UIListViewBase<T> where T : Component
{
    public UITweenReset m_sAnim;
    public UIScrollListArrow m_sArrow;

    public void Bringin()
    {
        Owner.SetActive(true);
        // Otherwise the OnCloseEnd set by an earlier closing could hide the window once it has
        // opened.
        m_sAnim.ResetOnFinish();
        m_sAnim.ResetTweenForward();
        Util.SetEnableButton(Owner, true);
        UISound.Play(eSoundID.system_005);
    }

    public void OnClose()
    {
        Util.SetEnableButton(Owner, false);
        m_sAnim.SetOnFinish(OnCloseEnd);
        m_sAnim.ResetTweenReverse();
        UISound.Play(eSoundID.system_003);
    }

    public void OnCloseEnd() => Owner.SetActive(false);
}
