/*
 * Shows the candidate traits of a craft in a scrolling dialog, one row each. Init can be called
 * again for another craft, since it clears the old rows before filling.
 */
namespace Greenvine.Game;

/// <summary>The dialog that lists the traits that a craft may give, with their chances.</summary>
public class AlterCandidateSkillList : ListWindowBase<AlterCandidateSkillItem>
{
    public static void Build(Layout<AlterCandidateSkillList> ui, AlterCandidateSkillList list) =>
        list.m_sAnim = ui.Dialog(760, 500, title: "可能獲得的特性", body: window =>
        {
            list.m_sArrow = window.List(rowHeight: 88).Items(list, AlterCandidateSkillItem.Build).EndArrows();
            window.Footer().Button("關閉", Style.Neutral, list.OnClose).AsBackKey();
        });

    public void Init(AlchemyConfirm.CandidateSkill[] candidates)
    {
        Owner.SetActive(true);
        Clear();
        // The number of candidates serves as the denominator: with four of them, a row counts as
        // certain from a weight of 4.
        foreach (var candidate in candidates) GetObject().Init(candidate, candidates.Length);
        Reposition();
        m_sScroll.ResetPosition();
        m_sArrow.Reset();
        Bringin();
    }
}
