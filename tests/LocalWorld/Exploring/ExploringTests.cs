using System.Globalization;
using Greenvine.Rooms;
using static Greenvine.Game.Game_Spawner_Item;

namespace Greenvine.LocalWorld.Tests;

public sealed class ExploringTests() : WorldTest(StandingClock())
{
    const int Herb = 10710001;
    const int Pickaxe = 10440002;
    const int Bomb = 10790001;

    [Fact]
    public void Members_of_a_room_get_the_same_spots_and_an_unknown_room_is_refused()
    {
        var (host, guest) = (Play(), Play(profile: "friend"));
        InRelayRoom("room", host, guest);
        var room = host.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;

        var fields = new[] { host, guest }.Select(member => member.Ask(new APIExploreFieldEnter2 { RoomID = room })).ToList();

        Assert.Equal(WireCodec.Encode(fields[0].API), WireCodec.Encode(fields[1].API));
        Assert.Contains(fields[0].GT!.LIST!, gate => gate.DF == 101);
        guest.Refused(new APIExploreFieldEnter2 { RoomID = room + 1 });
    }

    /// <summary>
    /// A room's name is the game's own, of its maker's id (and for an extra quest's, the minute and second it was made at), whatever
    /// words the word check reads in its digits: for about one id in five hundred it reads a word in a field room's name ("717_S"), and
    /// a world that checked it would keep that player off every field. The world takes it as the relay does; the same digits in a name
    /// of any other form are a player's.
    /// </summary>
    [Fact]
    public void A_rooms_name_of_the_games_making_is_taken_whatever_its_digits_read_as()
    {
        var client = Play();
        var random = new Random(5);
        var readAsWords = Enumerable.Range(0, 20_000)
            .Select(_ => random.Next(100_000_000, 900_000_000))
            .SelectMany(id => new[] { $"TQM_MASTER_A1_P{id}_S0", $"TQM_MASTER_A1_P{id}_M2", $"TQM_MASTEREXQ{random.Next(0, 60):D2}{random.Next(0, 60):D2}{id}1" })
            .Where(name => !WordRules.IsFit(name)).Take(12).ToList();
        Assert.Equal(12, readAsWords.Count);

        Assert.All(readAsWords, name => Assert.True(client.Ask(new APIExploreRoomCreate { RoomName = name, FieldID = 1 }).API!.RID > 0, name));
        Assert.Equal("含有無法使用的文字。", client.Refused(new APIExploreRoomCreate { RoomName = readAsWords[0][11..], FieldID = 1 }));
        Assert.Equal("文字太長了。", client.Refused(new APIExploreRoomCreate { RoomName = $"TQM_MASTER_A1_P{new string('7', 200)}_S0", FieldID = 1 }));
    }

    /// <summary>
    /// The field of an extra quest admits a player only while its run is out on it: entering it for the quest opens nothing, so once the
    /// quest is given up and the player is home, no room may be made there.
    /// </summary>
    [Fact]
    public void An_extra_quests_field_entered_on_its_run_is_not_opened_by_it()
    {
        const int Tusks = 700001001;
        var client = Play(Save.Late);
        Host.Change(world => world.FindUser(client.UserId)!.Unlocks.Areas.Remove(51));
        client.Refused(new APIExploreRoomCreate { RoomName = "before", FieldID = 51 });
        client.Ask(new APIHomeQuest2Start { QuestID = Tusks });
        client.Ask(new APIHomeQuest2Departure { QuestID = Tusks });
        client.Ask(new APIExploreFieldEnter2 { RoomID = long.Parse($"1128193000{client.UserId}", CultureInfo.InvariantCulture) });
        client.Ask(new APIExploreFieldQuest2Giveup { QuestID = Tusks });
        client.Ask(new APIExploreRoomLeave());
        client.Ask(new APIHomeEnter());

        Assert.DoesNotContain(51, Host.Stored(client.Profile).Unlocks.Areas);
        Assert.Equal("還不能前往這個領區。", client.Refused(new APIExploreRoomCreate { RoomName = "after", FieldID = 51 }));
    }

    /// <summary>
    /// An early player, with the meadow alone open, goes where the meadow's ferry and path lead, and nowhere else, and only once it has
    /// stood in the meadow as long as the walk to the way takes: a way is not taken in no time, nor by the time spent in another room.
    /// </summary>
    [Fact]
    public void A_player_makes_and_enters_rooms_only_in_the_areas_that_it_has_opened_or_that_a_way_leads_to_from_where_it_is()
    {
        var client = Play(Save.Early);
        int[] elsewhere = [2, 3, 4, 10, 51, 99];
        Assert.All(elsewhere, area => client.Refused(new APIExploreRoomCreate { RoomName = "room", FieldID = area }));
        var ways = AreaWays.All(Host.Tables).Where(way => way.From == 1).ToDictionary(way => way.To, way => way.Walk);
        Assert.All(ways.Values, walk => Assert.InRange(walk, TimeSpan.FromSeconds(3), TimeSpan.FromMinutes(5)));

        var meadow = client.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        client.Ask(new APIExploreFieldEnter2 { RoomID = meadow });
        Assert.All([2, 3, 4, 10, 51, 99], area => client.Refused(new APIExploreRoomCreate { RoomName = "room", FieldID = area }));
        // The world's clock counts whole seconds: a second short of the walk, rounded up, is short of it; that second more is not.
        Host.Clock.Advance(TimeSpan.FromSeconds(Math.Ceiling(ways[2].TotalSeconds) - 1));
        client.Refused(new APIExploreRoomCreate { RoomName = "room", FieldID = 2 });
        Host.Clock.Advance(TimeSpan.FromSeconds(1));
        var lake = client.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 2 }).API!.RID;

        // The time spent at the academy is not a walk across the meadow: leaving and coming back starts it again.
        client.Ask(new APIExploreRoomLeave());
        Host.Clock.Advance(TimeSpan.FromMinutes(10));
        client.Ask(new APIExploreFieldEnter2 { RoomID = meadow });
        Host.Clock.Advance(TimeSpan.FromSeconds(0.5));
        client.Refused(new APIExploreFieldEnter2 { RoomID = lake });
        Host.Clock.Advance(ways[2]);
        client.Ask(new APIExploreRoomLeave());
        client.Ask(new APIExploreFieldEnter2 { RoomID = lake });

        Assert.Equal([1, 2], Host.Stored(client.Profile).Unlocks.Areas);
        Assert.All([3, 4], area => client.Refused(new APIExploreRoomCreate { RoomName = "room", FieldID = area }));
    }

    [Fact]
    public void A_picked_spot_yields_its_items_and_comes_back_in_time()
    {
        var client = Among(new Spot(SpotKind.Pickup, 7, 7) { Contents = [Herb] });

        var picked = client.Ask(new APIExploreFieldSpotPick { SpotID = 7 });
        Assert.Equal([Herb], picked.INV_ADD!.RCK!.Select(item => item.DF).Distinct());
        Assert.NotEmpty(picked.API!.SPT_UP!.Single().PK!);
        client.Refused(new APIExploreFieldSpotPick { SpotID = 7 });
        client.Refused(new APIExploreFieldSpotPick { SpotID = 8 });

        Host.Clock.Advance(TimeSpan.FromSeconds(90));
        client.Ask(new APIExploreFieldSpotPick { SpotID = 7 });
    }

    /// <summary>The first area lists eggs, stones and fish beside its herbs: each comes only from a point that looks like it.</summary>
    [Fact]
    public void A_point_without_contents_of_its_own_yields_what_its_area_holds_of_its_kind()
    {
        (eSpawnItemKind Kind, ESubCategory[] Genres)[] cases =
        [
            (eSpawnItemKind.Egg, [ESubCategory.eEGG]),
            (eSpawnItemKind.Stone, [ESubCategory.eSTONE, ESubCategory.eSOIL, ESubCategory.eCRYSTAL]),
            (eSpawnItemKind.Grass, [ESubCategory.eLEAF, ESubCategory.eROOT, ESubCategory.eFLOWER, ESubCategory.eVEGETABLES]),
            (eSpawnItemKind.TreeS, [ESubCategory.eFRUIT, ESubCategory.eTREE_FRUIT, ESubCategory.eBRANCH, ESubCategory.eSEA_URCHIN]),
        ];
        var client = Among([.. cases.SelectMany((entry, i) => Enumerable.Range(0, 8)
            .Select(n => new Spot(SpotKind.Pickup, i * 10 + n + 1, i * 10 + n + 1) { Gathers = entry.Kind }))]);
        var tables = TablesOf(client);

        foreach (var ((kind, genres), i) in cases.Select((entry, i) => (entry, i)))
        {
            var got = Enumerable.Range(0, 8).SelectMany(n => PickAfterAWalk(client, i * 10 + n + 1)
                .INV_ADD!.RCK!.Select(item => (ESubCategory)tables.Items.Find(item.DF)!.GEN)).Distinct().ToList();
            Assert.True(got.All(genres.Contains), $"A {kind} point gave {string.Join(", ", got)}.");
        }
    }

    /// <summary>
    /// A plant is picked for what it is drawn with: a red-berry bush gives its berries in every pick, and its vines and burrs only beside
    /// them; a flower its blossoms before the herbs at its foot; whether the point's items are its own or drawn from its area's.
    /// </summary>
    [Fact]
    public void Every_pick_at_a_plant_gives_first_what_the_plant_is_drawn_with()
    {
        const int RedBerry = 10220001, WoodVine = 10730001, Burr = 10200001, MorningDew = 10090001;
        (eSpawnItemKind Kind, int[] Contents, int Foremost)[] cases =
        [
            (eSpawnItemKind.TreeS, [RedBerry, WoodVine, Burr], RedBerry),
            (eSpawnItemKind.TreeS, [], RedBerry),
            (eSpawnItemKind.Flower, [], MorningDew),
            (eSpawnItemKind.Tree, [], RedBerry),
        ];
        const int Picks = 10;
        var client = Among([.. cases.SelectMany((entry, i) => Enumerable.Range(0, Picks)
            .Select(n => new Spot(SpotKind.Pickup, i * 100 + n + 1, i * 100 + n + 1) { Gathers = entry.Kind, Contents = entry.Contents }))]);
        var tables = TablesOf(client);

        foreach (var ((kind, contents, foremost), i) in cases.Select((entry, i) => (entry, i)))
        {
            var picks = Enumerable.Range(0, Picks).Select(n => PickAfterAWalk(client, i * 100 + n + 1).INV_ADD!.RCK!.Select(item => item.DF).ToList()).ToList();
            var without = picks.Where(pick => !pick.Contains(foremost)).ToList();
            Assert.True(without.Count == 0, $"A {kind} point ({contents.Length} items of its own) gave {string.Join("; ", without.Select(pick =>
                string.Join(", ", pick.Select(df => tables.Items.Find(df)!.NAME))))} without {tables.Items.Find(foremost)!.NAME}.");
        }
    }

    /// <summary>
    /// No item that an area lists is out of reach because no point of its kind stands there, and no nest, rock, water or plant
    /// stands where its area holds nothing of what it looks like.
    /// </summary>
    [Fact]
    public void Every_item_an_area_lists_is_yielded_by_one_of_its_gathering_points_and_every_point_has_its_own_kind()
    {
        var tables = TablesOf(Play());
        var faults = new List<string>();
        foreach (var area in tables.Get<MasterAreaDetail>().List)
        {
            var pickups = SpotCatalogue.OfArea(tables, area.iAreaID).Where(spot => spot.Kind == SpotKind.Pickup).ToList();
            var points = pickups.Where(spot => spot.Contents.Length == 0).ToList();
            if (points.Count == 0)
                continue;
            var found = pickups.SelectMany(spot => spot.Contents).ToHashSet();
            faults.AddRange(pickups.Where(spot => GatheringYields.HasLook(spot.Gathers))
                .SelectMany(spot => spot.Contents.Where(df => !GatheringYields.Fits(spot.Gathers, tables.Items.Find(df)!.GEN))
                    .Select(df => $"area {area.iAreaID}: a {spot.Gathers} point that gives {tables.Items.Find(df)!.NAME}")));
            foreach (var point in points)
            {
                var choices = GatheringYields.Choices(tables, point.Gathers, area.iItemIDList);
                found.UnionWith(choices);
                if (GatheringYields.HasLook(point.Gathers) && !choices.All(df => GatheringYields.Fits(point.Gathers, tables.Items.Find(df)!.GEN)))
                    faults.Add($"area {area.iAreaID}: a {point.Gathers} point, and nothing of what it looks like");
            }

            faults.AddRange(area.iItemIDList.Where(df => !found.Contains(df)).Select(df =>
                $"area {area.iAreaID}: {tables.Items.Find(df)?.NAME ?? df.ToString()} found nowhere, among points of {string.Join(' ', points.Select(point => point.Gathers).Distinct())}"));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void A_tool_wears_out_where_it_works_and_a_bomb_is_used_up()
    {
        var client = Among(new(SpotKind.Pickup, 1, 1), new(SpotKind.Pickup, 2, 2) { Tools = [Pickaxe] }, new(SpotKind.Gimmick, 3, 3) { Tools = [Bomb] });
        long pickaxe = 0, bomb = 0;
        Host.Change(client.Profile, user =>
        {
            (pickaxe, bomb) = (user.GiveItem(Pickaxe).ID, user.GiveItem(Bomb).ID);
            user.Inventory.Owned(pickaxe).QUA = 1;
        });

        client.Refused(new APIExploreFieldSpotPick { SpotID = 1, ItemID = pickaxe });
        client.Ask(new APIExploreFieldSpotPick { SpotID = 2, ItemID = pickaxe });
        client.Ask(new APIExploreFieldGimmickActivate { NO = 3, ItemID = bomb });

        Assert.DoesNotContain(Host.Stored(client.Profile).Inventory.Items, item => item.ID == pickaxe || item.ID == bomb);
    }

    /// <summary>
    /// An obstacle goes off only for a bomb of its own kind taken from the bag, and yields nothing into a bag that is already full;
    /// a refused bomb is kept.
    /// </summary>
    [Fact]
    public void An_obstacle_takes_only_a_bomb_it_needs_from_the_bag_and_yields_only_into_room()
    {
        var client = Among(new Spot(SpotKind.Gimmick, 3, 3) { Contents = [Herb], Tools = [Bomb] });
        long herb = 0, bomb = 0, stored = 0;
        Host.Change(client.Profile, user =>
        {
            (herb, bomb, stored) = (user.GiveItem(Herb).ID, user.GiveItem(Bomb).ID, user.GiveItem(Bomb).ID);
            user.Inventory.Owned(stored).PLC = (int)EStorageKind.eCONTAINER;
            user.Inventory.BagSize = user.Inventory.Bag.Count();
        });
        var held = Host.Stored(client.Profile).Inventory.Items.Count;

        foreach (var (item, refusal) in new[] { (0L, "沒有炸彈"), (-1L, "沒有炸彈"), (stored, "找不到指定的道具。"), (herb, "這個道具在這裡派不上用場。"), (bomb, "背包已經裝不下了。") })
            Assert.Equal(refusal, client.Refused(new APIExploreFieldGimmickActivate { NO = 3, ItemID = item }));
        Assert.Equal(held, Host.Stored(client.Profile).Inventory.Items.Count);

        Host.Change(client.Profile, user => user.Inventory.BagSize += 3);
        Assert.InRange(client.Ask(new APIExploreFieldGimmickActivate { NO = 3, ItemID = bomb }).INV_ADD!.RCK!.Count, 2, 3);
        Assert.DoesNotContain(Host.Stored(client.Profile).Inventory.Items, item => item.ID == bomb);
    }

    /// <summary>The meadow's obstacles take the bombs of their own kinds, each from the least size it needs.</summary>
    [Fact]
    public void A_hand_built_obstacle_takes_the_bombs_its_template_needs()
    {
        var client = Among();
        var bombs = SpotCatalogue.OfArea(TablesOf(client), 1).Where(spot => spot.Kind == SpotKind.Gimmick).Select(spot => spot.Tools).ToList();

        Assert.Superset(new HashSet<int> { 10790001, 10420001, 10480001 }, bombs.Select(taken => taken.DefaultIfEmpty().Min()).ToHashSet());
        var every = Enum.GetValues<eBombKind>().SkipLast(1).Sum(_ => Enum.GetValues<eBombLevel>().Length - 1);
        Assert.DoesNotContain(bombs, taken => taken.Length == every);
    }

    public static TheoryData<string> BrokenAgain => ["again", "by a second client at once", "back from the dungeon below"];

    /// <summary>
    /// A field obstacle yields once until its time, however it is broken again: by the player a second time, by a second client of the
    /// player's in the same moment, or by the player come back up from the dungeon that the field leads down to. Each member of a room
    /// has a share of its own, which is not the other's.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenAgain))]
    public async Task A_field_obstacle_yields_once_however_it_is_broken_again(string how)
    {
        var (client, mate) = (Play(Save.Late), Play(Save.Late, profile: "friend"));
        InRelayRoom("room", client, mate);
        var room = client.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        foreach (var member in new[] { client, mate }) member.Ask(new APIExploreFieldEnter2 { RoomID = room });
        var obstacle = SpotCatalogue.OfArea(TablesOf(client), 1).First(spot => spot.Kind == SpotKind.Gimmick && spot.Contents.Length > 0);
        long[] Bombs(WorldClient member)
        {
            long[] given = [];
            Host.Change(member.Profile, user => given = [.. Enumerable.Range(0, 2).Select(_ => user.GiveItem(obstacle.Tools.Min()).ID)]);
            return given;
        }
        int Yield(WorldClient member, long bomb) =>
            member.Ask(new APIExploreFieldGimmickActivate { NO = obstacle.Number, ItemID = bomb }).INV_ADD?.RCK?.Count ?? 0;

        var bombs = Bombs(client);
        var yields = new List<int>();
        switch (how)
        {
            case "again":
                yields.Add(Yield(client, bombs[0]));
                yields.Add(Yield(client, bombs[1]));
                break;
            case "by a second client at once":
                var second = new WorldClient(Host.Origin, client.Profile) { Cookie = client.Cookie, UserId = client.UserId, Count = client.Count };
                yields.AddRange(await Task.WhenAll(Task.Run(() => Yield(client, bombs[0]), Stop), Task.Run(() => Yield(second, bombs[1]), Stop)));
                break;
            case "back from the dungeon below":
                yields.Add(Yield(client, bombs[0]));
                client.Ask(new APIExploreDungeonCreate { DungeonID = 101 });
                client.Ask(new APIExploreDungeonFloorCreate
                {
                    DungeonID = 101, Floor = 1, PosInfo = Laid(101, 1, new() { SPT = [new() { POS = 11, CNT = 2 }], GIM = [], ENS = [] }),
                });
                client.Ask(new APIExploreDungeonFloorEnter { DungeonID = 101, Floor = 1 });
                client.Ask(new APIExploreDungeonFloorLeave { DungeonID = 101, Floor = 1 });
                client.Ask(new APIExploreDungeonLeave { DungeonID = 101 });
                client.Ask(new APIExploreFieldReload { RoomID = room });
                yields.Add(Yield(client, bombs[1]));
                break;
        }

        Assert.Single(yields, count => count > 0);
        Assert.DoesNotContain(Host.Stored(client.Profile).Inventory.Items, item => bombs.Contains(item.ID));
        Assert.True(Yield(mate, Bombs(mate)[0]) > 0);
    }

    [Fact]
    public void Only_a_gate_of_the_players_area_can_be_opened()
    {
        var client = Among();

        client.Refused(new APIExploreFieldGateStamp { GateID = 401 });

        Assert.Contains(client.Ask(new APIExploreFieldGateStamp { GateID = 102 }).GT!.LIST!, gate => gate.DF == 102);
    }

    MasterTables TablesOf(WorldClient client)
    {
        MasterTables? tables = null;
        Host.Change(client.Profile, user => tables = user.Tables);
        return tables!;
    }

    // A player's pace: the motion of a pick and the walk to the next point.
    APISpotPickResponse PickAfterAWalk(WorldClient client, int spot)
    {
        Host.Clock.Advance(TimeSpan.FromSeconds(2));
        return client.Ask(new APIExploreFieldSpotPick { SpotID = spot });
    }

    // Every pick of a flood once yielded: 627 to 719 in ten seconds from where the player stood. The flood picks as often as a session's
    // turns allow, ten a second (one of a hundred a second is refused most of its picks by those turns before its pace is asked).
    [Fact]
    public void Gathering_yields_at_a_players_pace_and_a_flood_of_picks_is_refused_past_it()
    {
        var client = Among([.. Enumerable.Range(1, 1100).Select(n => new Spot(SpotKind.Pickup, n, n) { Contents = [Herb] })]);
        Host.Change(client.Profile, user => user.Inventory.BagSize = 10_000);

        var yielded = 0;
        var perSecond = PlayerTurns.MostPerMinute / 60;
        for (var second = 0; second < 10; second++)
        {
            for (var n = 1; n <= perSecond; n++)
                yielded += client.Send<APISpotPickResponse>(new APIExploreFieldSpotPick { SpotID = second * 100 + n }).ERR == 0 ? 1 : 0;
            Host.Clock.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.InRange(yielded, 10, 20);
        for (var n = 1001; n < 1010; n++)
            client.Send<APISpotPickResponse>(new APIExploreFieldSpotPick { SpotID = n });
        Assert.Equal("採集得太快了，請稍後再試。", client.Refused(new APIExploreFieldSpotPick { SpotID = 1010 }));
        Host.Clock.Advance(GatheringActions.PaceWindow);
        client.Ask(new APIExploreFieldSpotPick { SpotID = 1011 });
    }

    static CancellationToken Stop => TestContext.Current.CancellationToken;

    WorldClient Among(params Spot[] spots)
    {
        var client = Play();
        var room = client.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID;
        client.Ask(new APIExploreFieldEnter2 { RoomID = room });
        Host.Change(client.Profile, user => user.Exploration().FloorSpots = [.. spots]);
        return client;
    }

    /// <summary>
    /// The maker of a field's world room that the relay's room holding it has sent out, after handing that room on, is let into the world's
    /// room no more, nor into a battle there, though its client left it standing there; the member that it handed the room to comes in.
    /// </summary>
    [Fact]
    public void A_maker_sent_out_of_the_relay_room_that_holds_its_world_room_neither_comes_in_nor_joins_a_battle_there()
    {
        var (maker, heir) = (Play(Save.Early, "maker"), Play(Save.Early, "heir"));
        var ownerKey = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eExqOwnerUserID);
        string Id(WorldClient client) => client.UserId.ToString(CultureInfo.InvariantCulture);
        var (own, theirs) = (RelaySocket(maker), RelaySocket(heir));
        var owned = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = new() { [ownerKey] = Id(maker) } };
        Assert.Contains(Relay(own, [new Hello("1"), new JoinRoom("party", "", owned)]), notice => notice is RoomJoined);
        Assert.Contains(Relay(theirs, [new Hello("1"), new JoinRoom("party", "", null)]), notice => notice is RoomJoined);
        var room = maker.Ask(new APIExploreRoomCreate { RoomName = "party", FieldID = 1 }).API!.RID;
        foreach (var member in new[] { maker, heir })
            member.Ask(new APIExploreFieldEnter2 { RoomID = room });

        Assert.DoesNotContain(Relay(own, [new PublishProperties(new() { [ownerKey] = Id(heir) })]), notice => notice is Refused);
        Assert.DoesNotContain(Relay(theirs, [new RemoveMember(maker.UserId)]), notice => notice is Refused);
        var enemy = heir.Ask(new APIExploreFieldReload { RoomID = room }).API!.ENS!.First();
        heir.Ask(new APIExploreFieldBattleStart { BattleID = enemy.NO });

        Assert.Equal("無法參加這場戰鬥", maker.Refused(new APIExploreFieldBattleJoin { User = heir.UserId }));
        Assert.Equal("無法進入這個房間。", maker.Refused(new APIExploreFieldEnter2 { RoomID = room }));
        heir.Ask(new APIExploreFieldBattleEscape { BattleID = enemy.NO, UseItem = [] });
        heir.Ask(new APIExploreFieldEnter2 { RoomID = room });
    }
}
