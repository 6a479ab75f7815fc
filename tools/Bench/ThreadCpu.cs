using System.Globalization;
using System.Runtime.InteropServices;

namespace Greenvine.Bench;

/// <summary>
/// The processor time that the calling thread and the software rasteriser's threads have had so far, in milliseconds, from the system's
/// counters. Unlike a frame's length it hardly grows when other programs load the machine, so it can compare two runs.
/// </summary>
static unsafe partial class ThreadCpu
{
    static string[] rasteriser = [];

    /// <summary>
    /// The times so far, at the start of some work; the rasteriser's only when <paramref name="drawing"/>, since its threads start with
    /// the first drawn frame and looking for them reads a file for every thread of the process, which would load the frames measured
    /// without drawing with garbage. The calling thread's clock is read last, so that reading the rasteriser's counters is not counted
    /// in the calling thread's work.
    /// </summary>
    public static (double Caller, double Rasteriser) Start(bool drawing)
    {
        if (!OperatingSystem.IsLinux()) return default;
        var threads = RasteriserMilliseconds(drawing);
        return (CallerNanoseconds() / 1e6, threads);
    }

    /// <summary>The same at the end of the work, the calling thread's clock read first.</summary>
    public static (double Caller, double Rasteriser) End(bool drawing)
    {
        if (!OperatingSystem.IsLinux()) return default;
        var caller = CallerNanoseconds() / 1e6;
        return (caller, RasteriserMilliseconds(drawing));
    }

    static double RasteriserMilliseconds(bool drawing)
    {
        if (drawing && rasteriser.Length == 0) rasteriser = [.. Directory.EnumerateDirectories("/proc/self/task").Where(IsRasteriser).Select(task => Path.Combine(task, "schedstat"))];

        var total = 0.0;
        foreach (var file in rasteriser) total += Nanoseconds(file);
        return total / 1e6;
    }

    // The calling thread's time from the clock of its own processor time, which counts up to the moment it is read. Its counter in
    // schedstat is brought up to date only when the thread is switched out or at the scheduler's tick, so a thread that runs a whole
    // step without waiting read less than a third of the time it ran.
    static long CallerNanoseconds()
    {
        Timespec time;
        return ClockGetTime(ThreadCpuClock, &time) == 0 ? time.Seconds * 1_000_000_000 + time.Nanoseconds : 0;
    }

    const int ThreadCpuClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct Timespec
    {
        public long Seconds, Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, Timespec* time);

    // A thread may end while the threads are listed.
    static bool IsRasteriser(string task)
    {
        try
        {
            return File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    // The first number is the time spent running, in nanoseconds.
    static double Nanoseconds(string file)
    {
        try
        {
            var text = File.ReadAllText(file);
            return long.Parse(text.AsSpan(0, text.IndexOf(' ')), CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
