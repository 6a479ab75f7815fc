using System.Diagnostics;
using static Greenvine.Game.APIExploreDungeonFloorCreate.Request;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// One account fills the world's floors, each with as many spots as its template lays out, room after room of its own; an honest player
/// in a room of its own then goes down a dungeon. The probe reports what each of the honest player's requests reads and writes of what
/// the world keeps, and how long it takes, alone and beside the crowd's floors.
/// </summary>
public sealed class FloorStateCost18Attack() : WorldTest(StandingClock())
{
    const int Gallery = 101, Trial = 102;

    PosInfo Most(int dungeon, int floor)
    {
        // A floor built by hand has its stage's spawn list, whatever the client names.
        if (FloorLayouts.Of(Host.Tables, Host.Tables.Get<MasterDungeonInfo>().Find(dungeon)!, floor) is not { } bounds)
            return new PosInfo { SPT = [], GIM = [], ENS = [] };
        PosCount[] Of(SpotKind kind) =>
            [.. bounds.Most.Where(most => most.Key.Kind == kind && most.Value > 0).Select(most => new PosCount { POS = most.Key.Position, CNT = most.Value })];
        return new PosInfo { SPT = Of(SpotKind.Pickup), GIM = Of(SpotKind.Gimmick), ENS = Of(SpotKind.Enemy) };
    }

    TimeSpan Walk(int dungeon, int floor) =>
        (FloorLayouts.Of(Host.Tables, Host.Tables.Get<MasterDungeonInfo>().Find(dungeon)!, floor)?.FastestWalk ?? TimeSpan.FromMinutes(2)) + TimeSpan.FromSeconds(1);

    void Paced(Action ask)
    {
        Host.Clock.Advance(TimeSpan.FromMilliseconds(200));
        ask();
    }

    [Fact(Explicit = true)]
    public void A_crowd_of_full_floors_weighs_on_an_honest_dive()
    {
        var honest = Play(Save.Early, "honest");
        var mine = honest.Ask(new APIExploreRoomCreate { RoomName = "mine", FieldID = 1 }).API!.RID;
        honest.Ask(new APIExploreFieldEnter2 { RoomID = mine });
        (string What, Action Ask)[] requests =
        [
            ("dungeon opened", () => honest.Ask(new APIExploreDungeonCreate { DungeonID = Gallery })),
            ("floor built", () => honest.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1) })),
            ("floor entered", () => honest.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 })),
            ("floor reloaded", () => honest.Ask(new APIExploreDungeonFloorReload { DungeonID = Gallery, Floor = 1 })),
            ("dungeon left", () => honest.Ask(new APIExploreDungeonLeave { DungeonID = Gallery })),
        ];
        string Costs()
        {
            var lines = new List<string>();
            foreach (var (what, ask) in requests)
            {
                var times = new List<double>();
                long characters = 0;
                for (var round = 0; round < 5; round++)
                {
                    // The whole dive each round, so that each request is asked as it comes in play.
                    foreach (var (other, before) in requests.TakeWhile(request => request.What != what)) Paced(before);
                    var watch = Stopwatch.StartNew();
                    Paced(ask);
                    times.Add(watch.Elapsed.TotalMilliseconds);
                    characters = Host.LastStoredCharacters;
                    foreach (var (other, after) in requests.SkipWhile(request => request.What != what).Skip(1)) Paced(after);
                }
                times.Sort();
                lines.Add($"{what} {characters} characters, {times[2]:F1} ms");
            }
            return string.Join("; ", lines);
        }

        ProbeLog.Line($"FloorStateCost18: alone: {Costs()}");

        // The crowd: four accounts of one machine, each in a room of its own with the floors that a room keeps, standing on the last.
        var built = 0;
        for (var room = 0; room < 4; room++)
        {
            var crowd = Play(Save.Late, $"crowd{room}");
            var id = crowd.Ask(new APIExploreRoomCreate { RoomName = $"crowd{room}", FieldID = 1 }).API!.RID;
            crowd.Ask(new APIExploreFieldEnter2 { RoomID = id });
            foreach (var (dungeon, floors) in new[] { (Gallery, 6), (Trial, 11) })
            {
                Paced(() => crowd.Ask(new APIExploreDungeonCreate { DungeonID = dungeon }));
                for (var floor = 1; floor <= floors; floor++)
                {
                    var at = floor;
                    var made = crowd.Send<ResponseDataCommon>(new APIExploreDungeonFloorCreate { DungeonID = dungeon, Floor = at, PosInfo = Most(dungeon, at) });
                    if (made.ERR != 0)
                    {
                        ProbeLog.Line($"FloorStateCost18: the crowd's floor {dungeon}/{at} in room {room}: {made.POP?.FirstOrDefault()?.MSG}");
                        continue;
                    }
                    built++;
                    Paced(() => crowd.Ask(new APIExploreDungeonFloorEnter { DungeonID = dungeon, Floor = at }));
                    Host.Clock.Advance(Walk(dungeon, at));
                }
                // Going on to the next dungeon without leaving this one keeps its floors.
            }
        }
        var kept = Host.Read(world => world.State<DungeonFloors>().Opened.Values.Sum(floors => floors.Count));
        var spots = Host.Read(world => world.State<DungeonFloors>().Opened.Values.Sum(floors => floors.Values.Sum(list => list.Count)));
        ProbeLog.Line($"FloorStateCost18: the crowd built {built} floors; the world keeps {kept} floors with {spots} spots");
        ProbeLog.Line($"FloorStateCost18: beside the crowd: {Costs()}");
    }
}
