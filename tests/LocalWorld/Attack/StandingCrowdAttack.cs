using System.Diagnostics;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: accounts that made a room and stand in it, with no socket to the relay (a client closed on the field, or one that
/// never opened the relay). Does an honest player's room making open them all?
/// </summary>
public sealed class StandingCrowdAttack : WorldTest
{
    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    public static TheoryData<int> Crowds => [0, 300, 1000];

    [Theory(Explicit = true)]
    [MemberData(nameof(Crowds))]
    public void An_honest_room_making_opens_every_user_that_stands_in_a_room(int crowd)
    {
        var honest = Play(Save.Early, "honest");
        Host.Change(world =>
        {
            for (var i = 0; i < crowd; i++)
            {
                var user = world.CreateUser($"路人{i}");
                var room = ExplorationRooms.Of(world).Open(user, "r", 1);
                (user.Exploration().Room, user.Exploration().Area) = (room, 1);
            }
        });

        var spans = new List<double>();
        var opened = new List<int>();
        for (var i = 0; i < 7; i++)
        {
            var watch = Stopwatch.StartNew();
            honest.Ask(new APIExploreRoomCreate { RoomName = "mine", FieldID = 1 });
            spans.Add(watch.Elapsed.TotalMilliseconds);
            opened.Add(Host.LastOpenedUsers);
        }
        spans.Sort();
        var count = Stopwatch.StartNew();
        honest.Ask(new APIExploreRoomInfo());
        var countOpened = Host.LastOpenedUsers;
        Write($"{crowd} standing in rooms: honest room making {spans[3]:F1} ms, opened {opened.Max()} users; "
            + $"explorers counted opened {countOpened} users ({count.Elapsed.TotalMilliseconds:F1} ms)");
    }
}
