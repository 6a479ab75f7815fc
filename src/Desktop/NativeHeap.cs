using System.Runtime.InteropServices;

namespace Greenvine.Desktop;

/// <summary>
/// Tunes the C library's allocator, which by default gives each thread that allocates natively an arena of its own and keeps the
/// memory freed in it. Work in the background runs on many threads in turn (decoding bundles, downloading), and each arena would then
/// hold the most that its threads ever needed, for the rest of the session.
/// </summary>
public static class NativeHeap
{
    // The GNU C library's option for the most arenas there may be.
    const int ArenaCountOption = -8;
    const int Arenas = 2;
    static readonly TimeSpan ReleaseInterval = TimeSpan.FromSeconds(10);

    static Timer? releasing;

    /// <summary>
    /// Has threads share a few arenas, from the first thing a program does, and hands what is freed in them back to the system every
    /// few seconds; nothing where the C library is another.
    /// </summary>
    public static unsafe void Tune()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var library)) return;

        if (NativeLibrary.TryGetExport(library, "mallopt", out var setOption))
        {
            ((delegate* unmanaged<int, int, int>)setOption)(ArenaCountOption, Arenas);
        }

        if (NativeLibrary.TryGetExport(library, "malloc_trim", out var trim))
        {
            releasing ??= new Timer(_ => ((delegate* unmanaged<nuint, int>)trim)(0), null, ReleaseInterval, ReleaseInterval);
        }
    }
}
