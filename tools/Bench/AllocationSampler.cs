using System.Diagnostics.Tracing;
using System.Globalization;

namespace Greenvine.Bench;

/// <summary>
/// Listens to the runtime's allocation ticks, one for about every 100 KB allocated, and counts by type those that fell while the main
/// thread stepped a frame: a cheap profile of what a frame allocates, printed beside a row that misses.
/// </summary>
sealed class AllocationSampler : EventListener
{
    const int AllocationTick = 10;
    const EventKeywords GcKeyword = (EventKeywords)0x1;

    static AllocationSampler? running;
    readonly List<(DateTime At, long Thread, string Type, long Bytes)> ticks = [];
    readonly List<(DateTime From, DateTime To)> steps = [];

    public static void Start() => running ??= new AllocationSampler();

    /// <summary>Notes when the main thread stepped a frame, so that only what it allocated then is counted.</summary>
    public static void Stepped(DateTime from, DateTime to) => running?.steps.Add((from, to));

    /// <summary>The types that took most, with their share of the sampled bytes, and stops listening.</summary>
    public static string[] Stop()
    {
        if (running == null) return [];
        var sampler = running;
        running = null;
        sampler.Dispose();
        lock (sampler.ticks)
        {
            var inSteps = sampler.ticks.FindAll(tick => sampler.steps.Exists(step => tick.At >= step.From && tick.At <= step.To));
            var total = Math.Max(1, inSteps.Sum(tick => tick.Bytes));
            return [.. inSteps.GroupBy(tick => tick.Type).Select(group => (group.Key, Bytes: group.Sum(tick => tick.Bytes)))
                .OrderByDescending(pair => pair.Bytes).Take(10).Select(pair => $"{pair.Key} {100.0 * pair.Bytes / total:0}%")];
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventId != AllocationTick || written.Payload == null || written.PayloadNames == null) return;
        var type = written.Payload[written.PayloadNames.IndexOf("TypeName")] as string ?? "?";
        var amount = written.PayloadNames.IndexOf("AllocationAmount64") is >= 0 and var at ? Convert.ToInt64(written.Payload[at], CultureInfo.InvariantCulture) : 100_000;
        lock (ticks) ticks.Add((written.TimeStamp.ToUniversalTime(), written.OSThreadId, type, amount));
    }
}
