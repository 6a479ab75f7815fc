using System.Runtime.InteropServices;

namespace Greenvine.Desktop;

/// <summary>
/// Tunes the C library's allocator, which by default gives each thread that allocates natively an arena of its own and keeps the
/// memory freed in it. Work in the background runs on many threads in turn (decoding bundles, downloading), and each arena then holds
/// the most that its thread ever needed, for the rest of the session.
/// </summary>
public static class NativeHeap
{
    // The GNU C library's option for the most arenas there may be.
    const int ArenaCountOption = -8;
    const int Arenas = 2;

    /// <summary>Has threads share a few arenas, from the first thing a program does; nothing where the C library is another.</summary>
    public static unsafe void ShareArenas()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "mallopt", out var setOption))
        {
            ((delegate* unmanaged<int, int, int>)setOption)(ArenaCountOption, Arenas);
        }
    }
}
