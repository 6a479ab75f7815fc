/*
 * Decides which buttons the draw presentation offers and remembers a skip request. InitDirection,
 * InitSingle and InitMulti first go through Init, which hides the receive, OK and retry buttons,
 * and then show what their moment needs, so nothing from the previous moment lingers. OnSkip only
 * sets a flag, which the running coroutines poll through IsSkip until InitDirection(true) or
 * InitMulti clears it.
 */
namespace Greenvine.Game;

/// <summary>The buttons of the draw presentation, shown by what the moment allows: skip, receive, OK and the retry with its price.</summary>
public class GachaDirButton : Component
{
    public SceneObject m_goSkipButton;
    public SceneObject m_goMultiReceiveButton;
    public SceneObject m_goSingleReceiveButton;
    public SceneObject m_goCharaGetButton;
    public SceneObject m_goOKButton;
    public Label m_sWealthNum;
    public Picture[] m_atxWealthIcon = [];
    public Label m_sPrice;
    public SceneObject m_goCompensationMark;
    public SceneObject m_goRetryButton;
    public Label m_sRetryComment;
    public Toggle m_sSwitchDecomposeButton;
    public ToggledObjects? m_sSwitchDecomposeToggle;
    public Label m_sWarning;
    bool m_bIsSkip;

    public void Init(bool enableSkip)
    {
        m_goSkipButton.SetActive(enableSkip);
        foreach (var hidden in (SceneObject[])[m_goOKButton, m_goMultiReceiveButton, m_goSingleReceiveButton, m_goCharaGetButton, m_goRetryButton])
            hidden.SetActive(false);
        m_sWarning.Owner.SetActive(false);
    }

    public void InitDirection(bool reset)
    {
        // GachaDirMulti passes false after a full reveal, which restores the buttons but keeps a
        // skip already asked for.
        if (reset)
            m_bIsSkip = false;
        // Skipping is offered only once the flag of the gacha tutorial is set.
        Init(TutorialManager.Instance.GetFlag(eTutorial.Main07_Gacha001));
    }

    public void InitSingle(ShopGachaLot.LotResult data, bool OkButton)
    {
        Init(false);
        if (OkButton)
        {
            m_goOKButton.SetActive(true);
            return;
        }

        if (data.ID >= 1)
        {
            m_goSingleReceiveButton.SetActive(true);
            // notify: false keeps the reset from running the switch handler, so the objects that
            // follow the toggle are set by hand below.
            m_sSwitchDecomposeButton.Set(false, notify: false);
            if (m_sSwitchDecomposeToggle != null)
                m_sSwitchDecomposeToggle.Show(false);
        }
        else
        {
            m_goCharaGetButton.SetActive(true);
        }
    }

    public void InitMulti(ShopGachaLot? data, GachaInfo.Data? info, GachaInfo.SellInfo? price, bool restart)
    {
        m_bIsSkip = false;
        Init(false);
        m_goMultiReceiveButton.SetActive(true);
        m_sWarning.Owner.SetActive(restart);
        // A restarted draw offers no retry, and neither does one whose price exceeds the balance
        // or whose sell does not allow a draw.
        if (restart || info == null || price == null || !CanRetry(price))
            return;

        m_goRetryButton.SetActive(true);
        if (MasterData.Wealth.Find(price.WTHDF) is { } wealth)
        {
            foreach (var icon in m_atxWealthIcon)
                UIAssetBundleTexture.Regist(UIDefine.GetWealthIconPath(wealth.ICON), icon, true);
        }

        m_sWealthNum.Text = ShopMenuGacha.Balance(price).ToString("N0");
        m_sPrice.Text = price.WTHCNT.ToString("N0");
        m_goCompensationMark.SetActive(price.PAYONLY > 0);
        m_sRetryComment.Text = RetryComment(info, price);
    }

    public static bool CanRetry(GachaInfo.SellInfo price) => ShopMenuGacha.Balance(price) >= price.WTHCNT && price.IsEnableLottery();

    /// <summary>The step that the retry buys while more follow it in the group, else just "again".</summary>
    public static string RetryComment(GachaInfo.Data info, GachaInfo.SellInfo price)
    {
        var group = info.GetSellGroup(price.SELLGRPID);
        var position = group.FindIndex(sell => sell.SELLID == price.SELLID);
        // In a group of three, the second sell has position 1 and gives 第2次, as 2 < 3; the third
        // gives 再試一次, since 3 < 3 fails.
        return position + 1 < group.Count ? $"第{position + 1}次" : "再試一次";
    }

    public void OnSkip() => m_bIsSkip = true;

    public bool IsSkip() => m_bIsSkip;
}
