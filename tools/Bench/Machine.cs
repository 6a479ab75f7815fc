/*
 * Builds a one-line description of the machine from Linux's /proc files, the environment and the
 * GL renderer, with fallback wording where a /proc file or key is absent.
 */
using System.Globalization;

namespace Greenvine.Bench;

/// <summary>Says what the figures were measured on: processor, cores, memory, GL renderer and how busy the machine was.</summary>
static class Machine
{
    public static string Describe()
    {
        var processor = Line("/proc/cpuinfo", "model name") ?? "an unknown processor";
        // MemTotal is given in kB, so dividing by 1024 × 1024 yields GiB: "16777216 kB" becomes
        // 16.0.
        var memory = Line("/proc/meminfo", "MemTotal") is { } total
            ? $"{long.Parse(total.Split(' ', StringSplitOptions.RemoveEmptyEntries)[0], CultureInfo.InvariantCulture) / (1024.0 * 1024):0.0} GiB"
            : "unknown memory";
        var load = File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
        // This is the bench's own environment; Drawing.Apply sets the clients' count through
        // ClientVariables instead.
        var threads = Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "as many as there are cores";
        return $"Machine: {processor}, {Environment.ProcessorCount} cores, {memory}; GL: {SyntheticBench.GlRenderer()}, "
            + $"rasteriser threads: {threads}; load average at start: {load}; {System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription}";
    }

    /// <summary>
    /// The first line starting with the key wins; splitting into two keeps any later colons in the
    /// value.
    /// </summary>
    static string? Line(string file, string key) => File.Exists(file)
        ? File.ReadLines(file).FirstOrDefault(line => line.StartsWith(key, StringComparison.Ordinal))?.Split(':', 2)[1].Trim()
        : null;
}
