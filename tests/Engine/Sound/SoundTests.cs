namespace Greenvine.Engine.Tests;

public sealed class SoundTests : EngineTest
{
    [Theory]
    [InlineData(1, 0, 30)]
    [InlineData(2, 0, 15)]
    [InlineData(1, 0.8f, 6)]
    public void A_clip_ends_on_time_without_a_device(float pitch, float start, int frames)
    {
        var source = new SceneObject().Add(new SoundSource { Clip = Steady(0.5f, seconds: 1), Pitch = pitch, Time = start });

        source.Play();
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
        Mixer.Output = null;

        Assert.All(Mix(mixer, seconds: 0.1f), sample => Assert.Equal(0.25f, sample, 1e-3f));
        source.Owner.DestroyNow();
        var tail = Mix(mixer, seconds: 0.01f);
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

        Assert.InRange(heard[Frame(0.09f)], 0.9f, 0.999f);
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

        Assert.True(heard[Frame(0.1f)..].Max() > 0.05f);
        Assert.True(heard[Frame(2.05f)..].Max() < 0.001f);
    }

    static int Frame(float seconds) => (int)(seconds * Mixer.SampleRate);

    static SoundClip Steady(float level, float seconds) => new([.. Enumerable.Repeat(level, (int)(seconds * 8000))], 8000);

    static float[] Mix(Mixer mixer, float seconds)
    {
        var frames = new Vector2[Frame(seconds)];
        mixer.Mix(frames);
        return Array.ConvertAll(frames, frame => frame.X);
    }
}
