namespace Greenvine.Game;

/// <summary>A slot for a sub-window that is cloned from its template on first use.</summary>
public class SpawnPrefabData
{
    public SceneObject m_goPrefab;

    /// <summary>The clone's parent; without one it goes among the shared screens that a scene change hides.</summary>
    public SceneObject? m_trRoot;

    public SceneObject? m_goInstance;

    public void Create(bool active)
    {
        if (m_goInstance != null)
            return;
        if (m_trRoot == null)
            m_trRoot = Game_UI_Common.Instance.m_trCancelEnableRoot;
        m_goInstance = Util.InstantiateInChildren(m_goPrefab, m_trRoot, false, false, true);
        m_goInstance.SetActive(active);
    }

    public T GetObject<T>() where T : Component
    {
        Create(true);
        return m_goInstance!.Get<T>()!;
    }

    public void ReleaseInstance()
    {
        if (m_goInstance != null)
            m_goInstance.Destroy();
    }
}
