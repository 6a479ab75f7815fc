/*
 * Draws one character skill as a plate with its name, a lock with the needed level and a detail
 * button. Write builds the plate and ties the button to OnDetail; Init looks the skill up and
 * keeps it, and OnDetail opens the dialog from what Init kept.
 */
namespace Greenvine.Game;

/// <summary>One skill of a character, learnt or still locked at its level.</summary>
public class SkillCharaListItem : Component
{
    public Label m_sName;
    public Button m_sDetailButton;
    public SceneObject m_goLockRoot;
    public Label m_sLockLV;
    [Transient] ActiveSkill? m_sMaster;

    public static void Write(Node row, SkillCharaListItem item)
    {
        var plate = row.Drawn("plate").On(Surface.Plate).AsRow(8).Padding(16, 0, 5, 0).Height(EquipSkillItem.Height);
        item.m_sName = plate.Text(Style.Strong with { Size = 20 }).Wide();
        item.m_goLockRoot = plate.Row(gap: 4).Named("Lock").Hidden().With(lockRow =>
        {
            lockRow.Icon(Glyph.Lock, 22);
            lockRow.Text(Style.Caption, "Lv");
            item.m_sLockLV = lockRow.Text(Style.Caption, "1").Width(34);
        });
        item.m_sDetailButton = plate.IconButton(Glyph.Search, item.OnDetail, size: 44).Named("Detail");
    }

    /// <summary>
    /// The caller decides whether the skill is unlocked; nothing is compared here. A DF without a
    /// skill gives an empty name, and the detail button then does nothing.
    /// </summary>
    public void Init(MasterChara.Skill skill, bool unlock)
    {
        m_sMaster = MasterData.Skill.Find(skill.DF);
        m_sName.Text = m_sMaster?.name ?? "";
        m_goLockRoot.SetActive(!unlock);
        m_sLockLV.Text = skill.LV.ToString();
    }

    public void OnDetail()
    {
        if (m_sMaster == null)
            return;

        // Active skills have a dialog of their own, which takes the id; the other types show just
        // their name and description in the common one.
        if (m_sMaster.type == EBattleType.eACTIVESKILL)
            DialogActiveSkill.CreateDialog(m_sMaster.id);
        else
            DialogCommon.CreateDialog(m_sMaster.name, m_sMaster.detail, null);
    }
}
