namespace Greenvine.Game;

/// <summary>Places widgets of the HUD over points of the 3D world.</summary>
public static class HudProjection
{
    /// <summary>The point of the UI's world, at depth 0, that the main camera shows at a world position.</summary>
    public static Vector3 ToUi(Vector3 world)
    {
        var (eye, ui) = (Camera.Main, System_CameraResizer_Widget.GetCamera());
        return eye == null || ui == null ? Vector3.Zero : ui.ScreenToWorld(eye.WorldToScreen(world)).WithZ(0);
    }

    /// <summary>Puts a widget over a world position, raised by an offset in its parent's units.</summary>
    public static void Place(SceneObject widget, Vector3 world, Vector3 offset)
    {
        widget.Position = ToUi(world);
        widget.LocalPosition += offset;
    }
}
