/*
 * Ages, drops and lets out particles. Step first ages those that exist, then Emit splits the
 * elapsed time at the ends of cycles and EmitBetween spawns what fell due in each piece. The live
 * particles fill the front of the array up to count, which AgeParticles, Spawn and Grow must all
 * preserve.
 */
namespace Greenvine.Engine;

partial class ParticleEmitter
{
    /// <summary>
    /// A floor for the cycle, since a Duration of 0 would keep the loop in Emit from ever using up
    /// its time.
    /// </summary>
    const float ShortestCycle = 0.01f;

    /// <summary>From the emitter's space to the world, with the scale that counts for it.</summary>
    Matrix4x4 Placement => ScaleWithHierarchy
        ? Owner.WorldMatrix
        : Matrix4x4.CreateScale(Owner.LocalScale) * Matrix4x4.CreateFromQuaternion(Owner.Rotation)
            * Matrix4x4.CreateTranslation(Owner.Position);

    void Step(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        // Must come before Emit, whose particles already start with their age at the end of the
        // step and would otherwise be aged twice.
        AgeParticles(seconds);
        if (emitting)
        {
            // Begin leaves time at -Delay; adding the delay and the longest lifetime skips the
            // wait and fills in a whole life of particles.
            Emit(Prewarm && Loop && time == -Delay ? seconds + Delay + Lifetime.Max : seconds);
        }
    }

    // Emitters come and go with every effect, so their buffers are taken from a pool and go back to it.
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(particles))]
    void Grow()
    {
        var larger = Buffers.Rent(Math.Max(16, count * 2));
        if (particles is not null)
        {
            Live.CopyTo(larger);
            Buffers.Return(particles);
        }

        particles = larger;
    }

    void AgeParticles(float seconds)
    {
        // Taken before count is reset, because Live is cut to count. Survivors then move forward
        // in place and keep their order.
        var live = Live;
        count = 0;
        foreach (ref var particle in live)
        {
            particle.Age += seconds;
            if (particle.Age < particle.Lifetime)
            {
                live[count++] = particle;
            }
        }
    }

    void Emit(float seconds)
    {
        var cycle = Math.Max(Duration, ShortestCycle);
        // Time is negative during the delay, and nothing is emitted until now passes 0.
        var (from, now) = (Math.Max(time, 0), time + seconds);
        while (emitting && now > from)
        {
            // With a cycle of 1, time 0.9 and a step of 0.3, this covers 0.9 to 1 and then, if
            // looping, 0 to 0.2. The uncut now is passed along so that ages run to the end of the
            // step.
            EmitBetween(from, Math.Min(now, cycle), now);
            if (now < cycle)
            {
                break;
            }

            (from, now, emitting) = (0, now - cycle, Loop);
        }

        time = now;
    }

    void EmitBetween(float from, float to, float now)
    {
        foreach (var burst in Bursts)
        {
            // The start counts and the end does not, so a burst on the border of two steps fires
            // once.
            for (var index = 0; index < burst.Count && burst.Time >= from && burst.Time < to; index++)
            {
                Spawn(now - burst.Time);
            }
        }

        // Each is aged from the moment it fell due, so that a stream does not come in clumps.
        for (owed += Rate * (to - from); owed >= 1 && Rate > 0; owed--)
        {
            Spawn(now - to + (owed - 1) / Rate);
        }
    }

    void Spawn(float age)
    {
        var lifetime = ParticleDice.In(Lifetime);
        // A particle that would already have died within the step is skipped, as happens in long
        // steps and prewarming.
        if (count >= MaxParticles || age >= lifetime)
        {
            return;
        }

        if (particles is null || count == particles.Length)
        {
            Grow();
        }

        var (origin, direction) = PickStart();
        var velocity = direction * ParticleDice.In(Speed) + Drift;
        // In world space the placement is fixed at birth; otherwise PlaceAt applies the current
        // one at each drawing.
        var placement = InWorldSpace ? Placement : Matrix4x4.Identity;
        particles[count++] = new Particle
        {
            Origin = Vector3.Transform(origin, placement),
            Velocity = Vector3.TransformNormal(velocity, placement),
            Age = age,
            Lifetime = lifetime,
            Size = ParticleDice.In(Size),
            Angle = ParticleDice.In(Angle),
            Spin = ParticleDice.In(Spin),
            Color = SecondColor is { } second ? Color.Lerp(Color, second, ParticleDice.Next()) : Color,
        };
    }

    (Vector3 Origin, Vector3 Direction) PickStart()
    {
        var direction = Shape switch
        {
            EmitterShape.Sphere => ParticleDice.Direction(180),
            EmitterShape.Cone => ParticleDice.Direction(ConeAngle),
            EmitterShape.Ring => ParticleDice.Level(),
            _ => Vector3.UnitY,
        };
        // The roots spread starts evenly over volume or area; without them they would crowd the
        // centre. Half the radius holds an eighth of a ball, and Cbrt(0.125) is 0.5.
        var origin = Shape switch
        {
            EmitterShape.Sphere => direction * Radius * MathF.Cbrt(ParticleDice.Next()),
            EmitterShape.Cone => ParticleDice.Level() * Radius * MathF.Sqrt(ParticleDice.Next()),
            EmitterShape.Ring => direction * Radius,
            _ => (new Vector3(ParticleDice.Next(), ParticleDice.Next(), ParticleDice.Next()) - new Vector3(0.5f)) * BoxSize,
        };
        return (origin, direction);
    }
}
