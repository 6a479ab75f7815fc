/*
 * Draws an equipped item as a card: category icon and name, its skills, then its trait. Write
 * builds the card and hands its parts to the fields; Init fills them from an inventory entry and
 * may be called again to show another item. EquipmentSkillEquipItem extends it with a selection
 * mark, and InventoryID lets a list find the row of a given item.
 */
namespace Greenvine.Game;

/// <summary>One equipped item with its skills and its trait.</summary>
public class SkillListItem : Component
{
    // Its heading, two skills and a trait, in the least room that keeps them apart.
    public const float Height = 2 * Padding + HeadingHeight + 2 * Gap + 2 * EquipSkillItem.Height + ItemKit.SkillRowGap + EquipSkillItem.Height;

    /// <summary>
    /// Goes into Height twice, as do the two gaps between the three blocks: 14 + 30 + 8 = 52, plus
    /// three skill rows and one SkillRowGap. A block added in Write has to be added to Height too.
    /// </summary>
    const float Padding = 7;
    const float HeadingHeight = 30;
    const float Gap = 4;

    public Sprite m_sCategoryIcon;
    public Label m_sName;
    public SceneObject m_goNone;
    public SceneObject m_goNoneSpecial;
    public EquipSkillList m_sList;
    public EquipSkillItem m_sSpecialSkill;
    public SkillMark m_sSpecialSkillMark;
    [Transient] protected InventoryInfo? m_sInventory;

    /// <summary>
    /// Is 0 until Init has run, so a search by ID must not look for 0.
    /// </summary>
    public long InventoryID => m_sInventory?.ID ?? 0;

    public static void Write(Node row, SkillListItem item)
    {
        var card = row.Card().Cover().Padding(14, Padding).Gap(Gap);
        var heading = card.Row(gap: 8).Height(HeadingHeight);
        item.m_sCategoryIcon = heading.Icon(size: 30);
        item.m_sName = heading.Text(Style.Strong).Wide();
        var skills = card.Group("Skills").Wide().Height(2 * EquipSkillItem.Height + ItemKit.SkillRowGap);
        // Holds the skill rows themselves, despite the field's name, which is why Init leaves it
        // active even for an item without skills. Likewise m_goNoneSpecial holds the trait row and
        // shows only when there is a trait.
        item.m_goNone = skills;
        item.m_sList = skills.SkillRows();
        var trait = card.Group("Trait").Wide().Height(EquipSkillItem.Height);
        item.m_goNoneSpecial = trait;
        var traitRow = trait.Child<EquipSkillItem>(EquipSkillItem.BuildTrait);
        item.m_sSpecialSkill = traitRow;
        item.m_sSpecialSkillMark = traitRow.Part.m_sSkillMark!;
    }

    /// <summary>
    /// The item's DF must be in the item table, since the result of Load is used without a check.
    /// </summary>
    public void Init(InventoryInfo inv)
    {
        m_sInventory = inv;
        var master = MasterData.Item.Load(inv.DF)!;
        // Callers that sort by something else must set the name after this call, as
        // EquipmentSkillList does with the slot.
        Owner.Name = master.GEN.ToString("D4");
        m_sCategoryIcon.SpriteName = UIDefine.GetCategoryIconName(master.ICON);
        m_sName.Text = master.NAME;
        m_goNone.SetActive(true);
        var skills = master.GetSkillList(inv.QTY);
        if (skills.Count == 0)
            m_sList.InitNone();
        else
            m_sList.Init(skills);

        var trait = MasterData.Skill.Find(inv.TRT);
        m_sSpecialSkill.Init(trait);
        m_sSpecialSkillMark.Init(trait);
        m_goNoneSpecial.SetActive(trait != null);
    }
}
