namespace Greenvine.LocalWorld;

/// <summary>The world's local time: that of its source, moved by what a test has skipped.</summary>
public sealed class WorldClock(TimeProvider source)
{
    long skippedTicks;

    /// <summary>In whole seconds, as dates travel.</summary>
    public DateTime Now
    {
        get
        {
            var ticks = source.GetLocalNow().DateTime.Ticks + Interlocked.Read(ref skippedTicks);
            return new DateTime(ticks - ticks % TimeSpan.TicksPerSecond);
        }
        set => Advance(value - Now);
    }

    public void Advance(TimeSpan span) => Interlocked.Add(ref skippedTicks, span.Ticks);
}
