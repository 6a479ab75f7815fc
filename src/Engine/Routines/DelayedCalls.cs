/*
 * Holds calls until RunDue finds them due or Cancel marks them over; only RunDue takes entries off
 * the list.
 */
namespace Greenvine.Engine;

/// <summary>Calls that are due after some scaled time, as long as their owner exists.</summary>
static class DelayedCalls
{
    sealed record Call(EngineObject Owner, Action Action, double DueTime, string? Name)
    {
        public bool IsOver { get; set; }

        /// <summary>
        /// A call without a name, such as a delayed destruction, never matches, so cancelling with
        /// null spares it.
        /// </summary>
        public bool Matches(EngineObject owner, string? name) => !IsOver && Owner == owner && Name != null && (name == null || Name == name);
    }

    static readonly List<Call> Calls = [];

    public static void Add(EngineObject owner, Action action, float seconds, string? name) =>
        Calls.Add(new(owner, action, Clock.ExactTime + seconds, name));

    public static void Cancel(EngineObject owner, string? name)
    {
        // Marked, not removed: a running action may cancel, and the loop in RunDue relies on its
        // indexes.
        foreach (var call in Calls)
            if (call.Matches(owner, name)) call.IsOver = true;
    }

    public static void RunDue()
    {
        // Calls added by an action wait for the next pass.
        for (int i = 0, count = Calls.Count; i < count; i++)
        {
            var call = Calls[i];
            if (call.IsOver || call.Owner.IsDestroyed || call.DueTime > Clock.ExactTime) continue;
            call.IsOver = true;
            EngineLoop.Guard(call.Action, call.Owner);
        }

        Calls.RemoveAll(static call => call.IsOver || call.Owner.IsDestroyed);
    }
}
