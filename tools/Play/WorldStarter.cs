using System.Diagnostics;
using Greenvine.Desktop;
using Greenvine.LocalWorld;

namespace Greenvine.Play;

/// <summary>Joins the local world of a data folder, starting it as a process of its own if it is not running.</summary>
static class WorldStarter
{
    static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(60);
    static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(50);

    /// <param name="port">The port that the world is to take if it must be started; 0 for any that is free.</param>
    public static WorldLink Join(ClientOptions options, Save save, int port = 0)
    {
        var folder = Directory.CreateDirectory(Path.Combine(options.DataFolder, "world")).FullName;
        var token = OwnToken(options);
        if (WorldLink.TryJoin(folder, options.Profile, save, token) is { } running) return running;

        // Of two worlds started at once, one gives way by itself, and the other is joined. The world writes its own output, which says
        // why when it cannot start.
        using var world = Process.Start("dotnet",
        [
            Path.Combine(AppContext.BaseDirectory, "Greenvine.LocalWorld.dll"),
            "--data", folder, "--content", options.ContentFolder, "--urls", $"http://127.0.0.1:{port}", "--stop-when-idle",
        ]);

        for (var waited = Stopwatch.StartNew(); waited.Elapsed < LongestStart; Thread.Sleep(RetryPause))
        {
            if (WorldLink.TryJoin(folder, options.Profile, save, token) is { } started) return started;
            if (world.HasExited && !WorldLink.IsHeld(folder))
                throw new InvalidOperationException($"The local world of {folder} stopped as it started (exit code {world.ExitCode}); its own words are above.");
        }

        throw new InvalidOperationException($"The local world of {folder} did not answer within {LongestStart.TotalSeconds} s.");
    }

    /// <summary>The login token of the profile's own account, which the window signs in with; made now when the profile has none.</summary>
    static string OwnToken(ClientOptions options)
    {
        var folder = Directory.CreateDirectory(options.ProfileFolder).FullName;
        return new AccountBook(Path.Combine(folder, AccountBook.FileName), options.Profile).All.First().Token;
    }
}
