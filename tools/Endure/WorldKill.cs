using System.Diagnostics;
using System.Text.Json;

namespace Greenvine.Endure;

/// <summary>
/// A journey played in a process of its own, with its world inside, until a chosen frame, where that process is killed by its pid: the
/// world dies in the middle of whatever it was doing, as in a crash, and its clients with their connection to it.
/// </summary>
static class WorldKill
{
    /// <summary>Set in the environment of the process that plays a case up to the frame at which it is to be killed.</summary>
    const string FrameVariable = "GREENVINE_ENDURE_KILL_AT";
    const string Mark = "KILLED-HERE ";

    /// <summary>What the process that is about to be killed leaves for the one that kills it.</summary>
    public sealed record Point(string DataFolder, Save Save, Dictionary<int, string?> Holdings);

    /// <summary>The frame at which this process is to be killed, if it was started to be.</summary>
    public static long? FrameInThisProcess => long.TryParse(Environment.GetEnvironmentVariable(FrameVariable), out var frame) ? frame : null;

    /// <summary>In the process that is to be killed: says what the world holds and where, and waits for the end.</summary>
    public static void AwaitKill(Playtest playtest)
    {
        var holdings = playtest.Players.ToDictionary(player => player.Key, player => Holdings.OrNothing(player.Value));
        Console.Out.WriteLine(Mark + JsonSerializer.Serialize(new Point(playtest.DataFolder, playtest.Save, holdings)));
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>Plays the case in a process of its own until the frame, and kills that process there.</summary>
    /// <returns>What the world held at the frame, and where; null if the journey ended before it.</returns>
    public static Point? PlayAndKill(string trial, int seed, long frame, out int killedPid)
    {
        var program = System.Reflection.Assembly.GetEntryAssembly()!.Location;
        var start = new ProcessStartInfo("dotnet", [program, trial, "--case", $"{seed}"]) { RedirectStandardOutput = true };
        start.Environment[FrameVariable] = $"{frame}";
        using var played = Process.Start(start)!;
        killedPid = played.Id;
        var said = new List<string>();
        while (played.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(Mark, StringComparison.Ordinal))
            {
                said.Add(line);
                continue;
            }

            played.Kill();
            played.WaitForExit();
            return JsonSerializer.Deserialize<Point>(line[Mark.Length..]);
        }

        played.WaitForExit();
        return played.ExitCode == 0
            ? null
            : throw new Broken($"The case failed in the process that was to be killed (exit code {played.ExitCode}):\n" + string.Join('\n', said.TakeLast(30)));
    }
}
