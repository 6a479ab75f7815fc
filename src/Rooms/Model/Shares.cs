namespace Greenvine.Rooms;

/// <summary>
/// Who holds a share of something that all players share: the address that it came from, which a crowd of accounts made on one machine
/// cannot multiply, and its account. An address is as <c>AccountMaking.SenderOf</c> tells senders apart, and is counted by its prefixes as
/// <see cref="SenderLines"/> nests them; an empty one is unknown.
/// </summary>
public readonly record struct Holder(string Address, long User);

/// <summary>How much a held thing is used now, which decides what gives way first.</summary>
public enum Standing
{
    /// <summary>Nobody is in it or on it: giving it up costs no player anything.</summary>
    Unused,

    /// <summary>Somebody is in it, but none of them has done anything for the idle time.</summary>
    Idle,

    /// <summary>Somebody plays in it.</summary>
    Active,
}

/// <summary>
/// The one rule by which every bound of all players together makes way for a newcomer, so that a crowd of accounts from one address never
/// holds an honest player's small share: what nobody uses goes first, then what nobody has used for the idle time, each of the holder that
/// holds the most, counted by address (its prefixes, the coarsest first) and, within an address, by account; an active share goes only
/// when its address holds more than the newcomer's would with one more, compared at the coarsest prefix where the two part (within the
/// newcomer's own address, its account more than the newcomer's would), so that a line's many /64s are one sender to another's, a few
/// friends playing on one machine share fairly and a crowd gives way to anyone else.
/// </summary>
public static class Shares
{
    /// <summary>
    /// Of what is held, in order of age (the oldest first), what gives way for one more of the newcomer's; false when nothing may, and the
    /// newcomer is refused.
    /// </summary>
    public static bool TryChoose<T>(IEnumerable<T> held, Holder newcomer, Func<T, Holder> holderOf, Func<T, Standing> standingOf, out T chosen)
    {
        var all = held.Select(item => holderOf(item) is var holder ? (Item: item, Holder: holder, Standing: standingOf(item), Line: SenderLines.Nested(holder.Address)) : default)
            .ToList();
        var byPrefix = Enumerable.Range(0, SenderLines.Levels).Select(level => all.CountBy(entry => entry.Line[level]).ToDictionary()).ToArray();
        var byHolder = all.CountBy(entry => entry.Holder).ToDictionary();
        int Count(Holder holder) => byHolder.GetValueOrDefault(holder);

        // Of a holder that holds the most first, by address from its coarsest prefix to its finest and then account; of one holder, the oldest.
        IEnumerable<(T Item, Holder Holder, Standing Standing, string[] Line)> Biggest(IEnumerable<(T Item, Holder Holder, Standing Standing, string[] Line)> candidates) =>
            candidates.Select((entry, age) => (Entry: entry, Age: age))
                .OrderByDescending(each => byPrefix[0][each.Entry.Line[0]]).ThenByDescending(each => byPrefix[1][each.Entry.Line[1]])
                .ThenByDescending(each => byPrefix[2][each.Entry.Line[2]]).ThenByDescending(each => Count(each.Entry.Holder))
                .ThenBy(each => each.Age).Select(each => each.Entry);

        foreach (var standing in new[] { Standing.Unused, Standing.Idle })
        {
            foreach (var entry in Biggest(all.Where(entry => entry.Standing == standing)))
            {
                chosen = entry.Item;
                return true;
            }
        }

        var own = SenderLines.Nested(newcomer.Address);
        foreach (var entry in Biggest(all))
        {
            // Compared where the two first part, the coarsest prefix first: a line's many /64s are one sender to another line's newcomer.
            var level = Enumerable.Range(0, SenderLines.Levels).FirstOrDefault(index => entry.Line[index] != own[index], -1);
            var isOver = level >= 0
                ? byPrefix[level][entry.Line[level]] > byPrefix[level].GetValueOrDefault(own[level]) + 1
                : entry.Holder != newcomer && Count(entry.Holder) > Count(newcomer) + 1;
            if (!isOver) continue;

            chosen = entry.Item;
            return true;
        }

        chosen = default!;
        return false;
    }

    /// <summary>
    /// Of what is held, the one of the holder whose address holds the most of the measure, and of that address the account that holds the
    /// most, its biggest: what gives way when all together hold more than they may, whoever asks.
    /// </summary>
    public static T? Heaviest<T>(IEnumerable<T> held, Func<T, Holder> holderOf, Func<T, long> measure)
    {
        var all = held.Select(item => holderOf(item) is var holder ? (Item: item, Holder: holder, Size: measure(item), Line: SenderLines.Nested(holder.Address)) : default)
            .ToList();
        if (all.Count == 0) return default;

        // The prefix that holds the most, from the coarsest down, then of it the account.
        var heaviest = all.AsEnumerable();
        for (var level = 0; level < SenderLines.Levels; level++)
            heaviest = heaviest.GroupBy(entry => entry.Line[level]).MaxBy(group => group.Sum(entry => entry.Size))!;
        var holder = heaviest.GroupBy(entry => entry.Holder).MaxBy(group => group.Sum(entry => entry.Size))!;
        return holder.MaxBy(entry => entry.Size).Item;
    }
}
