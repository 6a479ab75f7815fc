using System.Net;
using System.Net.Sockets;

namespace Greenvine.LocalWorld.Tests;

/// <summary>A client of its own against the world: each test shows a way that it makes the world admit or keep too much.</summary>
public sealed class HostileClientProbes : WorldTest
{
    // One machine has every address of 127.0.0.0/8: a client that binds each of its sockets to another of them is another address each
    // time, and takes the whole world's minute of new accounts by itself.
    [Fact]
    public void One_machine_that_speaks_from_many_loopback_addresses_takes_every_new_account_of_the_minute()
    {
        var made = 0;
        for (var source = 2; source < 2 + WorldLimits.AccountsPerMinute / WorldLimits.AccountsPerAddressPerMinute; source++)
        {
            var address = IPAddress.Parse($"127.0.0.{source}");
            for (var n = 0; n < WorldLimits.AccountsPerAddressPerMinute; n++)
                made += From(address, $"flood{source}-{n}") ? 1 : 0;
        }

        Assert.True(made <= WorldLimits.AccountsPerAddressPerMinute, $"One machine made {made} accounts in a minute");
    }

    bool From(IPAddress source, string profile)
    {
        var handler = new SocketsHttpHandler
        {
            UseCookies = false,
            UseProxy = false,
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(source, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        };
        var client = new WorldClient(Host.Origin, profile, handler);
        return client.Authenticate().ERR == 0;
    }
}
