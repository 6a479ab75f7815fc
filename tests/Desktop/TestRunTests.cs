using Greenvine.Launcher;

namespace Greenvine.Desktop.Tests;

/// <summary><c>./test</c>'s reading of a run: a filter that only some test assemblies match passes, one that none match fails.</summary>
public sealed class TestRunTests : IDisposable
{
    readonly string reports = Path.Combine(Path.GetTempPath(), $"test-reports-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(reports)) Directory.Delete(reports, recursive: true);
    }

    void Report(string name, int tests)
    {
        Directory.CreateDirectory(reports);
        File.WriteAllText(Path.Combine(reports, $"{name}.ctrf"),
            System.Text.Json.JsonSerializer.Serialize(new { reportFormat = "CTRF", results = new { summary = new { tests, passed = tests, failed = 0 } } }));
    }

    [Fact]
    public void A_run_without_a_filter_is_passed_on_as_it_was_given()
    {
        Assert.Equal(["test", "--solution", "Greenvine.slnx", "--no-build", "--list-tests"], TestRun.Arguments(["--list-tests"], reports));
        Assert.Equal(["test", "--solution", "Greenvine.slnx", "--no-build"], TestRun.Arguments([], reports));
    }

    [Theory]
    [InlineData("--filter-class")]
    [InlineData("--filter-method")]
    [InlineData("--filter-not-trait")]
    [InlineData("--treenode-filter")]
    public void A_filtered_run_lets_an_assembly_run_no_test_and_reports_what_each_ran(string filter)
    {
        var arguments = TestRun.Arguments([filter, "*X"], reports);

        Assert.Equal(["--ignore-exit-code", "8"], arguments.SkipWhile(argument => argument != "--ignore-exit-code").Take(2));
        Assert.Equal(reports, arguments.SkipWhile(argument => argument != "--results-directory").ElementAt(1));
        Assert.Contains("--report-xunit-ctrf", arguments);
    }

    [Theory]
    // A filter of one assembly's class: the others report no test.
    [InlineData(true, 0, new[] { 0, 3, 0 }, 0)]
    // A filter that matches nothing anywhere.
    [InlineData(true, 0, new[] { 0, 0 }, 8)]
    [InlineData(true, 0, new int[0], 8)]
    // A failing test fails the run whatever the reports hold.
    [InlineData(true, 2, new[] { 5 }, 2)]
    // A run without a filter keeps the platform's own code, zero tests included.
    [InlineData(false, 8, new int[0], 8)]
    [InlineData(false, 0, new int[0], 0)]
    public void The_run_fails_when_no_assembly_ran_a_test(bool filtered, int exitCode, int[] counts, int expected)
    {
        for (var index = 0; index < counts.Length; index++) Report($"assembly{index}", counts[index]);
        string[] options = filtered ? ["--filter-class", "*ShopPriceTests"] : [];

        Assert.Equal(expected, TestRun.Outcome(options, exitCode, reports));
    }
}
