namespace Greenvine.Content;

/// <summary>Puts effects together from ready-made layers; meant for <c>using static</c>. A person is 1.3 units tall.</summary>
public static class Fx
{
    internal const string LightSuffix = "_light";

    /// <summary>An effect that plays once and then removes itself.</summary>
    public static SceneObject OneShot(params FxLayer[] layers)
    {
        var root = Assemble(layers, loop: false);
        root.Add(new FX_Timer { fWaitSec = layers.Max(layer => layer.End) + 0.1f });
        return root;
    }

    /// <summary>An effect that plays until it is stopped or destroyed.</summary>
    public static SceneObject Looping(params FxLayer[] layers) => Assemble(layers, loop: true);

    /// <summary>An effect that plays once and stays, so that its owner can move it and play it again.</summary>
    public static SceneObject Replayable(params FxLayer[] layers) =>
        Assemble([.. layers.Select(layer => layer.Trailing().For(0.05f))], loop: false);

    /// <summary>One picture that pops up and fades.</summary>
    public static FxLayer Flash(uint color, float size, FxSprite sprite = FxSprite.Glow) => new(sprite, color, new()
    {
        Bursts = [new(0, 1)], Size = size, Lifetime = 0.28f, SizeOverLife = [0.4f, 1, 1.1f, 1.15f], AlphaOverLife = [1, 1, 0.6f, 0],
    });

    /// <summary>A ring that spreads, facing the viewer.</summary>
    public static FxLayer Shockwave(uint color, float size) =>
        Flash(color, size, FxSprite.Ring).Living(0.4f).Tune(e => e.SizeOverLife = [0.1f, 0.65f, 0.9f, 1]);

    /// <summary>A ring that spreads over the ground.</summary>
    public static FxLayer Ripple(uint color, float size) =>
        Shockwave(color, size).Living(0.6f).At(0, 0.04f, 0).Tune(e => e.Facing = ParticleFacing.Ground);

    /// <summary>A turning magic circle on the ground.</summary>
    public static FxLayer Circle(uint color, float size) => Flash(color, size, FxSprite.Circle).Living(1.2f).At(0, 0.05f, 0)
        .Tune(e => (e.Facing, e.Spin, e.SizeOverLife, e.AlphaOverLife) =
            (ParticleFacing.Ground, 70, [0.3f, 1, 1, 1, 1, 1.1f], [0, 1, 1, 1, 0]));

    /// <summary>The arc of a cut, rolled by an angle.</summary>
    public static FxLayer Slash(uint color, float size, float angle) =>
        Flash(color, size, FxSprite.Slash).Living(0.24f).Tune(e => (e.Angle, e.Spin) = (angle, -160));

    /// <summary>Streaks that shoot out to about a distance.</summary>
    public static FxLayer Sparks(uint color, int count, float reach = 0.8f) => new(FxSprite.Streak, color, new()
    {
        Bursts = [new(0, count)], Radius = 0.05f, Speed = (reach * 4, reach * 8), Drag = 6, Lifetime = (0.25f, 0.4f),
            Size = (reach * 0.1f, reach * 0.17f),
        Facing = ParticleFacing.Velocity, Stretch = 3.5f, SizeOverLife = [1, 1, 0.3f],
    });

    /// <summary>Bits that are thrown up, tumble and fall.</summary>
    public static FxLayer Debris(uint color, FxSprite sprite, int count, float power = 1) => new(sprite, color, new()
    {
        Bursts = [new(0, count)], Shape = EmitterShape.Cone, Radius = 0.12f * power, ConeAngle = 48, Speed = (1.8f * power, 3.4f * power),
        Acceleration = new Vector3(0, -7 * power, 0), Lifetime = (0.55f, 0.85f), Size = (0.1f, 0.2f), Angle = (0, 360), Spin = (-320, 320),
            AlphaOverLife = [1, 1, 1, 0],
    });

    /// <summary>Clouds that billow out to about a distance.</summary>
    public static FxLayer Puffs(uint color, int count, float reach = 0.6f, FxSprite sprite = FxSprite.Puff) => new(sprite, color, new()
    {
        Bursts = [new(0, count)], Radius = reach * 0.2f, Speed = (reach * 2, reach * 4), Drag = 4.5f,
            Acceleration = new Vector3(0, reach * 1.2f, 0),
        Lifetime = (0.45f, 0.75f), Size = (reach * 0.6f, reach), Angle = (-25, 25), Spin = (-40, 40), SizeOverLife = [0.4f, 1, 1, 0.5f],
            AlphaOverLife = [1, 1, 0.8f, 0],
    });

    /// <summary>A stream of pictures that float up from a disc.</summary>
    public static FxLayer Motes(uint color, FxSprite sprite, float rate, float radius = 0.4f) => new(sprite, color, new()
    {
        Rate = rate, Duration = 0.7f, Shape = EmitterShape.Cone, Radius = radius, ConeAngle = 4, Speed = (0.6f, 1.3f), Lifetime = (0.6f, 1),
            Size = (0.12f, 0.24f),
        SizeOverLife = [0.2f, 1, 1, 0.3f], AlphaOverLife = [0.5f, 1, 1, 0],
    });

    /// <summary>A column of light that stands on the ground.</summary>
    public static FxLayer Pillar(uint color, float width, float height) =>
        Flash(color, width).Living(0.8f).At(0, height * 0.35f, 0).Glowing()
        .Tune(e => (e.Facing, e.Stretch) = (ParticleFacing.Upright, height / width));

    /// <summary>Rain, snow or petals that fall through a wide box from overhead.</summary>
    public static FxLayer Weather(uint color, FxSprite sprite, float rate, float speed) => new FxLayer(sprite, color, new()
    {
        Rate = rate, MaxParticles = 1024, Prewarm = true, InWorldSpace = true, Shape = EmitterShape.Box, BoxSize = new Vector3(16, 1, 16),
        Drift = new Vector3(speed * 0.12f, -speed, 0), Lifetime = 8 / speed, AlphaOverLife = [0, 0.8f, 0.8f, 0.8f, 0.5f],
    }).At(0, 7, 0);

    static SceneObject Assemble(FxLayer[] layers, bool loop)
    {
        var root = SceneObject.NewTemplate("effect");
        // The game stops and asks after the first emitter that it finds, so several get a silent one above them.
        if (layers.Length > 1)
            root.Add(new ParticleEmitter { Loop = loop, Duration = layers.Max(layer => layer.End) });
        foreach (var layer in layers)
            layer.AddTo(root, loop);
        return root;
    }
}
