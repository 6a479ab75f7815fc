namespace Greenvine.Game;

/// <summary>Fits its camera's viewport to a fixed aspect ratio, leaving bars, and then removes itself.</summary>
public class CameraAspect : Component
{
    public float x_aspect = 16;
    public float y_aspect = 9;

    public Rect ViewportFor(float width, float height)
    {
        var ratio = width / height / (x_aspect / y_aspect);
        return ratio < 1 ? new Rect(0, (1 - ratio) / 2, 1, ratio) : new Rect((1 - 1 / ratio) / 2, 0, 1 / ratio, 1);
    }

    protected override void OnCreate() => Fit();

    protected override void OnFirstFrame()
    {
        Fit();
        Destroy();
    }

    void Fit()
    {
        if (Get<Camera>() is var camera && camera != null)
            camera.Viewport = ViewportFor(Display.Width, Display.Height);
    }
}
