namespace Greenvine.Engine;

/// <summary>The time, speed and weight of one clip in one <see cref="ClipPlayer"/>.</summary>
public sealed class ClipState(string name, Clip clip)
{
    float time;
    float targetWeight;
    float fadeRate;
    bool ranOut;

    public string Name => name;
    public Clip Clip => clip;
    public float Length => clip.Length;
    public ClipWrap Wrap { get; set; } = clip.Wrap;

    /// <summary>0 freezes the clip, below 0 plays it backwards.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Seconds played; it keeps growing in a loop and stays at the end of a clip that has run out.</summary>
    public float Time
    {
        get => time;
        set => (time, ranOut) = (value, false);
    }

    public float NormalizedTime
    {
        get => Length > 0 ? time / Length : 0;
        set => Time = value * Length;
    }

    internal bool Playing { get; private set; }
    internal float Weight { get; private set; }
    internal float Moment => clip.MomentAt(time, Wrap);

    /// <summary>Started and not yet shown. Its first frame does not advance, so an update always sees it playing once.</summary>
    internal bool Fresh { get; private set; }

    /// <summary>Blended over the other clips, and left alone when they change.</summary>
    internal bool Overlay { get; set; }

    /// <summary>Seconds of play until the end of this pass.</summary>
    internal float Remaining => Speed == 0 ? float.PositiveInfinity : (Speed > 0 ? Length - Moment : Moment) / MathF.Abs(Speed);

    internal void Start(float weight, float fadeSeconds)
    {
        if (ranOut)
            Time = Speed < 0 ? Length : 0;
        Fresh |= !Playing;
        Playing = true;
        FadeTo(weight, fadeSeconds);
    }

    internal void FadeTo(float weight, float seconds)
    {
        targetWeight = weight;
        fadeRate = seconds > 0 ? 1 / seconds : 0;
        if (seconds <= 0)
            Weight = weight;
    }

    internal void Stop() => (Playing, Fresh, Overlay, Weight, Time) = (false, false, false, 0, 0);

    /// <summary>Moves on by a frame, and says whether the state still counts in this frame's pose.</summary>
    internal bool Advance(float delta)
    {
        Weight += Math.Clamp(targetWeight - Weight, -fadeRate * delta, fadeRate * delta);
        if (Weight <= 0 && targetWeight <= 0)
        {
            Stop();
            return false;
        }

        if (Fresh)
            Fresh = false;
        else
            Step(delta * Speed);
        return true;
    }

    void Step(float seconds)
    {
        time += seconds;
        if (Wrap != ClipWrap.Once || !((seconds > 0 && time >= Length) || (seconds < 0 && time <= 0)))
            return;

        time = Math.Clamp(time, 0, Length);
        // A clip that is fading out holds its last pose until the fade ends.
        if (targetWeight > 0)
            (Playing, ranOut) = (false, true);
    }

    internal void DropWeightIfStopped() => Weight = Playing ? Weight : 0;
}
