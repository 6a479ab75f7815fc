namespace Greenvine.Game;

[Unbuilt]
public class Game_MapArea_Base : Component
{
    public SceneObject GetSpawnPos(int spawnId) => Owner;
}
