namespace Greenvine.Game;

/// <summary>One price button of a commodity: the price of one group, or one button for every group of a candy.</summary>
public class ShopComPriceItem : Component
{
    /// <summary>What is shown for a price that only the paid part of a currency may pay.</summary>
    public sealed class Compensation
    {
        public SceneObject goRoot;
        public Picture txWealthIcon;
        public Picture txFaceIcon;
        public Label sHave;
    }

    public Button m_sButton;
    public Label m_sPrice;
    public Picture m_txWealthIcon;
    public Picture m_txFaceIcon;
    public Compensation m_sCompensation = new();
    [Transient] List<ShopComInfo.ShopSellInfo> m_vPriceList = [];
    [Transient] ShopComInfo.ShopSellInfo? m_sCurrentPrice;
    bool m_bMulti;

    public ShopComInfo.ShopSellInfo? Price => m_sCurrentPrice;
    public List<ShopComInfo.ShopSellInfo> PriceList => m_vPriceList;
    public bool IsMulti => m_bMulti;

    /// <summary>The prices of one group: the first with purchases left is shown, or the last when none has.</summary>
    public void Init(List<ShopComInfo.ShopSellInfo> entries)
    {
        (m_vPriceList, m_bMulti) = (entries, false);
        m_sCurrentPrice = entries.Find(entry => entry.IsEnableBuy()) ?? entries.LastOrDefault();
        InitPrice();
    }

    /// <summary>Every price of a commodity on one button: the first that can be bought and paid for, or else the first.</summary>
    public void InitMulti(List<ShopComInfo.ShopSellInfo> entries)
    {
        (m_vPriceList, m_bMulti) = (entries, true);
        m_sCurrentPrice = entries.Find(IsBuyable) ?? entries.FirstOrDefault();
        m_txFaceIcon.Owner.SetActive(false);
        InitPrice();
    }

    public void InitPrice()
    {
        if (m_sCurrentPrice == null)
            return;

        m_sPrice.Text = UIDefine.GetPriceText(m_sCurrentPrice.WTHCNT);
        GameUtil.SetWealthIcon(m_sCurrentPrice.WTHDF, m_txWealthIcon);
        var paidOnly = m_sCurrentPrice.PAYONLY > 0;
        m_sCompensation.goRoot.SetActive(paidOnly);
        if (paidOnly)
        {
            m_sCompensation.sHave.Text = GameStateManager.Instance.GetWealthCompensation((EWealthKind)m_sCurrentPrice.WTHDF).ToString("N0");
            GameUtil.SetWealthIcon(m_sCurrentPrice.WTHDF, m_sCompensation.txWealthIcon, m_sCompensation.txFaceIcon);
        }

        m_sButton.IsEnabled = IsBuyable(m_sCurrentPrice);
        LockedNote.On(m_sButton, WhyNot(m_sCurrentPrice));
    }

    /// <summary>
    /// What a greyed purchase button says: the one reason that holds, naming the currency that falls short, as the game knows which.
    /// </summary>
    public static string WhyNot(ShopComInfo.ShopSellInfo entry) =>
        !entry.IsEnableBuy() ? "已達購買上限"
        : MasterData.Wealth.Find(entry.WTHDF)?.NAME is { Length: > 0 } name ? $"{name}不足"
        : "持有的數量不夠";

    /// <summary>Follows purchases and the purse while the detail window shows the commodity.</summary>
    public void UpdateInfo()
    {
        if (m_bMulti && m_vPriceList.Find(IsBuyable) is { } buyable && buyable != m_sCurrentPrice)
        {
            m_sCurrentPrice = buyable;
            InitPrice();
        }

        if (m_sCurrentPrice == null)
            return;
        if (m_sCurrentPrice.PAYONLY > 0)
            m_sCompensation.sHave.Text = GameStateManager.Instance.GetWealthCompensation((EWealthKind)m_sCurrentPrice.WTHDF).ToString("N0");

        var enable = IsBuyable(m_sCurrentPrice);
        if (enable != m_sButton.IsEnabled)
            m_sButton.IsEnabled = enable;
        LockedNote.On(m_sButton, WhyNot(m_sCurrentPrice));
    }

    /// <summary>Purchases are left and the purse, or its paid part when only that counts, holds the price.</summary>
    public static bool IsBuyable(ShopComInfo.ShopSellInfo entry) => entry.IsEnableBuy() && IsAffordable(entry);

    public static bool IsAffordable(ShopComInfo.ShopSellInfo entry)
    {
        var kind = (EWealthKind)entry.WTHDF;
        var purse = entry.PAYONLY > 0 ? GameStateManager.Instance.GetWealthCompensation(kind) : GameStateManager.Instance.GetWealth(kind);
        return purse >= entry.WTHCNT;
    }
}
