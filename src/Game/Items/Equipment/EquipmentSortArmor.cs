namespace Greenvine.Game;

/// <summary>Lays out the six sort keys with short labels by itself, for a layout without the sort panel's logic.</summary>
public class EquipmentSortArmor : Component
{
    public class ItemList
    {
        public SceneObject goPrefab;
        public Grid sGrid;
    }

    public static readonly string[] caSORT_STRING = ["品質", "等級", "攻擊力", "物理防禦力", "魔法防禦力", "速度"];

    public SceneObject? m_trRoot;
    public ItemList m_sSortData = new();
    public bool m_bInit;

    protected override void OnFirstFrame()
    {
        if (m_bInit || m_sSortData.goPrefab == null)
            return;

        m_bInit = true;
        EquipmentSortRows.MakeSorts(m_sSortData.goPrefab, m_sSortData.sGrid, caSORT_STRING);
    }
}
