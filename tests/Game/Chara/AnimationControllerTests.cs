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
        screen.PlayOutAnimation(force: false);
        screen.PlayExAnimation(0);
        Assert.True(screen.IsAnimationEnd());

        screen.PlayInAnimation();
        Assert.Equal((true, false), (screen.IsInAnimationPlay(), screen.IsAnimationEnd()));
        Seconds(1);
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
        Assert.InRange(screen.Owner.LocalPosition.X, 0.1f, 5);
        screen.StopAnimation();
        Seconds(1);

        Assert.False(screen.IsAnimationEnd());
        Assert.Empty(receiver.Reports);
        screen.Owner.SetActive(false);
        Assert.True(screen.IsAnimationEnd());
    }

    [Fact]
    public void Jumping_to_the_end_shows_it_and_reports_even_after_a_reversed_play()
    {
        screen.ReversePlayInAnimation();
        Seconds(1);
        Assert.Equal((true, 0), (screen.IsAnimationEnd(), screen.Owner.LocalPosition.X));

        screen.SetInAnimEnd();
        Frames(3);
        Assert.Equal(["opened"], receiver.Reports);
        Assert.Equal(10, screen.Owner.LocalPosition.X);
    }

    sealed class Receiver : Component
    {
        public readonly List<string> Reports = [];

        // The clip's events call these by name.
        public void Opened() => Reports.Add("opened");

        public void Closed() => Reports.Add("closed");
    }
}
