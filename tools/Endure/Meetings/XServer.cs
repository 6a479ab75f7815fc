using System.Runtime.InteropServices;

namespace Greenvine.Endure;

/// <summary>The X server that the window of this process opens on.</summary>
static partial class XServer
{
    /// <summary>
    /// Points the window that this process opens next at an X server. The variable is set in the process's own environment, which the
    /// window's library reads, and not only in the runtime's copy of it.
    /// </summary>
    public static void Use(string display)
    {
        if (SetEnvironment("DISPLAY", display, 1) != 0) throw new InvalidOperationException($"DISPLAY could not be set to {display}.");
        SetEnvironment("SDL_VIDEO_DRIVER", "x11", 1);
        SetEnvironment("SDL_AUDIO_DRIVER", "dummy", 1);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
