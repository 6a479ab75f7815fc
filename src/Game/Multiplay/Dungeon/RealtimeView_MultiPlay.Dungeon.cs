using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    public static Dictionary<int, MultiPlay_DungeonData> DungeonList => m_dungeonList;
    public static MultiPlay_DungeonData? CurrentDungeon => CurrentCharaData is { } own ? m_dungeonList.GetValueOrDefault(own.DungeonID) : null;
    public static bool IsDungeon => CurrentDungeon != null;

    [Unbuilt] public static void Send_DungeonData(int key, Dictionary<string, object> obj, int targetId) { }
    [Unbuilt] public static void UpdateDungeonSyncData_OnRemoveFloor(int charaId, int oldDungeonID, int floorId) { }
    [Unbuilt] public static void GoDungeonFloor(int floor) { }
    [Unbuilt] public static void DungeonAddFloor(int add) { }
    [Unbuilt] public static void ExitDungeon(int area, int stage, int spawn, bool multi, bool storeMulti) { }
    [Unbuilt] public static void ExitExDungeon(int area, int stage, Vector3 position, float rotationY, bool multi, bool storeMulti) { }
    [Unbuilt] void DungeonCoroutineProc() { }

    static void DungeonRemoveCheck() => RemoveRecords(m_dungeonList, dungeon => dungeon.IsRemoveOK());

    [Unbuilt] public sealed class DungeonCoroutine;
}
