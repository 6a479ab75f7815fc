/*
 * Feeds pointer moves to the rotation viewer frame by frame and checks the angle it builds up.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests;

public sealed class CharaViewerTests : ScreenTest
{
    [Fact]
    public void A_drag_turns_the_model_a_hundred_degrees_a_unit_and_only_while_held()
    {
        var camera = Root.GetBelow<Camera>()!;
        var viewer = Root.AddChild("Viewer").Add(new CharaViewerRotationModel { m_sCamera = camera });
        var start = Display.Size / 2;
        // Pixels covered by one world unit along X, so dragging left by half of it must give 50
        // degrees whatever the display's size.
        var unit = camera.WorldToScreen(Vector3.UnitX).X - camera.WorldToScreen(Vector3.Zero).X;

        InputFeed.Move(start);
        InputFeed.Press();
        Frames(1);
        InputFeed.Move(start - new Vector2(unit / 2, 0));
        Frames(1);
        Assert.Equal(50, viewer.Angle, 0.01f);

        InputFeed.Release();
        Frames(1);
        InputFeed.Move(start);
        Frames(1);
        Assert.Equal(50, viewer.Angle, 0.01f);
        viewer.Reset();
        Assert.Equal(0, viewer.Angle);
    }
}
