namespace Greenvine.Engine;

/// <summary>How a particle's quad is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Lying level, like a ripple.</summary>
    Ground,

    /// <summary>Upright and turned to the camera, like a flame or a pillar.</summary>
    Upright,

    /// <summary>With its top along its flight, like a spark or a raindrop.</summary>
    Velocity,
}
