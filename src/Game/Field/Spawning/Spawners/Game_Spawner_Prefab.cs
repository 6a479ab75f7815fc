namespace Greenvine.Game;

[Unbuilt]
public class Game_Spawner_Prefab : Component
{
    public SceneObject? m_spawnObject;
    public void SetPos(int pos) { }
    public void SetNo(int no) { }
    public void SetSpawnerDataText(string text) { }
    public void Spawn(Action<SceneObject?>? callback) => callback?.Invoke(null);
    public void Kill() => Owner.Destroy();
}
