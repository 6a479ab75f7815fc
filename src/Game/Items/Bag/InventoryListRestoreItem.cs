/*
 * Pairs a bag item with the first ingredient it yields, as one row of the restore list. Init fills
 * both cells, or hides the row's contents when given null. SetEvent wires only the bag item's
 * cell, as the ingredient is just for show.
 */
namespace Greenvine.Game;

/// <summary>An item beside the first ingredient that it would be broken down into.</summary>
public class InventoryListRestoreItem : Component
{
    public ItemBar m_sOrgItem;
    public ItemBar m_sRestoreItem;

    public void Init(InventoryInfo? entry, List<InventoryInfo> selection)
    {
        foreach (var child in Owner.Children)
            child.SetActive(entry != null);
        if (entry == null)
            return;

        Owner.SetActive(true);
        // Relies on a non-empty ingredient list, which ShowRestoreList guarantees by filtering;
        // another entry would throw here.
        var yield = MasterData.Item.Load(entry.DF)!.RST.ITEM[0];
        m_sRestoreItem.Init(yield.DF, yield.CNT);
        m_sOrgItem.InitDetail(entry, false);
        // An entry whose EC is not 0 is still shown but cannot be tapped.
        m_sOrgItem.SetEnableClick(entry.EC == 0);
        m_sOrgItem.Select = selection.Exists(item => item.ID == entry.ID);
    }

    public void SetEvent(ItemBarEvent? select, ItemBarEvent? detail)
    {
        m_sOrgItem.InitSelectEvent(select);
        m_sOrgItem.InitDetailEvent(detail);
    }

    internal static void Build(Layout<InventoryListRestoreItem> ui, InventoryListRestoreItem item)
    {
        var row = ui.Row(gap: 40).Drawn("card").Centered();
        item.m_sOrgItem = row.ItemCell(92);
        row.Icon(Glyph.Arrow, 44);
        item.m_sRestoreItem = row.ItemCell(92);
    }
}
