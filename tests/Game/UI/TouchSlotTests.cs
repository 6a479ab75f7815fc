/*
 * Follows one press from the fed input through two readers: System_InputManager, which answers by
 * touch slot, and Game_InputManager, which answers by control, here CharaMove. Each step feeds
 * input, runs frames and then asks, so the number of frames between the questions is part of what
 * is tested.
 */
namespace Greenvine.Game.Tests.UI;

/// <summary>The field's touches: which slot is held, and the frame in which a touch begins.</summary>
public sealed class TouchSlotTests : ScreenTest
{
    [Fact]
    public void A_touch_begins_in_one_frame_only_and_is_reported_in_its_slot_while_held()
    {
        var eye = new SceneObject("SystemCamera");
        eye.Add(new Camera { Orthographic = true, LayerMask = 1 << Layers.System });
        eye.Add<System_CameraResizer_System>();
        var touches = Prefab.Spawn<System_InputManager>(BootStrap.ServicesFolder + "Input");
        var field = new SceneObject("FieldInput").Add<Game_InputManager>();
        Frames(1);
        Assert.False(touches.IsTouchTrigger());

        InputFeed.Move(new Vector2(300, 200));
        InputFeed.Press();
        Frames(1);
        Assert.Equal((true, true, true), (touches.IsTouchTrigger(), touches.IsTouchTrigger(System_InputManager.eTouchID.First),
            touches.IsTouchPos_ReturnOK(System_InputManager.eTouchID.First)));
        Assert.False(touches.IsTouchPos_ReturnOK(System_InputManager.eTouchID.Second));
        Assert.True(field.IsTrigger(Game_InputManager.eControlKind.CharaMove));

        // Nothing new is fed here, so the press is still down: the beginning must be over for both
        // readers while the held position and IsPress remain.
        Frames(1);
        Assert.Equal((false, false, true), (touches.IsTouchTrigger(), touches.IsTouchTrigger(System_InputManager.eTouchID.First),
            touches.IsTouchPos_ReturnOK(System_InputManager.eTouchID.First)));
        Assert.Equal((false, true), (field.IsTrigger(Game_InputManager.eControlKind.CharaMove), field.IsPress(Game_InputManager.eControlKind.CharaMove)));

        // Letting go must clear the held slot without counting as another beginning.
        InputFeed.Release();
        Frames(2);
        Assert.Equal((false, false), (touches.IsTouchTrigger(), touches.IsTouchPos_ReturnOK(System_InputManager.eTouchID.First)));
        Assert.False(field.IsTrigger(Game_InputManager.eControlKind.CharaMove));
    }
}
