/*
 * Turns the options of the meetings command into a list of cases, plays them one after another in
 * a single windowed game, and prints how many drags met their enemy. The command builds the cases
 * and hands them to Run, which sets up the display, the mouse and a temporary data folder, then
 * lets a WindowPlayer enter the game once and make each drag. A drag gives a meeting, a miss, or
 * null when it says nothing about the enemy, and this three-way split carries through to the
 * report and the exit code. Outcomes gather in one list in the order played, so the report can
 * cover whatever was finished before a failure.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Greenvine.Endure;

/// <summary>
/// Counts, in a real window, how often one drag into a field enemy starts its battle: every kind asked for, from each side, standing and
/// walking, a number of tries each, with the mouse moved through the X server as a player's hand moves it.
/// </summary>
static class MeetingCount
{
    public static Command Command()
    {
        var kinds = new Option<string[]>("--kind") { Description = "A kind to count, by name or number; by default every field enemy.", AllowMultipleArgumentsPerToken = true };
        var sides = new Option<int[]>("--side") { Description = "A side to set out from, in degrees round the enemy; by default 0, 90, 180 and 270.", AllowMultipleArgumentsPerToken = true };
        var tries = new Option<int>("--tries") { Description = "Drags on each side.", DefaultValueFactory = _ => 10 };
        var manner = new Option<string>("--manner") { Description = "Whether the enemy stands, walks, or either in turn.", DefaultValueFactory = _ => "both" }
            .AcceptOnlyFromAmong("standing", "walking", "both");
        var size = new Option<string>("--size") { Description = "The window's size in pixels.", DefaultValueFactory = _ => "1280x720" };
        var display = new Option<string?>("--display") { Description = "The X server to play on; by default one of its own, of the window's size." };
        var command = new Command("meetings", "Drags once into field enemies in a real window, as a player does, and counts the battles that begin.")
        {
            kinds, sides, tries, manner, size, display,
        };
        command.SetAction(parsed =>
        {
            // A missing or empty option falls back to the full set, while a kind that matches no
            // name or number throws in Named before any window opens.
            var chosen = parsed.GetValue(kinds) is { Length: > 0 } named ? named.Select(EnemyKind.Named).ToArray() : EnemyKind.All;
            var around = parsed.GetValue(sides) is { Length: > 0 } given ? given : [0, 90, 180, 270];
            var (width, height) = Size(parsed.GetRequiredValue(size));
            var asked = parsed.GetRequiredValue(manner);
            // Cases run kind by kind, standing before walking, then by side and try, so drags at
            // one stage follow each other and Travel can return early. Kinds that hold their place
            // get no walking cases: with the defaults, 11 kinds standing and 9 walking, from 4
            // sides with 10 tries, make 800 drags.
            var cases = (from kind in chosen
                         from walking in new[] { false, true }
                         where (!walking || kind.Walks) && (asked == "both" || walking == (asked == "walking"))
                         from side in around
                         from attempt in Enumerable.Range(1, parsed.GetValue(tries))
                         select new MeetingCase(kind, side, walking, attempt)).ToList();
            return Run(cases, width, height, parsed.GetValue(display));
        });
        return command;
    }

    static (int Width, int Height) Size(string text) => text.Split('x') is [var w, var h]
        && int.TryParse(w, CultureInfo.InvariantCulture, out var width) && int.TryParse(h, CultureInfo.InvariantCulture, out var height)
        ? (width, height) : throw new ArgumentException($"\"{text}\" is not a size such as 1280x720.");

    /// <returns>0 when every drag met its enemy.</returns>
    public static int Run(IReadOnlyList<MeetingCase> cases, int width, int height, string? display)
    {
        // Null when a display was named, so server is read only where display is null. The
        // pointer, declared after it, is disposed before it.
        using var server = display == null ? Greenvine.Bench.VirtualDisplay.Start(width, height) : null;
        using var pointer = new XPointer(display ?? server!.Name);
        XServer.Use(display ?? server!.Name);
        var data = Directory.CreateTempSubdirectory("greenvine-meetings-").FullName;
        var outcomes = new List<(MeetingCase Case, MeetingOutcome? Outcome)>();
        try
        {
            var failure = WindowedGame.Play(data, game =>
            {
                var player = new WindowPlayer(game, pointer, display ?? server!.Name);
                player.Enter();
                player.Fit(width, height);
                Console.WriteLine($"Counting {cases.Count} drags in a window of {width} × {height}; load {Load()}.");
                foreach (var trial in cases)
                {
                    var clock = Stopwatch.StartNew();
                    var outcome = player.Drag(trial);
                    outcomes.Add((trial, outcome));
                    // NotCounted keeps only the latest reason, so it must be read before the next
                    // drag.
                    Console.WriteLine($"{trial}: {outcome?.ToString() ?? $"not counted: {player.NotCounted}"} ({clock.Elapsed.TotalSeconds:0} s, load {Load()})");
                    // Leave waits for a battle and times out without one, so it is called only
                    // when the outcome reports one. When another enemy met the hero, Drag has
                    // already left that battle and returned null.
                    if (outcome is { Battled: true })
                        player.Leave();
                    // Printed after Leave so that its battle and leave phases are included, then
                    // cleared because Phases adds up across drags.
                    Console.WriteLine("  phases: " + string.Join(", ", player.Phases.Select(entry => $"{entry.Key} {entry.Value:0.0}")));
                    player.Phases.Clear();
                }
            });
            Report(outcomes);
            if (failure != null)
            {
                Console.WriteLine($"The count stopped: {failure}");
                return 2;
            }
            // A null outcome passes this test: nine meetings and one drag not counted give 0,
            // while a single miss gives 1.
            return outcomes.All(done => done.Outcome is not { Met: false }) ? 0 : 1;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    // A line for each kind, side and manner: how many drags met, of those counted, and at what distances.
    static void Report(List<(MeetingCase Case, MeetingOutcome? Outcome)> outcomes)
    {
        Console.WriteLine("\nkind, side, manner: met of counted (distances at the meeting) [not counted]");
        foreach (var group in outcomes.GroupBy(done => (done.Case.Kind.Name, done.Case.Side, done.Case.Walking)))
        {
            // OfType drops the nulls, so ten tries with one not counted and eight met print as 8/9
            // and [1].
            var counted = group.Select(done => done.Outcome).OfType<MeetingOutcome>().ToList();
            var met = counted.Where(outcome => outcome.Met).ToList();
            // Min and Max throw on an empty list, hence the check. The group shares one kind, so
            // the first meeting's reach stands for all.
            var gaps = met.Count > 0 ? $" ({met.Min(outcome => outcome.Gap):0.00}–{met.Max(outcome => outcome.Gap):0.00} of {met[0].Reach:0.00})" : "";
            var skipped = group.Count() - counted.Count;
            Console.WriteLine($"{group.Key.Name} {group.Key.Side,3}° {(group.Key.Walking ? "walking " : "standing")}: {met.Count}/{counted.Count}{gaps}"
                + (skipped > 0 ? $" [{skipped}]" : ""));
        }
    }

    /// <summary>
    /// The first field is the load average over the last minute.
    /// </summary>
    static string Load() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
}
