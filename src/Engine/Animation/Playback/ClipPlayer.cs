namespace Greenvine.Engine;

/// <summary>Plays named clips on its object and the objects below it, with cross-fades, a queue and overlays.</summary>
public sealed partial class ClipPlayer : Component
{
    /// <summary>Played by <see cref="Play()"/>, and on every activation when <see cref="PlayOnEnable"/> is set.</summary>
    public Clip? DefaultClip;

    public bool PlayOnEnable = true;

    readonly List<string> names = [];
    readonly List<Clip> clips = [];

    [Transient] List<ClipState>? states;
    [Transient] ClipState? current;
    [Transient] Queue<(ClipState State, float Fade)>? queue;

    /// <summary>In the order in which the clips were added.</summary>
    public IReadOnlyList<ClipState> States => Loaded;

    /// <summary>The name under which the default clip is known, which an alias makes differ from the clip's own.</summary>
    public string? DefaultName => DefaultState?.Name;

    public bool IsPlaying => IsActiveAndEnabled && Loaded.Exists(static state => state.Playing);

    List<ClipState> Loaded => states ??= LoadStates();

    ClipState? DefaultState
    {
        get
        {
            if (DefaultClip == null)
                return null;

            var all = Loaded;
            var index = clips.IndexOf(DefaultClip);
            return index >= 0 ? all[index] : Add(DefaultClip);
        }
    }

    public ClipState? this[string? name]
    {
        get
        {
            foreach (var state in Loaded)
                if (state.Name == name)
                    return state;
            return DefaultClip != null && DefaultClip.Name == name ? DefaultState : null;
        }
    }

    /// <summary>Adds a clip under an alias or its own name, replacing another clip of that name.</summary>
    public ClipState Add(Clip clip, string? alias = null)
    {
        var name = alias ?? clip.Name;
        var all = Loaded;
        var index = names.IndexOf(name);
        if (index >= 0 && clips[index] == clip)
            return all[index];

        Remove(name);
        names.Add(name);
        clips.Add(clip);
        all.Add(new ClipState(name, clip));
        return all[^1];
    }

    public void Remove(string name)
    {
        var index = names.IndexOf(name);
        if (index < 0)
            return;

        Loaded[index].Stop();
        Loaded.RemoveAt(index);
        names.RemoveAt(index);
        clips.RemoveAt(index);
    }

    /// <summary>Makes a known clip the default one; an unknown name changes nothing.</summary>
    public void SetDefault(string? name)
    {
        if (this[name] is { } state)
            DefaultClip = state.Clip;
    }

    public bool IsClipPlaying(string? name) => IsActiveAndEnabled && this[name] is { Playing: true };

    public bool Play() => Start(DefaultState, 0);

    /// <summary>Stops the other clips and plays this one from its state's time; false for an unknown name.</summary>
    public bool Play(string name) => Start(this[name], 0);

    public bool CrossFade(string name, float seconds = 0.3f) => Start(this[name], seconds);

    /// <summary>Plays a clip once the current one, and those queued before, have finished their pass.</summary>
    public void Enqueue(string name, float fadeSeconds = 0)
    {
        if (this[name] is not { } state)
            return;

        if (current is { Playing: true })
            (queue ??= []).Enqueue((state, fadeSeconds));
        else
            Start(state, fadeSeconds);
    }

    /// <summary>Mixes a clip in with whatever else plays, until it is stopped or blended to weight 0.</summary>
    public void Blend(string name, float weight = 1, float seconds = 0)
    {
        if (this[name] is not { } state)
            return;

        state.Start(weight, seconds);
        state.Overlay = true;
    }

    /// <summary>Stops and rewinds every clip; the objects keep their last pose.</summary>
    public void Stop()
    {
        queue?.Clear();
        foreach (var state in Loaded)
            state.Stop();
    }

    /// <summary>Stops and rewinds one clip. One started in this same frame still leaves its first pose.</summary>
    public void Stop(string name)
    {
        if (this[name] is { Fresh: true })
            Sample();
        this[name]?.Stop();
    }

    public void SetSpeedOfAll(float speed)
    {
        foreach (var state in Loaded)
            state.Speed = speed;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable && current is not { Playing: true })
            Play();
    }

    protected override void OnDisable() => Stop();

    List<ClipState> LoadStates() => [.. names.Zip(clips, (name, clip) => new ClipState(name, clip))];

    bool Start(ClipState? next, float fadeSeconds)
    {
        if (next == null)
            return false;

        queue?.Clear();
        SwitchTo(next, fadeSeconds);
        return true;
    }

    void SwitchTo(ClipState next, float fadeSeconds)
    {
        var fades = false;
        foreach (var other in Loaded)
        {
            if (other == next || !other.Playing || other.Overlay)
                continue;

            fades = fadeSeconds > 0;
            if (fades)
                other.FadeTo(0, fadeSeconds);
            else
                other.Stop();
        }

        current = next;
        next.Overlay = false;
        next.Start(1, fades ? fadeSeconds : 0);
    }
}
