namespace Greenvine.Engine;

/// <summary>Mono or interleaved stereo sound, held as 16-bit samples.</summary>
public sealed class SoundClip : Asset
{
    short[] samples = [];

    /// <summary>Makes a clip from samples between -1 and 1.</summary>
    public SoundClip(ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNotEqual(channels is 1 or 2, true, nameof(channels));
        (SampleRate, Channels) = (sampleRate, channels);
        this.samples = new short[samples.Length];
        for (var index = 0; index < samples.Length; index++)
        {
            this.samples[index] = (short)MathF.Round(Math.Clamp(samples[index], -1, 1) * short.MaxValue);
        }
    }

    SoundClip()
    {
    }

    public int SampleRate { get; private set; } = 1;
    public int Channels { get; private set; } = 1;
    public int FrameCount => samples.Length / Channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Gives the left and right sample of a frame.</summary>
    public Vector2 this[int frame] => new Vector2(samples[frame * Channels], samples[frame * Channels + Channels - 1]) / short.MaxValue;
}
