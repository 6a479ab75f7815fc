namespace Greenvine.Game;

/// <summary>Marks the camera of the widget UI.</summary>
public class System_CameraResizer_Widget : System_CameraResizer_Base
{
    public const string CameraTag = "UICamera";

    static Camera? g_camCameraWidget;

    public static Camera? GetCamera()
    {
        if (g_camCameraWidget != null)
            return g_camCameraWidget;

        var tagged = Scenes.FindByTag(CameraTag);
        return g_camCameraWidget = tagged != null ? CameraOf(tagged.Get<System_CameraResizer_Widget>()) : null;
    }
}
