/*
 * Runs a TimeChecker through eleven simulated seconds on a fake clock and reads the one report it
 * logs.
 */
using Greenvine.Game.KX;

namespace Greenvine.Game.Tests.Multiplay;

[Collection("Engine")]
public sealed class TimeCheckerTests
{
    [Fact]
    public void A_second_s_report_counts_the_sends_apart_from_the_other_checks()
    {
        var (calendar, clock) = (Clock.Calendar, new FakeTimeProvider(new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero)));
        var lines = new List<string>();
        // Clock.Calendar is static, so the previous one is held above and put back after the run.
        Clock.Calendar = clock;
        using (Log.Capture((_, line) => lines.Add(line)))
        {
            var checker = new TimeChecker("kx");
            // A round is 4 ms of work and 996 ms of idling, 1000 ms in all, so one second holds 4
            // ms, two sends and one sync.
            for (var second = 0; second < 11; second++)
            {
                checker.Start();
                checker.CheckSend("rpc");
                checker.CheckSend("rpc");
                checker.Check("sync");
                clock.Advance(TimeSpan.FromMilliseconds(4));
                checker.End();
                clock.Advance(TimeSpan.FromMilliseconds(996));
            }
        }
        Clock.Calendar = calendar;

        var report = Assert.Single(lines, line => line.Contains("## NAME", StringComparison.Ordinal));
        Assert.Contains("[sumProcMs = 4][avgProcMs = 4][maxProcMs = 4] // [sumSendCnt = 2][maxSendCnt/proc = 2] // [rpc/1000ms = 2][sync/1000ms = 1]\n", report);
    }
}
