/*
 * Runs a state machine over animation clips and poses the owner with a blend of the current state
 * and those still fading out. Each OnAnimate step advances the clocks, honours a jump asked for by
 * Play or else takes at most one open transition, then poses, updates behaviours and sends clip
 * events. Entries and behaviour copies refer to states by index in the present graph, so Rebind
 * must drop them before the graph changes.
 */
namespace Greenvine.Engine;

/// <summary>Animates its object by following a <see cref="StateGraph"/> under named parameters.</summary>
public sealed partial class StateAnimator : Component
{
    public float Speed = 1;

    StateGraph? graph;

    // The last entry is the current state; those before it are fading out.
    [Transient] List<Playing>? playing;
    [Transient] StateBehaviour[]?[]? behaviours;
    [Transient] PoseMixer? mixer;
    [Transient] string? requested;

    /// <summary>Setting another graph starts it afresh.</summary>
    public StateGraph? Graph
    {
        get => graph;
        set
        {
            if (graph == value)
                return;

            // Runs while the old graph is still set, because the exit callbacks look their state
            // up in it.
            Rebind();
            (graph, parameters) = (value, null);
        }
    }

    public StateInfo Current => playing is [.., var last] ? InfoOf(last) : new StateInfo("", 0, 0);

    /// <summary>Jumps to a state in the next animation step; false when the graph has none of that name.</summary>
    public bool Play(string state)
    {
        if (graph == null || graph.IndexOf(state) < 0)
            return false;

        requested = state;
        return true;
    }

    /// <summary>Leaves the current state and returns to the first one with the starting parameters.</summary>
    public void Rebind()
    {
        // Comes before the clearing, since it needs the last entry and the behaviour copies that
        // were told of its start.
        Leave();
        playing?.Clear();
        foreach (var ofState in behaviours ?? [])
            foreach (var behaviour in ofState ?? [])
                behaviour.OnDisable();
        (behaviours, parameters, requested) = (null, null, null);
    }

    protected override void OnDisable() => Rebind();

    protected override void OnAnimate()
    {
        if (graph == null || graph.States.Count == 0)
            return;

        playing ??= [];
        var before = playing.Count > 0 ? playing[^1].Time : 0;
        Advance(Clock.Delta * Speed);
        var entered = ChooseState(graph);
        // ChooseState leaves an entry unless a behaviour it called has rebound the animator.
        if (playing.Count == 0)
            return;

        Pose();
        var now = playing[^1];
        var clip = graph.States[now.State].Clip;
        foreach (var behaviour in BehavioursOf(now.State))
            behaviour.OnStateUpdate(this, InfoOf(now));
        // After an entry, the earlier time belongs to the state just left, so the span starts at
        // 0.
        clip.SendEvents(Owner, entered ? 0 : before, now.Time, clip.Wrap, entered);
    }

    void Advance(float delta)
    {
        // Goes from newest to oldest: whatever lies below a fully faded-in entry has no weight
        // left and is dropped.
        for (var i = playing!.Count - 1; i >= 0; i--)
        {
            var entry = playing[i];
            var pace = graph!.States[entry.State].SpeedParameter is { } name ? GetFloat(name) : 1;
            // Fades ignore the state's pace and the sign of Speed: a delta of -0.02 at pace 2
            // moves Time by -0.04 but Faded by +0.02.
            playing[i] = entry with { Time = entry.Time + delta * pace, Faded = entry.Faded + MathF.Abs(delta) };
            if (playing[i].Share < 1)
                continue;

            playing.RemoveRange(0, i);
            return;
        }
    }

    bool ChooseState(StateGraph states)
    {
        if (requested != null || playing!.Count == 0)
        {
            var start = requested == null ? 0 : states.IndexOf(requested);
            requested = null;
            Enter(start, fade: 0);
            return true;
        }

        if ((FirstOpen(states.AnyState) ?? FirstOpen(states.States[playing[^1].State].Transitions)) is not { } transition)
            return false;

        // Precedes Enter, so that a trigger fired by a callback there is kept for a later step.
        ConsumeTriggers(transition.Conditions);
        Enter(states.IndexOf(transition.Target), transition.Fade);
        return true;
    }

    Transition? FirstOpen(List<Transition> transitions)
    {
        var state = Current;
        foreach (var transition in transitions)
        {
            // Without a trigger to use up, a condition that stays true would restart the current
            // state at every step.
            var mayEnter = transition.Target != state.Name
                || Array.Exists(transition.Conditions, static condition => condition.Kind == Condition.Test.Trigger);
            if (mayEnter && (transition.After <= 0 || state.NormalizedTime >= transition.After) && AllHold(transition.Conditions))
                return transition;
        }

        return null;
    }

    void Enter(int state, float fade)
    {
        Leave();
        var entry = new Playing(state, Time: 0, fade, Faded: 0);
        playing!.Add(entry);
        foreach (var behaviour in BehavioursOf(state))
            behaviour.OnStateEnter(this, InfoOf(entry));
    }

    void Leave()
    {
        if (playing is not [.., var last])
            return;

        foreach (var behaviour in BehavioursOf(last.State))
            behaviour.OnStateExit(this, InfoOf(last));
    }

    void Pose()
    {
        mixer ??= new PoseMixer(Owner);
        var left = 1f;
        for (var i = playing!.Count - 1; i >= 0; i--)
        {
            var clip = graph!.States[playing[i].State].Clip;
            // Each entry takes its share of what newer ones left, and the oldest takes the rest,
            // so weights sum to 1: shares 0.5 and 0.4 above a third entry give 0.5, 0.2 and 0.3.
            var weight = i == 0 ? left : left * playing[i].Share;
            mixer.Add(clip, clip.MomentAt(playing[i].Time, clip.Wrap), weight);
            left -= weight;
        }

        mixer.Apply(restWhenUnused: true);
    }

    StateBehaviour[] BehavioursOf(int state)
    {
        behaviours ??= new StateBehaviour[]?[graph!.States.Count];
        // Copied on first use and kept until Rebind; the copy is shallow, so objects its fields
        // refer to are still shared.
        return behaviours[state] ??= [.. graph!.States[state].Behaviours.Select(static behaviour => behaviour.CopyForAnimator())];
    }

    StateInfo InfoOf(Playing entry)
    {
        var state = graph!.States[entry.State];
        // A clip without length counts as played once, which avoids dividing by zero and lets
        // transitions with After up to 1 open at once.
        return new StateInfo(state.Name, state.Clip.Length, state.Clip.Length > 0 ? entry.Time / state.Clip.Length : 1);
    }

    readonly record struct Playing(int State, float Time, float Fade, float Faded)
    {
        public float Share => Fade > 0 ? MathF.Min(Faded / Fade, 1) : 1;
    }
}
