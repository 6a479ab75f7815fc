/*
 * Plays dungeon 101, the old tree's galleries, and dungeon 401, the lava tube, through the
 * client's own screens, and checks the result against what the world has stored. Most gallery
 * tests begin with AtTheArch, which stops at the entry question, so that a test can still arrange
 * a refusal or a spoilt template before it taps the answer. After each move OnFloor or InTube
 * polls until the character's data name the expected floor and loading has ended; layouts,
 * dwellers and stored exploration are read after that. Lambdas given to InGame read that player's
 * client, while player.Stored reads the saved side.
 */
namespace Greenvine.Journeys;

/// <summary>Down through the old tree's galleries and out again, alone and with a second player; down the lava tube and out.</summary>
public sealed class DungeonJourneys : Journey
{
    const int Gallery = 101;
    /// <summary>
    /// Both the stairs and the exit are stopped by refusing this one path. The refusal has to be in
    /// place before the question is answered, since the answer sends the request.
    /// </summary>
    const string FloorLeavePath = "explore/dungeon/floor/Leave";

    /// <summary>
    /// Leaves the question open on purpose: the caller taps 確定, or first changes something that the
    /// entry will run into.
    /// </summary>
    static Player AtTheArch(Player player) =>
        player.Travel(1, 2, 0).Walk(0, 8).Walk("Game_Gimmick_DungeonEnter").Sees("進入古樹迴廊嗎？");

    /// <summary>
    /// Without character data this gives (0, 0), which matches no place awaited here, so a poll
    /// simply goes on. Back in the meadow it gives (0, 2): dungeon 0, and the number of the stage
    /// that Travel(1, 2, 0) went to.
    /// </summary>
    static (int Dungeon, int Floor) Place(Player player) =>
        player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData is { } own ? (own.DungeonID, own.FloorID) : (0, 0));

    /// <summary>
    /// Both conditions are needed, because the floor's number may already be right while the floor
    /// is still loading. After a refused leave the same call checks that the player is still where
    /// it was.
    /// </summary>
    static Player OnFloor(Player player, int floor) =>
        player.Until(() => Place(player) == (Gallery, floor) && player.InGame(() => LoadingManager.IsEnd), $"floor {floor}");

    /// <summary>
    /// Sorted by ID and then DF, so that two clients' lists can be compared in sequence whatever
    /// order their dictionaries hold. Dead enemies and those of other floors are left out; the
    /// floor is fixed at 2, where the two players meet.
    /// </summary>
    static List<(long, int)> Dwellers(Player player) => player.InGame(() => RealtimeView_MultiPlay.EnemyList.Values
        .Where(enemy => enemy is { DungeonID: Gallery, FloorID: 2, IsDead: false }).Select(enemy => (enemy.ID, enemy.DF)).Order().ToList());

    /// <summary>
    /// Writes each piece as name@position, in the order of the root's children, so two layouts are
    /// equal when the same pieces lie in the same places and order. It needs a built floor: without
    /// a DungeonRoot it throws.
    /// </summary>
    static string Layout(Player player) => player.InGame(() =>
        string.Join(";", Game.KRN.DungeonManager.DungeonRoot!.Children.Select(piece => $"{piece.Name}@{piece.Position}")));

    [Fact]
    public void The_floors_go_down_by_their_stairs_the_third_ones_portal_leads_on_into_the_hard_part_and_the_last_ones_back_out()
    {
        var player = AtTheArch(Enter()).Tap("確定");
        // The caption is put together from single letters, so its spaces are dropped before it is
        // compared.
        player.Until(() => Title(player).Replace(" ", "") == "古樹迴廊1層", "the dungeon's title with its floor", 30);
        OnFloor(player, 1);
        Assert.Equal((Gallery, 1), (player.Stored.Exploration().Dungeon, player.Stored.Exploration().Floor));
        var name = player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.DispName);
        // Single with an expected value counts the lines equal to it, so other chat may stand
        // beside it, but a second announcement of this entry would fail.
        Assert.Single(player.InGame(() => SyncData_MultiPlay.m_chatList.Select(line => line.Text).ToList()), name + "進入了古樹迴廊。");
        var first = Layout(player);

        foreach (var floor in new[] { 2, 3 })
        {
            player.Walk("StairsDown").Sees("確定前進嗎？").Tap("確定");
            OnFloor(player, floor);
        }
        // The first floor's layout is compared with the third's, so the stairs must have led to
        // newly laid floors and not to the same one under another number.
        Assert.NotEqual(first, Layout(player));
        // A floor change is no new entry, so it says nothing in the chat.
        Assert.Single(player.InGame(() => SyncData_MultiPlay.m_chatList.Select(line => line.Text).ToList()), name + "進入了古樹迴廊。");

        // The normal part ends at a portal, which offers the hard part now that its last floor has opened it.
        Assert.Equal(0, player.InGame(() => Scenes.FindAll<Game_MA_DungeonFloorMoveColl>().Count));
        // Floor numbers run on across the portal while the difficulty changes: floors 1 to 3 are
        // played at 1, and floor 4, the first beyond the portal, at 2.
        Assert.Equal(1, player.InGame(() => Game.KRN.DungeonManager.NowDifficulty));
        player.Walk("Game_Gimmick_ExitDungeonPortal").Tap("調查").Sees("再往前就是\n古樹迴廊困難了。").Tap("確定");
        OnFloor(player, 4);
        Assert.Equal(2, player.InGame(() => Game.KRN.DungeonManager.NowDifficulty));
        Assert.Equal((Gallery, 4), (player.Stored.Exploration().Dungeon, player.Stored.Exploration().Floor));

        foreach (var floor in new[] { 5, 6 })
        {
            player.Walk("StairsDown").Sees("確定前進嗎？").Tap("確定");
            OnFloor(player, floor);
        }
        // As on floor 3, no stairs collider is left on the last floor, so the portal is the way
        // on. Here it leads out.
        Assert.Equal(0, player.InGame(() => Scenes.FindAll<Game_MA_DungeonFloorMoveColl>().Count));
        player.Walk("Game_Gimmick_ExitDungeonPortal").Tap("調查").Sees("迷宮已過關！").Tap("確定");
        player.Until(() => Place(player).Floor == 2 && player.InGame(() => LoadingManager.IsEnd), "the meadow").ReachField();
        Assert.Equal((0, 2), Place(player));
        // The arrival is measured against the spawn point the gate manager noted last, not against
        // fixed coordinates. Height is left out, and half a unit is allowed for settling.
        var (at, spawn) = player.InGame(() => (RealtimeView_MultiPlay.CurrentCharaData!.Position,
            Game_Field_Manager.GetInst()!.GetCurrentMapArea()!.GetSpawnPos(Game_MA_GateManager.s_iLatestSpawnId).Position));
        Assert.InRange(Vector2.Distance(new(at.X, at.Z), new(spawn.X, spawn.Z)), 0, 0.5f);
        Assert.Equal(0, player.Stored.Exploration().Dungeon);
        // Leaving resets the exploration's dungeon to 0, but the progress keeps the deepest floor
        // reached, here 6.
        Assert.Equal(6, player.Stored.State<LocalWorld.DungeonProgress>().Dungeons[Gallery].ReachedMax);
    }

    [Fact]
    public void A_way_point_opened_on_the_second_floor_leads_out_and_is_offered_at_the_arch_to_enter_there_again()
    {
        var player = AtTheArch(Enter()).Tap("確定");
        OnFloor(player, 1);
        player.Walk("StairsDown").Sees("確定前進嗎？").Tap("確定");
        OnFloor(player, 2);
        // Read before the way point is opened, because the price of 100 is checked as a difference
        // and not against a fixed purse.
        var ether = player.Stored.Wallet[EWealthKind.eETHER];

        player.Walk("Game_Gimmick_DungeonWayPoint").Tap("開放").Sees("中途傳送點2層已經開放");
        Assert.Equal(ether - 100, player.Stored.Wallet[EWealthKind.eETHER]);
        Assert.Equal([2], player.Stored.State<LocalWorld.DungeonProgress>().Dungeons[Gallery].WayPoints);

        // The same way point, once open, answers 調查 with the offer to return, so the player leaves
        // from floor 2 without looking for the exit.
        player.Tap("調查").Sees("返回").Tap("確定");
        player.Until(() => Place(player) == (0, 2) && player.InGame(() => LoadingManager.IsEnd), "the meadow").ReachField();

        // The arch now lists 2層 beside the plain entry. Choosing it asks a second question, and
        // the entry begins with the answer to that one.
        player.Walk(0, 8).Walk("Game_Gimmick_DungeonEnter").Sees("進入古樹迴廊嗎？").Tap("2層")
            .Sees("前往2層的中途傳送點嗎？").Frames(15).Tap("確定");
        OnFloor(player, 2);
    }

    [Fact]
    public void A_refused_floor_leave_keeps_the_player_on_the_floor_with_the_room_told_nothing()
    {
        var player = AtTheArch(Enter()).Tap("確定");
        OnFloor(player, 1);
        player.World.Switches.Refuse(FloorLeavePath);

        player.Walk("StairsDown").Sees("確定前進嗎？").Tap("確定").Sees("伺服器拒絕了這項要求。").Tap("確認");
        OnFloor(player, 1);
        // Standing on the floor is not proof enough. The character's data must show neither an
        // error nor a floor being removed, and IsCharaUpdate must still be true, so that no
        // half-begun leave remains in the client.
        Assert.False(player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.IsDungeonError));
        Assert.True(player.InGame(() => RealtimeView_MultiPlay.SharedInstance!.IsCharaUpdate));

        Assert.Equal((Gallery, 1), (player.Stored.Exploration().Dungeon, player.Stored.Exploration().Floor));
        Assert.False(player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.IsFloorRemoving));
    }

    [Fact]
    public void A_refused_leave_by_the_exit_keeps_the_player_and_the_floors_own_dwellers_where_they_were()
    {
        var player = AtTheArch(Enter()).Tap("確定");
        OnFloor(player, 1);
        // The galleries have only shared dwellers, so the floor is given one that only this player sees.
        var dwellers = player.InGame(() =>
        {
            var spawner = new SpawnerData { optionData = "0/1/0/0/0/1/-1/1/30/0/0" };
            SyncData_MultiPlay.m_enemyLocalList[77] = new MultiPlay_EnemyData(new EnemySpot { NO = 77 }, spawner, Gallery, 1, 0) { ID = 77, IsDraw = false };
            // The count is taken after the dweller is added, so it is at least 1, and a refused
            // leave that emptied the list would show in the later comparison.
            return SyncData_MultiPlay.m_enemyLocalList.Count;
        });
        player.World.Switches.Refuse(FloorLeavePath);

        player.Walk("Exit").Sees("準備離開迷宮。\n確定嗎？").Tap("確定").Sees("伺服器拒絕了這項要求。").Tap("確認");
        OnFloor(player, 1);

        Assert.Equal(dwellers, player.InGame(() => SyncData_MultiPlay.m_enemyLocalList.Count));
        // The three flags are read in one call, so they belong to the same moment of the client.
        Assert.Equal((false, true, false), player.InGame(() =>
            (RealtimeView_MultiPlay.CurrentCharaData!.IsDungeonError, RealtimeView_MultiPlay.SharedInstance!.IsCharaUpdate,
                RealtimeView_MultiPlay.CurrentCharaData!.IsFloorRemoving)));
        Assert.Equal((Gallery, 1), (player.Stored.Exploration().Dungeon, player.Stored.Exploration().Floor));
    }

    [Fact]
    public void A_refused_reload_of_the_field_after_the_last_floor_sends_the_player_home()
    {
        var player = AtTheArch(Enter()).Tap("確定");
        OnFloor(player, 1);
        player.Walk("Exit").Sees("準備離開迷宮。\n確定嗎？");
        // Here the floor leave itself goes through, and the request that loads the field again is
        // refused. With neither floor nor field to stand in, the player ends at the academy, with
        // the stored dungeon already back at 0.
        player.World.Switches.Refuse(ActionPath.Of(nameof(APIExploreFieldReload)));
        player.Tap("確定").Sees("伺服器拒絕了這項要求。", 30);

        player.ReachAcademy();
        Assert.Equal(0, player.Stored.Exploration().Dungeon);
    }

    [Fact]
    public void A_floor_built_again_without_a_seed_draws_a_new_one_and_lies_otherwise()
    {
        var player = AtTheArch(Enter()).Tap("確定");
        OnFloor(player, 1);
        var laid = new List<string> { Layout(player) };
        for (var again = 0; again < 2; again++)
        {
            player.InGame(() => Game.KRN.DungeonManager.SharedInstance!.Init());
            // IsGenerate alone would not do: Layout reads the root's children, so the wait also
            // asks for the root to be there.
            player.Until(() => player.InGame(() => !Game.KRN.DungeonManager.SharedInstance!.IsGenerate && Game.KRN.DungeonManager.DungeonRoot != null), "the floor built");
            laid.Add(Layout(player));
        }

        // Compares the three layouts with one another, so the third may not repeat the first
        // either.
        Assert.Distinct(laid);
    }

    [Fact]
    public void A_second_player_is_offered_the_first_ones_floor_once_it_has_been_there_and_finds_the_same_layout()
    {
        Player[] players = [Enter(), Playtest.Player(2).Enter()];
        // Both ask for multiplayer before they travel, and the shared room checked below is what
        // everything after it rests on: an offer of another's floor needs both in one room.
        foreach (var each in players)
            each.InGame(() => Game_MA_GateManager.SetMultiRequest(true, store: false)).Travel(1, 2, 0);
        var (first, second) = (players[0], players[1]);
        Assert.Equal(first.Stored.Exploration().Room, second.Stored.Exploration().Room);

        // The second player goes down to floor 2 and out again first, because the first one's
        // floor is to be offered to someone who has already been there.
        AtTheArch(second).Tap("確定");
        OnFloor(second, 1);
        second.Walk("StairsDown").Sees("確定前進嗎？").Tap("確定");
        OnFloor(second, 2);
        second.Walk("Exit").Sees("準備離開迷宮。\n確定嗎？").Tap("確定");
        second.Until(() => Place(second) == (0, 2) && second.InGame(() => LoadingManager.IsEnd), "the meadow").ReachField();

        AtTheArch(first).Tap("確定");
        OnFloor(first, 1);
        first.Walk("StairsDown").Sees("確定前進嗎？").Tap("確定");
        OnFloor(first, 2);

        var name = first.InGame(() => GameStateManager.Instance.UserName);
        second.Walk(0, 8).Walk("Game_Gimmick_DungeonEnter").Sees("進入古樹迴廊嗎？").Sees(name).Sees("2層");
        second.Tap(name).Sees("前往" + name + "所在的\n2層嗎？").Frames(15).Tap("確定");
        OnFloor(second, 2);

        Assert.Equal(Layout(first), Layout(second));
        Assert.Equal(first.Stored.Exploration().FloorSpots!.Count, second.Stored.Exploration().FloorSpots!.Count);
        // Two empty lists would be equal too, so the comparison that follows means something only
        // if there are dwellers.
        Assert.NotEmpty(Dwellers(first));
        // Polled for up to 5 seconds instead of asserted at once, as the second client may learn
        // of the dwellers a little after its floor has loaded.
        second.Until(() => Dwellers(second).SequenceEqual(Dwellers(first)), "the same dwellers on both screens", 5);
        second.Until(() => second.InGame(() => Scenes.FindAll<Game_Chara_MA_MultiPlay>().Count) == 2, "the first player on the floor");
    }

    [Fact]
    public void A_floor_that_cannot_be_laid_out_ends_the_entry_at_the_academy_instead_of_being_tried_for_ever()
    {
        var player = AtTheArch(Enter());
        // The template of floor 1's flow is loaded and waited for before the entry is confirmed,
        // and its start piece is taken away in the loaded object. The entry then meets a generator
        // with nothing to begin from.
        var path = player.InGame(() => Game.KRN.DungeonManager.GetDungeonGeneratorPath(Gallery, MasterData.DungeonInfo.Find(Gallery)!.GetFlow(1)));
        player.InGame(() => AssetBundleManager.Load(path));
        player.Until(() => player.InGame(() => AssetBundleManager.IsLoad(path)), "the floor's template");
        player.InGame(() => AssetBundleManager.Get<SceneObject>(path)!.Get<LevelGenerator>()!.StartPiece = null);

        player.Tap("確定").ReachAcademy();

        Assert.Equal(0, player.Stored.Exploration().Dungeon);
    }

    const int Tube = 401;
    /// <summary>
    /// The clock runs at 15 to the hour: 180 / 15 is twelve noon and 300 / 15 is eight in the
    /// evening.
    /// </summary>
    const float Noon = 180, Night = 300;

    /// <summary>
    /// Adds the map's name to the place, since each floor of the tube is a map of its own. While
    /// the character or the map is missing it gives (-1, -1, ""), which matches no awaited place.
    /// </summary>
    static (int Dungeon, int Floor, string Map) Where(Player player) => player.InGame(() =>
        RealtimeView_MultiPlay.CurrentCharaData is { } own && Game_MapArea_Base.Current is var map && map != null
            ? (own.DungeonID, own.FloorID, map.Owner.Name)
            : (-1, -1, ""));

    static Player InTube(Player player, int floor, string map)
    {
        player.Until(() => Where(player) == (Tube, floor, map) && player.InGame(() => LoadingManager.IsEnd), map, 60);
        return player.Sees("山道底下的隧道");
    }

    // The caption of a place is spelt out letter by letter.
    static string Title(Player player) =>
        string.Concat(player.Look().Where(item => item.Name.StartsWith("Letter", StringComparison.Ordinal)).Select(item => item.Text));

    // The tube is built of the trail's own rock: its title names no floor, it plays the trail's music, it teaches nothing, and
    // its floors are walked down and up by their ends and left without a question.
    [Fact]
    public void The_lava_tube_is_walked_down_and_up_under_the_trails_name_and_music_and_left_by_its_shaft_without_a_question()
    {
        var player = Enter().Travel(4, 1, 1).InGame(() =>
        {
            // With the flag cleared, finding it still false inside shows that the first dungeon's
            // lesson was not given, and not merely that it had been given before. Noon keeps the
            // night's ore hidden until the test turns the clock.
            TutorialManager.Instance.SetFlag(eTutorial.First_Dungeon_001, false);
            Game_Sunlight_TimeManager.DayTime = Noon;
        });
        player.Walk(17, 15).Sees("進入熔岩隧道嗎？").Tap("確定");
        InTube(player, 1, "MapArea_04_002_Dun");
        Assert.Equal((Tube, 1), (player.Stored.Exploration().Dungeon, player.Stored.Exploration().Floor));
        Assert.Equal("熔岩隧道", Title(player));
        Assert.Equal(eMusicID.Map_Volcano, player.InGame(() => Sound_Manager.GetInst().GetPlayMusicID()));
        Assert.False(player.InGame(() => TutorialManager.Instance.IsExec() || TutorialManager.Instance.GetFlag(eTutorial.First_Dungeon_001)));
        player.Sees("地面很燙");

        player.Walk(0, 13);
        InTube(player, 2, "MapArea_04_003_Dun");
        Assert.Equal((Tube, 2), (player.Stored.Exploration().Dungeon, player.Stored.Exploration().Floor));
        Assert.Equal("熔岩隧道", Title(player));
        Assert.False(player.CanSee("地面很燙"));
        Assert.Equal(eMusicID.Map_Volcano, player.InGame(() => Sound_Manager.GetInst().GetPlayMusicID()));
        player.Sees("灰鬃狼").Sees("Lv26");

        // A floor of parts keeps its spots' hours as they were sent: the hall's night-only ore shows only after dark.
        player.Walk(-6.2f, 4.4f).Frames(30);
        Assert.False(player.CanSee("開採"));
        player.InGame(() => { Game_Sunlight_TimeManager.DayTime = Night; });
        player.Sees("開採", 10);

        player.Walk(0, -16);
        InTube(player, 1, "MapArea_04_002_Dun");
        // Coming up, the player arrives near (0, 9), by the end that leads down and four units
        // short of the (0, 13) walked to next.
        Assert.InRange(Vector2.Distance(player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position.XZ()), new Vector2(0, 9)), 0, 1);
        player.Walk(0, 13);
        InTube(player, 2, "MapArea_04_003_Dun");

        // The assertion sits inside the poll, so a question that appeared and went again on the
        // way out would still be caught at whichever poll saw it.
        player.Walk(0, 11.6f).Until(() =>
        {
            Assert.False(player.CanSee("準備離開迷宮"));
            return Where(player) is (0, _, "MapArea_04_001") && player.InGame(() => LoadingManager.IsEnd);
        }, "the trail", 60).ReachField();
        // The shaft leads to a spot 2.4 units short of the entrance at (17, 15), so the player
        // stands beside it and is not asked to enter again on arrival.
        Assert.InRange(Vector2.Distance(player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position.XZ()), new Vector2(17, 12.6f)), 0, 1);
        Assert.Equal(0, player.Stored.Exploration().Dungeon);
    }
}
