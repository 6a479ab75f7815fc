using System.Diagnostics;
using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: the relay cuts a socket whose queue holds 8 MB, and a member may send 2 MB a second. A call of a kind whose payload
/// names nobody passes as it was sent, whatever it holds; it goes to every other member. Members who send such calls as fast as they may,
/// to a player who reads about a megabyte a second (a link of 8 Mbit/s): is the player cut, and are they?
/// </summary>
public sealed class QueueFloodAttack : WorldTest
{
    const int PayloadBytes = 200_000;
    const int ReaderBytesPerSecond = 1 << 20;

    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    [Theory(Explicit = true)]
    [InlineData(1)]
    [InlineData(3)]
    public async Task Members_flooding_a_player_who_reads_a_megabyte_a_second(int flooders)
    {
        var stop = TestContext.Current.CancellationToken;
        var victim = Play(Save.Early, "victim");
        var victimSocket = RelaySocket(victim);
        var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = [] };
        Assert.Contains(Relay(victimSocket, [new Hello("1"), new JoinRoom("flood", victim.Profile, options)]), notice => notice is RoomJoined);

        var attackers = new List<WebSocket>();
        var actors = new List<int>();
        for (var i = 0; i < flooders; i++)
        {
            var attacker = Play(Save.Early, $"flooder{i}");
            var socket = RelaySocket(attacker);
            actors.Add(Relay(socket, [new Hello("1"), new JoinRoom("flood", attacker.Profile, options)]).OfType<RoomJoined>().Single().Actor);
            attackers.Add(socket);
        }

        // The player reads at its link's pace.
        var watch = Stopwatch.StartNew();
        long read = 0;
        TimeSpan? cutAt = null;
        string cause = "";
        var reader = Task.Run(async () =>
        {
            var buffer = new byte[ReaderBytesPerSecond / 50];
            try
            {
                while (victimSocket.State == WebSocketState.Open && watch.Elapsed < TimeSpan.FromSeconds(30))
                {
                    var result = await victimSocket.ReceiveAsync(buffer, stop);
                    if (result.MessageType == WebSocketMessageType.Close) break;
                    read += result.Count;
                    var due = TimeSpan.FromSeconds((double)read / ReaderBytesPerSecond);
                    if (due > watch.Elapsed) await Task.Delay(due - watch.Elapsed, stop);
                }
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException)
            {
                cause = error.GetType().Name;
            }
            cutAt = watch.Elapsed;
            cause = $"{victimSocket.CloseStatus} {victimSocket.CloseStatusDescription} {cause}".Trim();
        }, stop);

        // Each flooder: nine calls of 200 KB a second, under its 2 MB; it reads its own receipts.
        var packet = Packet.Encode<IRequest>([new SendCall(0, "Receive_EnemyData", new byte[PayloadBytes], CallTarget.Others, 0)]);
        var sent = 0;
        var masters = new System.Collections.Concurrent.ConcurrentBag<int>();
        var floods = attackers.Select(socket => Task.Run(async () =>
        {
            var drain = Task.Run(async () =>
            {
                var buffer = new byte[64 << 10];
                try
                {
                    while (socket.State == WebSocketState.Open && await socket.ReceivePacket(buffer, Packet.MaxBytes, stop) is { } packet)
                    {
                        foreach (var switched in (Packet.Decode<INotice>(packet) ?? []).OfType<MasterSwitched>()) masters.Add(switched.Actor);
                    }
                }
                catch (Exception error) when (error is WebSocketException or OperationCanceledException) { }
            }, stop);
            try
            {
                while (cutAt == null && socket.State == WebSocketState.Open && watch.Elapsed < TimeSpan.FromSeconds(30))
                {
                    await socket.SendPacket(packet, stop);
                    Interlocked.Increment(ref sent);
                    await Task.Delay(111, stop);
                }
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException) { }
        }, stop)).ToList();

        await reader;
        await Task.WhenAll(floods);
        await Task.Delay(500, stop);
        var standing = attackers.Count(socket => socket.State == WebSocketState.Open);
        Write($"queue flood: {flooders} member(s) sending {PayloadBytes / 1000} KB calls 9 times a second ({sent} sent); the player reading "
            + $"{ReaderBytesPerSecond >> 20} MB a second was {(cutAt < TimeSpan.FromSeconds(30) ? $"cut after {cutAt?.TotalSeconds:F1} s" : "not cut in 30 s")} "
            + $"({cause}), having read {read / 1_000_000.0:F1} MB; flooders still connected: {standing} of {flooders}; the master role "
            + $"{(masters.IsEmpty ? "did not move" : $"moved to actor {string.Join(",", masters)} (the flooders are {string.Join(",", actors)})")}; log: {string.Join(" | ", Notices.Take(4))}");
    }
}
