namespace Greenvine.Engine;

/// <summary>Runs the simulation one frame at a time, on the caller's thread.</summary>
public static class EngineLoop
{
    public const float FrameSeconds = 1f / 30;

    static readonly List<Action>[] Systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    static readonly Queue<Action> Posted = [];

    public static void Add(FramePhase phase, Action system) => Systems[(int)phase].Add(system);
    public static void Remove(FramePhase phase, Action system) => Systems[(int)phase].Remove(system);

    /// <summary>Has an action run at the start of the next frame. Main thread only; see <see cref="Background"/> for others.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    public static void Step(float realSeconds = FrameSeconds)
    {
        Clock.Advance(realSeconds);
        Deliver();
        Input.ReadFrame();
        Run(FramePhase.Input);
        Lifecycle.RunFirstFrames();
        StepPhysics();
        Run(Lifecycle.Updates);
        DelayedCalls.RunDue();
        RoutineScheduler.Resume();
        Run(Lifecycle.Animations);
        Run(FramePhase.Animation);
        Run(Lifecycle.LateUpdates);
        Lifecycle.DestroyQueued();
        Run(FramePhase.Layout);
        Run(FramePhase.Draw);
        RoutineScheduler.ResumeAtEndOfFrame();
        Run(FramePhase.End);
    }

    /// <summary>Destroys every object, persistent ones included, and drops what was still to be delivered.</summary>
    public static void Clear()
    {
        Scenes.Clear();
        Lifecycle.DestroyQueued();
        Posted.Clear();
    }

    /// <summary>Runs an action, reporting an exception in place of passing it on.</summary>
    public static void Guard(Action action, object? context = null)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Fault(exception, context ?? action.Method.DeclaringType);
        }
    }

    static void Deliver()
    {
        for (var count = Posted.Count; count > 0; count--) Guard(Posted.Dequeue());
        Scenes.ApplyChanges();
        Background.Deliver();
        Run(FramePhase.Deliver);
    }

    static void StepPhysics()
    {
        while (Clock.TakePhysicsStep())
        {
            Run(Lifecycle.PhysicsSteps);
            Triggers.Step();
            Run(FramePhase.Physics);
        }
    }

    static void Run(HookList list)
    {
        Lifecycle.RunFirstFrames();
        list.Run();
    }

    static void Run(FramePhase phase)
    {
        var systems = Systems[(int)phase];
        for (var i = 0; i < systems.Count; i++) Guard(systems[i]);
    }
}
