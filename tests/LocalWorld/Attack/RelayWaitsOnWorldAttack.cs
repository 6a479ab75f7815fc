using System.Diagnostics;
using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: the relay asks the world who a joining player is (and, for a friends-only room, whether two players are friends)
/// while it holds its own lock, and the world answers under the one lock that every action takes. Accounts that keep the world busy
/// (each signing in again whenever it is told it sends too fast): how long does an honest player's join of a relay room take?
/// </summary>
public sealed class RelayWaitsOnWorldAttack : WorldTest
{
    const int Flooders = 8;
    const int Joins = 8;

    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    [Fact(Explicit = true)]
    public async Task An_honest_join_of_a_relay_room_while_the_world_is_kept_busy()
    {
        // Each join is a new player's, whom the relay has not asked the world about in the last second.
        var joiners = Enumerable.Range(0, 2 * Joins).Select(i => Play(Save.Early, $"joiner{i}")).ToList();
        var sockets = joiners.Select(RelaySocket).ToList();
        sockets.ForEach(socket => Relay(socket, [new Hello("1")]));
        var options = new RoomOptions { MaxPlayers = 4, PlayerTtl = 1000, Properties = [] };

        (double Median, double Worst) Time(IEnumerable<int> which)
        {
            var spans = new List<double>();
            foreach (var i in which)
            {
                var watch = Stopwatch.StartNew();
                Assert.Contains(Relay(sockets[i], [new JoinRoom($"room{i}", joiners[i].Profile, options)]), notice => notice is RoomJoined);
                spans.Add(watch.Elapsed.TotalMilliseconds);
            }
            spans.Sort();
            return (spans[spans.Count / 2], spans[^1]);
        }

        var idle = Time(Enumerable.Range(0, Joins));

        var flooders = Enumerable.Range(0, Flooders).Select(i => Play(Save.Late, $"flooder{i}")).ToList();
        using var stop = new CancellationTokenSource();
        var done = 0;
        var loops = flooders.SelectMany(flooder => Enumerable.Range(0, 4).Select(_ => flooder)).Select(flooder => Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                WorldClient copy;
                lock (flooder) copy = new WorldClient(flooder.Origin, flooder.Profile) { Cookie = flooder.Cookie, UserId = flooder.UserId, Count = 1_000_000 + done };
                var answer = copy.Send<ResponseDataCommon>(new APIHomeEnter());
                if (answer.ERR == 0) { Interlocked.Increment(ref done); continue; }
                if (answer.POP?.FirstOrDefault()?.MSG != PlayerTurns.TooFast) continue;
                lock (flooder)
                {
                    if (copy.Cookie != flooder.Cookie) continue;
                    flooder.Cookie = "";
                    flooder.SignIn();
                }
            }
        })).ToList();

        await Task.Delay(1_000, TestContext.Current.CancellationToken);
        var busy = Time(Enumerable.Range(Joins, Joins));
        stop.Cancel();
        await Task.WhenAll(loops);
        Write($"relay waits on the world: an honest player's join of a new relay room took {idle.Median:F1} ms (worst {idle.Worst:F1}) with the "
            + $"world idle, {busy.Median:F1} ms (worst {busy.Worst:F1}) while {Flooders} accounts kept it busy ({done} home entries run)");
    }
}
