using Greenvine.Bench;

namespace Greenvine.Desktop.Tests;

/// <summary>The bench's reading of processor time, which it takes round each frame of a client that it measures.</summary>
[Collection("Engine")]
public sealed class ThreadCpuTests
{
    [Fact]
    public void Reading_the_rasteriser_s_counters_is_not_counted_as_the_work_of_the_thread_that_reads_them()
    {
        // A drawn frame starts the rasteriser's threads, whose counters are then read at each start and end.
        using (var renderer = new OffscreenRenderer())
        {
            renderer.Draw(64, 36);
        }

        var (nothing, reading) = (double.MaxValue, double.MaxValue);
        for (var trial = 0; trial < 50; trial++)
        {
            var start = ThreadCpu.Start(drawing: true);
            var end = ThreadCpu.End(drawing: true);
            nothing = Math.Min(nothing, end.Caller - start.Caller);

            // Two ends in a row hold one reading of the counters between their clocks.
            var again = ThreadCpu.End(drawing: true);
            reading = Math.Min(reading, again.Caller - end.Caller);
        }

        Assert.True(reading > 0, "No reading of the rasteriser's counters was seen.");
        Assert.True(nothing < reading / 4, $"Nothing done took {nothing * 1000:0.0} µs of the thread, and reading the counters {reading * 1000:0.0} µs.");
    }
}
