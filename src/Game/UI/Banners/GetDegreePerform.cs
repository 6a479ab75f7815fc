namespace Greenvine.Game;

/// <summary>A banner that shows a title for a moment and then hides itself.</summary>
public partial class GetDegreePerform : SingletonBase<GetDegreePerform>
{
    public UITweenReset m_scrTween;
    public SceneObject m_trIconRoot;

    DegreeIcon? m_scrIcon;

    public void SetDegree(MasterDegreeInfo? degree)
    {
        if (degree is null)
            return;
        if (m_scrIcon == null)
            m_scrIcon = DegreeIcon.Create(m_trIconRoot);
        m_scrIcon.Init(degree);
        m_scrTween.ResetTweenForward();
        Owner.SetActive(true);
    }

    public void OnEndTween() => Owner.SetActive(false);

    protected override void OnFirstFrame()
    {
        m_scrTween.SetOnFinish(OnEndTween);
        Owner.SetActive(false);
    }
}
