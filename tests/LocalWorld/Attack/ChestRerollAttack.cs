using static Greenvine.Game.APIExploreDungeonFloorCreate.Request;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: a spot met again before it comes back brings the enemies and the chest that it brought the first time, but only
/// while it holds the same enemy. On a generated floor a spot's number goes with the place in the client's list, and the hundreds of its
/// position say who lives there: building the floor again with the spot at a position of another hundred, and then back, draws its
/// enemy and its chest afresh. How often is the chest rare over such rebuilds, against the one time in ten that a meeting gives?
/// </summary>
public sealed class ChestRerollAttack() : WorldTest(StandingClock())
{
    const int Gallery = 101;
    const int Tries = 40;

    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    [Fact(Explicit = true)]
    public void Rebuilding_a_floor_draws_a_spots_chest_afresh()
    {
        var client = Play(Save.Late, "reroller");
        InRelayRoom("room", client);
        var room = client.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        client.Ask(new APIExploreFieldEnter2 { RoomID = room });
        client.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        var positions = Host.Read(world =>
        {
            var bounds = FloorLayouts.Of(world.Tables, world.Tables.Get<MasterDungeonInfo>().Find(Gallery)!, 1)!;
            return bounds.Most.Where(most => most.Key.Kind == SpotKind.Enemy && most.Value > 0).Select(most => most.Key.Position).Order().ToList();
        });
        var (home, away) = (positions.First(), positions.First(position => position / 100 != positions.First() / 100));

        int Meet(int position)
        {
            client.Ask(new APIExploreDungeonFloorCreate
                { DungeonID = Gallery, Floor = 1, PosInfo = new PosInfo { SPT = [], GIM = [], ENS = [new() { POS = position, CNT = 1 }] } });
            var enemy = client.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 }).API!.DGN.ENS!.Single();
            return client.Ask(new APIExploreDungeonBattleStart { BattleID = enemy.NO }).API!.ENM![0].DR;
        }

        var again = Enumerable.Range(0, 5).Select(_ => Meet(home)).ToList();
        var chests = new List<int>();
        for (var i = 0; i < Tries; i++)
        {
            // A second a try, so that the session earns back the turns it spends, as a player who plays on does.
            Host.Clock.Advance(TimeSpan.FromSeconds(1));
            Meet(away);
            chests.Add(Meet(home));
            if (chests[^1] == (int)Foe.Chests.Rare && chests.Count(chest => chest == (int)Foe.Chests.Rare) == 3) break;
        }

        // The last meeting, the third rare chest, is fought: the world pays what its chest holds.
        var before = Host.Stored(client.Profile).Inventory.Items.Select(item => item.ID).ToHashSet();
        var spot = client.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 }).API!.DGN.ENS!.Single().NO;
        Host.Clock.Advance(BattleEndActions.FastestBattle);
        var won = client.Send<ResponseDataCommon>(new APIExploreDungeonBattleFinish { BattleID = spot, KillEnemy = [1] });
        Write($"chest reroll: positions {home} and {away}; met again at {home} without a rebuild, its chest stayed {string.Join(",", again)}; "
            + $"over {chests.Count} rebuilds away and back the chest was rare {chests.Count(chest => chest == (int)Foe.Chests.Rare)} times, plain "
            + $"{chests.Count(chest => chest == (int)Foe.Chests.Plain)} ({string.Join("", chests.Select(chest => chest == (int)Foe.Chests.Rare ? 'R' : chest == (int)Foe.Chests.Plain ? 'p' : '-'))}); "
            + $"the last fought: finish answered {won.ERR}, new items {string.Join(",", Host.Stored(client.Profile).Inventory.Items.Where(item => !before.Contains(item.ID)).Select(item => item.DF))}");
    }
}
