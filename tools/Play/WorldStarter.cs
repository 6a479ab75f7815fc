using System.Diagnostics;
using Greenvine.Desktop;
using Greenvine.LocalWorld;

namespace Greenvine.Play;

/// <summary>Joins the local world of a data folder, starting it as a process of its own if it is not running.</summary>
static class WorldStarter
{
    static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(60);
    static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(50);

    public static WorldLink Join(ClientOptions options, Save save)
    {
        var folder = Directory.CreateDirectory(Path.Combine(options.DataFolder, "world")).FullName;
        if (WorldLink.TryJoin(folder, options.Profile, save) is { } running) return running;

        // Of two worlds started at once, one gives way by itself.
        Process.Start("dotnet",
        [
            Path.Combine(AppContext.BaseDirectory, "Greenvine.LocalWorld.dll"),
            "--data", folder, "--content", options.ContentFolder, "--urls", "http://127.0.0.1:0", "--stop-when-idle",
        ]).Dispose();

        for (var waited = Stopwatch.StartNew(); waited.Elapsed < LongestStart; Thread.Sleep(RetryPause))
            if (WorldLink.TryJoin(folder, options.Profile, save) is { } started) return started;
        throw new InvalidOperationException("The local world did not start.");
    }
}
