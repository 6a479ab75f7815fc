/*
 * Stores floats, integers, flags and triggers alike as floats by name, starting from a copy of the
 * graph's defaults made on first use. Conditions are tested against these values through AllHold,
 * and ConsumeTriggers resets the triggers they name.
 */
namespace Greenvine.Engine;

public sealed partial class StateAnimator
{
    [Transient] Dictionary<string, float>? parameters;

    Dictionary<string, float> Parameters => parameters ??= graph == null ? [] : new(graph.Defaults);

    /// <summary>
    /// A name that was never set reads as 0, hence as false.
    /// </summary>
    public float GetFloat(string name) => Parameters.GetValueOrDefault(name);

    /// <summary>
    /// The cast drops the fraction: 2.9 reads as 2.
    /// </summary>
    public int GetInteger(string name) => (int)GetFloat(name);

    /// <summary>Also reads a trigger, which stays set until a transition consumes it in the animation step.</summary>
    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, float value) => Parameters[name] = value;

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    /// <summary>
    /// An empty array holds at once.
    /// </summary>
    bool AllHold(Condition[] conditions)
    {
        foreach (var condition in conditions)
            if (!condition.HoldsFor(GetFloat(condition.Parameter)))
                return false;
        return true;
    }

    /// <summary>
    /// Triggers that these conditions don't name stay set.
    /// </summary>
    void ConsumeTriggers(Condition[] conditions)
    {
        foreach (var condition in conditions)
            if (condition.Kind == Condition.Test.Trigger)
                ResetTrigger(condition.Parameter);
    }
}
