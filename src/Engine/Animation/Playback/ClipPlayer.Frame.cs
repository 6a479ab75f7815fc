namespace Greenvine.Engine;

public sealed partial class ClipPlayer
{
    [Transient] PoseMixer? mixer;
    [Transient] List<(ClipState State, float From, float To, bool First)>? passed;

    PoseMixer Mixer => mixer ??= new PoseMixer(Owner);

    /// <summary>Puts the playing clips' present values on the objects now, instead of in the animation step.</summary>
    public void Sample()
    {
        foreach (var state in Loaded)
            if (state.Playing)
                Mixer.Add(state.Clip, state.Moment, state.Weight);
        Mixer.Apply();
    }

    protected override void OnAnimate()
    {
        StartQueued();
        passed ??= [];
        passed.Clear();
        foreach (var state in Loaded)
            if (state.Playing)
                Advance(state);
        if (passed.Count == 0)
            return;

        Mixer.Apply();
        // Last, because a receiver may play, stop or add clips.
        foreach (var (state, from, to, first) in passed)
            state.Clip.SendEvents(Owner, from, to, state.Wrap, first);
    }

    void Advance(ClipState state)
    {
        var (from, first) = (state.Time, state.Fresh);
        if (!state.Advance(Clock.Delta))
            return;

        Mixer.Add(state.Clip, state.Moment, state.Weight);
        passed!.Add((state, from, state.Time, first));
        state.DropWeightIfStopped();
    }

    void StartQueued()
    {
        if (queue == null || !queue.TryPeek(out var next))
            return;

        if (current is { Playing: true } && (current.Fresh || current.Remaining > MathF.Max(next.Fade, Clock.Delta)))
            return;

        // The clip that is cut a frame short still owes the events at its end.
        var (ending, from) = (current, current?.Time ?? 0);
        queue.Dequeue();
        next.State.Time = next.State.Speed < 0 ? next.State.Length : 0;
        SwitchTo(next.State, next.Fade);
        if (next.Fade <= 0 && ending is { Wrap: ClipWrap.Once })
            ending.Clip.SendEvents(Owner, from, ending.Speed < 0 ? 0 : ending.Length, ClipWrap.Once, includeStart: false);
    }
}
