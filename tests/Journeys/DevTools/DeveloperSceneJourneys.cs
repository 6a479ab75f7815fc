/*
 * Drives the developer scenes through the same taps, drags and keys as a player and checks what
 * they leave behind. A test starts one scene by name, acts on it, waits with Until where work runs
 * over several frames, then reads scene objects through InGame or the saved account through
 * Stored. The static helpers are conditions and snapshots meant to be evaluated inside InGame, as
 * they touch live game state.
 */
using Greenvine.Game.CharaMotion;

namespace Greenvine.Journeys;

public class DeveloperSceneJourneys : Journey
{
    /// <summary>
    /// A stored user id alone is not enough: the network must be idle and the item master data
    /// loaded, or a test would go on in the middle of signing in.
    /// </summary>
    static bool SignedIn() => Preferences.Has(GameDefine.sKEY_USERID) && !NetworkManager.IsExec() && MasterData.Item != null;

    [Fact]
    public void The_login_scene_makes_the_sample_user_on_a_first_run_and_later_only_signs_in()
    {
        var player = Start(scene: "DebugLogin").Tap("登入");
        player.Until(() => player.InGame(SignedIn), "the sample user to sign in").Frames(10);
        var user = player.Stored;
        Assert.Equal(DebugLogin.SampleUserName, user.Profile.Name);

        // Signed in once, the account service does not ask again.
        player.Restart().Until(() => player.InGame(SignedIn), "signing in again").Frames(10);
        // The same id after a restart shows that the first run's account was reused and no second
        // one made.
        Assert.Equal(user.Id, player.Stored.Id);
    }

    [Fact]
    public void The_logout_scene_signs_out_and_says_so()
    {
        var player = Start(scene: "DebugLogout");
        player.Tap("登出").Sees("已登出").Tap("確認").StopsSeeing("已登出");
    }

    [Fact]
    public void The_start_scene_stores_what_its_fields_hold_and_opens_the_title()
    {
        var player = Start(scene: "DebugStart");
        player.Sees("開始設定");
        // Read before the tap, because 開始 leaves this scene and its fields.
        var shown = player.InGame(() => Scenes.Find<DebugStart2>()!.m_sUserID.Value + "|" + Scenes.Find<DebugStart2>()!.m_sGUID.Value);

        player.Tap("開始").Sees("開始遊戲");
        var stored = player.InGame(() => Preferences.Has(GameDefine.sKEY_USERID) && Preferences.Has(GameDefine.sKEY_UUID)
            ? Preferences.GetString(GameDefine.sKEY_USERID) + "|" + Preferences.GetString(GameDefine.sKEY_UUID)
            : "missing");
        Assert.Equal(shown, stored);
    }

    /// <summary>
    /// A floor counts as done when no generating coroutine is left, the generator reports Complete
    /// and the player object is active.
    /// </summary>
    static bool FloorDone() =>
        Scenes.Find<DungeonViewer>() is { m_cGenerateCoroutine: null, m_scrDungeonGenerator: { Current: LevelGenerator.Status.Complete } } viewer
        && viewer.m_scrPlayer != null && viewer.m_scrPlayer.Owner.IsActive;

    /// <summary>
    /// Writes the floor as text, one name@x,z per piece in child order with at most one decimal, so
    /// two layouts can be compared as strings. Height is left out.
    /// </summary>
    static string FloorLayout() => string.Join(";",
        Scenes.Find<DungeonViewer>()!.m_scrDungeonGenerator!.Floor!.Children.Select(piece => $"{piece.Name}@{piece.Position.X:0.#},{piece.Position.Z:0.#}"));

    [Fact]
    public void The_dungeon_viewer_lays_a_seed_out_alike_walks_it_and_shows_a_missing_flow_for_three_seconds()
    {
        var player = Start(scene: "DungeonViewer");
        player.Tap("▼Dungeon選択").Tap("GuiField").Type("12345").Tap("   102 根脈試煉場").Tap("1層");
        player.Until(() => player.InGame(FloorDone), "the first floor");
        var first = player.InGame(FloorLayout);

        // The floor number is checked too, since the old floor may still satisfy FloorDone right
        // after the tap.
        player.Tap("2層").Until(() => player.InGame(() => Scenes.Find<DungeonViewer>()!.m_iNowFloor == 2 && FloorDone()), "the second floor");
        player.Tap("1層").Until(() => player.InGame(() => Scenes.Find<DungeonViewer>()!.m_iNowFloor == 1 && FloorDone()), "the first again");
        Assert.Equal(first, player.InGame(FloorLayout));

        var before = player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position.Z);
        // Screen y counts from the top, so going from 500 to 300 is a drag upwards, which must
        // carry the player towards greater Z.
        player.Drag(640, 500, 640, 300, 60);
        Assert.True(player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position.Z) > before + 0.5f);

        player.Tap("12層");
        Assert.True(player.InGame(() => Scenes.Find<DungeonViewer>()!.m_scrErrorLabel is { Owner.IsActive: true } label
            && label.Text.StartsWith("參考陣列以外DID : 102, 12層", StringComparison.Ordinal)));
        // The two waits bracket the three seconds: the label still shows after 2.5 s and is gone
        // after 3.5 s.
        player.Seconds(2.5f);
        Assert.True(player.InGame(() => Scenes.Find<DungeonViewer>()!.m_scrErrorLabel.Owner.IsActive));
        player.Seconds(1);
        Assert.False(player.InGame(() => Scenes.Find<DungeonViewer>()!.m_scrErrorLabel.Owner.IsActive));
    }

    [Fact]
    public void The_meter_scene_cycles_frame_rates_slows_time_and_hides_its_figures()
    {
        var player = Start(scene: "DebugMeter");
        player.Sees("腳本組 A");
        List<int> rates = [];
        for (var press = 0; press < 3; press++)
            rates.Add(player.Press(Key.F2).InGame(() => App.FrameRate));
        // The third press brings the rate to 60, which the rest of the test then runs at.
        Assert.Equal([30, 10, 60], rates);

        // F3 is held down rather than pressed, because the slowed time is read while the key is
        // still down; it is let go before the next key.
        player.InGame(() => InputFeed.KeyDown(Key.F3)).Frames(2);
        Assert.Equal(0.1f, player.InGame(System_TimeManager.GetTimeScale));
        player.InGame(() => InputFeed.KeyUp(Key.F3)).Frames(2);

        player.Press(Key.F1).Frames(2);
        Assert.True(player.InGame(() => Scenes.Find<Debug_FpsCounter>()!.m_textMeshArray.All(text => !text.Owner.IsActive)));
        player.Press(Key.F9).Sees("腳本組 B");
    }

    [Fact]
    public void The_overlay_opens_its_log_page_and_a_kind_can_be_turned_off()
    {
        var player = Start(scene: "DebugGUI");
        player.Sees("トップページ").Tap("Log").Sees("Warning").Tap("Warning");
        // -1 has every bit set, so the exclusive or clears just the bits of Warning; with a flag
        // of 4 the result would be -5.
        Assert.Equal(-1 ^ (int)DebugManagerGUI.LogType.Warning, player.InGame(() => Scenes.Find<DebugGUILogPage>()!.mDrawType));
    }

    [Fact]
    public void The_enemy_viewer_zooms_by_the_wheel_turns_by_a_drag_and_changes_the_face_by_the_eye_list()
    {
        var player = Start(scene: "EnemyViewer");
        player.Sees("眼睛").Move(800, 400).Wheel(10);
        Assert.Equal(1.5f, player.InGame(() => Scenes.Find<EnemyViewer>()!.m_sCamera.OrthographicSize), 2);

        player.Drag(800, 400, 700, 400, 10);
        // The drag covers 100 to the left and the angle must come to 100 when rounded to a whole
        // number.
        Assert.Equal(100, player.InGame(() => Scenes.Find<EnemyViewer>()!.m_fAngle), 0);

        // Three steps through the eye list lead from 普通 to 眨眼.
        player.Sees("普通").Tap("EyeListNext").Tap("EyeListNext").Tap("EyeListNext").Sees("眨眼").Frames(2);
        Assert.True(player.InGame(() =>
        {
            var face = Scenes.Find<EnemyViewer>()!.m_sFace!.m_targetMaterial!;
            var wink = FaceMotionData.m_faceExpUVDataArray_Eye[(int)eExpKind_Eye.Wink];
            // Compared without tolerance, so the material must hold exactly the offsets of the
            // table's Wink entry.
            return face.GetFloat("_EyeOffsetX") == wink.X && face.GetFloat("_EyeOffsetY") == wink.Y;
        }));
    }

    [Fact]
    public void The_direction_viewer_stands_a_built_character_on_its_stage_under_its_register_name()
    {
        var player = Start(scene: "CinemaViewer");
        player.Until(() => player.InGame(() => Scenes.Find<Game_Chara_BA_Base>() is var chara && chara != null && chara.IsLoaded()), "the model");
        Assert.True(player.InGame(() =>
        {
            var chara = Scenes.Find<Game_Chara_BA_Base>()!;
            var member = Scenes.Find<CinemaViewer>()!.m_sCinema!.GetRegisterSceneObject(CinemaViewer.MemberKey);
            // The object registered under MemberKey must be the very character found in the scene,
            // with body and head parts present and its model root active.
            return member == chara.Owner && chara.GetPartsObject(Game_Chara_Base.eModelKind.eBODY) != null
                && chara.GetPartsObject(Game_Chara_Base.eModelKind.eHEAD) != null && chara.m_charaModelRoot.IsActive;
        }));
    }

    [Fact]
    public void The_status_test_logs_where_it_posted_and_the_world_answers_its_json_form()
    {
        var player = Start(scene: "MsgPackTest");
        // A path followed by two blank-line separators splits into three pieces, the last two
        // empty, so a length of 3 means that both separators have been written.
        player.Tap("TEST").Until(() => player.InGame(() => Scenes.Find<MsgPackTest>()!.m_sLogText.Text.Split("\r\n\r\n").Length == 3), "the log");
        Assert.Equal("title/server/Status\r\n\r\n\r\n\r\n", player.InGame(() => Scenes.Find<MsgPackTest>()!.m_sLogText.Text));

        var answer = player.InGame(() =>
        {
            var (url, fields) = MsgPackTest.MakeStatusPost();
            var call = HttpCall.Post(GameDefine.GetCurrentBaseURL() + url, fields).WithHeader("Content-Encoding", "deflate").Send();
            // The wait happens inside a single InGame call, so the loop has to step the engine
            // itself for the request to finish.
            while (!call.IsDone)
                EngineLoop.Step();
            var status = WireCodec.Decode<ServerStatusResponse>(call.Body);
            return $"{call.Status} {status?.ERR} {status?.API?.URL?.API}";
        });
        // Expects HTTP status 200, ERR 0 and the game's own base address. An answer that decodes
        // to null would leave the last two blank and fail here.
        Assert.Equal($"200 0 {player.InGame(GameDefine.GetCurrentBaseURL)}", answer);
    }

    [Fact]
    public void The_quest_test_reports_the_talk_of_its_quest()
    {
        const int Quest = 200001001;
        var player = Start(scene: "TestQuest").Tap("登入");
        player.Until(() => player.InGame(SignedIn), "signing in").Frames(10);
        // Puts the quest straight into the stored account, in progress and at the step OnAcheive,
        // so that talking is all that remains. Signing in comes first so that there is an account
        // to change.
        player.World.Change(player.Profile, user =>
            user.Book().Quests[Quest] = new QuestBook.Entry { STT = (int)EQuestSTT.Ordering, STP = (int)EQuestSTP.OnAcheive });

        // Reads the state from the stored account, not the screen; leaving Ordering for any other
        // state ends the wait.
        player.Tap(TestQuest.TalkCaption).Until(() => player.Stored.Book().StateOf(Quest) != EQuestSTT.Ordering, "the quest to be reported");
    }
}
