using System.Diagnostics;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// Probe, not a test: a live session takes 120 turns in a burst and then earns back 10 a second, but the turns are the session's, and
/// a new ticket opens a new session. One account that signs in again each time its session is told that it sends too fast: how many
/// actions does it have run in a second, against the 10 that each one's turns allow, and what does an honest player's request wait meanwhile?
/// </summary>
public sealed class TurnRenewAttack : WorldTest
{
    static void Write(string line)
    {
        File.AppendAllText(Path.Combine(Path.GetTempPath(), "greenvine-probes.txt"), line + "\n");
        TestContext.Current.TestOutputHelper?.WriteLine(line);
    }

    static (double Median, double Worst) Spans(Action act, int times = 25)
    {
        var spans = new List<double>();
        for (var i = 0; i < times; i++)
        {
            var watch = Stopwatch.StartNew();
            act();
            spans.Add(watch.Elapsed.TotalMilliseconds);
        }
        spans.Sort();
        return (spans[times / 2], spans[^1]);
    }

    [Theory(Explicit = true)]
    [InlineData(1)]
    [InlineData(8)]
    public async Task Accounts_that_sign_in_again_whenever_they_are_told_they_send_too_fast(int accounts)
    {
        var honest = Play(Save.Late, "honest");
        var renewers = Enumerable.Range(0, accounts).Select(i => Play(Save.Late, $"renewer{i}")).ToList();
        var before = Spans(() => honest.Ask(new APIHomeInventorySummary()));

        using var stop = new CancellationTokenSource();
        var (done, tooFast, renewals) = (0, 0, 0);
        var watch = Stopwatch.StartNew();
        // Four at once on the session that stands, as many as a session may have under way.
        var loops = renewers.SelectMany(renewer => Enumerable.Range(0, 4).Select(_ => (renewer, gate: (object)renewer))).Select(pair => Task.Run(() =>
        {
            var (renewer, gate) = pair;
            while (!stop.IsCancellationRequested)
            {
                WorldClient copy;
                lock (gate) copy = new WorldClient(renewer.Origin, renewer.Profile) { Cookie = renewer.Cookie, UserId = renewer.UserId, Count = 1_000_000 + done + tooFast };
                var answer = copy.Send<ResponseDataCommon>(new APIHomeEnter());
                if (answer.ERR == 0)
                {
                    Interlocked.Increment(ref done);
                    continue;
                }

                if (answer.POP?.FirstOrDefault()?.MSG != PlayerTurns.TooFast) continue;
                Interlocked.Increment(ref tooFast);
                lock (gate)
                {
                    if (copy.Cookie != renewer.Cookie) continue;
                    // The title's way in again, without the spent session's cookie: a ticket and a login, which open a session with all
                    // its turns.
                    renewer.Cookie = "";
                    renewer.SignIn();
                    renewals++;
                }
            }
        })).ToList();

        await Task.Delay(2_000, TestContext.Current.CancellationToken);
        var during = Spans(() => honest.Ask(new APIHomeInventorySummary()));
        await Task.Delay(2_000, TestContext.Current.CancellationToken);
        stop.Cancel();
        await Task.WhenAll(loops);
        var seconds = watch.Elapsed.TotalSeconds;
        Write($"turn renewal: {accounts} late-save account(s) had {done} home entries run in {seconds:F1} s ({done / seconds:F0} a second; each one's turns allow "
            + $"{PlayerTurns.MostInABurst} and then {PlayerTurns.MostPerMinute / 60} a second, {accounts * (PlayerTurns.MostInABurst + seconds * PlayerTurns.MostPerMinute / 60):F0} in all), "
            + $"by signing in again {renewals} times ({tooFast} told too fast); honest bag summary {before.Median:F1} ms alone (worst {before.Worst:F1}), "
            + $"{during.Median:F1} ms meanwhile (worst {during.Worst:F1})");
    }
}
