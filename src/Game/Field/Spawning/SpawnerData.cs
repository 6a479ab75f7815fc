using Greenvine.Game.Spawner;

namespace Greenvine.Game;

/// <summary>One thing to be placed: a line of a spawn list, or a spawner of a generated floor.</summary>
public class SpawnerData
{
    /// <summary>The number of the server's spot that is bound to this row; 0 for none.</summary>
    public int no;
    public int pos;
    public eSpawnerKind makeKind;
    public Vector3 makePos;
    public Vector3 makeRot;
    public eSpawnControlKind ctrlKind;
    public eSpawnControlExec ctrlExec;
    public List<int> ctrlFlag = [];
    public string optionData = "";
    public bool isSearched;
    public bool isUnlock = true;
    public bool isUpdateControl = true;
    public SceneObject? spawnDgnObj;
    public bool spawned;
    public Game_Spawner_Base? spawnScr;

    public static string GetSpawnTextAssetPath(int areaId, int stageId, bool dungeon) =>
        $"Game/Field/MapArea/Data/SpawnList_{areaId:D2}_{stageId:D3}{(dungeon ? "_Dun" : "")}";

    public void UpdateControlFlag(bool flag) => isUpdateControl = flag;

    public bool IsUnlockArea() => isUpdateControl ? isUnlock = GameStateManager.Instance.IsUnlockArea(ctrlFlag) : isUnlock;

    public bool IsQuestStatus(EQuestSTT state) =>
        isUpdateControl ? isUnlock = GameStateManager.Instance.IsQuestStatus(ctrlFlag, state) : isUnlock;

    /// <summary>The room's replicated records place it, so that every member sees it in one state.</summary>
    public bool IsSyncGimmick() => makeKind is eSpawnerKind.Gimmick or eSpawnerKind.WindObject;

    /// <summary>Its spawner takes its object from a bundle.</summary>
    public bool IsPrefabGimmick() => LoadsTemplate(makeKind);

    internal static bool LoadsTemplate(eSpawnerKind kind) =>
        kind is eSpawnerKind.Prefab or eSpawnerKind.Gimmick or eSpawnerKind.LocalGimmick or eSpawnerKind.WindObject
            or eSpawnerKind.SuperFairyCircle;

    /// <summary>The kinds that the server knows as gimmick spots.</summary>
    public static bool HasGimmickSpot(eSpawnerKind kind) =>
        kind is eSpawnerKind.Gimmick or eSpawnerKind.LocalGimmick or eSpawnerKind.QuestArea or eSpawnerKind.WindObject;
}
