namespace Greenvine.Game;

[Unbuilt]
public class Game_Spawner_Manager : Component
{
    public static Game_Spawner_Manager? GetInst() => null;

    public static void LoadSpawnerList(string path) { }

    public static bool IsLoadSpawnerList(string path) => true;

    public static List<SpawnerData> MakeSpawnerList(string path) => [];

    public Routine? UpdateSpawener(bool keepObjects) => null;
    public static string GetSpawnerPrefabName(eSpawnerKind kind) => "";
    public SpawnerData? GetSpawnerDataFromNo(int no, eSpawnerKind kind) => null;
    public SpawnerData? GetSyncGimmickDataFromNo(int no) => null;
    public SceneObject? GetSpawnerRoot() => null;
    public bool IsSpawnOK(int no, eSpawnerKind kind) => false;
}
