/*
 * Keeps three cells for reuse as the list scrolls: Init fills them and hides the spare ones, while
 * InitSelect only moves the marks.
 */
namespace Greenvine.Game;

/// <summary>A row of three candidates.</summary>
public class EquipmentSelectGrid : Component
{
    public const int ciITEM_NUM = 3;

    public Grid m_sGrid;
    public SceneObject m_goPrefab;
    [Transient] public List<EquipmentSelectItem> m_vList = [];

    public void CreateList()
    {
        // Counts the cells already made, so a repeated call adds none.
        while (m_vList.Count < ciITEM_NUM)
        {
            var cell = Util.InstantiateInChildren<EquipmentSelectItem>(m_goPrefab, m_sGrid.Owner);
            cell.Owner.Name = m_vList.Count.ToString("D2");
            cell.Owner.SetActive(true);
            m_vList.Add(cell);
        }

        m_sGrid.Reposition();
    }

    public void Init(List<InventoryInfo> inv, long prev)
    {
        CreateList();
        foreach (var (i, cell) in m_vList.Index())
        {
            // A last row with one item shows cell 0 and hides cells 1 and 2.
            cell.Owner.SetActive(i < inv.Count);
            if (i < inv.Count)
                cell.Init(inv[i], prev == inv[i].ID);
        }
    }

    public void InitSelect(long selectID, long prev)
    {
        // Hidden cells may still hold an earlier item's ID, so they are passed over.
        foreach (var cell in m_vList.Where(cell => cell.Owner.IsActiveInHierarchy))
        {
            cell.Select = cell.ItemID == selectID;
            cell.NowEquip = cell.ItemID == prev;
        }
    }
}
