/*
 * Shows the predicted trait in one of three forms, chosen by the number of candidates: a caption
 * for none, the trait itself for one, a notice for several. Build makes the pieces once, and Init
 * switches them on or off for each prediction. The button passes the same candidates to
 * m_sCandidateSkill, which AlterExecuteWindow.Build sets after this line is built and which must
 * be there before a tap.
 */
namespace Greenvine.Game;

/// <summary>The line that tells which trait the product may get from the extra ingredient.</summary>
public class AlterExecuteResultExtraSkill : Component
{
    public AlterCandidateSkillList m_sCandidateSkill;

    AlterExecuteResultSkillItem m_sFixSkill;
    SceneObject m_goMultiBar;
    SceneObject m_goNonText;
    SceneObject m_goMultiButton;
    SceneObject m_goRankUp;
    SkillMark m_skillMark;
    AlchemyConfirm.Item? m_sDetail;

    public static void Build(Layout<AlterExecuteResultExtraSkill> ui, AlterExecuteResultExtraSkill line)
    {
        var text = ui.AsRow().Height(48).Group().Wide();
        var single = text.Child<AlterExecuteResultSkillItem>(AlterExecuteResultSkillItem.Build);
        line.m_sFixSkill = single;
        line.m_skillMark = single.TraitMark(36);
        line.m_goRankUp = single.Badge("升級");
        line.m_goMultiBar = text.Text(Style.Good, "有多種可能");
        line.m_goNonText = text.Text(Style.Caption, "沒有特性");
        line.m_goMultiButton = ui.Button("機率", Style.Neutral, line.OnCandidateSkillList).Small().Width(100);
    }

    public void Init(AlchemyConfirm.Item? detail)
    {
        m_sDetail = detail;
        var candidates = detail?.TRC ?? [];
        m_goNonText.SetActive(candidates.Length == 0);
        m_goMultiButton.SetActive(candidates.Length > 0);
        m_goMultiBar.SetActive(candidates.Length > 1);
        m_sFixSkill.Owner.SetActive(candidates.Length == 1);
        // The badge needs a single candidate with EV above 0, so two candidates with EV 1 do not
        // show it.
        m_goRankUp.SetActive(candidates is [{ EV: > 0 }]);
        if (candidates is not [var only]) return;

        var skill = MasterData.Skill.Find(only.DF);
        m_sFixSkill.Init(skill);
        if (skill != null) m_skillMark.Init(skill);
    }

    public void OnCandidateSkillList() => m_sCandidateSkill.Init(m_sDetail?.TRC ?? []);
}
