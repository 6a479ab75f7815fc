namespace Greenvine.Game;

/// <summary>The top of a map's scene; its existence tells the loader that the scene is there.</summary>
public class MapAreaSceneRoot : Component
{
    static MapAreaSceneRoot? s_Instance;

    public SceneObject? m_goNavmeshRoot;

    public static MapAreaSceneRoot? Instance => s_Instance;

    protected override void OnCreate() => s_Instance = this;

    protected override void OnDestroy() => s_Instance = null;
}
