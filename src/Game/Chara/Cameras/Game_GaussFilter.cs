namespace Greenvine.Game;

/// <summary>Blurs its camera's picture at a reduced resolution.</summary>
public class Game_GaussFilter : Component
{
    Camera? camera;

    /// <summary>What the picture's size is divided by for the blur; 0 for none.</summary>
    public int Resolution { get; set; }

    protected override void OnCreate() => camera = Get<Camera>();

    protected override void OnLateUpdate() => Blur(Resolution);

    protected override void OnDisable() => Blur(0);

    void Blur(int downscale)
    {
        if (camera != null)
            camera.BlurDownscale = downscale;
    }
}
