/*
 * Lists the traits of the inventory items that the character has equipped, one row each, with a
 * note in their place when there are none. Build must have set the note before Init is called.
 */
namespace Greenvine.Game;

/// <summary>The traits of what a character wears.</summary>
public class EquipmentSpecialSkillList : UIListViewBase<EquipSkillItem>
{
    public SceneObject m_goNoneLabel;

    public static void Build(Layout<EquipmentSpecialSkillList> ui, EquipmentSpecialSkillList list) =>
        list.m_goNoneLabel = ui.List(EquipSkillItem.Height, gap: 4).Items(list, EquipSkillItem.BuildTrait).EmptyNote("沒有特性");

    public void Init(CharaDetail detail, List<InventoryInfo> inv)
    {
        // A TRT below 1 counts as no trait, so such an item gives no row even when worn.
        var worn = inv.FindAll(item => item.TRT >= 1 && detail.EQU.IsEquiped(item.ID));
        Clear();
        m_goNoneLabel.SetActive(worn.Count == 0);
        foreach (var item in worn)
            GetObject().Init(MasterData.Skill.Find(item.TRT));
        Reposition();
    }
}
