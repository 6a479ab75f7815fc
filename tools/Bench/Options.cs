using System.Globalization;

namespace Greenvine.Bench;

/// <summary>How much of each kind of work is measured. The defaults are what the printed table is made with.</summary>
sealed record Options
{
    /// <summary>Frames measured without drawing, and in each synthetic scene.</summary>
    public int Frames { get; init; } = 300;

    /// <summary>Frames measured while drawing the game.</summary>
    public int DrawnFrames { get; init; } = 150;

    /// <summary>Whether the field's clients come to it as they start, or the first after drawing the hub and its bag, as a player does.</summary>
    public string From { get; init; } = "field";

    /// <summary>Frames drawn in the field after its memory is read, before it is read again; none for no second reading.</summary>
    public int Later { get; init; }

    public int Drags { get; init; } = 12;
    public int Rounds { get; init; } = 50;
    public int Starts { get; init; } = 5;

    /// <summary>The groups of rows to measure, by name; empty for all, as the budgets need.</summary>
    public string[] Only { get; init; } = [];

    public bool Runs(string group) => Only.Length == 0 || Only.Contains(group);

    /// <summary>Which of the drawn scenes the groups half, beside and threads measure, by name; empty for all.</summary>
    public string[] Scenes { get; init; } = [];

    public bool Shows(string scene) => Scenes.Length == 0 || Scenes.Contains(scene);

    /// <summary>A file that every drawn frame is written to, a line each, or none.</summary>
    public string? Timeline { get; init; }

    public static Options Parse(string[] arguments)
    {
        var options = new Options();
        for (var index = 0; index + 1 < arguments.Length; index += 2)
        {
            if (arguments[index] == "--only")
            {
                options = options with { Only = arguments[index + 1].Split(',') };
                continue;
            }

            if (arguments[index] == "--scenes")
            {
                options = options with { Scenes = arguments[index + 1].Split(',') };
                continue;
            }

            if (arguments[index] == "--from")
            {
                options = options with { From = arguments[index + 1] is "hub" or "field" ? arguments[index + 1] : throw new ArgumentException("--from takes hub or field.") };
                continue;
            }

            if (arguments[index] == "--timeline")
            {
                options = options with { Timeline = arguments[index + 1] };
                continue;
            }

            var value = int.Parse(arguments[index + 1], CultureInfo.InvariantCulture);
            options = arguments[index] switch
            {
                "--frames" => options with { Frames = value },
                "--drawn-frames" => options with { DrawnFrames = value },
                "--drags" => options with { Drags = value },
                "--later" => options with { Later = value },
                "--rounds" => options with { Rounds = value },
                "--starts" => options with { Starts = value },
                var unknown => throw new ArgumentException($"No such option: {unknown}."),
            };
        }

        return options;
    }

    public const string Help = """
        Measures the client's speed and memory against its budgets, and exits with 1 if one is missed. Build it in release.
          --frames N        frames measured without drawing, and in each synthetic scene (300)
          --drawn-frames N  frames measured while drawing the game (150)
          --from hub|field  where the field's first client comes from: its start (field), or the hub, which it draws with
                            its bag open before it travels, as a player does (hub); the field's memory row keeps its budget
          --later N         frames drawn in the field after its memory is read, which is then read again (0: not again)
          --drags N         drags of each inventory (12)
          --rounds N        rounds of hub, field and battle before the last count of what the client holds (50)
          --starts N        process starts of each kind (5)
          --only A,B        only these groups (a partial run always exits 1): sprites, objects, start, field, alone, battle,
                            half (hub, field and boss battle drawn on 4 of the rasteriser's threads),
                            beside (the same drawn on 8 threads while a second client draws at the same time), rounds;
                            and, only when named, threads (hub, field and boss battle drawn by two clients one frame of each
                            in turn, one on 8 of the rasteriser's threads and one on its default, one a core)
          --scenes A,B      only these scenes in half, beside and threads: hub, field, battle
          --timeline FILE   writes every frame that the game's rows measured to FILE, a line each: its length, the
                            engine's step, drawing, the processor time of the main thread and of the rasteriser's threads,
                            bytes allocated, collections of the managed heap, draw calls, and the methods that the step
                            compiled on the main thread, with the milliseconds that took
        """;
}
