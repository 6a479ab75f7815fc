namespace Greenvine.Engine;

/// <summary>The sun, shining along its object's +z; of several, the one enabled last counts.</summary>
public sealed class SceneLight : Component
{
    static readonly List<SceneLight> active = [];

    public static SceneLight? Current => active.Count > 0 ? active[^1] : null;

    /// <summary>What multiplies a surface that faces the light.</summary>
    public Color Color { get; set; } = new(1, 0.99f, 0.95f, 1);

    public float Intensity { get; set; } = 1;

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);
}
