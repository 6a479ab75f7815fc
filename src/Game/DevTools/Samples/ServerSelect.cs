namespace Greenvine.Game;

/// <summary>A parent, a button template and three developer game-server addresses; it does nothing with them.</summary>
public class ServerSelect : Component
{
    public SceneObject? m_trRoot;
    public SceneObject? m_goPrefab;
    public string[] m_asURLList = [.. ServerSwitcherDefine.Hosts(3).Select(host => host + "/vqserver/krn/api/")];
}
