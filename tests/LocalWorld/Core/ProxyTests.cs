namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A world told that it sits behind a reverse proxy on its own machine: every remote player reaches it from a loopback address, and
/// none of them is this machine.
/// </summary>
public sealed class ProxyTests() : WorldTest(options => options with { Proxies = ["127.0.0.1", "::1"] })
{
    /// <summary>
    /// A stranger through the proxy names a profile that a tool seeded with no token, which goes to the first token shown from this
    /// machine: it gets an account of its own, whether the proxy names it or not, and the tool's token, shown from the machine once
    /// the proxy is gone, still finds the seeded one.
    /// </summary>
    [Theory]
    [InlineData("203.0.113.7")]
    [InlineData(null)]
    public void A_stranger_through_the_proxy_is_not_this_machine_and_takes_no_unseeded_profile(string? named)
    {
        Host.SeedAccount("default", Save.Early);
        var seeded = Host.Stored("default").Id;
        using var proxy = new Forwarder(Host.Origin, named);

        var stranger = new WorldClient(proxy.Origin, "default") { Token = "the stranger's own" };
        stranger.SignIn();

        Assert.NotEqual(seeded, stranger.UserId);
        Assert.Equal(seeded, Host.Read(world => world.FindUserByProfile("default"))?.Id);
        Assert.Equal(0, stranger.Send<ResponseDataCommon>(new APIComWealthInfo()).ERR);
    }

    /// <summary>
    /// Behind the proxy, accounts are counted by the address that the proxy names, as they are without one: a remote player that makes
    /// a minute's accounts leaves another its own, and one that the proxy names nothing for counts as one sender.
    /// </summary>
    [Fact]
    public void Accounts_made_through_the_proxy_count_by_the_caller_that_it_names()
    {
        int Made(string? named, string prefix, int tries)
        {
            using var proxy = new Forwarder(Host.Origin, named);
            return Enumerable.Range(0, tries).Count(n => new WorldClient(proxy.Origin, $"{prefix}{n}").Authenticate().ERR == 0);
        }

        Assert.Equal(WorldLimits.AccountsPerAddressPerMinute, Made("203.0.113.7", "flood", WorldLimits.AccountsPerAddressPerMinute + 2));
        Assert.Equal(2, Made("198.51.100.9", "other", 2));
        Assert.Equal(2, Made("127.0.0.1", "named its own", 2));
        Assert.Equal(WorldLimits.AccountsPerAddressPerMinute - 2, Made(null, "unnamed", WorldLimits.AccountsPerAddressPerMinute + 2));
    }
}
