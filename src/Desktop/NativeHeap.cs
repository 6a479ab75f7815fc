using System.Runtime.InteropServices;

namespace Greenvine.Desktop;

/// <summary>
/// Tunes the C library's allocator, which by default gives each thread that allocates natively an arena of its own and keeps the
/// memory freed in it. Work in the background runs on many threads in turn (decoding bundles, downloading, compiling code again once
/// it is hot), and each arena would then hold the most that its threads ever needed, for the rest of the session. All threads share
/// the one main arena: handing memory back to the system releases the free end of that arena only, never that of another, and once
/// a large block has been freed the allocator stops giving the free end of another back by itself (the field held 8 MB so).
/// </summary>
public static class NativeHeap
{
    // The GNU C library's option for the most arenas there may be.
    const int ArenaCountOption = -8;
    const int Arenas = 1;
    static readonly TimeSpan ReleaseInterval = TimeSpan.FromSeconds(10);

    static Timer? releasing;

    /// <summary>
    /// Has threads share one arena, from the first thing a program does, and hands what is freed in it back to the system every
    /// few seconds; nothing where the C library is another.
    /// </summary>
    public static unsafe void Tune()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var library)) return;

        if (NativeLibrary.TryGetExport(library, "mallopt", out var setOption))
        {
            ((delegate* unmanaged<int, int, int>)setOption)(ArenaCountOption, Arenas);
        }

        releasing ??= new Timer(_ => Release(), null, ReleaseInterval, ReleaseInterval);
    }

    /// <summary>Hands the whole pages that the allocator holds free back to the system now, as it is done every few seconds.</summary>
    public static unsafe void Release()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, "malloc_trim", out var trim))
        {
            ((delegate* unmanaged<nuint, int>)trim)(0);
        }
    }
}
