using System.Diagnostics;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: once the world keeps as many dungeon floors as it may, the next floor built weighs every kept floor by whether
/// anybody who plays in its room stands on it. With hundreds left standing in the room (as in <see cref="StandersAttack"/>) and the
/// world's bound of floors set small, what does building one more floor open?
/// </summary>
public sealed class StandersAtTheFloorBoundAttack() : WorldTest(options => options with { Bounds = WorldBounds.Standard with { Floors = 4 } })
{
    const int Gallery = 101;

    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    [Fact(Explicit = true)]
    public void A_floor_built_past_the_worlds_bound_with_hundreds_left_standing()
    {
        var owner = Play(Save.Late, "owner");
        InRelayRoom("room", owner);
        var room = owner.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        owner.Ask(new APIExploreFieldEnter2 { RoomID = room });
        owner.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        var results = new List<string>();
        foreach (var crowd in new[] { 0, 500 })
        {
            Host.Change(world =>
            {
                for (var i = 0; i < crowd; i++)
                {
                    var user = world.CreateUser($"過客{i}");
                    (user.Exploration().Room, user.Exploration().Area) = (room, 1);
                }
            });
            for (var floor = 1; floor <= 4; floor++)
                owner.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = floor, PosInfo = new() { SPT = [], GIM = [], ENS = [] } });
            var watch = Stopwatch.StartNew();
            var fifth = owner.Send<ResponseDataCommon>(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 5, PosInfo = new() { SPT = [], GIM = [], ENS = [] } });
            results.Add($"{crowd} left standing: the fifth floor answered {fifth.ERR} in {watch.Elapsed.TotalMilliseconds:F1} ms opening {Host.LastOpenedUsers} users");
        }

        Write("standers at the floor bound: " + string.Join("; ", results));
    }
}
