/*
 * Shows a weapon's category icon and, where one of its skills changes the element, that element's
 * icon. The first Init turns the weapon reference of an EquipData into an item number and a
 * quality; the second does the drawing, so a caller that already knows both can skip the search.
 */
namespace Greenvine.Game;

/// <summary>The kind of a weapon and the element that its skills give it.</summary>
public class EquipWeaponElementInfo : Component
{
    public Sprite m_sCategory;
    public Sprite m_sElement;

    /// <summary>Looks for the weapon in the player's inventory unless another list is given.</summary>
    public void Init(EquipData equip, List<InventoryInfo>? invOthers)
    {
        // A WR of 0 means no weapon. That case and a WR that the searched list lacks both pass 0
        // and 0 on.
        var weapon = equip.WR == 0 ? null
            : invOthers != null ? invOthers.Find(item => item.ID == equip.WR)
            : GameStateManager.Instance.Inventory.Find(equip.WR, true);
        Init(weapon?.DF ?? 0, weapon?.QTY ?? 0);
    }

    public void Init(int weaponDF, int quality)
    {
        var master = MasterData.Item.Load(weaponDF);
        Owner.SetActive(master != null);
        if (master == null)
            return;

        m_sCategory.Owner.SetActive(true);
        m_sCategory.SpriteName = UIDefine.GetCategoryIconName(master.GEN);
        var element = ElementOf(master.GetSkillList(quality));
        m_sElement.Owner.SetActive(element > 0);
        m_sElement.SpriteName = UIDefine.GetElementIcon((EElement)element);
    }

    static int ElementOf(List<ActiveSkill> skills)
    {
        var element = 0;
        foreach (var skill in skills)
        {
            // MinBy yields null for a skill without such an effect, which leaves the result as it
            // was. If it is still 0 at the end, the element icon stays hidden.
            var change = skill.GetEffectKind(EBattleEffectKind.eELEMENT_CHANGE).MinBy(effect => effect.element);
            if (change != null && (element == 0 || change.element < element))
                element = (int)change.effectValue;
        }

        return element;
    }
}
