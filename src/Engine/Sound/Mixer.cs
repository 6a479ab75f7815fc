namespace Greenvine.Engine;

/// <summary>Sums the playing voices, with their reverb and echo, into the stereo stream that a sound device asks for.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    const int BlockLength = 512;
    const float Knee = 0.8f;

    readonly Lock gate = new();
    readonly List<Voice> voices = [];

    // The readers of voices that ended, each with its blocks of unpacked samples, for the next voices to take.
    readonly Stack<SoundClip.Reader> spareReaders = [];
    readonly Vector2[] reverbBus = new Vector2[BlockLength];
    readonly Vector2[] echoBus = new Vector2[BlockLength];
    readonly FeedbackDelay[] room = [new(0.0297f, 0.8f), new(0.0371f, 0.78f), new(0.0411f, 0.76f), new(0.0537f, 0.74f)];
    readonly FeedbackDelay echo = new(0.24f, 0.35f);

    /// <summary>The mixer that a device is reading; null when there is no device.</summary>
    public static Mixer? Output { get; set; }

    /// <summary>Starts mixing a clip; gives none when its samples cannot be read.</summary>
    public Voice? Start(SoundClip clip, float startTime, VoiceSettings settings)
    {
        ArgumentOutOfRangeException.ThrowIfZero(clip.FrameCount);
        if (!clip.Ready()) return null;
        lock (gate)
        {
            var voice = new Voice(clip, startTime, settings, spareReaders.TryPop(out var spare) ? spare : new SoundClip.Reader());
            voices.Add(voice);
            return voice;
        }
    }

    /// <summary>Fills frames of left and right samples; it may be called from any one thread.</summary>
    public void Mix(Span<Vector2> frames)
    {
        frames.Clear();
        for (var start = 0; start < frames.Length; start += BlockLength)
        {
            MixBlock(frames.Slice(start, Math.Min(BlockLength, frames.Length - start)));
        }

        foreach (ref var frame in frames)
        {
            frame = new Vector2(Limit(frame.X), Limit(frame.Y));
        }
    }

    // Bends loud sums towards 1 instead of cutting them off.
    static float Limit(float sample) => Math.Abs(sample) <= Knee
        ? sample
        : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (1 - Knee)), sample);

    void MixBlock(Span<Vector2> block)
    {
        Array.Clear(reverbBus);
        Array.Clear(echoBus);
        lock (gate)
        {
            for (var index = voices.Count - 1; index >= 0; index--)
            {
                if (!voices[index].MixInto(block, reverbBus, echoBus))
                {
                    spareReaders.Push(voices[index].Reader.Forget());
                    voices.RemoveAt(index);
                }
            }
        }

        foreach (var reflection in room)
        {
            reflection.Mix(reverbBus.AsSpan(0, block.Length), block, level: 0.1f);
        }

        echo.Mix(echoBus.AsSpan(0, block.Length), block, level: 0.3f);
    }
}
