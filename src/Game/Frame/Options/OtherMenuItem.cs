/*
 * Fills one menu entry with its icon, name, click handler and animation delay, and hides its badge
 * until SetBadge is given a count above 0.
 */
namespace Greenvine.Game;

/// <summary>One entry of the hub's "other" menu.</summary>
public partial class OtherMenuItem : Component
{
    public Label m_sName;
    public Label m_sBadge;
    public Button m_sButton;
    public UITweenReset m_sAnim;
    public Sprite m_sIcon;

    public void Init(string icon, string name, Handler setEvent, float delay)
    {
        m_sName.Text = name;
        m_sIcon.SpriteName = icon;
        m_sBadge.Owner.SetActive(false);
        // Clicked gains a handler at each call, so a second Init on the same entry would add
        // another.
        m_sButton.Clicked.Add(setEvent);
        m_sAnim.FindTweener();
        foreach (var tween in m_sAnim.m_tween)
            tween.Delay = delay;
    }

    public void SetBadge(int num)
    {
        m_sBadge.Text = num.ToString();
        m_sBadge.Owner.SetActive(num > 0);
    }
}
