/*
 * Drives the single desktop pointer through a drag and checks that the pinch singleton reports no
 * pinch and leaves both its ratios at 1.
 */
namespace Greenvine.Game.Tests.Frame;

/// <summary>The pinch measure on the desktop, whose one pointer is a single touch.</summary>
public sealed class PinchTests : UI.ScreenTest
{
    [Fact]
    public void One_pointer_dragged_is_no_pinch_and_the_ratios_keep_their_last_value()
    {
        var pinch = System_PinchManager.Instance;
        // Before any pointer input IsPinch answers true; the first frame with the pointer pressed
        // turns it to false, and releasing does not turn it back.
        Assert.True(pinch.IsPinch());

        InputFeed.Move(new Vector2(100, 100));
        InputFeed.Press();
        Frames(1);
        foreach (var x in new[] { 200f, 400f, 50f })
        {
            InputFeed.Move(new Vector2(x, 300));
            Frames(1);
            Assert.False(pinch.IsPinch());
            Assert.Equal((1f, 1f), (pinch.GetPinchPer_Prev(), pinch.GetPinchPer_Began()));
        }

        InputFeed.Release();
        Frames(1);
        Assert.Equal((false, 1f), (pinch.IsPinch(), pinch.GetPinchPer_Prev()));
        pinch.Owner.Destroy();
    }
}
