namespace Greenvine.Game;

/// <summary>What one purchase of a commodity gives: first its currencies, then its items.</summary>
public class ShopComLineup : UIListViewBase<ShopComLineupItem>
{
    public Label m_sTitle;

    public void Init(ShopComItem? item)
    {
        Clear();
        if (item == null)
        {
            m_sTitle.Text = "";
            return;
        }

        m_sTitle.Text = item.sInfo.NAME;
        foreach (var wealth in item.sDetail.WTH ?? [])
            GetObject().Init(wealth);
        foreach (var goods in item.sDetail.ITM ?? [])
            GetObject().Init(goods);
        Reposition();
    }
}
