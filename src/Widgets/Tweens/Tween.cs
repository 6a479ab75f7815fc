namespace Greenvine.Widgets;

/// <summary>Moves one value of its object between two ends while it is enabled, and disables itself on arriving.</summary>
public abstract class Tween : Component
{
    // Frame times summed in single precision can fall just short of the end.
    const float Slack = 1e-5f;

    public int Group;
    public float Delay;
    public float Duration = 1;
    public Ease Ease;
    public TweenRepeat Repeat;

    /// <summary>Whether it ignores the game's time scale.</summary>
    public bool RealTime = true;

    /// <summary>Run at the end of a play in either direction, after the tween has disabled itself.</summary>
    public HandlerList Finished = new();

    float factor;
    float waited;

    /// <summary>0 at the start value and 1 at the end value. Setting it shows nothing until the next update or sample.</summary>
    public float Factor
    {
        get => factor;
        set => factor = Math.Clamp(value, 0, 1);
    }

    public bool IsForward { get; set; } = true;

    float DeltaTime => RealTime ? Clock.RealDelta : Clock.Delta;

    float End => IsForward ? 1 : 0;

    public void PlayForward() => Play(forward: true);

    public void PlayReverse() => Play(forward: false);

    /// <summary>Plays from where it stands. It moves by one frame at once, but never finishes inside this call.</summary>
    public void Play(bool forward)
    {
        IsForward = forward;
        Enabled = true;
        Advance();
    }

    /// <summary>Plays from the beginning of a direction.</summary>
    public void Restart(bool forward = true)
    {
        IsForward = forward;
        ResetToBeginning();
        Enabled = true;
    }

    /// <summary>Plays forward from the start value, and otherwise turns round.</summary>
    public void Toggle() => Play(factor <= 0 || !IsForward);

    /// <summary>Goes to the beginning of the current direction, where the delay is waited again.</summary>
    public void ResetToBeginning()
    {
        waited = 0;
        factor = IsForward ? 0 : 1;
        Sample(factor);
    }

    /// <summary>Stops at a factor without running <see cref="Finished"/>.</summary>
    public void StopAt(float at)
    {
        Factor = at;
        Sample(factor);
        Enabled = false;
    }

    /// <summary>Shows the value at a factor without changing where the tween stands.</summary>
    public void Sample(float at) => Apply(Ease.Of(Math.Clamp(at, 0, 1)));

    protected abstract void Apply(float amount);

    protected override void OnDisable() => waited = 0;

    protected override void OnUpdate()
    {
        if (!Advance() || Repeat != TweenRepeat.Once || factor != End)
            return;
        Enabled = false;
        Finished.Invoke();
    }

    bool Advance()
    {
        var time = DeltaTime;
        if (waited < Delay)
        {
            waited += time;
            if (waited < Delay)
                return false;
            time = waited - Delay;
        }

        var step = Duration > 0 ? time / Duration : 1;
        MoveTo(factor + (IsForward ? step : -step));
        Sample(factor);
        return true;
    }

    void MoveTo(float next)
    {
        if (Repeat == TweenRepeat.Once || next is >= 0 and <= 1)
        {
            Factor = Math.Abs(next - End) < Slack ? End : next;
            return;
        }

        var wrapped = next - MathF.Floor(next);
        factor = Repeat == TweenRepeat.Loop ? wrapped : 1 - wrapped;
        IsForward ^= Repeat == TweenRepeat.PingPong;
    }
}
