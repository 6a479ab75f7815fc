namespace Greenvine.Game;

/// <summary>A sub-equipment set in the favourites list: its name, how many pieces it holds and their total power.</summary>
public class EquipmentFavListItemSub : Component
{
    public Label m_sName;
    public Label m_sTotalPower;
    public Label m_sRegisterCount;
    [Transient] EquipFavoSubInfo? m_sInfo;

    public EquipFavoSubInfo? Info => m_sInfo;

    public void Init(EquipFavoSubInfo set, List<InventoryInfo> inv)
    {
        m_sInfo = set;
        m_sName.Text = Markup.Plain(set.FAV_NAME);
        var found = set.FAV_SUB.Select(sub => inv.Find(item => item.ID == sub.ID)).OfType<InventoryInfo>().ToList();
        m_sTotalPower.Text = GameUtil.GetTotalPower(found).ToString();
        m_sRegisterCount.Text = found.Count.ToString();
    }
}
