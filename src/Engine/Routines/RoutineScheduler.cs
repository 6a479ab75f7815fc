/*
 * Keeps waiting routines and offers each a turn; finished ones leave only after the loop in
 * Resume, so indexes hold.
 */
namespace Greenvine.Engine;

/// <summary>Resumes the waiting routines in the order in which they began.</summary>
static class RoutineScheduler
{
    static readonly List<Routine> Waiting = [];

    public static void Add(Routine routine) => Waiting.Add(routine);

    public static void Resume()
    {
        // Routines added during the pass wait for the next one.
        for (int i = 0, count = Waiting.Count; i < count; i++) Waiting[i].ResumeIfDue();
        Waiting.RemoveAll(static routine => routine.IsDone);
    }

    public static void ResumeAtEndOfFrame()
    {
        for (int i = 0, count = Waiting.Count; i < count; i++)
            if (Waiting[i].WaitsForEndOfFrame) Waiting[i].Resume();
    }
}
