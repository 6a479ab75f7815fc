namespace Greenvine.LocalWorld.Tests;

/// <summary>What a probe measured: to the test's output and to the probes' file in the temporary folder.</summary>
static class Probes
{
    static readonly object Writing = new();

    public static void Note(string line)
    {
        TestContext.Current.TestOutputHelper?.WriteLine(line);
        lock (Writing)
            File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), $"{DateTime.UtcNow:HH:mm:ss} {line}\n");
    }
}
