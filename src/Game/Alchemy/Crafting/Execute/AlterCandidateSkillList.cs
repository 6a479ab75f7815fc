namespace Greenvine.Game;

/// <summary>The dialog that lists the traits that a craft may give, with their chances.</summary>
public class AlterCandidateSkillList : UIListViewBase<AlterCandidateSkillItem>
{
    UIScrollListArrow m_sArrow;
    UITweenReset m_sAnim;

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
        foreach (var candidate in candidates) GetObject().Init(candidate, candidates.Length);
        Reposition();
        m_sScroll.ResetPosition();
        m_sArrow.Reset();
        Bringin();
    }

    public void Bringin()
    {
        Owner.SetActive(true);
        m_sAnim.ResetOnFinish();
        m_sAnim.ResetTweenForward();
        Util.SetEnableButton(Owner, true);
        UISound.Play(eSoundID.system_005);
    }

    public void OnClose()
    {
        Util.SetEnableButton(Owner, false);
        m_sAnim.SetOnFinish(OnCloseEnd);
        m_sAnim.ResetTweenReverse();
        UISound.Play(eSoundID.system_003);
    }

    public void OnCloseEnd() => Owner.SetActive(false);
}
