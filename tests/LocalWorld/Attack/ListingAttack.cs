using System.Diagnostics;
using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: rooms whose listed properties their masters change over and over. What does an honest player in the lobby
/// receive, per second, while it only waits there?
/// </summary>
public sealed class ListingAttack : WorldTest
{
    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    static string Slot(int actor) => GameDefine.GetRoomIndexHashKey(actor);

    [Fact(Explicit = true)]
    public async Task A_lobby_member_is_sent_the_whole_listing_as_often_as_attackers_change_it()
    {
        const int Rooms = 32;
        var stop = TestContext.Current.CancellationToken;
        var attackers = new List<WebSocket>();
        for (var i = 0; i < Rooms; i++)
        {
            var client = Play(Save.Early, $"a{i}");
            var socket = RelaySocket(client);
            var options = new RoomOptions
            {
                MaxPlayers = 4, PlayerTtl = 1000, ListedKeys = [Slot(1)], Properties = new() { [Slot(1)] = new string('x', 3_900) },
            };
            var answers = Relay(socket, [new Hello("1"), new JoinRoom($"flood{i}", "", options)]);
            Assert.Contains(answers, answer => answer is RoomJoined);
            attackers.Add(socket);
            _ = Drain(socket);
        }

        var honest = RelaySocket(Play(Save.Early, "honest"));
        await honest.SendPacket(Packet.Encode<IRequest>([new Hello("1"), new JoinLobby()]), stop);
        long received = 0;
        var reading = Task.Run(async () =>
        {
            var buffer = new byte[1 << 16];
            while (await honest.ReceivePacket(buffer, Packet.MaxBytes, stop) is { } packet) Interlocked.Add(ref received, packet.Length);
        }, stop);

        await Task.Delay(2_000, stop);
        var quiet = Interlocked.Exchange(ref received, 0);
        await Task.Delay(5_000, stop);
        var still = Interlocked.Exchange(ref received, 0) / 5;

        var watch = Stopwatch.StartNew();
        var sent = 0;
        while (watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            foreach (var socket in attackers)
                await socket.SendPacket(Packet.Encode<IRequest>([new PublishProperties(new() { [Slot(1)] = new string((char)('a' + sent % 26), 3_900) })]), stop);
            sent++;
            await Task.Delay(100, stop);
        }
        var flooded = Interlocked.Exchange(ref received, 0) / 5;
        Write($"lobby: {Rooms} rooms of 3,900 listed characters; honest lobby member got {quiet:N0} B on joining, {still:N0} B/s while "
            + $"they stood still, {flooded:N0} B/s while each master changed its listed key {sent / 5} times a second");
    }

    static async Task Drain(WebSocket socket)
    {
        var buffer = new byte[1 << 16];
        try
        {
            while (await socket.ReceivePacket(buffer, Packet.MaxBytes, CancellationToken.None) != null) { }
        }
        catch (Exception error) when (error is WebSocketException or ObjectDisposedException or OperationCanceledException)
        {
        }
    }
}
