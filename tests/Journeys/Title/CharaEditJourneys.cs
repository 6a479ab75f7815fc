using System.Collections.Concurrent;

namespace Greenvine.Journeys;

public sealed class CharaEditJourneys : Journey
{
    [Fact]
    public void Hair_colour_and_gender_follow_on_the_preview_and_after_the_warning_stay_through_a_restart()
    {
        var player = OpenEditor(Enter());

        player.Tap("eHAIR").Sees("頭髮顏色與發行").Tap("002").Tap("04");
        Assert.Equal([(int)eRaceKind.Human_Female, 3, 5], Shown(player));
        player.Tap("eGENDER").Sees("男性").Tap("Male");
        Assert.Equal([(int)eRaceKind.Human_Male, 2, 5], Shown(player));

        player.Tap("Decide").Sees("確定變更嗎").Tap("確定");
        player.Until(() => player.InGame(() => GameStateManager.Instance.sParty!.GetMember(1)!.MK!.GEN) == 1, "the answer");
        player.Seconds(2);
        Assert.True(player.InGame(() => Editor() != null && !Editor()!.m_sDecideButton.Enabled && !Editor()!.m_sBackButton.Enabled));
        player.Seconds(1);
        Assert.False(player.InGame(() => Editor() != null));

        var look = player.Stored.Party.Owned(1).Look!;
        Assert.Equal((1, 2, 5), (look.GEN, look.HAI, look.HAI_C));
        player.Restart().Enter();
        Assert.Equal([1, 2, 5], player.InGame(() => GameStateManager.Instance.sParty!.GetMember(1)!.MK is { } mk ? new[] { mk.GEN, mk.HAI, mk.HAI_C } : []));
    }

    [Fact]
    public void A_name_left_unsubmitted_comes_back_and_a_gender_and_back_again_needs_no_warning()
    {
        var player = OpenEditor(Enter());

        player.Tap("NameInput").Press(Key.Backspace).Press(Key.Backspace);
        Assert.False(player.InGame(() => Editor()!.m_sDecideButton.IsEnabled));
        player.Type("新來的").Tap(640, 700);
        Assert.Equal(["小藤", "小藤"], player.InGame(() => new[] { Editor()!.m_sSelectName.m_sInput.Value, Editor()!.m_sPlayerName.Text }));
        Assert.True(player.InGame(() => Editor()!.m_sDecideButton.IsEnabled));

        player.Tap("NameInput").Sees("2/7").Type("一二三四五六七八九十");
        Assert.Equal("小藤一二三四五", player.InGame(() => Editor()!.m_sSelectName.m_sInput.Value));
        // What the limit left out is not left out without a word: the box says that it is full.
        player.Sees("7/7");
        Assert.Equal(Palette.Red, player.InGame(() => Editor()!.m_sSelectName.m_sInput.Owner.GetBelow<FieldCount>()!.m_sCount.Color));
        player.Press(Key.Enter);
        Assert.Equal(["小藤一二三四五", "小藤一二三四五"], player.InGame(() => new[] { Editor()!.m_sSelectName.m_sInput.Value, Editor()!.m_sPlayerName.Text }));

        player.Tap("eGENDER").Sees("男性").Tap("Male");
        player.Tap("eHAIR").Sees("頭髮顏色與發行").Tap("003");
        player.Tap("eGENDER").Sees("男性").Tap("Female");
        Assert.Equal([(int)eRaceKind.Human_Female, 1, 2], Shown(player));
        player.Tap("Male");
        Assert.Equal([(int)eRaceKind.Human_Male, 4, 2], Shown(player));
        player.Tap("Female");

        player.Tap("Decide").Until(() => player.Stored.Profile.Name == "小藤一二三四五", "the new name");
        Assert.False(player.CanSee("確定變更嗎"));
        var look = player.Stored.Party.Owned(1).Look!;
        Assert.Equal((2, 1), (look.GEN, look.HAI));
    }

    [Fact]
    public void A_name_typed_and_decided_by_a_tap_without_enter_is_taken()
    {
        var player = OpenEditor(Enter());

        player.Tap("NameInput").Press(Key.Backspace).Press(Key.Backspace).Type("新來的").Tap("Decide");
        player.Until(() => player.Stored.Profile.Name == "新來的", "the new name");
        Assert.False(player.CanSee("確定變更嗎"));
    }

    [Fact]
    public void Going_back_sends_nothing_and_the_colours_are_those_on_offer()
    {
        var player = OpenEditor(Enter());
        player.Tap("eSKIN").Sees("皮膚顏色");
        Assert.Equal(4, player.InGame(() => Editor()!.m_sSelectHead.m_sColorList.UseCount));
        Assert.False(player.CanTap("Forms"));

        // More ids than colours show only the colours; an id that is not on offer marks none.
        var shown = player.InGame(() =>
        {
            var colors = Editor()!.m_sSelectHead.m_sColorList;
            colors.Init(99, CharaEditHead.sacCOLOR, [1, 2, 3, 4, 5, 6, 7, 8, 9]);
            return new[] { colors.UseCount, colors.UsedItems.Count(item => item.Select) };
        });
        Assert.Equal([7, 0], shown);

        var requests = player.World.Switches.RequestLog = new ConcurrentQueue<string>();
        player.Tap("Back").Until(() => player.InGame(() => Editor() == null), "the editor to close");
        Assert.DoesNotContain(requests, path => path.Contains("salon", StringComparison.OrdinalIgnoreCase));
        Assert.True(player.CanSee("編輯角色"));
    }

    /// <summary>
    /// The back key that the editor's ribbon shows is taken from the moment the editor shows: a press while the preview's parts still
    /// come in, under the connecting badge, closes it once they are in, and not a second press.
    /// </summary>
    [Fact]
    public void The_back_key_closes_the_editor_as_soon_as_its_preview_shows()
    {
        var player = OpenEditor(Enter());
        Shown(player);
        player.Back().Until(() => player.InGame(() => Editor() == null), "the editor to close at the first press of the back key", 3);
    }

    [Fact]
    public void Going_back_from_a_changed_look_asks_first_and_the_player_may_stay_to_decide_it()
    {
        var player = OpenEditor(Enter());
        var before = player.Stored.Party.Owned(1).Look!;

        player.Tap("eGENDER").Sees("男性").Tap("Male");
        Assert.Equal((int)eRaceKind.Human_Male, Shown(player)[0]);
        player.Seconds(1).Back().Sees("變更尚未確定").Tap("取消").StopsSeeing("變更尚未確定");
        Assert.Equal((int)eRaceKind.Human_Male, Shown(player)[0]);

        player.Back().Sees("變更尚未確定").Tap("確定").Until(() => player.InGame(() => Editor() == null), "the editor to close");
        Assert.Equal(before.GEN, player.Stored.Party.Owned(1).Look!.GEN);
    }

    [Fact]
    public void The_unlock_offers_the_editor_once_and_its_back_button_leaves_the_look_as_it_was()
    {
        var player = Start(Save.Late).ReachTitle();
        player.World.Change(player.Profile, user => user.State<Tutorials.Finished>().Ids.Remove(Game.Tutorial.Define.GetDF(eTutorial.First_Unlock_CharaEdit)));
        var before = player.Stored.Party.Owned(1).Look!;

        player.Tap("開始遊戲").Tap("登入").Sees("已登入").Tap("開始遊戲").Sees("有更新資料可以下載").Tap("確定").Sees("編輯角色功能已解鎖").Tap("確定").Sees("輸入角色的名字");
        player.Tap("eGENDER").Sees("男性").Tap("Male").Tap("Back").Sees("變更尚未確定").Tap("確定")
            .Until(() => player.InGame(() => Editor() == null), "the editor to close");

        Assert.True(player.Stored.HasFinished(eTutorial.First_Unlock_CharaEdit));
        Assert.Equal((before.GEN, before.HAI), (player.Stored.Party.Owned(1).Look!.GEN, player.Stored.Party.Owned(1).Look!.HAI));
        player.Restart().Enter();
        Assert.False(player.CanSee("編輯角色功能已解鎖"));
    }

    /// <summary>
    /// The offer comes on the way back from the field, as after the first chapter: the editor that its 確定 opens takes taps at once, under
    /// no cover of the journey, and its back key leaves it for the hall.
    /// </summary>
    [Fact]
    public void The_unlock_offered_on_coming_back_from_the_field_opens_an_editor_that_takes_taps()
    {
        var player = Untold(Enter().Travel(1), eTutorial.First_Unlock_CharaEdit);

        player.InGame(() => Game_MA_GateManager.RequestAcademy()).ReachAcademy().Sees("編輯角色功能已解鎖", 30).Tap("確定").Sees("輸入角色的名字");
        player.Tap("eGENDER").Sees("男性").Back().Until(() => player.InGame(() => Editor() == null), "the editor to close", 3);
        player.SettleInHub().Tap("選單").Sees("其他");
    }

    /// <summary>
    /// A lesson on the way back from the field, then the offer, then the day's tasks and the news: the lesson's end offers the editor, and
    /// the day's tasks wait until the offer and the editor that it opened have gone. One notice is up at a time, and each takes the first tap
    /// on its button.
    /// </summary>
    [Fact]
    public void After_a_lesson_on_the_way_back_the_offer_and_the_days_tasks_come_one_at_a_time_and_each_takes_its_first_tap()
    {
        var player = Untold(Enter().Travel(1), eTutorial.First_Unlock_CharaEdit, eTutorial.First_Unlock_Cooking);
        player.InGame(() => Preferences.SetString(Academy_Manager.csDISPDAILYMISSION_KEY, Clock.Now.AddDays(-1).ToString()));
        HallNotices.Watch(Playtest);

        var seen = HallNotices.PlayThrough(player.InGame(() => Game_MA_GateManager.RequestAcademy()).ReachAcademy());
        Assert.Equal(["lesson", "message", "editor", "the day's tasks", "the news"], seen.Where((notice, i) => i == 0 || seen[i - 1] != notice));
        Assert.True(player.Stored.HasFinished(eTutorial.First_Unlock_CharaEdit));
    }

    /// <summary>Takes back, in the world and in the client, that the player has been told of these unlocks.</summary>
    static Player Untold(Player player, params eTutorial[] news)
    {
        player.World.Change(player.Profile, user =>
        {
            foreach (var told in news)
                user.State<Tutorials.Finished>().Ids.Remove(Game.Tutorial.Define.GetDF(told));
        });
        return player.InGame(() => Array.ForEach(news, told => TutorialManager.Instance.SetFlag(told, false)));
    }

    [Fact]
    public void A_drag_across_the_character_turns_it_and_the_wheel_over_it_brings_it_nearer()
    {
        var player = OpenEditor(Enter());
        Shown(player);
        var (x, y) = player.InGame(() =>
        {
            var rect = OnScreen.RectOf(Widget.On(Editor()!.m_sModel.m_vRotateCollider!.Owner));
            return ((int)rect.Center.X, Display.Height - (int)rect.Center.Y);
        });

        player.Until(() => player.InGame(() => Pointer.HitAt(new Vector2(x, Display.Height - y)) is var hit && hit != null
            && hit.IsBelow(Editor()!.m_sModel.m_vRotateCollider!.Owner)), "the character to take a drag");
        player.Drag(x - 60, y, x + 60, y, 20).Frames(2);
        Assert.NotEqual(0, player.InGame(() => Editor()!.m_sModel.Angle));
        var (angle, drawn) = player.InGame(() => (Editor()!.m_sModel.Angle, Editor()!.m_sModel.m_trRoot.LocalEuler.Y));
        Assert.Equal(0, ((drawn - angle) % 360 + 360) % 360, 0.01f);

        player.Move(x, y).Wheel(3).Frames(2);
        Assert.True(player.InGame(() => Editor()!.m_sModel.Scale) > 1, "The wheel over the character did not bring it nearer.");

        // As near as the wheel brings it, the figure stays whole on its stage, its head under its name and the screen's top.
        player.Wheel(10).Frames(2);
        var (figure, stage) = player.InGame(() =>
        {
            var model = Editor()!.m_sModel;
            var camera = model.m_sCamera!;
            var drawn = model.m_trRoot.GetAllBelow<Renderer>().Where(renderer => renderer.IsActiveAndEnabled)
                .Select(renderer => renderer is SkinnedRenderer skinned ? skinned.PosedBounds() : renderer.Bounds).Aggregate((a, b) => a.Including(b));
            var (low, high) = (camera.WorldToScreen(drawn.Min), camera.WorldToScreen(drawn.Max));
            var shown = OnScreen.RectOf(Widget.On(model.m_trScaleRoot.Parent!));
            // The name on the stage above the figure is its ceiling.
            var name = camera.WorldToScreen(new Vector3(Spaces.DrawnBounds(Editor()!.m_sPlayerName.Owner).Min, 0)).Y;
            return (new[] { Math.Min(low.X, high.X), Math.Min(low.Y, high.Y), Math.Max(low.X, high.X), Math.Max(low.Y, high.Y) },
                new[] { shown.Min.X, shown.Min.Y, shown.Max.X, Math.Min(shown.Max.Y, name) });
        });
        Assert.True(figure[1] >= stage[1] - 1 && figure[3] <= stage[3] + 1 && figure[0] >= stage[0] - 1 && figure[2] <= stage[2] + 1,
            $"At the nearest zoom the figure, drawn over ({string.Join(", ", figure.Select(v => v.ToString("0")))}), passes its stage "
            + $"({string.Join(", ", stage.Select(v => v.ToString("0")))}).");
    }

    [Fact]
    public void Each_page_of_the_choice_window_names_its_kind_and_asking_a_page_to_update_the_preview_leaves_it_as_chosen()
    {
        var player = OpenEditor(Enter());
        player.Tap("eHAIR").Sees("頭髮顏色與發行").Tap("002").Tap("04");
        var look = Shown(player);

        var kinds = player.InGame(() =>
        {
            CharaEditSelectBase[] pages = [Editor()!.m_sSelectName, Editor()!.m_sSelectGender, Editor()!.m_sSelectHead];
            foreach (var page in pages)
                page.UpdateModel();
            return pages.Select(page => page.Kind).ToArray();
        });
        Assert.Equal([CharaEditSelectBase.EKind.eNAME, CharaEditSelectBase.EKind.eGENDER, CharaEditSelectBase.EKind.eCOLOR], kinds);
        player.Seconds(0.5f);
        Assert.Equal(look, Shown(player));
    }

    static Player OpenEditor(Player player) => player.OpenMenu("其他").Tap("編輯角色").Sees("輸入角色的名字");

    static CharaEditManager? Editor() => Scenes.Find<CharaEditManager>();

    /// <summary>Gender, hair style and hair colour of the look on the preview, once it is built.</summary>
    static int[] Shown(Player player)
    {
        player.Until(() => player.InGame(() => Editor()!.m_sModel is { IsLoading: false, MakeCharaData: not null }), "the preview");
        return player.InGame(() => Editor()!.m_sModel.MakeCharaData is { } look ? new[] { (int)look.raceKind, look.hairId, look.hairColor } : []);
    }
}
