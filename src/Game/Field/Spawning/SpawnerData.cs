namespace Greenvine.Game;

[Unbuilt]
public class SpawnerData
{
    public int pos;
    public eSpawnerKind makeKind;

    public static string GetSpawnTextAssetPath(int area, int stage, bool dungeon) => $"Game/Field/MapArea/Data/SpawnList_{area:00}_{stage:000}";
    public int no;
    public Vector3 makePos;
    public Vector3 makeRot;
    public string optionData = "";
    public SceneObject? spawnDgnObj;
    public Game_Spawner_Prefab? spawnScr;
}
