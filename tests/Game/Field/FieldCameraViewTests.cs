/*
 * Checks what the field camera's rig does with its background colour, zoom speed and fly-over when
 * no player is there to follow. Rig builds a camera and the rig on one object, the test calls the
 * rig's setters and reads the camera or clip back, and Let switches the object off at the end.
 */
namespace Greenvine.Game.Tests.Field;

/// <summary>The field camera's background, its zoom speed and its fly-over, as the scenario and the arrival ask for them.</summary>
public sealed class FieldCameraViewTests : UI.ScreenTest
{
    [Fact]
    public void The_background_comes_back_to_the_colour_the_camera_had_when_the_rig_was_made()
    {
        var (rig, eye) = Rig();
        rig.SetBGColor(Color.White);
        Assert.Equal(Color.White, eye.Background);

        rig.SetBGColor_Default();

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), eye.Background);
        Let(rig);
    }

    [Fact]
    public void The_zoom_speed_is_the_default_until_another_is_set()
    {
        var (rig, _) = Rig();
        Assert.True(rig.IsDeafultSpeed());

        rig.SetSpeed(5);
        Assert.False(rig.IsDeafultSpeed());
        // The check compares values, so setting the default speed explicitly counts as default
        // again.
        rig.SetSpeed(Game_MA_CameraManager.m_cameraSpeed_Default);
        Assert.True(rig.IsDeafultSpeed());
        Let(rig);
    }

    [Fact]
    public void The_fly_over_plays_at_the_asked_speed_only_when_started_and_a_rig_without_one_ignores_it()
    {
        var (rig, _) = Rig();
        // m_visitAnim is not set yet, so the request is ignored without an error.
        rig.SetVisitAnim(true, 2);
        Assert.False(rig.IsVisitAnim());

        var flight = rig.Owner.AddChild("Flight").Add<ClipPlayer>();
        var clip = flight.Add(new ClipBuilder("visit").X((0, 0), (3, 1)).Build());
        // The rig starts the player's default clip, so the clip must be both added and named as
        // default.
        flight.DefaultClip = clip.Clip;
        rig.m_visitAnim = flight;

        rig.SetVisitAnim(true, 2);
        Assert.Equal((true, 2f), (rig.IsVisitAnim(), flight["visit"]!.Speed));
        rig.SetVisitAnim(false, 1);
        Assert.False(rig.IsVisitAnim());
        Let(rig);
    }

    static (Game_MA_CameraManager, Camera) Rig()
    {
        var owner = new SceneObject("Camera");
        // The camera gets its colour before the rig is made, because that is the colour the rig
        // remembers as its default.
        var eye = owner.Add(new Camera { Background = new Color(0.2f, 0.4f, 0.6f) });
        return (owner.Add(new Game_MA_CameraManager { m_cameraMain = [eye] }), eye);
    }

    /// <summary>The rig follows a player once a frame; there is none here.</summary>
    static void Let(Game_MA_CameraManager rig) => rig.Owner.SetActive(false);
}
