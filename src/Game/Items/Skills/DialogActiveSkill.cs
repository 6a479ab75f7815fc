/*
 * Shows a skill's details as a heading and a list of titled rows. CreateDialog spawns the template
 * and calls Init, which describes the skill, copies the row template once for each entry from
 * Facts, and opens the dialog last, when the rows are in place.
 */
namespace Greenvine.Game;

/// <summary>The details of an active skill.</summary>
public class DialogActiveSkill : SkillDialogBase
{
    const string TemplatePath = "UI/Dialog/Dialog_SkillDetails";
    /// <summary>
    /// Init finds the labels in each copied row by these names, which Build gives to the template's
    /// labels.
    /// </summary>
    const string TitleName = "Skill_Title_Lab";
    const string ValueName = "Skill_Status_Lab";

    public SceneObject m_sSkillStatus;

    public static DialogActiveSkill CreateDialog(int df)
    {
        var dialog = Prefab.Spawn<DialogActiveSkill>(TemplatePath);
        dialog.Init(MasterData.Skill.Find(df)!);
        return dialog;
    }

    /// <summary>The rows that describe a skill, each with the number that names it.</summary>
    public static IEnumerable<(int Number, string Title, string Value)> Facts(ActiveSkill skill)
    {
        var attackType = skill.attribute switch
        {
            EBattleAttribute.eSLASH_DAMAGED or EBattleAttribute.eBLOW_DAMAGED => "物理",
            EBattleAttribute.eMAGIC_DAMAGED => "魔法",
            _ => null,
        };
        yield return (1, "攻擊類型", attackType ?? "輔助");
        yield return (2, "範圍", ScopeOf(skill));
        // A skill that is neither physical nor magical has no element row. The numbers are fixed
        // rather than counted, so such a skill can yield just 1, 2 and 5.
        if (attackType != null)
            yield return (3, "屬性", skill.element == 0 ? "無" : UIDefine.GetElementName((EElement)skill.element));
        // Needs a damage skill whose first state has a nonzero id; a null or empty list does not
        // match. All its states are then joined into one text.
        if (skill is { effect: EBattleEffectKind.eDAMAGE, state: [{ id: not 0 }, ..] })
            yield return (4, "追加效果", string.Concat(skill.state.Select(ChanceOf)));
        yield return (5, "體力自然恢復量", skill.spAdd.ToString());
    }

    public void Init(ActiveSkill master)
    {
        Describe(master);
        foreach (var (number, title, value) in Facts(master))
        {
            var row = Util.InstantiateInChildren(m_sSkillStatus, m_sSkillStatusRoot.Owner);
            row.Name = number.ToString();
            row.FindBelow(TitleName)!.Get<Label>()!.Text = title;
            row.FindBelow(ValueName)!.Get<Label>()!.Text = value;
        }

        m_sSkillStatus.SetActive(false);
        Open();
    }

    static string ScopeOf(ActiveSkill skill)
    {
        // Says whose side is meant, and is put before the scope: team 1 with eALL reads "敵方全體". A
        // skill on its user ignores it, and an unknown team leaves it out.
        var side = skill.targetTeam switch { 0 => "我方", 1 => "敵方", _ => "" };
        return skill.targetScope switch
        {
            EBattleTargetAreaDefine.eUSER => "自身",
            EBattleTargetAreaDefine.eALL => side + "全體",
            EBattleTargetAreaDefine.eONE => side + "單體",
            _ => "",
        };
    }

    // Seven digits hide the error of the product: 0.3 would read 30.000002.
    static string ChanceOf(ActiveSkillBase.SkillState state) =>
        $"{MasterData.AbnormalState.Find(state.id)?.name}附加概率{state.rate * 100:G7}%";

    [Template(TemplatePath)]
    static void Build(Layout<DialogActiveSkill> ui, DialogActiveSkill dialog) => dialog.BuildFrame(ui, "技能詳情", (_, facts) =>
    {
        var row = facts.Row().Hidden();
        row.Text(Style.Caption).Named(TitleName).Width(170);
        row.Text(Style.Strong).Named(ValueName).AtEnd();
        dialog.m_sSkillStatus = row;
    });
}
