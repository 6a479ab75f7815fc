using static Greenvine.Game.APIExploreDungeonFloorCreate.Request;

namespace Greenvine.LocalWorld.Tests;

public sealed class DungeonRuleTests() : WorldTest(StandingClock())
{
    const int Gallery = 101;

    const int Tube = 401;
    const int Pickaxe = 10440002;

    (WorldClient Host, WorldClient Guest) InOneRoom(int area = 1)
    {
        var save = area == 1 ? Save.Early : Save.Late;
        var (host, guest) = (Play(save), Play(save, profile: "friend"));
        InRelayRoom("room", host, guest);
        var room = host.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = area }).API!.RID;
        foreach (var member in new[] { host, guest })
            member.Ask(new APIExploreFieldEnter2 { RoomID = room });
        return (host, guest);
    }

    // A floor deeper than any reached opens once its player has stood on the one above as long as the run to that floor's goal takes.
    void RunToTheGoal() => Host.Clock.Advance(GalleryWalk());

    TimeSpan GalleryWalk() =>
        FloorLayouts.Of(Host.Tables, Host.Tables.Get<MasterDungeonInfo>().Find(Gallery)!, 1)!.FastestWalk;

    static PosInfo Positions(params (int Pos, int Count)[] enemies) => new()
    {
        SPT = [new PosCount { POS = 11, CNT = 2 }],
        GIM = [],
        ENS = [.. enemies.Select(enemy => new PosCount { POS = enemy.Pos, CNT = enemy.Count })],
    };

    [Fact]
    public void A_follower_enters_the_floor_that_its_room_built_and_finds_the_same_spots()
    {
        var (host, guest) = InOneRoom();
        guest.Refused(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 });

        host.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        host.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1, Positions((101, 2), (201, 1))) });
        var floors = new[] { host, guest }.Select(member => member.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 }).API!).ToList();

        Assert.Equal(WireCodec.Encode(floors[0].DGN), WireCodec.Encode(floors[1].DGN));
        Assert.Equal([701, 701, 3201, 4101], floors[0].DGN.ENS!.Select(enemy => enemy.DF));
        Assert.Equal(3, floors[0].DGN.SPT!.Length);
        Assert.Equal(1, floors[0].REACH_FLR_MAX);
        Assert.Equal((Gallery, 1), (Host.Stored(guest.Profile).Exploration().Dungeon, Host.Stored(guest.Profile).Exploration().Floor));
    }

    /// <summary>
    /// A generated floor's gathering point gives what it looks like, as one on the field does: the gallery's mushrooms, rocks and herbs
    /// stand at positions of their own in its tiles.
    /// </summary>
    [Fact]
    public void A_generated_floors_gathering_points_give_what_they_look_like()
    {
        var (host, _) = InOneRoom();
        (int Position, Game_Spawner_Item.eSpawnItemKind Look)[] points =
            [(11, Game_Spawner_Item.eSpawnItemKind.Kinoko), (12, Game_Spawner_Item.eSpawnItemKind.Stone), (13, Game_Spawner_Item.eSpawnItemKind.Grass)];
        var bounds = FloorLayouts.Of(Host.Tables, Host.Tables.Get<MasterDungeonInfo>().Find(Gallery)!, 1)!;
        var laid = new PosInfo
        {
            SPT = [.. points.Select(point => new PosCount { POS = point.Position, CNT = bounds.MostAt(SpotKind.Pickup, point.Position) })],
            GIM = [],
            ENS = [],
        };
        Assert.All(laid.SPT, count => Assert.True(count.CNT > 0, $"The gallery has no gathering point at {count.POS}."));
        host.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        host.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1, laid) });
        var spots = host.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 }).API!.DGN.SPT!;

        var wrong = new List<string>();
        foreach (var spot in spots)
        {
            Host.Clock.Advance(TimeSpan.FromSeconds(2));
            var look = points.Single(point => point.Position == spot.POS).Look;
            foreach (var item in host.Ask(new APIExploreDungeonSpotPick { SpotID = spot.NO }).INV_ADD!.RCK!.Select(item => Host.Tables.Items.Find(item.DF)!))
                if (!GatheringYields.Fits(look, item.GEN))
                    wrong.Add($"a {look} point gave {item.NAME}");
        }
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// <summary>
    /// What the room has built stays: another member who opens the dungeon again finds its floors, and one who builds a floor on which
    /// a member stands, or which a member has built and is on its way down to, finds the room's; a floor that nobody is on or bound for
    /// is built anew, as a client builds it then.
    /// </summary>
    [Fact]
    public void A_member_neither_wipes_nor_replaces_the_floors_that_the_room_holds_and_a_floor_left_by_all_is_built_anew()
    {
        var (host, guest) = InOneRoom();
        int[] Enter(WorldClient member, int floor) =>
            [.. member.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = floor }).API!.DGN.ENS!.Select(enemy => enemy.DF)];
        void Build(WorldClient member, int floor, params (int, int)[] enemies) =>
            member.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = floor, PosInfo = Laid(Gallery, floor, Positions(enemies)) });

        host.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        Build(host, 1, (101, 2), (201, 1));
        guest.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        Assert.Equal([701, 701, 3201, 4101], Enter(host, 1));
        Build(guest, 1, (301, 1));
        Assert.Equal([701, 701, 3201, 4101], Enter(guest, 1));

        Build(host, 2, (101, 2));
        Build(guest, 2, (201, 1));
        RunToTheGoal();
        Assert.Equal([701, 701, 4101], Enter(host, 2));

        Enter(host, 1);
        Build(guest, 2, (201, 1));
        Assert.Equal([3201, 4101], Enter(guest, 2));
    }

    /// <summary>
    /// A player goes down no further than one floor below the deepest it has reached, though back to any it has reached, and follows
    /// a member of its room onto the floor where that member stands.
    /// </summary>
    [Fact]
    public void A_floor_is_entered_one_below_the_deepest_reached_or_where_a_member_of_the_room_stands()
    {
        var (host, guest) = InOneRoom();
        host.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        foreach (var floor in new[] { 1, 2, 3, 4 })
            host.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = floor, PosInfo = Laid(Gallery, floor, Positions()) });

        Assert.Equal("還不能前往這一層。", host.Refused(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 3 }));
        var reached = new[] { 1, 2, 1 }.Select(floor =>
        {
            RunToTheGoal();
            return host.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = floor }).API!.REACH_FLR_MAX;
        }).ToList();
        Assert.Equal([1, 2, 2], reached);
        host.Refused(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 4 });
        guest.Refused(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 2 });

        host.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 2 });
        Assert.Equal(2, guest.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 2 }).API!.REACH_FLR_MAX);
        var info = host.Ask(new APIExploreDungeonInfo { DungeonID = Gallery }).API!;
        Assert.Equal((2, 0), (info.REACH_FLR_MAX, info.WPT!.Length));
    }

    /// <summary>
    /// A client of one's own builds each next floor and enters it at once, to reach the last floor and the hard part in no time: a floor
    /// deeper than any reached opens only from the one above it, left or stood on, once the run across that floor to its goal could
    /// have been made, and never from the dungeon's mouth or a floor further up.
    /// </summary>
    [Fact]
    public void A_new_floor_opens_only_from_the_one_above_once_the_run_to_its_goal_could_have_been_made()
    {
        var (host, _) = InOneRoom();
        host.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        foreach (var floor in new[] { 1, 2, 3 })
            host.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = floor, PosInfo = Laid(Gallery, floor, Positions()) });
        var walk = GalleryWalk();
        Assert.True(walk >= TimeSpan.FromSeconds(1), $"the gallery's run to its goal is {walk}");
        APIExploreDungeonFloorEnter Down(int floor) => new() { DungeonID = Gallery, Floor = floor };

        host.Ask(Down(1));
        Assert.Equal("還不能前往這一層。", host.Refused(Down(2)));
        host.Ask(new APIExploreDungeonFloorLeave { DungeonID = Gallery, Floor = 1 });
        host.Refused(Down(2));
        host.Ask(Down(1));
        Host.Clock.Advance(walk);
        // The client leaves the floor it stands on before it enters the next, and the time it stood there goes with it.
        host.Ask(new APIExploreDungeonFloorLeave { DungeonID = Gallery, Floor = 1 });
        Host.Clock.Advance(walk);
        Assert.Equal(2, host.Ask(Down(2)).API!.REACH_FLR_MAX);

        // The next floor is reached from the floor above only, however long the player has been in the dungeon.
        host.Ask(Down(1));
        Host.Clock.Advance(walk * 10);
        host.Refused(Down(3));
        host.Ask(new APIExploreDungeonLeave { DungeonID = Gallery });
        host.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        Host.Clock.Advance(walk * 10);
        host.Refused(Down(3));
        Assert.Equal(2, Host.Stored(host.Profile).State<DungeonProgress>().Of(Gallery).ReachedMax);
    }

    /// <summary>A client of one's own opens a dungeon whose mouth is on another area's field: only its own area's field leads in.</summary>
    [Fact]
    public void A_dungeon_opens_only_from_the_field_of_its_own_area()
    {
        var (host, _) = InOneRoom();
        Assert.Equal("這個迷宮不在這個領區。", host.Refused(new APIExploreDungeonCreate { DungeonID = Tube }));
        host.Refused(new APIExploreDungeonFloorCreate { DungeonID = Tube, Floor = 2, PosInfo = Laid(Tube, 2, Positions((101, 2))) });
        host.Refused(new APIExploreDungeonFloorEnter { DungeonID = Tube, Floor = 2 });
        Assert.Equal(0, Host.Stored(host.Profile).Exploration().Dungeon);

        host.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
    }

    // The shrine's scene on the ember trail leads down into the galleries, whose own mouth is on the meadow.
    [Fact]
    public void A_dungeon_opens_where_a_scene_of_the_field_leads_down_into_it()
    {
        var (host, _) = InOneRoom(area: 4);
        host.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        Assert.Equal(Gallery, Host.Stored(host.Profile).Exploration().Dungeon);
    }

    // The floor's own rows say who lives there and when things show, whatever the client counted; a dungeon built of parts is
    // told those hours as they are.
    [Fact]
    public void A_floor_built_by_hand_has_the_spots_of_its_stage_with_their_hours_dwellers_and_tools()
    {
        var (host, _) = InOneRoom(area: 4);
        host.Ask(new APIExploreDungeonCreate { DungeonID = Tube });
        host.Ask(new APIExploreDungeonFloorCreate { DungeonID = Tube, Floor = 1, PosInfo = Laid(Tube, 1, Positions()) });
        host.Ask(new APIExploreDungeonFloorEnter { DungeonID = Tube, Floor = 1 });
        host.Ask(new APIExploreDungeonFloorCreate { DungeonID = Tube, Floor = 2, PosInfo = Laid(Tube, 2, Positions((101, 2))) });
        var floor = host.Ask(new APIExploreDungeonFloorEnter { DungeonID = Tube, Floor = 2 }).API!.DGN;

        Assert.Equal([(301, 26)], floor.ENS!.Select(enemy => (enemy.DF, enemy.LV)));
        Assert.Equal(4, floor.SPT!.Length);
        Assert.All(floor.SPT, spot => Assert.Equal(spot.NO, spot.POS));
        var byNight = Assert.Single(floor.SPT, spot => spot.OC_12 == 0);
        Assert.Equal((1, 1), (byNight.OC_00, byNight.OC_22));
        var spots = Host.Stored(host.Profile).Exploration().FloorSpots!;
        Assert.Contains(Pickaxe, spots.Single(spot => spot.Number == byNight.NO).Tools);
    }

    [Fact]
    public void The_last_normal_floor_unlocks_the_hard_floors_below_it_once_and_the_last_to_leave_closes_the_dungeon()
    {
        var (host, guest) = InOneRoom();
        host.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        Assert.Equal(-1, host.Ask(new APIExploreDungeonInfo { DungeonID = Gallery }).API!.DTY!.Single(difficulty => difficulty.NO == 2).ULK);
        foreach (var floor in new[] { 1, 2, 3, 4 })
            host.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = floor, PosInfo = Laid(Gallery, floor, Positions()) });
        foreach (var floor in new[] { 1, 2 })
        {
            RunToTheGoal();
            Assert.Empty(host.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = floor }).API!.ULK!);
        }
        host.Refused(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 4 });

        RunToTheGoal();
        var third = host.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 3 }).API!;
        Assert.Equal(1, third.DTY);
        Assert.Equal([2], third.ULK!.Select(unlock => unlock.DTY));
        Assert.Empty(host.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 3 }).API!.ULK!);
        Assert.Equal(1, host.Ask(new APIExploreDungeonInfo { DungeonID = Gallery }).API!.DTY!.Single(difficulty => difficulty.NO == 2).ULK);
        RunToTheGoal();
        var fourth = host.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 4 }).API!;
        Assert.Equal((2, 0), (fourth.DTY, fourth.ULK!.Length));
        Assert.Equal(2, host.Ask(new APIExploreDungeonFloorReload { DungeonID = Gallery, Floor = 4 }).API!.DTY);

        guest.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 });
        host.Ask(new APIExploreDungeonFloorLeave { DungeonID = Gallery, Floor = 4 });
        host.Ask(new APIExploreDungeonLeave { DungeonID = Gallery });
        guest.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 });
        guest.Ask(new APIExploreDungeonLeave { DungeonID = Gallery });
        host.Refused(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 3 });
    }

    // The gallery's first flow: six to nine cells of which seven are rooms, each with at most one patch of caps (11), and passages
    // that hold nothing; so one floor has at most seven spawners at 11 and none at 99.
    [Theory]
    [InlineData(11, 7, true)]
    [InlineData(11, 8, false)]
    [InlineData(99, 1, false)]
    public void A_floor_holds_no_more_than_the_dungeons_own_template_can_lay_out(int position, int count, bool taken)
    {
        var (host, _) = InOneRoom();
        host.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        var positions = new PosInfo { SPT = [new PosCount { POS = position, CNT = count }], GIM = [], ENS = [] };
        var create = new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1, positions) };
        var laid = Laid(Gallery, 1) is var least ? least.SPT!.Concat(least.ENS!).Sum(each => each.CNT) : 0;

        if (taken)
            host.Ask(create);
        else
            host.Refused(create);
        Assert.Equal(taken ? count + laid : 0, Host.Read(world => DungeonFloors.Of(world).All().SelectMany(opened => opened.Floors.Values)
            .Sum(spots => spots.Count)));
    }

    /// <summary>
    /// Every floor that the gallery's layout makes has the pickup of its start (13) and the enemy of its goal (301): a floor built with no
    /// spots, or without either, once stood as the client named it.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("no pickup at the start")]
    [InlineData("no enemy at the goal")]
    public void A_generated_floor_that_lacks_what_every_floor_of_its_layout_has_is_refused(string lacking)
    {
        var (host, _) = InOneRoom();
        host.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        var laid = Laid(Gallery, 1);
        Assert.Equal([13], laid.SPT!.Select(each => each.POS));
        Assert.Equal([301], laid.ENS!.Select(each => each.POS));
        var floor = lacking switch
        {
            "nothing" => new PosInfo { SPT = [], GIM = [], ENS = [] },
            "no pickup at the start" => new PosInfo { SPT = [new PosCount { POS = 11, CNT = 2 }], GIM = [], ENS = laid.ENS },
            _ => new PosInfo { SPT = laid.SPT, GIM = [], ENS = [new PosCount { POS = 101, CNT = 2 }] },
        };

        Assert.Equal(FloorLayouts.LacksSpots, host.Refused(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = floor }));
        host.Refused(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 });
        host.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1, floor) });
        Assert.Contains(host.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 }).API!.DGN.ENS!, enemy => enemy.DF == 4101);
    }

    // A small request that names one position again and again, each entry within its own count, once made 100,000 spots.
    [Fact]
    public void A_position_named_many_times_counts_once_and_a_flood_of_entries_builds_nothing()
    {
        var (host, _) = InOneRoom();
        host.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        var flood = new PosInfo { SPT = [.. Enumerable.Repeat(new PosCount { POS = 11, CNT = 50 }, 2000)], GIM = [], ENS = [] };
        var split = new PosInfo { SPT = [.. Enumerable.Repeat(new PosCount { POS = 11, CNT = 4 }, 2)], GIM = [], ENS = [] };

        host.Refused(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1, flood) });
        host.Refused(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 2, PosInfo = Laid(Gallery, 2, split) });
        host.Refused(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 });
        Assert.Empty(Host.Read(world => DungeonFloors.Of(world).All().SelectMany(opened => opened.Floors.Values)));
    }

    // The galleries open from the meadow and from the ember trail: a floor's spot is one spot whichever way the player came down.
    [Fact]
    public void A_floors_spot_spent_from_one_field_stays_spent_when_the_floor_is_entered_from_the_other()
    {
        var client = Play(Save.Late);
        var floor = new PosInfo { SPT = [new PosCount { POS = 11, CNT = 2 }], GIM = [], ENS = [] };
        int Enter(int area)
        {
            var room = client.Ask(new APIExploreRoomCreate { RoomName = $"down from {area}", FieldID = area }).API!.RID;
            client.Ask(new APIExploreFieldEnter2 { RoomID = room });
            client.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
            client.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1, floor) });
            return client.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 }).API!.DGN.SPT![0].NO;
        }

        var spot = Enter(1);
        client.Ask(new APIExploreDungeonSpotPick { SpotID = spot });
        client.Ask(new APIExploreRoomLeave());

        Assert.Equal(spot, Enter(4));
        Assert.Equal("這裡已經採集過了。", client.Refused(new APIExploreDungeonSpotPick { SpotID = spot }));
    }

    /// <summary>
    /// A generated floor's enemy keeps its number, and so the time at which it comes back, however many pickups the floor is built with
    /// again: numbered on from the pickups that the client named, an enemy used up came back at once under the next number.
    /// </summary>
    [Fact]
    public void An_enemy_used_up_on_a_generated_floor_pays_nothing_when_the_floor_is_built_again_with_more_pickups()
    {
        var client = Play(Save.Early);
        client.Ask(new APIExploreFieldEnter2 { RoomID = client.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = 1 }).API!.RID });
        client.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        (int Spot, int Ether) Fight(int pickups, params (int Pos, int Count)[] enemies)
        {
            var positions = Positions(enemies);
            positions.SPT = pickups == 0 ? [] : [new PosCount { POS = 11, CNT = pickups }];
            client.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1, positions) });
            var enemy = client.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 }).API!.DGN.ENS!.Last();
            var foes = client.Ask(new APIExploreDungeonBattleStart { BattleID = enemy.NO }).API!.ENM;
            Host.Clock.Advance(BattleEndActions.FastestBattle);
            var won = client.Ask(new APIExploreDungeonBattleFinish
                { BattleID = enemy.NO, KillEnemy = [.. foes.Select(foe => foe.NO)], UseItem = [], UseSkillList = [] }).API!;
            client.Ask(new APIExploreDungeonFloorLeave { DungeonID = Gallery });
            return (enemy.NO, won.AET);
        }

        var (spot, ether) = Fight(0, (101, 1));
        Assert.True(ether > 0);
        foreach (var pickups in new[] { 0, 1, 2 })
            Assert.Equal((spot, 0), Fight(pickups, (101, 1)));
        // The floor's other enemy is a spot of its own, which pays.
        Assert.True(Fight(2, (101, 2)).Ether > 0);
    }

    [Fact]
    public void A_way_point_is_paid_for_once_on_the_floor_where_one_stands()
    {
        var (host, _) = InOneRoom();
        host.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        host.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 2, PosInfo = Laid(Gallery, 2, Positions()) });
        host.Refused(new APIExploreDungeonFloorStamp { DungeonID = Gallery, Floor = 2 });
        host.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1, Positions()) });
        host.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 });
        RunToTheGoal();
        host.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 2 });
        var ether = Host.Stored(host.Profile).Wallet[EWealthKind.eETHER];

        host.Ask(new APIExploreDungeonFloorStamp { DungeonID = Gallery, Floor = 2 });
        host.Ask(new APIExploreDungeonFloorStamp { DungeonID = Gallery, Floor = 2 });

        Assert.Equal(ether - 100, Host.Stored(host.Profile).Wallet[EWealthKind.eETHER]);
        Assert.Equal(1, host.Ask(new APIExploreDungeonFloorInfo { DungeonID = Gallery, Floor = 2 }).API!.OPN);
        Assert.Equal([2], host.Ask(new APIExploreDungeonInfo { DungeonID = Gallery }).API!.WPT!.Select(point => point.FLR));
    }

    // Outside a dungeon the user's own dungeon and floor are 0, which a request must not be able to name.
    [Fact]
    public void Outside_a_dungeon_no_way_point_is_sold_and_no_floor_or_dungeon_is_left()
    {
        var (host, _) = InOneRoom();
        var before = Host.Stored(host.Profile);

        host.Refused(new APIExploreDungeonFloorStamp { DungeonID = 0, Floor = 0 });
        host.Refused(new APIExploreDungeonFloorLeave { DungeonID = 0, Floor = 0 });
        host.Refused(new APIExploreDungeonLeave { DungeonID = 0 });
        host.Refused(new APIExploreDungeonFloorReload { DungeonID = 0, Floor = 0 });

        var after = Host.Stored(host.Profile);
        Assert.Equal(before.Wallet[EWealthKind.eETHER], after.Wallet[EWealthKind.eETHER]);
        Assert.Null(after.Exploration().FloorSpots);
        Assert.Equal(before.Exploration().Room, after.Exploration().Room);
    }

    [Fact]
    public void The_inn_charges_only_in_the_town_that_was_opened_and_a_player_who_cannot_pay_is_refused()
    {
        var (host, _) = InOneRoom();
        host.Refused(new APIExploreVillageHeal { TownID = 1 });
        var inn = Host.Tables.Economy.InnPrice;
        Assert.Equal(inn, host.Ask(new APIExploreVillageInfo { TownID = 1 }).API!.CNT);
        var call = Host.Stored(host.Profile).Wallet[EWealthKind.eCALL];

        Assert.Equal(1, host.Ask(new APIExploreVillageHeal { TownID = 1 }).API!.HEAL);
        Assert.Equal(call - inn, Host.Stored(host.Profile).Wallet[EWealthKind.eCALL]);
        host.Refused(new APIExploreVillageHeal { TownID = 2 });
        host.Refused(new APIExploreVillageInfo { TownID = 77 });

        Host.Change(host.Profile, user => user.Charge(EWealthKind.eCALL, user.Wallet[EWealthKind.eCALL]));
        host.Refused(new APIExploreVillageHeal { TownID = 1 });
    }

    /// <summary>
    /// A spot keeps what it holds for as long as its time runs, its enemy and its draw together: building the floor again with another
    /// enemy there shows and brings the first one, with its company and chests, so that no building again chooses which enemy the spot's
    /// dice fall to; once the time has run, the other enemy stands there, drawn afresh.
    /// </summary>
    [Fact]
    public void Building_a_floor_again_draws_nothing_afresh_at_its_spots_nor_puts_another_enemy_to_their_draw()
    {
        var (host, _) = InOneRoom();
        host.Ask(new APIExploreDungeonCreate { DungeonID = Gallery });
        var positions = Host.Read(world => FloorLayouts.Of(world.Tables, world.Tables.Get<MasterDungeonInfo>().Find(Gallery)!, 1)!.Most
            .Where(most => most.Key.Kind == SpotKind.Enemy && most.Value > 0).Select(most => most.Key.Position).Order().ToList());
        var (home, away) = (positions[0], positions.First(position => position / 100 != positions[0] / 100));

        (int Shown, string Met) Meet(int position)
        {
            host.Ask(new APIExploreDungeonFloorCreate { DungeonID = Gallery, Floor = 1, PosInfo = Laid(Gallery, 1, Positions((position, 1))) });
            var enemy = host.Ask(new APIExploreDungeonFloorEnter { DungeonID = Gallery, Floor = 1 }).API!.DGN.ENS!.First();
            var met = host.Ask(new APIExploreDungeonBattleStart { BattleID = enemy.NO }).API!.ENM;
            host.Ask(new APIExploreDungeonBattleEscape { BattleID = enemy.NO, UseItem = [] });
            return (enemy.DF, string.Join(",", met.Select(foe => $"{foe.DF}:{foe.DR}")));
        }

        var first = Meet(home);
        Assert.Equal(first.Shown, int.Parse(first.Met.Split(':')[0]));
        for (var i = 0; i < 40; i++)
        {
            // A second a try, as a player who plays on earns back the turns that it spends.
            Host.Clock.Advance(TimeSpan.FromSeconds(1));
            Assert.Equal((first, first), (Meet(away), Meet(home)));
        }

        Host.Clock.Advance(SpotRules.RespawnTime(SpotKind.Enemy));
        var other = Meet(away);
        Assert.NotEqual(first.Shown, other.Shown);
        Assert.Equal(other.Shown, int.Parse(other.Met.Split(':')[0]));
    }
}
