using static Greenvine.Game.InventoryListManager;

namespace Greenvine.Game;

/// <summary>One row of cells in a recycled grid of items.</summary>
public abstract class InventoryRowBase : Component
{
    public Grid m_sGrid;
    readonly List<ItemBar> m_vList = [];

    protected abstract int CellCount { get; }

    public void SetEvent(ItemBarEvent? select, ItemBarEvent? detail)
    {
        foreach (var cell in m_vList)
        {
            cell.InitSelectEvent(select);
            cell.InitDetailEvent(detail);
        }
    }

    public void Init() => m_vList.ForEach(cell => cell.Owner.SetActive(false));

    public void Init(
        List<InventoryInfo>? entries, List<InventoryInfo>? selection, EInventoryEditKind mode,
        ItemBarEvent? selectEvent, ItemBarEvent? detailEvent)
    {
        Init();
        SetEvent(selectEvent, detailEvent);
        foreach (var (cell, entry) in m_vList.Zip(entries ?? []))
        {
            cell.Owner.SetActive(true);
            cell.InitDetail(entry, mode == EInventoryEditKind.eDISPOSE);
            cell.SetEnableSelect(true);
            // What a character wears is never chosen to go, nor for sale what the shop will not buy, having no price.
            cell.SetEnableClick(mode == EInventoryEditKind.eLIST || entry.EC == 0 && (mode != EInventoryEditKind.eDISPOSE || PriceOf(entry) > 0));
            cell.Select = selection != null && selection.Exists(chosen => chosen.ID == entry.ID);
        }
    }

    protected override void OnCreate()
    {
        while (m_vList.Count < CellCount)
            m_vList.Add(ItemBar.Create(m_sGrid.Owner));
        m_sGrid.Reposition();
    }
}
