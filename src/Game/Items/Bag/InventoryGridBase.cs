/*
 * Cuts a flat list of entries into rows and fills recycled row objects from them. A subclass calls
 * Show, which stores the rows and the selection before CreateList builds the list; InitItem then
 * fills the row object for a given index. SetEvent only stores the mode and handlers, so it must
 * be called before Show for the new rows to get them.
 */
using static Greenvine.Game.InventoryListManager;

namespace Greenvine.Game;

/// <summary>A recycled grid of items.</summary>
public abstract class InventoryGridBase : UIWrapListBase
{
    [Transient] List<InventoryInfo[]> rows = [];
    [Transient] List<InventoryInfo>? m_vSelectInventories;
    EInventoryEditKind m_eEditMode;
    [Transient] protected ItemBarEvent? m_sSelectEvent;
    [Transient] ItemBarEvent? m_sDetailEvent;

    /// <summary>Takes effect when the rows are next filled.</summary>
    public void SetEvent(EInventoryEditKind mode, ItemBarEvent? select, ItemBarEvent? detail) =>
        (m_eEditMode, m_sSelectEvent, m_sDetailEvent) = (mode, select, detail);

    protected void Show(List<InventoryInfo> entries, List<InventoryInfo>? selection, int perRow)
    {
        (rows, m_vSelectInventories) = ([.. entries.Chunk(perRow)], selection);
        m_iItemNum = rows.Count;
        CreateList();
    }

    protected override void InitItem(int index, SceneObject target)
    {
        // An index outside the rows gives an empty list, so the row object hides its cells instead
        // of throwing.
        List<InventoryInfo> entries = [.. rows.ElementAtOrDefault(index) ?? []];
        target.Get<InventoryRowBase>()!.Init(entries, m_vSelectInventories, m_eEditMode, m_sSelectEvent, m_sDetailEvent);
        target.Name = index + "Page";
    }
}
