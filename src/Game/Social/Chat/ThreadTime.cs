using System.Globalization;

namespace Greenvine.Game;

/// <summary>
/// How long the calling thread has run on a processor: work measured by it is not made longer by other work that shares a busy
/// machine's processors; none where the system tells no thread's time.
/// </summary>
public static class ThreadTime
{
    public static TimeSpan? Spent()
    {
        try
        {
            var nanoseconds = long.Parse(File.ReadAllText("/proc/thread-self/schedstat").Split(' ')[0], CultureInfo.InvariantCulture);
            return TimeSpan.FromTicks(nanoseconds / 100);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }
}
