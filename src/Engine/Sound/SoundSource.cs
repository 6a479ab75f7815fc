namespace Greenvine.Engine;

/// <summary>Plays one clip at a time. Its position follows real frame time, so it behaves alike with and without a device.</summary>
public sealed class SoundSource : Component
{
    SoundClip? clip;
    [Transient] float time;
    [Transient] bool playing;
    [Transient] Voice? voice;

    /// <summary>Setting another clip stops the source.</summary>
    public SoundClip? Clip
    {
        get => clip;
        set
        {
            if (clip != value)
            {
                Stop();
                clip = value;
            }
        }
    }

    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>The speed of play; 2 sounds an octave higher.</summary>
    public float Pitch { get; set; } = 1;

    public bool Reverb { get; set; }
    public bool Echo { get; set; }
    public bool PlayOnEnable { get; set; }
    public bool IsPlaying => playing;

    /// <summary>The position in seconds; set on a stopped source, it is where the next play starts.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = Math.Max(value, 0);
            ReleaseVoice();
        }
    }

    VoiceSettings Settings => new(Math.Clamp(Volume, 0, 1), Math.Max(Pitch, 0), Loop, Reverb, Echo);

    /// <summary>Starts the clip; a source that is already playing starts over.</summary>
    public void Play()
    {
        if (playing)
        {
            Stop();
        }

        playing = clip != null && clip.FrameCount > 0 && IsActiveAndEnabled;
    }

    public void Stop()
    {
        (playing, time) = (false, 0);
        ReleaseVoice();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnLateUpdate()
    {
        if (!playing || clip == null)
        {
            return;
        }

        var settings = Settings;
        voice ??= Mixer.Output?.Start(clip, time, settings);
        voice?.Change(settings);
        time += Clock.RealDelta * settings.Pitch;
        if (Loop)
        {
            time %= clip.Length;
        }
        else if (time >= clip.Length)
        {
            // The device lags a little behind, so the voice is left to reach the end by itself.
            (playing, time, voice) = (false, 0, null);
        }
    }

    void ReleaseVoice()
    {
        voice?.Release();
        voice = null;
    }
}
