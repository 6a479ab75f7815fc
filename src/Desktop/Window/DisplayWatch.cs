using System.Runtime.InteropServices;

namespace Greenvine.Desktop;

/// <summary>
/// Hears from the X server that the game's window was destroyed under it, or that the server itself has gone. Xlib's own handlers end
/// the process on either, before anything is saved; here a destroyed window is closed as the player's close is, and a lost display
/// runs the game's quit before the process ends.
/// </summary>
public static unsafe partial class DisplayWatch
{
    const string Xlib = "libX11.so.6";
    const byte BadWindow = 3;
    const byte BadDrawable = 9;

    static nuint window;
    static volatile bool windowGone;
    static Action? displayLost;
    static delegate* unmanaged<nint, ErrorEvent*, int> otherErrors;

    /// <summary>Whether the X server has said that the window no longer exists: nothing may be drawn to it since.</summary>
    public static bool IsWindowGone => windowGone;

    /// <summary>
    /// Watches errors for the window with this X id, asking the game to quit once one says it is gone. <paramref name="lost"/> runs
    /// on whichever thread finds the server gone, and must end the process.
    /// </summary>
    public static void Start(nuint windowId, Action lost)
    {
        window = windowId;
        windowGone = false;
        displayLost = lost;
        var previous = XSetErrorHandler(&OnError);
        // A second start finds its own handler there.
        if (otherErrors == null)
        {
            otherErrors = previous;
        }

        XSetIOErrorHandler(&OnDisplayLost);
    }

    // Errors about anything else stay with the handler that was there before.
    [UnmanagedCallersOnly]
    static int OnError(nint display, ErrorEvent* error)
    {
        if (error->ResourceId == window && error->ErrorCode is BadWindow or BadDrawable)
        {
            if (!windowGone)
            {
                windowGone = true;
                App.Quit();
            }

            return 0;
        }

        return otherErrors == null ? 0 : otherErrors(display, error);
    }

    [UnmanagedCallersOnly]
    static int OnDisplayLost(nint display)
    {
        windowGone = true;
        var lost = Interlocked.Exchange(ref displayLost, null);
        lost?.Invoke();

        // A second thread that finds the server gone waits for the first to end the process.
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    [LibraryImport(Xlib)]
    private static partial delegate* unmanaged<nint, ErrorEvent*, int> XSetErrorHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler);

    [LibraryImport(Xlib)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [StructLayout(LayoutKind.Sequential)]
    public struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
