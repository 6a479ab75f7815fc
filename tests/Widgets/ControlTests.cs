/*
 * Drives interactive widgets through simulated taps, presses and drags and checks both their state
 * and what they announce. Listeners write to the inherited Heard list, so one comparison covers
 * which events came, how often and in which order. Positions are in the units of Root, with its
 * centre at zero.
 */
namespace Greenvine.Widgets.Tests;

public class ControlTests : WidgetTest
{
    [Fact]
    public void A_group_keeps_one_toggle_on_and_a_silent_set_tells_nobody()
    {
        var (left, right) = (AddToggle("left", -100), AddToggle("right", 100));
        var page = Root.AddChild("Page");
        right.Add<ToggledObjects>().WhenOn.Add(page);

        // The silent set leaves Heard empty. The first tap on the left toggle turns the right one
        // off before the left announces itself; the second finds the left already on and adds
        // nothing.
        right.Set(true, notify: false);
        Tap(-100, 0);
        Tap(-100, 0);
        Assert.Equal(["right False", "left True"], Heard);
        Assert.False(page.IsActive);

        // Going silent again, the set still switches the left toggle off and the page on. Only the
        // count of two shows that no listener ran.
        right.Set(true, notify: false);
        Assert.Equal((2, false, true), (Heard.Count, left.Value, page.IsActive));
        Assert.Same(right, Toggle.ActiveIn(4));
    }

    [Fact]
    public void A_button_gets_its_own_sprite_back_after_being_disabled()
    {
        var face = Add<Sprite>(Root);
        face.SpriteName = "green";
        var button = face.Owner.Add(new Button { Face = face, DisabledSprite = "grey" });

        button.IsEnabled = false;
        // Copied while grey, so the copy must carry the name to restore as well as the shown one.
        // Enabling it must not touch the first button's face.
        var copy = button.Clone(Root);
        copy.IsEnabled = true;

        Assert.Equal(("grey", "green"), (face.SpriteName, copy.Face!.SpriteName));
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_steps_and_stops_at_its_ends()
    {
        var track = Add<ColorBox>(Root, width: 200);
        var thumb = track.Owner.AddChild("Thumb");
        var slider = track.MakeTappable().Owner.Add(new Slider { Foreground = track, Thumb = thumb, Steps = 5 });
        slider.Changed.Add(() => Heard.Add($"{slider.Value * 100}"));
        slider.DragEnded.Add(Heard.Add, "end");

        // The track runs from -100 to 100, so -45 is 27.5% along. Five steps allow 0, 25, 50, 75
        // and 100%, which gives 25%: the thumb at -50 and a filled part 50 wide.
        Press(-45, 0);
        Near(new Vector2(-50, 0), thumb.LocalPosition.XY());
        Near(new Vector2(50, 50), Around(Draw().Single().Vertices.ToArray()).Size);
        MoveTo(400, 90);
        Release();

        Assert.Equal(["25", "100", "end"], Heard);
    }

    [Theory]
    [InlineData(1.5f, 1)]
    [InlineData(-2, 0)]
    [InlineData(float.NaN, 0)]
    public void A_progress_bar_clamps_what_is_written(float written, float kept)
    {
        var bar = Root.Add<ProgressBar>();

        bar.Value = written;

        Assert.Equal(kept, bar.Value);
    }

    [Fact]
    public void A_drop_down_opens_above_everything_and_closes_on_a_choice_or_a_tap_outside()
    {
        var label = Add<Label>(Root, y: 200, height: 44);
        var list = label.MakeTappable().Owner.Add(new DropDown { Label = label, Options = ["甲", "乙", "丙"] });
        list.Changed.Add(() => Heard.Add(list.Value));
        AddButton(Root, "behind", y: 112);

        // The label is 44 high, and 112 lies two such heights below it, on the second choice. That
        // tap must not reach the button at the same place, and the last one closes the reopened
        // list without choosing.
        Tap(0, 200);
        Tap(0, 112);
        Tap(0, 200);
        Tap(400, 0);

        Assert.Equal(["乙"], Heard);
        Assert.Equal(("乙", false), (label.Text, list.IsOpen));
    }

    Toggle AddToggle(string name, float x)
    {
        // The shared group number makes these toggles exclude one another; ActiveIn(4) asks for
        // the same group.
        var toggle = Add<Widget>(Root, x).MakeTappable().Owner.Add(new Toggle { Group = 4 });
        toggle.Changed.Add(() => Heard.Add($"{name} {Toggle.Current!.Value}"));
        return toggle;
    }
}
