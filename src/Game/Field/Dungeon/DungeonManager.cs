namespace Greenvine.Game.KRN;

[Unbuilt]
public class DungeonManager : Component
{
    public static DungeonManager? SharedInstance => null;
    public Vector3 RestartPos => Vector3.Zero;
    public void EnterDungeon(int areaId, int stageId, int spawnId, int dungeonId, int floor) { }
    public void ExitDungeon(int areaId, int stageId, int spawnId, bool skipConfirm) { }
    public void ExitDungeon() { }
    public void GoNextFloor() { }
    public static int NowDifficulty => 1;
    public static int ReachedMax { get; set; }
    public static DungeonWayPoint[] ExWayPointList => [];
    public static void EnterDungeon(int dungeonId, int floor) { }
    public static void SetDifficultyInfo(DungeonDifficulty[]? difficulties) { }
    public static DungeonDifficulty? GetDifficulty(int level) => null;
    public static void SetUnlockWayPoint(DungeonWayPoint[]? points) { }
    public static void SetUnlockWayPoint(DungeonWayPoint point) { }
    public static bool IsUnlockWayPoint(int floor) => false;
}
