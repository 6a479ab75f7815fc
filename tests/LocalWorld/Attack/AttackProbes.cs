namespace Greenvine.LocalWorld.Tests;

/// <summary>Where the attack probes print what they measured: the test's output and greenvine-probes.txt.</summary>
static class AttackProbes
{
    public static void Print(string line)
    {
        TestContext.Current.TestOutputHelper?.WriteLine(line);
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), $"[attack] {line}\n");
    }
}
