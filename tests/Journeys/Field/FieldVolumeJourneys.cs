namespace Greenvine.Journeys;

/// <summary>
/// The invisible volumes of the maps: the fairy that leads through the glowcap wood, the names of places, the sounds of the ground,
/// the light that places keep, the camera, the radar and where the player may not go.
/// </summary>
public sealed class FieldVolumeJourneys : Journey
{
    // The turns of the glowcap wood's trail, where the fairy waits.
    static readonly Vector2[] Turns = [new(0, -15), new(-5, -10), new(4, -1), new(-3, 9), new(3, 17)];

    static Game_MA_MazeHintColl Hint(int id) =>
        Scenes.FindAll<Game_MA_MazeHintColl>().Single(hint => hint.m_iCollId == id);

    [Fact]
    public void The_fairy_flies_from_each_turn_of_the_wood_to_the_next_and_waits_there()
    {
        var player = Enter().InGame(() => TutorialManager.Instance.SetFlag(eTutorial.First_Field_Fairy, true)).Travel(3);

        var turn = Turns[0];
        player.Walk(turn.X, turn.Y).Until(() => player.InGame(() => Hint(1).IsMoving), "the fairy to take off");
        player.Until(() => player.InGame(() => Hint(2).Sprite != null), "the fairy to wait at the second turn");
        Assert.True(player.InGame(() => Hint(2).m_bEnable && Hint(1).Sprite == null));

        turn = Turns[1];
        player.Walk(turn.X, turn.Y).Until(() => player.InGame(() => Hint(3).Sprite != null), "the fairy to wait at the third turn");
    }

    // The volumes whose conditions are states of play that may come to hold while the player stands still in them: where the player
    // stands, what keeps the volume waiting, what makes it due, and what it then does.
    static readonly Dictionary<string, (int Area, Vector2 Spot, Action Hold, Action Due, Func<bool> Acted)> Waiting = new()
    {
        ["lesson band"] = (99, new(0, -6.5f),
            // The guided start is wound back to before the field's first lesson, the lessons after it as well: a lesson that a later one
            // has gone past is never played again.
            () => { for (var lesson = eTutorial.Main02_Field001; lesson <= eTutorial.Main13_ManualItem; lesson++) TutorialManager.Instance.SetFlag(lesson, false); },
            () => TutorialManager.Instance.SetFlag(eTutorial.Main02_Field001, true),
            () => TutorialManager.Instance.GetNowTutorial() == eTutorial.Main03_Pickup001),
        // Without her lesson done the way in teaches it first; so here the turn is left off the route and then put on it.
        ["maze fairy"] = (3, Turns[0],
            () => Hint(1).SetEnable(false),
            () => Hint(1).SetEnable(true),
            () => Hint(1).IsMoving || Hint(2).Sprite != null),
    };

    [Theory]
    [InlineData("lesson band")]
    [InlineData("maze fairy")]
    public void A_volume_acts_on_a_player_who_stands_in_it_as_its_conditions_come_to_hold(string kind)
    {
        var (area, spot, hold, due, acted) = Waiting[kind];
        var player = Enter(Save.Early).Travel(area).InGame(hold);

        player.Walk(spot.X, spot.Y).Seconds(2);
        Assert.False(player.InGame(acted), $"The {kind} acted before its conditions held.");

        player.InGame(due).Until(() => player.InGame(acted), $"the {kind} to act on the player standing in it", 5);
    }

    [Fact]
    public void The_village_names_itself_to_who_comes_from_the_west_and_its_wheat_rustles_underfoot()
    {
        var player = Enter().Travel(1, 1, 2);

        player.Walk(12, 6.6f).Walk(17.5f, 7.9f).Sees("風車轉動的村莊");
        player.Walk(13.4f, 16.2f);
        Assert.Equal(eFootSoundKind.Bush, player.InGame(() => Game_Chara_MA_Player.GetInst()!.NowFootSE));
    }

    [Fact]
    public void The_summits_fire_bars_the_trail_the_shrines_slab_opens_by_its_number_and_an_arrow_points_up_the_trail()
    {
        var player = Enter().Travel(4);

        Assert.Equal(5, player.InGame(() => Scenes.Find<InviolableGate>()!.m_tfEffectRoot!.Children.Count));
        // Straight through the middle of the fire is 3.6 units; the way round its end is far longer.
        var around = player.InGame(() =>
        {
            var gate = Scenes.Find<InviolableGate>()!.Owner;
            var path = new NavPath();
            Navigation.FindPath(gate.Position - gate.Forward * 1.8f, gate.Position + gate.Forward * 1.8f, path);
            return path.Status == NavPath.Statuses.Complete ? path.Length : float.PositiveInfinity;
        });
        Assert.True(around > 5.5f, $"The way past the fire is only {around} long.");

        player.InGame(() => FieldAnimManager.Play(4001, true));
        Assert.True(player.InGame(() => FieldAnimManager.IsPlay(4001)));
        player.Until(() => !player.InGame(() => FieldAnimManager.IsPlay(4001)), "the slab to sink");

        Assert.Equal(401, player.InGame(() => Game_UI_MA_Manager.GetInst()!.m_targetArrow!.m_vObjectList.Single().ID));
    }

    [Fact]
    public void The_ring_of_toadstools_sends_the_player_across_the_wood()
    {
        var player = Enter().Travel(3);

        player.Walk(-12, -15).Until(() => player.InGame(() =>
            Vector2.Distance(Game_Chara_MA_Player.GetInst()!.Owner.Position.XZ(), new Vector2(15, 14)) < 1.5f), "the player across the wood");
    }

    const float Hour = 15;

    static Game_Sunlight_FilterManager Filter() => Game_Sunlight_FilterManager.GetInst()!;

    [Fact]
    public void Past_its_gate_the_fairy_garden_keeps_its_morning_light_at_night_even_on_the_way_back()
    {
        var player = Enter().Travel(10).InGame(() => { Game_Sunlight_TimeManager.DayTime = 23 * Hour; });
        Assert.Equal(Game_Sunlight_FilterManager.eLightKind.Night8, player.InGame(() => Filter().GetLightKind_Filter()));

        player.Walk(0, -9);
        Assert.Equal((Game_Sunlight_FilterManager.eLightKind.Night8, Game_Sunlight_FilterManager.eLightKind.Day8),
            player.InGame(() => (Filter().GetLightKind(), Filter().GetLightKind_Filter())));

        // Going back towards the gate keeps the garden's light; only leaving the area ends it.
        player.Walk(0, -15);
        Assert.Equal(Game_Sunlight_FilterManager.eLightKind.Day8, player.InGame(() => Filter().GetLightKind_Filter()));
        player.SetOut(1).ReachField();
        Assert.Equal(Game_Sunlight_FilterManager.eLightKind.Night8, player.InGame(() => Filter().GetLightKind_Filter()));
    }

    [Fact]
    public void The_lake_glows_under_the_moon_only_from_ten_at_night_until_four_in_the_morning()
    {
        var player = Enter().Travel(2);

        foreach (var (hour, glows) in new[] { (12f, false), (21.9f, false), (22f, true), (1, true), (3.9f, true), (4, false) })
        {
            player.InGame(() => { Game_Sunlight_TimeManager.DayTime = hour * Hour; }).Frames(2);
            Assert.True(glows == player.InGame(() => Scenes.Find<Game_MA_ActiveTimeChange>()!.m_goTarget!.IsActive), $"At {hour} the glow is {(glows ? "off" : "on")}.");
        }
    }

    [Fact]
    public void In_the_clearing_below_the_summits_fire_the_camera_holds_still_until_the_player_walks_on()
    {
        var player = Enter().Travel(4);
        static (Vector2 Camera, Vector2 Player, bool Held) View() =>
            (Game_MA_CameraManager.GetInst()!.Owner.Position.XZ(), Game_Chara_MA_Player.GetInst()!.Owner.Position.XZ(), Game_MapArea_Base.Current!.m_isCameraLimitEx);

        player.Walk(-8, 11);
        Assert.False(player.InGame(View).Held);

        // Across the clearing to the foot of the fire: the camera stays within its small rectangle.
        player.Walk(-4, 14.5f).Walk(1, 18.6f).Seconds(2);
        var (camera, me, held) = player.InGame(View);
        Assert.True(held);
        Assert.InRange(camera.X, -3.6f, -1.4f);
        Assert.InRange(camera.Y, 15.4f, 17.1f);
        Assert.True(me.X - camera.X > 2, $"The camera at {camera} followed the player to {me}.");

        // Back down the trail it follows again.
        player.Walk(-8, 11).Seconds(2);
        (camera, me, held) = player.InGame(View);
        Assert.False(held);
        Assert.InRange(Vector2.Distance(camera, me), 0, 1.5f);
    }

    [Fact]
    public void Near_the_pool_of_embers_the_player_flinches_hears_the_fairy_and_steps_back_towards_the_camp()
    {
        var player = Enter().Travel(4);

        player.Walk(10, -10);
        player.Until(() => player.CanSee("好燙好燙") || player.CanSee("翅膀都要烤焦"), "the fairy's warning", 10);
        Assert.Equal(Game_Chara_MA_Player.eActionKind.ForceWalk, player.InGame(() => Game_Chara_MA_Player.GetInst()!.GetNowAction()));
        for (var taps = 0; taps < 10 && (player.CanSee("好燙好燙") || player.CanSee("翅膀都要烤焦")); taps++)
            player.Tap(1000, 610).Frames(6);

        player.Until(() => player.InGame(() => Game_Chara_MA_Player.GetInst()!.IsEnableAction_Move()), "the player to have stepped back", 20);
        var here = player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position.XZ());
        Assert.InRange(Vector2.Distance(here, new Vector2(5.5f, -13)), 0, 0.6f);
    }

    [Fact]
    public void Under_the_spores_of_the_black_pool_the_radar_goes_blind_and_the_light_turns_cold_until_the_player_walks_out()
    {
        var player = Enter().Travel(3).InGame(() => { Game_Sunlight_TimeManager.DayTime = 12 * Hour; });
        static (bool Jammed, float Red, float Blue) Radar() =>
            (Game_RaderMap_Manager.GetInst()!.m_jammingMask!.IsActive, Scenes.Find<CameraColorControl>()!.red_R, Scenes.Find<CameraColorControl>()!.blue_B);

        player.Walk(4, -1);
        var (jammed, daylight, _) = player.InGame(Radar);
        Assert.False(jammed);

        player.Walk(7.8f, 9).Seconds(2);
        (jammed, var red, var blue) = player.InGame(Radar);
        Assert.True(jammed);
        Assert.InRange(red, 39, 41);
        Assert.InRange(blue, 84, 86);

        player.Walk(4, -1).Seconds(2);
        (jammed, red, _) = player.InGame(Radar);
        Assert.False(jammed);
        Assert.InRange(red, daylight - 2, daylight + 2);
    }

    [Fact]
    public void The_grottos_mouth_in_the_wood_asks_before_leading_down_and_the_grottos_way_out_leads_back_to_the_mouth()
    {
        var player = Enter().Travel(3, 1, 1);
        static (int Dungeon, int Floor, string Map) Where() =>
            RealtimeView_MultiPlay.CurrentCharaData is { } own && Game_MapArea_Base.Current is var map && map != null
                ? (own.DungeonID, own.FloorID, map.Owner.Name)
                : (-1, -1, "");

        // Saying no leaves the player in the wood, free to walk.
        player.Walk(-12, 19).Sees("進入蕈光洞窟嗎？").Tap("取消");
        player.Until(() => player.InGame(Game_Manager.AllowsMoving), "the player to be free again", 5);
        Assert.True(player.InGame(Where) is (0, _, "MapArea_03_001"));

        player.Walk(-12, 15.5f).Seconds(2).Walk(-12, 19).Sees("進入蕈光洞窟嗎？").Tap("確定");
        player.Until(() => player.InGame(Where) == (301, 1, "MapArea_03_002_Dun") && player.InGame(() => LoadingManager.IsEnd), "the grotto", 60);
        player.Sees("森林深處的洞窟");
        Assert.Equal((301, 1), (player.Stored.Exploration().Dungeon, player.Stored.Exploration().Floor));

        player.Walk(0, -16).Sees("準備離開迷宮").Tap("確定");
        player.Until(() => player.InGame(Where) is (0, _, "MapArea_03_001") && player.InGame(() => LoadingManager.IsEnd), "the wood", 60).ReachField();
        var here = player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position.XZ());
        Assert.InRange(Vector2.Distance(here, new Vector2(-12, 16.6f)), 0, 1);
        Assert.Equal(0, player.Stored.Exploration().Dungeon);
    }
}
