namespace Greenvine.Bench;

/// <summary>Runs frames of several clients of one world, one after the other on the shared clock, as the driver does, but measured.</summary>
sealed class Stepping(Playtest playtest, params Player[] players)
{
    static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1) / 30;

    /// <summary>Whether the clients run each frame at the same time, as two windows open side by side do, rather than in turn.</summary>
    public bool Together { get; set; }

    /// <summary>Runs a frame in every client, after an action done before it in each (input, say).</summary>
    public void Frame(Action<Player, int>? before = null, int frame = 0)
    {
        playtest.Clock.Advance(FrameLength);
        var now = playtest.Clock.GetUtcNow();
        foreach (var player in players)
        {
            before?.Invoke(player, frame);
            if (!Together) player.InGame(() => BenchClient.Step(now));
        }

        if (Together) Task.WaitAll([.. players.Select(player => Task.Run(() => player.InGame(() => BenchClient.Step(now))))]);
    }

    public void Frames(int count, Action<Player, int>? before = null)
    {
        for (var frame = 0; frame < count; frame++) Frame(before, frame);
    }

    /// <summary>Says on standard error what is about to be measured, and in which process, so that a profiler can be pointed at it.</summary>
    public static void Announce(Player player, string what) =>
        Console.Error.WriteLine($"Measuring {what} in process {player.InGame(() => Environment.ProcessId)}.");

    public static void Draw(Player player, bool draws) => player.InGame(() => { BenchClient.Draws = draws; });
    public static FrameCost[] Take(Player player) => player.InGame(BenchClient.Take);
    public static void Forget(Player player) => player.InGame(BenchClient.Forget);
}
