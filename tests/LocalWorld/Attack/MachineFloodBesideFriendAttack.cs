using System.Diagnostics;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Friends on one machine: four accounts of a hostile player spend the machine's turns as fast as the world answers them, while an
/// honest friend at the same address asks at the game's own pace; the probe reports how many of the friend's requests were refused and
/// how long they took, alone and beside the flood.
/// </summary>
public sealed class MachineFloodBesideFriendAttack : WorldTest
{
    [Fact(Explicit = true)]
    public void A_flood_of_one_machine_starves_a_friend_on_it()
    {
        var friend = Play(Save.Early, "friend");
        var flooders = Enumerable.Range(0, 4).Select(i => Play(Save.Early, $"flooder{i}")).ToList();

        string Pace()
        {
            var (refused, times, said) = (0, new List<double>(), "");
            for (var i = 0; i < 20; i++)
            {
                Thread.Sleep(150);
                var watch = Stopwatch.StartNew();
                var answer = friend.Send<ResponseDataCommon>(new APIComWealthInfo());
                times.Add(watch.Elapsed.TotalMilliseconds);
                if (answer.ERR != 0) (refused, said) = (refused + 1, answer.POP?.FirstOrDefault()?.MSG ?? "");
            }
            times.Sort();
            return $"{refused}/20 refused (\"{said}\"), median {times[10]:F1} ms, slowest {times[^1]:F1} ms";
        }

        ProbeLog.Line($"Machine flood: the friend alone: {Pace()}");
        using var stop = new CancellationTokenSource();
        var counts = new int[4, 2];
        var floods = flooders.Select((flooder, i) => new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                var answer = flooder.Send<ResponseDataCommon>(new APIComWealthInfo());
                Interlocked.Increment(ref counts[i, answer.ERR == 0 ? 0 : 1]);
            }
        })).ToList();
        floods.ForEach(flood => flood.Start());
        Thread.Sleep(1000);
        var beside = Pace();
        // The friend's way into the relay, which takes a turn of the same share.
        string relay;
        try
        {
            var socket = RelaySocket(friend);
            var answers = Relay(socket, [new Greenvine.Rooms.Hello("1"), new Greenvine.Rooms.JoinLobby()]);
            relay = string.Join(", ", answers.Select(answer => answer is Greenvine.Rooms.Refused refused ? $"Refused({refused.Reason})" : answer.GetType().Name));
        }
        catch (Exception error) when (error is System.Net.WebSockets.WebSocketException or HttpRequestException)
        {
            relay = $"the socket was not let in: {error.Message}";
        }
        stop.Cancel();
        floods.ForEach(flood => flood.Join());
        var taken = Enumerable.Range(0, 4).Sum(i => counts[i, 0]);
        var turnedAway = Enumerable.Range(0, 4).Sum(i => counts[i, 1]);
        var recovered = Stopwatch.StartNew();
        while (friend.Send<ResponseDataCommon>(new APIComWealthInfo()).ERR != 0 && recovered.Elapsed < TimeSpan.FromMinutes(2))
            Thread.Sleep(100);
        ProbeLog.Line($"Machine flood: once the flood stopped, the friend's first answered request came after {recovered.Elapsed.TotalSeconds:F1} s");
        ProbeLog.Line($"Machine flood: the friend's relay socket during the flood: {relay}");
        ProbeLog.Line($"Machine flood: beside four flooding accounts of the same machine: {beside}; the flood had {taken} answered and {turnedAway} refused");
    }
}
