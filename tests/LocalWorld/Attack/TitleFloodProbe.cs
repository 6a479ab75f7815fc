using System.Diagnostics;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A hostile player on the same machine floods the title's requests, which need no session, while a friend signs in and plays beside
/// it: how many of the friend's tries get through, how long they take, and how many of the flood were answered.
/// </summary>
public sealed class TitleFloodProbe(ITestOutputHelper output) : WorldTest
{
    void Note(string line)
    {
        output.WriteLine(line);
        File.AppendAllLines(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), ["TitleFloodProbe: " + line]);
    }

    (int Through, List<double> Times, Dictionary<string, int> Refusals) FriendSignsIn(int tries, string profile)
    {
        var (through, times, refusals) = (0, new List<double>(), new Dictionary<string, int>());
        for (var each = 0; each < tries; each++)
        {
            var friend = new WorldClient(Host.Origin, $"{profile}{each}");
            Host.SeedAccount(friend.Profile, Save.Early, friend.Token);
            var watch = Stopwatch.StartNew();
            var answer = friend.Authenticate();
            if (answer.ERR == 0)
            {
                friend.UserId = answer.USER?.ID ?? 0;
                answer = friend.Login();
            }

            times.Add(watch.Elapsed.TotalMilliseconds);
            if (answer.ERR == 0) through++;
            else
            {
                var text = answer.POP?.FirstOrDefault()?.MSG ?? $"ERR {answer.ERR}";
                refusals[text] = refusals.GetValueOrDefault(text) + 1;
            }

            Thread.Sleep(200);
        }

        return (through, times, refusals);
    }

    static string Median(List<double> times) => $"{times.Order().ElementAt(times.Count / 2):0.0} ms (worst {times.Max():0.0})";

    [Fact(Explicit = true)]
    public async Task FloodOfTitleRequestsBesideAFriendsSignIn()
    {
        var alone = FriendSignsIn(5, "alone");
        long answered = 0, refused = 0;
        using var stop = new CancellationTokenSource();
        var flood = Enumerable.Range(0, 32).Select(_ => Task.Run(() =>
        {
            var hostile = new WorldClient(Host.Origin, "hostile");
            while (!stop.IsCancellationRequested)
            {
                var answer = hostile.Send<ResponseDataCommon>(new APITitleServerStatus());
                Interlocked.Increment(ref answer.ERR == 0 ? ref answered : ref refused);
            }
        })).ToArray();
        await Task.Delay(1500, TestContext.Current.CancellationToken);
        var watch = Stopwatch.StartNew();
        var beside = FriendSignsIn(10, "beside");
        var seconds = watch.Elapsed.TotalSeconds;
        stop.Cancel();
        await Task.WhenAll(flood);
        Note($"friend signs in alone: {alone.Through} of 5 through, {Median(alone.Times)}");
        Note($"beside 32 connections flooding APITitleServerStatus without a session: {beside.Through} of 10 through, {Median(beside.Times)}, "
            + $"refused: {string.Join("; ", beside.Refusals.Select(pair => $"{pair.Key} x{pair.Value}"))}; the flood was answered {answered} "
            + $"and refused {refused} in about {seconds + 1.5:0.0} s");
    }

    [Fact(Explicit = true)]
    public async Task FloodOfASignedInAccountBesideAFriendWhoPlays()
    {
        var friend = Play(Save.Early, "friend");
        var hostile = Play(Save.Early, "hostile");
        List<double> Asks(int count, out int through)
        {
            var times = new List<double>();
            through = 0;
            for (var each = 0; each < count; each++)
            {
                var watch = Stopwatch.StartNew();
                through += friend.Send<ResponseDataCommon>(new APIHomeGrowInfo()).ERR == 0 ? 1 : 0;
                times.Add(watch.Elapsed.TotalMilliseconds);
                Thread.Sleep(200);
            }

            return times;
        }

        var alone = Asks(10, out var aloneThrough);
        long answered = 0, refused = 0;
        using var stop = new CancellationTokenSource();
        var flood = Enumerable.Range(0, 32).Select(_ => Task.Run(() =>
        {
            var copy = new WorldClient(Host.Origin, "hostile") { Cookie = hostile.Cookie, UserId = hostile.UserId, Count = hostile.Count };
            while (!stop.IsCancellationRequested)
            {
                var answer = copy.Send<ResponseDataCommon>(new APIHomeGrowInfo());
                Interlocked.Increment(ref answer.ERR == 0 ? ref answered : ref refused);
            }
        })).ToArray();
        await Task.Delay(1500, TestContext.Current.CancellationToken);
        var beside = Asks(20, out var besideThrough);
        stop.Cancel();
        await Task.WhenAll(flood);
        Note($"friend who plays, alone: {aloneThrough} of 10 through, {Median(alone)}; beside a signed-in account flooding from 32 connections: "
            + $"{besideThrough} of 20 through, {Median(beside)}; the flood answered {answered}, refused {refused}");
    }

    [Fact(Explicit = true)]
    public async Task FloodOfTitleRequestsBesideAFriendsRelaySocket()
    {
        var friend = Play(Save.Late, "friend");
        int Sockets(int tries, Dictionary<string, int> failures)
        {
            var through = 0;
            for (var each = 0; each < tries; each++)
            {
                try
                {
                    var socket = RelaySocket(friend);
                    var answers = Relay(socket, [new Greenvine.Rooms.Hello("1")]);
                    through += answers.OfType<Greenvine.Rooms.Refused>().Any() ? 0 : 1;
                    socket.Abort();
                }
                catch (Exception error)
                {
                    failures[error.GetType().Name + " " + error.Message] = failures.GetValueOrDefault(error.GetType().Name + " " + error.Message) + 1;
                }

                Thread.Sleep(200);
            }

            return through;
        }

        var aloneFailures = new Dictionary<string, int>();
        var alone = Sockets(5, aloneFailures);
        using var stop = new CancellationTokenSource();
        var flood = Enumerable.Range(0, 32).Select(_ => Task.Run(() =>
        {
            var hostile = new WorldClient(Host.Origin, "hostile");
            while (!stop.IsCancellationRequested) hostile.Send<ResponseDataCommon>(new APITitleServerStatus());
        })).ToArray();
        await Task.Delay(1500, TestContext.Current.CancellationToken);
        var failures = new Dictionary<string, int>();
        var beside = Sockets(10, failures);
        stop.Cancel();
        await Task.WhenAll(flood);
        Note($"friend's relay socket and hello: alone {alone} of 5; beside 32 connections flooding the title without a session {beside} of 10; "
            + $"failures: {string.Join("; ", failures.Select(pair => $"{pair.Key} x{pair.Value}"))}");
    }
}
