/*
 * Fills its rows between the base class's PreInit and InitEnd, and keeps the inventory and kind so
 * that ChangeItem can hand them to the detail panel. The panel must be assigned before a selection
 * can reach it.
 */
namespace Greenvine.Game;

/// <summary>The main or appearance sets of a character; the selected one fills the detail beside the list.</summary>
public class EquipmentFavList : EquipmentListBase<EquipmentFavListItem>
{
    public EquipmentFavDetail m_sDetail;
    [Transient] List<InventoryInfo> m_sInventory = [];
    public EEquipKind m_eKind;

    public EquipFavoInfo? SelectedSet => SelectObj != null ? SelectObj.Info : null;

    public void Init(List<EquipFavoInfo> list, List<InventoryInfo> inv, int max, EEquipKind kind)
    {
        PreInit();
        (m_eKind, m_sInventory) = (kind, inv);
        for (var i = 0; i < max && i < list.Count; i++)
        {
            var row = GetObject();
            row.Owner.Name = i.ToString("D2");
            row.Init(list[i], inv, kind);
        }

        InitEnd(false);
    }

    public override void ChangeItem()
    {
        if (CenterObj != null && SelectedSet is { } set)
            m_sDetail.Init(set, m_sInventory, m_eKind);
    }

    public void UpdateInfo(EquipFavoInfo info)
    {
        // Rows are matched by set number and an unknown number is ignored. Only the row is
        // refilled here, not the detail panel.
        var row = UsedItems.FirstOrDefault(row => row.Info?.NO == info.NO);
        if (row != null)
            row.Init(info, m_sInventory, m_eKind);
    }
}
