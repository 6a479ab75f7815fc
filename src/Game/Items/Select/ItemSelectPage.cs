/*
 * Fills up to six cells under one grid with either item bars or kind cells. Reset makes both sets
 * once and hides them; InitInventory and InitKind call it first, show as many cells of their own
 * set as they have content for, then mark the chosen ones and reposition the grid.
 */
namespace Greenvine.Game;

/// <summary>Six cells of the item picker, which show either items or kinds of item.</summary>
public class ItemSelectPage : Component
{
    public const int ciITEM_MAX = 6;

    public SceneObject m_goKindPrefab;
    public Grid m_sGrid;
    readonly List<ItemBar> m_vInventoryList = [];
    readonly List<ItemSelectPageKindItem> m_vKindList = [];

    /// <summary>Hides every cell; the first call makes them.</summary>
    public void Reset()
    {
        // Both lists grow together, so the count of one stands for both, and later calls go
        // straight to hiding.
        while (m_vKindList.Count < ciITEM_MAX)
        {
            m_vKindList.Add(Util.InstantiateInChildren<ItemSelectPageKindItem>(m_goKindPrefab, m_sGrid.Owner));
            m_vInventoryList.Add(ItemBar.Create(m_sGrid.Owner));
        }

        m_vKindList.ForEach(cell => cell.Owner.SetActive(false));
        m_vInventoryList.ForEach(bar => bar.Owner.SetActive(false));
    }

    public void InitInventory(List<InventoryInfo> list, List<InventoryInfo> selection, ItemBarEvent selectEvent, ItemBarEvent detailEvent)
    {
        Reset();
        // Zip stops at the shorter list: four items fill four bars and leave two hidden, and a
        // seventh item would be dropped.
        foreach (var (bar, item) in m_vInventoryList.Zip(list))
        {
            bar.Owner.SetActive(true);
            bar.InitDetailDisplayStorage(item, false);
            bar.InitDetailEvent(detailEvent);
            bar.InitSelectEvent(selectEvent);
            bar.SetEnableSelect(item.EC == 0);
        }

        UpdateSelect(selection);
        m_sGrid.Reposition();
    }

    public void InitKind(List<int> kindList, List<InventoryInfo> list, List<int> selection)
    {
        Reset();
        foreach (var (cell, df) in m_vKindList.Zip(kindList))
        {
            cell.Owner.SetActive(true);
            cell.Init(df, list.FindAll(item => item.DF == df));
        }

        UpdateSelectKind(selection);
        m_sGrid.Reposition();
    }

    public void UpdateSelect(List<InventoryInfo> selection)
    {
        // Matches by ID, so the selection may hold different objects for the same items.
        foreach (var bar in m_vInventoryList.Where(bar => bar.Info != null))
            bar.Select = selection.Exists(item => item.ID == bar.Info!.ID);
        UpdateSelectKind(selection.ConvertAll(item => item.DF));
    }

    public void UpdateSelectKind(List<int> ids)
    {
        // Master is set by Init, so cells that Reset has hidden are skipped rather than asked for
        // it.
        foreach (var cell in m_vKindList.Where(cell => cell.Owner.IsActive))
            cell.Select = ids.Contains(cell.Master.DF);
    }

    protected override void OnCreate() => Reset();
}
