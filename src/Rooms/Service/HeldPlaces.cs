namespace Greenvine.Rooms;

/// <summary>
/// What the places of dropped connections keep of the calls that they miss, over the whole service: bounded for the places of each user
/// together, its place dropped first given up first, and for all of them, the user whose places keep the most giving up first, so that
/// a few who hoard never cost an honest player its small share. Every place's list of missed calls changes only in here, so that a room
/// may give up a place of another.
/// </summary>
sealed class HeldPlaces(Action<string> log)
{
    /// <summary>What a notice costs besides its payload.</summary>
    const int NoticeBytes = 128;

    readonly Lock gate = new();
    readonly List<Seat> held = [];
    readonly Dictionary<long, long> byUser = [];
    long total;
    long freed;

    /// <summary>The place's connection has dropped: from now on it keeps what it misses.</summary>
    public void Hold(Seat seat)
    {
        lock (gate) held.Add(seat);
    }

    /// <summary>Keeps a notice for the dropped place, or gives places up when it would hold more than it may.</summary>
    public void Keep(Seat seat, INotice notice, string room)
    {
        lock (gate)
        {
            if (seat.IsGivenUp) return;
            if (seat.Missed.Count == RoomLimits.MaxMissedNotices)
            {
                GiveUp(seat, room, $"it has missed {RoomLimits.MaxMissedNotices} notices");
                return;
            }

            var bytes = NoticeBytes + (notice is CallMade call ? call.Payload.Length : 0);
            seat.Missed.Add(notice);
            seat.MissedBytes += bytes;
            var user = seat.Player.UserId;
            byUser[user] = byUser.GetValueOrDefault(user) + bytes;
            total += bytes;

            while (byUser.GetValueOrDefault(user) > RoomLimits.MaxMissedBytes
                && held.Find(place => place.Player.UserId == user && place.MissedBytes > 0) is { } oldest)
                GiveUp(oldest, room, $"the dropped places of its user keep more than {RoomLimits.MaxMissedBytes >> 20} MB");
            while (total > RoomLimits.MaxHeldBytes && Biggest() is { } biggest
                && held.Find(place => place.Player.UserId == biggest && place.MissedBytes > 0) is { } oldest)
                GiveUp(oldest, room, $"the dropped places of all users keep more than {RoomLimits.MaxHeldBytes >> 20} MB, and its keep the most");
        }
    }

    /// <summary>The user whose dropped places keep the most; of two that keep as much, the one whose place was dropped first.</summary>
    long? Biggest()
    {
        var most = byUser.Values.DefaultIfEmpty().Max();
        return held.Find(place => place.MissedBytes > 0 && byUser.GetValueOrDefault(place.Player.UserId) == most)?.Player.UserId;
    }

    /// <summary>The notices that the place has missed, which it no longer keeps.</summary>
    public List<INotice> Return(Seat seat)
    {
        lock (gate)
        {
            var missed = seat.Missed;
            Forget(seat);
            return missed;
        }
    }

    /// <summary>The place is gone: what it kept is given back.</summary>
    public void Release(Seat seat)
    {
        lock (gate) Forget(seat);
    }

    void GiveUp(Seat seat, string room, string why)
    {
        log($"Gave up a dropped place of user {seat.Player.UserId} (while relaying in room \"{room}\"): {why}.");
        seat.IsGivenUp = true;
        Forget(seat);
    }

    /// <summary>What the places have given back since the last time this was asked.</summary>
    public long TakeFreed()
    {
        lock (gate)
        {
            var given = freed;
            freed = 0;
            return given;
        }
    }

    void Forget(Seat seat)
    {
        held.Remove(seat);
        if (seat.Missed.Count == 0) return;

        freed += seat.MissedBytes;

        var user = seat.Player.UserId;
        if ((byUser[user] -= seat.MissedBytes) <= 0) byUser.Remove(user);
        total -= seat.MissedBytes;
        (seat.Missed, seat.MissedBytes) = ([], 0);
    }
}
