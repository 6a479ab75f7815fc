/*
 * Plays the gate map from the hub and from the field: zooming, choosing a gate, hard mode, playing
 * together, quest marks, the gate list, and the layout in windows of several shapes. Journeys
 * reach the map through OpenMap, which waits until it takes taps, and then wait for
 * Map.IsControlOK after a step that animates or asks a question. The layout journeys convert boxes
 * into the space of the UI root before they compare them. MarkedGates and ListedAreas read the
 * gate list for the quest and difficulty journeys. The map's own mode and difficulty are kept
 * apart from the game's, which follow only when a trip is accepted.
 */
using static Greenvine.Game.Game_UI_GateMap;

namespace Greenvine.Journeys;

public sealed class GateMapJourneys : Journey
{
    /// <summary>
    /// The only area that the late save's gate list shows in hard mode.
    /// </summary>
    const int HardArea = 51;

    const string FirstMaterial = "癒傷草";

    [Fact]
    public void From_the_hub_the_map_zooms_shows_an_area_and_departs_to_the_gate_chosen()
    {
        var player = OpenMap(Enter(Save.Late));

        // Both conditions are needed: the new scale says where the zoom leads, IsControlOK that
        // the map takes the next tap.
        player.Tap("縮放").Until(() => player.InGame(() => Map.MapScale == eMapScale.OverAll && Map.IsControlOK()), "the whole map");
        // The names are indexed by scale, so the button's sprite must be the one belonging to the
        // scale just reached.
        Assert.Equal(sc_strMagnifyNameAry[(int)eMapScale.OverAll], player.InGame(() => Map.m_scrMagnify.SpriteName));
        player.Tap("縮放").Until(() => player.InGame(() => Map.MapScale == eMapScale.Part && Map.IsControlOK()), "the close view");

        player.Tap("Detail").Sees("推薦等級").Until(() => player.CanTap(FirstMaterial), "the materials").Tap(FirstMaterial);
        // Two layers are open, so two steps back are needed: the first closes the material's
        // places, the second the area's detail.
        player.Sees("在微風草原採集").Seconds(0.5f).Back().StopsSeeing("在微風草原採集").Back().StopsSeeing("推薦等級");

        player.Tap("古樹山丘").Sees("確定前往「古樹山丘」嗎？").Tap("確定").ReachField();
        // 古樹山丘 is stage 2 of area 1.
        Assert.Equal((1, 2), player.InGame(() => (Game_MA_GateManager.s_iLatestAreaId, Game_MA_GateManager.s_iLatestStageId)));
        Assert.False(player.InGame(() => Map.IsOpen()));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_whole_map_stands_in_the_middle_of_the_window_after_a_close_view_of_the_players_area(int width, int height)
    {
        var player = OpenMap(Enter(Save.Late));
        player.Resize(width, height);
        player.Tap("縮放").Until(() => player.InGame(() => Map.MapScale == eMapScale.OverAll && Map.IsControlOK()), "the whole map");

        // In the middle of the window, or, where the window leaves room for it below the difficulty's column, of that room.
        var (map, window, column) = player.Seconds(0.5f).InGame(() =>
        {
            var ground = Map.m_scrTweenResetScl.Owner;
            // The map, the free room and the difficulty's column hang under different parents;
            // measured in the root's space they can be compared.
            var root = UiRoot.ForLayer(ground.Layer)!;
            var view = Map.m_scrScrollView.Owner;
            // Free is given in the space of the view's parent, so it is carried over to the root's
            // before use.
            var free = view.Get<FreeArea>()!.Free.Transformed(Spaces.Between(view.Parent!, root.Owner));
            var difficulty = Map.Owner.Find("StatusBar/Difficulty")!;
            return (ground.Get<Widget>()!.BoxIn(root.Owner), free, Spaces.DrawnBounds(difficulty, root.Owner));
        });
        var off = map.Center - window.Center;
        Assert.True(off.Length() < 2, $"The map {map} is {off} units from the middle of {window}.");
        // The expected value depends on the window's shape. At 1024 × 768, 12288 > 9216, so the
        // map must keep clear of the column; at 1280 × 720 both products are 11520, so the map is
        // expected to lie over it.
        Assert.Equal(height * 16 > width * 9, !(map.Intersect(column) is { Width: > 1, Height: > 1 }));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_whole_map_keeps_every_name_clear_of_the_screens_bars(int width, int height)
    {
        var player = OpenMap(Enter(Save.Late));
        player.Resize(width, height);
        player.Tap("縮放").Until(() => player.InGame(() => Map.MapScale == eMapScale.OverAll && Map.IsControlOK()), "the whole map");
        // The gate list may or may not be showing at this point. It is closed if it is, so that
        // the layout is judged with the whole map in view.
        if (player.Seconds(0.5f).CanSee("傳送門一覽"))
            player.Until(() => player.CanTap("Close"), "the gate list's close button").Tap("Close").StopsSeeing("傳送門一覽");

        LaidOutWell(player.Seconds(0.5f).Layout());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void As_the_map_opens_nothing_is_drawn_on_its_names_nor_on_the_side_buttons_captions(int width, int height)
    {
        var player = Enter(Save.Late);
        Playtest.ChecksAsDrawn = true;
        player.Resize(width, height);

        OpenMap(player).Sees("傳送門一覽").Seconds(1);

        Assert.Empty(player.Layout());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_map_is_drawn_clear_of_its_bars_and_opens_with_every_gate_of_the_players_area_whole_in_it(int width, int height)
    {
        var player = Enter(Save.Late);
        player.Resize(width, height);
        OpenMap(player).Sees("傳送門一覽").Seconds(1);

        var (view, bars, gates) = player.InGame(() =>
        {
            var root = UiRoot.ForLayer(Map.Owner.Layer)!.Owner;
            var scroll = Map.m_scrScrollView;
            // Bars that are hidden take no room and are left out. StandsOnTheView is kept with
            // each box, as the two kinds are judged by different rules below.
            var shown = scroll.Owner.Get<FreeArea>()!.Bars.Where(edge => edge.Bar!.IsActiveInHierarchy)
                .Select(edge => (edge.Bar!.Name, Box: Spaces.WidgetBounds(edge.Bar!, root), edge.StandsOnTheView)).ToList();
            // Only gates of area 1, the player's, that have a drawn point count; a position
            // without one has no box to measure.
            var own = Map.m_scrWarpPointMng.m_clsPosList
                .Where(point => point.iArea == 1 && point.scrPoint != null && point.scrPoint.Owner.IsActiveInHierarchy)
                .Select(point => (Name: point.scrPoint!.m_scrGateName.Text, Box: Spaces.WidgetBounds(point.scrPoint.Owner, root))).ToList();
            return (scroll.Panel.BoxIn(root), shown, own);
        });

        // Guards the loops that follow: were the bars not found, there would be nothing to compare
        // and they would pass unseen.
        Assert.Contains(bars, bar => bar.Name == "GateListWindow");
        // The map ends at the bars and runs on under the buttons that stand on it, which leave every gate of the area clear.
        foreach (var (name, box, stands) in bars.Where(bar => !bar.StandsOnTheView))
            Assert.False(view.Intersect(box) is { Width: > 1, Height: > 1 }, $"The map {view} reaches under {name} {box}.");
        // Guards the next loop in the same way, as an empty list of gates would satisfy it.
        Assert.True(gates.Count >= 3, $"The meadow shows {gates.Count} gates.");
        foreach (var (name, box) in gates)
        {
            // One unit of slack on each side absorbs rounding. A view from 0 to 800 accepts a gate
            // that starts at -1 but not one at -2.
            Assert.True(box.Min.X >= view.Min.X - 1 && box.Max.X <= view.Max.X + 1 && box.Min.Y >= view.Min.Y - 1 && box.Max.Y <= view.Max.Y + 1,
                $"{name} {box} is not whole in the map {view}; the gates: {string.Join(", ", gates)}.");
            foreach (var bar in bars.Where(bar => bar.StandsOnTheView))
                Assert.False(box.Intersect(bar.Box) is { Width: > 1, Height: > 1 }, $"{name} {box} lies under {bar.Name} {bar.Box}.");
        }
    }

    /// <summary>
    /// From the meadow, a tap on a place's name, a town's, a dungeon's or an area's, says what the place is and how it is reached, and
    /// travels nowhere; the message closes and the map waits as it was.
    /// </summary>
    [Theory]
    [InlineData("風車村", "風車轉動的村莊")]
    [InlineData("古樹迴廊", "古樹根下的迴廊")]
    [InlineData("蕈光森林", "蕈菇發光的森林")]
    public void A_tap_on_a_places_name_says_what_the_place_is_and_how_it_is_reached(string place, string what)
    {
        var player = OpenMap(Enter(Save.Late).Travel(1));
        // The gate button works as a switch, and the list that opens with the map is put away so
        // as not to cover the names.
        player.Tap("傳送門").StopsSeeing("傳送門一覽");
        player.Tap("縮放").Until(() => player.InGame(() => Map.MapScale == eMapScale.OverAll && Map.IsControlOK()), "the whole map");

        player.Tap(place).Sees(what).Sees("點一下附近的傳送門即可前往").Tap("確認").StopsSeeing(what);

        // No trip has begun: the map is still open and takes taps.
        Assert.True(player.InGame(() => Map.IsOpen() && Map.IsControlOK()));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void As_the_map_opens_every_names_plate_in_its_view_is_whole_with_none_cut_by_the_side_buttons_column(int width, int height)
    {
        // The window gets its size before the map opens, so the opening position itself is what is
        // judged.
        var player = OpenMap(Enter(Save.Late).Resize(width, height)).Sees("傳送門一覽").Seconds(1);

        // A place's, a gate's or a town's name is printed on a plate: one that the view's edge cuts reads as cut off, its letters whole
        // or not.
        var cut = player.InGame(() =>
        {
            var root = UiRoot.ForLayer(Map.Owner.Layer)!.Owner;
            var view = Map.m_scrScrollView.Panel.BoxIn(root);
            // A plate is the parent of a label with text, when its widget has the Frame role. It
            // is cut if it overlaps the view by more than one unit each way and still reaches more
            // than one unit past an edge: in a view from 0 to 1000, a plate from 950 to 1050 is
            // cut, and one from 1000 to 1100 is simply outside.
            return Map.m_scrTweenResetScl.Owner.GetAllBelow<Label>()
                .Where(label => label.IsActiveAndEnabled && label.PlainText.Trim() != "" && label.Owner.Parent != null
                    && label.Owner.Parent.Get<Widget>() is { Role: LayoutRole.Frame })
                .Select(label => (Name: label.PlainText, Box: label.Owner.Parent!.Get<Widget>()!.BoxIn(root)))
                .Where(plate => plate.Box.Intersect(view) is { Width: > 1, Height: > 1 } && (plate.Box.Min.X < view.Min.X - 1
                    || plate.Box.Max.X > view.Max.X + 1 || plate.Box.Min.Y < view.Min.Y - 1 || plate.Box.Max.Y > view.Max.Y + 1))
                .Select(plate => $"{plate.Name} {plate.Box} in {view}").ToList();
        });
        Assert.Empty(cut);
    }

    [Fact]
    public void In_the_field_a_gate_of_the_same_area_needs_no_question_and_the_hub_always_asks()
    {
        var player = OpenMap(Enter(Save.Late).Travel(1));

        // The trip to the hub asks even from the field; declining it must give back a map that
        // takes taps.
        player.Tap("返回學園").Sees("返回皇家學園嗎？").Tap("取消").Until(() => player.InGame(() => Map.IsControlOK()), "the map again");

        // Were there a question, the map would wait for its answer and never close.
        player.Tap("古樹山丘").Until(() => player.InGame(() => !Map.IsOpen()), "the map to close by itself").ReachField();
        Assert.Equal(2, player.InGame(() => Game_MA_GateManager.s_iLatestStageId));
    }

    [Fact]
    public void In_the_field_the_players_face_stands_over_the_drawn_place_nearest_where_the_player_walks()
    {
        // The walk below has to reach its end without a battle, hence the enemies are passed
        // unmet.
        var player = OpenMap(Enter(Save.Late).Travel(1).PassesEnemiesUnmet());
        Assert.Equal("Point_M01_2", FaceOver(player));

        // Past the fork and east along the road to the windmill village.
        player.Tap("Back").Until(() => player.InGame(() => !Map.IsOpen()), "the map to close");
        // The map was closed first, as the player walks in the field; it is opened anew to place
        // the face again.
        player.Walk(9, -8).Walk(18, 8);
        Assert.Equal("Facility_Village_1", FaceOver(OpenMap(player)));
    }

    // The drawn place of the player's area that the face stands nearest to.
    static string FaceOver(Player player) => player.InGame(() =>
    {
        // Single also checks that exactly one warp point shows the player's area; none or two
        // would fail here.
        var face = Scenes.FindAll<Game_UI_GateMap_WarpPoint>().Single(point => point.ShowsMyArea).m_goMyAreaObj.Position;
        string[] places = ["Point_M01_2", "Point_M01_5", "Facility_Village_1"];
        // Positions are compared in the plane of the map, without depth, and the nearest of the
        // three names wins.
        return places.MinBy(name => Vector2.Distance(Scenes.Find(node => node.Name == name)!.Position.XY(), face.XY()))!;
    });

    [Fact]
    public void Hard_mode_leaves_only_hard_areas_and_a_declined_trip_keeps_the_difficulty()
    {
        var player = OpenMap(Enter(Save.Late));

        player.Tap("前往困難模式").Until(() => player.InGame(() => Map.IsHardMode && Map.IsControlOK()), "hard mode").Sees("額外任務");
        // The switch names where it leads: back to normal, now that the map is in hard mode.
        player.Sees("回到普通模式");
        // The caption of the other direction must be gone, or the switch would offer both at once.
        Assert.False(player.CanSee("前往困難模式"));
        Assert.Equal([HardArea], player.InGame(() => ListedAreas()));

        // Extra quests are played together only, so alone the map offers to switch first.
        player.Tap("額外任務").Sees("「エクストラクエスト」は").Tap("取消");
        // Declining must leave the map's mode as it was, besides letting it take taps again.
        player.Until(() => player.InGame(() => Map.IsControlOK() && !Map.IsMultiMode), "the map again, still alone");

        player.Tap("暮色入口").Sees("確定前往「暮色入口」嗎？").Tap("取消");
        player.Until(() => player.InGame(() => Map.IsControlOK()), "the map again").Tap("Back");
        player.Until(() => player.InGame(() => !Map.IsOpen()), "the map to close");
        // Map.IsHardMode is only the map's choice. The game's own flag must still be false, as no
        // trip was accepted.
        Assert.False(player.InGame(() => GameStateManager.Instance.IsHardMode));

        OpenMap(player).Sees("前往困難模式");
        // Opened again, the map starts from the game's difficulty, so the hard area is no longer
        // listed.
        Assert.DoesNotContain(HardArea, player.InGame(() => ListedAreas()));

        player.Tap("前往困難模式").Until(() => player.InGame(() => Map.IsHardMode && Map.IsControlOK()), "hard mode again");
        player.Tap("暮色入口").Sees("確定前往「暮色入口」嗎？").Tap("確定").ReachField();
        // The accepted trip is what carries the map's difficulty over into the game.
        Assert.Equal((HardArea, true), player.InGame(() => (Game_MA_GateManager.s_iLatestAreaId, GameStateManager.Instance.IsHardMode)));
    }

    [Fact]
    public void On_the_hard_mode_map_the_names_of_gates_and_places_keep_clear_of_each_other()
    {
        var player = OpenMap(Enter(Save.Late));
        player.Tap("前往困難模式").Until(() => player.InGame(() => Map.IsHardMode && Map.IsControlOK()), "hard mode").Sees("額外任務");
        // An open gate list would lie over part of the map, so it is closed before the names are
        // judged.
        if (player.CanSee("傳送門一覽"))
            player.Tap("Close").StopsSeeing("傳送門一覽");

        // Makes sure that a hard gate's name and a place's name are both on screen, so the layout
        // check has something to compare.
        player.Sees("暮色入口").Sees("風車村");
        LaidOutWell(player.Seconds(1).Layout());
    }

    [Fact]
    public void While_hard_mode_is_locked_the_difficulty_switch_leaves_nothing_on_the_map()
    {
        var player = OpenMap(Enter(Save.Early));

        Assert.Equal((false, 0), player.InGame(() =>
        {
            var switcher = Map.m_scrDifficultyChangeButton!;
            // Counts the sprites and labels below the switch that are really active. A disabled
            // button alone would not do: its frame or caption could still stand on the map.
            var drawn = switcher.Owner.GetAllBelow<Sprite>().Count(sprite => sprite.Owner.IsActiveInHierarchy)
                + switcher.Owner.GetAllBelow<Label>().Count(label => label.Owner.IsActiveInHierarchy);
            return (switcher.scrButton!.IsEnabled, drawn);
        }));
    }

    [Fact]
    public void Playing_together_is_chosen_on_the_map_and_carried_into_the_field()
    {
        var player = OpenMap(Enter(Save.Late));

        // The switch says what a tap does; the mode the map is in stands beside it, and follows the switch.
        Assert.Equal(("單人模式", "切換模式"), player.InGame(() => (Map.m_scrModeLabel.Text, Map.m_scrModeChangeBtn!.Owner.GetAllBelow<Label>().Single().Text)));
        // The label, the map's flag and its readiness are all awaited, since the next tap on a
        // gate departs in the mode chosen here.
        player.Tap("切換模式").Sees("多人模式").Until(() => player.InGame(() => Map.IsMultiMode && Map.IsControlOK()), "multiplayer");
        Assert.Equal(("多人模式", "切換模式"), player.InGame(() => (Map.m_scrModeLabel.Text, Map.m_scrModeChangeBtn!.Owner.GetAllBelow<Label>().Single().Text)));
        player.Tap("草原入口").Sees("確定前往「草原入口」嗎？").Tap("確定").ReachField();
        // The choice must reach both the room and the gate manager's remembered preference.
        Assert.True(player.InGame(() => RealtimeView_MultiPlay.IsMultiMode && Game_MA_GateManager.s_bMultiModePrefs));

        // In the field the mode is the room's, and only the hub changes it.
        OpenMap(player).Sees("多人模式");
        Assert.False(player.InGame(() => Map.m_scrModeChangeBtn!.IsEnabled));

        // Leaving for the extra quests asks outside the map, and no battle may start while it asks.
        player.Tap("前往困難模式").Until(() => player.InGame(() => Map.IsHardMode && Map.IsControlOK()), "hard mode");
        player.Tap("額外任務").Sees("現在の領区から抜けますがよろしいですか？");
        // The map has closed while its question is still open, so the flag IsOpenExqConfirmPop is
        // what tells that an answer is awaited.
        Assert.True(player.InGame(() => !Map.IsOpen() && Map.IsOpenExqConfirmPop));
        player.Tap("確定").Until(() => player.InGame(() => !Map.IsOpenExqConfirmPop), "the question to end");
        player.ReachAcademy();
    }

    [Fact]
    public void An_accepted_quest_marks_the_gate_that_it_leads_to_and_is_listed_from_the_map()
    {
        const int JellyHunt = 300001001;
        var player = Enter(Save.Late);
        // The quest is accepted by a direct call instead of through a teacher, as this journey is
        // about the map only.
        player.InGame(() => NetworkManager.QuestReceive(JellyHunt, null));
        // The acceptance shows in the status list some time after the call; opening the map
        // earlier could find no quest to mark.
        player.Until(() => player.InGame(() => GameStateManager.Instance.sQuestStatusList.Exists(entry =>
            entry.DF == JellyHunt && entry.STT == (int)EQuestSTT.Ordering)), "the quest to be accepted");

        OpenMap(player);
        // The gate is taken from the quest's master data and not written out, so the check follows
        // that data.
        var gate = player.InGame(() => MasterData.Quest.Find(JellyHunt)!.DESTINATION);
        Assert.True(player.InGame(() => Map.m_scrWarpPointMng.GetPosInfo(gate)!.scrQuest != null));
        // The mark is looked for twice: on the map's point above, and here in the gate list, where
        // no other gate may bear one.
        Assert.Equal(["草原入口"], player.InGame(() => MarkedGates()));

        player.Tap("任務").Sees("果凍大掃除").Seconds(0.5f).Back().StopsSeeing("果凍大掃除");
        player.Until(() => player.InGame(() => Map.IsControlOK()), "the map again");
    }

    [Fact]
    public void A_quest_handed_in_at_the_academy_marks_the_academy_and_no_gate_of_the_field()
    {
        // The teacher's herbs grow on the meadow, and he waits for them in the academy's hall: the first chapter's second quest.
        const int FirstMain = 100001001, HerbLesson = 100001002;
        var player = Start(Save.Early);
        // The quest book is written before the player enters, so the game starts with it: the
        // first quest achieved and cleared, the second under way with a count of 0.
        player.World.Change(player.Profile, user =>
        {
            var book = user.State<QuestBook>();
            book.Quests[FirstMain] = new QuestBook.Entry { STT = (int)EQuestSTT.Acheive, Cleared = 1, STP = (int)EQuestSTP.OnAcheive };
            book.Quests[HerbLesson] = new QuestBook.Entry { STT = (int)EQuestSTT.Ordering, STP = (int)EQuestSTP.TryTarget, Counts = [0] };
            // The first chapter is under way: the news of its end, which opens playing together on the map, is still to come.
            user.State<Tutorials.Finished>().Ids.Remove(Greenvine.Game.Tutorial.Define.GetDF(eTutorial.First_UnlockChapter));
        });

        OpenMap(player.Enter()).Sees("草原入口");
        Assert.True(player.InGame(() => Map.m_scrWarpPointMng.GetAcademyPosInfo()!.scrQuest != null), "The academy bears no mark.");
        // The quest's herbs grow in area 1, so its starting gate is the one that could wrongly be
        // marked.
        Assert.Null(player.InGame(() => Map.m_scrWarpPointMng.GetPosInfo(MasterData.AreaInfo.GetStartPortalID(1))!.scrQuest));
        Assert.Equal([], player.InGame(() => MarkedGates()));
    }

    [Fact]
    public void Two_players_who_set_out_together_meet_in_one_room()
    {
        // Each has a game of their own, and InGame reads only the one it is called on.
        var (first, second) = (Enter(Save.Late), Playtest.Player(2).Enter());

        // They depart one after the other with the same mode and gate; the first is already in the
        // field when the second opens the map.
        foreach (var player in new[] { first, second })
        {
            OpenMap(player).Tap("切換模式").Until(() => player.InGame(() => Map.IsMultiMode && Map.IsControlOK()), "multiplayer");
            player.Tap("草原入口").Sees("確定前往「草原入口」嗎？").Tap("確定").ReachField();
        }

        // The first player's game learns of the other only after a while, so it is polled. Both
        // lists are checked, because each game keeps its own.
        first.Until(() => first.InGame(() => RealtimeView_MultiPlay.CharaList.Count) == 2, "both players in the room");
        Assert.Equal(2, second.InGame(() => RealtimeView_MultiPlay.CharaList.Count));
    }

    [Fact]
    public void A_full_storage_keeps_the_player_in_the_hub_and_a_full_bag_in_the_field_allows_only_the_hub()
    {
        var player = Enter(Save.Late);
        // With room for a single item, what the save has stored is already over the limit.
        Playtest.World.Change(player.Profile, user => user.Inventory.ContainerSize = 1);

        // The map gives up once Bobby has said why, a line at a tap.
        player.Tap("地圖").Sees("學園的倉庫已經放不下了");
        // The talk's length is left open: it taps on, six frames apart, until the map has closed,
        // and at most 40 times so that a map that never closes ends in the failure below.
        for (var taps = 0; taps < 40 && !player.InGame(() => Game_UI_GateMap.IsExist && !Map.IsOpen()); taps++)
            player.Tap(640, 300).Frames(6);
        player.Until(() => player.InGame(() => Game_UI_GateMap.IsExist && !Map.IsOpen()), "the map to give up");
        Assert.False(player.InGame(() => Game_MA_GateManager.IsExistRequest()));
        // The default of 1 is returned if nothing was stored, so a 0 proves that the gate list was
        // saved as closed.
        Assert.Equal(0, player.InGame(() => Preferences.GetInt(sc_strGateListDispKey, 1)));

        // Moves the obstacle from the storage, now roomy, to the bag, which one item fills.
        Playtest.World.Change(player.Profile, user => (user.Inventory.ContainerSize, user.Inventory.BagSize) = (999, 1));
        // The list was stored as closed above, so it doesn't open with the map and has to be
        // tapped open.
        OpenMap(player.Travel(1)).Tap("傳送門").Sees("傳送門一覽");
        player.Tap("湖畔渡口").Sees("背包內的物品已超過上限。").Tap("確認");
        // The way to the hub is still offered with a full bag; its question appearing is the
        // proof.
        player.Until(() => player.InGame(() => Map.IsControlOK()), "the map again").Tap("返回學園").Sees("返回皇家學園嗎？");
    }

    [Fact]
    public void A_place_for_many_players_chosen_alone_names_the_mode_that_it_needs_also_from_the_banner()
    {
        var player = OpenMap(Enter(Save.Late));

        player.Tap("山道起點").Sees("「山道起點」僅限");
        player.Sees("多人模式");
        player.Tap("取消").Until(() => player.InGame(() => Map.IsControlOK()), "the map again");
        // Being told of the mode and declining must not switch the map to it.
        Assert.False(player.InGame(() => Map.IsMultiMode));

        // The world map's banner travels to the area that it advertises, the same one.
        player.Tap("Banner").Sees("確定前往「燼火山道」嗎？").Sees("多人模式").Tap("取消");
    }

    [Fact]
    public void The_gate_list_opens_as_it_was_left_and_a_detail_without_records_does_not_block_it()
    {
        var player = OpenMap(Enter(Save.Late));

        // Calls the button's handler directly with a pair of ids that has no records, which no tap
        // on the list would produce. The ordinary detail opened next shows that the list still
        // answers.
        player.InGame(() => Game_UI_GateMap_GateList.Instance.ClickedButton(Game_UI_GateMap_GateList.eButton.Detail, [999, 1]));
        player.Tap("Detail").Sees("推薦等級").Seconds(0.5f).Back().StopsSeeing("推薦等級");

        player.Tap("傳送門").StopsSeeing("傳送門一覽").Tap("Back").Until(() => player.InGame(() => !Map.IsOpen()), "the map to close");
        // The stored 0 is what the next opening reads.
        Assert.Equal(0, player.InGame(() => Preferences.GetInt(sc_strGateListDispKey, 1)));
        OpenMap(player);
        // Can be checked at once, as OpenMap returns only when the map takes taps.
        Assert.False(player.CanSee("傳送門一覽"));
    }

    [Fact]
    public void A_forced_exit_during_the_question_closes_the_map_at_the_next_frame_without_a_journey()
    {
        var player = OpenMap(Enter(Save.Late));
        player.Tap("古樹山丘").Sees("確定前往「古樹山丘」嗎？");

        player.InGame(() => Map.ForceExit());
        // ForceExit only asks for the exit: right after the call the map is still open, and the
        // frame that follows closes it.
        Assert.True(player.InGame(() => Map.IsOpen()));
        player.Frames(1);

        Assert.False(player.InGame(() => Map.IsOpen() || Game_MA_GateManager.IsExistRequest()));
        // The buttons that open the map keep a flag of their own; one left set would disagree with
        // the closed map.
        Assert.False(player.InGame(() => Scenes.FindAll<Game_UI_GateMap_OpenButton>().Exists(button => button.isOpen)));
        // The question outlives the map. Its answer now has no map to return to, and opening the
        // map again shows that nothing is stuck.
        player.Tap("取消").StopsSeeing("確定前往「古樹山丘」嗎？");
        OpenMap(player);
    }

    [Theory]
    [InlineData("its close button")]
    [InlineData("the back key")]
    [InlineData("the gate button")]
    public void At_4_by_3_the_map_covers_its_view_with_its_names_in_the_clear_however_the_gate_list_is_closed(string how)
    {
        var player = OpenMap(Enter(Save.Late).Resize(1024, 768)).Sees("傳送門一覽").Seconds(1);
        // The three ways to close the list run through different controls but must leave the map
        // in the same place.
        _ = how switch
        {
            "its close button" => player.Tap("Close"),
            "the back key" => player.Back(),
            _ => player.Tap("傳送門"),
        };
        player.StopsSeeing("傳送門一覽").Seconds(1);
        var band = player.InGame(() =>
        {
            var ground = Map.m_scrScrollView.Owner.Find("Map/Ground")!.GetBelow<Picture>()!;
            var root = UiRoot.ForLayer(ground.Owner.Layer)!.Owner;
            // Y grows upwards, so the difference is positive when the parchment ends above the
            // view's foot: ends at -300 and -320 give a bare band of 20. Zero or less means that
            // the view is covered.
            return ground.BoxIn(root).Min.Y - Map.m_scrScrollView.Panel.BoxIn(root).Min.Y;
        });
        // The faults are collected while the window still has the shape under test; the restoring
        // below comes before the assertions, so that it happens even when one fails.
        var faults = player.Layout();
        player.Resize(1280, 720).Frames(2);
        Assert.True(band <= 1, $"Closed by {how}, the gate list leaves the parchment ending {band} units above the map's foot.");
        Assert.True(faults is [], string.Join('\n', faults));
    }

    [Fact]
    public void In_a_window_taller_than_16_by_9_the_map_covers_its_view_as_the_gate_list_goes_and_can_be_dragged_to_the_window_edge()
    {
        // How far above the view's foot the parchment ends, in layout units; the side buttons are drawn over the map.
        static (float Band, bool ControlsOnTop) Look(Player player) => player.InGame(() =>
        {
            var ground = Map.m_scrScrollView.Owner.Find("Map/Ground")!.GetBelow<Picture>()!;
            var root = UiRoot.ForLayer(ground.Owner.Layer)!.Owner;
            // The texts come in the order in which they are drawn, so a later index means drawn on
            // top.
            var texts = OnScreen.Texts();
            var gates = Map.m_scrWarpPointMng.Owner.GetAllBelow<Label>();
            var lastGate = texts.FindLastIndex(text => gates.Contains(text.Label));
            var firstControl = texts.FindIndex(text => text.Text == "任務");
            // Both searches give -1 when nothing is found. The test lastGate >= 0 rules out
            // missing gates, and a missing 任務 fails by itself, since -1 is never above it.
            return (ground.BoxIn(root).Min.Y - Map.m_scrScrollView.Panel.BoxIn(root).Min.Y, lastGate >= 0 && firstControl > lastGate);
        });

        var player = OpenMap(Enter(Save.Late).Resize(1024, 768)).Sees("傳送門一覽").Seconds(1);
        var (band, controlsOnTop) = Look(player);
        Assert.True(controlsOnTop, "the side buttons are drawn over the gates' names");
        Assert.True(band <= 1, $"The parchment ends {band} units above the map's foot.");

        player.Tap("傳送門").StopsSeeing("傳送門一覽").Seconds(1);
        Assert.True(Look(player).Band <= 1, $"Once the gate list has gone the parchment ends {Look(player).Band} units above the map's foot.");

        // Taps count Y from the top, so this drags the map 200 pixels up, towards its lower end.
        player.Drag(500, 300, 500, 100, 10).Seconds(1);
        // Here a negative band fails as well: more than one unit of parchment left below the view
        // would mean that the drag stopped short of the edge.
        Assert.InRange(Look(player).Band, -1, 1);
    }

    [Theory]
    [InlineData(2560, 1080, 1280, 720)]
    [InlineData(1280, 720, 2560, 1080)]
    [InlineData(1024, 768, 1920, 1080)]
    [InlineData(1024, 768, 1280, 720)]
    [InlineData(1280, 720, 1024, 768)]
    public void The_close_view_places_itself_again_for_a_window_of_another_shape_and_back_covering_its_view_each_time(
        int width, int height, int otherWidth, int otherHeight)
    {
        var player = OpenMap(Enter(Save.Late).Resize(width, height)).Sees("傳送門一覽").Seconds(1);
        player.Resize(otherWidth, otherHeight).Seconds(1);
        // The size is written into each fault, because those of both shapes end up in one list.
        var faults = player.Layout().Select(fault => $"at {otherWidth} × {otherHeight}: {fault}").ToList();
        player.Resize(width, height).Seconds(1);
        // Coming back is judged too, as a view placed rightly for the other shape may fail to
        // return to its first place.
        faults.AddRange(player.Layout().Select(fault => $"at {width} × {height} again: {fault}"));
        // The window is restored before the assertion, so a failure doesn't skip it.
        player.Resize(1280, 720).Frames(2);
        Assert.True(faults is [], string.Join('\n', faults));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void Every_areas_name_in_the_close_view_keeps_clear_of_the_banner_and_buttons_standing_on_the_map_with_the_gate_list_open_or_closed(
        int width, int height)
    {
        var player = OpenMap(Enter(Save.Late).Resize(width, height)).Sees("傳送門一覽").Seconds(1);
        Assert.Equal([], NamesUnderStandingBars(player));

        // With the list gone the map has more room and its names may move, so they are measured
        // again.
        player.Tap("傳送門").StopsSeeing("傳送門一覽").Seconds(1);
        Assert.Equal([], NamesUnderStandingBars(player));

        static List<string> NamesUnderStandingBars(Player player) => player.InGame(() =>
        {
            var root = UiRoot.ForLayer(Map.Owner.Layer)!.Owner;
            var view = Map.m_scrScrollView.Panel.BoxIn(root);
            // Only bars that lie over the map matter here; the others bound the view and cannot
            // cover a name inside it.
            var bars = Map.m_scrScrollView.Owner.Get<FreeArea>()!.Bars.Where(edge => edge.StandsOnTheView && edge.Bar!.IsActiveInHierarchy)
                .Select(edge => (edge.Bar!.Name, Box: Spaces.WidgetBounds(edge.Bar!, root))).ToList();
            // Lists each pair of a visible name and a bar that overlap by more than one unit in
            // both directions. Names outside the view are dropped first, since they are not drawn
            // on the map.
            return Map.m_scrAreaNameMng.m_clsPosList.Where(anchor => anchor.scrName != null && anchor.scrName.Owner.IsActiveInHierarchy)
                .Select(anchor => (Name: anchor.scrName!.m_scrAreaName.Text, Box: anchor.scrName!.m_scrAreaName.BoxIn(root)))
                .Where(name => name.Box.Intersect(view) is { Width: > 1, Height: > 1 })
                .SelectMany(name => bars.Where(bar => name.Box.Intersect(bar.Box) is { Width: > 1, Height: > 1 })
                    .Select(bar => $"{name.Name} {name.Box} under {bar.Name} {bar.Box}"))
                .ToList();
        });
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_currencies_and_the_side_buttons_stand_on_plates_that_run_on_to_the_right_edge(int width, int height)
    {
        // A gate's name that scrolls under a plate is hidden by it whole, or shows as under it: never as a bar of its own between two
        // counters, around them or between the buttons and the edge.
        var player = OpenMap(Enter(Save.Late).Resize(width, height)).Seconds(1);
        var unbacked = player.InGame(() =>
        {
            var plates = Map.Owner.Find("StatusBar")!.GetAllBelow<Sprite>()
                .Where(plate => plate.Owner.IsActiveInHierarchy).Select(OnScreen.RectOf).ToList();
            // One single plate has to back the whole group, with a margin of 4 on the left, below
            // and above, and run to the window's right edge. A group from 900 to 1200 across and
            // 650 to 690 up needs a plate that starts at 896 or before and spans 646 to 694.
            bool Backed(Rect group) => plates.Exists(plate =>
                plate.X <= group.X - 4 && plate.Y <= group.Y - 4 && plate.Top >= group.Top + 4 && plate.Right >= Display.Width);
            var status = Map.m_scrStatusUI!;
            // Each group is given by two of its widgets, whose rectangles are joined below; the
            // plate must therefore cover the space between them as well.
            var groups = new Dictionary<string, Widget[]>
            {
                ["the currencies"] = [status.m_sMana.Owner.Parent!.Get<Widget>()!, status.m_sCall.Owner.Parent!.Get<Widget>()!],
                ["the side buttons"] = [Map.m_scrModeChangeBtn!.Owner.Get<Widget>()!, Map.m_scrFriendBtn!.Owner.Get<Widget>()!],
            };
            return groups.Where(group => !Backed(group.Value.Select(OnScreen.RectOf).Aggregate((a, b) => a.Union(b))))
                .Select(group => group.Key).ToList();
        });

        Assert.Empty(unbacked);
    }

    /// <summary>
    /// Looked up at each use and never kept, so it follows the current scene; it is read inside
    /// InGame.
    /// </summary>
    static Game_UI_GateMap Map => Game_UI_GateMap.Instance;

    // The late save arrives on the meadow inside a place where several quests can be reported; that choice is not the map's.
    static Player OpenMap(Player player)
    {
        // Either the map button or the quest choice may come first, so the wait accepts both and
        // the choice is closed only if it is there.
        player.Until(() => player.CanTap("地圖") || player.CanSee(QuestChoice), "the map button");
        if (player.CanSee(QuestChoice))
            player.Tap("關閉").StopsSeeing(QuestChoice);
        // IsExist is asked before Map is touched, as there may be no instance yet right after the
        // tap.
        return player.Tap("地圖").Until(() => player.InGame(() => Game_UI_GateMap.IsExist && Map.IsControlOK()), "the map to take taps");
    }

    const string QuestChoice = "要談哪個任務？";

    /// <summary>
    /// The names on the gate list's visible bars whose quest mark is on. Bars out of sight are
    /// skipped, so the list must be open for a mark to be found.
    /// </summary>
    static List<string> MarkedGates() =>
    [
        .. Scenes.FindAll<Game_UI_GateMap_GateListGateBar>()
            .Where(bar => bar.Owner.IsActiveInHierarchy && bar.m_scrQuestMark!.Owner.IsActive).Select(bar => bar.m_scrGateName.Text),
    ];

    /// <summary>
    /// The area ids of the bars switched on in the gate list, in the list's order. Bars that are
    /// switched off are skipped, as they stand for areas not offered in the present difficulty.
    /// </summary>
    static List<int> ListedAreas() =>
        [.. Scenes.Find<Game_UI_GateMap_GateListAreaBarList>()!.m_AreaList.Where(bar => bar.Owner.IsActive).Select(bar => bar.GetAreaID())];
}
