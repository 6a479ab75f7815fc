namespace Greenvine.Game;

/// <summary>A banner that shows a title for a moment and then hides itself.</summary>
public partial class GetDegreePerform : SingletonBase<GetDegreePerform>
{
    public UITweenReset m_scrTween;
    public SceneObject m_trIconRoot;

    DegreeIcon? m_scrIcon;
    [Transient] bool m_bShowing;

    public void SetDegree(MasterDegreeInfo? degree)
    {
        if (degree is null)
            return;
        if (m_scrIcon == null)
            m_scrIcon = DegreeIcon.Create(m_trIconRoot);
        m_scrIcon.Init(degree);
        m_scrTween.ResetTweenForward();
        Owner.SetActive(true);
        m_bShowing = true;
    }

    public void OnEndTween()
    {
        m_bShowing = false;
        Owner.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        m_scrTween.SetOnFinish(OnEndTween);

        // A title set as soon as the banner was made must not be hidden before it has been seen.
        if (!m_bShowing)
            Owner.SetActive(false);
    }
}
