namespace Greenvine.Rooms;

/// <summary>
/// Who the connected users' friends are, as the world last told: the world tells each user's friends when a connection of it opens and
/// again whenever they change, so that the lobby and the rooms' doors read them here, at once, and never ask the world while the lobby
/// waits. Safe from any thread; its lock is held for no longer than a lookup, so that the world may tell it while it holds its own.
/// </summary>
public sealed class FriendBook
{
    readonly Lock gate = new();
    readonly Dictionary<long, Entry> known = [];

    /// <summary>A connection of the user opens: the user's friends as the world knows them now.</summary>
    public void Hold(long userId, IEnumerable<long> friends)
    {
        lock (gate)
        {
            if (!known.TryGetValue(userId, out var entry)) known[userId] = entry = new Entry();
            entry.Holders++;
            entry.Friends = [.. friends];
        }
    }

    /// <summary>A connection of the user has closed: once none is left, its friends are forgotten.</summary>
    public void Release(long userId)
    {
        lock (gate)
        {
            if (known.TryGetValue(userId, out var entry) && --entry.Holders <= 0) known.Remove(userId);
        }
    }

    /// <summary>The user's friends have changed: they are kept anew while a connection of the user is open.</summary>
    public void Changed(long userId, IEnumerable<long> friends)
    {
        lock (gate)
        {
            if (known.TryGetValue(userId, out var entry)) entry.Friends = [.. friends];
        }
    }

    /// <summary>
    /// Whether the two are friends, as the friends of either that is connected say; friendship goes both ways, so one side is enough.
    /// Two users neither of which is connected are not known here, and so not friends.
    /// </summary>
    public bool AreFriends(long one, long other)
    {
        lock (gate)
        {
            return known.TryGetValue(one, out var mine) ? mine.Friends.Contains(other)
                : known.TryGetValue(other, out var theirs) && theirs.Friends.Contains(one);
        }
    }

    /// <summary>The user's friends, as the world last told; none while no connection of the user is open.</summary>
    public long[] FriendsOf(long userId)
    {
        lock (gate)
            return known.TryGetValue(userId, out var entry) ? [.. entry.Friends] : [];
    }

    sealed class Entry
    {
        public int Holders;
        public HashSet<long> Friends = [];
    }
}
