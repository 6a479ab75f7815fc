/*
 * Feeds Game_UI_Pad one Touch call per simulated frame and reads its visibility and knob offsets
 * straight afterwards. The drag is written into the CharaMove input data of a Game_InputManager,
 * which has to exist before the pad is built and shown.
 */
namespace Greenvine.Game.Tests.UI.FieldHud;

/// <summary>The stick drawn for the drag that moves the player, fed one frame of touch at a time.</summary>
public sealed class PadTests : ScreenTest
{
    readonly Game_UI_Pad pad;
    readonly Game_InputData move;

    public PadTests()
    {
        move = new SceneObject("FieldInput").Add<Game_InputManager>().GetInputData(Game_InputManager.eControlKind.CharaMove);
        pad = Show<Game_UI_Pad>(Game_UI_Pad.Build);
        Frames(1);
    }

    void Drag(float x, float y) => (move.touchFrame, move.touchPos_Moved) = (1, new Vector3(x, y, 0));

    [Fact]
    public void Short_holds_add_up_while_the_pad_is_hidden_until_it_shows()
    {
        Drag(0, 0);
        // One touch fewer than the threshold holds keeps the pad hidden. The release between
        // doesn't reset the time, so two more touches reach frames + 1 and show it.
        var frames = (int)MathF.Floor(Game_UI_Pad.m_padPressSec_Action / Clock.Delta);
        for (var i = 0; i < frames - 1; i++)
            pad.Touch(true);
        pad.Touch(false);
        Assert.False(pad.IsShown);

        pad.Touch(true);
        pad.Touch(true);
        Assert.True(pad.IsShown);
    }

    /// <summary>
    /// Travel is drag times 20, capped at 1, times 50: 0.05 gives 50, 0.3 is capped at 50, and
    /// 0.005 gives 5, too weak to show the pad.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 50, 0)]
    [InlineData(0.3f, 50, 25)]
    [InlineData(0.005f, 5, 0)]
    public void A_twentieth_of_the_screen_gives_full_travel_and_only_a_quarter_pulls_the_trailing_knob(float drag, float knob, float trail)
    {
        Drag(0, drag);
        pad.Touch(true);

        Assert.Equal(knob, pad.KnobOffset.Y, 3);
        Assert.Equal(trail, pad.TrailOffset.Y, 3);
        Assert.Equal(drag * 20 > 0.2f, pad.IsShown);
    }

    [Fact]
    public void Held_at_full_strength_the_pad_makes_nothing_and_released_it_hides_on_the_twenty_third_frame()
    {
        Drag(0.1f, 0);
        pad.Touch(true);
        Assert.True(pad.IsShown);
        var before = GC.GetAllocatedBytesForCurrentThread();
        pad.Touch(true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        for (var frame = 1; frame <= 22; frame++)
            pad.Touch(false);
        Assert.True(pad.IsShown);
        pad.Touch(false);
        Assert.False(pad.IsShown);
    }
}
