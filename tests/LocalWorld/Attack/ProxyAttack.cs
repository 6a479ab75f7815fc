namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: a reverse proxy on the world's machine that the world was not told of. Every remote player reaches the world from
/// a loopback address, which is this machine's; does a stranger through it get a profile that a tool seeded with no token?
/// </summary>
public sealed class ProxyAttack : WorldTest
{
    [Theory(Explicit = true)]
    [InlineData("203.0.113.7")]
    [InlineData(null)]
    public void A_stranger_through_an_untold_proxy_claims_an_unseeded_profile(string? named)
    {
        Host.SeedAccount("default", Save.Early);
        var seeded = Host.Stored("default").Id;
        using var proxy = new Forwarder(Host.Origin, named);
        var stranger = new WorldClient(proxy.Origin, "default") { Token = "the stranger's own" };
        stranger.SignIn();
        var line = $"through a proxy naming {named ?? "nobody"}: the stranger signed in as user {stranger.UserId}, the seeded profile's is {seeded}";
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }
}
