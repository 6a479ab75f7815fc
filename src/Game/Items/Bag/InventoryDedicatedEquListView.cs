/*
 * Shows bag entries in a grid inside a dialog and opens a detail window when a cell is chosen.
 * Init fills the grid, InitItem gives the cells OnSelect as their event, and OnSelect goes through
 * OnDetail. The cell is remembered until the window closes, when OnCloseDetail refills it.
 */
namespace Greenvine.Game;

/// <summary>The grid of a confirmation dialog, three cells to a row, whose cells open their details by themselves.</summary>
public class InventoryDedicatedEquListView : InventoryGridBase
{
    ItemDetailWindow? m_sItemDetailWindow;
    public SceneObject m_trItemDetailRoot;
    ItemBar m_sDetailTarget;

    /// <summary>Writes the list into the box that the sale dialog gives it.</summary>
    public static void Build(Layout<InventoryDedicatedEquListView> ui, InventoryDedicatedEquListView list)
    {
        ui.WrapList<InventoryListDedicatedEquItemBar>(list, ItemBar.Side, (row, cells) =>
            cells.m_sGrid = row.Grid(ItemBar.Side, ItemBar.Side, InventoryListDedicatedEquItemBar.ciITEM_MAX, gap: 24, from: Pivot.Center));
        // The detail window is created under the root object instead of inside the list's own box.
        list.m_trItemDetailRoot = ui.Object.Root;
    }

    public void Init(List<InventoryInfo> entries)
    {
        Show(entries, null, InventoryListDedicatedEquItemBar.ciITEM_MAX);
        Log.Info("表示数:" + m_iItemNum);
    }

    public void OnSelect(ItemBar cell)
    {
        OnDetail(cell);
        UISound.PlayChoice(cell.Select);
    }

    public void OnDetail(ItemBar cell)
    {
        // OnCloseDetail is not told which cell was opened, so it is kept here. The cell must hold
        // an entry, because its Info is passed on without a test.
        m_sDetailTarget = cell;
        // The window is created on first use and then reused for later cells.
        if (m_sItemDetailWindow == null)
            m_sItemDetailWindow = ItemDetailWindow.Create(m_trItemDetailRoot);
        m_sItemDetailWindow.Init(cell.Info!, OnCloseDetail, false);
        UISound.Play(eSoundID.system_000);
    }

    public void OnCloseDetail(InventoryList added, int updateFav, int gotoAlter) => m_sDetailTarget.Refill(sell: false);

    protected override void InitItem(int index, SceneObject target)
    {
        // Set before the base call, so that OnSelect is already in place while the cell is being
        // prepared.
        m_sSelectEvent = OnSelect;
        base.InitItem(index, target);
    }
}
