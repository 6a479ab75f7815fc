using System.Globalization;
using System.Runtime.InteropServices;

namespace Greenvine.Bench;

/// <summary>What a process's resident memory holds, read from the system's map of it, the runtime and the C library's allocator.</summary>
static class Holding
{
    /// <summary>Resident megabytes by kind of mapping, largest first, then the managed heap and the allocator's own figures.</summary>
    public static string[] Breakdown()
    {
        var kinds = new Dictionary<string, double>();
        var kind = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
            {
                kind = KindOf(line);
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var kilobytes = double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
                kinds[kind] = kinds.GetValueOrDefault(kind) + kilobytes / 1024;
            }
        }

        var gc = GC.GetGCMemoryInfo();
        List<string> lines = [.. kinds.OrderByDescending(pair => pair.Value).Where(pair => pair.Value >= 1).Select(pair => $"{pair.Key} {pair.Value:0} MB")];
        var generations = gc.GenerationInfo.ToArray();
        lines.Add($"managed heap {gc.HeapSizeBytes / 1048576.0:0} MB in use ({string.Join(", ", Enumerable.Range(0, generations.Length).Select(generation => $"generation {generation} {generations[generation].SizeAfterBytes / 1048576.0:0} MB"))}), {gc.TotalCommittedBytes / 1048576.0:0} MB committed");
        lines.Add($"compiled while running: {System.Runtime.JitInfo.GetCompiledMethodCount():N0} methods from {System.Runtime.JitInfo.GetCompiledILBytes() / 1048576.0:0.00} MB of IL; {AppDomain.CurrentDomain.GetAssemblies().Length} assemblies loaded");
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "mallinfo2", out var info))
        {
            var figures = Mallinfo(info);
            lines.Add($"C allocator {(figures.Arena + figures.Mapped) / 1048576.0:0} MB taken, of which {figures.InUse / 1048576.0:0} MB in use and {figures.Free / 1048576.0:0} MB free, {figures.Mapped / 1048576.0:0} MB in mappings of their own");
        }

        return [.. lines];
    }

    /// <summary>The pages of the process that are in memory, as the system counts them: the second figure of its statm.</summary>
    public static long ResidentBytes() =>
        long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1], CultureInfo.InvariantCulture) * Environment.SystemPageSize;

    static string KindOf(string mapping)
    {
        var fields = mapping.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var path = fields.Length > 5 ? fields[5].Trim() : "";
        if (path.Length == 0) return "anonymous";
        if (path.StartsWith('[')) return path;
        // The runtime takes both its executable memory and its loader's heaps (the types it has loaded, their methods' entries) from one
        // shared mapping: the pages that can run hold compiled code and stubs, the writable ones mostly the types.
        if (path.StartsWith("/memfd:doublemapper", StringComparison.Ordinal)) return fields[1].Contains('x') ? "compiled code and stubs" : "the runtime's types";
        var name = Path.GetFileName(path);
        return name.EndsWith(".dll", StringComparison.Ordinal) ? "managed assemblies" : name;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Mallinfo2
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    static unsafe (double Arena, double Mapped, double InUse, double Free) Mallinfo(nint function)
    {
        var figures = ((delegate* unmanaged<Mallinfo2>)function)();
        return (figures.Arena, figures.Hblkhd, figures.Uordblks + figures.Hblkhd, figures.Fordblks);
    }
}
