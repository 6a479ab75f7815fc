/*
 * Shows a candidate's skills and trait by hiding all three parts first and then turning on those
 * that apply, so nothing stays from the candidate before.
 */
namespace Greenvine.Game;

/// <summary>The skills and the trait of one candidate.</summary>
public class EquipmentSelectInfo : Component
{
    public EquipSkillList m_sSkillList;
    public EquipSkillItem m_sSpecialSkill;
    public SceneObject m_goSpecialSkillNone;
    public SkillMark m_sSpecialSkillMark;

    public void Init(InventoryInfo? inventory)
    {
        m_sSpecialSkill.Owner.SetActive(false);
        m_goSpecialSkillNone.SetActive(false);
        m_sSkillList.Owner.SetActive(false);
        // With no candidate, everything stays hidden.
        if (inventory == null)
            return;

        m_sSkillList.Owner.SetActive(true);
        m_sSkillList.Init(MasterData.Item.Load(inventory.DF)?.GetSkillList(inventory.QTY));
        // When no trait is found, the object for "none" takes its place.
        if (MasterData.Skill.Find(inventory.TRT) is { } trait)
        {
            m_sSpecialSkill.Owner.SetActive(true);
            m_sSpecialSkill.Init(trait);
            m_sSpecialSkillMark.Init(trait);
        }
        else
        {
            m_goSpecialSkillNone.SetActive(true);
        }
    }
}
