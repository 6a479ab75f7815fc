/*
 * Clones the result screen from its template and fires its animation events by hand, judging from
 * the recorded sounds whether the reveal has begun.
 */
namespace Greenvine.Game.Tests.Multiplay;

public sealed class ExqResultTests : UI.ScreenTest
{
    readonly HeardSounds sounds;

    public ExqResultTests() => sounds = new(eSoundID.menu_004, eSoundID.menu_006);

    [Fact]
    public void Of_the_result_animations_two_events_only_the_reward_one_starts_the_reveal()
    {
        var result = BuiltIn.Require<SceneObject>(ExqResult.TemplatePath).Clone(Root).Get<ExqResult>()!;
        var events = result.Owner.GetBelow<ExqResultAnimEvent>()!;
        Frames(1);

        events.StartUpdateEXP();
        Assert.Empty(sounds.Playing());
        // Half a second lets a delayed start show itself; -1 means that no effect has sounded.
        Seconds(0.5f);
        Assert.Equal(-1, sounds.Manager.LastEffectFrame);

        events.StartUpdateItem();
        Assert.Equal([eSoundID.menu_004], sounds.Playing());
        Frames(2);
        var revealed = sounds.Manager.LastEffectFrame;
        // Repeated after the reveal, the event must neither add a sound nor move the last effect's
        // frame.
        events.StartUpdateEXP();
        Frames(1);
        Assert.Equal([eSoundID.menu_004], sounds.Playing());
        Assert.Equal(revealed, sounds.Manager.LastEffectFrame);
    }
}
