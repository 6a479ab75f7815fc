namespace Greenvine.LocalWorld;

/// <summary>
/// How many players each player has looked up by an id that it knows them by nothing else: a search by a typed id, and a friend's
/// request, a mute or a profile asked by such an id. The counts are kept beside the world's transactions, so that a lookup that its
/// action refuses, as it refuses an id that names nobody, counts all the same: a walk through the ids is one lookup an id, found or not.
/// </summary>
public sealed class StrangerLookups
{
    public const string TooFast = "查詢玩家太頻繁了，請稍後再試。";
    public const string TooManyToday = "今天查詢玩家的次數太多了，請明天再試。";

    readonly Lock gate = new();
    readonly Dictionary<long, Counts> byAsker = [];
    DateOnly pruned;

    sealed class Counts
    {
        public readonly List<DateTime> InMinute = [];
        public DateOnly Day;
        public int Today;
    }

    /// <summary>Counts one lookup of the asker's, or refuses it past the asker's pace (<see cref="WorldLimits.StrangersLookedUpPerMinute"/>).</summary>
    public void Count(long asker, DateTime now)
    {
        var today = DateOnly.FromDateTime(now);
        lock (gate)
        {
            // Yesterday's counts hold nothing today: once a day they are let go, so that the book holds only today's askers.
            if (pruned != today)
            {
                foreach (var stale in byAsker.Where(entry => entry.Value.Day != today).Select(entry => entry.Key).ToList())
                    byAsker.Remove(stale);
                pruned = today;
            }

            if (!byAsker.TryGetValue(asker, out var counts))
                byAsker[asker] = counts = new Counts { Day = today };
            if (counts.Day != today)
                (counts.Day, counts.Today) = (today, 0);
            counts.InMinute.RemoveAll(at => at <= now - WorldLimits.Minute || at > now);
            Refusal.If(counts.Today >= WorldLimits.StrangersLookedUpPerDay, TooManyToday);
            Refusal.If(counts.InMinute.Count >= WorldLimits.StrangersLookedUpPerMinute, TooFast);
            counts.InMinute.Add(now);
            counts.Today++;
        }
    }
}
