using static SDL.SDL3;

namespace Greenvine.Desktop;

/// <summary>
/// The OpenGL driver, which stays loaded once a window has loaded it. The driver keeps some state for each thread that has drawn,
/// and frees it in its own code when that thread ends; SDL unloads the driver with the last window that uses it, so a thread that
/// drew and outlived every window would end by calling into code that is no longer there, or into whatever was loaded in its place.
/// </summary>
public static unsafe class GlDriver
{
    static readonly Lock Gate = new();
    static bool kept;

    /// <summary>
    /// Loads the driver, unless this has been done, and keeps it until the process ends. Call it before creating a GL window, once
    /// the video is set up; where no driver can be loaded, the window's creation says why.
    /// </summary>
    public static void KeepLoaded()
    {
        lock (Gate)
        {
            // Loads are counted, and the driver goes once as many windows have gone: this load is never given back.
            kept = kept || SDL_GL_LoadLibrary((byte*)null);
        }
    }
}
