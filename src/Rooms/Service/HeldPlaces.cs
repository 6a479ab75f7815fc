namespace Greenvine.Rooms;

/// <summary>
/// What the places of dropped connections keep of the notices that they miss, over the whole service. What a place keeps is charged to
/// the user who sent it: bounded for what one sender has kept in all places together, and for all senders together, the sender who has
/// the most kept, of the address whose senders have the most kept (<see cref="Shares.Heaviest"/>), giving up its oldest first, so that
/// a few who flood, or a crowd of accounts from one address, never cost an honest player's small share; and one place keeps only
/// so many notices, the oldest of whoever sent it the most given up first. A place is never given up for what others sent it: only its
/// time-to-live ends it. What the places keep changes only in here.
/// </summary>
sealed class HeldPlaces(Action<string> log, TimeProvider time)
{
    /// <summary>What a notice costs besides its payload.</summary>
    const int NoticeBytes = 128;

    /// <summary>A notice kept for a dropped place, charged to its sender.</summary>
    sealed class Kept(INotice notice, long sender, int bytes, Place place, long order)
    {
        public long Order { get; } = order;
        public INotice? Notice { get; set; } = notice;
        public long Sender { get; } = sender;
        public int Bytes { get; } = bytes;
        public Place Place { get; } = place;
        public bool IsGone { get; set; }
    }

    /// <summary>What one dropped place keeps, in the order that it came, with the gone ones left until the list is tidied.</summary>
    sealed class Place
    {
        public List<Kept> Notices { get; } = [];
        public Dictionary<long, int> BySender { get; } = [];
        public int Count { get; set; }
    }

    readonly Lock gate = new();
    readonly Dictionary<Seat, Place> places = [];
    readonly Dictionary<long, Queue<Kept>> bySender = [];
    readonly Dictionary<long, long> charged = [];
    readonly Dictionary<long, int> counted = [];
    // The address of each sender who has something kept, as it was when its first kept notice came.
    readonly Dictionary<long, string> addresses = [];
    long total;
    long freed;
    long lastOrder;
    (DateTimeOffset At, int Count) lastLogged = (DateTimeOffset.MinValue, 0);

    // Where each connected user's latest connection comes from.
    readonly Dictionary<long, string> connectedFrom = [];

    /// <summary>The user has connected from the address, or its last connection has gone (none).</summary>
    public void Connected(long user, string? address)
    {
        lock (gate)
        {
            if (address == null) connectedFrom.Remove(user);
            else connectedFrom[user] = address;
        }
    }

    /// <summary>The place's connection has dropped: from now on it keeps what it misses.</summary>
    public void Hold(Seat seat)
    {
        lock (gate) places.TryAdd(seat, new Place());
    }

    /// <summary>Keeps a notice that the user <paramref name="sender"/> sent to the dropped place, giving up older ones past the bounds.</summary>
    public void Keep(Seat seat, INotice notice, long sender, string room)
    {
        lock (gate)
        {
            if (!places.TryGetValue(seat, out var place)) return;
            if (place.Count >= RoomLimits.MaxMissedNotices)
                GiveUp(OldestOfMost(place), room, $"a dropped place keeps {RoomLimits.MaxMissedNotices} notices, of which its sender's are the most");

            var kept = new Kept(notice, sender, NoticeBytes + (notice is CallMade call ? call.Payload.Length : 0), place, ++lastOrder);
            place.Notices.Add(kept);
            place.Count++;
            place.BySender[sender] = place.BySender.GetValueOrDefault(sender) + 1;
            if (!bySender.TryGetValue(sender, out var queue)) bySender[sender] = queue = new();
            queue.Enqueue(kept);
            charged[sender] = charged.GetValueOrDefault(sender) + kept.Bytes;
            if (counted.TryAdd(sender, 1)) addresses[sender] = connectedFrom.GetValueOrDefault(sender) ?? "";
            else counted[sender]++;
            total += kept.Bytes;

            while (charged.GetValueOrDefault(sender) > RoomLimits.MaxMissedBytes)
                GiveUp(OldestOf(sender), room, $"what its sender has kept for dropped places is more than {RoomLimits.MaxMissedBytes >> 20} MB");
            while (total > RoomLimits.MaxHeldBytes)
                GiveUp(OldestOf(Biggest()), room, $"the dropped places of all keep more than {RoomLimits.MaxHeldBytes >> 20} MB, and its sender's the most");
        }
    }

    /// <summary>The notices that the place has missed, which it no longer keeps.</summary>
    public List<INotice> Return(Seat seat)
    {
        lock (gate)
        {
            if (!places.TryGetValue(seat, out var place)) return [];

            var missed = place.Notices.Where(kept => !kept.IsGone).Select(kept => kept.Notice!).ToList();
            Forget(seat, place);
            return missed;
        }
    }

    /// <summary>The place is gone: what it kept is given back.</summary>
    public void Release(Seat seat)
    {
        lock (gate)
        {
            if (places.TryGetValue(seat, out var place)) Forget(seat, place);
        }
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

    /// <summary>
    /// The sender who has the most kept, of the address whose senders have the most kept; of two that have as much, the one whose oldest
    /// kept notice came first.
    /// </summary>
    long Biggest() =>
        Shares.Heaviest(charged.OrderBy(entry => OldestOf(entry.Key).Order), entry => new Holder(addresses[entry.Key], entry.Key),
            entry => entry.Value).Key;

    /// <summary>The oldest notice that is still kept of a sender who has some kept, passing over for good the gone ones before it.</summary>
    Kept OldestOf(long sender)
    {
        var queue = bySender[sender];
        while (queue.Peek().IsGone) queue.Dequeue();
        return queue.Peek();
    }

    /// <summary>The oldest notice that the place keeps of the sender who sent it the most.</summary>
    static Kept OldestOfMost(Place place)
    {
        var most = place.BySender.MaxBy(entry => entry.Value).Key;
        return place.Notices.First(kept => !kept.IsGone && kept.Sender == most);
    }

    void GiveUp(Kept kept, string room, string why)
    {
        Uncharge(kept);
        var place = kept.Place;
        if (place.Notices.Count > 2 * place.Count + 64) place.Notices.RemoveAll(each => each.IsGone);

        var now = time.GetUtcNow();
        if (now - lastLogged.At < RoomLimits.LogInterval)
        {
            lastLogged.Count++;
            return;
        }

        var more = lastLogged.Count > 0 ? $" ({lastLogged.Count} more given up before it)" : "";
        log($"Gave up a notice that user {kept.Sender} sent to a dropped place (while relaying in room {LogText.Quoted(room)}): {why}.{more}");
        lastLogged = (now, 0);
    }

    void Uncharge(Kept kept)
    {
        (kept.IsGone, kept.Notice) = (true, null);
        var place = kept.Place;
        place.Count--;
        if ((place.BySender[kept.Sender] -= 1) == 0) place.BySender.Remove(kept.Sender);
        charged[kept.Sender] -= kept.Bytes;
        if ((counted[kept.Sender] -= 1) == 0)
        {
            charged.Remove(kept.Sender);
            counted.Remove(kept.Sender);
            addresses.Remove(kept.Sender);
            bySender.Remove(kept.Sender);
        }
        else if (bySender[kept.Sender] is var queue && queue.Count > 2 * counted[kept.Sender] + 64)
        {
            bySender[kept.Sender] = new(queue.Where(each => !each.IsGone));
        }

        total -= kept.Bytes;
        freed += kept.Bytes;
    }

    void Forget(Seat seat, Place place)
    {
        places.Remove(seat);
        foreach (var kept in place.Notices)
        {
            if (!kept.IsGone) Uncharge(kept);
        }
    }
}
