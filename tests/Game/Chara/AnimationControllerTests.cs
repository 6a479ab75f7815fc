/*
 * Drives an AnimationController over time and checks what its clips do to the node. The
 * constructor puts a Receiver and the controller on the same object and ties the end of the in and
 * out clips to the receiver's methods by name. The tests then play, pause, stop or reverse clips,
 * let time pass with Seconds or Frames, and read the node's position, the state queries and the
 * receiver's log. The in clip moves X from 0 to 10 and the out clip from 10 to -10, so X tells
 * which clip ran and how far.
 */
namespace Greenvine.Game.Tests.Chara;

public sealed class AnimationControllerTests : UI.ScreenTest
{
    readonly AnimationController screen;
    readonly Receiver receiver;

    public AnimationControllerTests()
    {
        receiver = Root.AddChild("Screen").Add<Receiver>();
        screen = receiver.Owner.Add(new AnimationController
        {
            inAnimationClip = new ClipBuilder("in").X((0, 0), (0.2f, 10)),
            outAnimationClip = new ClipBuilder("out").X((0, 10), (0.2f, -10)),
            exAnimationClip = [null],
        });
        screen.SetInEndMethod(receiver.Owner, "Opened");
        screen.SetOnEndMethod(receiver.Owner, "Closed");
    }

    [Fact]
    public void Each_play_reports_its_end_once()
    {
        // Neither call may leave a clip running: no time passes before the check, and the out call
        // adds no "closed" to the reports compared at the end. Slot 0 of the extra clips holds
        // null.
        screen.PlayOutAnimation(force: false);
        screen.PlayExAnimation(0);
        Assert.True(screen.IsAnimationEnd());

        screen.PlayInAnimation();
        Assert.Equal((true, false), (screen.IsInAnimationPlay(), screen.IsAnimationEnd()));
        Seconds(1);
        // The in clip has already ended here, so this unforced repeat must not report again: two
        // in plays, one "opened".
        screen.PlayInAnimation(force: false);
        Seconds(1);
        screen.PlayOutAnimation();
        Seconds(1);

        Assert.Equal(["opened", "closed"], receiver.Reports);
        Assert.Equal(-10, screen.Owner.LocalPosition.X);
    }

    [Fact]
    public void A_stopped_or_paused_clip_has_not_ended_but_a_hidden_one_has()
    {
        screen.PlayInAnimation();
        Frames(2);
        screen.PauseAnimation();
        Seconds(1);
        // Above 0.1 the clip had started, and up to 5 it was at most halfway to 10, although a
        // second has passed, five times the clip's length.
        Assert.InRange(screen.Owner.LocalPosition.X, 0.1f, 5);
        screen.StopAnimation();
        Seconds(1);

        Assert.False(screen.IsAnimationEnd());
        Assert.Empty(receiver.Reports);
        // Hiding the owner makes the clip count as ended, though it never reached its end and
        // reported nothing.
        screen.Owner.SetActive(false);
        Assert.True(screen.IsAnimationEnd());
    }

    [Fact]
    public void Jumping_to_the_end_shows_it_and_reports_even_after_a_reversed_play()
    {
        screen.ReversePlayInAnimation();
        Seconds(1);
        Assert.Equal((true, 0), (screen.IsAnimationEnd(), screen.Owner.LocalPosition.X));

        // The reversed play above left X at 0 and reported nothing, so the single "opened" below
        // comes from this jump.
        screen.SetInAnimEnd();
        Frames(3);
        Assert.Equal(["opened"], receiver.Reports);
        Assert.Equal(10, screen.Owner.LocalPosition.X);
    }

    [Fact]
    public void A_forced_play_restarts_its_clip_and_names_it_as_the_current_one()
    {
        screen.PlayForceOutAnimation();
        Assert.Equal(("out", false, true), (screen.PlayAnimationName, screen.IsReverse, screen.IsOutAnimationPlay()));

        screen.PlayForceInAnimation();
        Seconds(0.1f);
        var halfway = screen.Owner.LocalPosition.X;
        screen.PlayForceInAnimation();
        Frames(1);

        Assert.InRange(halfway, 2, 8);
        // One frame after a restart X is near 0 again; a play that merely went on would stand
        // beyond the halfway value.
        Assert.True(screen.Owner.LocalPosition.X < halfway);
        Assert.Equal(("in", false), (screen.PlayAnimationName, screen.IsReverse));
    }

    [Fact]
    public void A_reversed_play_runs_its_clip_back_to_the_start_without_a_report()
    {
        screen.ReversePlayOutAnimation();
        Assert.Equal(("out", true), (screen.PlayAnimationName, screen.IsReverse));
        Seconds(1);

        Assert.Equal(10, screen.Owner.LocalPosition.X);
        Assert.True(screen.IsOutAnimationEnd());
        Assert.Empty(receiver.Reports);
    }

    [Fact]
    public void An_extra_clip_plays_backwards_and_a_missing_one_plays_nothing()
    {
        var marker = Root.AddChild("Marker").Add(new AnimationController { exAnimationClip = [null, new ClipBuilder("bob").Y((0, 0), (0.2f, 4))] });
        marker.ReversePlayExAnimation(0);
        Assert.Null(marker.PlayAnimationName);

        // Hidden beforehand to show that playing a clip makes its owner active again.
        marker.Owner.SetActive(false);
        marker.ReversePlayExAnimation(1);
        Assert.Equal(("bob", true, true), (marker.PlayAnimationName, marker.IsReverse, marker.Owner.IsActive));
        Frames(2);
        // Y starts from 4 and falls, so a value strictly between the ends shows the clip running
        // backwards.
        Assert.InRange(marker.Owner.LocalPosition.Y, 0.5f, 3.9f);
        Seconds(1);
        Assert.Equal((0, true), (marker.Owner.LocalPosition.Y, marker.IsAnimationEnd()));
    }

    [Fact]
    public void Ending_the_current_clip_jumps_it_to_its_end_and_a_paused_one_goes_on_when_resumed()
    {
        screen.PlayInAnimation();
        Frames(2);
        screen.AnimationEnd();
        Frames(3);
        Assert.Equal(10, screen.Owner.LocalPosition.X);
        Assert.Equal(["opened"], receiver.Reports);

        screen.PlayOutAnimation();
        Frames(2);
        screen.PauseAnimation();
        Seconds(0.5f);
        // Skip(1) passes over the "opened" from the first half; the paused out clip must add
        // nothing.
        Assert.Empty(receiver.Reports.Skip(1));
        screen.ResumeAnimation();
        Seconds(1);
        Assert.Equal(-10, screen.Owner.LocalPosition.X);
        Assert.Equal(["opened", "closed"], receiver.Reports);

        screen.PlayOutAnimation();
        Frames(2);
        screen.AnimationEnd();
        Frames(3);
        Assert.Equal(-10, screen.Owner.LocalPosition.X);
        Assert.Equal(3, receiver.Reports.Count);
    }

    [Fact]
    public void A_cleared_in_receiver_hears_nothing_while_the_out_receiver_still_does()
    {
        screen.ClearInEndMethod();

        screen.PlayInAnimation();
        Seconds(1);
        screen.PlayOutAnimation();
        Seconds(1);

        Assert.Equal(["closed"], receiver.Reports);
    }

    sealed class Receiver : Component
    {
        /// <summary>
        /// A list rather than flags, so that a doubled report or a wrong order shows up.
        /// </summary>
        public readonly List<string> Reports = [];

        // The clip's events call these by name.
        public void Opened() => Reports.Add("opened");

        public void Closed() => Reports.Add("closed");
    }
}
