/*
 * Builds one row for gathering and, for an item with a recipe, one for making it, then shows the
 * player's ticket count. The window calls UpdateInfo again after the ticket count may have
 * changed.
 */
namespace Greenvine.Game;

/// <summary>Lists where an item can be gathered and whether it can be made.</summary>
public class ItemDetailHowtoGet : UIListViewBase<ItemDetailHowtoGetItem>
{
    public Label m_sTicketNum;
    public Grid m_sGrid;
    public UIScrollListArrow m_sArrow;

    public void Init(int itemDF, FairyItemInfo? pickupInfo)
    {
        Clear();
        // This row is made even without pickup data, and then says that the item cannot be
        // gathered.
        GetObject().InitPickup(pickupInfo);
        // An item counts as one that can be made if its list of materials is not empty.
        if (MasterData.Item.Load(itemDF) is { RSP.Count: > 0 } master)
            GetObject().InitAlter(master);
        UpdateInfo();
        m_sGrid.Reposition();
        m_sArrow.Reset();
    }

    public void UpdateInfo()
    {
        m_sTicketNum.Text = GameStateManager.Instance.GetWealth(EWealthKind.eTICKET).ToString("N0");
        foreach (var row in UsedItems)
            row.OnUpdateTicket();
    }

    internal static void Build(Node frame, ItemDetailHowtoGet list, ItemDetailWindow window)
    {
        var rows = frame.List(rowHeight: 84).Items(list, (row, item) => ItemDetailHowtoGetItem.Build(row, item, window));
        (list.m_sGrid, list.m_sArrow) = (rows.Content, rows.EndArrows());
        list.m_sTicketNum = frame.Plate().Stat("持有轉蛋券");
    }
}
