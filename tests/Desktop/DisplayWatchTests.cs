/*
 * Runs DisplayWatch against a real X server, Xvfb, over two connections: one stands for the client
 * that owns the window, the other destroys that window behind its back. The test then looks at
 * which X errors the watch takes as its own and which reach the handler that was set before it.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Greenvine.Desktop.Tests;

/// <summary>A window destroyed under the client, on an X server of the test's own.</summary>
[Collection("Engine")]
public sealed unsafe partial class DisplayWatchTests
{
    const string Xlib = "libX11.so.6";

    /// <summary>
    /// Static because the handler is a static function called from native code, with no instance to
    /// reach.
    /// </summary>
    static int othersHeard;

    [Fact]
    public void A_window_destroyed_under_the_client_asks_it_to_quit_and_other_errors_go_on_as_before()
    {
        // With -displayfd 1 the server picks a free display number and writes it to standard
        // output once it is ready, so reading that line both waits for the server and names the
        // display.
        using var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "64x64x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        try
        {
            var name = ":" + server.StandardOutput.ReadLine();
            var client = XOpenDisplay(name);
            var taker = XOpenDisplay(name);
            Assert.True(client != 0 && taker != 0, $"Xvfb opened no display at {name}.");
            var window = XCreateSimpleWindow(client, XDefaultRootWindow(client), 0, 0, 16, 16, 0, 0, 0);
            XSync(client, 0);

            // Set before the watch starts, so that it is the earlier handler to which the watch
            // has to pass other errors.
            XSetErrorHandler(&CountOthers);
            DisplayWatch.Start(window, () => Environment.FailFast("The test's X server went away."));

            // An error about some other window is not the game's window gone.
            XMapWindow(client, window + 1000);
            // Xlib buffers requests and errors come back later; XSync waits until the server has
            // answered, so the handler has run before the count is read.
            XSync(client, 0);
            Assert.Equal(1, othersHeard);
            Assert.False(DisplayWatch.IsWindowGone);

            XDestroyWindow(taker, window);
            // The server must have destroyed the window before the client's next request names it,
            // or that request would succeed and raise no error.
            XSync(taker, 0);
            XMapWindow(client, window);
            XSync(client, 0);

            Assert.True(DisplayWatch.IsWindowGone);
            Assert.True(App.IsQuitRequested);
            // Still 1: the error about the watched window was not passed on.
            Assert.Equal(1, othersHeard);
            XCloseDisplay(taker);
            XCloseDisplay(client);
        }
        finally
        {
            // Disposing a Process only releases its handle and leaves the server running.
            server.Kill();
        }
    }

    [UnmanagedCallersOnly]
    static int CountOthers(nint display, DisplayWatch.ErrorEvent* error)
    {
        othersHeard++;
        return 0;
    }

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Xlib)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Xlib)]
    private static partial nuint XCreateSimpleWindow(nint display, nuint parent, int x, int y, uint width, uint height, uint border,
        nuint borderColour, nuint background);

    [LibraryImport(Xlib)]
    private static partial int XMapWindow(nint display, nuint window);

    [LibraryImport(Xlib)]
    private static partial int XDestroyWindow(nint display, nuint window);

    [LibraryImport(Xlib)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, DisplayWatch.ErrorEvent*, int> handler);
}
