/*
 * Checks sound playback at three depths: a SoundSource advanced by engine frames, a Mixer whose
 * output is pulled by hand, and the packed storage of a SoundClip read back frame by frame. The
 * mixing tests start voices, draw a stretch of time through Mix and look up moments in it with
 * Frame. Steady makes clips of one constant level, so volume, summing and fades can be read
 * straight off the samples. Mixer.Output is shared static state, and the one test that sets it
 * clears it again before its assertions.
 */
namespace Greenvine.Engine.Tests;

public sealed class SoundTests : EngineTest
{
    /// <summary>
    /// The counts follow from 30 engine frames to a second of clip: pitch 2 halves them to 15, and
    /// starting at 0.8 s leaves 0.2 s, or 6 frames.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 30)]
    [InlineData(2, 0, 15)]
    [InlineData(1, 0.8f, 6)]
    public void A_clip_ends_on_time_without_a_device(float pitch, float start, int frames)
    {
        var source = new SceneObject().Add(new SoundSource { Clip = Steady(0.5f, seconds: 1), Pitch = pitch, Time = start });

        source.Play();
        // One frame short of the end it must still play, and one frame past it must have stopped,
        // so rounding may move the end by a frame.
        Frames(frames - 1);
        Assert.True(source.IsPlaying);
        Frames(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_is_heard_until_its_object_goes_and_then_fades_without_a_click()
    {
        var mixer = Mixer.Output = new Mixer();
        var source = new SceneObject().Add(new SoundSource { Clip = Steady(0.5f, seconds: 0.01f), Loop = true, Volume = 0.5f });
        source.Play();
        Frames(5);
        // The voice already belongs to the local mixer, so the output can be cleared here, and a
        // failing assertion below leaves no mixer behind for other tests.
        Mixer.Output = null;

        // Clip level 0.5 times volume 0.5 gives 0.25. The 0.01 s clip has to come round about ten
        // times to fill this stretch without a gap.
        Assert.All(Mix(mixer, seconds: 0.1f), sample => Assert.Equal(0.25f, sample, 1e-3f));
        source.Owner.DestroyNow();
        var tail = Mix(mixer, seconds: 0.01f);
        // A sudden cut would make the first sample 0. It must start near the old level and reach
        // exactly 0 within 10 ms.
        Assert.Equal(0.25f, tail[0], 0.01f);
        Assert.Equal(0, tail[^1]);
    }

    [Fact]
    public void Voices_are_resampled_and_summed_but_never_clip()
    {
        var mixer = new Mixer();
        mixer.Start(Steady(0.6f, seconds: 0.2f), 0, new VoiceSettings(Pitch: 2));
        mixer.Start(Steady(0.6f, seconds: 0.2f), 0, new VoiceSettings(Pitch: 1));

        var heard = Mix(mixer, seconds: 0.3f);

        // At pitch 2 the 0.2 s clip lasts 0.1 s, so both voices still sound here. Their plain sum
        // is 1.2, which has to come out loud but below 1.
        Assert.InRange(heard[Frame(0.09f)], 0.9f, 0.999f);
        // Now a single voice is left, and its 0.6 must pass unchanged, so whatever holds the sum
        // down may not colour quieter sound.
        Assert.Equal(0.6f, heard[Frame(0.11f)], 1e-3f);
        Assert.Equal(0, heard[Frame(0.21f)]);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Reverb_and_echo_ring_on_after_the_clip_and_die_within_two_seconds(bool reverb, bool echo)
    {
        var mixer = new Mixer();
        mixer.Start(Steady(0.5f, seconds: 0.05f), 0, new VoiceSettings(Volume: 1, Reverb: reverb, Echo: echo));

        var heard = Mix(mixer, seconds: 2.3f);

        // The clip ends at 0.05 s, so anything heard from 0.1 s on comes from the effect.
        Assert.True(heard[Frame(0.1f)..].Max() > 0.05f);
        Assert.True(heard[Frame(2.05f)..].Max() < 0.001f);
    }

    public static TheoryData<string, float[], int> Signals()
    {
        // Make fills its array at once, so the noise rows draw from this seeded generator in the
        // order they are listed. Reordering them changes their samples, while repeated runs get
        // the same ones.
        var noise = new Random(7);
        float[] Make(int length, Func<int, float> at) => [.. Enumerable.Range(0, length).Select(at)];
        return new()
        {
            { "silence", new float[3000], 1 },
            { "a tone", Make(5000, i => 0.7f * MathF.Sin(i * 0.03f)), 1 },
            { "the loudest square", Make(2500, i => i / 40 % 2 == 0 ? 1 : -1), 1 },
            { "noise", Make(3000, _ => noise.NextSingle() * 2 - 1), 1 },
            { "noise over a tone", Make(4100, i => 0.5f * MathF.Sin(i * 0.2f) + 0.1f * (noise.NextSingle() - 0.5f)), 1 },
            { "stereo, each side its own", Make(2 * 2051, i => i % 2 == 0 ? MathF.Sin(i * 0.01f) : -0.3f * MathF.Cos(i * 0.05f)), 2 },
            { "one frame", [0.25f], 1 },
            { "two stereo frames", [0.5f, -0.5f, -1, 1], 2 },
        };
    }

    [Theory]
    [MemberData(nameof(Signals))]
    public void A_clip_gives_back_every_sample_it_was_made_of_in_any_order_of_reading(string signal, float[] samples, int channels)
    {
        var clip = new SoundClip(samples, 22050, channels);
        // A clip keeps 16-bit steps, so the expected value is the sample clamped to -1..1 and
        // rounded to a multiple of 1/32767. For example 0.25 becomes 8192/32767. The comparison
        // below is exact, so the division must match the clip's own.
        float Expected(int frame, int channel) => MathF.Round(Math.Clamp(samples[frame * channels + channel], -1, 1) * short.MaxValue) / short.MaxValue;

        Assert.Equal(samples.Length / channels, clip.FrameCount);
        // One reader serves all three orders, so whatever it keeps from one read must not spoil
        // the next when the frame jumps back or far ahead.
        var reader = new SoundClip.Reader();
        var backwards = Enumerable.Range(0, clip.FrameCount).Reverse();
        // 677 is prime and divides none of the frame counts in Signals, so the leaps visit each
        // frame once. With 3000 frames they go 0, 677, 1354, 2031, 2708, 385.
        var leaping = Enumerable.Range(0, clip.FrameCount).Select(i => i * 677 % clip.FrameCount);
        foreach (var frame in Enumerable.Range(0, clip.FrameCount).Concat(backwards).Concat(leaping))
        {
            var read = reader.Read(clip, frame);
            // A mono clip has channels - 1 equal to 0, so both X and Y must carry its one channel.
            Assert.True(Expected(frame, 0) == read.X && Expected(frame, channels - 1) == read.Y, $"{signal}: frame {frame}");
        }

        Assert.Equal(reader.Read(clip, clip.FrameCount - 1), clip[clip.FrameCount - 1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => reader.Read(clip, clip.FrameCount));
    }

    [Fact]
    public void A_tone_is_held_in_far_fewer_bytes_than_its_samples_and_noise_in_hardly_more()
    {
        var noise = new Random(3);
        var tone = new SoundClip([.. Enumerable.Range(0, 22050).Select(i => 0.6f * MathF.Sin(i * 0.05f) * MathF.Exp(-i / 9000f))], 22050);
        var hiss = new SoundClip([.. Enumerable.Range(0, 22050).Select(_ => noise.NextSingle() * 2 - 1)], 22050);

        // As 16-bit samples the second of sound takes 44,100 bytes. The tone must fit in half of
        // that, and the noise may exceed it by one percent at most.
        Assert.InRange(tone.PackedBytes, 1, 22050 * 2 / 2);
        Assert.InRange(hiss.PackedBytes, 22050 * 2, 22050 * 2 * 1.01);
    }

    [Fact]
    public void A_looping_voice_reads_on_over_block_ends_and_round_the_loop_as_the_clip_was_made()
    {
        // Each frame of the clip is its own number, so any frame read from the wrong place shows in the mix.
        var ramp = Enumerable.Range(0, 2500).Select(i => (i % 1000 - 500) / 1000f).ToArray();
        // With the clip at the mixer's own rate and no pitch change, one mixed frame is one clip
        // frame, so frame % 2500 finds the expected sample.
        var clip = new SoundClip(ramp, Mixer.SampleRate);
        var mixer = new Mixer();
        mixer.Start(clip, 0, new VoiceSettings(Volume: 1, Loop: true));

        var heard = Mix(mixer, seconds: 3 * 2500f / Mixer.SampleRate);

        // The first 8 ms and two more frames are left out, and from there on the level must match
        // the clip's to within 1e-6.
        var gain = Frame(0.008f) + 2;
        for (var frame = gain; frame < heard.Length; frame++)
        {
            Assert.Equal(MathF.Round(ramp[frame % 2500] * short.MaxValue) / short.MaxValue, heard[frame], 1e-6f);
        }
    }

    [Fact]
    public void A_voice_started_after_another_ended_takes_over_its_unpacked_samples_instead_of_allocating_its_own()
    {
        var mixer = new Mixer();
        var clip = Steady(0.5f, seconds: 0.01f);
        mixer.Start(clip, 0, new VoiceSettings(Volume: 1));
        // A last sample of 0 shows that the first voice has ended, which must come before the
        // second start for its samples to be free.
        Assert.Equal(0, Mix(mixer, seconds: 0.05f)[^1]);

        var before = GC.GetAllocatedBytesForCurrentThread();
        mixer.Start(clip, 0, new VoiceSettings(Volume: 1));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A buffer of even 101 floats would break this limit, so the new voice cannot have
        // allocated its own room for a longer run of samples.
        Assert.InRange(allocated, 1, 400);
        Assert.Equal(0.5f, Mix(mixer, seconds: 0.005f)[10], 1e-3f);
    }

    static int Frame(float seconds) => (int)(seconds * Mixer.SampleRate);

    static SoundClip Steady(float level, float seconds) => new([.. Enumerable.Repeat(level, (int)(seconds * 8000))], 8000);

    static float[] Mix(Mixer mixer, float seconds)
    {
        var frames = new Vector2[Frame(seconds)];
        mixer.Mix(frames);
        // Keeps one channel, which is enough for the mono clips that these tests mix.
        return Array.ConvertAll(frames, frame => frame.X);
    }
}
