using System.Text.Json;

namespace Greenvine.Launcher;

/// <summary>
/// A run of the tests. Every test assembly of the solution is started, so a filter that picks tests of one assembly leaves the
/// others with none, which the test platform reports as a failure of its own (exit code 8). A filtered run lets an assembly run
/// none and fails only when no assembly ran any: it asks each for a report and counts the tests in them afterwards.
/// </summary>
static class TestRun
{
    public const int NoTestsRan = 8;

    public static bool IsFiltered(IEnumerable<string> arguments) =>
        arguments.Any(argument => argument.StartsWith("--filter", StringComparison.Ordinal) || argument.StartsWith("--treenode-filter", StringComparison.Ordinal));

    /// <summary>The arguments of the test command for the options that were given. A run without a filter is passed on unchanged.</summary>
    public static string[] Arguments(string[] options, string reports) =>
        IsFiltered(options)
            ? ["test", "--solution", "Greenvine.slnx", "--no-build", .. options,
               "--ignore-exit-code", $"{NoTestsRan}", "--report-xunit-ctrf", "--results-directory", reports]
            : ["test", "--solution", "Greenvine.slnx", "--no-build", .. options];

    /// <summary>The exit code of the run: a filtered run that succeeded fails after all when its reports hold no test.</summary>
    public static int Outcome(string[] options, int exitCode, string reports)
    {
        if (exitCode != 0 || !IsFiltered(options)) return exitCode;
        if (Counted(reports) > 0) return 0;
        Console.Error.WriteLine($"No test matches {string.Join(' ', options)}.");
        return NoTestsRan;
    }

    /// <summary>How many tests the reports in a folder say ran, passed, failed or were skipped.</summary>
    public static int Counted(string reports) =>
        !Directory.Exists(reports) ? 0 : Directory.EnumerateFiles(reports, "*.ctrf").Sum(report =>
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(report));
            return document.RootElement.GetProperty("results").GetProperty("summary").GetProperty("tests").GetInt32();
        });

    public static int Run(string[] options)
    {
        var reports = Repository.PathOf($"artifacts/test-reports/{Environment.ProcessId}");
        if (Directory.Exists(reports)) Directory.Delete(reports, recursive: true);
        try
        {
            return Outcome(options, Shell.Run("dotnet", Arguments(options, reports), Repository.Root), reports);
        }
        finally
        {
            if (Directory.Exists(reports)) Directory.Delete(reports, recursive: true);
        }
    }
}
