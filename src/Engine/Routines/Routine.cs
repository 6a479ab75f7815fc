/*
 * Drives steps across frames, from one wait to the next. Advance runs them to their next wait and
 * BeginWait records it; the scheduler, or the end of an awaited routine, then resumes them.
 * Running out of steps, an exception and Stop all finish the routine and make its host forget it.
 */
namespace Greenvine.Engine;

/// <summary>The handle of steps that run over several frames.</summary>
public sealed class Routine : Operation
{
    // Frame lengths are single precision, so thirty of them can fall just short of a second.
    const double Tolerance = 1e-5;

    readonly Component host;
    Steps steps;
    Stack<Steps>? outerSteps;
    List<Routine>? waiters;
    Wait wait;
    double dueTime;
    int lastFrame;

    internal Routine(Component host, Steps steps) => (this.host, this.steps) = (host, steps);

    internal bool WaitsForEndOfFrame => wait.Kind == Wait.Kinds.EndOfFrame;

    /// <summary>
    /// Waiters are not resumed here; they find the routine done at their next check.
    /// </summary>
    public void Stop()
    {
        Finish();
        host.Forget(this);
    }

    internal void ResumeIfDue()
    {
        try
        {
            // A routine already advanced in this frame, by its start or by the end of one it
            // awaited, is passed over.
            if (lastFrame != Clock.Frame && IsDue()) Resume();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    internal void Resume()
    {
        if (!IsDone && !host.IsDestroyed) Advance();
    }

    internal void Advance()
    {
        lastFrame = Clock.Frame;
        wait = Wait.Frame;
        try
        {
            if (MoveToNextWait()) BeginWait(steps.Current);
            else if (!IsDone) End();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    bool MoveToNextWait()
    {
        while (!IsDone)
        {
            if (!steps.MoveNext())
            {
                // Inner steps have run out: the loop goes on with the steps that waited for them,
                // in the same frame.
                if (outerSteps is not { Count: > 0 }) return false;
                steps = outerSteps.Pop();
            }
            else if (steps.Current.Kind == Wait.Kinds.Nested)
            {
                (outerSteps ??= []).Push(steps);
                steps = (Steps)steps.Current.Subject!;
            }
            else
            {
                return true;
            }
        }

        return false;
    }

    void BeginWait(Wait next)
    {
        wait = next;
        // One second begun at 5 is due from 5.99999.
        dueTime = Clock.ExactTime + next.Duration - Tolerance;
        if (next.Subject is Routine awaited) (awaited.waiters ??= []).Add(this);
    }

    /// <summary>
    /// End-of-frame waits are never due here; the scheduler's end-of-frame pass resumes them.
    /// </summary>
    bool IsDue() => !IsDone && !host.IsDestroyed && wait.Kind switch
    {
        Wait.Kinds.Frame => true,
        Wait.Kinds.Time => Clock.ExactTime >= dueTime,
        Wait.Kinds.Operation => ((Operation)wait.Subject!).IsDone,
        Wait.Kinds.Condition => ((Func<bool>)wait.Subject!)(),
        _ => false,
    };

    // Whoever waits goes on in the same frame, so nesting costs no time.
    void End()
    {
        Stop();
        if (waiters == null) return;
        foreach (var waiter in waiters)
            if (waiter.wait.Subject == this) waiter.Resume();
    }

    void Fail(Exception exception)
    {
        Stop();
        Log.Fault(exception, host);
    }
}
