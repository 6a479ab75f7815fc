namespace Greenvine.Game;

/// <summary>Marks the camera through which touches are tested.</summary>
public class System_CameraResizer_System : System_CameraResizer_Base
{
    static Camera? g_camCameraSystem;

    public static Camera? GetCamera()
    {
        if (g_camCameraSystem == null)
            g_camCameraSystem = CameraOf(Scenes.Find<System_CameraResizer_System>());
        return g_camCameraSystem;
    }
}
