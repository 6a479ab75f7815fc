/*
 * Queues messages and plays the first through a cycle: OnUpdate brings it in, OnAnimEnd starts its
 * stay, OnUpdate reverses the tween and OnAnimEnd drops it. The message on screen stays at index 0
 * until it has left, and both Clear methods rely on that.
 */
namespace Greenvine.Game;

/// <summary>Shows one-line messages one after another; a caller can withdraw its own by their group.</summary>
public partial class InformationManager : SingletonBase<InformationManager>
{
    public float m_fWaitTime = 1;
    public SceneObject m_goLabelRoot;
    public UITweenReset m_sAnim;
    public Label m_sLabel;

    readonly List<Data> m_vContentList = [];
    EStep m_eStep;
    float m_fTimer;

    public enum EStep
    {
        eWAIT,
        eBRINGIN,
        eDISP,
        eDISMISS,
    }

    public bool IsMove => m_vContentList.Count > 0 && Owner.IsActive;

    public void Init(string message, int group = 0)
    {
        var field = Game_Manager.GetInst();
        // A message that comes during an area title is dropped, not queued for later.
        if (field != null && field.IsAreaTitle())
            return;
        Owner.SetActive(true);
        m_vContentList.Add(new Data(message, group));
    }

    /// <summary>Drops every message, or all but the one on screen.</summary>
    public void Clear(bool all)
    {
        if (all)
        {
            m_vContentList.Clear();
            Sleep();
        }
        else if (m_vContentList.Count > 1)
        {
            m_vContentList.RemoveRange(1, m_vContentList.Count - 1);
        }
    }

    /// <summary>
    /// Withdraws a group wherever it stands in the queue: with groups 5, 0, 5, Clear(5) leaves the
    /// middle message, which the next update brings in. Messages queued without a group carry 0.
    /// </summary>
    public void Clear(int group)
    {
        // With the shown message withdrawn, the end of its animation would swallow the next one unseen.
        if (m_vContentList is [var shown, ..] && shown.iGroup == group)
            m_eStep = EStep.eWAIT;
        m_vContentList.RemoveAll(message => message.iGroup == group);
        if (m_vContentList.Count == 0)
            Sleep();
    }

    public void OnAnimEnd()
    {
        if (m_eStep == EStep.eBRINGIN)
        {
            m_eStep = EStep.eDISP;
            m_fTimer = 0;
        }
        else if (m_eStep == EStep.eDISMISS)
        {
            m_vContentList.RemoveAt(0);
            m_eStep = EStep.eWAIT;
            m_goLabelRoot.SetActive(false);
            // Stays awake only if another message waits, which OnUpdate then takes up from eWAIT.
            Owner.SetActive(m_vContentList.Count > 0);
        }
    }

    protected override void OnUpdate()
    {
        if (m_eStep == EStep.eWAIT && m_vContentList.Count > 0)
        {
            m_sLabel.Text = m_vContentList[0].sContent;
            m_goLabelRoot.SetActive(true);
            m_sAnim.ResetTweenForward();
            m_eStep = EStep.eBRINGIN;
        }
        else if (m_eStep == EStep.eDISP && (m_fTimer += Clock.Delta) >= m_fWaitTime)
        {
            m_sAnim.ResetTweenReverse();
            m_eStep = EStep.eDISMISS;
        }
    }

    void Sleep()
    {
        // Without this, the next Init would resume a step whose message is gone.
        m_eStep = EStep.eWAIT;
        Owner.SetActive(false);
    }

    /// <summary>A waiting message.</summary>
    public record Data(string sContent, int iGroup);
}
