/*
 * Plays the tweens of one small card through UITweenReset and Widget_Wrapper_Tween, and checks
 * when the end is reported, which tweens take part and what a jump or a removed callback does.
 * ShowGroup builds the card for these tests, and the times they wait are chosen from its
 * durations. The last test stands apart and checks UISetAnchor.
 */
namespace Greenvine.Game.Tests.UI;

public sealed class TweenGroupTests : ScreenTest
{
    [Fact]
    public void A_group_reports_once_when_its_slowest_tween_ends_and_leaves_other_groups_alone()
    {
        var probe = ShowGroup();
        var group = probe.Get<UITweenReset>()!;
        group.ResetTweenForward();
        // Starting twice must restart the group, not queue a second report. After 0.3 of its 0.6
        // seconds it is half played; the tolerance of 0.06 allows about 0.036 seconds of frame
        // stepping.
        group.ResetTweenForward();
        Seconds(0.3f);
        Assert.Empty(probe.Heard);
        Assert.Equal(0.5f, group.GetPlayPer(), tolerance: 0.06f);

        Seconds(1);
        Assert.Single(probe.Heard);
        Assert.True(group.IsAnimEnd);
        Assert.Equal(0, probe.GetBelow<PositionTween>()!.Factor);
    }

    [Fact]
    public void A_finish_call_taken_back_is_not_made_and_the_others_still_are()
    {
        var probe = ShowGroup();
        var group = probe.Get<UITweenReset>()!;
        group.AddOnFinish(probe.OnHold);
        group.RemoveOnFinish(probe.OnTap);
        // The second removal finds nothing left to remove and must do no harm to OnHold.
        group.RemoveOnFinish(probe.OnTap);

        group.ResetTweenForward();
        Seconds(1.3f);

        Assert.Equal(["hold"], probe.Heard);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Jumping_to_the_end_reports_only_when_asked(bool report, int reports)
    {
        var probe = ShowGroup();
        probe.Get<UITweenReset>()!.ResetTweenForward();
        probe.Get<UITweenReset>()!.SetFinish(report);
        // No frame has run since the jump, so the end values must be set by SetFinish itself. The
        // second that follows outlasts the group and would bring out a late report.
        Assert.Equal(1, probe.GetBelow<Widget>()!.Alpha);

        Seconds(1);
        Assert.Equal(reports, probe.Heard.Count);
        // A scene that waits for the group's end must not wait for ever because the jump was a quiet one.
        Assert.True(probe.Get<UITweenReset>()!.IsAnimEnd);
    }

    /// <summary>
    /// Group -1 takes in every group, so the five-second slide is still running after 0.7 seconds;
    /// group 0 is done at 0.6. The fade belongs to both and is complete either way.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_wrapper_rewinds_plays_and_polls_the_tweens_of_its_group(int group, bool finished)
    {
        var probe = ShowGroup();
        var wrapper = new Widget_Wrapper_Tween();
        // With no target, or with a child name that isn't found, the wrapper counts as finished,
        // so that a caller polling it doesn't wait for ever.
        Assert.True(wrapper.IsTweenFinished());
        wrapper.SetScript(probe.Owner, "Missing", true, group);
        wrapper.PlayTween();
        Assert.True(wrapper.IsTweenFinished());

        wrapper.SetScript(probe.Owner, true, group);
        Assert.Equal(0, probe.GetBelow<Widget>()!.Alpha);
        wrapper.PlayTween();
        Assert.False(wrapper.IsTweenFinished());
        Seconds(0.7f);
        Assert.Equal(1, probe.GetBelow<Widget>()!.Alpha);
        Assert.Equal(finished, wrapper.IsTweenFinished());
    }

    [Fact]
    public void A_group_on_a_hidden_object_shows_it_when_played()
    {
        var probe = ShowGroup();
        probe.Owner.SetActive(false);
        probe.Get<UITweenReset>()!.ResetTweenReverse();
        Assert.True(probe.Owner.IsActiveInHierarchy);
    }

    [Fact]
    public void Anchor_settings_take_hold_only_under_a_UI_root()
    {
        // The left and bottom edges lie 10 inside and the right and top edges 10 inside, which
        // takes 20 from each dimension. The loose box has no UI root above it and keeps its 50.
        var inset = new UISetAnchor.Info { fRelative = 0, iValue = 10 };
        var outset = new UISetAnchor.Info { fRelative = 1, iValue = -10 };
        var anchored = Place(Root.AddChild("Anchored"));
        var loose = Place(new SceneObject("Loose"));
        Frames(1);
        Assert.Equal(new Vector2(UiRoot.Width - 20, UiRoot.Height - 20), anchored.Size);
        Assert.Equal(new Vector2(50), loose.Size);

        ColorBox Place(SceneObject owner)
        {
            var box = owner.Add<ColorBox>();
            box.Size = new Vector2(50);
            owner.Add(new UISetAnchor { m_sLeft = inset, m_sBottom = inset, m_sRight = outset, m_sTop = outset });
            return box;
        }
    }

    /// <summary>
    /// The fade ends at 0.2 seconds and the pop at 0.2 + 0.4 = 0.6, which is the length of group 0.
    /// The slide is in group 1 and lasts far longer, to show whether a call reaches beyond its
    /// group.
    /// </summary>
    Probe ShowGroup() => Show<Probe>((ui, probe) =>
    {
        ui.Card().FadesIn(0.2f).PopsIn(seconds: 0.4f, delay: 0.2f).SlidesIn(10, 0, seconds: 5, group: 1);
        ui.TweenGroup(onFinished: probe.OnTap);
    });
}
