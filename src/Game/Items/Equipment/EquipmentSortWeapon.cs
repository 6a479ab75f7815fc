namespace Greenvine.Game;

/// <summary>Lays out the six sort keys and the eleven weapon categories by itself, for a layout without the sort panel's logic.</summary>
public class EquipmentSortWeapon : Component
{
    public static readonly string[] caSORT_STRING = EquipmentSortArmor.caSORT_STRING;
    public static readonly int[] casCATEGORY_NAME = EquipmentSort.casCATEGORY_NAME;

    public EquipmentSortArmor.ItemList m_sFilterData = new();
    public EquipmentSortArmor.ItemList m_sSortData = new();
    public bool m_bInit;

    protected override void OnFirstFrame()
    {
        if (m_bInit || m_sSortData.goPrefab == null || m_sFilterData.goPrefab == null)
            return;

        m_bInit = true;
        EquipmentSortRows.MakeSorts(m_sSortData.goPrefab, m_sSortData.sGrid, caSORT_STRING);
        foreach (var category in casCATEGORY_NAME)
        {
            var row = Util.InstantiateInChildren<EquipmentFilterListItem>(m_sFilterData.goPrefab, m_sFilterData.sGrid.Owner);
            row.Owner.SetActive(true);
            row.Init(category);
        }

        m_sFilterData.sGrid.Reposition();
    }
}
