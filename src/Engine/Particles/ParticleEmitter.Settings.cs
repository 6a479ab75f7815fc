namespace Greenvine.Engine;

// Times are seconds, angles degrees, and lengths units of the emitter's own space.
partial class ParticleEmitter
{
    public bool PlayOnEnable { get; set; } = true;
    public bool Loop { get; set; }
    public float Delay { get; set; }

    /// <summary>The length of one cycle of emission.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Starts a looping emitter as if it had been running for one particle's life.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public Burst[] Bursts { get; set; } = [];
    public int MaxParticles { get; set; } = 256;

    public EmitterShape Shape { get; set; }
    public float Radius { get; set; }
    public float ConeAngle { get; set; } = 20;
    public Vector3 BoxSize { get; set; } = Vector3.One;

    public Spread Lifetime { get; set; } = 1;
    public Spread Speed { get; set; }
    public Spread Size { get; set; } = 0.2f;
    public Spread Angle { get; set; }

    /// <summary>Degrees a second about the particle's own centre.</summary>
    public Spread Spin { get; set; }

    /// <summary>Added to every particle's starting velocity.</summary>
    public Vector3 Drift { get; set; }

    public Vector3 Acceleration { get; set; }

    /// <summary>How quickly the starting velocity dies away, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Degrees a second about the emitter's y axis; only for particles that move with the emitter.</summary>
    public float Orbit { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>When set, each particle's colour lies somewhere between <see cref="Color"/> and this.</summary>
    public Color? SecondColor { get; set; }

    /// <summary>Factors spaced evenly over a particle's life; none means 1.</summary>
    public float[] SizeOverLife { get; set; } = [];

    /// <inheritdoc cref="SizeOverLife"/>
    public float[] AlphaOverLife { get; set; } = [1, 1, 0];

    /// <inheritdoc cref="SizeOverLife"/>
    public Color[] ColorOverLife { get; set; } = [];

    public ParticleFacing Facing { get; set; }

    /// <summary>A particle's height as a multiple of its width.</summary>
    public float Stretch { get; set; } = 1;

    /// <summary>The part of the texture that a particle shows.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Leaves particles behind when the emitter moves, instead of carrying them along.</summary>
    public bool InWorldSpace { get; set; }

    /// <summary>Scales the effect with all its ancestors; otherwise only its own object's scale counts.</summary>
    public bool ScaleWithHierarchy { get; set; }
}
