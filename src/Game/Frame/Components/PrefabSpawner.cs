namespace Greenvine.Game;

/// <summary>Puts a copy of a shared template under a parent when its object is created, and then removes itself.</summary>
public class PrefabSpawner : Component
{
    public SceneObject m_trRoot;
    public SceneObject m_goPrefab;
    public bool m_bActive = true;
    public bool m_bOriginalSize;
    public bool m_bOriginalPosition = true;
    public bool m_bChangeLayer;

    protected override void OnCreate()
    {
        Util.InstantiateInChildren(m_goPrefab, m_trRoot, m_bOriginalSize, m_bOriginalPosition, m_bChangeLayer).SetActive(m_bActive);
        Destroy();
    }
}
