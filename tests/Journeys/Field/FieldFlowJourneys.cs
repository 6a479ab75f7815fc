/*
 * Sends players into, across and out of areas and compares what the client does with what the
 * world has stored. A test settles a player in a field with Travel, or sends it off with SetOut
 * where the usual arrival is held up or fails, then brings the trouble about through
 * World.Switches, the relay or a stage that does not exist. Code given to InGame runs against that
 * player's own static managers. Warps are put round the standing player by StepIntoWarp, and the
 * spawner tests replace the running stage's rows with their own and let some frames pass for the
 * manager to act on them.
 */
using Greenvine.Game.Spawner;

namespace Greenvine.Journeys;

/// <summary>The ways into, across and out of an area, and what happens when one of them fails.</summary>
public sealed class FieldFlowJourneys : Journey
{
    const string EnterPath = "explore/field/Enter2";

    [Fact]
    public void A_warp_keeps_the_room_and_asks_the_server_only_when_the_stage_changes()
    {
        var player = Enter().Travel(1);
        var room = player.Stored.Exploration().Room;
        Assert.Equal(eMusicID.Map_Prairie_Noon, player.InGame(() => Sound_Manager.GetInst().GetPlayMusicID()));
        // The list in hand is the one the world writes to, so it fills as requests come. It is set
        // after the first arrival, so the requests of that journey are not in it.
        var requests = player.World.Switches.RequestLog = [];

        // Travelling to the stage the player is already on must stay within the client; the log is
        // checked before the next step can write to it.
        player.Travel(1, stage: 1);
        Assert.Empty(requests);

        // The player already stands in a field when the volume is made, so a few frames go by
        // before the new one is awaited.
        StepIntoWarp(player, area: 1, stage: 2).Frames(5).ReachField();
        Assert.Contains(requests, path => path.Contains("field/Reload"));
        Assert.Equal(2, player.InGame(() => Game_MapArea_Base.Current!.GetStageID()));
        // The stage has changed, but the stored room must be the one noted at the start: a reload
        // is not a new entry.
        Assert.Equal(room, player.Stored.Exploration().Room);
        Assert.InRange(player.InGame(() => Vector3.Distance(Hero.Position, Game_Manager.GetInst()!.GetRootTransform()!.Position)), 0, 6);
    }

    [Fact]
    public void A_warp_without_a_stage_asks_and_leads_home()
    {
        var player = Enter().Travel(1);

        // A stage of -1 names no target, and the warp then offers the way home, whatever area it
        // is given.
        StepIntoWarp(player, area: 1, stage: -1).Sees("返回皇家學園嗎？").Tap("確定").ReachAcademy();

        Assert.Equal(0, player.Stored.Exploration().Room);
    }

    [Fact]
    public void A_warp_to_an_area_for_groups_asks_first_says_so_and_leads_there_in_multiplayer_mode()
    {
        var player = Enter().Travel(1);

        StepIntoWarp(player, area: 4, stage: 1).Sees("前往其它領區嗎？").Sees("多人模式").Tap("取消").StopsSeeing("前往其它領區嗎？");
        // Cancelling must leave no jump waiting, or the player would be carried off later without
        // having agreed.
        Assert.False(player.InGame(() => Game_MA_GateManager.IsExistRequest()));

        // Asked again, as when the player steps back in.
        player.InGame(() => Game_MapArea_Base.Current!.Owner.Find("Warp")!.Get<Game_MA_AreaChanger_Warp>()!.AreaChange());
        player.Sees("前往其它領區嗎？").Tap("確定").ReachField();
        // The multiplayer mode comes from accepting this warp: the test has asked for no mode
        // itself, unlike those that call SetMultiRequest.
        Assert.Equal((4, true), player.InGame(() => (Game_Manager.AreaID, RealtimeView_MultiPlay.IsMultiMode)));
        Assert.Equal(1, player.InGame(() => Preferences.GetInt("MapMulti")));
    }

    [Fact]
    public void The_upper_meadows_western_branch_leads_past_its_sign_into_the_glowcap_wood_which_it_opens()
    {
        var player = Enter(Save.Early).Travel(1, stage: 2);
        // Checked beforehand, so that finding area 3 unlocked at the end shows that this walk
        // opened it.
        Assert.DoesNotContain(3, player.Stored.Unlocks.Areas);

        player.Walk(2, -14).Walk(-4, -4).Walk(-14, 0);
        // What goes on by the branch can hold the player a moment; the walk goes on once the player may move.
        player.Until(() => player.InGame(() => Game_Chara_MA_Player.GetInst()!.IsEnableAction_Move()), "the way to be clear", 30);
        player.Walk(-20, 12.5f).Sees("往蕈光森林");
        player.Walk(-23.8f, 14.6f).Sees("前往其它領區嗎？").Tap("確定").ReachField();

        Assert.Equal(3, player.InGame(() => Game_Manager.AreaID));
        Assert.Contains(3, player.Stored.Unlocks.Areas);
    }

    [Fact]
    public void An_overfull_bag_bars_the_way_to_another_area()
    {
        var player = Enter();
        // The bag is shrunk before the first journey, which still succeeds; it is the warp from
        // area 1 to area 2 that is barred.
        player.World.Change(player.Profile, user => user.Inventory.BagSize = 1);

        StepIntoWarp(player.Travel(1), area: 2, stage: 1).Sees("背包內的物品已超過上限。");

        Assert.False(player.InGame(() => Game_MA_GateManager.IsExistRequest()));
    }

    [Fact]
    public void Two_players_share_one_room_and_see_each_other()
    {
        Player[] players = [Enter(), Playtest.Player(2).Enter()];

        // The mode is asked for before setting out, since the room is settled on the way in. With
        // store: false the request is made without storing the choice.
        foreach (var player in players)
            player.InGame(() => Game_MA_GateManager.SetMultiRequest(true, store: false)).Travel(1);

        Assert.Equal(players[0].Stored.Exploration().Room, players[1].Stored.Exploration().Room);
        // Two characters are awaited on each screen, one for each player, so that the copy looked
        // up below exists.
        foreach (var player in players)
            player.Until(() => player.InGame(() => Scenes.FindAll<Game_Chara_MA_MultiPlay>().Count) == 2, "the other's character");

        // One walks off and the other sees the copy follow; both keep one clock.
        var (watcher, walker) = (players[0], players[1]);
        // The ID is read in the walker's client, because PlayerID is static there and would name
        // the watcher if read on the other side.
        var walkerId = walker.InGame(() => RealtimeView_MultiPlay.PlayerID);
        var there = walker.Walk(-2, -8).InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position);
        // Height is flattened out, so only the distance over the ground counts. The copy may lag
        // behind, hence the poll and the 0.6 units allowed.
        watcher.Until(() => (watcher.InGame(() => RealtimeView_MultiPlay.CharaList[walkerId].CharaMA!.Owner.Position) - there)
            .WithY(0).Length() < 0.6f, "the walker's copy to arrive", 5);
        static float Clock() => Game_Sunlight_TimeManager.DayTime;
        // One unit of the clock is four minutes of the day, at 15 units to the hour, so the two
        // clients may differ by that much either way.
        Assert.InRange(watcher.InGame(Clock) - walker.InGame(Clock), -1, 1);
    }

    [Fact]
    public void After_a_long_cut_of_the_relay_single_mode_goes_on_at_the_same_place()
    {
        static Vector3 Place() => Game_Chara_MA_Player.GetInst()!.Owner.Position;
        var player = Enter();
        var spawn = player.InGame(() => Game_MA_GateManager.SetMultiRequest(true, store: false)).Travel(1).InGame(Place);
        var place = player.Walk(-2, -8).InGame(Place);
        // The player must be well away from the arrival point before the cut. Otherwise being put
        // back at the spawn would pass for going on at the same place.
        Assert.True(player.InGame(() => RealtimeView_MultiPlay.IsMultiMode) && (place - spawn).WithY(0).Length() > 2);

        var relay = Playtest.World.Service<RoomRelay>();
        // Refusing comes before cutting, so that the client cannot simply connect again and must
        // ask which mode to go on in.
        relay.IsRefusing = true;
        relay.Cut(player.Stored.Id);
        player.Sees("建立哪種模式的房間？").Tap("單人模式").Seconds(1).ReachField();

        Assert.False(player.InGame(() => RealtimeView_MultiPlay.IsMultiMode));
        Assert.True((player.InGame(Place) - place).WithY(0).Length() < 0.5f);
    }

    [Fact]
    public void A_member_does_not_wait_for_ever_on_a_room_that_is_never_registered()
    {
        var (creator, member) = (Enter(), Playtest.Player(2).Enter());
        // The creator has a room name long before the world has registered the room. Five minutes
        // outlast the member's wait, so the member has to give up by itself.
        creator.World.Switches.Delay("explore/room/Create", TimeSpan.FromMinutes(5));

        // SetOut and a fixed wait take the place of Travel, because the creator cannot arrive
        // while its room is held up. Four seconds are given for the room's name to exist.
        creator.InGame(() => Game_MA_GateManager.SetMultiRequest(true, store: false)).SetOut(1).Seconds(4);
        var room = creator.InGame(() => RealtimeManager.Instance.GetLatestRoomName());
        member.InGame(() => Game_MA_GateManager.SetMultiRequest(true, store: false)).SetOut(1);
        // The member is pointed at the creator's room by name, so it waits on that room and does
        // not make one of its own.
        member.InGame(() => Game_MA_GateManager.RequestJump(1, 1, 0, room));

        member.Sees("請重新建立房間。");
    }

    [Fact]
    public void A_refused_entry_offers_another_room()
    {
        var player = Enter();
        // The refusal covers the first attempt; the second, after 確定, goes through, which is how
        // the test can end in the field.
        player.World.Switches.Refuse(EnterPath, message: "客滿");

        player.SetOut(1).Sees("客滿").Tap("確認").Sees("重新進入其它房間嗎？").Tap("確定").ReachField();

        Assert.Equal(1, player.Stored.Exploration().Area);
    }

    [Fact]
    public void The_academy_is_reached_though_leaving_is_always_refused()
    {
        var player = Enter().Travel(1);
        // A hundred refusals are more than the client will use up, so no later attempt can succeed
        // and hide a client that keeps asking.
        player.World.Switches.Refuse("explore/room/Leave", times: 100);
        var requests = player.World.Switches.RequestLog = [];

        player.InGame(() => Game_MA_GateManager.RequestAcademy()).ReachAcademy();

        // The refused leave is sent once more, and no further.
        Assert.Equal(2, requests.Count(path => path.EndsWith("room/Leave", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The list of requests that lead here is of no interest: stage 77 has no map, so SetOut is
    /// used, as Travel would wait for a field that does not come.
    /// </summary>
    [Fact]
    public void A_stage_that_does_not_exist_leads_back_to_the_academy() =>
        Enter().SetOut(1, stage: 77).Sees("讀取地圖失敗。").Tap("確認").ReachAcademy();

    [Fact]
    public void A_spawn_list_that_never_arrives_leads_back_to_the_academy()
    {
        // The player is settled in a real field first, so the failure comes from the spawn list
        // alone and not from a missing map.
        var player = Enter().Travel(1);

        // The world has no list for this stage, not even after the versions are fetched again.
        player.InGame(() => Game_Spawner_Manager.GetInst()!.StartLoadSpawner(1, 77, dungeon: false));

        player.Sees("讀取地圖失敗。").Tap("確認").ReachAcademy();
    }

    [Fact]
    public void Evening_brings_its_colours_and_music_and_rain_comes_and_goes()
    {
        var player = Enter().Travel(1);

        // The evening chime sounds once, as the clock strikes six.
        player.InGame(() => { Game_Sunlight_TimeManager.DayTime = 17.9f * 15; }).Frames(2);
        // The chimes are counted just before six, at 17.9 * 15 = 268.5, and again one frame after
        // the clock is set to 18 * 15 = 270. The difference of one is what counts, whatever else
        // is sounding.
        var before = player.InGame(EveningChimes);
        player.InGame(() => { Game_Sunlight_TimeManager.DayTime = 18 * 15; }).Frames(1);
        Assert.Equal(before + 1, player.InGame(EveningChimes));

        // 330 / 15 is ten in the evening, well past the change to the night's tune.
        player.InGame(() => { Game_Sunlight_TimeManager.DayTime = 330; }).Seconds(2);
        Assert.Equal(eMusicID.Map_Prairie_Night, player.InGame(() => Sound_Manager.GetInst().GetPlayMusicID()));
        Assert.InRange(player.InGame(() => Scenes.Find<CameraColorControl>()!.red_R), 1, 60);

        player.InGame(() => { Game_Sunlight_FilterManager.RainTime = 6; });
        // The weathers are awaited one after the other, so their order is checked as well: rain,
        // the time after it, then sun.
        foreach (var weather in new[] { eWeather.Rain, eWeather.AfterRain, eWeather.Sun })
            player.Until(() => player.InGame(() => Game_Sunlight_FilterManager.CurrentWeather) == weather, $"{weather}");
    }

    [Fact]
    public void The_map_tune_resumes_where_it_was_left_and_gives_way_to_a_volumes_tune_while_the_player_is_inside()
    {
        static (eMusicID, float) Playing() => (Sound_Manager.GetInst().GetPlayMusicID(), Sound_Manager.GetInst().GetNowMusicTime());
        // Three seconds let the tune get past the two asked for below; near its beginning,
        // resuming could not be told from starting again.
        var player = Enter().Travel(1).Seconds(3);
        var (tune, leftAt) = player.InGame(Playing);
        Assert.True(tune == eMusicID.Map_Prairie_Noon && leftAt > 2, $"{tune} at {leftAt}");

        // A battle switches the field's music off and plays its own.
        player.InGame(() =>
        {
            MapMusicManager.Instance!.SetEnable(false);
            Sound_Manager.GetInst().PlayMusic(eMusicID.Battle_Normal);
        }).Seconds(2);
        // The battle's tune fades out before the map's comes in.
        player.InGame(() => MapMusicManager.Instance!.SetEnable(true)).Seconds(1.5f);
        var (back, from) = player.InGame(Playing);
        Assert.Equal(eMusicID.Map_Prairie_Noon, back);
        // Suppose the tune was left at 3 seconds. Resumed, it stands between 3 and 4.5; started
        // again it would be at 1.5 at most, and had it run on unheard through the battle it would
        // be near 6.5. Both fall outside the range.
        Assert.InRange(from, leftAt, leftAt + 1.5f);

        player.InGame(() => MapMusicManager.Instance!.Request(eMusicID.Town_Village)).Frames(2);
        Assert.Equal(eMusicID.Town_Village, player.InGame(Playing).Item1);
        // Asking for None takes the volume's tune back, as when the player steps out of it, and
        // the map's own tune returns.
        player.InGame(() => MapMusicManager.Instance!.Request(eMusicID.None)).Frames(2);
        Assert.Equal(eMusicID.Map_Prairie_Noon, player.InGame(Playing).Item1);
    }

    [Fact]
    public void Rows_appear_within_twenty_units_and_an_unreadable_one_holds_nothing_up()
    {
        var player = Enter().Travel(1);

        player.InGame(() =>
        {
            // The distance is the sum along the two axes, not the straight line. Row 2 lies at
            // (10, 10.5), about 14.5 units off as the crow flies, yet 10 + 10.5 = 20.5 keeps it
            // away, while row 3 at 10 + 9.5 = 19.5 appears.
            SpawnerData Row(int pos, eSpawnerKind kind, float away) =>
                new() { pos = pos, makeKind = kind, makePos = Hero.Position + new Vector3(10, 0, away - 10) };
            // This row is near enough to be placed, but its control tells it to erase what it
            // places, so it must come out switched off and not be missing.
            var erased = Row(4, eSpawnerKind.Prefab, 12);
            (erased.ctrlKind, erased.ctrlExec, erased.ctrlFlag, erased.spawnDgnObj) =
                (eSpawnControlKind.AreaUnlock, eSpawnControlExec.Erase, [1], SceneObject.NewTemplate("Fence"));
            // The stage's own rows are cleared first, so the positions checked below can come from
            // these four alone.
            Game_Spawner_Manager.GetInst()!.ClearSpawner("Test");
            Game_Spawner_Manager.GetInst()!.SpawnerList.AddRange(
                Row(1, eSpawnerKind.Animal, 12), Row(2, eSpawnerKind.Prefab, 20.5f), Row(3, eSpawnerKind.Prefab, 19.5f), erased);
        }).Frames(10);

        // Row 1 is within reach but has no option data to read. It stays without a spawner, and
        // the rows after it in the list are placed all the same.
        Assert.Equal([3, 4], player.InGame(() =>
            Game_Spawner_Manager.GetInst()!.SpawnerList.Where(row => row.spawnScr != null).Select(row => row.pos).ToArray()));
        // The placed object is named by the row's position in eight digits and the template's
        // name; it exists but is not active.
        Assert.False(player.InGame(() => Game_Spawner_Manager.GetInst()!.Owner.FindBelow("00000004_Fence")!.IsActive));
    }

    // Held in the client between two calls, since objects do not cross to the test.
    static (SceneObject? Root, SpawnerData? Placed, int Count) s_held;

    [Fact]
    public void Loading_the_same_stage_again_keeps_its_rows_and_what_they_placed()
    {
        var player = Enter().Travel(1);
        static (SceneObject?, SpawnerData?, int) Held()
        {
            var manager = Game_Spawner_Manager.GetInst()!;
            return (manager.GetSpawnerRoot(), manager.SpawnerList.FirstOrDefault(row => row.spawnScr != null), manager.SpawnerList.Count);
        }

        // At least one row must have placed something before the second load, or there would be
        // nothing to lose.
        Assert.True(player.InGame(() => (s_held = Held()).Placed != null));
        player.InGame(() => Game_Spawner_Manager.GetInst()!.StartLoadSpawner(1, 1))
            .Until(() => player.InGame(() => Game_Spawner_Manager.GetInst()!.IsEndSpawnerInit()), "the list to be loaded again");

        // Compared inside the client, against the root and the row held from before. A list that
        // was thrown away and read again would give the same count but other objects.
        Assert.True(player.InGame(() =>
        {
            var now = Held();
            return now.Item1 == s_held.Root && now.Item2 == s_held.Placed && now.Item3 == s_held.Count && s_held.Placed!.spawnScr != null;
        }));
    }

    [Fact]
    public void A_gathering_point_comes_back_only_out_of_reach_and_the_rooms_rows_never_come_by_distance()
    {
        var player = Enter().Travel(1);
        var goal = new Vector3(-2, 0, -8);
        static SpawnerData Row(int pos, eSpawnerKind kind, Vector3 at, string option = "") =>
            new() { pos = pos, makeKind = kind, makePos = at, optionData = option };

        player.InGame(() =>
        {
            // The point lies as far beyond the start as makes it eighteen steps from the goal.
            var start = Hero.Position.WithY(0);
            var away = start - goal;
            // Scales the way so that its two axes add up to 18. If the start were (4, 8) from the
            // goal, a sum of 12, the point would lie at (6, 12), six steps beyond the start and
            // eighteen from the goal, still within the twenty at which rows appear.
            var point = goal + away / (MathF.Abs(away.X) + MathF.Abs(away.Z)) * 18;
            var manager = Game_Spawner_Manager.GetInst()!;
            manager.ClearSpawner("Test");
            // KILL = 1 marks spot 77 as used up, and the row's no ties it to that spot, so its
            // point must come out already picked.
            Game_Spawner_Manager.SetLatestPickupSpot([new PickupSpot { NO = 77, POS = 1, KILL = 1 }]);
            var gathering = Row(1, eSpawnerKind.Item, point, "2");
            gathering.no = 77;
            var fence = Row(4, eSpawnerKind.Prefab, start + new Vector3(1, 0, 1));
            fence.spawnDgnObj = SceneObject.NewTemplate("Fence");
            // The enemy and the gimmick lie right at the start, at distance zero, so it cannot be
            // distance that keeps them from appearing.
            manager.SpawnerList.AddRange(
                gathering, Row(2, eSpawnerKind.Enemy, start, "1/1/1"), Row(3, eSpawnerKind.Gimmick, start, @"0\0\0\1\1\0\"), fence);
        }).Frames(10);

        static SpawnerData[] Rows() => [.. Game_Spawner_Manager.GetInst()!.SpawnerList];
        // Hidden points are inactive, so they have to be included in the search. The eight-digit
        // prefix picks the point of row 1.
        static Game_Item_PickUp_Base Point() => Scenes.FindAll<Game_Item_PickUp_Base>(includeInactive: true).Single(point => point.Owner.Name.StartsWith("00000001_"));
        Assert.Equal([true, false, false, true], player.InGame(() => Rows().Select(row => row.spawnScr != null).ToArray()));
        Assert.True(player.InGame(() => Point().IsPicked()));

        // The spot comes back while the player stands near: the point stays hidden until the player has walked off.
        player.InGame(() => Game_Spawner_Manager.UpdatePK([new PickupSpot { NO = 77, KILL = 0 }])).Frames(10);
        Assert.True(player.InGame(() => Point().IsPicked()));
        // The fence is destroyed while its row stays in the list, to see whether the walk brings
        // it back.
        player.InGame(() => Scenes.Find("00000004_Fence")!.Destroy());

        player.Walk(goal.X, goal.Z).Frames(5);
        Assert.False(player.InGame(() => Point().IsPicked()));
        Assert.Null(player.InGame(() => Scenes.Find("00000004_Fence")));
        // The range 1..3 takes the second and third rows, the enemy and the gimmick, which have
        // still placed nothing after the walk.
        Assert.Equal([false, false], player.InGame(() => Rows()[1..3].Select(row => row.spawnScr != null).ToArray()));
    }

    [Fact]
    public void An_animal_carries_the_item_of_an_open_spot_and_none_comes_for_a_spot_that_is_used_up()
    {
        var player = Enter().Travel(1);
        player.InGame(() =>
        {
            var manager = Game_Spawner_Manager.GetInst()!;
            manager.ClearSpawner("Test");
            // Spot 81 leaves KILL at 0 and is open, while spot 82 is used up. Each row is tied to
            // its spot by the same no and position.
            Game_Spawner_Manager.SetLatestPickupSpot([new PickupSpot { NO = 81, POS = 7 }, new PickupSpot { NO = 82, POS = 8, KILL = 1 }]);
            SpawnerData Row(int pos, int no, Game_Spawner_Item.eSpawnItemKind kind, float x) => new()
            {
                pos = pos, no = no, makeKind = eSpawnerKind.Item, optionData = ((int)kind).ToString(),
                makePos = Hero.Position + new Vector3(x, 0, 3),
            };
            // Both rows lie five steps from the player, 2 + 3 along the axes, so the spot's state
            // is what decides which animal comes.
            manager.SpawnerList.AddRange(
                Row(7, 81, Game_Spawner_Item.eSpawnItemKind.Mouse, 2), Row(8, 82, Game_Spawner_Item.eSpawnItemKind.Bird, -2));
        }).Frames(10);

        // The animal must also carry the component that drops the item; its mere presence would
        // not show that it holds anything.
        var (carries, bird) = player.InGame(() =>
        {
            var hedgehog = Scenes.Find("7_Sonik");
            return (hedgehog != null && hedgehog.Get<Game_Animal_ItemDrop>() != null, Scenes.Find("8_Falko") != null);
        });
        Assert.Equal((true, false), (carries, bird));
        var points = player.InGame(() => Scenes.FindAll<Game_Item_PickUp_Base>(includeInactive: true)
            .Where(point => point.Owner.Name.StartsWith("0000000"))
            .OrderBy(point => point.Owner.Name)
            .Select(point => (point.Owner.IsActive, point.GetItemKind())).ToArray());
        // Both points exist but are hidden, the first because the animal carries it and the second
        // because its spot is used up. The kinds differ in name: a row of kind Mouse has a point
        // of kind Rabbit.
        Assert.Equal([(false, Game_Item_PickUp_Base.ePickUpItemKind.Rabbit), (false, Game_Item_PickUp_Base.ePickUpItemKind.Bird)], points);
    }

    [Fact]
    public void A_gull_on_the_lake_shore_holds_what_it_found_and_leaves_it_behind_when_it_flies_off()
    {
        int[] finds = [10150001, 10240001];
        var player = Enter().Travel(2);
        // Counts stored entries of either item, so it does not matter which of the two the gull
        // has found, and what was in the bag before is taken off by comparison.
        int Found() => player.Stored.Inventory.Items.Count(item => finds.Contains(item.DF));
        var before = Found();

        // It carries the point, which stays hidden until the gull lets it fall.
        var gull = player.Walk(6, -3).InGame(() =>
        {
            var point = Gull()!.ItemBase!;
            return (point.GetItemKind(), point.Owner.IsActive);
        });
        Assert.Equal((Game_Item_PickUp_Base.ePickUpItemKind.Bird, false), gull);

        // The first walk stopped at a distance at which the gull still sat there with its point;
        // this one goes closer, and the gull flies off and leaves the find behind.
        player.Walk(6.2f, -0.6f);
        player.Until(() => player.InGame(() => Gull() == null), "the gull to fly off", 10);
        player.Tap("採收");
        player.Until(() => Found() > before, "the gull's find in the bag", 20);
    }

    /// <summary>
    /// Null once the gull is gone, which is what the test waits for. More than one gull with this
    /// ending would throw, as the test could not tell which it was following.
    /// </summary>
    static Game_Animal_Gull? Gull() => Scenes.FindAll<Game_Animal_Gull>().SingleOrDefault(bird => bird.Owner.Name.EndsWith("_Falko"));

    // The sounds under way with the evening chime's clip; the one made here to learn the clip is not counted.
    static int EveningChimes()
    {
        var probe = Sound_Manager.GetInst().PlaySound(eSoundID.field_031)!;
        var own = probe.Owner.GetBelow<SoundSource>()!;
        var count = Scenes.FindAll<SoundSource>().Count(source => source != own && source.Clip == own.Clip);
        // The probe is removed before returning, so that it is not left sounding to be counted by
        // the next call.
        probe.Owner.Destroy();
        return count;
    }

    [Fact]
    public void The_tutorial_area_fights_on_area_ones_stage_which_stays_loaded_and_a_town_hides_the_map()
    {
        static Game_Field_Manager Field() => Game_Field_Manager.GetInst()!;
        var player = Enter().Travel(1);
        Assert.Equal("Game/Field/BattleArea/BattleArea_0010001", player.InGame(() =>
        {
            var stage = Field().GetCurrentBattleArea(1)!;
            // The name serves as a mark: a stage built anew would not bear it, so finding it later
            // shows that the very same object was kept.
            stage.Owner.Name = "Marked";
            return stage.m_ABpath;
        }));

        player.InGame(() =>
        {
            // Area 99 is set for the one call that makes the battle area and put back to 1 within
            // the same step, so no frame of the field runs under the tutorial's number.
            Game_MA_GateManager.s_iLatestAreaId = 99;
            Field().MakeField_BattleArea();
            Game_MA_GateManager.s_iLatestAreaId = 1;
        }).Frames(5);
        Assert.True(player.InGame(() => Field().GetCurrentBattleArea(1) is { m_isRemain: true, Owner.Name: "Marked" }));

        // Gives the map, battle and town roots in that order and then the map's scene root. The
        // map is switched on again before returning, so each call starts from the same state.
        bool[] Shown(eAreaKind kind) => player.InGame(() =>
        {
            Field().SetEnableField(kind, 1);
            bool[] shown = [.. new[] { eAreaKind.MapArea, eAreaKind.BattleArea, eAreaKind.TownMap }
                .Select(root => Field().GetFieldRootTransform(root)!.IsActive).Append(Field().GetMapSceneRoot()!.IsActive)];
            Field().SetEnableField(eAreaKind.MapArea, 1);
            return shown;
        });
        Assert.Equal([false, false, true, false], Shown(eAreaKind.TownMap));
        Assert.Equal([false, true, false, false], Shown(eAreaKind.BattleArea));
        Assert.Equal([true, false, false, true], Shown(eAreaKind.MapArea));
    }

    /// <summary>
    /// Inactive gates are included, since a shut one would not be found otherwise. The single
    /// expected value also says that the map holds exactly one gate.
    /// </summary>
    [Fact]
    public void Outside_an_extra_quest_the_tear_of_a_map_stays_shut() =>
        Assert.Equal([false], Enter().Travel(51).InGame(() =>
            Scenes.FindAll<Game_Gimmick_EXDungeonWarpGate>(includeInactive: true).Select(gate => gate.Owner.IsActive).ToArray()));

    /// <summary>
    /// Meant for code that runs inside InGame, where the player's client is the current one. It
    /// throws while there is no player character.
    /// </summary>
    static SceneObject Hero => Game_Chara_MA_Player.GetInst()!.Owner;

    /// <summary>
    /// Brings the warp to the player and not the player to a warp: a trigger three units wide is
    /// put where the player stands, so any target can be tried without a walk. It returns without
    /// waiting, and the caller looks for the question or the arrival. The name Warp is what a test
    /// uses to find the volume and set it off again.
    /// </summary>
    static Player StepIntoWarp(Player player, int area, int stage) => player.InGame(() =>
    {
        var volume = Game_MapArea_Base.Current!.Owner.AddChild("Warp");
        volume.Position = Hero.Position;
        volume.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(3) });
        volume.Add(new Game_MA_AreaChanger_Warp { m_jumpAreaID = area, m_jumpStageID = stage });
    });
}
