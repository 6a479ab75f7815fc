namespace Greenvine.Content;

/// <summary>One emitter of an effect. The methods change it and give it back.</summary>
public sealed class FxLayer(FxSprite sprite, uint color, ParticleEmitter emitter)
{
    Vector3 position;
    Vector3 angles;
    bool additive;

    /// <summary>When its last particle is gone, if it does not loop.</summary>
    public float End => emitter.Delay + (emitter.Rate > 0 ? emitter.Duration : 0) + emitter.Lifetime.Max;

    public FxLayer At(float x, float y, float z) => Tune(_ => position = new Vector3(x, y, z));

    /// <summary>Turns the emitter; unturned, cones and boxes throw upwards.</summary>
    public FxLayer Turn(float x, float y, float z) => Tune(_ => angles = new Vector3(x, y, z));

    public FxLayer After(float seconds) => Tune(e => e.Delay = seconds);

    /// <summary>How long a stream keeps emitting.</summary>
    public FxLayer For(float seconds) => Tune(e => e.Duration = seconds);

    public FxLayer Living(float min, float? max = null) => Tune(e => e.Lifetime = (min, max ?? min));

    public FxLayer Sized(float min, float? max = null) => Tune(e => e.Size = (min, max ?? min));

    public FxLayer Rising(float speed) => Tune(e => e.Speed = (speed * 0.6f, speed * 1.2f));

    /// <summary>Gives each particle a colour between the layer's own and this one.</summary>
    public FxLayer Or(uint second) => Tune(e => e.SecondColor = Color.Hex(second));

    /// <summary>Circles the y axis, in degrees a second.</summary>
    public FxLayer Swirling(float speed) => Tune(e => e.Orbit = speed);

    /// <summary>Leaves its particles behind when the effect moves.</summary>
    public FxLayer Trailing() => Tune(e => e.InWorldSpace = true);

    /// <summary>Adds light instead of painting over the picture.</summary>
    public FxLayer Glowing() => Tune(_ => additive = true);

    public FxLayer Tune(Action<ParticleEmitter> change)
    {
        change(emitter);
        return this;
    }

    public SceneObject AddTo(SceneObject parent, bool loop)
    {
        var node = parent.AddChild(sprite + (additive ? Fx.LightSuffix : ""));
        (node.LocalPosition, node.LocalEuler) = (position, angles);
        (emitter.Loop, emitter.ScaleWithHierarchy) = (loop, true);
        (emitter.Color, emitter.UvRect, emitter.SharedMaterial) = (Color.Hex(color), FxSheet.RectOf(sprite), FxSheet.Link(additive));
        node.Add(emitter);
        return node;
    }
}
