/*
 * Runs either one of several child roles or the bench itself, as the command line decides. An
 * exact match in the switch serves a client or the widgets, opens a bare window, plays to a first
 * frame or prints the help, and its result becomes the exit code. Other arguments go to
 * Measurement.Run, which lets the options pick groups of measurements, runs them one after another
 * and gathers their rows in one shared Results.
 */
using System.Runtime.CompilerServices;
using Greenvine.Bench;
using Greenvine.Desktop;

// Both calls come before the switch, so that the child roles get them as well as the bench.
NativeHeap.Tune();
App.FixCulture();
switch (args)
{
    case [ClientAgent.Switch]:
        return ClientAgent.Serve();
    case [WidgetSprites.Switch]:
        return WidgetSprites.Serve();
    case [StartBench.BareSwitch]:
        return StartBench.BareWindow();
    // The pattern takes exactly three arguments, in the order in which StartBench.Measure passes
    // them.
    case [StartBench.ClientSwitch, var server, var data]:
        return StartBench.FirstFrame(server, data);
    case ["--help" or "-h"]:
        Console.WriteLine(Options.Help);
        return 0;
}

return Measurement.Run(args);

/// <summary>
/// The bench's own side, apart from the switches above: a process started to serve a client runs none of it, and so loads neither
/// the local world nor anything else that the client itself would not hold.
/// </summary>
static class Measurement
{
    /// <summary>
    /// Inlined into the top-level code, this body could make the runtime load the types it names
    /// before a child role is chosen; kept apart, it is compiled only when called.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static int Run(string[] args)
    {
        var options = Options.Parse(args);
        ClientProcess.Program = typeof(BenchClient).Assembly.Location;
        Console.WriteLine(Machine.Describe());
        Console.WriteLine();

        var table = new Results();
        // The block disposes the synthetic bench, its renderer and what is left in the engine
        // loop, before a Playtest starts.
        using (var synthetic = new SyntheticBench(table, options))
        {
            if (options.Runs("sprites"))
            {
                table.Measure("Moving sprites against the peers and a bare GL loop", "≤ 1.00 ×", synthetic.SpritesAgainstPeers);
                table.Measure("Moving sprites on the rasteriser's default threads", "≤ 1.00 ×", synthetic.SpritesOnDefaultThreads);
            }
            if (options.Runs("objects")) table.Measure("Ten times the scene objects", "≤ 12 ×", synthetic.TenTimesTheObjects);
        }

        if (options.Runs("start"))
        {
            // Lends its address and data folder to each timed client start, and is disposed at the
            // end of the block, before the game's rows.
            using var playtest = new Playtest(Save.Late);
            table.Measure("Process start to the first drawn frame", "≤ 6 ×", () => table.Add(StartBench.Measure(options, playtest.Origin, playtest.DataFolder)));
        }

        var game = new GameBench(table, options);
        if (options.Runs("field")) table.Measure("Field with four players", "see the budgets", game.SharedField);
        if (options.Runs("alone")) table.Measure("Hub and bag", "see the budgets", game.Alone);
        if (options.Runs("battle")) table.Measure("Walking and a boss battle alone", "see the budgets", game.Battle);
        // Runs picks the group and Shows the scene within it, so that one scene can be measured
        // under one way of drawing.
        foreach (var (group, drawing) in new[] { ("half", Drawing.HalfTheThreads), ("beside", Drawing.BesideASecondClient) })
        {
            if (!options.Runs(group)) continue;
            if (options.Shows("hub")) table.Measure($"Hub drawn, {drawing.Says("the hub")}", "99th percentile ≤ 33.33 ms", () => game.Hub(drawing));
            if (options.Shows("field")) table.Measure($"Field drawn, {drawing.Says("the field")}", "99th percentile ≤ 33.33 ms", () => game.SharedField(drawing));
            if (options.Shows("battle")) table.Measure($"Boss battle drawn, {drawing.Says("the hub")}", "99th percentile ≤ 33.33 ms", () => game.Battle(drawing));
        }

        // Only when asked for: it measures no budget, and says whether the bench's eight threads draw the game slower than the default.
        if (options.Only.Contains("threads"))
        {
            var pairing = new Pairing(table, options);
            var sides = Pairing.Threads;
            if (options.Shows("hub")) table.Measure("Hub drawn on two thread counts in turn", "a comparison", () => pairing.Hub(sides));
            if (options.Shows("field")) table.Measure("Field drawn on two thread counts in turn", "a comparison", () => pairing.Field(sides));
            if (options.Shows("battle")) table.Measure("Boss battle drawn on two thread counts in turn", "a comparison", () => pairing.Battle(sides));
        }

        if (options.Runs("rounds")) table.Measure("Rounds of hub, field and battle", "within 5 %", game.Rounds);

        table.PrintFindings();
        // A run narrowed by options.Only returns 1 even when its rows all hold, and says that it
        // was partial rather than that a budget was missed.
        var holds = table.AllHold && options.Only.Length == 0;
        Console.WriteLine();
        Console.WriteLine(holds ? "Every row holds." : options.Only.Length > 0 ? "Only some rows were measured." : "Some rows miss their budget.");
        return holds ? 0 : 1;
    }
}
