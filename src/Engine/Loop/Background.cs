namespace Greenvine.Engine;

/// <summary>Work on other threads, whose results reach the main thread at the start of a later frame.</summary>
public static class Background
{
    static readonly List<(Task Task, Action? Done)> Jobs = [];

    public static void Run(Action work, Action? done = null) => Track(Task.Run(work), done);

    /// <summary>Calls back once a task has ended. An exception of the task is reported first.</summary>
    public static void Track(Task task, Action? done = null) => Jobs.Add((task, done));

    /// <summary>Blocks until all work under way has ended, so that the next frame delivers it. False on time-out.</summary>
    public static bool Settle(TimeSpan limit) =>
        Jobs.Count == 0 || Task.WaitAny([Task.WhenAll(Jobs.Select(job => job.Task))], limit) >= 0;

    internal static void Deliver()
    {
        // Work started by a callback waits for the next frame.
        for (int i = 0, count = Jobs.Count; i < count; i++)
        {
            var (task, done) = Jobs[i];
            if (!task.IsCompleted) continue;

            Jobs.RemoveAt(i--);
            count--;
            if (task.Exception is { } failure) Log.Fault(failure.GetBaseException(), nameof(Background));
            if (done != null) EngineLoop.Guard(done);
        }
    }
}
