using Greenvine.Game.ADV;
using Greenvine.LocalWorld;

namespace Greenvine.Journeys;

/// <summary>A new player's first screen: the prologue, the opening scene, the guide window and the way out.</summary>
public sealed class OpeningJourneys : Journey
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_prologue_comes_to_rest_with_the_whole_of_its_words_in_view_from_the_title_to_the_last_line(int width, int height)
    {
        var player = Start(Save.New).Resize(width, height).Enter().Sees("序章　枯萎的古樹");
        // While lines are still rising, the button says that it skips them, and the hint says how to hurry them.
        player.Sees("按住畫面可以加快");
        Assert.True(player.CanTap(Prologue.Skipping) && !player.CanSee(Prologue.Onwards), "The prologue's button says 繼續 with lines still to rise.");
        // A held finger hurries the words up; they rise until they stop.
        player.Down(width / 2, height / 2);
        float Risen() => player.InGame(() => Scenes.Find<Prologue>()!.m_goText.LocalPosition.Y);
        for (var tries = 0; tries < 60; tries++)
        {
            var before = Risen();
            player.Seconds(0.5f);
            if (Risen() == before)
                break;
        }
        player.Up();
        // All out, nothing is left to hurry or to skip: the hint is gone and the button goes on.
        player.StopsSeeing("按住畫面可以加快");
        Assert.True(player.CanTap(Prologue.Onwards) && !player.CanSee(Prologue.Skipping), "The prologue's button still skips once every line is out.");

        var (window, words, softness) = player.InGame(() =>
        {
            var prologue = Scenes.Find<Prologue>()!;
            var scale = MathF.Min(Display.Width / 1280f, Display.Height / 720f);
            return (OnScreen.RectOf(prologue.m_goText.Parent!.Get<Panel>()!),
                prologue.m_goText.GetAllBelow<Label>().Select(label => (label.PlainText.Split('\n')[0], Box: OnScreen.RectOf(label))).ToArray(),
                Prologue.Softness * scale);
        });
        foreach (var (line, box) in words)
            Assert.True(box.Y >= window.Y + softness - 1 && box.Top <= window.Top - softness + 1,
                $"「{line}」 rests at {box.Y}..{box.Top}, beyond the clear part of its window, {window.Y + softness}..{window.Top - softness}.");
    }

    [Fact]
    public void A_new_player_is_guided_from_the_prologue_to_the_hill_behind_the_school()
    {
        var player = Start(Save.New).Enter().Sees("序章　枯萎的古樹").Tap("PrologueNext");

        player.Sees("艾薇院長").Sees("歡迎來到皇家學園，小藤");
        // While the scene speaks, the hall's own buttons are away: none shows beside or through the talk window.
        Assert.False(player.InGame(() => Academy_Manager.GetInst()!.m_launcher.Owner.IsActiveInHierarchy));
        Assert.False(player.CanSee("選單") || player.CanSee("出發"));
        // Each line says where its window's name plate stands: the headmistress, beside her portrait, at the left, and her name
        // at the plate's start.
        var (plate, start, middle) = NameOnItsPlate(player);
        Assert.Equal(EPosition.eLEFT, plate);
        Assert.InRange(start, 8, 40);
        Assert.True(player.InGame(() => Talk().m_txFaceIcon.Texture != null && Talk().m_txFaceIcon.Owner.IsActiveInHierarchy));
        player.Until(() => player.InGame(() => Talk().IsTextMove), "the line to be typed");
        player.Tap(640, 300);
        Assert.False(player.InGame(() => Talk().IsTextMove));
        Assert.True(player.InGame(() => Talk().m_goNextIcon.IsActive));
        player.Tap(640, 300).StopsSeeing("我是院長艾薇。");

        TapUntil(player, "請多指教！").Seconds(0.5f);
        Assert.Empty(player.InGame(ChoicesUnderTheFairy));
        // The student is spoken to as the character that they made: the new one is a girl, as the maker first shows.
        Assert.Equal("妳", You(player));
        player.Tap("妖精……是真的嗎？").Sees("不信妳戳戳看");
        // The fairy, who has no portrait, speaks from the middle, and her name is in the middle of her plate.
        (plate, _, middle) = NameOnItsPlate(player);
        Assert.Equal(EPosition.eCENTER, plate);
        Assert.InRange(middle, -2, 2);
        player.Tap("記錄").Sees("對話記錄");
        var log = player.InGame(() => UI().m_sLog.m_sContent.Text);
        Assert.Contains("小藤", log);
        Assert.Contains("妖精……是真的嗎？", log);
        Assert.DoesNotContain("請多指教！", log);
        Assert.Contains("我是院長艾薇。", log);
        player.Tap("ADVLogClose").StopsSeeing("對話記錄");
        Assert.Equal(2, player.InGame(() => ADVManager.Instance.LastSelectionID));

        TapUntil(player, "1/3");
        Assert.False(player.InGame(() => TutorialWindow.Instance.m_scrCloseButton.IsEnabled));
        // The back key closes the cards only as their 確認 does: once every page has been seen.
        player.Back().Frames(15).Sees("1/3");
        // The pictures show the student as the girl that this player made.
        player.Until(() => player.InGame(() => TutorialWindow.Instance.m_scrTexture.Texture != null), "the first page's picture");
        Assert.Equal("academy_01" + TutorialWindow.FemaleMark, player.InGame(() => TutorialWindow.Instance.m_scrTexture.Texture!.Name));
        player.Tap("TutorialNext").Sees("2/3").Tap("TutorialNext").Sees("3/3");
        Assert.True(player.InGame(() => TutorialWindow.Instance.m_scrCloseButton.IsEnabled));
        player.Tap("TutorialPrev").Sees("2/3");
        Assert.True(player.InGame(() => TutorialWindow.Instance.m_scrCloseButton.IsEnabled));
        player.Back().StopsSeeing("2/3");

        player.Until(() => player.InGame(() => TutorialManager.Instance.IsRequestButtonNow("Departure_Btn")), "the departure to be asked for");
        Assert.True(player.InGame(() => Academy_Manager.GetInst()!.m_launcher.Owner.IsActiveInHierarchy));
        player.Until(() => player.CanTap("出發"), "the departure button to be the one that responds");
        Assert.False(player.CanTap("選單"));
        Assert.True(player.InGame(() => TutorialFairy.Instance.Root!.IsActive));
        // The menu, held back while the lesson waits for the departure, says so when tapped, and the lesson still waits.
        var menu = player.Look().First(item => item.Text == "選單");
        player.Tap(menu.X, menu.Y).Sees("教學進行中", 5).Sees("請先點一下箭頭指著的地方").Tap("確認").StopsSeeing("教學進行中");
        Assert.True(player.InGame(() => TutorialManager.Instance.IsRequestButtonNow("Departure_Btn")));
        // Were nothing to answer for the lesson, the check of every screen would find the menu a button that does nothing when tapped.
        var silent = player.InGame(() =>
        {
            var answer = Pointer.HeldBack;
            Pointer.HeldBack = null;
            var found = GreyedButtons.HeldSilently().ToArray();
            Pointer.HeldBack = answer;
            return found;
        });
        Assert.Contains(silent, line => line.Contains("the lesson holds back and that answers nothing") && line.Contains("Menu_Btn"));
        LaidOutWell(player.Layout());

        player.Tap("出發").ReachField();
        Assert.False(player.InGame(() => TutorialManager.Instance.IsCameraMask()));
        Assert.True(player.InGame(() => UiCamera.Active.All(eye => eye.TouchMask != 1 << TutorialManager.MaskLayer)));
        Assert.Equal(99, player.InGame(() => Game_Manager.AreaID));
        Assert.True(player.Stored.HasFinished(eTutorial.Main01_Academy001));
        player.Sees("這裡就是學園後山", 60);

        player.Restart().Enter().ReachField();
        Assert.False(player.InGame(() => TutorialManager.Instance.GetNowTutorial() == eTutorial.Main01_Academy001));
    }

    [Fact]
    public void The_drivers_enter_plays_a_new_player_on_to_the_first_moment_that_the_hero_can_move_on_the_hill()
    {
        var player = Start(Save.New);
        new Script(Playtest).Run(new StringReader("enter\n"));

        Assert.Equal(99, player.InGame(() => Game_Manager.AreaID));
        Assert.True(player.InGame(() => Game_Manager.AllowsMoving() && TutorialManager.Instance.IsTouchOK()),
            player.InGame(() => $"{Game_Manager.AllowsMoving()} {TutorialManager.Instance.GetNowTutorial()} {TutorialManager.Instance.GetNowCommand()}"));
        Assert.Equal(eTutorial.Main02_Field001, player.InGame(() => TutorialManager.Instance.GetNowTutorial()));
        var before = player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position);
        player.Drag(640, 500, 640, 300, 30);
        Assert.True(Vector3.Distance(before, player.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position)) > 0.5f,
            "The hero did not move under the first drag.");
    }

    [Fact]
    public void The_fairy_puts_a_point_of_the_screen_twenty_units_before_the_camera_of_the_hall_and_then_of_the_field()
    {
        var player = Enter();
        Assert.Equal((300, 200, 20), player.InGame(() => Placed(Academy_Manager.GetInst()!.m_3dCamera)));

        player.Travel(1);
        Assert.Equal((300, 200, 20), player.InGame(() => Placed(Game_MA_CameraManager.GetInst()!.m_cameraMain[0])));
    }

    /// <summary>Where the fairy's world point for a widget at one pixel of the screen lies through the camera, in whole pixels and units.</summary>
    static (int X, int Y, int Depth) Placed(Camera camera)
    {
        var widget = System_CameraResizer_Widget.GetCamera()!.ScreenToWorld(new Vector3(300, 200, 0));
        var seen = camera.WorldToScreen(TutorialFairy.Instance.GetWorldPos(widget));
        return ((int)MathF.Round(seen.X), (int)MathF.Round(seen.Y), (int)MathF.Round(seen.Z));
    }

    /// <summary>A lesson's card shows its words just under its picture and heading at either shape of the window, as it was laid out.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_lessons_cards_words_stand_under_its_picture_at_either_shape_of_the_window(int width, int height)
    {
        var player = Start(Save.New).Enter().Resize(width, height).Sees("序章　枯萎的古樹").Tap("PrologueNext");
        TapUntil(player, "妖精……是真的嗎？").Tap("妖精……是真的嗎？");
        TapUntil(player, "1/3").Seconds(1);
        var (gap, picture) = player.InGame(() =>
        {
            var card = TutorialWindow.Instance;
            var shown = OnScreen.RectOf(card.m_scrTexture);
            var words = OnScreen.Texts().Single(text => text.Label == card.m_scrLabelAry[2]).ScreenRect;
            return (shown.Min.Y - words.Max.Y, shown.Height);
        });
        Assert.True(gap < picture / 2, $"The card's words stand {gap:0} pixels under its picture, which is {picture:0} tall.");
    }

    /// <summary>
    /// A lesson's cards turn under a swipe across the page either way, as under their arrows, and no further than their ends; a tap on the
    /// page turns none, and the greyed 確認 says why it waits.
    /// </summary>
    [Fact]
    public void A_lessons_cards_turn_by_a_swipe_either_way_and_their_greyed_decide_says_why()
    {
        var player = Start(Save.New).Enter().Sees("序章　枯萎的古樹").Tap("PrologueNext");
        TapUntil(player, "妖精……是真的嗎？").Tap("妖精……是真的嗎？");
        TapUntil(player, "1/3").Seconds(1);
        var (x, y) = player.InGame(() =>
        {
            var page = OnScreen.RectOf(TutorialWindow.Instance.m_scrTexture);
            return ((int)page.Center.X, Display.Height - (int)page.Center.Y);
        });

        player.Drag(x - 150, y, x + 150, y, 10).Seconds(1);
        Assert.True(player.CanSee("1/3"), "A swipe back from the first card turned it.");
        player.Tap(x, y).Seconds(1);
        Assert.True(player.CanSee("1/3"), "A tap on the card's page turned it.");
        player.Tap("TutorialOK").Sees("請先翻到最後一頁", 5).Seconds(0.5f).Back().StopsSeeing("請先翻到最後一頁", 5).Seconds(0.5f);

        player.Drag(x + 150, y, x - 150, y, 10).Sees("2/3", 5).Seconds(1);
        player.Drag(x + 150, y, x - 150, y, 10).Sees("3/3", 5).Seconds(1);
        player.Drag(x + 150, y, x - 150, y, 10).Seconds(1);
        Assert.True(player.CanSee("3/3"), "A swipe on past the last card turned it.");
        player.Drag(x - 150, y, x + 150, y, 10).Sees("2/3", 5);
        Assert.True(player.InGame(() => TutorialWindow.Instance.m_scrCloseButton.IsEnabled));
    }

    /// <summary>
    /// In a window taller or wider than the wide one, the guide fairy appears where the first lesson puts her, by the top of the screen
    /// beside the hall's buttons, and flies down to the departure as every part of the screen that she passes stands: at no moment does
    /// she hang off the screen's top as a part of the layout that has lost its edge.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_guide_fairy_appears_by_the_top_of_a_window_of_any_shape_and_flies_down_to_the_departure(int width, int height)
    {
        var player = Start(Save.New).Enter().Resize(width, height).Sees("序章　枯萎的古樹").Tap("PrologueNext");
        TapUntil(player, "妖精……是真的嗎？").Tap("妖精……是真的嗎？");
        TapUntil(player, "1/3").Tap("TutorialNext").Sees("2/3").Tap("TutorialNext").Sees("3/3").Tap("TutorialOK");

        List<string> faults = [];
        var top = float.MaxValue;
        for (var frame = 0; frame < 90 && !player.InGame(() => TutorialManager.Instance.IsRequestButtonNow("Departure_Btn")); frame++)
        {
            faults.AddRange(player.Frames(1).Layout().Where(fault => fault.Contains("TutorialFairy", StringComparison.Ordinal)));
            top = MathF.Min(top, player.InGame(() => Scenes.Find<TutorialFairyObj>() is { Owner.IsActiveInHierarchy: true } model
                ? Display.Height - OnScreen.RectOf(model.Owner.Get<Widget>()!).Top : float.MaxValue));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
        // Where she appears, she is as near the screen's top as the lesson put her to the layout's.
        Assert.InRange(top, -20, 40);
    }

    static Player TapUntil(Player player, string text)
    {
        for (var taps = 0; taps < 80 && !player.CanSee(text); taps++)
            player.Tap(640, 300).Frames(6);
        return player.Sees(text);
    }

    /// <summary>The choices that the guide fairy lies on, each measured in its own screen's units.</summary>
    static List<string> ChoicesUnderTheFairy()
    {
        static Box Bounds(SceneObject part) => Spaces.WidgetBounds(part, part.GetAbove<UiRoot>()!.Owner);
        var fairy = Bounds(Scenes.Find<TutorialFairyObj>()!.Owner);
        return [.. UI().m_sSelect.m_sGrid.Owner.GetAllBelow<SelectItem>()
            .Where(item => Bounds(item.m_sButton.Owner).Overlaps(fairy)).Select(item => item.m_sContent.Text)];
    }

    /// <summary>The name plate shown, and how far its name begins after the plate's left edge and lies from the plate's middle.</summary>
    static (EPosition Plate, float Start, float Middle) NameOnItsPlate(Player player) => player.InGame(() =>
    {
        var shown = Array.FindIndex(Talk().m_agoNameRoot, plate => plate.IsActiveInHierarchy);
        var (plate, name) = (Talk().m_agoNameRoot[shown], Talk().m_asName[shown]);
        var (ground, printed) = (plate.Get<Widget>()!.LocalBox, name.PrintedBox.Transformed(Spaces.Between(name.Owner, plate)));
        return ((EPosition)shown, printed.Min.X - ground.Min.X, printed.Center.X - ground.Center.X);
    });

    static UIManager UI() => Scenes.Find<UIManager>(includeInactive: true)!;

    static TalkWindow Talk() => UI().m_sTalk;
}
