namespace Greenvine.Game;

/// <summary>A lock over something that is not yet open, with texts that say why.</summary>
public class LockMark : Component
{
    public SceneObject? m_goLockMark;
    public SceneObject[] m_goInfo = [];

    public void Init(bool bMarkEnable, bool bDispText)
    {
        if (m_goLockMark != null)
            m_goLockMark.SetActive(bMarkEnable);
        foreach (var info in m_goInfo)
            info.SetActive(bMarkEnable && bDispText);
    }
}
