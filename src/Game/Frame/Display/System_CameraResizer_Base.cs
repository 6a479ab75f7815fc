namespace Greenvine.Game;

/// <summary>Makes its camera cover the whole screen.</summary>
public class System_CameraResizer_Base : Component
{
    protected static Camera? CameraOf(Component? resizer) => resizer != null ? resizer.Get<Camera>() : null;

    protected override void OnFirstFrame()
    {
        Initialize();
        Get<Camera>()!.Viewport = new Rect(0, 0, 1, 1);
    }

    protected virtual void Initialize() => SetCameraInfo();

    protected virtual void SetCameraInfo() { }
}
