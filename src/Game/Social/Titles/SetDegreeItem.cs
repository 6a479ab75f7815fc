namespace Greenvine.Game;

/// <summary>One held title in the title window, marked when it is the one on show.</summary>
public class SetDegreeItem : Component
{
    public SceneObject m_goSetMark;
    public SceneObject m_trDegreeRoot;
    [Transient] DegreeIcon? m_sDegreeIcon;
    [Transient] DegreeInfo m_sDegree = new();

    public DegreeInfo Degree => m_sDegree;

    public void Init(DegreeInfo deg, bool set)
    {
        m_sDegree = deg;
        if (m_sDegreeIcon == null)
            m_sDegreeIcon = DegreeIcon.Create(m_trDegreeRoot);
        var master = deg.DF > 0 ? MasterData.Degree.Find(deg) : null;
        m_sDegreeIcon.Owner.SetActive(master != null);
        if (master != null)
            m_sDegreeIcon.Init(master);
        m_goSetMark.SetActive(set);
    }
}
