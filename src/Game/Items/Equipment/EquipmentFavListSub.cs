/*
 * Gives a row to each set number from 1 to maxRegist, and keeps the inventory and slot count for
 * ChangeItem, which passes them to the detail panel with the selected set.
 */
namespace Greenvine.Game;

/// <summary>The sub-equipment sets of a character; the selected one fills the detail beside the list.</summary>
public class EquipmentFavListSub : EquipmentListBase<EquipmentFavListItemSub>
{
    public EquipmentFavDetailSub m_sDetail;
    [Transient] List<InventoryInfo> m_sInventory = [];
    public int m_iEnableEquipCount;

    public EquipFavoSubInfo? SelectedSet => SelectObj != null ? SelectObj.Info : null;

    public void Init(List<EquipFavoSubInfo> list, List<InventoryInfo> inv, int maxRegist, int maxEquip)
    {
        Owner.SetActive(true);
        PreInit();
        (m_iEnableEquipCount, m_sInventory) = (maxEquip, inv);
        for (var i = 0; i < maxRegist; i++)
        {
            var row = GetObject();
            row.Owner.Name = i.ToString("D2");
            // Sets are found by number, not by place in the list: row 0 takes NO 1.
            // FillEquipFavoList adds blank sets for missing numbers, so that rows are not left
            // unfilled.
            if (list.Find(set => set.NO == i + 1) is { } set)
                row.Init(set, inv);
        }

        InitEnd(false);
    }

    public override void ChangeItem()
    {
        if (CenterObj != null && SelectedSet is { } set)
            m_sDetail.Init(set, m_sInventory, m_iEnableEquipCount);
    }
}
