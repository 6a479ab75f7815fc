/*
 * Draws one sell as a price button and keeps the button enabled only while the player can pay.
 * Init stores the sell, shows either the ticket or the wealth layout, and sets the limit label.
 * RefreshEnabled then runs in Init and on every update, because the balance can change while the
 * button is on screen.
 */
namespace Greenvine.Game;

/// <summary>One price button of a gacha: draws, price or ticket count, its limit, and whether the player can pay it now.</summary>
public class ShopGachaPriceItem : Component
{
    const int MostTickets = 99999;

    public Label m_sCount;
    public SceneObject m_goWealthRoot;
    public Label m_sPrice;
    public SceneObject m_goTicketRoot;
    public Label m_sTikectPrice;
    public Label m_sTikectNum;
    public SceneObject m_goLimitWindow;
    public Sprite m_sLimitWinBase;
    public Label m_sLimit;
    public Picture[] m_atxPriceIcon = [];
    public SceneObject m_goCompensationMark;
    [Transient] Button? m_sButton;
    [Transient] GachaInfo.SellInfo m_sSellInfo = new();
    int m_iStep;

    public int Step => m_iStep;
    public int Count => m_sSellInfo.LOTCNT;
    public int Price => m_sSellInfo.WTHCNT;
    public int WealthKind => m_sSellInfo.WTHDF;
    public bool IsCompensation => m_sSellInfo.PAYONLY > 0;
    public int SellId => m_sSellInfo.SELLID;
    public GachaInfo.SellInfo Info => m_sSellInfo;

    public void Init(GachaInfo.SellInfo sell, int step)
    {
        if (m_sButton == null)
            m_sButton = Owner.GetBelow<Button>(includeInactive: true);
        (m_sSellInfo, m_iStep) = (sell, step);
        m_sCount.Text = $"{sell.LOTCNT}次";
        // Read only after m_sSellInfo is set above, since IsTicket looks at the stored sell.
        var ticket = IsTicket();
        m_goWealthRoot.SetActive(!ticket);
        m_goTicketRoot.SetActive(ticket);
        if (ticket)
        {
            m_sTikectPrice.Text = UIDefine.GetPriceText(sell.WTHCNT);
            // The owned count is held within 0 to 99,999 for display only; whether the player can
            // pay is judged by the full balance.
            m_sTikectNum.Text = Math.Clamp(GameStateManager.Instance.GetWealth(sell.WTHDF), 0, MostTickets).ToString("N0");
        }
        else
        {
            m_sPrice.Text = UIDefine.GetPriceText(sell.WTHCNT);
        }

        m_goCompensationMark.SetActive(sell.PAYONLY > 0);
        if (MasterData.Wealth.Find(sell.WTHDF) is { } wealth)
        {
            foreach (var icon in m_atxPriceIcon)
                UIAssetBundleTexture.Regist(UIDefine.GetWealthIconPath(wealth.ICON), icon, true);
        }

        // The line is arranged after its texts are set, because their widths depend on the
        // content.
        var line = (ticket ? m_goTicketRoot : m_goWealthRoot).Get<Arranger>();
        if (line != null)
            line.Reposition();
        SetLimitText(step);
        RefreshEnabled();
    }

    /// <summary>
    /// Any kind other than these two counts as a ticket.
    /// </summary>
    public bool IsTicket() => m_sSellInfo.WTHDF is not ((int)EWealthKind.eCALL or (int)EWealthKind.eETHER);

    /// <summary>
    /// A daily limit takes precedence over the overall one, and a sell with neither shows no label.
    /// The step comes from ShopGachaPriceList.Offers: a group whose sells have been drawn 1 and 0
    /// times is at step 2, shown as 第2次.
    /// </summary>
    public void SetLimitText(int step)
    {
        m_goLimitWindow.SetActive(false);
        if (m_sSellInfo.DAY_LMT > 0)
            m_sLimit.Text = $"1日{m_sSellInfo.DAY_LMT}次限定";
        else if (m_sSellInfo.WL_LMT > 0)
            m_sLimit.Text = $"第{step}次";
        else
            return;

        // The base widens with the text: 第2次 has 3 characters, so 3 * 21 + 45 = 108.
        m_sLimitWinBase.Width = m_sLimit.Text.Length * 21 + 45;
        m_goLimitWindow.SetActive(true);
    }

    protected override void OnUpdate() => RefreshEnabled();

    void RefreshEnabled()
    {
        var payable = ShopMenuGacha.Balance(m_sSellInfo) >= m_sSellInfo.WTHCNT;
        // This runs on every update, so the button and its note are touched only when the state
        // changes.
        if (m_sButton != null && m_sButton.IsEnabled != payable)
        {
            m_sButton.IsEnabled = payable;
            LockedNote.On(m_sButton, "持有的數量不夠");
        }
    }
}
