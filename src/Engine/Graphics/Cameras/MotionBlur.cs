namespace Greenvine.Engine;

/// <summary>While enabled, lets the earlier pictures of the camera on its object linger.</summary>
public sealed class MotionBlur : Component
{
    /// <summary>The share of the previous frame in each new one.</summary>
    public float Amount { get; set; } = 0.55f;
}
