namespace Greenvine.Engine;

/// <summary>One clip as it is being mixed; the game's thread steers it while the device's thread reads it.</summary>
public sealed class Voice
{
    // A full swing of volume takes 8 ms, which hides the click of a sudden change.
    const float GainStep = 1 / (0.008f * Mixer.SampleRate);

    readonly Lock gate = new();
    readonly SoundClip clip;
    VoiceSettings settings;
    bool released;
    double cursor;
    float gain;

    internal Voice(SoundClip clip, float startTime, VoiceSettings settings, SoundClip.Reader reader)
    {
        (this.clip, this.settings, Reader) = (clip, settings, reader);
        cursor = (double)startTime * clip.SampleRate;
        gain = startTime > 0 ? 0 : settings.Volume;
    }

    /// <summary>Unpacks the clip's samples as they are mixed.</summary>
    internal SoundClip.Reader Reader { get; }

    public void Change(VoiceSettings newSettings)
    {
        lock (gate)
        {
            settings = newSettings;
        }
    }

    /// <summary>Fades the voice out within a few milliseconds and ends it.</summary>
    public void Release()
    {
        lock (gate)
        {
            released = true;
        }
    }

    /// <summary>Adds the next stretch of sound to the three buses, and tells whether more is to come.</summary>
    internal bool MixInto(Span<Vector2> dry, Span<Vector2> reverb, Span<Vector2> echo)
    {
        var (now, ending) = Snapshot();
        var step = (double)now.Pitch * clip.SampleRate / Mixer.SampleRate;
        for (var index = 0; index < dry.Length; index++, cursor += step)
        {
            gain += Math.Clamp((ending ? 0 : now.Volume) - gain, -GainStep, GainStep);
            if ((ending && gain <= 0) || (cursor >= clip.FrameCount && !now.Loop))
            {
                return false;
            }

            var sample = Read(now.Loop) * gain;
            dry[index] += sample;
            reverb[index] += now.Reverb ? sample : default;
            echo[index] += now.Echo ? sample : default;
        }

        return true;
    }

    (VoiceSettings Settings, bool Released) Snapshot()
    {
        lock (gate)
        {
            return (settings, released);
        }
    }

    Vector2 Read(bool loop)
    {
        var frames = clip.FrameCount;
        if (cursor >= frames)
        {
            cursor %= frames;
        }

        var frame = (int)cursor;
        var next = frame + 1 < frames ? frame + 1 : loop ? 0 : frame;
        return Vector2.Lerp(Reader.Read(clip, frame), Reader.Read(clip, next), (float)(cursor - frame));
    }
}
