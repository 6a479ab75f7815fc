/*
 * Checks dungeon and town rules that turn plain values into an answer: template paths, loading
 * progress, unlocked difficulties and floors, room colours, and the choice and countdown of fairy
 * powder. Most cases call one static method and compare its result. The unlock test instead builds
 * up state inside DungeonManager, so its calls depend on their order.
 */
using Greenvine.Game.KRN;
using static Greenvine.Game.RealtimeView_MultiPlay;

namespace Greenvine.Game.Tests.Field;

/// <summary>
/// Test classes that share a collection do not run in parallel with each other, which matters here
/// because DungeonManager keeps its state in statics.
/// </summary>
[Collection("Engine")]
public sealed class DungeonAndTownRuleTests
{
    /// <summary>
    /// Both numbers are padded to eight digits, in the folder as well as in the file name.
    /// </summary>
    [Theory]
    [InlineData(5, 12, "Dungeon/Dungeon_00000005/Generator/Layout_00000005_00000012")]
    [InlineData(20001, 3, "Dungeon/Dungeon_00020001/Generator/Layout_00020001_00000003")]
    public void A_floor_template_is_found_by_dungeon_and_flow(int dungeon, int flow, string path) =>
        Assert.Equal(path, DungeonManager.GetDungeonGeneratorPath(dungeon, flow));

    /// <summary>
    /// Each step owns a stretch of the bar and inner moves within it. An inner value of 2 cannot
    /// push the bar past 1, a step before the first shows 0, and EnumMax shows a full bar.
    /// </summary>
    [Theory]
    [InlineData(eDungeonEnterProgress.FloorRemove, 0, 0)]
    [InlineData(eDungeonEnterProgress.DungeonReady, 0.5f, 0.6f)]
    [InlineData(eDungeonEnterProgress.LoadBGM, 2, 1)]
    [InlineData((eDungeonEnterProgress)(-1), 0.5f, 0)]
    [InlineData(eDungeonEnterProgress.EnumMax, 0, 1)]
    public void Entry_progress_rises_through_its_steps(eDungeonEnterProgress step, float inner, float shown) =>
        Assert.Equal(shown, GetLoadProgress(step, inner), 4);

    /// <summary>
    /// An inner value of -3 counts as 0, so the last case shows where its step begins.
    /// </summary>
    [Theory]
    [InlineData(eDungeonExitProgress.FieldReload, 0.5f, 0.55f)]
    [InlineData(eDungeonExitProgress.FloorRemove, 1, 0.1f)]
    [InlineData(eDungeonExitProgress.SpawnerList, -3, 0.95f)]
    public void Exit_progress_rises_through_its_steps(eDungeonExitProgress step, float inner, float shown) =>
        Assert.Equal(shown, GetLoadProgress(step, inner), 4);

    [Fact]
    public void Only_a_locked_difficulty_opens_and_a_way_point_is_known_by_its_floor()
    {
        DungeonManager.SetDifficultyInfo([new() { NO = 1, ULK = 1 }, new() { NO = 2, ULK = -1 }, new() { NO = 3, ULK = 0 }]);
        // Only the entry with ULK -1 is opened by this call. Number 3, at 0, stays shut, and 9 is
        // not in the list and is passed over.
        DungeonManager.SetUnlockDifficulty([new() { DTY = 2 }, new() { DTY = 3 }, new() { DTY = 9 }]);
        Assert.Equal([true, true, false], new[] { 1, 2, 3 }.Select(DungeonManager.IsUnlockDifficulty));

        DungeonManager.SetUnlockWayPoint([new DungeonWayPoint { FLR = 2, DTY = 1 }]);
        // Floor 2 is already known from another difficulty, so it still appears once in the list
        // below. The null that follows adds nothing.
        DungeonManager.SetUnlockWayPoint(new DungeonWayPoint { FLR = 2, DTY = 2 });
        DungeonManager.SetUnlockWayPoint((DungeonWayPoint?)null);
        DungeonManager.SetUnlockWayPoint(new DungeonWayPoint { FLR = 5 });
        Assert.True(DungeonManager.IsUnlockWayPoint(2) && DungeonManager.IsUnlockWayPoint(5) && !DungeonManager.IsUnlockWayPoint(3));
        // Floor 5 is unlocked too but lies beyond the 4 asked for.
        Assert.Equal([2], DungeonFloorMoveDialog.MakeWayPointFloorList(4).Select(entry => entry.iFloor));

        DungeonManager.SetDifficultyInfo(null);
        Assert.Null(DungeonManager.GetDifficulty(1));
    }

    [Fact]
    public void A_room_index_beyond_the_four_slots_takes_the_last_colour() =>
        Assert.Equal(3, new DungeonFloorMoveDialog.FloorInfo(2, "2層", "小藤", 30, 7).iRoomIndex);

    /// <summary>
    /// Each entry reads held/quality. A powder that is not held goes first even at quality 80
    /// against 50; among equals, the lower quality goes.
    /// </summary>
    [Theory]
    [InlineData("1/50 0/80", 80)]
    [InlineData("0/30 0/10", 10)]
    [InlineData("1/50 1/20", 20)]
    public void Powder_is_spent_unprotected_first_and_lowest_quality_first(string bag, int spent)
    {
        var powders = bag.Split(' ').Select((entry, i) => entry.Split('/') is [var held, var quality]
            ? new InventoryInfo { ID = i + 1, HLD = int.Parse(held), QTY = int.Parse(quality) }
            : throw new FormatException());
        Assert.Equal(spent, FairyPowder.Choose(powders)!.QTY);
    }

    /// <summary>
    /// Whole hours are dropped: 3909 is 65 minutes and 9 seconds and shows as 05:09. A negative
    /// rest shows as zero.
    /// </summary>
    [Theory]
    [InlineData(249, "04:09")]
    [InlineData(3909, "05:09")]
    [InlineData(-4, "00:00")]
    public void The_powder_counts_down_in_minutes_and_seconds(int seconds, string shown) =>
        Assert.Equal(shown, FairyPowder.Countdown(seconds));
}
