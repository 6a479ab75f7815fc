namespace Greenvine.Engine;

public abstract partial class Component
{
    List<Routine>? routines;

    /// <summary>
    /// Runs a routine to its first wait. Gives null if it ends there, or if the object is inactive and so cannot start one.
    /// The routine stops when the object is deactivated or the component destroyed.
    /// </summary>
    public Routine? Run(Steps steps)
    {
        if (!Owner.IsActiveInHierarchy)
        {
            Log.Warning($"{this} is inactive and cannot start a routine.");
            return null;
        }

        var routine = new Routine(this, steps);
        (routines ??= []).Add(routine);
        routine.Advance();
        if (routine.IsDone) return null;

        RoutineScheduler.Add(routine);
        return routine;
    }

    /// <summary>Runs the routine that a method of this name gives.</summary>
    public Routine? Run(string method, object? argument = null) =>
        Run((Steps)Methods.Invoke(Methods.Require(GetType(), method, argument), this, argument)!);

    public void Stop(Routine? routine) => routine?.Stop();

    public void StopRoutines()
    {
        while (routines is [.., var last]) last.Stop();
    }

    /// <summary>Calls a method of any visibility by name, and says whether there was one.</summary>
    public bool Call(string method, object? argument = null)
    {
        if (Methods.Find(GetType(), method, argument) is not { } found) return false;
        if (Methods.Invoke(found, this, argument) is Steps steps) Run(steps);
        return true;
    }

    /// <summary>Calls after a number of scaled seconds, also on an inactive object, unless the component is destroyed by then.</summary>
    public void CallLater(Action action, float seconds) => DelayedCalls.Add(this, action, seconds, action.Method.Name);
    public void CallLater(string method, float seconds) => DelayedCalls.Add(this, () => Call(method), seconds, method);

    /// <summary>Cancels the delayed calls of one method, or all.</summary>
    public void CancelCalls(string? method = null) => DelayedCalls.Cancel(this, method);

    internal void Forget(Routine routine) => routines?.Remove(routine);
}
