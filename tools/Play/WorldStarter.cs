using System.Diagnostics;
using Greenvine.Desktop;
using Greenvine.LocalWorld;

namespace Greenvine.Play;

/// <summary>Joins the local world of a data folder, starting it as a process of its own if it is not running.</summary>
static class WorldStarter
{
    static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(60);
    static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(50);

    // A running world writes a damaged address again within a second; one that holds its lock this long without answering is told of,
    // and the window's keeper goes on trying.
    static readonly TimeSpan HeldPatience = TimeSpan.FromSeconds(10);

    /// <param name="port">The port that the world is to take if it must be started; 0 for any that is free.</param>
    /// <exception cref="WorldStartFailure">The world could not be started or joined; it says why and where.</exception>
    public static WorldLink Join(ClientOptions options, Save save, int port = 0)
    {
        var folder = Path.GetFullPath(Path.Combine(options.DataFolder, "world"));
        try
        {
            Directory.CreateDirectory(folder);
            var token = OwnToken(options);
            // A held lock means that a world runs or is starting here, even when its address cannot be read: it is waited for, not
            // started a second time.
            return WorldLink.TryJoin(folder, options.Profile, save, token)
                ?? WorldLink.JoinHeld(folder, options.Profile, save, token, HeldPatience)
                ?? Start(options, save, port, folder, token);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidOperationException
            or System.ComponentModel.Win32Exception)
        {
            throw WorldStartFailure.Of(failure, folder);
        }
    }

    // Of two worlds started at once, one gives way by itself, and the other is joined. The world writes its own output, and leaves why it
    // could not start where the launcher reads it.
    static WorldLink Start(ClientOptions options, Save save, int port, string folder, string token)
    {
        var report = Path.Combine(Path.GetTempPath(), $"greenvine-world-start-{Environment.ProcessId}-{Guid.NewGuid():N}.json");
        try
        {
            using var world = Process.Start("dotnet",
            [
                Path.Combine(AppContext.BaseDirectory, "Greenvine.LocalWorld.dll"),
                "--data", folder, "--content", options.ContentFolder, "--urls", $"http://127.0.0.1:{port}", "--stop-when-idle",
                "--report", report,
            ]);

            for (var waited = Stopwatch.StartNew(); waited.Elapsed < LongestStart; Thread.Sleep(RetryPause))
            {
                if (WorldLink.TryJoin(folder, options.Profile, save, token) is { } started) return started;
                if (world.HasExited)
                    return WorldLink.JoinHeld(folder, options.Profile, save, token, HeldPatience)
                        ?? throw WorldStartFailure.Read(report) ?? Unexplained(folder, world.ExitCode);
            }

            throw new WorldStartFailure(StartTrouble.NoAnswer, folder, $"The local world of {folder} did not answer within {LongestStart.TotalSeconds} s.");
        }
        finally
        {
            File.Delete(report);
        }
    }

    static WorldStartFailure Unexplained(string folder, int exitCode) => WorldStartFailure.Unexplained(folder,
        $"The local world of {folder} stopped as it started (exit code {exitCode}); its own words are above.");

    /// <summary>The login token of the profile's own account, which the window signs in with; made now when the profile has none.</summary>
    static string OwnToken(ClientOptions options)
    {
        var file = Path.Combine(options.ProfileFolder, AccountBook.FileName);
        try
        {
            Directory.CreateDirectory(options.ProfileFolder);
            return new AccountBook(Path.GetFullPath(file), options.Profile).All.First().Token;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw WorldStartFailure.Of(failure, Path.GetFullPath(file));
        }
    }
}
