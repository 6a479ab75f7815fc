namespace Greenvine.LocalWorld.Tests;

/// <summary>Where the probes of this file set print what they measured: the test's output and the shared probe log.</summary>
static class ProbeLog
{
    public static void Line(string text)
    {
        TestContext.Current.TestOutputHelper?.WriteLine(text);
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), text + Environment.NewLine);
    }
}
