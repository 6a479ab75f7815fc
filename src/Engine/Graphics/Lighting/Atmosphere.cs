namespace Greenvine.Engine;

/// <summary>A place's shade, fog and graded sky; of several, the one enabled last counts.</summary>
public sealed class Atmosphere : Component
{
    static readonly List<Atmosphere> active = [];

    public static Atmosphere? Current => active.Count > 0 ? active[^1] : null;

    public static Color DefaultAmbient => new(0.70f, 0.70f, 0.82f, 1);

    /// <summary>What multiplies a surface that faces away from the light.</summary>
    public Color Ambient { get; set; } = DefaultAmbient;

    public Color Zenith { get; set; } = new(0.33f, 0.60f, 0.90f, 1);

    /// <summary>The colour of the sky at and below the horizon, and of the fog.</summary>
    public Color Horizon { get; set; } = new(0.84f, 0.92f, 0.93f, 1);

    /// <summary>The distance from the camera at which fog begins.</summary>
    public float FogStart { get; set; } = 30;

    /// <summary>The distance at which fog hides everything; there is no fog unless it lies beyond the start.</summary>
    public float FogEnd { get; set; } = 90;

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);
}
