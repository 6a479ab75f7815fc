/*
 * Keeps the player's difficulties and way points in static lists, so they can be set and asked
 * about without a DungeonManager in the scene. The setters that take an array of difficulties or
 * way points replace the whole list, null giving an empty one, while those that take a single
 * point add to what is there.
 */
namespace Greenvine.Game.KRN;

public partial class DungeonManager
{
    public static void SetDifficultyInfo(DungeonDifficulty[]? difficulties) => s_difficultyList = [.. difficulties ?? []];

    public static DungeonDifficulty? GetDifficulty(int no) => s_difficultyList.Find(difficulty => difficulty.NO == no);

    /// <summary>Only a locked difficulty (-1) opens; one that may never open (0) stays shut.</summary>
    public static void SetUnlockDifficulty(DungeonUnlock[]? unlocks)
    {
        // An unlock whose difficulty is not in the list is skipped, so SetDifficultyInfo has to
        // come first. A ULK of -1 becomes 1.
        foreach (var unlock in unlocks ?? [])
            if (GetDifficulty(unlock.DTY) is { ULK: < 0 } difficulty)
                difficulty.ULK = 1;
    }

    public static bool IsUnlockDifficulty(int no) => GetDifficulty(no) is { ULK: > 0 };

    public static void SetUnlockWayPoint(DungeonWayPoint[]? points) => s_wayPointList = [.. points ?? []];

    public static void SetUnlockWayPoint(DungeonWayPoint? point) => AddOnce(s_wayPointList, point);

    public static bool IsUnlockWayPoint(int floor) => s_wayPointList.Exists(point => point.FLR == floor);

    public static void InitExWayPoint() => s_ExWayPointList.Clear();

    public static void SetUnlockExWayPoint(DungeonWayPoint? point) => AddOnce(s_ExWayPointList, point);

    // A way point is known by its floor alone.
    static void AddOnce(List<DungeonWayPoint> list, DungeonWayPoint? point)
    {
        if (point != null && !list.Exists(known => known.FLR == point.FLR))
            list.Add(point);
    }
}
