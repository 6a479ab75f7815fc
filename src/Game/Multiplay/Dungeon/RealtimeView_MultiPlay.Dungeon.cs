using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class RealtimeView_MultiPlay
{
    public static Dictionary<int, MultiPlay_DungeonData> DungeonList => m_dungeonList;
    public static MultiPlay_DungeonData? CurrentDungeon => CurrentCharaData is { } own ? m_dungeonList.GetValueOrDefault(own.DungeonID) : null;
    public static bool IsDungeon => CurrentDungeon != null;

    [Unbuilt] public static void Send_DungeonData(int key, Dictionary<string, object> obj, int targetId) { }
    [Unbuilt] public static void UpdateDungeonSyncData_OnRemoveFloor(int charaId, int oldDungeonID, int floorId) { }
    [Unbuilt] void DungeonCoroutineProc() { }

    static void DungeonRemoveCheck() => RemoveRecords(m_dungeonList, dungeon => dungeon.IsRemoveOK());

    [Unbuilt] public sealed class DungeonCoroutine;
}
