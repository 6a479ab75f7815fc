using System.Diagnostics;
using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: a crowd of accounts in the lobby, none in a room, floods the relay with packets that carry no request (empty, or
/// bytes that decode to nothing) beside 800 standing rooms: paced within every share from an address of each account's own, or as fast
/// as each socket reads its receipts from one address. An honest player joins and leaves a room of its own meanwhile, from the start. Prints the honest round trip before and during, and how many packets the crowd got through.
/// </summary>
public sealed class EmptyPacketFloodAttack : WorldTest
{
    // The world's clock, which the probe moves along with the machine's during the flood, and skips ahead of it between the makers of
    // standing rooms, whose sign-ins would spend this machine's turns.
    static readonly FakeTimeProvider Clock = StandingClock();

    public EmptyPacketFloodAttack()
        : base(options => options with { Proxies = ["127.0.0.1", "::1"], Clock = Clock })
    {
    }

    // A socket of the client's that the world takes to come from the address, as a proxy that it is told of names its caller.
    static WebSocket SocketFrom(WorldClient client, string address)
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Cookie", client.Cookie);
        socket.Options.SetRequestHeader(Proxies.ForwardedFor, address);
        socket.ConnectAsync(new Uri($"ws://{client.Origin.Authority}{SocketPackets.Path}"), TestContext.Current.CancellationToken).GetAwaiter().GetResult();
        return socket;
    }

    static string Summary(List<double> times) =>
        $"median {times.Order().ElementAt(times.Count / 2):F1} ms, 90th {times.Order().ElementAt(times.Count * 9 / 10):F1} ms, max {times.Max():F1} ms";

    List<double> HonestRounds(WebSocket socket, int rounds)
    {
        var times = new List<double>();
        for (var i = 0; i < rounds; i++)
        {
            var watch = Stopwatch.StartNew();
            Relay(socket, [new JoinRoom("attack-honest-empty", "", new RoomOptions { MaxPlayers = 4 }), new LeaveRoom()]);
            times.Add(watch.Elapsed.TotalMilliseconds);
            Thread.Sleep(100);
        }

        return times;
    }

    const int Accounts = 24;

    [Fact(Explicit = true)]
    public async Task A_crowd_sends_packets_with_no_request()
    {
        var honest = Play(Save.Early, "honest65y");
        var honestSocket = RelaySocket(honest);
        Relay(honestSocket, [new Hello("1")]);

        // Rooms that stand, so that whatever the relay does for every room on a packet costs something.
        for (var i = 0; i < 100; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(30));
            var maker = Play(Save.Early, $"maker{i}");
            var socket = RelaySocket(maker);
            Relay(socket, [new Hello("1")]);
            for (var j = 0; j < 8; j++)
                Relay(socket, [new JoinRoom($"standing-{i}-{j}", "", new RoomOptions { MaxPlayers = 4, PlayerTtl = 600_000 })]);
        }

        AttackProbes.Print($"EmptyPacketFlood: honest join and leave alone: {Summary(HonestRounds(honestSocket, 20))}");

        foreach (var (shape, packet, paced, reads) in new[]
        {
            ("empty", Array.Empty<byte>(), true, true), ("an empty list", Packet.Encode<IRequest>([]), true, true),
            ("undecodable", new byte[] { 0xc1 }, true, true), ("empty", Array.Empty<byte>(), false, true),
            ("an empty list", Packet.Encode<IRequest>([]), false, true), ("empty, never reading a receipt,", Array.Empty<byte>(), true, false),
        })
        {
            var sockets = new List<WebSocket>();
            for (var i = 0; i < Accounts; i++)
            {
                Clock.Advance(TimeSpan.FromSeconds(30));
                var flooder = Play(Save.Early, $"empty{shape.Length}{paced}{reads}x{i}");
                for (var j = 0; j < PlayerAllowance.MaxSockets; j++)
                {
                    var socket = paced ? SocketFrom(flooder, $"198.51.{shape.Length}.{i + 1}") : SocketFrom(flooder, "198.51.99.1");
                    Relay(socket, [new Hello("1")]);
                    sockets.Add(socket);
                }
            }

            using var stop = new CancellationTokenSource();
            var sent = 0;
            var floods = sockets.Select(socket => Task.Run(async () =>
            {
                var buffer = new byte[4096];
                try
                {
                    while (!stop.IsCancellationRequested && socket.State == WebSocketState.Open)
                    {
                        // Eight packets, then their receipts.
                        for (var k = 0; k < 8; k++) await socket.SendPacket(packet, stop.Token);
                        for (var k = 0; k < 8 && reads; k++) await socket.ReceivePacket(buffer, Packet.MaxBytes, stop.Token);
                        Interlocked.Add(ref sent, 8);
                        // Each socket at a quarter of its player's packets a second, less a little: within every share.
                        if (paced) await Task.Delay(8 * 1000 / (PlayerAllowance.MaxPacketsPerSecond / PlayerAllowance.MaxSockets - 20), stop.Token);
                    }
                }
                catch (Exception)
                {
                }
            }, TestContext.Current.CancellationToken)).ToList();

            var ticking = Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    await Task.Delay(50, TestContext.Current.CancellationToken);
                    Clock.Advance(TimeSpan.FromMilliseconds(50));
                }
            }, TestContext.Current.CancellationToken);
                        var during = HonestRounds(honestSocket, 20);
            var open = sockets.Count(socket => socket.State == WebSocketState.Open);
            await stop.CancelAsync();
            await Task.WhenAll([.. floods, ticking]);
            AttackProbes.Print($"EmptyPacketFlood: {shape} packets{(paced ? $", paced, from {Accounts} accounts, each of an address of its own," : $", at full speed, from {Accounts} accounts of one address,")} × {PlayerAllowance.MaxSockets} sockets: {sent} sent, "
                + $"{open} of {sockets.Count} sockets still open; honest join and leave during: {Summary(during)}");
            foreach (var socket in sockets) socket.Abort();
        }
    }
}
