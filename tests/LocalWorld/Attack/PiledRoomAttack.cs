using System.Diagnostics;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: players who passed through an honest player's relay room and entered its world room stand there after they leave
/// the relay's room. Do the honest player's own requests in its room open them all?
/// </summary>
public sealed class PiledRoomAttack : WorldTest
{
    const int Gallery = 101;

    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    [Fact(Explicit = true)]
    public void An_honest_players_requests_in_its_room_open_everyone_left_standing_there()
    {
        var honest = Play(Save.Early, "honest");
        InRelayRoom("room", honest);
        var room = honest.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        honest.Ask(new APIExploreFieldEnter2 { RoomID = room });
        honest.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        honest.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1, new() { SPT = [], GIM = [], ENS = [] }) });
        honest.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 });
        honest.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 5, PosInfo = Laid(Gallery, 5, new() { SPT = [], GIM = [], ENS = [] }) });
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
            var watch = Stopwatch.StartNew();
            // Refused (floor 5 is past its reach), after looking for a member who stands on it.
            honest.Send<ResponseDataCommon>(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 5 });
            var enter = (watch.Elapsed.TotalMilliseconds, Host.LastOpenedUsers);
            watch.Restart();
            honest.Ask(new APIComFriendInfo());
            var friends = (watch.Elapsed.TotalMilliseconds, Host.LastOpenedUsers);
            results.Add($"{crowd} left standing: a floor's entry {enter.Item1:F1} ms opening {enter.Item2} users; friend list {friends.Item1:F1} ms opening {friends.Item2}");
        }
        Write("piled room: " + string.Join("; ", results));
    }
}
