namespace Greenvine.Game;

/// <summary>The details of a blaze art at a level; those of a composite art have a page for each of its skills.</summary>
public class DialogBlazeArts : SkillDialogBase
{
    const string TemplatePath = "UI/Dialog/Dialog_BlazeArtsDetails";

    public Label m_sLv;
    public GrowBlazeArtsParam m_sSkillStatus;
    public SceneObject m_sNextBtn;
    readonly List<GrowBlazeArtsParam> m_sStatusList = [];

    public static DialogBlazeArts CreateDialog(int df, int lv)
    {
        var dialog = Prefab.Spawn<DialogBlazeArts>(TemplatePath);
        dialog.Init(MasterData.Skill.Find(df), lv);
        return dialog;
    }

    public void Init(ActiveSkill? master, int blazeArtLv)
    {
        if (master == null)
        {
            m_sContext.Text = "ブレイズアーツ未所持";
            foreach (var part in (Component[])[m_sSkillIcon, m_sSkillName, m_sLv])
                part.Owner.SetActive(false);

            // Never brought in, it could not be closed either, and must not stand in the player's way.
            Owner.SetActive(false);
            return;
        }

        Describe(master);
        m_sLv.Text = $"LV {blazeArtLv}";
        m_sNextBtn.SetActive(master.effect == EBattleEffectKind.eCOMPOSITE);
        var pages = GrowBlazeArtsParam.PagesOf(master, "スキルマスタに登録されてないスキル:");
        m_sStatusList.AddRange(m_sSkillStatus.MakeRows(pages, m_sSkillStatusRoot));
        Open();
    }

    public void OnNextButton() => m_sStatusList.ForEach(row => row.NextPage());

    [Template(TemplatePath)]
    static void Build(Layout<DialogBlazeArts> ui, DialogBlazeArts dialog) => dialog.BuildFrame(ui, "技能詳情", (heading, facts) =>
    {
        dialog.m_sLv = heading.Text(Style.Quality).Width(72).AtEnd();
        dialog.m_sNextBtn = heading.IconButton(Glyph.Next, dialog.OnNextButton, size: 48).Named("Next").Hidden();
        dialog.m_sSkillStatus = facts.Item<GrowBlazeArtsParam>(GrowBlazeArtsParam.Build);
    });
}
