/*
 * Shows one blaze art: icon, name, level, description and rows of facts copied from a template
 * row. Init can be called again for another art or with null for none, and OnNextButton turns the
 * pages of the rows that the last Init made.
 */
namespace Greenvine.Game;

public partial class SkillListWindow
{
    // Nested, since the blaze-art table's level rows bear the same name.
    /// <summary>The blaze-art page of the skill window, filled as the blaze-art dialog is.</summary>
    public class BlazeArtsParam : Component
    {
        public Label m_sSkillName;
        public Picture m_sSkillIcon;
        public Label m_sContext;
        public Label m_sLv;
        public GrowBlazeArtsParam m_sSkillStatus;
        public Grid m_sSkillStatusRoot;
        public SceneObject m_sNextBtn;
        [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
            Justification = "The blaze-art page keeps the active skill that it shows, as its skill dialog does.")]
        [Transient] ActiveSkill? m_sMaster;
        /// <summary>
        /// Owned by this page: the next Init destroys these rows and puts a new list here.
        /// </summary>
        [Transient] List<GrowBlazeArtsParam> m_sStatusList = [];

        public void Init(ActiveSkill? master, int blazeArtLv)
        {
            m_sMaster = master;
            // The number of rows depends on the skill, so they are made anew each time; left
            // alone, the old ones would stand above the new. This comes before the null check so
            // that a page without an art loses them too.
            foreach (var row in m_sStatusList)
                row.Owner.Destroy();
            m_sStatusList.Clear();
            var shown = master != null;
            foreach (var part in (Component[])[m_sSkillIcon, m_sSkillName, m_sLv])
                part.Owner.SetActive(shown);
            // The test of shown comes first, so the effect is not read when master is null.
            m_sNextBtn.SetActive(shown && master!.effect == EBattleEffectKind.eCOMPOSITE);
            if (master == null)
            {
                // With no art, only this note that none is owned remains; the icon, name and level
                // were hidden above.
                m_sContext.Text = "ブレイズアーツ未所持";
                return;
            }

            (m_sSkillName.Text, m_sContext.Text) = (master.name, master.detail);
            m_sSkillIcon.ShowSkill(master);
            m_sLv.Text = $"LV {blazeArtLv}";
            m_sSkillStatus.Owner.SetActive(true);
            m_sStatusList = m_sSkillStatus.MakeRows(GrowBlazeArtsParam.PagesOf(master, "スキルマスタに登録されてないスキル:"), m_sSkillStatusRoot);
        }

        /// <summary>
        /// Moves each row on together, so that the rows do not drift to different pages.
        /// </summary>
        public void OnNextButton() => m_sStatusList.ForEach(row => row.NextPage());
    }
}
