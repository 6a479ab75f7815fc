/*
 * Plays pointer input against buttons, a swipe area and the float sliders, and checks which
 * callbacks are heard. Holds are timed in simulated seconds, and a Probe notes taps and holds in
 * the order they arrive. The slider tests push and pop entries on a stack, whose top entry decides
 * which slider shows.
 */
namespace Greenvine.Game.Tests.UI;

public sealed class GestureTests : ScreenTest
{
    [Theory]
    [InlineData(0.4f, "tap")]
    [InlineData(0.6f, "hold")]
    [InlineData(2f, "hold")]
    public void A_long_tap_swallows_its_click_and_not_the_next(float seconds, string heard)
    {
        // The hold threshold lies between 0.4 and 0.6 seconds. The second tap proves that the
        // click swallowed after a hold doesn't cost the next one.
        var probe = Show<Probe>((ui, probe) => ui.Button("item").LongTap(probe.OnTap, probe.OnHold));
        Hold("item", seconds);
        Tap("item");
        Assert.Equal([heard, "tap"], probe.Heard);
    }

    [Theory]
    [InlineData(true, 0.4f, "button tap")]
    [InlineData(true, 0.6f, "")]
    [InlineData(false, 0.6f, "hold")]
    [InlineData(false, 0.4f, "button tap")]
    public void While_a_lesson_runs_a_hold_is_no_tap_and_shows_only_details_that_go_with_the_finger(bool keptShut, float seconds, string heard)
    {
        // A lesson keeps shut the details that open a window of their own; a held press is still a hold, never the button's tap.
        var probe = Show<Probe>((ui, probe) => ui.Button("item").LongTap(probe.OnTap, probe.OnHold).IsCheckTutorial = keptShut);
        // What else hears the button's taps, as a lesson that waits for it does, hears no tap either.
        var button = probe.Owner.GetBelow<Button>()!;
        // A listener of the button's own, heard before the probe's tap, hence "button tap". A hold
        // must silence both.
        button.Clicked.Add(() => probe.Note("button"));
        // The running lesson is a private field of a singleton, so it is set by reflection and put
        // back to EnumMax even if the hold throws.
        var running = typeof(TutorialManager).GetField("m_eNowTutorial", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        running.SetValue(TutorialManager.Instance, eTutorial.Main04_Battle001);
        try
        {
            Hold("item", seconds);
        }
        finally
        {
            running.SetValue(TutorialManager.Instance, eTutorial.EnumMax);
        }

        Assert.Equal(heard, string.Join(' ', probe.Heard));
    }

    /// <summary>
    /// A release at 0.1 fires once. At 0.7 the hold itself has fired once and the release adds
    /// nothing; the next 0.7 seconds bring two more, so the pace rises.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.7f, 1)]
    [InlineData(1.4f, 3)]
    public void A_repeat_button_quickens_and_fires_on_release_only_after_a_short_tap(float seconds, int fires)
    {
        var probe = Show<Probe>((ui, probe) => ui.Button("more").Repeating(probe.OnTap));
        Hold("more", seconds);
        Assert.Equal(fires, probe.Heard.Count);
    }

    [Fact]
    public void A_repeat_button_switched_off_in_mid_hold_falls_silent_and_turns_grey()
    {
        var probe = Show<Probe>((ui, probe) => ui.Button("more").Repeating(probe.OnTap));
        var repeat = probe.Owner.GetBelow<UIRepeatButton>()!;
        InputFeed.Move(OnScreen.Texts().Last(seen => seen.Text == "more").ScreenRect.Center);
        InputFeed.Press();
        // Long enough for one repeat; the second after switching off, and the release, must add
        // none.
        Seconds(0.6f);
        repeat.IsEnabled = false;
        Seconds(1);
        InputFeed.Release();
        Frames(1);

        Assert.Single(probe.Heard);
        Assert.All(repeat.GetAllBelow<Widget>(includeInactive: true), widget => Assert.Equal(repeat.m_sDisableColor, widget.Color));
    }

    /// <summary>
    /// The limit is 32 units and counts as reached at exactly 32. A swipe to the left reports true,
    /// one to the right false, and a shorter one nothing.
    /// </summary>
    [Theory]
    [InlineData(-31, null)]
    [InlineData(-32, true)]
    [InlineData(-33, true)]
    [InlineData(40, false)]
    public void A_swipe_must_be_long_enough(float distance, bool? expected)
    {
        bool? heard = null;
        Show<SwipeCheck>((ui, _) => ui.Size(400).Blocking()).Init(next => heard = next);
        InputFeed.Move(Display.Size / 2);
        InputFeed.Press();
        // A frame runs between press, move and release so that each is seen as a separate step of
        // the swipe.
        Frames(1);
        InputFeed.Move(Display.Size / 2 + new Vector2(distance, 0));
        Frames(1);
        InputFeed.Release();
        Frames(1);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_float_slider_serves_the_screen_on_top_at_the_pace_of_the_pull()
    {
        var heard = new List<string>();
        var sliders = Prefab.Spawn<UIFloatSliderManager>("UI/UI_FloatSlider", Root);
        sliders.Push(ESliderDirection.eHORIZONTAL, () => heard.Add("up"), () => heard.Add("down"), 0.1f, 0.8f);
        sliders.Push(ESliderDirection.eVERTICAL, null, null, 0.1f, 0.8f);
        // The vertical entry is on top now, so the horizontal slider is hidden until the pop.
        Assert.False(sliders.m_sHorizontal.Owner.IsActive);

        sliders.Pop();
        sliders.m_sHorizontal.m_sSlider.Value = 0.25f;
        Seconds(1);
        // The pull fires three times in the first second; ending the drag must stop it, so the
        // second after it adds nothing.
        sliders.m_sHorizontal.m_sSlider.DragEnded.Invoke();
        Seconds(1);
        Assert.Equal(["up", "up", "up"], heard);

        sliders.Pop();
        Assert.False(sliders.IsDisp() || sliders.m_sHorizontal.Owner.IsActive);
    }

    [Fact]
    public void Suspending_the_sliders_hides_the_one_on_top_until_they_resume()
    {
        var sliders = Prefab.Spawn<UIFloatSliderManager>("UI/UI_FloatSlider", Root);
        sliders.Push(ESliderDirection.eVERTICAL, null, null, 0.1f, 0.8f);
        sliders.Suspend();
        Assert.False(sliders.IsDisp() || sliders.m_sVertical.Owner.IsActive);

        sliders.Resume();
        Assert.True(sliders.IsDisp() && sliders.m_sVertical.Owner.IsActive);
        Assert.False(sliders.m_sHorizontal.Owner.IsActive);

        sliders.Pop();
        // The stack is empty by now, so resuming has nothing to bring back.
        sliders.Resume();
        Assert.False(sliders.IsDisp() || sliders.m_sVertical.Owner.IsActive);
    }
}
