/*
 * Checks how a failure to start the local world becomes a kind of trouble, a place and a text for
 * the player. One test hands ready-made exceptions to WorldStartFailure.Of. The other causes a
 * real failure, by starting a second process on a data folder that a running world holds, and
 * reads back the report it leaves.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Greenvine.LocalWorld.Tests;

public sealed class StartFailureTests : WorldTest
{
    const string Folder = "/home/player/.local/share/Greenvine/world";

    /// <summary>
    /// Each row gives the cause, the expected kind and the expected place. A path quoted in the
    /// message or carried by DiskFull is the place, otherwise the data folder is. SQLite errors 14,
    /// 8 and 13 are recognised also when wrapped in an IOException, while error 1 and a taken port
    /// fall to Other.
    /// </summary>
    public static TheoryData<Exception, StartTrouble, string> Failures => new()
    {
        { new UnauthorizedAccessException($"Access to the path '{Folder}/address.json' is denied."), StartTrouble.Permission, Folder + "/address.json" },
        { new UnauthorizedAccessException("Access is denied."), StartTrouble.Permission, Folder },
        { new IOException("wrapped", new SqliteException("SQLite Error 14: 'unable to open database file'.", 14)), StartTrouble.Permission, Folder },
        { new SqliteException("SQLite Error 8: 'attempt to write a readonly database'.", 8), StartTrouble.Permission, Folder },
        { new IOException("wrapped", new SqliteException("SQLite Error 13: 'database or disk is full'.", 13)), StartTrouble.DiskFull, Folder },
        { new IOException("No space left on device", 28), StartTrouble.DiskFull, Folder },
        { new DiskFull(Folder + "/world.db", new IOException("full")), StartTrouble.DiskFull, Folder + "/world.db" },
        { new IOException("wrapped", new SqliteException("SQLite Error 1: 'no such table'.", 1)), StartTrouble.Other, Folder },
        { new IOException("Failed to bind to address http://127.0.0.1:7420: address already in use."), StartTrouble.Other, Folder },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failure_to_start_is_told_by_its_kind_naming_the_place_and_what_to_do(Exception cause, StartTrouble trouble, string place)
    {
        var failure = WorldStartFailure.Of(cause, Folder);

        Assert.Equal((trouble, place), (failure.Trouble, failure.Place));
        var told = failure.ForThePlayer();
        Assert.StartsWith("本機世界無法啟動", told);
        // The line breaks on both sides require the place to stand on a line of its own.
        Assert.Contains("\r\n" + place + "\r\n", told);
        Assert.Contains(trouble switch { StartTrouble.Permission => "權限", StartTrouble.DiskFull => "磁碟已滿", _ => "再試" }, told);
        Assert.StartsWith("本機世界已經停止", failure.ForThePlayer(stopped: true));
    }

    [Fact]
    public async Task A_world_process_that_cannot_start_leaves_why_for_the_launcher_that_started_it()
    {
        var cancellation = TestContext.Current.CancellationToken;
        var options = Host.Options with { DataFolder = Path.Combine(DataFolder, "standalone") };
        var report = Path.Combine(DataFolder, "report.json");
        var running = StandaloneWorld.Run(options, stopWhenIdle: true, cancellation);
        // The link keeps the first world in use, since it runs with stopWhenIdle and must still
        // hold the folder when the second process tries.
        using var link = WorldLink.TryJoin(options.DataFolder, "first", Save.New)!;

        using var second = Process.Start(new ProcessStartInfo("dotnet",
            [Path.Combine(AppContext.BaseDirectory, "Greenvine.LocalWorld.dll"), "--data", options.DataFolder, "--report", report])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        var said = await second.StandardError.ReadToEndAsync(cancellation);
        await second.WaitForExitAsync(cancellation);

        Assert.Equal(1, second.ExitCode);
        Assert.Contains("cannot start", said);
        var failure = WorldStartFailure.Read(report)!;
        Assert.Equal((StartTrouble.Held, Path.Combine(options.DataFolder, "world.lock")), (failure.Trouble, failure.Place));
        Assert.Contains(failure.Place, failure.ForThePlayer());
        // Letting go of the link leaves the first world idle, so its run should end by itself; the
        // limit turns a hang into a failure.
        link.Dispose();
        await running.WaitAsync(TimeSpan.FromSeconds(30), cancellation);
    }
}
