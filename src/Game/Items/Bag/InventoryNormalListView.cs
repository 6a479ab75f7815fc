namespace Greenvine.Game;

/// <summary>The bag's grid, six cells to a row.</summary>
public class InventoryNormalListView : InventoryGridBase
{
    /// <summary>The selection stays the caller's; its entries are matched by id.</summary>
    public void Init(List<InventoryInfo> entries, List<InventoryInfo>? selection) =>
        Show(entries, selection, InventoryListItemBar.ciITEM_MAX);

    internal static void Build(Layout<InventoryNormalListView> ui, InventoryNormalListView list) =>
        ui.WrapList<InventoryListItemBar>(list, ItemBar.Side, empty: "沒有道具", row: (row, cells) =>
            cells.m_sGrid = row.Grid(ItemBar.Side, ItemBar.Side, InventoryListItemBar.ciITEM_MAX, gap: 14));
}
