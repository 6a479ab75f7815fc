/*
 * Takes one banner through its steps: Init starts the forward tween, OnAnimEnd moves on whenever a
 * tween finishes, and OnUpdate times the stay and starts the reverse tween. GuideManager polls
 * IsEnd and then destroys the banner.
 */
namespace Greenvine.Game;

/// <summary>One achievement banner: it comes in, stays a while and leaves.</summary>
public class GuideInfo : Component
{
    public float m_fWaitTime = 1;
    public UITweenReset m_sAnim;
    public Label m_sTitle;
    public SceneObject m_goMultiRoot;

    protected EStep m_eStep;
    float m_fTimer;

    public enum EStep
    {
        eWAIT,
        eBRINGIN,
        eDISP,
        eDISMISS,
        eEND,
    }

    public bool IsEnd => m_eStep == EStep.eEND;

    public virtual void Init(string text, bool multi)
    {
        m_sAnim.ResetTweenForward();
        m_eStep = EStep.eBRINGIN;
        m_sTitle.Text = text;
        m_goMultiRoot.SetActive(multi);
    }

    public void Clear(QuestComplete cleared, QuestDetail? detail) => Init($"『{cleared.QST.NAME}』已完成！", false);

    public void Clear(string name) => Init($"『{name}』已達成！", false);

    public void Order(QuestDetail quest) => Init($"『{quest.NAME}』已接受", false);

    /// <summary>
    /// Called at the end of both directions, so the step tells which tween has finished.
    /// </summary>
    public void OnAnimEnd()
    {
        if (m_eStep == EStep.eBRINGIN)
        {
            m_eStep = EStep.eDISP;
            m_fTimer = 0;
        }
        else if (m_eStep == EStep.eDISMISS)
        {
            m_eStep = EStep.eEND;
            Owner.SetActive(false);
        }
    }

    protected override void OnUpdate()
    {
        if (m_eStep != EStep.eDISP)
            return;
        // Counts only in eDISP, so the wait of m_fWaitTime starts after the banner has come in.
        m_fTimer += Clock.Delta;
        if (m_fTimer < m_fWaitTime)
            return;
        m_sAnim.ResetTweenReverse();
        m_eStep = EStep.eDISMISS;
    }
}
