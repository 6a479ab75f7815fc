namespace Greenvine.Widgets.Tests;

public class PointerTests : WidgetTest
{
    [Fact]
    public void A_tap_selects_presses_releases_and_then_clicks()
    {
        Listen(Add<Widget>(Root));

        Tap(0, 0);
        Tap(300, 0);

        Assert.Equal(["select", "press", "release", "click", "deselect"], Heard);
    }

    [Fact]
    public void A_drag_reports_layout_units_and_is_no_click()
    {
        Display.Resize(2560, 1440);
        var total = Vector2.Zero;
        Listen(Add<Widget>(Root)).Dragged.Add(() => total += Pointer.Delta);

        Drag(20, 0, -12, 0);

        Near(new Vector2(-32, 0), total);
        Assert.Equal(["select", "press", "drag start", "drag end", "release"], Heard);
    }

    [Theory]
    [InlineData(540, 320, 540, 356, true)]
    [InlineData(540, 320, 700, 356, false)]
    [InlineData(540, 290, 540, 356, false)]
    [InlineData(-570, 0, -637, 0, true)]
    [InlineData(-570, 0, -600, 355, false)]
    public void A_tap_between_a_button_and_the_screen_s_edge_reaches_the_button_when_it_comes_near_the_edge(
        float buttonX, float buttonY, float tapX, float tapY, bool reached)
    {
        AddButton(Root, "corner", buttonX, buttonY);

        Tap(tapX, tapY);

        Assert.Equal(reached, Heard.Contains("corner"));
    }

    [Fact]
    public void A_tap_at_the_edge_beside_something_that_takes_no_taps_reaches_nothing_behind_it()
    {
        AddButton(Root, "corner", 540, 280);
        Add<ColorBox>(Root, 540, 330, name: "plate").MakeTappable();

        Tap(540, 357);

        Assert.DoesNotContain("corner", Heard);
    }

    [Theory]
    [InlineData(30, 1)]
    [InlineData(80, 0)]
    public void Sliding_clicks_a_button_only_while_it_stays_inside(float toX, int clicks)
    {
        AddButton(Root, "button");

        // A quick slide, let go well within the long-press time.
        Press(0, 0);
        for (var step = 1; step <= 5; step++)
            MoveTo(toX * step / 5, 0);
        Release();

        Assert.Equal(clicks, Heard.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_that_appears_under_a_held_finger_is_not_tapped_by_its_release(bool pressedOnAnother)
    {
        if (pressedOnAnother)
            AddButton(Root, "below");
        Press(0, 0);
        var appeared = AddButton(Root, "appeared");
        appeared.Get<Widget>()!.Depth = 10;
        Frames(1);
        Release();

        Assert.DoesNotContain("appeared", Heard);
        Tap(0, 0);
        Assert.Equal("appeared", Heard[^1]);
    }

    public enum Receiver { Toggle, DropDown }

    [Theory]
    [InlineData(Receiver.Toggle)]
    [InlineData(Receiver.DropDown)]
    public void A_switch_or_a_list_shown_again_under_a_held_finger_is_not_worked_by_its_release(Receiver kind)
    {
        // The finger goes down on a switch of a screen that closes and opens again under it, as a window kept for reuse does.
        var window = Root.AddChild<Widget>("Window").Owner;
        var face = Add<ColorBox>(window, name: "switch");
        face.MakeTappable();
        var toggle = kind == Receiver.Toggle ? face.Owner.Add<Toggle>() : null;
        var list = kind == Receiver.DropDown ? face.Owner.Add(new DropDown { Options = ["一", "二"] }) : null;
        Frames(2);
        Press(0, 0);
        Frames(2);
        window.SetActive(false);
        Frames(1);
        window.SetActive(true);
        Frames(3);
        Release();

        bool Worked() => toggle != null ? toggle.Value : list!.IsOpen;
        Assert.False(Worked(), $"The release of a press begun before the {kind} was shown again worked it.");
        Tap(0, 0);
        Assert.True(Worked(), $"A tap of its own on the {kind} did nothing.");
    }

    public enum Change { None, ComesBackOn, ShownAgain, WindowShownAgain, HiddenAndShownInOneFrame, Listener }

    [Theory]
    [InlineData(Change.None, true)]
    [InlineData(Change.ComesBackOn, false)]
    [InlineData(Change.ShownAgain, false)]
    [InlineData(Change.WindowShownAgain, false)]
    [InlineData(Change.HiddenAndShownInOneFrame, true)]
    [InlineData(Change.Listener, false)]
    public void The_release_of_a_held_press_taps_only_what_stood_as_it_is_since_the_finger_went_down(Change change, bool tapped)
    {
        // 接受 turns into 放棄 in place, a dialog is opened again with the same buttons, a list gives a row to another entry: what the
        // finger went down on is no longer what lies under it.
        var window = Root.AddChild<Widget>("Window").Owner;
        var button = AddButton(window, "button");
        var events = Listen(Add<Widget>(window, 300, 0));
        Frames(2);
        var (x, target) = change == Change.Listener ? (300f, events.Owner) : (0f, button.Owner);
        Press(x, 0);
        Frames(3);
        switch (change)
        {
            case Change.ComesBackOn:
                button.IsEnabled = false;
                Frames(1);
                button.IsEnabled = true;
                break;
            case Change.ShownAgain or Change.Listener:
                target.SetActive(false);
                Frames(1);
                target.SetActive(true);
                break;
            case Change.WindowShownAgain:
                window.SetActive(false);
                Frames(1);
                window.SetActive(true);
                break;
            case Change.HiddenAndShownInOneFrame:
                button.Owner.SetActive(false);
                button.Owner.SetActive(true);
                break;
        }

        Frames(10);
        Heard.Clear();
        Release();
        var tap = change == Change.Listener ? "click" : "button";
        Assert.Equal(tapped, Heard.Contains(tap));
        Assert.Equal(tapped, Pointer.LastTap is var (last, _) && last == target);

        // A press begun once it stands again is a tap of its own, however soon.
        Heard.Clear();
        Tap(x, 0);
        Assert.Contains(tap, Heard);
    }

    [Fact]
    public void A_tap_passed_on_reaches_only_what_stood_before_the_press_and_a_greyed_button_that_came_up_says_nothing()
    {
        var greyed = AddButton(Root, "greyed", 300, 0);
        greyed.Refused.Add(() => Heard.Add("refused"));
        var caption = Add<ColorBox>(Root, name: "caption").MakeTappable();
        var owner = AddButton(Root, "owner", -300, 0);
        caption.Owner.Add(new PassOn { To = owner.Owner });
        Frames(2);

        foreach (var (x, shown) in new[] { (0f, owner), (300f, greyed) })
        {
            Press(x, 0);
            shown.Owner.SetActive(false);
            Frames(1);
            shown.Owner.SetActive(true);
            shown.IsEnabled = shown != greyed;
            Frames(3);
            Release();
        }

        Assert.Empty(Heard);
        Tap(0, 0);
        Tap(300, 0);
        Assert.Equal(["owner", "refused"], Heard);
    }

    [Fact]
    public void A_touch_taken_as_a_hold_taps_nothing_on_release_and_the_next_tap_is_a_tap()
    {
        AddButton(Root, "button");
        var greyed = AddButton(Root, "greyed", 300, 0);
        greyed.Refused.Add(() => Heard.Add("refused"));
        greyed.IsEnabled = false;
        Frames(2);

        foreach (var x in new[] { 0f, 300f })
        {
            Press(x, 0);
            Frames(15);
            Pointer.TakeAsHold();
            Frames(5);
            Release();
        }

        Assert.Empty(Heard);
        Tap(0, 0);
        Tap(300, 0);
        Assert.Equal(["button", "refused"], Heard);
    }

    // A press held on a button past the long-press time clicks nothing on release, whether or not anything took it as a hold, nor does it
    // tell a greyed button why it does not go on; how long it lasted is told by its events' own times where the window gives them, so that
    // a quick tap read across a stalled frame still taps.
    [Theory]
    [InlineData(0.1, null, 0.0, true)]
    [InlineData(0.4, null, 0.0, true)]
    [InlineData(0.6, null, 0.0, false)]
    [InlineData(2.0, null, 0.0, false)]
    [InlineData(2.0, 10.0, 10.12, true)]
    [InlineData(0.1, 10.0, 10.7, false)]
    public void A_press_held_past_the_long_press_time_clicks_nothing_on_release(double heldSeconds, double? pressedAt, double releasedAt, bool taps)
    {
        AddButton(Root, "button");
        var greyed = AddButton(Root, "greyed", 300, 0);
        greyed.Refused.Add(() => Heard.Add("refused"));
        greyed.IsEnabled = false;
        Frames(2);

        foreach (var x in new[] { 0f, 300f })
        {
            InputFeed.Move(Pixels(x, 0));
            InputFeed.Press(pressedAt);
            Frames(1);
            Frames((int)Math.Round(heldSeconds / EngineLoop.FrameSeconds) - 1);
            InputFeed.Release(pressedAt != null ? releasedAt : null);
            Frames(1);
        }

        Assert.Equal(taps ? ["button", "refused"] : [], Heard);
        Heard.Clear();
        Tap(0, 0);
        Assert.Equal(["button"], Heard);
    }

    /// <summary>A press held on a button that a camera holds back is told as a tap is: the player asked for it as much, to read it.</summary>
    [Fact]
    public void A_tap_or_a_hold_that_a_camera_holds_back_from_a_button_is_told_to_whoever_holds_it_and_a_drag_or_a_tap_that_reaches_is_not()
    {
        const int AskedLayer = UiLayer + 1;
        var eye = Root.GetBelow<UiCamera>()!;
        eye.Camera.LayerMask |= 1 << AskedLayer;
        AddButton(Root, "held", -300, 0);
        AddButton(Root, "asked", 300, 0).Owner.Layer = AskedLayer;
        var shield = Add<Widget>(Root, 0, 200, 300, 100, name: "shield");
        shield.MakeTappable();
        shield.Owner.Layer = AskedLayer;
        AddButton(Root, "under the shield", 0, 200);
        AddButton(Root, "greyed", 0, -200).IsEnabled = false;
        eye.TouchMask = 1 << AskedLayer;
        Pointer.HeldBack = held => Heard.Add("held back: " + held.Name);
        try
        {
            Frames(2);
            Tap(-300, 0);
            Tap(300, 0);
            Tap(0, 200);
            Tap(0, -200);
            Tap(0, 100);
            Drag(-300, 0, 40, 0);
            foreach (var (x, y) in new[] { (-300, 0), (0, 200) })
            {
                Press(x, y);
                Frames(40);
                Release();
                Frames(1);
            }

            Assert.Equal(["held back: held", "asked", "held back: under the shield", "held back: greyed", "held back: held", "held back: under the shield"], Heard);
        }
        finally
        {
            Pointer.HeldBack = null;
        }
    }

    [Theory]
    // The finger went down on nothing, as on the hub while a screen is still on its way.
    [InlineData(false)]
    // The finger went down on a bare shield, as on the one that a screen lays over everything while it comes up.
    [InlineData(true)]
    public void A_press_begun_before_a_held_back_button_came_up_is_no_tap_on_it_and_the_next_is(bool onShield)
    {
        // A tap opens a screen whose lesson waits for one of its buttons; the finger still down lets go over another of them. That
        // release was meant for what stood there before, and says nothing about the screen that came up under it.
        const int AskedLayer = UiLayer + 1;
        var eye = Root.GetBelow<UiCamera>()!;
        eye.Camera.LayerMask |= 1 << AskedLayer;
        eye.TouchMask = 1 << AskedLayer;
        if (onShield)
        {
            var shield = Add<Widget>(Root, 0, 0, 300, 100, name: "shield");
            shield.MakeTappable();
            shield.Owner.Layer = AskedLayer;
        }
        Pointer.HeldBack = held => Heard.Add("held back: " + held.Name);
        try
        {
            Frames(2);
            Press(0, 0);
            Frames(3);
            AddButton(Root, "row", 0, 0);
            Frames(2);
            Release();
            Frames(1);

            Assert.Empty(Heard);
            Tap(0, 0);
            Assert.Equal(["held back: row"], Heard);
        }
        finally
        {
            Pointer.HeldBack = null;
        }
    }

    /// <summary>Passes its object's taps on to another, as a caption that reaches beyond its button does.</summary>
    sealed class PassOn : Component, IClickReceiver
    {
        public SceneObject? To;

        void IClickReceiver.OnClick() => Pointer.Click(To!);
    }

    [Theory]
    [InlineData(true, 0.2f, false)]
    [InlineData(true, 1, true)]
    [InlineData(false, 0.2f, true)]
    public void A_button_that_comes_up_just_after_a_talks_tap_takes_taps_once_it_has_been_seen(bool afterTalk, float seconds, bool taken)
    {
        // The talk is tapped on where the button is to come up; the button comes up a moment later, as a card does when the talk ends.
        if (afterTalk)
            TapRhythm.TalkTapped();
        Frames(6);
        var card = AddButton(Root, "card");
        Frames((int)(seconds * 30));

        Assert.Equal(!taken, card.IsSettling);
        Assert.Equal(taken, OnScreen.Tappables().Exists(thing => thing.Target == card.Owner));
        Tap(0, 0);
        Assert.Equal(taken, Heard.Contains("card"));
    }

    /// <summary>
    /// A hand taps a talk on where it lies; the talk ends and a card comes up with its button where the talk stood. The hand's next
    /// beat, meant for a line, lands on that button: it takes no tap until the beat has passed. A button beside the talk's place takes
    /// taps once it has settled, and so does one where the talk lay once the hand has had time to see what came up, while the hand
    /// could still be beating there: a player who has read the card and taps its 關閉 is answered.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, true)]
    [InlineData(0, 2.5f, true)]
    [InlineData(0, 3, true)]
    [InlineData(300, 1, true)]
    public void A_button_where_a_talk_was_tapped_on_takes_no_tap_while_the_tapping_hand_may_still_beat_there(float x, float seconds, bool taken)
    {
        var talk = Add<ColorBox>(Root, 0, 0, 400, 120, name: "talk");
        Frames(1);
        var area = OnScreen.RectOf(talk);
        talk.Owner.SetActive(false);
        TapRhythm.TalkTapped(area);
        Frames(6);
        var card = AddButton(Root, "card", x, 0);
        Frames((int)(seconds * 30));

        Assert.Equal(!taken, card.IsSettling);
        Tap(x, 0);
        Assert.Equal(taken, Heard.Contains("card"));
    }

    [Fact]
    public void A_button_shown_well_after_a_talks_tap_or_long_before_it_takes_taps_at_once()
    {
        var before = AddButton(Root, "before");
        Frames(2);
        TapRhythm.TalkTapped();
        Tap(0, 0);
        Assert.Equal(["before"], Heard);

        before.Owner.SetActive(false);
        Frames((int)(TapRhythm.ReachSeconds * 30) + 1);
        AddButton(Root, "later");
        Frames(1);
        Tap(0, 0);
        Assert.Equal(["before", "later"], Heard);
    }

    [Fact]
    public void The_uppermost_wins_by_camera_then_panel_then_depth_then_hierarchy()
    {
        var other = new SceneObject("Other") { Layer = 22 };
        UiRoot.SetUp(other, cameraDepth: 1);
        var camera = AddButton(other, "camera");
        var sheet = Root.AddChild<Panel>("Sheet");
        sheet.Depth = 1;
        var panel = AddButton(sheet.Owner, "panel");
        var depth = AddButton(Root, "depth");
        depth.Get<Widget>()!.Depth = 50;
        var first = AddButton(Root, "first");
        var second = AddButton(Root, "second");

        foreach (var button in new[] { camera, panel, depth, second, first })
        {
            Tap(0, 0);
            button.Owner.SetActive(false);
        }

        Assert.Equal(["camera", "panel", "depth", "second", "first"], Heard);
    }

    [Fact]
    public void An_inline_panel_lies_among_its_neighbours_and_clips_taps()
    {
        AddButton(Root, "behind", x: 30);
        var clip = Root.AddChild<Panel>("Clip").ClipTo(60, 60);
        clip.IsInline = true;
        AddButton(clip.Owner, "inside");
        AddButton(Root, "in front", x: -60);

        Tap(20, 0);
        Tap(40, 0);
        Tap(-20, 0);

        Assert.Equal(["inside", "behind", "in front"], Heard);
    }

    [Fact]
    public void A_touch_mask_leaves_one_button_touchable_and_all_of_them_drawn()
    {
        const int MaskLayer = 9;
        AddButton(Root, "wanted").Owner.Layer = MaskLayer;
        AddButton(Root, "cover");
        var eye = UiCamera.ForLayer(UiLayer)!;
        eye.Camera.LayerMask |= 1 << MaskLayer;
        eye.TouchMask = 1 << MaskLayer;

        Tap(0, 0);

        Assert.Equal(["wanted"], Heard);
        Assert.Equal(2, Draw().Sum(batch => batch.QuadCount));
    }

    [Fact]
    public void A_disabled_button_shields_while_a_faded_or_flattened_one_does_not()
    {
        AddButton(Root, "behind");
        var button = AddButton(Root, "button");
        Listen(button.Get<Widget>()!);

        button.IsEnabled = false;
        Tap(0, 0);
        Assert.Equal(["select"], Heard);

        button.Get<Widget>()!.Alpha = 0;
        Tap(0, 0);
        (button.Get<Widget>()!.Alpha, button.Owner.LocalScale) = (1, Vector3.Zero);
        Tap(0, 0);
        Assert.Equal(["select", "deselect", "behind", "behind"], Heard);
    }

    [Fact]
    public void A_tap_on_a_disabled_button_is_told_to_it_as_refused_and_a_tap_on_an_enabled_one_is_not()
    {
        AddButton(Root, "behind");
        var button = AddButton(Root, "button");
        button.Refused.Add(() => Heard.Add("refused"));

        button.IsEnabled = false;
        Tap(0, 0);
        // Once back on, it takes a tap when it has been seen.
        button.IsEnabled = true;
        Frames(30);
        Tap(0, 0);
        Assert.Equal(["refused", "button"], Heard);
    }

    [Fact]
    public void A_handler_may_destroy_its_button_but_not_click_another()
    {
        var other = AddButton(Root, "other", x: 200);
        var button = AddButton(Root, "button");
        button.Clicked.Add(other.Click);
        button.Clicked.Add(() => button.Owner.DestroyNow());

        Tap(0, 0);
        Tap(0, 0);
        Pointer.Click(other.Owner);

        Assert.Equal(["button", "other"], Heard);
    }

    [Fact]
    public void Only_what_a_player_can_see_is_reported()
    {
        Label Say(SceneObject parent, string text, float x = 0)
        {
            var label = Add<Label>(parent, x);
            (label.Text, label.FontSize) = (text, 20);
            return label;
        }

        var clip = Root.AddChild<Panel>("Clip").ClipTo(200, 200);
        Say(clip.Owner, "[FF0000]看見", x: 100);
        Say(clip.Owner, "裁掉", x: 130);
        Say(Root, "畫面外", x: 700);
        Say(Root, "關閉").Owner.SetActive(false);
        Say(Add<Widget>(Root).Owner, "淡出").Owner.Parent!.Get<Widget>()!.Alpha = 0;
        Say(Root.AddChild<Panel>("Hidden").Owner, "無鏡頭").Owner.Parent!.SetLayerBelow(1);

        var seen = Assert.Single(OnScreen.Texts());

        Assert.Equal("看見", seen.Text);
        Near(new Vector2(720, 350), seen.ScreenRect.Min);
        Near(new Vector2(740, 370), seen.ScreenRect.Max);
    }

    [Fact]
    public void Tappables_say_where_a_tap_reaches_them()
    {
        AddButton(Root, "covered");
        AddButton(Root, "half covered", x: 45);
        Add<Widget>(Root, name: "shield").MakeTappable();

        var tappables = OnScreen.Tappables();

        Assert.Equal([("covered", false), ("half covered", true)], tappables.Select(each => (each.Target.Name, each.Point.HasValue)));
        Assert.Equal("half covered", OnScreen.HitAt(tappables[1].Point!.Value)!.Name);
    }

    [Fact]
    public void Only_a_widget_that_draws_nothing_and_hears_nothing_is_a_bare_shield()
    {
        var shield = Add<Widget>(Root, name: "shield").MakeTappable();
        var picture = Add<ColorBox>(Root, name: "picture").MakeTappable();
        var button = AddButton(Root, "button");
        var listened = Listen(Add<Widget>(Root, name: "listened"));

        Assert.Equal([true, false, false, false], new[] { shield.Owner, picture.Owner, button.Owner, listened.Owner }.Select(Pointer.IsBareShield));
    }

    PointerEvents Listen(Widget widget)
    {
        var events = widget.MakeTappable().Add<PointerEvents>();
        events.Selected.Add(Heard.Add, "select");
        events.Deselected.Add(Heard.Add, "deselect");
        events.Pressed.Add(Heard.Add, "press");
        events.Released.Add(Heard.Add, "release");
        events.Clicked.Add(Heard.Add, "click");
        events.DragStarted.Add(Heard.Add, "drag start");
        events.DragEnded.Add(Heard.Add, "drag end");
        return events;
    }
}
