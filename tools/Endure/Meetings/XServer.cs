using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Greenvine.Endure;

/// <summary>An X server of the count's own, drawing into memory, with a screen of the window's size.</summary>
sealed partial class XServer : IDisposable
{
    readonly Process server;

    XServer(Process server, string name) => (this.server, Name) = (server, name);

    /// <summary>The value of DISPLAY that reaches it, such as ":3".</summary>
    public string Name { get; }

    public static XServer Start(int width, int height)
    {
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("The count needs an X server, and Xvfb is not installed (Debian's package xvfb).");
        }

        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not say which display it opened.");
        }

        return new(server, ":" + number.Trim());
    }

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

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
