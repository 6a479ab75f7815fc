using System.Diagnostics;
using System.Globalization;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// What the machine itself takes of a measured span: a test of how long the world takes for something may then tell the world's own
/// time from the time that other work on a busy machine, or the collector's pauses, took from the whole process.
/// </summary>
static class MachineTime
{
    /// <summary>
    /// How long the calling thread has run on a processor: work measured by it is not made longer by other work that shares the machine's
    /// processors. Where the system tells no thread's time, the time that has passed.
    /// </summary>
    public static TimeSpan ThreadCpu() => Greenvine.Game.ThreadTime.Spent() ?? Stopwatch.GetElapsedTime(0);
}

/// <summary>
/// A thread of its own that wakes every millisecond and adds up each wait past that of more than a few milliseconds: the time that the
/// whole process stood still, for the collector or for a machine whose processors other work holds, which no work of the world's could
/// have used. It runs outside the thread pool, so work of the world's that holds the pool's threads is not counted.
/// </summary>
sealed class MachineLag : IDisposable
{
    readonly Thread thread;
    volatile bool isStopping;
    static readonly TimeSpan Noticed = TimeSpan.FromMilliseconds(5);
    long stoodTicks;

    public MachineLag()
    {
        thread = new Thread(Watch) { IsBackground = true, Name = "machine lag" };
        thread.Start();
    }

    /// <summary>How long the process stood still since the last time this was asked.</summary>
    public TimeSpan Take() => TimeSpan.FromTicks(Interlocked.Exchange(ref stoodTicks, 0));

    void Watch()
    {
        var last = Stopwatch.GetTimestamp();
        var paused = GC.GetTotalPauseDuration();
        while (!isStopping)
        {
            Thread.Sleep(1);
            var (now, pausedNow) = (Stopwatch.GetTimestamp(), GC.GetTotalPauseDuration());
            var late = Stopwatch.GetElapsedTime(last, now) - TimeSpan.FromMilliseconds(1);
            var stood = late > pausedNow - paused ? late : pausedNow - paused;
            (last, paused) = (now, pausedNow);
            if (stood > Noticed) Interlocked.Add(ref stoodTicks, stood.Ticks);
        }
    }

    public void Dispose()
    {
        isStopping = true;
        thread.Join();
    }
}
