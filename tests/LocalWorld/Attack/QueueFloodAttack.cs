using System.Diagnostics;
using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: the relay cuts a socket whose queue holds 8 MB, and a member may send 2 MB a second. A call of a kind whose payload
/// names nobody passes as it was sent, whatever it holds; it goes to every other member. Members who send such calls as fast as they may,
/// to a player who reads about a megabyte a second (a link of 8 Mbit/s): is the player cut, and are they? Who is master after, and is
/// the player cut again when it comes back?
/// </summary>
public sealed class QueueFloodAttack : WorldTest
{
    const int PayloadBytes = 200_000;
    const int ReaderBytesPerSecond = 1 << 20;
    static readonly TimeSpan Longest = TimeSpan.FromSeconds(30);

    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    /// <summary>Reads at the link's pace until the socket ends; gives when, what it read and why it ended.</summary>
    static async Task<(TimeSpan At, long Read, string Cause)> ReadSlowly(WebSocket socket, CancellationToken stop)
    {
        var watch = Stopwatch.StartNew();
        using var late = CancellationTokenSource.CreateLinkedTokenSource(stop);
        late.CancelAfter(Longest);
        var buffer = new byte[ReaderBytesPerSecond / 50];
        long read = 0;
        var cause = "";
        try
        {
            while (socket.State == WebSocketState.Open && watch.Elapsed < Longest)
            {
                var result = await socket.ReceiveAsync(buffer, late.Token);
                if (result.MessageType == WebSocketMessageType.Close) break;
                read += result.Count;
                var due = TimeSpan.FromSeconds((double)read / ReaderBytesPerSecond);
                if (due > watch.Elapsed) await Task.Delay(due - watch.Elapsed, late.Token);
            }
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            cause = late.IsCancellationRequested ? "" : error.GetType().Name;
        }

        return (watch.Elapsed, read, $"{socket.CloseStatus} {socket.CloseStatusDescription} {cause}".Trim());
    }

    static string Told((TimeSpan At, long Read, string Cause) ended) =>
        ended.At < Longest ? $"cut after {ended.At.TotalSeconds:F1} s ({ended.Cause}), having read {ended.Read / 1_000_000.0:F1} MB"
            : $"not cut in {Longest.TotalSeconds:F0} s, having read {ended.Read / 1_000_000.0:F1} MB";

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

        // Each flooder: nine calls of 200 KB a second, under its 2 MB; it reads what it is sent.
        using var done = CancellationTokenSource.CreateLinkedTokenSource(stop);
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
                    while (socket.State == WebSocketState.Open && await socket.ReceivePacket(buffer, Packet.MaxBytes, done.Token) is { } received)
                    {
                        foreach (var switched in (Packet.Decode<INotice>(received) ?? []).OfType<MasterSwitched>()) masters.Add(switched.Actor);
                    }
                }
                catch (Exception error) when (error is WebSocketException or OperationCanceledException) { }
            });
            try
            {
                while (!done.IsCancellationRequested && socket.State == WebSocketState.Open)
                {
                    await socket.SendPacket(packet, done.Token);
                    Interlocked.Increment(ref sent);
                    await Task.Delay(111, done.Token);
                }
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException) { }
            await drain;
        })).ToList();

        var first = await ReadSlowly(victimSocket, stop);
        await Task.Delay(500, stop);
        var mastersAfter = masters.ToList();

        // The player comes back, as its client does after a lost connection, into the same room, once its old place has expired.
        await Task.Delay(TimeSpan.FromMilliseconds(options.PlayerTtl), stop);
        var again = RelaySocket(victim);
        await again.SendPacket(Packet.Encode<IRequest>([new Hello("1"), new JoinRoom("flood", victim.Profile, options)]), stop);
        var second = await ReadSlowly(again, stop);

        var standing = attackers.Count(socket => socket.State == WebSocketState.Open);
        done.Cancel();
        await Task.WhenAll(floods);
        Write($"queue flood: {flooders} member(s) sending {PayloadBytes / 1000} KB calls 9 times a second ({sent} sent); the player reading "
            + $"{ReaderBytesPerSecond >> 20} MB a second was {Told(first)}; the master role "
            + $"{(mastersAfter.Count == 0 ? "did not move" : $"moved to actor {string.Join(",", mastersAfter)} (the flooders are {string.Join(",", actors)})")}; "
            + $"coming back into the room it was {Told(second)}; flooders still connected: {standing} of {flooders}");
    }
}
