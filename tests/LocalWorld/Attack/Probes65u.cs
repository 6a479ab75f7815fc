namespace Greenvine.LocalWorld.Tests;

/// <summary>Where the probes of branch attack65u print what they measured: the test's output and greenvine-probes.txt.</summary>
static class Probes65u
{
    public static void Print(string line)
    {
        TestContext.Current.TestOutputHelper?.WriteLine(line);
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), $"[attack65u] {line}\n");
    }
}
