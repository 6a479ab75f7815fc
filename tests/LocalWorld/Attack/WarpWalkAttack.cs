using System.Diagnostics;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: arriving by a warp opens an area for good, and the world cannot see the walk to the warp. How many areas does an
/// early player open in no time, by making and entering a room at the far end of every way it may take?
/// </summary>
public sealed class WarpWalkAttack() : WorldTest(StandingClock())
{
    [Fact(Explicit = true)]
    public void An_early_player_opens_every_area_the_ways_reach_with_no_time_on_the_worlds_clock()
    {
        var client = Play(Save.Early, "walker");
        var ways = AreaWays.All(Host.Tables);
        var before = Host.Stored(client.Profile).Unlocks.Areas.Order().ToList();
        var watch = Stopwatch.StartNew();
        var frontier = new Queue<int>(before);
        var tried = new HashSet<int>(before);
        var refusals = new List<string>();
        while (frontier.TryDequeue(out var from))
        {
            // Standing in the area that the ways lead from.
            var here = client.Send<ExploreRoomCreateResponse>(new APIExploreRoomCreate { RoomName = "r", FieldID = from });
            if (here.ERR != 0) { refusals.Add($"{from}: {here.POP?[0].MSG}"); continue; }
            client.Send<ResponseDataCommon>(new APIExploreFieldEnter2 { RoomID = here.API!.RID });
            foreach (var to in ways.Where(way => way.From == from).Select(way => way.To).Where(tried.Add))
            {
                var room = client.Send<ExploreRoomCreateResponse>(new APIExploreRoomCreate { RoomName = "r", FieldID = to });
                if (room.ERR != 0) { refusals.Add($"{to}: {room.POP?[0].MSG}"); continue; }
                client.Send<ResponseDataCommon>(new APIExploreFieldEnter2 { RoomID = room.API!.RID });
                frontier.Enqueue(to);
                client.Send<ResponseDataCommon>(new APIExploreFieldEnter2 { RoomID = here.API!.RID });
            }
        }
        var after = Host.Stored(client.Profile).Unlocks.Areas.Order().ToList();
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"),
            $"warp walk: areas open before [{string.Join(",", before)}], after [{string.Join(",", after)}] in {watch.ElapsedMilliseconds} ms "
            + $"and 0 s of the world's clock; all areas [{string.Join(",", Host.Tables.Get<MasterAreaInfo>().List.Select(area => area.iAreaId).Order())}]; "
            + $"refused: {string.Join("; ", refusals)}\n");
    }
}
