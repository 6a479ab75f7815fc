using UseSkill = Greenvine.Game.APIBattleFinish.Request.UseSkill;

namespace Greenvine.LocalWorld.Tests;

/// <summary>A client of its own against the world: each test shows a way that it makes the world pay, build, admit or keep too much.</summary>
public sealed class HostileClientProbes() : WorldTest(StandingClock())
{
    const int Jelly = 3101, Rabbit = 901;
    const int Pack = 1;
    const int Hunter = 4, TreasureSense = 3031;
    const int Pilferer = 8, PocketMoney = 3072;
    const int Battles = 20;

    static readonly TimeSpan SpotBack = TimeSpan.FromMinutes(1);

    // The hunter's eye doubles a victory's drops one time in seven or so; the client rolls it, and only reports the finds.
    [Fact]
    public void A_client_that_reports_the_treasure_find_after_every_victory_has_every_drop_doubled()
    {
        var client = Explorer();
        Host.Change(client.Profile, user => user.RaiseTo(user.GiveCharacter(Hunter), 10));
        var doubled = 0;
        for (var i = 0; i < Battles; i++)
        {
            Start(client, Pack);
            var finish = Finish(Pack, kills: [1]);
            finish.UseSkillList = [new UseSkill { CHARADF = Hunter, SKILLDF = TreasureSense, ENMTGT = new([1]) }];
            doubled += client.Ask(finish).API!.DR!.Length == 2 ? 1 : 0;
            Host.Clock.Advance(SpotBack);
        }

        Assert.True(doubled < Battles / 2, $"{doubled} of {Battles} victories had their drops doubled");
    }

    // Pocket money takes ether from an enemy one normal attack in five; the client rolls it, and only reports the thefts.
    [Fact]
    public void A_client_that_reports_a_theft_from_every_enemy_after_every_battle_is_paid_every_time()
    {
        var client = Explorer();
        Host.Change(client.Profile, user => user.RaiseTo(user.GiveCharacter(Pilferer), 20));
        var robbed = 0;
        for (var i = 0; i < Battles; i++)
        {
            var before = Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];
            Start(client, Pack);
            var finish = Finish(Pack, kills: []);
            finish.UseSkillList = [new UseSkill { CHARADF = Pilferer, SKILLDF = PocketMoney, ENMTGT = new([1, 2]) }];
            client.Ask(finish);
            robbed += Host.Stored(client.Profile).Wallet[EWealthKind.eETHER] > before ? 1 : 0;
            Host.Clock.Advance(SpotBack);
        }

        Assert.True(robbed < Battles / 2, $"{robbed} of {Battles} battles paid a theft");
    }

    // What an enemy spot holds, its company and their chests, is drawn as the battle starts and shown to the client; fleeing costs nothing
    // and leaves the spot unused, so a client flees until the draw suits it and fights only then.
    [Fact]
    public void A_client_that_flees_and_starts_again_draws_the_enemies_and_their_chests_afresh_until_they_suit_it()
    {
        var client = Explorer();
        var draws = new HashSet<string>();
        for (var i = 0; i < Battles; i++)
        {
            var start = Start(client, Pack);
            draws.Add(string.Join(",", start.ENM.Select(enemy => $"{enemy.DF}:{enemy.DR}")));
            client.Ask(new APIExploreDungeonBattleEscape { BattleID = Pack, UseItem = [] });
        }

        Assert.True(draws.Count == 1, $"{Battles} starts at one unused spot drew {draws.Count} different groups: {string.Join(" ", draws)}");
    }

    // A hunt's finds go to the bag and then to the storage whatever room they have; a party brought back at once can go again at once.
    [Fact]
    public void A_full_inventory_takes_the_finds_of_hunt_after_hunt_past_its_size()
    {
        const int Meadow = 1;
        var client = Play(Save.Late);
        var user = Host.Stored(client.Profile);
        var free = user.Party.Members.Select(member => member.Id).Except(user.Party.Formation.Select(slot => slot.DF)).Except([1]).Take(2);
        Host.Change(client.Profile, user =>
        {
            user.GiveItems(10710001, Math.Max(0, user.Inventory.RoomInBag));
            user.GiveItems(10710001, Math.Max(0, user.Inventory.RoomInContainer), place: EStorageKind.eCONTAINER);
        });
        var size = Host.Stored(client.Profile).Inventory is var full ? full.BagSize + full.ContainerSize : 0;
        client.Ask(new APIComHuntMemberChoose
        {
            HuntID = Meadow, HuntForm = new HuntForm { FID = 1, FRM = [.. free.Select((df, i) => new FormationInfo { NO = i + 1, DF = df })] },
        });

        for (var i = 0; i < 10; i++)
            client.Ask(new APIComHuntStart { HuntID = Meadow, FormID = 1, ReturnType = eHuntReturnType.Immediate, WealthDF = (int)EWealthKind.eCALL });

        var spare = Host.Stored(client.Profile).Inventory.Items.Count(item => item.IsSpare());
        Assert.True(spare <= size, $"The bag and the storage hold {spare} items, {spare - size} more than their size");
    }

    // A floor that somebody stands on is never given up, and a player whose window was closed on a floor stands there until it comes
    // back: as many accounts as the world keeps floors, each left on a floor of its own, close every dungeon to everybody else for good.
    [Fact]
    public void Accounts_left_standing_on_floors_after_their_windows_closed_keep_every_dungeon_shut_to_everybody_else()
    {
        const int Gallery = 101;
        var bare = new APIExploreDungeonFloorCreate.Request.PosInfo { SPT = [], GIM = [], ENS = [] };
        void GoDown(WorldClient client)
        {
            var room = client.Ask(new APIExploreRoomCreate { RoomName = client.Profile, FieldID = 1 }).API!.RID;
            client.Ask(new APIExploreFieldEnter2 { RoomID = room });
            client.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
            client.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = bare });
            client.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 });
        }

        for (var i = 0; i < WorldLimits.Floors; i++)
            GoDown(Play(profile: $"squatter{i}"));
        // A day later, none of them has come back.
        Host.Clock.Advance(TimeSpan.FromDays(1));

        var honest = Play(profile: "honest");
        var room = honest.Ask(new APIExploreRoomCreate { RoomName = "honest", FieldID = 1 }).API!.RID;
        honest.Ask(new APIExploreFieldEnter2 { RoomID = room });
        honest.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        honest.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = bare });
    }

    BattleStart Start(WorldClient client, int spot)
    {
        var start = client.Ask(new APIExploreDungeonBattleStart { BattleID = spot }).API!;
        Host.Clock.Advance(BattleEndActions.FastestBattle);
        return start;
    }

    static APIExploreDungeonBattleFinish Finish(int spot, int[] kills) =>
        new() { BattleID = spot, KillEnemy = kills, UseItem = [], UseSkillList = [] };

    readonly Dictionary<long, long> rooms = [];

    WorldClient Explorer(string profile = "player", Save save = Save.Early, long room = 7)
    {
        var client = Play(save, profile);
        InRelayRoom($"room{room}", client);
        if (!rooms.TryGetValue(room, out var id))
            rooms[room] = id = client.Ask(new APIExploreRoomCreate { RoomName = $"room{room}", FieldID = 1 }).API!.RID;
        client.Ask(new APIExploreFieldEnter2 { RoomID = id });
        Host.Change(profile, user => user.Exploration().EnterFloor(101, 1,
            [new Spot(SpotKind.Enemy, Pack, 1) { Subject = Jelly, Level = 5, Contents = [Rabbit] }]));
        return client;
    }
}
