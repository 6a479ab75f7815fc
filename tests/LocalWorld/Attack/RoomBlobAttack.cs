using System.Diagnostics;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: the world's rooms are one state, read whole by the field's actions. The world holds 1,024 rooms, each with a
/// name of up to 200 characters. What does an honest player's field entry cost when they are all there?
/// </summary>
public sealed class RoomBlobAttack : WorldTest
{
    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    static double Median(Action act)
    {
        var spans = new List<double>();
        for (var i = 0; i < 9; i++)
        {
            var watch = Stopwatch.StartNew();
            act();
            spans.Add(watch.Elapsed.TotalMilliseconds);
        }
        spans.Sort();
        return spans[4];
    }

    public static TheoryData<int> Rooms => [0, 1_000];

    [Theory(Explicit = true)]
    [MemberData(nameof(Rooms))]
    public void An_honest_field_entry_reads_every_room_of_the_world(int rooms)
    {
        var honest = Play(Save.Early, "honest");
        var mine = honest.Ask(new APIExploreRoomCreate { RoomName = "mine", FieldID = 1 }).API!.RID;
        Host.Change(world =>
        {
            // 125 makers of 8 rooms each, every name as long as a room's name may be, of characters that take three bytes each.
            for (var maker = 0; maker < rooms / 8; maker++)
            {
                var user = world.CreateUser($"房主{maker}");
                for (var r = 0; r < 8; r++)
                    ExplorationRooms.Of(world).Open(user, new string('房', FieldActions.LongestRoomName), 1);
            }
        });
        var bytes = Host.Read(world => StateJson.Write(ExplorationRooms.Of(world)).Length);
        var enter = Median(() => honest.Ask(new APIExploreFieldEnter2 { RoomID = mine }));
        var info = Median(() => honest.Ask(new APIExploreRoomInfo()));
        Write($"{rooms} rooms: rooms state {bytes / 1024} KB (characters); honest field entry {enter:F1} ms, explorers counted {info:F1} ms");
    }
}
