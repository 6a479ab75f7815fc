namespace Greenvine.Desktop.Tests;

public sealed class NativeHeapTests
{
    /// <summary>
    /// The allocator's arenas are chosen by the first threads that allocate, so a program that draws the game in a window or off
    /// screen tunes the C heap before it does anything else, whichever way it is started.
    /// </summary>
    [Fact]
    public void Every_program_that_runs_the_client_tunes_the_C_heap_first()
    {
        var programs = ClientPrograms.All();
        Assert.Contains(programs, project => project.EndsWith(Path.Combine("tools", "Play", "Play.csproj")));
        foreach (var project in programs)
        {
            var first = File.ReadLines(Path.Combine(Path.GetDirectoryName(project)!, "Program.cs"))
                .Select(line => line.Trim())
                .First(line => line.Length > 0 && !line.StartsWith("using ") && !line.StartsWith("//"));
            Assert.True(first == "NativeHeap.Tune();", $"{Path.GetFileName(project)} begins with {first}");
        }
    }
}
