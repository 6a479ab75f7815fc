using System.Buffers;

namespace Greenvine.Engine;

/// <summary>Lets out and draws particles. Playing, stopping and asking after them includes the emitters below its object.</summary>
public sealed partial class ParticleEmitter : QuadRenderer
{
    // Taken and given back on the main thread only.
    static readonly ArrayPool<Particle> Buffers = ArrayPool<Particle>.Create();

    [Transient] Particle[]? particles;
    [Transient] int count;
    [Transient] bool emitting;
    [Transient] float time;
    [Transient] float owed;
    [Transient] bool advancedByHand;

    public int ParticleCount => count;

    /// <summary>Whether this emitter itself is emitting or still has particles.</summary>
    public bool IsPlaying => emitting || count > 0;

    /// <summary>Whether this emitter or one below it is playing.</summary>
    public bool IsAlive => IsPlaying || AnyPlayingBelow(Owner);

    Span<Particle> Live => particles.AsSpan(0, count);

    /// <summary>Starts a cycle, unless one is running.</summary>
    public void Play(bool withChildren = true) => Visit(withChildren, 0, static (emitter, _) => emitter.Begin());

    /// <summary>Ends the emission and lets the particles run out.</summary>
    public void Stop(bool withChildren = true) => Visit(withChildren, 0, static (emitter, _) => emitter.emitting = false);

    public void Clear(bool withChildren = true) => Visit(withChildren, 0, static (emitter, _) => emitter.count = 0);

    /// <summary>Moves time on by hand, in place of this frame's own step.</summary>
    public void Advance(float seconds, bool withChildren = true) => Visit(withChildren, seconds, static (emitter, step) =>
    {
        emitter.Step(step);
        emitter.advancedByHand = true;
    });

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            Begin();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (emitting, count) = (false, 0);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (particles is null)
        {
            return;
        }

        Buffers.Return(particles);
        (particles, count) = (null, 0);
    }

    protected override void OnAnimate()
    {
        if (!advancedByHand)
        {
            Step(Clock.Delta);
        }

        advancedByHand = false;
    }

    static bool AnyPlayingBelow(SceneObject parent)
    {
        for (var index = 0; index < parent.Children.Count; index++)
        {
            var child = parent.Children[index];
            var emitter = child.Get<ParticleEmitter>();
            if ((emitter != null && emitter.IsPlaying) || AnyPlayingBelow(child))
            {
                return true;
            }
        }

        return false;
    }

    static void VisitBelow(SceneObject parent, float argument, Action<ParticleEmitter, float> action)
    {
        for (var index = 0; index < parent.Children.Count; index++)
        {
            var emitter = parent.Children[index].Get<ParticleEmitter>();
            if (emitter != null)
            {
                action(emitter, argument);
            }

            VisitBelow(parent.Children[index], argument, action);
        }
    }

    void Visit(bool withChildren, float argument, Action<ParticleEmitter, float> action)
    {
        action(this, argument);
        if (withChildren)
        {
            VisitBelow(Owner, argument, action);
        }
    }

    void Begin()
    {
        // A dormant emitter may be played by hand, to take its picture.
        if (!emitting && (IsActiveAndEnabled || Owner.IsTemplate))
        {
            (emitting, time, owed) = (true, -Delay, 0);
        }
    }
}
