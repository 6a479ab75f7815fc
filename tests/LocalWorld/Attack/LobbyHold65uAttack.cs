using System.Diagnostics;
using System.Net.WebSockets;
using Greenvine.Rooms;
using static Greenvine.Game.ERealtimeHashKey;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Headings 1 and 4: making a room is done under the relay service's one lock, and the new room's comment is word-checked there. A
/// hostile client makes rooms of new names whose comment is 8,192 characters of the word check's slowest shape, and leaves each at once,
/// as fast as its turns let it (16 of the service's requests a second on a socket, the account's turns); an honest player on another
/// socket joins and leaves a room of its own. Prints the honest player's join-and-leave round trip before and during, and what the
/// flooders were refused.
/// </summary>
public sealed class LobbyHold65uAttack : WorldTest
{
    static string Repeated(string unit) => string.Concat(Enumerable.Repeat(unit, 8192 / unit.Length + 1))[..8192];

    static readonly string Comment = GameDefine.GetRealtimeHashKey(eRoomComment);

    List<double> HonestRounds(WebSocket socket, int rounds, string name)
    {
        var times = new List<double>();
        var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = new() { [Comment] = "一起來" } };
        for (var i = 0; i < rounds; i++)
        {
            var watch = Stopwatch.StartNew();
            Relay(socket, [new JoinRoom(name, "", options), new LeaveRoom()]);
            times.Add(watch.Elapsed.TotalMilliseconds);
            Thread.Sleep(150);
        }

        return times;
    }

    static string Summary(List<double> times) =>
        $"median {times.Order().ElementAt(times.Count / 2):F1} ms, 90th {times.Order().ElementAt(times.Count * 9 / 10):F1} ms, max {times.Max():F1} ms";

    [Fact(Explicit = true)]
    public async Task SlowCommentsInNewRooms()
    {
        var honest = Play(Save.Early, "honest65l");
        var honestSocket = RelaySocket(honest);
        Relay(honestSocket, [new Hello("1")]);
        Probes65u.Print($"LobbyHold65u: honest join and leave alone: {Summary(HonestRounds(honestSocket, 30, "attack65u-honest-lobby"))}");

        var slow = Repeated("笨X");
        foreach (var (accounts, socketsEach, shape) in new[] { (4, 4, "一起來"), (4, 4, "笨X"), (4, 4, "一起來"), (4, 4, "笨X") })
        {
            var sockets = new List<WebSocket>();
            for (var i = 0; i < accounts; i++)
            {
                var flooder = Play(Save.Early, $"lobby65u{accounts}x{socketsEach}x{i}{Guid.NewGuid():N}"[..30]);
                for (var j = 0; j < socketsEach; j++)
                {
                    var socket = RelaySocket(flooder);
                    Relay(socket, [new Hello("1")]);
                    sockets.Add(socket);
                }
            }

            using var stop = new CancellationTokenSource();
            var (made, refusals) = (0, new List<string>());
            var serial = 0;
            var floods = sockets.Select(socket => Task.Run(() =>
            {
                while (!stop.IsCancellationRequested && socket.State == WebSocketState.Open)
                {
                    var second = Stopwatch.StartNew();
                    var requests = new List<IRequest>();
                    for (var k = 0; k < 8; k++)
                    {
                        var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 0, Properties = new() { [Comment] = shape.Length > 2 ? shape : slow } };
                        requests.Add(new JoinRoom($"attack65u-lobby-{Interlocked.Increment(ref serial)}", "", options));
                        requests.Add(new LeaveRoom());
                    }

                    try
                    {
                        var answers = Relay(socket, [.. requests]);
                        Interlocked.Add(ref made, answers.OfType<RoomJoined>().Count());
                        lock (refusals) refusals.AddRange(answers.OfType<Refused>().Select(r => r.Reason).Concat(answers.OfType<RoomRefused>().Select(r => r.Reason.ToString())));
                    }
                    catch (Exception error) when (error is WebSocketException or OperationCanceledException)
                    {
                        return;
                    }

                    if (second.ElapsedMilliseconds < 1000) Thread.Sleep(1000 - (int)second.ElapsedMilliseconds);
                }
            })).ToList();

            var wall = Stopwatch.StartNew();
            var during = HonestRounds(honestSocket, 40, "attack65u-honest-lobby");
            stop.Cancel();
            try { await Task.WhenAll(floods).WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken); } catch (Exception error) when (error is TimeoutException or OperationCanceledException) { }
            Probes65u.Print($"LobbyHold65u: {accounts} account(s) × {socketsEach} socket(s), comment {(shape.Length > 2 ? "short honest" : "8,192 of the slowest shape")}: {made} rooms made in {wall.Elapsed.TotalSeconds:F1} s; "
                + $"refusals {refusals.Count}: {string.Join("; ", refusals.GroupBy(r => r).Select(g => $"{g.Count()}× {g.Key}").Take(4))}");
            Probes65u.Print($"LobbyHold65u: honest join and leave during {accounts}×{socketsEach} {(shape.Length > 2 ? "short" : "slow")}: {Summary(during)}");
            foreach (var socket in sockets) socket.Abort();
            // The address's turns fill again before the next flood's sockets are let in.
            await Task.Delay(TimeSpan.FromSeconds(15), TestContext.Current.CancellationToken);
        }
    }
}
