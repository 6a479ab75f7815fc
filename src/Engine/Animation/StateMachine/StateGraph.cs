namespace Greenvine.Engine;

/// <summary>The states and transitions that a <see cref="StateAnimator"/> follows; it starts in the first state.</summary>
/// <example><code>
/// graph.Add(idle).To("run", Condition.Above("SpeedZ", 0.1f));
/// graph.Add(run).To("idle", Condition.Below("SpeedZ", 0.1f));
/// graph.Add(hop).Then("idle");
/// graph.FromAny("hop", Condition.Fired("Appear"));
/// </code></example>
public sealed class StateGraph : Asset
{
    public List<GraphState> States = [];

    /// <summary>Tested before the current state's own. One without a trigger never re-enters the current state.</summary>
    public List<Transition> AnyState = [];

    /// <summary>Starting values; every other parameter starts at 0.</summary>
    public Dictionary<string, float> Defaults = [];

    public GraphState Add(Clip clip, string? name = null)
    {
        States.Add(new GraphState { Name = name ?? clip.Name, Clip = clip });
        return States[^1];
    }

    public void FromAny(string target, params Condition[] when) => AnyState.Add(new Transition { Target = target, Conditions = when });

    internal int IndexOf(string name)
    {
        for (var i = 0; i < States.Count; i++)
            if (States[i].Name == name)
                return i;
        return -1;
    }
}
