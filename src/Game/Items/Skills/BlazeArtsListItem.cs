/*
 * Shows a skill's name and level in a row and opens its details on request. Init has to run before
 * OnDetail, which reads the skill and level it stored.
 */
namespace Greenvine.Game;

/// <summary>One blaze art of a list, with its level.</summary>
public class BlazeArtsListItem : Component
{
    public Label m_sName;
    public Button m_sDetailButton;
    public Label m_sLv;
    [Transient] ActiveSkill m_sMaster;
    int m_iLv;

    public static void Build(Layout<BlazeArtsListItem> ui, BlazeArtsListItem item)
    {
        ui.Drawn("plate").On(Surface.Plate).AsRow(8).Padding(16, 0, 5, 0).Height(EquipSkillItem.Height);
        item.m_sName = ui.Text(Style.Strong with { Size = 20 });
        item.m_sLv = ui.Text(Style.Quality with { Size = 20 }).Width(56).AtEnd();
        item.m_sDetailButton = ui.IconButton(Glyph.Search, item.OnDetail, size: 44).Named("Detail");
    }

    public void Init(MasterChara.Skill skill)
    {
        (m_sMaster, m_iLv) = (MasterData.Skill.Find(skill.DF)!, skill.LV);
        m_sName.Text = m_sMaster.name;
        m_sLv.Text = $"LV{skill.LV}";
    }

    public void OnDetail()
    {
        // Only active skills get the dialog that takes a level; for other types a common dialog
        // shows the name and description, and the level is left out.
        if (m_sMaster.type == EBattleType.eACTIVESKILL)
            DialogBlazeArts.CreateDialog(m_sMaster.id, m_iLv);
        else
            DialogCommon.CreateDialog(m_sMaster.name, m_sMaster.detail, null);
    }
}
