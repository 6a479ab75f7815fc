/*
 * Shows one skill's name, detail and a grid of fact rows, and turns the pages of those rows.
 * Init(master) fills the texts and builds the rows, while Init(now, up, isLvUp) only updates rows
 * that already exist, so it has to come second. That second Init also keeps its two skills, which
 * OnNextButton hands to each row when the page turns.
 */
namespace Greenvine.Game;

/// <summary>A blaze art's name, description and facts, paged through its parts, with the rises at a higher level.</summary>
public class GrowBlazeArtsParamWnd : Component
{
    const string MissingSkillLog = "スキルマスタに登録されてないスキル。 DF:";

    public Label m_sSkillName;
    public Label m_sContext;
    public SceneObject m_sSkillStatusPrefab;
    public Grid m_sSkillStatusRoot;
    public SceneObject m_sNextBtn;
    public List<GrowBlazeArtsParam> m_sStatusList = [];

    [Transient] ActiveSkill? m_sNowSkill;
    [Transient] ActiveSkill? m_sAfterSkill;
    bool m_bIsLvUp;

    const float RowWidth = 360;

    /// <summary>
    /// The grid's height of 5 * 38 = 190 is room for five rows, each 36 high with a gap of 2.
    /// </summary>
    public static void Build(Layout<GrowBlazeArtsParamWnd> ui, GrowBlazeArtsParamWnd wnd)
    {
        ui.AsColumn(6);
        var head = ui.Row(8);
        wnd.m_sSkillName = head.Text(Style.Heading).Wide();
        wnd.m_sNextBtn = head.Button("下一段", Style.Neutral, wnd.OnNextButton, Glyph.Next).Named("NextPage").Small().Width(150);
        wnd.m_sContext = ui.Text(Style.Body).Lines(2).Wrapping().Wide();
        // As wide as the training screen's side window leaves inside its padding, so that a changed value stays in the window.
        var grid = ui.Grid(RowWidth, 36, columns: 1, gap: 2).Named("Status").Height(5 * 38);
        wnd.m_sSkillStatusRoot = grid;
        wnd.m_sSkillStatusPrefab = grid.Item<GrowBlazeArtsParam>(GrowBlazeArtsParam.Build).Size(RowWidth, 36);
    }

    public void Init(ActiveSkill master)
    {
        m_sSkillName.Text = master.name;
        m_sContext.Text = master.detail;
        CreateStatusPrefabs(master);
    }

    public void Init(ActiveSkill now, ActiveSkill up, bool isLvUp)
    {
        (m_sNowSkill, m_sAfterSkill, m_bIsLvUp) = (now, up, isLvUp);
        var named = isLvUp ? up : now;
        m_sSkillName.Text = named.name;
        m_sContext.Text = named.detail;
        // With no rows built yet this loop does nothing, and only the texts and the kept skills
        // change.
        foreach (var row in m_sStatusList)
        {
            if (isLvUp)
                row.CalcAndActiveDiffValue(now, up, true);
            else
                row.ShowRise(0);
        }
    }

    void CreateStatusPrefabs(ActiveSkill master)
    {
        // The old rows go first, so a repeated Init replaces them instead of adding to them.
        Destroy();
        var pages = GrowBlazeArtsParam.PagesOf(master, MissingSkillLog);
        // Set ahead of the early return, so that the button suits the skill even when there are no
        // pages.
        m_sNextBtn.SetActive(master.effect == EBattleEffectKind.eCOMPOSITE);
        if (pages.Count == 0)
            return;
        var template = m_sSkillStatusPrefab.Get<GrowBlazeArtsParam>()!;
        template.Owner.SetActive(true);
        m_sStatusList = template.MakeRows(pages, m_sSkillStatusRoot);
        foreach (var row in m_sStatusList)
            row.Owner.SetActive(true);
        m_sSkillStatusRoot.Reposition();
    }

    public void OnNextButton()
    {
        foreach (var row in m_sStatusList)
        {
            // Both are null until the three-argument Init has run; until then the rows turn their
            // pages without a comparison.
            if (m_sNowSkill != null && m_sAfterSkill != null)
                row.NextPage(m_sNowSkill, m_sAfterSkill, m_bIsLvUp);
            else
                row.NextPage();
        }
    }

    /// <summary>
    /// Hides the inherited Destroy and removes only the rows, so the window itself stays. Hiding
    /// goes by the static type: a call through a Component reference runs the inherited method
    /// instead.
    /// </summary>
    public new void Destroy()
    {
        foreach (var row in m_sStatusList.Where(row => row != null))
        {
            row.Owner.SetParent(null);
            row.Owner.Destroy();
        }
        m_sStatusList.Clear();
    }
}
