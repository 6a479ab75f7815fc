using System.Diagnostics;

namespace Greenvine.Bench;

/// <summary>
/// An X server of a tool's own, drawing into memory: for a bench peer whose window needs one, whose GL is then the same software
/// rasteriser that the client's offscreen context gets, and for the client's own window in the count of meetings.
/// </summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process server;

    VirtualDisplay(Process server, string name) => (this.server, Name) = (server, name);

    /// <summary>The value of DISPLAY that reaches it, such as ":3".</summary>
    public string Name { get; }

    /// <param name="width">The screen's width in pixels, and so the most that a window on it can have.</param>
    public static VirtualDisplay Start(int width = 1280, int height = 720)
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
            throw new InvalidOperationException("A window here needs an X server, and Xvfb is not installed (Debian's package xvfb).");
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

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
