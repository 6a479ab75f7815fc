/*
 * Fills one payment button from the first sale of a group: its price text, its currency icon, and
 * whether it can be tapped.
 */
namespace Greenvine.Game;

/// <summary>One way to pay in the payment choice: the first price of one price group.</summary>
public class DialogSelectPaymentKindItem : Component
{
    public Button m_sButton;
    public Label m_sPrice;
    public Picture m_txWealthIcon;
    public Picture m_txFaceIcon;
    [Transient] ShopComInfo.ShopSellInfo? m_sPrice0;

    public ShopComInfo.ShopSellInfo? Price => m_sPrice0;

    public void Init(List<ShopComInfo.ShopSellInfo> group)
    {
        m_sPrice0 = group.FirstOrDefault();
        // An empty group leaves Price null and the button's looks untouched.
        if (m_sPrice0 == null)
            return;

        m_sPrice.Text = UIDefine.GetPriceText(m_sPrice0.WTHCNT);
        GameUtil.SetWealthIcon(m_sPrice0.WTHDF, m_txWealthIcon, m_txFaceIcon);
        m_sButton.IsEnabled = ShopComPriceItem.IsBuyable(m_sPrice0);
        LockedNote.On(m_sButton, "持有的數量不夠");
    }
}
