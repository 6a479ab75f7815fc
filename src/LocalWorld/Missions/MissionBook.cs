namespace Greenvine.LocalWorld;

/// <summary>A user's mission progress: the day's counts, reset at the server's midnight, and the counts toward each title.</summary>
public sealed class MissionBook
{
    public DateOnly Day;
    public SortedDictionary<int, int> DailyCounts = [];
    public SortedSet<int> DailyGiven = [];
    public SortedDictionary<int, int> TitleCounts = [];

    /// <summary>Starts a new day's list when the date has changed since it was last looked at.</summary>
    public MissionBook On(DateOnly today)
    {
        if (Day != today)
            (Day, DailyCounts, DailyGiven) = (today, [], []);
        return this;
    }
}
