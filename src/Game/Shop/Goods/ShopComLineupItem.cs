/*
 * Shows one currency or item as an ItemBar and opens its details on a tap. Either Init fills one
 * of m_sInfo and m_sWealthInfo and clears the other, and OnDetail goes by which is set: an item
 * opens the detail window, a currency a text dialog. While one is open, PauseLineupWhile keeps
 * ShopManager.s_bUpdateLineup false, so that the equipment detail pages do not turn.
 */
namespace Greenvine.Game;

/// <summary>One thing a purchase gives, as a cell that opens its details when tapped.</summary>
public class ShopComLineupItem : Component
{
    public SceneObject m_trDetailWindowRoot;
    [Transient] ItemBar? m_sItemBar;
    [Transient] ShopComDetail.Item? m_sInfo;
    [Transient] PresentWealthInfo? m_sWealthInfo;
    [Transient] ItemDetailWindow? m_sDetailWindow;

    public void Init(PresentWealthInfo currency)
    {
        (m_sInfo, m_sWealthInfo) = (null, currency);
        Bar.Init((EWealthKind)currency.DF, currency.CNT);
    }

    public void Init(ShopComDetail.Item item)
    {
        (m_sInfo, m_sWealthInfo) = (item, null);
        Bar.Init(item.DF, item.QTY, item.TRT, item.CNT, 0, forceDispNum: true, place: 0);
    }

    public void OnDetail(ItemBar cell)
    {
        // Ends a pause still running from an earlier tap, which could otherwise set the flag back
        // to true while the new window is open.
        StopRoutines();
        if (m_sInfo != null)
        {
            // One window under the root serves every cell.
            if (m_sDetailWindow == null)
                m_sDetailWindow = ItemDetailWindow.In(m_trDetailWindowRoot);
            m_sDetailWindow.InitSample(new InventoryInfo { DF = m_sInfo.DF, QTY = m_sInfo.QTY, TRT = m_sInfo.TRT });
            Run(PauseLineupWhile(() => m_sDetailWindow != null && m_sDetailWindow.Owner.IsActive));
        }
        else if (m_sWealthInfo != null && MasterData.Wealth.Find(m_sWealthInfo.DF) is { } wealth)
        {
            var dialog = DialogCommon.CreateDialog(wealth.NAME, wealth.DESC, null);
            Run(PauseLineupWhile(() => dialog != null));
        }
    }

    /// <summary>
    /// Made on first use and kept, so a cell filled again reuses its bar; selecting and asking for
    /// details both lead to OnDetail.
    /// </summary>
    ItemBar Bar
    {
        get
        {
            if (m_sItemBar == null)
            {
                m_sItemBar = ItemBar.Create(Owner);
                m_sItemBar.SetEnableSelect(true);
                m_sItemBar.InitSelectEvent(OnDetail);
                m_sItemBar.InitDetailEvent(OnDetail);
            }

            return m_sItemBar;
        }
    }

    static Steps PauseLineupWhile(Func<bool> open)
    {
        ShopManager.s_bUpdateLineup = false;
        while (open())
            yield return Wait.Frame;
        ShopManager.s_bUpdateLineup = true;
    }
}
