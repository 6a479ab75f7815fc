namespace Greenvine.Engine;

/// <summary>A state of a <see cref="StateGraph"/>: its clip, its behaviours and its ways out.</summary>
public sealed class GraphState
{
    public string Name = "";
    public Clip Clip = null!;

    /// <summary>A float parameter that multiplies the playing speed.</summary>
    public string? SpeedParameter;

    public List<StateBehaviour> Behaviours = [];
    public List<Transition> Transitions = [];

    public GraphState With(StateBehaviour behaviour)
    {
        Behaviours.Add(behaviour);
        return this;
    }

    public GraphState PacedBy(string parameter)
    {
        SpeedParameter = parameter;
        return this;
    }

    public GraphState To(string target, params Condition[] when) => To(target, after: 0, Transition.DefaultFade, when);

    public GraphState To(string target, float after, float fade, params Condition[] when)
    {
        Transitions.Add(new Transition { Target = target, After = after, Fade = fade, Conditions = when });
        return this;
    }

    /// <summary>Leaves for the target when the clip has played once.</summary>
    public GraphState Then(string target) => To(target, after: 1, Transition.DefaultFade);
}
