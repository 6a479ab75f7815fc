namespace Greenvine.Rooms;

/// <summary>One client's connection, as the room service sees it.</summary>
public sealed class RoomSession
{
    readonly List<INotice> pending = [];
    readonly Action<byte[]> send;
    readonly Func<bool>? isBusy;
    HostedRoom? room;

    internal RoomSession(long userId, Action<byte[]> send, Func<bool>? isBusy, string address) =>
        (UserId, this.send, this.isBusy, Address) = (userId, send, isBusy, address);

    public long UserId { get; }

    /// <summary>Where the connection comes from, as the world tells senders apart; empty when unknown.</summary>
    public string Address { get; }

    /// <summary>Who holds what the session makes of the rooms of all players.</summary>
    internal Holder Holder => new(Address, UserId);

    /// <summary>None until the client has said hello.</summary>
    internal string? Version { get; set; }
    internal bool IsInLobby { get; set; }

    /// <summary>The lobby's listing has changed since the session was last sent one, which it is sent once it is not busy.</summary>
    internal bool OwesListing { get; set; }

    /// <summary>What the last listing that the session was sent shows, so that it is never sent the same again.</summary>
    internal string? LastView { get; set; }

    /// <summary>
    /// The bytes of changed listings that the session has been sent and that the sweeps have not yet paid off, each
    /// <see cref="RoomLimits.ListingBytesPerSweep"/>: it is sent a changed listing only once they are all paid off.
    /// </summary>
    internal long ListingDebt { get; set; }

    /// <summary>Much of what was sent to it is still on its way.</summary>
    internal bool IsBusy => isBusy?.Invoke() == true;
    internal HostedRoom? Room
    {
        get => Volatile.Read(ref room);
        set => Volatile.Write(ref room, value);
    }

    /// <summary>When the service last had a packet of this client.</summary>
    internal DateTimeOffset LastHeard { get; set; }

    /// <summary>Takes a turn of the player's for a request of the lobby, joining or leaving; why not, when its turns are spent. None charges nothing.</summary>
    internal Func<string?>? Charge { get; init; }

    /// <summary>
    /// Counts a text of the player's that the word check is to read, a call's or a property's that others read; why not, when the
    /// player's share of checked texts is spent for now. None charges nothing.
    /// </summary>
    internal Func<string?>? ChargeText { get; init; }

    /// <summary>The second of the service's clock in which the client's requests of the lobby are counted, and how many it has sent in it.</summary>
    internal (DateTimeOffset Since, int Count) LobbyTurns { get; set; }

    // Its room and the service may both tell it something, each under its own lock.
    internal void Tell(INotice notice)
    {
        lock (pending) pending.Add(notice);
    }

    /// <summary>
    /// Sends a packet made for several sessions at once, as the lobby's listing that its readers share, after all that it was told
    /// before: the same bytes go to each of them.
    /// </summary>
    internal void Send(byte[] packet)
    {
        lock (pending)
        {
            Flush();
            send(packet);
        }
    }

    /// <param name="unlessBusy">
    /// Leaves it to whoever is sending its queue already: that one sends all that was told before, since telling waits for it.
    /// </param>
    internal void Flush(bool unlessBusy = false)
    {
        if (unlessBusy && !Monitor.TryEnter(pending)) return;
        if (!unlessBusy) Monitor.Enter(pending);

        try
        {
            if (pending.Count == 0) return;

            send(Packet.Encode(pending));
            pending.Clear();
        }
        finally
        {
            Monitor.Exit(pending);
        }
    }
}
