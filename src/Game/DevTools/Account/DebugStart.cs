namespace Greenvine.Game;

/// <summary>A parent and a template for start buttons, without behaviour.</summary>
public class DebugStart : Component
{
    public SceneObject? m_trRoot;
    public SceneObject? m_goPrefab;
}
