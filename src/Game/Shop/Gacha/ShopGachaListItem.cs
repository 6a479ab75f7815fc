/*
 * Shows one gacha's name, banner and event badge and animates its selection mark. Init sets the
 * unselected look, so the list calls Select after it for the gacha that starts out chosen.
 */
namespace Greenvine.Game;

/// <summary>One gacha of the list: its banner and name, marked while it is the one shown.</summary>
public class ShopGachaListItem : Component
{
    public Picture m_txBanner;
    public Label m_sName;
    public Label m_sLimitTime;
    public SceneObject m_goEvent;
    public UITweenReset m_sSelectAnim;
    public SceneObject m_goSelectMark;
    [Transient] GachaInfo.Data m_sInfo = new();

    public GachaInfo.Data Info => m_sInfo;

    public void Init(GachaInfo.Data info)
    {
        m_sInfo = info;
        m_sName.Text = info.NAME;
        m_goEvent.SetActive(info.MRK?.EVE > 0);
        m_sLimitTime.Owner.SetActive(false);
        m_goSelectMark.SetActive(false);
        m_sSelectAnim.ResetTweenForward();
        m_sSelectAnim.SetStart(false);
        // Without an image name no load is started and the picture keeps what it held.
        if (!string.IsNullOrEmpty(info.BNR?.IMG))
            GameUtil.LoadBanner(ShopGachaDetail.BannerFolder + info.BNR.IMG, m_txBanner, false);
    }

    public void Select(bool select, bool immidiate)
    {
        m_goSelectMark.SetActive(select);
        if (select)
            m_sSelectAnim.TweenForward();
        else
            m_sSelectAnim.TweenReverse();
        // The tween has been started in its direction by now; an immediate change jumps to that
        // direction's end, so the first selection appears without animation.
        if (immidiate)
        {
            if (select)
                m_sSelectAnim.SetFinish(false);
            else
                m_sSelectAnim.SetStart(false);
        }
    }
}
