using System.Diagnostics;
using System.Net;
using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: a crowd of accounts of one address, each with every socket it may hold, each socket alone in a room of its own
/// sending the longest banner the game makes as fast as it can, many to a packet: how long does another player's lobby join take
/// meanwhile, and what does the crowd get through?
/// </summary>
public sealed class BannerCrowdAttack : WorldTest
{
    [Theory(Explicit = true)]
    [InlineData(256, "Receive_InformationMessage")]
    [InlineData(256, "Unknown")]
    [InlineData(0, "")]
    public async Task A_crowd_of_sockets_sending_banners(int callsAPacket, string call)
    {
        var honest = Play(Save.Late, "honest");
        var honestSocket = RelaySocket(honest);
        Relay(honestSocket, [new Hello("1")]);
        var quiet = Joins(honestSocket, 10);

        var banner = WireCodec.Encode(new RpcInformationMessage { msg = WebUtility.UrlEncode(new string('十', RealtimeView_MultiPlay.LongestBanner)) });
        var sockets = new List<(WebSocket Socket, int Actor)>();
        for (var account = 0; account < 8; account++)
        {
            var client = Play(Save.Late, $"crowd{account}");
            for (var i = 0; i < PlayerAllowance.MaxSockets; i++)
            {
                var socket = RelaySocket(client);
                var joined = Relay(socket, [new Hello("1"), new JoinRoom($"crowd{account}x{i}", client.Profile, new RoomOptions { MaxPlayers = 4 })]);
                sockets.Add((socket, joined.OfType<RoomJoined>().Single().Actor));
            }
        }

        using var stop = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        stop.CancelAfter(TimeSpan.FromSeconds(5));
        var sent = 0L;
        var floods = sockets.Select(each => Task.Run(async () =>
        {
            var packet = Packet.Encode<IRequest>([.. Enumerable.Repeat<IRequest>(new SendCall(0, call, banner, CallTarget.Others, 0), callsAPacket)]);
            _ = Task.Run(async () =>
            {
                var buffer = new byte[1 << 16];
                try { while (await each.Socket.ReceivePacket(buffer, Packet.MaxBytes, stop.Token) != null) { } } catch { }
            });
            try
            {
                while (!stop.IsCancellationRequested && each.Socket.State == WebSocketState.Open)
                {
                    await each.Socket.SendPacket(packet, stop.Token);
                    Interlocked.Add(ref sent, Math.Max(callsAPacket, 1));
                }
            }
            catch
            {
            }
        })).ToList();
        await Task.Delay(500, TestContext.Current.CancellationToken);
        var loud = Joins(honestSocket, 10);
        var loudInOrder = string.Join(",", order.Select(ms => ms.ToString("F0")));
        await Task.WhenAll(floods);
        var open = sockets.Count(each => each.Socket.State == WebSocketState.Open);

        TestContext.Current.SendDiagnosticMessage(
            $"honest JoinLobby quiet median {quiet[5]:F1} worst {quiet[^1]:F1} ms; during the crowd median {loud[5]:F1} worst {loud[^1]:F1} ms; "
            + $"banners sent {sent}; sockets still open {open} of {sockets.Count}");
        Assert.Fail($"quiet {string.Join(",", quiet.Select(ms => ms.ToString("F1")))} loud {string.Join(",", loud.Select(ms => ms.ToString("F1")))} sent {sent} open {open}/{sockets.Count} in order {loudInOrder}");
    }

    static readonly List<double> order = [];

    static List<double> Joins(WebSocket socket, int count)
    {
        order.Clear();
        var times = new List<double>();
        for (var i = 0; i < count; i++)
        {
            var watch = Stopwatch.StartNew();
            Relay(socket, [new JoinLobby()]);
            times.Add(watch.Elapsed.TotalMilliseconds);
            order.Add(watch.Elapsed.TotalMilliseconds);
            Relay(socket, [new LeaveLobby()]);
            Thread.Sleep(150);
        }
        times.Sort();
        return times;
    }
}
