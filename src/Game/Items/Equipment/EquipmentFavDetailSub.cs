/*
 * Fills one row per sub-equipment slot, up to max, with the piece the set stores for it, and
 * totals the power of the pieces found. Rows are cloned from a hidden prefab when first needed and
 * kept, so after a smaller max the surplus ones stay hidden.
 */
namespace Greenvine.Game;

/// <summary>The sub-equipment slots of one set, as many as the character has, with their total power.</summary>
public class EquipmentFavDetailSub : Component
{
    public Label m_sName;
    public Label m_sTotalPower;
    public Grid m_sGrid;
    public ScrollView m_sScrollView;
    public SceneObject m_sPrefab;
    [Transient] public List<EquipmentSubListItem> m_vSubEquipList = [];
    [Transient] EquipFavoSubInfo? m_sData;

    public EquipFavoSubInfo? Data => m_sData;

    public void Init(EquipFavoSubInfo set, List<InventoryInfo> inv, int max)
    {
        Owner.SetActive(true);
        m_sPrefab.SetActive(false);
        m_sData = set;
        foreach (var row in m_vSubEquipList)
            row.Owner.SetActive(false);
        var found = new List<InventoryInfo>();
        for (var i = 0; i < max; i++)
        {
            if (m_vSubEquipList.Count <= i)
                m_vSubEquipList.Add(Util.InstantiateInChildren<EquipmentSubListItem>(m_sPrefab, m_sGrid.Owner));
            var row = m_vSubEquipList[i];
            row.Owner.SetActive(true);
            // Slot numbers start at 1, so row 0 looks for NO 1, and an ID of 0 counts as empty. A
            // piece that inv lacks adds nothing to the total.
            var entry = set.FAV_SUB.Find(sub => sub.NO == i + 1 && sub.ID != 0);
            var item = entry == null ? null : inv.Find(item => item.ID == entry.ID);
            if (item != null)
                found.Add(item);
            row.Init(i + 1, item);
        }

        m_sTotalPower.Text = GameUtil.GetTotalPower(found).ToString();
        m_sName.Text = Markup.Plain(set.FAV_NAME);
        // The grid is laid out first, so that the scroll view is reset against the rows now shown.
        m_sGrid.Reposition();
        m_sScrollView.ResetPosition();
    }
}
