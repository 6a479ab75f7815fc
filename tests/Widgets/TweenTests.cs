/*
 * Checks where tweens stand after a counted number of frames and what they report on finishing.
 * The mover covers 90 units in 0.3 seconds, which is 10 units a frame, so the expected positions
 * can be counted off. Finished notes the position and the enabled state in Heard.
 */
namespace Greenvine.Widgets.Tests;

public class TweenTests : WidgetTest
{
    readonly PositionTween tween;

    public TweenTests()
    {
        tween = Root.AddChild("Mover").Add(new PositionTween { To = new Vector3(90, 0, 0), Duration = 0.3f, Enabled = false });
        tween.Finished.Add(() => Heard.Add($"at {X:0}, enabled {tween.Enabled}"));
        Frames(1);
    }

    float X => tween.Owner.LocalPosition.X;

    [Fact]
    public void It_moves_at_once_turns_round_where_it_stands_and_finishes_in_both_directions()
    {
        tween.PlayForward();
        Assert.Equal(10, X, 0.01);
        Frames(3);
        tween.PlayReverse();
        // PlayForward took a step at once and three frames followed, giving 40. PlayReverse also
        // steps at once, back to 30.
        Assert.Equal(30, X, 0.01);
        Frames(10);
        tween.Restart();
        Frames(9);

        Assert.Equal(["at 0, enabled False", "at 90, enabled False"], Heard);
    }

    [Fact]
    public void Reset_play_reset_runs_the_whole_way_after_the_delay_and_finishes_once()
    {
        tween.Delay = 0.1f;

        tween.ResetToBeginning();
        tween.PlayReverse();
        tween.ResetToBeginning();
        Frames(3);
        // The delay lasts three frames. The tween plays in reverse, so its beginning is the far
        // end, at 90.
        Assert.Equal(90, X, 0.01);
        Assert.Empty(Heard);

        Frames(20);
        Assert.Equal(["at 0, enabled False"], Heard);
    }

    /// <summary>
    /// Eleven frames cover 110 units: a loop wraps to 20, and ping-pong turns back to 70. Half
    /// speed gives 55, unless the tween runs in real time.
    /// </summary>
    [Theory]
    [InlineData(TweenRepeat.Loop, true, 1, 20)]
    [InlineData(TweenRepeat.PingPong, true, 1, 70)]
    [InlineData(TweenRepeat.Once, false, 0.5f, 55)]
    [InlineData(TweenRepeat.Loop, true, 0.5f, 20)]
    public void Repeats_and_time_scale_decide_where_it_is_after_eleven_frames(TweenRepeat repeat, bool realTime, float scale, float x)
    {
        (tween.Repeat, tween.RealTime, Clock.Scale) = (repeat, realTime, scale);

        tween.Restart();
        Frames(11);

        Assert.Equal(x, X, 0.01);
        Assert.Empty(Heard);
    }

    [Fact]
    public void Fading_a_bare_object_fades_what_is_below_it()
    {
        var group = Root.AddChild("Group");
        Add<ColorBox>(group).Alpha = 0.5f;

        group.Add(new AlphaTween { From = 1, To = 0 }).StopAt(0.5f);

        // The box's 0.5 times the tween's 0.5 is 0.25, and 0.25 × 255 rounds to 64.
        Assert.Equal(64, Draw().Single().Vertices[0].Color.A);
    }
}
