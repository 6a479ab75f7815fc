/*
 * Drives the running game through a Player, by taps, drags, walks and waits, and checks what the
 * field's HUD then shows. The tests start with Enter and move into a field; from there, steps that
 * let frames pass alternate with InGame calls, which read or change scene objects and hand plain
 * values back for the assertions. A state must be awaited with Until, Sees or a count of frames
 * before it is read, since the HUD answers a step only as the game runs on. Small helpers look the
 * HUD's objects up anew on each call, and the overlap checks compare rectangles measured on the
 * screen. Several tests first prove that the situation under test has come about, so that an empty
 * result cannot pass for a good one.
 */
namespace Greenvine.Journeys;

/// <summary>The field's HUD as a player meets it: the action button, the got-item balloon, automatic gathering, the pad and the radar.</summary>
public sealed class FieldHudJourneys : Journey
{
    /// <summary>
    /// A balloon over a person of the field goes with them when they are put away, as the guide fairy is sent off in a scene, and comes
    /// back with them: left where they stood, it would speak for nobody.
    /// </summary>
    [Fact]
    public void A_balloon_over_someone_put_away_goes_with_them_and_comes_back_with_them()
    {
        var player = Enter(Save.Late).Travel(1, 1, 2).PassesEnemiesUnmet();
        player.Until(() => player.InGame(() => Scenes.FindAll<Game_Chara_MA_NPC>().Exists(npc => npc.Owner.IsActiveInHierarchy)), "a villager");
        var villager = player.InGame(() =>
        {
            // The villager's path is handed back rather than the object, and each later call finds
            // the villager again by it.
            var found = Scenes.FindAll<Game_Chara_MA_NPC>().First(npc => npc.Owner.IsActiveInHierarchy);
            found.SetOverHeadEmote(true, eOverHeadPos.CharaHead, EEmoticon.eQUESTION, Game_UI_OverHeadIcon.eParent.MapArea);
            return found.Owner.Path;
        });
        // Inactive objects are included because the test itself deactivates the villager; a search
        // of active ones only could not find it again to bring it back.
        static SceneObject Villager(string path) => Scenes.FindAll<Game_Chara_MA_NPC>(includeInactive: true).First(npc => npc.Owner.Path == path).Owner;
        // A balloon counts when something that follows a point below this villager carries an
        // Emoticon, on itself or beneath it. The null check passes over followers that have
        // nothing to follow.
        bool BalloonShows() => player.InGame(() => Scenes.FindAll<Follows>().Exists(follows => follows.Thing != null
            && follows.Thing.IsBelow(Villager(villager)) && (follows.Owner.Get<Emoticon>() != null || follows.Owner.GetBelow<Emoticon>() != null)));

        player.Frames(10);
        Assert.True(BalloonShows(), "The balloon does not show over the villager.");

        player.InGame(() => Villager(villager).SetActive(false));
        player.Frames(5);
        Assert.False(BalloonShows(), "The balloon stays where the villager stood.");
        // Only this one complaint of the layout check is ruled out here; other lines that it may
        // report do not fail the test.
        Assert.DoesNotContain(player.Layout(), line => line.Contains("left over after what it stands for has gone"));

        player.InGame(() => Villager(villager).SetActive(true));
        player.Frames(5);
        Assert.True(BalloonShows(), "The balloon does not come back with the villager.");
    }

    /// <summary>
    /// The balloon is followed through its steps in order: coming in, standing, gone. The bag is
    /// counted before the tap, so that the last assertion measures this gathering alone.
    /// </summary>
    [Fact]
    public void Gathering_by_the_action_button_shows_the_items_beside_the_player_until_they_slide_away()
    {
        var player = Enter(Save.Late).Travel(1).PassesEnemiesUnmet().Walk("Grass").Sees("採收");
        var bag = player.Stored.Inventory.Bag.Count();

        player.Tap("採收").Until(() => Balloon(player) is Game_UI_GotItemBalloon.EStep.eBRINGIN, "the balloon to come in");
        Assert.True(player.InGame(() => Hud().m_gotItemBaloon.GetBelow<ItemBar>() != null));

        player.Until(() => Balloon(player) is Game_UI_GotItemBalloon.EStep.eDISP_WAIT, "the items to stand");
        // Together with the wait below, this bounds how long the items stand when the player keeps
        // still: after 2.5 seconds they must still be there, and then the balloon has a limit of 3
        // to reach eWAIT.
        player.Seconds(2.5f);
        Assert.Equal(Game_UI_GotItemBalloon.EStep.eDISP_WAIT, Balloon(player));
        player.Until(() => Balloon(player) is Game_UI_GotItemBalloon.EStep.eWAIT, "the balloon to go", 3);
        Assert.True(player.Stored.Inventory.Bag.Count() > bag);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_gatherings_balloon_names_each_item_with_its_quality_and_the_check_finds_one_shown_bare(int width, int height)
    {
        var player = Enter(Save.Late).Resize(width, height).Travel(1).PassesEnemiesUnmet().Walk("Grass").Sees("採收");
        player.Tap("採收").Until(() => Balloon(player) is Game_UI_GotItemBalloon.EStep.eDISP_WAIT, "the items to stand");

        // The expected texts come from what the balloon announced, with the names looked up in the
        // master data by DF. QTY is the number shown after 品質, so it is a quality here and not an
        // amount.
        var got = player.InGame(() => Hud().m_gotItemBaloon.Announced().Select(item => (item.ID, MasterData.Item.Load(item.DF)!.NAME, item.QTY)).ToArray());
        Assert.NotEmpty(got);
        foreach (var (_, name, quality) in got)
            player.Sees(name).Sees($"品質{quality}");
        Assert.Empty(player.Layout());

        // Blanking one name proves that AgainstTheWorld notices it. This must come after the
        // checks above, which need the balloon intact. The message is expected to name got[0], so
        // the first balloon item found has to be the first one announced.
        player.InGame(() => Hud().m_gotItemBaloon.GetBelow<Game_UI_GotItemBalloonItem>()!.m_sName.Text = "");
        Assert.Contains($"the got-item balloon shows {got[0].NAME} (item {got[0].ID}) without its name", player.AgainstTheWorld());
    }

    /// <summary>
    /// The florist's errand mark stands over her head. With the hero just behind her it would lie on the hero, who would seem to carry
    /// it: there it gives way, and it shows again once the hero stands beside her.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Nobody_elses_mark_is_drawn_over_the_hero(int width, int height)
    {
        var player = Enter(Save.Early).Resize(width, height).Travel(1).PassesEnemiesUnmet();
        player.Walk(Nina.X + 1.5f, Nina.Z).Seconds(1);
        (bool Mark, bool OnHero) Seen(Vector3 offset)
        {
            // The hero is set down at an exact offset from the florist, keeping its own height,
            // because walking there would not place it precisely enough to compare distances.
            player.InGame(() =>
            {
                var hero = Game_Chara_MA_Player.GetInst()!.Owner;
                hero.Position = Nina.WithY(hero.Position.Y) + offset;
            });
            return player.Frames(4).InGame(() =>
            {
            // The florist's mark is the one whose target stands nearest to her place, with height
            // left out of the distance.
            var mark = Scenes.FindAll<Game_UI_Talk>().MinBy(talk => (talk.Target!.Position - Nina).WithY(0).Length())!;
            var hero = Game_Chara_MA_Player.GetInst()!;
            var camera = Game_MA_CameraManager.GetInst()!;
            // The hero's body is taken as an upright strip on the screen, 20 pixels wide, from the
            // feet to a point 1.2 above them. Min and Abs keep the rectangle valid whichever of
            // the two points has the larger Y.
            var (feet, head) = (camera.GetScreenPos(hero.Owner.Position), camera.GetScreenPos(hero.Owner.Position + new Vector3(0, 1.2f, 0)));
            var body = new Rect(feet.X - 10, Math.Min(feet.Y, head.Y), 20, Math.Abs(head.Y - feet.Y));
            // The overlap is measured from the mark's area whether or not the mark is shown. That
            // is what lets the test tell a mark that has given way on the hero from one that was
            // never near.
            return (mark.IsShown, OnScreen.RectOf(Area.Of(mark.m_targetChild)).Overlaps(body));
            });
        }

        // How far behind her puts her mark on the hero depends on the shape of the window.
        var behind = new[] { 0.9f, 1.2f, 1.5f, 0.6f, 1.8f, 2.1f }.Select(back => Seen(new Vector3(0, 0, back))).FirstOrDefault(seen => seen.OnHero);
        // Select is lazy, so the distances are tried only until one puts the mark on the hero. If
        // none does, FirstOrDefault gives (false, false), and the assertion on Mark below would
        // pass without having tested anything; this one stops that.
        Assert.True(behind.OnHero, "No place behind her puts her mark on the hero.");
        Assert.False(behind.Mark, "Her errand mark is drawn over the hero.");
        var beside = Seen(new Vector3(1.6f, 0, 0));
        Assert.True(beside.Mark && !beside.OnHero, "Her mark does not show with the hero beside her.");
    }

    /// <summary>
    /// The florist's place on the ground, used both to position the hero and to pick out her mark.
    /// It has to agree with where she stands in the field, or Seen may measure somebody else's
    /// mark.
    /// </summary>
    static readonly Vector3 Nina = new(-2.6f, 0, -16.8f);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void An_enemys_name_that_the_windows_edge_would_cut_gives_way_until_it_fits(int width, int height)
    {
        // The meadow's enemies stroll about; one is put where its name reaches past the window's right edge, and then well inside.
        var player = Enter(Save.Late).Resize(width, height).Travel(1).PassesEnemiesUnmet();
        player.Until(() => player.InGame(() => Scenes.FindAll<Game_Enemy_MA_MultiPlay>().Any(enemy => enemy.Info != null)), "an enemy's name");
        // Both places are fractions of the window, so they suit each shape: at 1280 wide, 0.995 is
        // about 1274, some six pixels from the right edge, and 0.7 is 896, well inside.
        foreach (var (across, up) in new[] { (0.995f, 0.45f), (0.7f, 0.5f) })
        {
            var shown = player.InGame(() =>
            {
                var enemy = Scenes.FindAll<Game_Enemy_MA_MultiPlay>().First(enemy => enemy.Info != null);
                var ray = System_CameraResizer_3D.GetCamera()!.ScreenToRay(new Vector2(Display.Width * across, Display.Height * up));
                // The ray meets only the Ground layer, so the enemy is put on the ground seen at
                // that pixel and not on something standing in front. On a miss it stays where it
                // was.
                if (Rays.Cast(ray, out var hit, 1 << (int)eLayerKind.Ground))
                    enemy.Owner.Position = hit.Point;
                // The name is returned so that the next call, some frames later, measures the same
                // enemy.
                return enemy.Owner.Name;
            });
            var seen = player.Frames(3).InGame(() =>
            {
                var info = Scenes.FindAll<Game_Enemy_MA_MultiPlay>().First(enemy => enemy.Owner.Name == shown).Info!;
                var name = info.m_scrLabelArray[(int)Game_UI_MA_EnemyInfo.eLabel.Name]!;
                var rect = OnScreen.RectOf(name);
                var drawn = OnScreen.Texts().Any(text => text.Label == name);
                return (drawn, rect.X >= 0 && rect.Right <= Display.Width && rect.Y >= 0 && rect.Top <= Display.Height);
            });
            // A name may be hidden or wholly inside the window, but not drawn and cut. Hiding
            // alone would satisfy this, so the second place, well inside, also demands that the
            // name is drawn.
            Assert.True(!seen.drawn || seen.Item2, $"The name of {shown} is drawn cut by the window's edge.");
            if (across < 0.9f)
                Assert.True(seen.drawn, $"The name of {shown} stays hidden inside the window.");
        }
    }

    [Fact]
    public void The_herb_marked_for_the_inns_stew_is_gathered_in_the_lower_meadow()
    {
        const int Herb = 10710001;
        var player = Enter(Save.Late).Travel(1).Walk("Quest").Sees("採收");
        // Only items with the herb's DF are counted, before and after, so anything else that the
        // gathering brings in cannot make the test pass.
        var herbs = player.Stored.Inventory.Bag.Count(item => item.DF == Herb);

        player.Tap("採收").Until(() => Balloon(player) is Game_UI_GotItemBalloon.EStep.eDISP_WAIT, "the herb to show");
        Assert.True(player.Stored.Inventory.Bag.Count(item => item.DF == Herb) > herbs);
    }

    [Fact]
    public void Automatic_gathering_hides_the_action_button_cycles_its_dots_and_stops_at_a_second_tap()
    {
        var player = Enter(Save.Late).Travel(1).PassesEnemiesUnmet().Walk("Grass").Sees("採收");

        player.Tap("自動").Sees("採集中.").Sees("採集中..").Sees("採集中...");
        Assert.True(player.InGame(Game_UI_MA_Manager.IsAutoPick));
        Assert.False(player.InGame(() => Hud().m_actionShortcutManager.m_scrButton!.IsShown));

        // The same button switches gathering on and off. Stopped this way, no explanation may
        // appear; NothingLeftText belongs to the case where gathering ends by itself, which the
        // next test covers.
        player.Tap("自動").StopsSeeing("採集中");
        Assert.False(player.InGame(Game_UI_MA_Manager.IsAutoPick));
        Assert.False(player.CanSee(AutoPickUI.NothingLeftText), "switched off by the player, it has nothing to explain");
    }

    /// <summary>
    /// The player only switches gathering on; the walking, picking and stopping are left to the
    /// game. The wait has the long limit of 300 because it covers the whole round of spots.
    /// </summary>
    [Fact]
    public void Automatic_gathering_takes_the_reachable_spots_one_after_another_and_then_switches_itself_off()
    {
        var player = Enter(Save.Early).Travel(1);
        var (bag, picked) = (player.Stored.Inventory.Bag.Count(), PickedSpots(player));

        player.Tap("自動").Sees("採集中.");
        player.Until(() => !player.InGame(Game_UI_MA_Manager.IsAutoPick), "the gathering to end by itself", 300);
        player.Sees(AutoPickUI.NothingLeftText, 5);
        Assert.False(player.CanSee("採集中"));
        // Both counts are needed: one gathering can announce several items, so a fuller bag alone
        // would not show that several spots were visited, and used spots alone would not show that
        // their items arrived.
        Assert.True(player.Stored.Inventory.Bag.Count() >= bag + 3, "Several spots were gathered.");
        Assert.True(PickedSpots(player) >= picked + 3, "The gathered spots are used up.");
    }

    /// <summary>
    /// Inactive spots are included, so one that is deactivated once picked still counts as used.
    /// </summary>
    static int PickedSpots(Player player) => player.InGame(() => Scenes.FindAll<Game_Item_PickUp_Base>(includeInactive: true).Count(spot => spot.IsPicked()));

    [Fact]
    public void Dragging_shows_the_pad_at_full_travel_and_the_radar_follows_the_player()
    {
        var player = Enter(Save.Late).Travel(1);
        Assert.False(player.InGame(() => Pad().IsShown));

        // The finger goes straight up by 160 pixels, as touch positions count down from the top of
        // the window. The knob should then sit 50 from its centre, its full travel, turned to 90
        // degrees, which is up.
        player.Down(640, 360).Frames(1).Move(640, 200).Frames(10);
        var (shown, knob, turned) = player.InGame(() => (Pad().IsShown, Pad().KnobOffset, Pad().m_localRotObject.LocalEuler.Z));
        Assert.True(shown);
        Assert.Equal(50, knob.Length(), 0.5f);
        Assert.Equal(90, turned, 0.5f);

        player.Up().Seconds(1.5f);
        Assert.False(player.InGame(() => Pad().IsShown));
        // Radar and hero are read in a single call, so both positions belong to the same moment
        // and may be compared to within 0.01.
        var (radar, feet) = player.InGame(() => (Game_RaderMap_Manager.GetInst()!.Owner.Position, Game_Chara_MA_Player.GetInst()!.Owner.Position));
        Assert.Equal(feet.X, radar.X, 0.01f);
        Assert.Equal(feet.Z, radar.Z, 0.01f);
        Assert.True(player.InGame(() => Game_RaderMap_Manager.GetInst()!.m_mapTex!.Texture is CameraTexture));
    }

    [Fact]
    public void With_both_controls_a_tap_on_the_ground_walks_round_the_rock_to_the_marker_and_stops_at_the_edge()
    {
        var player = Enter(Save.Late).Travel(1);
        player.OpenMenu("設定").Sees("操作方式").Tap("兩者").Tap("完成").StopsSeeing("操作方式");
        Assert.Equal(EControler.Both, player.InGame(() => GameStateManager.Instance.ControlType));

        // The rock by the road stands between the player and the place tapped.
        player.Walk(5, -4.5f);
        var behind = TapGround(player, 5, 0.9f);
        // Either fade-in step will do, since the marker may already have passed from the first to
        // the second by the time it is looked at.
        player.Until(() => player.InGame(() => Hud().m_autoMoveIcon.Step) is DestinationMark.eMainStep.FadeI_Init or DestinationMark.eMainStep.FadeI_Wait,
            "the marker");
        List<Vector2> track = [];
        player.Until(() =>
        {
            // The condition also records the feet each time Until asks it, which gives the path
            // walked and not just its end.
            track.Add(Feet(player));
            return !player.InGame(() => Game_Chara_MA_Player.GetInst()!.IsAutoMove());
        }, "the walk to the marker", 15);
        Assert.InRange(Vector2.Distance(Feet(player), behind), 0, 0.5f);
        // Feet.Y holds the world's Z, so the forbidden box runs from 3.8 to 6.2 in X and from -1.7
        // to -0.3 in Z. The straight line from (5, -4.5) to (5, 0.9) would cross it at (5, -1), so
        // only a walk round the rock passes.
        Assert.DoesNotContain(track, feet => MathF.Abs(feet.X - 5) < 1.2f && MathF.Abs(feet.Y + 1) < 0.7f);

        // Beyond the eastern edge of the walkable square the walk ends at the edge, and the camera stays within its limits. The tap
        // lands where the closed launcher's drawer waits, faded out, which takes no touch.
        player.Walk(21.5f, -10);
        TapGround(player, 24.6f, -10);
        // The start is awaited in two stages before the end. Asked straight after the tap,
        // IsAutoMove could still be false, and the wait for the walk to finish would be over
        // before the walk began.
        player.Until(() => player.InGame(() => Game_Chara_MA_Player.GetInst()!.AutoMove_EnableFlag), "the walk to start", 2);
        player.Until(() => player.InGame(() => Game_Chara_MA_Player.GetInst()!.AutoMoveStart), "the walk's path to be found", 2);
        player.Until(() => !player.InGame(() => Game_Chara_MA_Player.GetInst()!.IsAutoMove()), "the walk to the edge", 15);
        Assert.False(player.InGame(() => Game_Chara_MA_Player.GetInst()!.AutoMoveStart));
        // The tap was at 24.6 and the walk began at 21.5, so this range shows that the hero moved
        // east and yet stopped short of the tapped place. The camera must stop sooner still, at
        // about 21.
        Assert.InRange(Feet(player).X, 22.5f, 24);
        Assert.InRange(player.InGame(() => Game_MA_CameraManager.GetInst()!.Owner.Position.X), 15, 21.01f);
    }

    /// <summary>Taps the picture where it shows a place of the ground.</summary>
    static Vector2 TapGround(Player player, float x, float z)
    {
        var (tapX, tapY) = player.InGame(() =>
        {
            // A ray dropped from a height of 50 finds how high the ground lies at this place, and
            // the camera turns that point into a pixel. Screen positions count up from the foot
            // and taps down from the top, hence the subtraction: 500 of 720 becomes 220. The place
            // must be in the camera's view for the tap to land on it.
            Rays.Cast(new Ray(new Vector3(x, 50, z), -Vector3.UnitY), out var ground, 1 << (int)eLayerKind.Ground);
            var screen = Game_MA_CameraManager.GetInst()!.GetScreenPos(ground.Point);
            return ((int)screen.X, (int)(Display.Height - screen.Y));
        });
        player.Tap(tapX, tapY).Frames(2);
        // The place asked for is returned as X and Z, ready to compare with Feet.
        return new Vector2(x, z);
    }

    static Vector2 Feet(Player player) => player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position.XZ());

    [Fact]
    public void Walking_off_cuts_the_balloon_short_once_half_a_second_has_passed()
    {
        var player = Enter(Save.Late).Travel(1).PassesEnemiesUnmet().Walk("Grass").Sees("採收").Tap("採收");
        player.Until(() => Balloon(player) is Game_UI_GotItemBalloon.EStep.eDISP_WAIT, "the items to stand");

        player.Down(640, 360).Frames(1).Move(640, 200);
        // The limit of 1 is what tells this from an ordinary ending, since the items stand for
        // more than 2.5 seconds when the player stays put.
        player.Until(() => Balloon(player) is Game_UI_GotItemBalloon.EStep.eDISMISS, "the balloon to leave", 1);
        player.Up();
    }

    [Fact]
    public void A_signboard_shows_its_words_while_the_player_stands_near()
    {
        var player = Enter(Save.Late).Travel(1).Walk(3.2f, -2).Sees("北：古樹山丘");
        Assert.Contains(player.InGame(() => Scenes.FindAll<Game_UI_Kanban>().Select(board => board.Step).ToArray()), step => step != Game_UI_Kanban.eMainStep.Wait);

        // The words belong to the fork's arrow post, which stands beside them.
        var models = player.InGame(() => Scenes.FindAll<MeshRenderer>().Select(renderer => renderer.Owner.Parent != null ? renderer.Owner.Parent.Name : "").ToArray());
        // The post is recognised by the name of a renderer's parent; a renderer without a parent
        // yields an empty name, which cannot match.
        Assert.Contains(models, name => name.EndsWith("_Gimmick_Kanban_101"));

        player.Walk(-8, -8).StopsSeeing("北：古樹山丘");
    }

    [Fact]
    public void Walking_past_a_signboard_in_a_window_of_4_to_3_its_words_give_way_where_they_would_lie_on_the_party_panel()
    {
        var player = Enter(Save.Late).Travel(1).Walk(2.4f, -2).Sees("北：古樹山丘").Resize(1024, 768);
        Assert.Equal((false, 1f), player.Frames(10).InGame(SignboardWords));

        // Beyond the post, still near it: the camera has turned with the walk, and the post stands by the party panel.
        player.Walk(5.7f, -2).Frames(20);
        // The bounds are still measured at alpha 0, so the pair shows that the words are hidden
        // while they would lie on the panel, not merely that they are gone.
        Assert.Equal((true, 0f), player.InGame(SignboardWords));
    }

    /// <summary>Whether the words of the signboard that the player is near would lie on the party panel, and their alpha.</summary>
    static (bool OnPanel, float Alpha) SignboardWords()
    {
        // Single throws unless exactly one board is out of its Wait step, so the places walked to
        // must be near one signboard only.
        var board = Scenes.FindAll<Game_UI_Kanban>().Single(board => board.Step != Game_UI_Kanban.eMainStep.Wait);
        var panel = Spaces.WidgetBounds(Game_UI_MA_Manager.GetInst()!.m_agoSolidPanels[1], null);
        return (panel.Overlaps(Spaces.WidgetBounds(board.m_targetChild, null)), Area.Of(board.Owner).Alpha);
    }

    [Fact]
    public void A_talk_mark_gives_way_to_the_HUDs_buttons_as_the_player_walks_past_its_speaker()
    {
        var player = Enter(Save.Late).Travel(1).Sees("地圖");
        // With shownOnly false the list holds every active talk mark, on a button or not, so this
        // makes sure that there is a mark to follow at all.
        Assert.NotEmpty(player.InGame(() => TalkMarksOnButtons(shownOnly: false)));

        // One drag towards the upper left, held: the elder by the fairy circle passes under 任務 and 地圖.
        List<string> shown = [];
        var crossed = false;
        player.Down(640, 500).Frames(1);
        for (var step = 1; step <= 6; step++)
            player.Move(640 - 16 * step, 500 - 10 * step).Frames(1);
        for (var frame = 0; frame < 150; frame++)
        {
            player.Frames(1);
            // Overlaps are gathered twice in each round: crossed takes in hidden marks and proves
            // that the walk brought one under a button, while shown takes only those in sight and
            // must stay empty.
            crossed |= player.InGame(() => TalkMarksOnButtons(shownOnly: false)).Any(over => over.Contains(" over ", StringComparison.Ordinal));
            shown.AddRange(player.InGame(() => TalkMarksOnButtons(shownOnly: true)));
        }

        player.Up();
        Assert.True(crossed, "a talk mark should have crossed a button");
        Assert.Empty(shown);
    }

    /// <summary>The talk marks, and for each that lies on a button of the field's HUD, which one; only those in sight if asked.</summary>
    static List<string> TalkMarksOnButtons(bool shownOnly)
    {
        var hud = Game_UI_MA_Manager.GetInst()!;
        // Buttons under the overhead root or inside a talk mark are left out, for a mark would
        // otherwise be found lying on its own button.
        var buttons = hud.Owner.GetAllBelow<Button>().Where(button => Widget.On(button.Owner).IsVisible && !button.Owner.IsBelow(hud.m_overHeadRoot)
            && button.Owner.GetAbove<Game_UI_Talk>() == null).ToList();
        List<string> found = [];
        foreach (var talk in Scenes.FindAll<Game_UI_Talk>())
        {
            // Marks that are inactive are passed over in both modes. Only with shownOnly are
            // invisible ones, or those with an alpha below 0.05, passed over too.
            if (!talk.m_targetChild.IsActiveInHierarchy || shownOnly && (!Widget.On(talk.m_targetChild).IsVisible || Area.Of(talk.Owner).Alpha < 0.05f))
                continue;
            var box = Spaces.WidgetBounds(talk.m_targetChild, null);
            var button = buttons.Find(button => box.Overlaps(Spaces.WidgetBounds(button.Owner, null)));
            found.Add(button != null ? $"{talk.Owner.Name} over {button.Owner.Name}" : talk.Owner.Name);
        }

        return shownOnly ? found.FindAll(line => line.Contains(" over ", StringComparison.Ordinal)) : found;
    }

    [Fact]
    public void The_round_buttons_down_the_right_keep_their_words_clear_of_the_ring_below_at_every_shape()
    {
        var player = Enter(Save.Late).Travel(1).Sees("地圖");
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (2560, 1080) })
        {
            var gaps = player.Resize(width, height).Frames(5).InGame(WordsOverTheNextRing);
            // Assert.All passes on an empty list, so this first makes sure that the buttons were
            // found and that 任務 is among them.
            Assert.Contains(gaps, gap => gap.Word == "任務");
            Assert.All(gaps, gap => Assert.True(gap.Room >= 4, $"{gap.Word} at {width} × {height}: {gap.Room} px above the next ring"));
        }
    }

    /// <summary>
    /// For each worded round button down the HUD's right, how many pixels its word's foot lies above the top of the button below it
    /// (screen rectangles count up from the foot).
    /// </summary>
    static List<(string Word, float Room)> WordsOverTheNextRing()
    {
        var texts = OnScreen.Texts();
        var buttons = OnScreen.Tappables()
            .Where(button => button.Target.Name.StartsWith("launch_", StringComparison.Ordinal) && button.Target.IsBelow(Game_UI_MA_Manager.GetInst()!.Owner))
            .Where(button => button.ScreenRect.X > Display.Width - 200)
            .OrderByDescending(button => button.ScreenRect.Y).ToList();
        // Sorted from the top down, each button is paired with the one below, and the lowest has
        // no pair. Buttons without a word are dropped only after pairing, so they still count as
        // the neighbour below. With a word's foot at 300 and the next button at Y 230 and 64 high,
        // the room is 300 - 294 = 6; a negative room is an overlap.
        return [.. buttons.Zip(buttons.Skip(1))
            .Select(pair => (Pair: pair, Word: texts.Find(text => text.Label.Owner.IsBelow(pair.First.Target))))
            .Where(pair => pair.Word != null)
            .Select(pair => (pair.Word!.Text, pair.Word.ScreenRect.Y - (pair.Pair.Second.ScreenRect.Y + pair.Pair.Second.ScreenRect.Height)))];
    }

    [Fact]
    public void Healing_from_the_launcher_fills_the_leaders_life_on_the_member_bar()
    {
        var player = Enter(Save.Early).Travel(1).InGame(() =>
        {
            // Every member is set to 1 HP, and the flag is raised along with it so that the bars
            // take up the change. The wait below sees the bar nearly empty first, so the later
            // rise can only follow the wound.
            foreach (var member in RealtimeView_MultiPlay.CurrentCharaData!.MemberList.Values)
                (member.HP, RealtimeView_MultiPlay.CurrentCharaData.IsUpdateInfoUI) = (1, true);
        });
        player.Until(() => LeaderLife(player) < 0.01f, "the bar to show the wound");

        player.OpenMenu("恢復").Sees("莓果傷藥").Tap("使用");
        player.Until(() => LeaderLife(player) > 0.1f, "the bar to show the healing");
    }

    [Fact]
    public void The_whole_map_frames_the_largest_walkable_ground_and_the_radar_comes_back_as_it_was()
    {
        var player = Enter(Save.Late).Travel(1);

        var (whole, wide) = player.InGame(() =>
        {
            Game_RaderMap_Manager.SetAllMap(true);
            var radar = Game_RaderMap_Manager.GetInst()!;
            return (radar.RaderCamera!.OrthographicSize, radar.m_mapTex!.Width);
        });
        var largest = player.InGame(() => Game_RaderMap_Manager.GetInst()!.WholeSize.Size);
        // An orthographic size is half of the height in view, so half of the ground's longer side
        // frames it: a ground of 60 by 40 needs 30.
        Assert.Equal(0.5f * MathF.Max(largest.X, largest.Z), whole, 0.01f);
        Assert.Equal(Game_RaderMap_Manager.WholeSide, wide);
        Assert.True(player.InGame(() => Game_RaderMap_Manager.IsAllMap));

        var normal = player.Frames(2).InGame(() =>
        {
            Game_RaderMap_Manager.SetAllMap(false);
            var radar = Game_RaderMap_Manager.GetInst()!;
            return (radar.RaderCamera!.OrthographicSize, radar.m_mapTex!.Width, radar.m_mapTex.Owner.LocalPosition);
        });
        Assert.Equal((Game_RaderMap_Manager.NormalSize, Game_RaderMap_Manager.NormalSide, Vector3.Zero), normal);
    }

    [Fact]
    public void The_quest_button_lists_the_quests_under_way_and_holds_the_player_meanwhile()
    {
        var player = Enter(Save.Late).Travel(1).Tap("任務").Sees("沒有接受中的任務");
        // The open list must hold the player still, and movement must return once it is closed;
        // checking only the second would miss a list that never held anyone.
        Assert.False(player.InGame(() => Game_Manager.AllowsMoving()));

        player.Tap("確認").StopsSeeing("沒有接受中的任務").Until(() => player.InGame(() => Game_Manager.AllowsMoving()), "movement to come back");
    }

    /// <summary>
    /// A student fresh from the guided start, told to accept the first chapter, taps the field's own quest button: it says that
    /// nothing is being taken and also where the next quest is accepted, so that the button is not a dead end.
    /// </summary>
    [Fact]
    public void The_quest_button_with_nothing_taken_says_which_quest_can_be_accepted_and_where()
    {
        var player = Enter(Save.Early).Travel(1);
        // The expected quest is worked out from the running game: the first main quest that can be
        // accepted, in the order of QuestDetail.Compare. Quests without master data drop out
        // through the null check. The assertion below makes sure that the save offers one.
        var first = player.InGame(() => GameStateManager.Instance.sQuestStatusList.Where(quest => quest.IsEnableOrder() && MasterData.Quest.Find(quest.DF)?.GROUP == EQuestGroup.Main)
            .Order(Comparer<QuestDetail>.Create(QuestDetail.Compare)).Select(quest => MasterData.Quest.Find(quest.DF)!.NAME).FirstOrDefault());
        Assert.NotNull(first);

        player.Tap("任務").Sees("沒有接受中的任務").Sees("打開「選單」裡的「任務」").Sees($"就能在「主線」接受「{first}」。");
        player.Tap("確認").StopsSeeing("沒有接受中的任務");
    }

    [Fact]
    public void A_first_visit_to_an_area_shows_its_title_before_the_player_gets_control()
    {
        var player = Enter(Save.Early);

        // SetOut does not wait for arrival, so the title can be awaited on the way, before
        // ReachField.
        player.SetOut(2).Sees("月影湖畔", 60).ReachField().StopsSeeing("月影湖畔");
        Assert.True(player.InGame(() => Game_UI_Common.AreaTitle.IsEnd));
    }

    [Fact]
    public void The_loading_bar_fills_without_falling_back_on_the_way_into_an_area()
    {
        var player = Enter();
        List<float> shown = [];

        player.SetOut(1).Until(() =>
        {
            // The condition doubles as a sampler: each time it is asked, it keeps the number
            // between the prefix and the percent sign, so "資料載入中...45%" adds 45.
            shown.AddRange(player.Look().Where(item => item.Text.StartsWith("資料載入中..."))
                .Select(item => float.Parse(item.Text["資料載入中...".Length..].TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture)));
            return player.InGame(() => Game_Manager.AllowsMoving() && !Game_MA_GateManager.IsExistRequest());
        }, "control on the field", 60);

        // At least two different values are required, because a single value, or one repeated, is
        // in order whatever the bar does.
        Assert.True(shown.Count >= 2 && shown.Distinct().Count() >= 2, $"the bar showed {string.Join(", ", shown)}");
        // Comparing the list with its sorted self allows a bar that rests but not one that falls:
        // 10, 40, 40, 90 passes and 10, 40, 30 fails.
        Assert.Equal(shown.Order(), shown);
        Assert.InRange(shown[^1], 90, 100);
    }

    [Fact]
    public void A_tap_cuts_the_first_title_short_and_the_next_visit_has_none()
    {
        // The manager may be missing on the way between scenes, which counts as showing no title.
        static bool ShowsTitle() => Game_Manager.GetInst() != null && Game_Manager.GetInst()!.IsAreaTitle();
        var player = Enter(Save.Early);

        player.SetOut(2).Until(() => player.InGame(ShowsTitle), "the area title", 60).Seconds(1);
        // The title must still be up after a second, so that its absence two frames after the tap
        // can be put down to the tap.
        Assert.True(player.InGame(ShowsTitle));
        Assert.False(player.Tap(640, 360).Frames(2).InGame(ShowsTitle));
        player.ReachField();

        player.Travel(1).SetOut(2);
        var titled = false;
        // Operator |= records a title before || decides whether to go on, so the wait ends at once
        // when one appears, and the flag tells afterwards which of the two ended it.
        player.Until(() => player.InGame(() => (titled |= ShowsTitle()) || (Game_Manager.AllowsMoving() && !Game_MA_GateManager.IsExistRequest())),
            "control on the field", 60);
        Assert.False(titled);
    }

    [Fact]
    public void Playing_together_lists_both_members_the_own_first_and_the_other_offers_its_profile()
    {
        var (a, b) = (Together(Enter(Save.Late)), Together(Playtest.Player(2, Save.Late).Enter()));

        a.Until(() => Bars(a).Length == 2, "both members' bars");
        // Each player's bars are awaited separately, since one game may list both members before
        // the other does.
        b.Until(() => Bars(b).Length == 2, "both members' bars");
        var (own, other) = (OwnName(a), OwnName(b));
        Assert.Equal([own, other], Bars(a));
        Assert.Equal([other, own], Bars(b));
        a.Sees(other);

        a.Tap(other).Sees("隱藏這位玩家").Tap("DetailClose").Until(() => a.InGame(() => Game_Manager.AllowsMoving()), "movement to come back after the profile");
        // Across both bars exactly one host icon may be active.
        Assert.Equal(1, a.InGame(() => CharaInfoBarManager.Instance!.Bars.Values.Count(bar => bar.GetSprite(CharaInfoBar.eSprite.HostIcon)!.Owner.IsActive)));
    }

    /// <summary>Chooses to play together on the gate map and travels to the meadow.</summary>
    static Player Together(Player player) => player
        .Tap("地圖").Until(() => player.InGame(() => Game_UI_GateMap.IsExist && Game_UI_GateMap.Instance.IsControlOK()), "the map")
        .Tap("ModeChange").Until(() => player.InGame(() => Game_UI_GateMap.Instance.IsMultiMode), "multiplayer")
        .Tap("草原入口").Tap("確定").ReachField();

    [PlayerText]
    static string OwnName(Player player) => player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.DispName);

    /// <summary>The names on the member bars, from the top.</summary>
    static string[] Bars(Player player) => player.InGame(() => CharaInfoBarManager.Instance is var bars && bars != null
        ? bars.Bars.Values.OrderBy(bar => bar.Owner.Name, StringComparer.InvariantCulture).Select(bar => bar.LabelText(CharaInfoBar.eLabel.Name)).ToArray()
        : []);

    static float LeaderLife(Player player) =>
        player.InGame(() => CharaInfoBarManager.Instance!.Bars.Values.Single().m_scrHpSlider!.Value);

    static Game_UI_MA_Manager Hud() => Game_UI_MA_Manager.GetInst()!;

    static Game_UI_Pad Pad() => Scenes.Find<Game_UI_Pad>()!;

    /// <summary>
    /// Left alone, the step goes from eBRINGIN through eDISP_WAIT to eWAIT; when the hero walks off
    /// it becomes eDISMISS.
    /// </summary>
    static Game_UI_GotItemBalloon.EStep Balloon(Player player) => player.InGame(() => Hud().m_gotItemBaloon.Step);
}
