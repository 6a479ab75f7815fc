using System.Runtime.InteropServices;

namespace Greenvine.Endure;

/// <summary>
/// The mouse of an X server, moved and pressed through its test extension: what the client hears of it arrives as a real mouse's
/// motion and buttons do, by way of the server and the window's own event queue.
/// </summary>
sealed partial class XPointer : IDisposable
{
    const string Xlib = "libX11.so.6";
    const string Xtst = "libXtst.so.6";
    const uint LeftButton = 1;
    const int CurrentScreen = -1;

    readonly nint display;
    readonly Lock gate = new();

    public XPointer(string name)
    {
        display = XOpenDisplay(name);
        if (display == 0) throw new InvalidOperationException($"No X server answers at {name}.");
        if (!XTestQueryExtension(display, out _, out _, out _, out _))
        {
            XCloseDisplay(display);
            throw new InvalidOperationException($"The X server at {name} has no test extension to move the mouse with.");
        }
    }

    /// <summary>Moves the mouse to a point of the screen, in pixels from its top left.</summary>
    public void MoveTo(int x, int y) => Send(() => XTestFakeMotionEvent(display, CurrentScreen, x, y, 0));

    public void Press() => Send(() => XTestFakeButtonEvent(display, LeftButton, true, 0));

    public void Release() => Send(() => XTestFakeButtonEvent(display, LeftButton, false, 0));

    void Send(Func<int> fake)
    {
        lock (gate)
        {
            fake();
            XSync(display, false);
        }
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    private static partial int XSync(nint display, [MarshalAs(UnmanagedType.I4)] bool discard);

    [LibraryImport(Xtst)]
    [return: MarshalAs(UnmanagedType.I4)]
    private static partial bool XTestQueryExtension(nint display, out int eventBase, out int errorBase, out int major, out int minor);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, [MarshalAs(UnmanagedType.I4)] bool press, nuint delay);
}
