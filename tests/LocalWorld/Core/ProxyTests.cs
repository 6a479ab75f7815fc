using System.Net.Sockets;
using System.Text;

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
        // A proxy that writes the caller's port after its address names that address.
        Assert.Equal(0, Made("203.0.113.7:51234", "flood with its port", 1));
        Assert.Equal(1, Made("[2001:db8::7]:51234", "another with its port", 1));
        Assert.Equal(WorldLimits.AccountsPerAddressPerMinute - 2, Made(null, "unnamed", WorldLimits.AccountsPerAddressPerMinute + 2));
    }
}

/// <summary>A world behind a proxy on its own machine, which holds three connections of one address at once.</summary>
public sealed class ProxiedConnectionTests() : WorldTest(options => options with
{
    Proxies = ["127.0.0.1", "::1"], Connections = new ConnectionLimits(PerAddress: 3, Total: 100, Idle: TimeSpan.FromMinutes(1)),
})
{
    /// <summary>
    /// The proxy's own address carries every remote player: one player that holds its address's bound of requests under way through the
    /// proxy is refused one more, and another player through the same proxy is served all the same.
    /// </summary>
    [Fact]
    public async Task One_player_through_the_proxy_holds_only_its_own_address_s_bound_of_connections()
    {
        var stop = TestContext.Current.CancellationToken;
        using var hogsProxy = new Forwarder(Host.Origin, "203.0.113.7");
        var held = new List<TcpClient>();
        for (var i = 0; i < 3; i++) held.Add(await Unfinished(hogsProxy.Origin));

        // The three count once the world has read their heads, which a loaded machine may take a while to do: one more is tried
        // until it is refused, waiting longer each time. One let in came before the world had counted the three, and the three are
        // opened anew, so that none has waited past the world's patience for its body by the next try.
        var refused = "";
        for (var tries = 1; tries <= 12 && !refused.StartsWith("HTTP/1.1 503", StringComparison.Ordinal); tries++)
        {
            await Task.Delay(250 * tries, stop);
            using var more = await Unfinished(hogsProxy.Origin);
            refused = await ReadAll(more);
            if (refused.StartsWith("HTTP/1.1 503", StringComparison.Ordinal))
                break;
            foreach (var client in held) client.Dispose();
            held.Clear();
            for (var i = 0; i < 3; i++) held.Add(await Unfinished(hogsProxy.Origin));
        }

        using var othersProxy = new Forwarder(Host.Origin, "198.51.100.9");
        var other = new WorldClient(othersProxy.Origin, "other");

        Assert.StartsWith("HTTP/1.1 503", refused, StringComparison.Ordinal);
        Assert.Contains(ConnectionGate.TooManyFromAddress, refused, StringComparison.Ordinal);
        Assert.Equal(0, other.Authenticate().ERR);
        foreach (var client in held) client.Dispose();

        // A request whose body has yet to come: it is under way, and holds its connection, until the body comes or the world gives up.
        async Task<TcpClient> Unfinished(Uri origin)
        {
            var client = new TcpClient();
            await client.ConnectAsync(origin.Host, origin.Port, stop);
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"POST {GameServer.BasePath}held HTTP/1.1\r\nHost: {origin.Authority}\r\n"
                + "Content-Type: application/x-www-form-urlencoded\r\nContent-Length: 100\r\n\r\n"), stop);
            return client;
        }

        async Task<string> ReadAll(TcpClient client)
        {
            var stream = client.GetStream();
            await client.GetStream().WriteAsync(new byte[100], stop);
            var answer = new StringBuilder();
            var buffer = new byte[4096];
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(stop);
            patience.CancelAfter(TimeSpan.FromSeconds(5));
            try
            {
                while (await stream.ReadAsync(buffer, patience.Token) is var read and > 0) answer.Append(Encoding.UTF8.GetString(buffer, 0, read));
            }
            catch (OperationCanceledException)
            {
            }
            return answer.ToString();
        }
    }
}
