using System.Globalization;

namespace Greenvine.Bench;

/// <summary>
/// The processor time that the calling thread and the software rasteriser's threads have had so far, in milliseconds, from the system's
/// counters. Unlike a frame's length it hardly grows when other programs load the machine, so it can compare two runs.
/// </summary>
static class ThreadCpu
{
    static string[] rasteriser = [];

    /// <summary>
    /// The times so far; the rasteriser's only when <paramref name="drawing"/>, since its threads start with the first drawn frame and
    /// looking for them reads a file for every thread of the process, which would load the frames measured without drawing with garbage.
    /// </summary>
    public static (double Caller, double Rasteriser) Read(bool drawing)
    {
        if (!OperatingSystem.IsLinux()) return default;
        if (drawing && rasteriser.Length == 0) rasteriser = [.. Directory.EnumerateDirectories("/proc/self/task").Where(IsRasteriser).Select(task => Path.Combine(task, "schedstat"))];

        var total = 0.0;
        foreach (var file in rasteriser) total += Nanoseconds(file);
        return (Nanoseconds("/proc/thread-self/schedstat") / 1e6, total / 1e6);
    }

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
