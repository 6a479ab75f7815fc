using System.Diagnostics;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: players who came into an honest player's world room and left its relay room stay standing there as their clients
/// left them. The room's floor entry and friend list open only those who have a place in it now; what of a battle join, leaving a
/// dungeon, and building a floor once the room keeps as many floors as it may, with hundreds left standing?
/// </summary>
public sealed class StandersAttack : WorldTest
{
    const int Gallery = 101;

    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    [Fact(Explicit = true)]
    public void Requests_in_a_room_where_hundreds_are_left_standing()
    {
        var (owner, mate) = (Play(Save.Late, "owner"), Play(Save.Late, "mate"));
        InRelayRoom("room", owner, mate);
        var room = owner.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        var field = owner.Ask(new APIExploreFieldEnter2 { RoomID = room }).API!;
        mate.Ask(new APIExploreFieldEnter2 { RoomID = room });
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
            string Measure(string what, Action act)
            {
                var watch = Stopwatch.StartNew();
                act();
                return $"{what} {watch.Elapsed.TotalMilliseconds:F1} ms opening {Host.LastOpenedUsers} users";
            }

            var spot = field.ENS!.First().NO;
            var lines = new List<string>
            {
                Measure("the owner's battle start", () => owner.Ask(new APIExploreFieldBattleStart { BattleID = spot })),
                Measure("a mate's join of it", () => mate.Ask(new APIExploreFieldBattleJoin { User = owner.UserId })),
            };
            owner.Send<ResponseDataCommon>(new APIExploreFieldBattleEscape { BattleID = spot });
            mate.Send<ResponseDataCommon>(new APIExploreFieldBattleEscape { BattleID = spot });

            owner.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
            var floors = Host.Read(world => world.Tables.Get<MasterDungeonInfo>().Find(Gallery)!.iMaxFloor);
            for (var floor = 1; floor <= floors; floor++)
                owner.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = floor, PosInfo = new() { SPT = [], GIM = [], ENS = [] } });
            lines.Add(Measure($"a floor built again ({floors} kept)", () => owner.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = new() { SPT = [], GIM = [], ENS = [] } })));
            lines.Add(Measure("leaving the dungeon", () => owner.Ask(new APIExploreDungeonLeave { DungeonID = Gallery })));
            results.Add($"{crowd} left standing: {string.Join(", ", lines)}");
        }

        Write("standers: " + string.Join("; ", results));
    }
}
