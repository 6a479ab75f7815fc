using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Greenvine.Desktop.Tests;

/// <summary>
/// One drag into a field enemy, as a player's mouse makes it, in the real client's window on an X server of the test's own: the count of
/// meetings, run small. The full count is run by hand (tools/endure meetings --help).
/// </summary>
public sealed class MeetingWindowTests
{
    static readonly TimeSpan Longest = TimeSpan.FromMinutes(12);

    [Fact]
    public async Task A_single_drag_into_a_standing_jelly_from_the_north_and_from_the_south_starts_its_battle_in_a_real_window()
    {
        var output = await Count("--kind", "3101", "--side", "0", "180", "--tries", "1", "--manner", "standing");
        Assert.Contains("青草果凍   0° standing: 1/1", output);
        Assert.Contains("青草果凍 180° standing: 1/1", output);
    }

    // A rabbit notices whoever comes into view as it strolls: sent off towards the hero's side, it sees her and runs before she can
    // drag, and the drag cannot be counted. These two sides are those where most drags went uncounted while any stroll that its own
    // draw gave was taken.
    [Fact]
    public async Task A_strolling_rabbit_is_met_by_one_drag_from_either_side_without_having_seen_the_hero_first()
    {
        var output = await Count("--kind", "901", "--side", "90", "315", "--tries", "2", "--manner", "walking");
        Assert.DoesNotContain(": not counted", output);
        Assert.Matches(@"絨球兔  90° walking : 2/2 \([^)]*\)\n", output);
        Assert.Matches(@"絨球兔 315° walking : 2/2 \([^)]*\)\n", output);
    }

    // Runs the count on an X server of its own, and gives what it printed.
    static async Task<string> Count(params string[] arguments)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && IsInstalled("Xvfb"), "The real window needs Xvfb (Debian's package xvfb).");
        var count = Path.Combine(Root(), "artifacts", "bin", "Endure", "debug", "Greenvine.Endure.dll");
        Assert.True(File.Exists(count), $"The count is not built at {count}.");

        var start = new ProcessStartInfo("dotnet", [count, "meetings", .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        using var run = Process.Start(start)!;
        var said = run.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var complained = run.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        patience.CancelAfter(Longest);
        try
        {
            await run.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            run.Kill(entireProcessTree: true);
            throw;
        }

        var output = (await said).ReplaceLineEndings("\n");
        Assert.True(run.ExitCode == 0, $"The count ended with {run.ExitCode}:\n{output}\n{await complained}");
        return output;
    }

    static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));

    static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));
}
