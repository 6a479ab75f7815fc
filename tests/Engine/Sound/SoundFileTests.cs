namespace Greenvine.Engine.Tests;

public sealed class SoundFileTests : EngineTest
{
    // A built-in clip leaves its samples in its bundle's file until it is first played, and then holds them: it plays every sample as
    // the clip it was made from does, and is stored again whole. One from any other bundle, as a downloaded one, holds them from the
    // start. A clip whose file has gone before it was first played plays nothing, and says so once.
    [Theory]
    [InlineData("built in", true)]
    [InlineData("built in, fetched in the background", true)]
    [InlineData("downloaded", false)]
    public void A_built_in_clip_reads_its_samples_from_its_bundle_when_first_played_and_another_holds_them(string kind, bool leaves)
    {
        var made = Tone(seed: 5, frames: 40_000, channels: 2);
        var (path, file) = Write(made);
        try
        {
            var clip = Open(kind, path, file);
            Assert.Equal(!leaves, clip.HoldsSamples);
            Assert.Equal((made.FrameCount, made.Channels, made.SampleRate, made.PackedBytes), (clip.FrameCount, clip.Channels, clip.SampleRate, clip.PackedBytes));

            var mixer = new Mixer();
            Assert.NotNull(mixer.Start(clip, 0, new VoiceSettings(Volume: 1)));
            Assert.True(clip.HoldsSamples);
            File.Delete(file);
            Assert.Equal(Heard(made), Heard(clip));

            var stored = (SoundClip)Bundle.Decode(Bundle.Encode("again", clip)).Main!;
            Assert.Equal(Bundle.Encode("again", made), Bundle.Encode("again", stored));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_built_in_clip_whose_file_has_gone_before_it_is_played_plays_nothing_and_says_so_once()
    {
        var (path, file) = Write(Tone(seed: 9, frames: 3000, channels: 1));
        List<string> errors = [];
        using var logged = Log.Capture((level, line) =>
        {
            if (level == Log.Level.Error) errors.Add(line);
        });
        try
        {
            var clip = BuiltIn.Require<SoundClip>(path);
            File.Delete(file);
            var mixer = new Mixer();

            Assert.Null(mixer.Start(clip, 0, new VoiceSettings(Volume: 1)));
            Assert.Null(mixer.Start(clip, 0, new VoiceSettings(Volume: 1)));
            Assert.Equal(Vector2.Zero, clip[10]);
            Assert.Single(errors);
            Assert.Throws<InvalidDataException>(() => Bundle.Encode("again", clip));
        }
        finally
        {
            File.Delete(file);
        }
    }

    static (string Path, string File) Write(SoundClip clip)
    {
        var path = "Tests/Sounds/" + Guid.NewGuid().ToString("N");
        var file = Path.GetFullPath(Path.Combine(BuiltIn.Folder, BuiltIn.FileOf(path)));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Bundle.Encode("clip", clip));
        return (path, file);
    }

    static SoundClip Open(string kind, string path, string file)
    {
        if (kind == "downloaded") return (SoundClip)Bundle.Open(file)!.Main!;
        if (kind == "built in") return BuiltIn.Require<SoundClip>(path);

        BuiltIn.Prefetch(path);
        Assert.True(Background.Settle(TimeSpan.FromMinutes(1)));
        Frames(1);
        return BuiltIn.Require<SoundClip>(path);
    }

    // Noise over a tone packs poorly, so that the samples are most of the bundle.
    static SoundClip Tone(int seed, int frames, int channels)
    {
        var dice = new Random(seed);
        return new SoundClip([.. Enumerable.Range(0, frames * channels).Select(i => 0.5f * MathF.Sin(i * 0.01f) + 0.2f * (dice.NextSingle() - 0.5f))], 22050, channels);
    }

    // Every frame, to the bit.
    static Vector2[] Heard(SoundClip clip)
    {
        var reader = new SoundClip.Reader();
        return [.. Enumerable.Range(0, clip.FrameCount).Select(frame => reader.Read(clip, frame))];
    }
}
