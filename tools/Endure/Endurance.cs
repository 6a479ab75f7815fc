using System.Diagnostics;

namespace Greenvine.Endure;

/// <summary>Runs trials case after case until their time is up, and reports what each tried and what broke.</summary>
static class Endurance
{
    const int LongestReport = 40;

    public static int Run(Trial[] trials, int seed, TimeSpan each)
    {
        Console.WriteLine($"Endurance run of seed {seed}, {each.TotalMinutes:0.#} min a trial.");
        var broken = 0;
        foreach (var trial in trials)
        {
            var chance = new Random(Mix(seed, trial.Name));
            var (clock, cases, faults) = (Stopwatch.StartNew(), 0, new List<string>());
            Console.WriteLine($"\n== {trial.Name}");
            while (clock.Elapsed < each)
            {
                var caseSeed = chance.Next(1, int.MaxValue);
                cases++;
                if (Play(trial, caseSeed) is { } fault) faults.Add(fault);
            }

            Console.WriteLine($"-- {trial.Name}: {cases} cases in {clock.Elapsed.TotalMinutes:0.0} min, {faults.Count} broke.");
            foreach (var fault in faults) Console.WriteLine($"   {fault}");
            broken += faults.Count;
        }

        return broken > 0 ? 1 : 0;
    }

    /// <summary>
    /// The seed of a trial's own sequence of cases. It must be the same in every process, which the framework's hash of a string or of
    /// several values is not.
    /// </summary>
    public static int Mix(int seed, string trial)
    {
        var hash = 2166136261u;
        foreach (var unit in $"{seed}:{trial}") hash = (hash ^ unit) * 16777619u;
        return (int)(hash & int.MaxValue);
    }

    public static int Repeat(Trial trial, int seed) => Play(trial, seed) == null ? 0 : 1;

    public static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 2;
    }

    /// <returns>The command that repeats the case, if it broke.</returns>
    static string? Play(Trial trial, int seed)
    {
        var repeat = $"tools/endure {trial.Name} --case {seed}";
        var clock = Stopwatch.StartNew();
        trial.Tried = "";
        try
        {
            trial.Run(seed);
            Console.WriteLine($"ok     {repeat}  ({clock.Elapsed.TotalSeconds:0} s) {trial.Tried}");
            return null;
        }
        catch (Exception fault)
        {
            var lines = fault.ToString().Split('\n');
            var whole = Path.Combine(Folders.Failures, $"endure-{trial.Name}-{seed}.txt");
            Directory.CreateDirectory(Folders.Failures);
            File.WriteAllText(whole, $"{repeat}\n{trial.Tried}\n\n{fault}\n");
            Console.WriteLine($"BROKE  {repeat}  ({clock.Elapsed.TotalSeconds:0} s) {trial.Tried}");
            foreach (var line in lines.Take(LongestReport)) Console.WriteLine($"       {line.TrimEnd()}");
            if (lines.Length > LongestReport) Console.WriteLine($"       ... {lines.Length - LongestReport} lines more in {whole}");
            else Console.WriteLine($"       The report is also in {whole}");
            return $"{repeat}: {lines[0].TrimEnd()}";
        }
    }
}
