/*
 * Runs particle emitters frame by frame, or by hand with Advance, and checks their counts, their
 * end, their memory and the place of a particle. Stopping or finishing an emitter does not remove
 * its particles, so several checks turn on the time between the last emission and the last death.
 */
namespace Greenvine.Engine.Tests;

public sealed class ParticleTests : EngineTest
{
    [Fact]
    public void An_effect_lives_until_the_last_particle_below_it_has_gone()
    {
        var flash = new SceneObject().Add(new ParticleEmitter { Duration = 0.1f, Bursts = [new(0, 5)], Lifetime = 0.2f });
        var smoke = flash.Owner.AddChild("Smoke").Add(new ParticleEmitter { Delay = 0.5f, Duration = 0.1f, Bursts = [new(0, 3)] });

        Frames(1);
        Assert.Equal((5, 0), (flash.ParticleCount, smoke.ParticleCount));
        Frames(29);
        // The flash has finished by itself, yet stays alive because the smoke below it, delayed by
        // half a second, still has its three particles.
        Assert.Equal((false, true, 3), (flash.IsPlaying, flash.IsAlive, smoke.ParticleCount));
        Frames(17);
        Assert.False(flash.IsAlive);
    }

    [Theory]
    [InlineData(256, false, 90, 50)]
    [InlineData(256, true, 1, 50)]
    [InlineData(20, false, 10, 20)]
    public void A_stream_holds_rate_times_life_within_its_limit_and_runs_out_when_stopped(int limit, bool prewarm, int frames, int expected)
    {
        var rain = new SceneObject()
            .Add(new ParticleEmitter { Loop = true, Rate = 100, Lifetime = 0.5f, MaxParticles = limit, Prewarm = prewarm });

        Frames(frames);
        // A rate of 100 over a life of 0.5 seconds keeps 50 alive, or 20 where the limit is lower;
        // one either way allows for births and deaths at a frame's edge. Prewarmed, the stream is
        // full after a single frame.
        Assert.InRange(rain.ParticleCount, expected - 1, expected + 1);
        rain.Stop();
        // Stop ends the emission only; the emitter plays on until its particles have died, which
        // the 16 frames below must outlast.
        Assert.True(rain.IsPlaying);
        Frames(16);
        Assert.False(rain.IsPlaying);
    }

    [Fact]
    public void Effects_that_come_and_go_take_their_particles_buffers_back_from_the_ones_that_went()
    {
        long Burst()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var burst = new SceneObject().Add(new ParticleEmitter { Duration = 0.1f, Bursts = [new(0, 100)], Lifetime = 0.2f });
            Frames(1);
            Assert.Equal(100, burst.ParticleCount);
            burst.Owner.Destroy();
            Frames(1);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first burst has to grow its buffers and leaves them behind; its figure is ignored,
        // and only the second is measured.
        Burst();

        // Growing a buffer to a hundred particles takes over 14 KB in four steps; one that went before gives them back.
        Assert.InRange(Burst(), 0, 6_000);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 10)]
    public void A_particle_advanced_by_hand_flies_its_arc_at_the_scale_that_counts(bool withHierarchy, float scale)
    {
        var spark = new SceneObject { LocalScale = new Vector3(10) }.AddChild("Spark").Add(new ParticleEmitter
        {
            Bursts = [new(0, 1)],
            Drift = new Vector3(4, 0, 0),
            Acceleration = new Vector3(0, -8, 0),
            ScaleWithHierarchy = withHierarchy,
        });

        spark.Advance(0.5f);
        Frames(1);
        var quads = new QuadBuffer();
        spark.BuildQuads(new SceneObject().Add<Camera>(), quads);

        // After half a second the drift gives 4 × 0.5 = 2 and the fall ½ × 8 × 0.25 = 1, so the
        // centre is at (2, -1) and the quad's first corner 0.1 left of and below it. The parent's
        // scale of 10 multiplies this only when the hierarchy counts.
        Assert.Equal(0, Vector3.Distance(new Vector3(1.9f, -1.1f, 0) * scale, quads.Vertices[0].Position), 1e-3f);
        // The bounds must take in the quad's corners, not just the particle's centre.
        Assert.True(spark.Bounds.Contains(quads.Vertices[0].Position));
    }
}
