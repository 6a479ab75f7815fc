/*
 * Plays scenes over the hub and the field by tapping as a player would, and checks what each shows
 * while it runs and what it leaves behind. Most scenes start through ADVManager.Load, by a
 * script's name or as a ScriptInfo put together here with Order; some begin by talking to the
 * elder in the meadow. TapUntil moves through the lines, while state is read inside player.InGame
 * through UI() and the managers. Tests that look at what a scene leaves wait for ADVManager.IsEnd
 * first, and after a skip often for the black of ADVLoading too.
 */
using Greenvine.Game.ADV;
using static Greenvine.Game.ADV.EOrderType;

namespace Greenvine.Journeys;

/// <summary>Scenes played over the hub: lines, choices, the log and the skip.</summary>
public sealed class ScenarioJourneys : Journey
{
    protected override bool WatchesTheWay => true;

    /// <summary>
    /// In Lesson the choice 調合 is the second, so the orders from eANSWER "2" up to eEND_SELECTION
    /// play and those under eANSWER "1" are passed over.
    /// </summary>
    [Fact]
    public void The_second_choice_dims_the_scene_plays_only_its_branch_and_goes_in_the_log()
    {
        var player = Enter(Save.Early).SettleInHub();
        // Read before the load, because the scene lowers the music: it must be this times
        // csSOUND_VOLUME while the scene plays, and this again after its end.
        var volume = player.InGame(() => Sound_Manager.BGMVolume);
        player.InGame(() => ADVManager.Load(Lesson()));

        player.Sees("霍普老師").Sees("今天的課，要先學哪一樣？");
        // The skip and log buttons cover nothing of the hub beneath the scene, such as its currency bar.
        var covered = player.InGame(() =>
        {
            // Whatever is not below the scene's own root counts as the hub beneath it.
            var scene = UI().Owner;
            var buttons = OnScreen.Tappables().Where(t => t.Target.Name is "ADVSkipButton" or "ADVLogButton").Select(t => (Box)t.ScreenRect).ToList();
            var beneath = OnScreen.Texts().Where(text => !text.Label.Owner.IsBelow(scene)).Select(text => ((Box)text.ScreenRect, text.Text))
                .Concat(OnScreen.Tappables().Where(t => !t.Target.IsBelow(scene)).Select(t => ((Box)t.ScreenRect, t.Target.Name)));
            // The names of the covered parts are returned rather than a yes or no, so a failure
            // tells what lies under a button.
            return (buttons.Count, beneath.Where(under => buttons.Any(button => button.Overlaps(under.Item1))).Select(under => under.Item2).ToList());
        });
        // Both buttons have to be found first; with none on the screen nothing could be covered,
        // and the next check would pass without testing anything.
        Assert.Equal(2, covered.Count);
        Assert.Empty(covered.Item2);
        Assert.Equal(volume * ADVManager.csSOUND_VOLUME, player.InGame(() => Sound_Manager.BGMVolume), 3);
        TapUntil(player, "調合");
        Assert.True(player.InGame(() => UI().m_sBlackFilter.Owner.IsActive));
        Assert.False(player.InGame(() => UI().m_sSkipButton.IsActive));
        // The filter is given a second to fade in before its shade is measured.
        player.Seconds(1);
        Assert.InRange(player.InGame(() => DrawnAlpha(UI().m_sBlackFilter.Owner)), 0.3f, 0.9f);

        player.Tap("調合").Sees("鍋子要先預熱").StopsSeeing("採集");
        Assert.False(player.InGame(() => UI().m_sSkipButton.IsDialog));
        TapUntil(player, "下課！");
        var log = player.InGame(() => UI().m_sLog.m_sContent.Text);
        // The log prints a choice as a line spoken by the student: the name 小藤 in its markup, then
        // the chosen words on the next line.
        Assert.Contains("[00897B]小藤[-]\r\n調合", log);
        Assert.DoesNotContain("先去後山", log);

        player.Tap(640, 300).Until(() => player.InGame(() => ADVManager.IsEnd), "the scene to end");
        // Choices are numbered from 1 in the order that eSELECTION lists them, so 調合 is 2.
        Assert.Equal(2, player.InGame(() => ADVManager.Instance.LastSelectionID));
        // The two volumes are compared to three decimals, as they are floats that went through a
        // multiplication.
        Assert.Equal(volume, player.InGame(() => Sound_Manager.BGMVolume), 3);
        Assert.False(player.InGame(() => UI().Owner.IsActive));
    }

    /// <summary>
    /// The skip is confirmed before the choice is offered, so no tap picks an answer; the scene
    /// must settle on the first by itself, play that branch and log it.
    /// </summary>
    [Fact]
    public void Skipping_goes_black_takes_the_first_choice_and_leaves_a_clear_screen()
    {
        var player = Enter(Save.Early).SettleInHub();
        player.InGame(() => ADVManager.Load(Lesson()));

        player.Sees("今天的課，要先學哪一樣？").Tap("跳過").Sees("跳過該劇情嗎？").Tap("確定");
        // Either sign will do: a scene that is almost over counts as well, in case the black is
        // not caught while it is full.
        player.Until(() => player.InGame(() => ADVLoading.Instance.IsBlackOut || ADVManager.IsAlmostEnd), "the scene to go black");
        // The scene's end and the end of its black are separate flags, and the screen is clear
        // only when both are set.
        player.Until(() => player.InGame(() => ADVManager.IsEnd && ADVLoading.Instance.IsEnd), "the skipped scene to end");

        Assert.Equal(1, player.InGame(() => ADVManager.Instance.LastSelectionID));
        var log = player.InGame(() => UI().m_sLog.m_sContent.Text);
        Assert.Contains("採集", log);
        Assert.DoesNotContain("鍋子要先預熱", log);
        Assert.True(player.InGame(() => LoadingManager.IsEnd));
        player.StopsSeeing("霍普老師");
    }

    /// <summary>
    /// The wait order after the voice keeps the scene open, so ten frames after the voice starts it
    /// is heard in a scene that has gone on but not ended.
    /// </summary>
    [Fact]
    public void A_voice_started_without_waiting_plays_on_into_the_next_order()
    {
        var player = Enter(Save.Early).SettleInHub();
        player.InGame(() => ADVManager.Load(new ScriptInfo
        {
            Name = "Quest_002",
            vOrderList = [Order(eVOICE_ADV, "9001_01", "0"), Order(eWAIT, "3", "0"), Order(eWINDOW_INOUT)],
        }));

        player.Until(() => player.InGame(() => Sound_Manager.GetInst().IsPlayADVVoice()), "the voice to start");
        player.Frames(10);
        Assert.True(player.InGame(() => Sound_Manager.GetInst().IsPlayADVVoice()));
    }

    /// <summary>
    /// The skip is confirmed on the line before eDISP_GUIDE, so it has to get past the guide and
    /// the line after it on its way to the end.
    /// </summary>
    [Fact]
    public void Skipping_past_a_guide_that_cannot_be_skipped_leaves_no_black_behind()
    {
        var player = Enter(Save.Early).SettleInHub();
        player.InGame(() => ADVManager.Load(new ScriptInfo
        {
            Name = "Guide",
            vOrderList =
            [
                Order(eCHARA_TALK, "2002", "霍普老師", "先看看這個。"),
                Order(eDISP_GUIDE, "採集點會發光喔", "1", "0"),
                Order(eCHARA_TALK, "2002", "霍普老師", "好了，出發吧。"),
                Order(eWINDOW_INOUT),
            ],
        }));

        player.Sees("先看看這個。").Tap("跳過").Sees("跳過該劇情嗎？").Tap("確定");
        player.Until(() => player.InGame(() => ADVManager.IsEnd), "the skipped scene to end");
        player.Until(() => player.InGame(() => LoadingManager.IsEnd), "the black to lift");
        // Looking again two seconds later catches a black that comes back after the scene has
        // ended and the screen has once been clear.
        player.Seconds(2);
        Assert.True(player.InGame(() => LoadingManager.IsEnd && !LoadingManager.IsBlackOut));
    }

    /// <summary>
    /// The title's order must hold the script until its animation is over, and the jump's order
    /// until the academy stands, so each following order is proof that the one before it has
    /// finished.
    /// </summary>
    [Fact]
    public void A_field_scene_shows_the_area_title_through_its_animation_sets_the_chat_aside_and_waits_for_the_trip_home()
    {
        var player = Enter().Travel(1);
        ShowsBannersByScene();
        // The chat is switched on beforehand, so that a false ChatShown during the title comes
        // from the scene and not from a chat that was off already.
        player.InGame(() => Game_UI_Chat_Manager.GetInst()!.SetActive(true, Game_UI_Chat_Manager.eActiveOrder.All));
        player.InGame(() => ADVManager.Load(new ScriptInfo
        {
            Name = "Homeward",
            vOrderList =
            [
                Order(eFIELD_PICTURE, "1"),
                Order(eJUMP_REQUEST, "-1", "1", "0", "true"),
                Order(eCHARA_TALK, "2002", "霍普老師", "歡迎回來。"),
                Order(eWINDOW_INOUT),
            ],
        }));

        // The pattern is false for a missing clip as well as for one that is not playing, so this
        // waits through both.
        player.Until(() => player.InGame(() => TitleClip is { IsPlaying: true }), "the area title to play");
        Assert.False(player.InGame(() => ChatShown));
        Assert.True(player.InGame(() => ADVManager.Instance.NowOrder == eFIELD_PICTURE));
        // No tap is sent here: the title has to run out within the eight seconds without the
        // player's help.
        player.Until(() => player.InGame(() => ADVManager.Instance.NowOrder != eFIELD_PICTURE), "the title to end by itself", seconds: 8);
        Assert.True(player.InGame(() => TitleClip == null));

        // The line comes after the jump in the script, so it can show only once the trip home is
        // over; the long limit leaves room for loading the academy.
        player.Sees("歡迎回來。", seconds: 60);
        Assert.True(player.InGame(() => Academy_Manager.GetInst() != null));
        Assert.True(player.InGame(() => LoadingManager.IsEnd));
        // A tap on a line still being typed only completes it, so a second one follows to move on
        // and close the talk.
        player.Tap(640, 300).Frames(6).Tap(640, 300);
        player.Until(() => player.InGame(() => ADVManager.IsEnd), "the scene to end");
        Assert.True(player.InGame(() => ChatShown));
    }

    /// <summary>
    /// The scene changes its dressing as it goes: first a background, then a still under sepia,
    /// then an item's picture over the black filter. Each step checks that the one before it has
    /// been put away.
    /// </summary>
    [Fact]
    public void A_told_memory_plays_over_its_background_with_a_still_and_an_item_picture_and_leaves_a_clear_screen()
    {
        var player = Enter().SettleInHub();
        player.InGame(() => ADVManager.Load("Quest_200001001"));

        player.Sees("調合教室").Sees("頭髮又被鍋子燒掉");
        Assert.True(player.InGame(() => UI().m_sBG.Owner.IsActive));
        Assert.True(player.InGame(() => Sound_Manager.GetInst().IsPlayADVVoice()));
        // Its background fills a window of another shape, where the hub showed above and below it.
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (2560, 1080)])
        {
            // Three frames let the layout follow the new size before the picture is measured.
            var (shown, screen) = player.Resize(width, height).Frames(3).InGame(() => (OnScreen.RectOf(UI().m_sBG.m_txPicture), Display.Size));
            // The picture must reach or pass all four edges. A 16:9 picture merely fitted into
            // 1024 × 768 would be 1024 × 576 and leave 96 pixels bare above and below; fitted into
            // 2560 × 1080 it would be 1920 wide and leave 320 bare at each side.
            Assert.True(shown.Min.X <= 0 && shown.Min.Y <= 0 && shown.Max.X >= screen.X && shown.Max.Y >= screen.Y,
                $"At {width} × {height} the told memory's background shows {shown} of the window.");
        }
        // TapUntil taps the fixed pixel 640, 300, which is at the middle of the width only in a
        // 1280-wide window, so the size is put back first.
        player.Resize(1280, 720).Frames(3);
        TapUntil(player, "古樹開滿花");
        Assert.True(player.InGame(() => UI().IsStillActive && UI().m_goSepia.IsActive));
        // So does the still, shown over the whole screen.
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (2560, 1080)])
        {
            var (shown, screen) = player.Resize(width, height).Frames(3).InGame(() => (OnScreen.RectOf(UI().m_txStill), Display.Size));
            Assert.True(shown.Min.X <= 0 && shown.Min.Y <= 0 && shown.Max.X >= screen.X && shown.Max.Y >= screen.Y,
                $"At {width} × {height} the still shows {shown} of the window.");
            // The place's name plate is wholly under it, not peeking out at its edge.
            LaidOutWell(player.Layout());
        }
        player.Resize(1280, 720).Frames(3);
        TapUntil(player, "癒傷草還是一樣好用");
        // The item's picture takes the place of the still, and below the black filter takes the
        // place of the sepia.
        Assert.True(player.InGame(() => UI().m_sItemPicWindow.Owner.IsActive && !UI().IsStillActive));
        Assert.True(player.InGame(() => UI().m_sBlackFilter.Owner.IsActive && !UI().m_goSepia.IsActive));
        TapUntil(player, "站遠一點");
        Assert.False(player.InGame(() => UI().m_sItemPicWindow.Owner.IsActive));

        player.Tap(640, 300).Frames(6).Tap(640, 300);
        player.Until(() => player.InGame(() => ADVManager.IsEnd), "the scene to end");
        Assert.False(player.InGame(() => UI().m_sBG.Owner.IsActive || UI().m_sBlackFilter.Owner.IsActive));
        // The log can still be read after the scene has closed, and keeps the lines that were
        // played.
        Assert.Contains("泉水甜得像蜂蜜", player.InGame(() => UI().m_sLog.m_sContent.Text));
        Assert.True(player.InGame(() => LoadingManager.IsEnd));
    }

    /// <summary>
    /// Skipping may cut the walks short but not leave them out: the actors must stand where the
    /// script would have brought them.
    /// </summary>
    [Fact]
    public void Skipping_a_staged_field_scene_leaves_its_actors_standing_at_their_goals_and_a_clear_screen()
    {
        var player = Enter().Travel(1);
        var start = player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position);
        // Both goals lie apart from where the actors are placed, so one that never moved is found
        // out. The NPC starts at 2, 2 from the player and goes to 6, 3, about 4.1 units; the enemy
        // goes from -2, 2 to -5, 4, about 3.6 units.
        var npcGoal = start + new Vector3(6, 0, 3);
        var enemyGoal = start + new Vector3(-5, 0, 4);
        player.InGame(() => ADVManager.Load(new ScriptInfo
        {
            Name = "Staged",
            vOrderList =
            [
                Order(eNPC_POP2, "true", "7", "2002", $"{start.X + 2}", $"{start.Y}", $"{start.Z + 2}", "0"),
                Order(eENEMY_POP2, "true", "7", "3101", $"{start.X - 2}", $"{start.Y}", $"{start.Z + 2}", "180"),
                Order(eCHARA_TALK, "2002", "霍普老師", "那邊有一隻青草果凍。"),
                Order(eNPC_MOVE, "7", $"{npcGoal.X}", $"{npcGoal.Y}", $"{npcGoal.Z}", "0.5", "true", "false"),
                Order(eENEMY_MOVE, "7", $"{enemyGoal.X}", $"{enemyGoal.Y}", $"{enemyGoal.Z}", "0.5", "true", "false"),
                Order(eENEMY_MOTION, "7", "0"),
                Order(eCHARA_TALK, "2002", "霍普老師", "牠跑走了。"),
                Order(eWINDOW_INOUT),
            ],
        }));

        // The skip is taken on the line before the move orders, so both moves are carried out by
        // the skip and not by the played scene.
        player.Sees("那邊有一隻青草果凍。").Tap("跳過").Sees("跳過該劇情嗎？").Tap("確定");
        player.Until(() => player.InGame(() => ADVManager.IsEnd && ADVLoading.Instance.IsEnd), "the skipped scene to end");

        // NPC and enemy may both be number 7, because each kind is looked up in its own manager;
        // the kind ADV picks the scene's actor and not one of the field's own.
        var (npc, enemy) = player.InGame(() => (FieldNPCManager.GetNPC(7, FieldNPCManager.eNPCKind.ADV)!.Owner.Position, FieldADVEnemyManager.GetEnemy(7)!.Owner.Position));
        // The goals reach the script as text and come back as floats, so a small distance is
        // allowed.
        Assert.True(Vector3.Distance(npc, npcGoal) < 0.01f, $"the NPC stands at {npc}, not at {npcGoal}");
        Assert.True(Vector3.Distance(enemy, enemyGoal) < 0.01f, $"the enemy stands at {enemy}, not at {enemyGoal}");
        Assert.True(player.InGame(() => LoadingManager.IsEnd), "no black-out is left");
        Assert.False(player.InGame(() => UI().Owner.IsActive), "the scene screen is closed");
        player.StopsSeeing("霍普老師");
    }

    /// <summary>
    /// For the time of the scene the field's own elder is switched off and actors of the scene play
    /// in the meadow. Afterwards the actors must be gone and the elder and the field HUD shown
    /// again.
    /// </summary>
    [Fact]
    public void The_elder_takes_the_herbs_while_a_jelly_from_the_wheat_is_chased_off_and_the_meadow_is_left_as_it_was()
    {
        var player = Enter().Travel(1);
        player.Walk(4, 11.3f);
        player.InGame(() => ADVManager.Load("quest1101_04"));

        player.Sees("瑪莎要的癒傷草");
        Assert.False(player.InGame(() => Game_UI_MA_Manager.GetInst()!.Owner.IsActive), "the field HUD hides");
        TapUntil(player, "跟過來看看");
        Assert.True(player.InGame(() => FieldNPCManager.GetNPC(2, FieldNPCManager.eNPCKind.ADV) != null));
        // The elder's own figure is only inactive, not removed, so it can still be looked up here
        // and be shown again at the end.
        Assert.False(player.InGame(() => FieldNPCManager.GetNPC(1901, FieldNPCManager.eNPCKind.Spawner)!.Owner.IsActive), "the elder's own figure stands aside");
        TapUntil(player, "麥田裡跑出一隻青草果凍");
        Assert.True(player.InGame(() => FieldADVEnemyManager.GetEnemy(1) != null));
        TapUntil(player, "走開、走開");
        TapUntil(player, "回去的路上小心點");
        // The jelly is gone while the scene still runs: the script itself takes it away, not the
        // clean-up at the end.
        Assert.True(player.InGame(() => FieldADVEnemyManager.GetEnemy(1) == null), "the jelly ran off");
        TapUntil(player, "晚上記得來喝一碗");
        TapUntil(player, "把癒傷草交給我吧");

        player.Tap(640, 300).Until(() => player.InGame(() => ADVManager.IsEnd), "the scene to end", 30);
        Assert.True(player.InGame(() => FieldNPCManager.GetNPC(1901, FieldNPCManager.eNPCKind.Spawner)!.Owner.IsActive), "the elder stands again");
        // The scene's actors must no longer be found at all, unlike the elder, who was only
        // hidden.
        Assert.True(player.InGame(() => FieldNPCManager.GetNPC(1, FieldNPCManager.eNPCKind.ADV) == null && FieldNPCManager.GetNPC(2, FieldNPCManager.eNPCKind.ADV) == null));
        Assert.True(player.InGame(() => Game_UI_MA_Manager.GetInst()!.Owner.IsActive), "the field HUD is back");
    }

    [Fact]
    public void The_hide_button_pressed_while_the_talk_slides_in_leaves_the_talk_shown_and_the_next_tap_for_its_line()
    {
        var player = Enter().SettleInHub();
        player.InGame(() => ADVManager.Load("Quest_100001002"));
        // This stops in the short time when the window is already active but its slide is not
        // over, which is when the press matters.
        player.Until(() => player.InGame(() => UI().m_sTalk.m_goWindow.IsActiveInHierarchy && !UI().m_sTalk.IsAnimEnd), "the talk to slide in", 30);
        // The eye on the talk's corner, pressed as the window comes in: the window cannot go while it moves, so it stays.
        player.InGame(() => UI().m_sTalk.OnHide());
        // The further second lets the line finish typing, so that the next tap goes on to the
        // following line and does not merely complete this one.
        player.Until(() => player.InGame(() => UI().m_sTalk.IsAnimEnd), "the talk to settle").Sees("藥草課要開始囉！").Seconds(1);
        Assert.True(player.InGame(() => UI().m_sTalk.m_goWindow.IsActiveInHierarchy), "The talk went although it was moving.");
        Assert.False(player.InGame(() => UI().m_sTalk.IsHide), "The talk that is shown counts as hidden.");

        // So the next tap is the line's: it goes on to the next line and does not bring back a talk already there.
        var before = player.InGame(() => UI().m_sTalk.m_sContent.Text);
        player.Tap(640, 300).Seconds(1);
        // A changed text shows that the tap went to the line; had the talk counted as hidden, the
        // tap would have been spent on bringing it back.
        Assert.NotEqual(before, player.InGame(() => UI().m_sTalk.m_sContent.Text));

        // At rest the eye hides the talk, and a tap brings it back.
        player.Until(() => player.InGame(() => UI().m_sTalk.IsAnimEnd), "the talk to settle").Tap("HideButton");
        // Hiding has a slide of its own, so both flags are awaited before the tap that brings the
        // talk back.
        player.Until(() => player.InGame(() => UI().m_sTalk.IsHide && UI().m_sTalk.IsAnimEnd), "the talk to hide", 5);
        player.Tap(640, 300).Until(() => player.InGame(() => !UI().m_sTalk.IsHide && UI().m_sTalk.IsAnimEnd), "the talk to come back", 5);
    }

    /// <summary>
    /// The lesson is two scripts with the handing over of the herbs between them. This plays both
    /// in turn and loads the second itself, without handing anything over.
    /// </summary>
    [Fact]
    public void The_herb_lesson_shows_its_picture_with_the_fairy_points_at_the_log_and_the_skip_and_ends_on_a_clear_screen()
    {
        var player = Enter().SettleInHub();
        player.InGame(() => ADVManager.Load("Quest_100001002"));

        player.Sees("藥草課要開始囉！");
        TapUntil(player, "別緊張，藥草課不考試的。");
        Assert.False(player.InGame(() => UI().m_sSkipButton.IsActive), "the lesson cannot be skipped");
        Assert.DoesNotContain("果凍討伐", player.InGame(() => UI().m_sLog.m_sContent.Text));
        TapUntil(player, "同一株上的葉子");
        // The picture comes with the black filter behind it, and both must be gone again by the
        // time the gathering points are spoken of.
        Assert.True(player.InGame(() => UI().m_sPicture.Owner.IsActive && UI().m_sBlackFilter.Owner.IsActive));
        TapUntil(player, "聞起來甜甜的");
        Assert.True(player.InGame(() => TutorialFairy.Instance.Root!.IsActive));
        TapUntil(player, "發亮的地方就是採集點");
        Assert.False(player.InGame(() => UI().m_sPicture.Owner.IsActive || UI().m_sBlackFilter.Owner.IsActive));
        // The line addresses the student by the word that fits their character, such as 妳 for a
        // girl, so that word is asked for and not written out.
        TapUntil(player, $"我也會幫{You(player)}記著的");
        TapUntil(player, "直接按「跳過」");
        Assert.True(player.InGame(() => UI().m_sSkipButton.IsActive), "the skip comes back for the part already heard");
        // The lesson asks for its herbs before it ends: the bell rings once they are handed over.
        TapUntil(player, "把三株癒傷草交給我吧");
        // The bell belongs to the second script, so finding it in the log here would mean that the
        // first ran on past the request for the herbs.
        Assert.DoesNotContain("下課鐘響了", player.InGame(() => UI().m_sLog.m_sContent.Text));
        player.Tap(640, 300).Until(() => player.InGame(() => ADVManager.IsEnd), "the scene to end", 30);

        player.InGame(() => ADVManager.Load("Quest_100001002_2"));
        TapUntil(player, "下課鐘響了");
        Assert.True(player.InGame(() => UI().m_sBlackBackground.Owner.IsActive));
        // The bell is nobody's line: no empty name plate stands over it.
        Assert.False(player.InGame(() => UI().m_sTalk.m_agoNameRoot.Any(plate => plate.IsActiveInHierarchy)), "The bell's line has a name plate.");
        TapUntil(player, "今天的課就到這裡");
        Assert.True(player.InGame(() => Sound_Manager.GetInst().IsPlayADVVoice()), "the teacher's sigh is heard with the line");
        TapUntil(player, "下次的課，也要準時來喔");

        player.Tap(640, 300).Until(() => player.InGame(() => ADVManager.IsEnd), "the scene to end", 30);
        Assert.False(player.InGame(() => UI().Owner.IsActive));
        Assert.False(player.InGame(() => TutorialFairy.Instance.Root!.IsActive), "the fairy has flown off");
        Assert.True(player.InGame(() => LoadingManager.IsEnd));
    }

    /// <summary>
    /// The skip comes on the scene's first line, yet the meadow must end as it does after the
    /// played scene: the elder shown, NPC 2 and enemy 1 gone, the HUD back and no black left.
    /// </summary>
    [Fact]
    public void Skipping_the_herb_delivery_leaves_the_meadow_as_it_was()
    {
        var player = Enter().Travel(1);
        player.Walk(4, 11.3f);
        player.InGame(() => ADVManager.Load("quest1101_04"));

        player.Sees("瑪莎要的癒傷草").Tap("跳過").Sees("跳過該劇情嗎？").Tap("確定");
        player.Until(() => player.InGame(() => ADVManager.IsEnd && ADVLoading.Instance.IsEnd), "the skipped scene to end", 30);

        Assert.True(player.InGame(() => FieldNPCManager.GetNPC(1901, FieldNPCManager.eNPCKind.Spawner)!.Owner.IsActive), "the elder stands again");
        Assert.True(player.InGame(() => FieldNPCManager.GetNPC(2, FieldNPCManager.eNPCKind.ADV) == null && FieldADVEnemyManager.GetEnemy(1) == null));
        Assert.True(player.InGame(() => Game_UI_MA_Manager.GetInst()!.Owner.IsActive), "the field HUD is back");
        Assert.True(player.InGame(() => LoadingManager.IsEnd));
        Assert.False(player.InGame(() => TutorialFairy.Instance.Root!.IsActive));
    }

    /// <summary>
    /// Here the talk is begun from the field with the 對話 button and carries on across the change of
    /// place: its last lines are spoken in the academy.
    /// </summary>
    [Fact]
    public void Riding_up_with_the_elders_cart_ends_the_talk_in_the_academy()
    {
        var player = Enter().Travel(1);
        player.Walk(4, 11.3f).Sees("對話").Tap("對話");

        TapUntil(player, "麻煩您了！");
        player.Tap("麻煩您了！").Sees("抓穩囉！");
        player.Tap(640, 300).Until(() => player.InGame(() => PlayerHidden), "the player to climb onto the cart out of sight");
        player.Frames(4);
        // PlayerHidden is false when there is no field character at all, so the second half
        // accepts the moment when the field has been left.
        Assert.True(player.InGame(() => PlayerHidden || Game_Chara_MA_Player.GetInst() == null), "the player stays out of sight until the field is left");
        TapUntil(player, "翅膀都沾滿麵粉了");
        Assert.True(player.InGame(() => Academy_Manager.GetInst() != null && LoadingManager.IsEnd));
        player.Tap(640, 300).Until(() => player.InGame(() => ADVManager.IsEnd), "the scene to end", 30);
        // 慢慢逛吧 answers the other choice, to stay in the meadow, and must not be played after the
        // ride.
        Assert.DoesNotContain("慢慢逛吧", player.InGame(() => UI().m_sLog.m_sContent.Text));
    }

    /// <summary>
    /// One case skips on the first line, before the choice, and the other after 麻煩您了！ has been
    /// chosen. Both must end in the academy, since a skip that meets the choice takes the first
    /// answer.
    /// </summary>
    [Theory]
    [InlineData("今年的小麥長得真好")]
    [InlineData("抓穩囉！")]
    public void Skipping_the_elders_talk_rides_up_to_the_academy_and_clears_the_black(string skippedAt)
    {
        var player = Enter().Travel(1);
        player.Walk(4, 11.3f).Sees("對話").Tap("對話");
        if (skippedAt == "抓穩囉！")
        {
            TapUntil(player, "麻煩您了！");
            player.Tap("麻煩您了！");
        }

        player.Sees(skippedAt).Tap("跳過").Sees("跳過該劇情嗎？").Tap("確定");
        // The ride's loading screen shows over the skip's black; the black alone never lies long over the screen.
        var black = 0f;
        // The scene, its black and the loading screen must all be over at the same look, so a gap
        // between two of them does not end the wait.
        for (var waited = 0f; !player.InGame(() => ADVManager.IsEnd && ADVLoading.Instance.IsEnd && LoadingManager.IsEnd); waited += 0.25f)
        {
            // Time counts only while the skip's black is up and no loading is under way; any other
            // look sets it back to 0. Eight such looks in a row make 2 s and still pass, and the
            // ninth, at 2.25 s, fails.
            black = player.InGame(() => !ADVLoading.Instance.IsEnd && LoadingManager.IsEnd) ? black + 0.25f : 0;
            Assert.True(black <= 2, $"The skip's black lay alone over the ride for {black} s.");
            // This is the loop's only limit on a ride that never ends, as the loop itself just
            // goes on looking.
            Assert.True(waited < 40, "The skipped ride did not end.");
            player.Seconds(0.25f);
        }

        Assert.True(player.InGame(() => Academy_Manager.GetInst() != null), "the cart has brought the player to the academy");
        Assert.False(player.InGame(() => UI().Owner.IsActive));
        // The academy's line is in the log although it was skipped: skipped lines are recorded
        // too.
        Assert.Contains("翅膀都沾滿麵粉了", player.InGame(() => UI().m_sLog.m_sContent.Text));
    }

    /// <summary>
    /// Staying in the meadow, the elder's talk ends where the player stands by his wheat: the meadow's banner, which shows on entering
    /// it, does not show again in the middle of the talk, and nobody speaks as if they stood under the windmill.
    /// </summary>
    [Fact]
    public void Staying_in_the_meadow_ends_the_elders_talk_where_the_player_stands()
    {
        var player = Enter().Travel(1);
        player.Walk(4, 11.3f).Sees("對話").Tap("對話");

        TapUntil(player, "我想在草原再走走。");
        player.Tap("我想在草原再走走。").Sees("慢慢逛吧");
        TapUntil(player, "一眼就望得見");
        // The taps stop as soon as the talk has ended, so that none is left over to fall on the
        // field.
        for (var taps = 0; taps < 10 && !player.InGame(() => ADVManager.IsEnd); taps++)
            player.Tap(640, 300).Frames(10);
        player.Until(() => player.InGame(() => ADVManager.IsEnd), "the talk to end", 30);
        // A title clip here would be the meadow's banner playing a second time.
        Assert.True(player.InGame(() => TitleClip == null && LoadingManager.IsEnd));
        Assert.False(player.InGame(() => PlayerHidden));
        var log = player.InGame(() => UI().m_sLog.m_sContent.Text);
        // The first of these lines belongs to the ride's end in the academy, which this branch
        // must not reach.
        Assert.DoesNotContain("翅膀都沾滿麵粉了", log);
        Assert.DoesNotContain("整片草原都看得見", log);
    }

    // How opaque the layer's shade is drawn, with the alpha that it inherits.
    static float DrawnAlpha(SceneObject layer)
    {
        var shade = layer.GetBelow<ColorBox>()!;
        var alpha = 1f;
        // The walk starts at the shade's own object and goes on past the layer to the root,
        // because a fade on any parent dims the shade too. An alpha of 0.8 under a parent of 0.5
        // gives 0.4; objects without an Area change nothing.
        for (var node = shade.Owner; node != null; node = node.Parent)
        {
            var area = node.Get<Area>();
            if (area != null)
                alpha *= area.Alpha;
        }
        return alpha;
    }

    // The player's own field character is out of sight: hidden by its flag, and so by the room record that shows it.
    static bool PlayerHidden => Game_Chara_MA_Player.GetInst() is var me && me != null && !me.IsActive() && !me.Owner.IsActive;

    /// <summary>
    /// Null means that no clip is under the scene's screen, which the tests take as the area title
    /// being gone.
    /// </summary>
    static ClipPlayer? TitleClip => UI().Owner.GetBelow<ClipPlayer>();

    // Whether the scenario lets the chat show; the chat's other reasons are its own.
    static bool ChatShown =>
        Game_UI_Chat_Manager.GetInst() is var chat && chat != null && chat.m_bActiveFlagAry[(int)Game_UI_Chat_Manager.eActiveOrder.ADV];

    /// <summary>
    /// The wait order after eWINDOW_INOUT keeps the scene running with its talk closed, which is
    /// the state in which the buttons could be left over the hub.
    /// </summary>
    [Fact]
    public void A_scene_that_waits_with_its_talk_put_away_leaves_no_skip_or_log_button_over_the_hubs_menu()
    {
        var player = Enter(Save.Early).SettleInHub();
        player.InGame(() => ADVManager.Load(new ScriptInfo
        {
            Name = "Waiting",
            vOrderList =
            [
                Order(eCHARA_TALK, "2002", "霍普老師", "打開選單看看吧。"),
                Order(eWINDOW_INOUT),
                Order(eWAIT, "30", "0"),
            ],
        }));
        player.Sees("打開選單看看吧。").Until(() => player.CanTap("跳過") && player.CanTap("記錄"), "the talk's buttons");

        player.Tap(640, 300).StopsSeeing("打開選單看看吧。").Seconds(1);
        // The scene must still be running here, or the missing buttons would only show that it had
        // ended.
        Assert.False(player.InGame(() => ADVManager.IsEnd), "The scene ended before its wait.");
        Assert.False(player.CanSee("跳過") || player.CanSee("記錄"), "The talk's buttons stayed without the talk.");

        // A talk that comes back brings them back.
        player.InGame(() => ADVManager.Load(Lesson())).Sees("今天的課，要先學哪一樣？");
        player.Until(() => player.CanTap("跳過") && player.CanTap("記錄"), "the talk's buttons to come back");
    }

    /// <summary>
    /// Refusing the retry must end the scene and not leave it waiting. The error is recorded only
    /// with that refusal: while the question is still open, ErrorLog is empty.
    /// </summary>
    [Fact]
    public void A_village_scene_that_cannot_be_had_asks_to_try_again_and_ends_with_its_error_when_refused()
    {
        var player = Enter(Save.Early).SettleInHub();
        // The voice folder is set by LoadVillage at once, as it is read in the same call; the
        // village's number is written with two digits, so 3 gives village_03.
        Assert.Equal("Sound/Vo/ADV/village_03/", player.InGame(() =>
        {
            ADVManager.LoadVillage(3);
            return ADVManager.VoDirPath;
        }));
        Assert.Equal("", player.InGame(() => ADVManager.ErrorLog));

        player.Sees(ADVManager.RetryText).Tap("取消");
        player.Until(() => player.InGame(() => ADVManager.IsEnd), "the refused scene to end");
        Assert.Equal(("ADV載入失敗", true), player.InGame(() => (ADVManager.ErrorLog, ADVManager.IsError)));
        Assert.False(player.InGame(() => ADVManager.Instance.IsAuto));

        // The next scene starts with the error forgotten.
        player.InGame(() => ADVManager.Load(Lesson())).Sees("霍普老師");
        // A new load clears both the text and the flag, so an old failure is not taken for one of
        // the new scene.
        Assert.Equal(("", false), player.InGame(() => (ADVManager.ErrorLog, ADVManager.IsError)));
    }

    [Fact]
    public void The_music_volume_set_to_come_back_during_a_scene_is_the_one_its_end_restores()
    {
        var player = Enter(Save.Early).SettleInHub();
        var volume = player.InGame(() => Sound_Manager.BGMVolume);
        player.InGame(() => ADVManager.Load(Lesson())).Sees("霍普老師");
        Assert.Equal(volume * ADVManager.csSOUND_VOLUME, player.InGame(() => Sound_Manager.BGMVolume), 3);

        // The new volume replaces the one remembered at the scene's start, and has to be set
        // before the scene is told to end, since the end puts it back.
        player.InGame(() =>
        {
            ADVManager.Instance.SetRollbackVolume(0.3f);
            ADVManager.Instance.SetEnd();
        });
        player.Until(() => player.InGame(() => ADVManager.IsEnd), "the scene to end");
        // Were the volume 0.3 from the start, the check below would pass even if the new value had
        // been ignored.
        Assert.NotEqual(0.3f, volume, 3);
        Assert.Equal(0.3f, player.InGame(() => Sound_Manager.BGMVolume), 3);
    }

    /// <summary>
    /// A short scene with one choice. eSELECTION offers the answers, each eANSWER opens the branch
    /// of that number, and eEND_SELECTION brings the branches together again. Choosing 採集 leads to
    /// 先去後山, choosing 調合 to 鍋子要先預熱, and both to 下課！, which the tests rely on to tell the branches
    /// apart.
    /// </summary>
    static ScriptInfo Lesson() => new()
    {
        Name = "Lesson",
        vOrderList =
        [
            Order(eCHARA_TALK, "2002", "霍普老師", "早安！今天的課，要先學哪一樣？", "1"),
            Order(eSELECTION, "採集", "調合"),
            Order(eANSWER, "1"),
            Order(eCHARA_TALK, "2002", "霍普老師", "好，那就先去後山走走吧。"),
            Order(eANSWER, "2"),
            Order(eCHARA_TALK, "2002", "霍普老師", "調合嗎？記得鍋子要先預熱喔。", "1"),
            Order(eEND_SELECTION),
            Order(eCHARA_TALK, "2002", "霍普老師", "好了，下課！"),
            Order(eWINDOW_INOUT),
        ],
    };

    /// <summary>
    /// A script's parameters are text whatever they stand for, so callers write numbers and flags
    /// as strings, such as "7" or "true".
    /// </summary>
    static ScriptInfo.Order Order(EOrderType kind, params string[] parameters) => new() { eOrder = kind, vsParam = [.. parameters] };

    /// <summary>
    /// Looks before each tap, so a text already on the screen is not tapped away. After 60 taps it
    /// gives up, and the closing Sees then fails the test if the text has still not come.
    /// </summary>
    static void TapUntil(Player player, string text)
    {
        for (var taps = 0; taps < 60 && !player.CanSee(text); taps++)
            player.Tap(640, 300).Frames(6);
        player.Sees(text);
    }

    /// <summary>
    /// The scene's screen is inactive once a scene has ended, so inactive objects are searched too;
    /// otherwise the checks made after the end would find no UIManager.
    /// </summary>
    static UIManager UI() => Scenes.Find<UIManager>(includeInactive: true)!;
}
