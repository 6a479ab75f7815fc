namespace Greenvine.Game.Tests.UI;

public sealed class TweenGroupTests : ScreenTest
{
    [Fact]
    public void A_group_reports_once_when_its_slowest_tween_ends_and_leaves_other_groups_alone()
    {
        var probe = ShowGroup();
        var group = probe.Get<UITweenReset>()!;
        group.ResetTweenForward();
        group.ResetTweenForward();
        Seconds(0.3f);
        Assert.Empty(probe.Heard);
        Assert.Equal(0.5f, group.GetPlayPer(), tolerance: 0.06f);

        Seconds(1);
        Assert.Single(probe.Heard);
        Assert.True(group.IsAnimEnd);
        Assert.Equal(0, probe.GetBelow<PositionTween>()!.Factor);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Jumping_to_the_end_reports_only_when_asked(bool report, int reports)
    {
        var probe = ShowGroup();
        probe.Get<UITweenReset>()!.ResetTweenForward();
        probe.Get<UITweenReset>()!.SetFinish(report);
        Assert.Equal(1, probe.GetBelow<Widget>()!.Alpha);

        Seconds(1);
        Assert.Equal(reports, probe.Heard.Count);
    }

    Probe ShowGroup() => Show<Probe>((ui, probe) =>
    {
        ui.Card().FadesIn(0.2f).PopsIn(seconds: 0.4f, delay: 0.2f).SlidesIn(10, 0, seconds: 5, group: 1);
        ui.TweenGroup(onFinished: probe.OnTap);
    });
}
