namespace Greenvine.LocalWorld;

/// <summary>
/// What one player may use of the relay at once, over all its sockets, and what all players may use together: bounds that no honest
/// client comes near, so that neither one player nor many can exhaust the world or hold up the others.
/// </summary>
sealed class PlayerAllowance(RelayTally all)
{
    public const int MaxSockets = 4;
    public const int MaxPacketsPerSecond = 1000;
    public const int MaxBytesPerSecond = 2 << 20;

    /// <summary>
    /// Texts of the player's that the word check reads in a second (chat lines, banners, a room's comment): far more than a player writes
    /// or a client sends of itself, and few enough that the check of a crowd's, at its address's share, takes little of the world's time.
    /// </summary>
    public const int MaxCheckedTextsPerSecond = 32;

    /// <summary>
    /// Of all players together, unless the world's bounds say otherwise; past it, the address that holds the most, and of it the player
    /// with the most, gives up its oldest socket, or the new one is refused.
    /// </summary>
    public const int MaxSocketsInAll = 1024;

    /// <summary>That one socket's outgoing queue holds; past it, the socket is cut.</summary>
    public const int MaxQueuedBytes = 8 << 20;

    /// <summary>
    /// That one socket's outgoing queue holds before a changed listing of the lobby waits for it to read on; the socket then gets only
    /// the latest, so that a lobby that changes faster than a player reads keeps its queue far below <see cref="MaxQueuedBytes"/>.
    /// </summary>
    public const int ListingWaitsPast = 1 << 20;

    /// <summary>That the outgoing queues of all sockets hold together; past it, the socket whose queue holds the most is cut.</summary>
    public const long MaxQueuedBytesInAll = 256L << 20;

    readonly Lock gate = new();
    readonly SendingWindow sent = new(players: 1);
    readonly SendingWindow texts = SendingWindow.OfTexts(players: 1);

    public int Sockets { get; private set; }

    /// <summary>Why the player may not open another socket now; none when it has been counted.</summary>
    public string? TryOpen()
    {
        lock (all.Gate)
        lock (gate)
        {
            if (Sockets >= MaxSockets) return $"One player may have {MaxSockets} sockets open at once.";
            if (all.Sockets >= all.MaxSockets) return $"The world has {all.MaxSockets} sockets open, as many as it may.";

            (Sockets, all.Sockets) = (Sockets + 1, all.Sockets + 1);
            return null;
        }
    }

    public void Close()
    {
        lock (all.Gate)
        lock (gate)
            (Sockets, all.Sockets) = (Sockets - 1, all.Sockets - 1);
    }

    /// <summary>Whether it holds no socket and counts nothing of the last second, so that it may be forgotten.</summary>
    public bool IsIdle(DateTimeOffset now)
    {
        lock (gate) return Sockets == 0 && sent.IsOver(now) && texts.IsOver(now);
    }

    /// <summary>
    /// Counts a packet, of the player's and of its address's share; why not, when the player has sent more packets or bytes than it may
    /// within the second, or when the players of its address together have and this one has sent as much as the others do on average.
    /// </summary>
    public string? TryReceive(DateTimeOffset now, int length, long user = 0, SendingWindow? address = null)
    {
        lock (gate)
        {
            if (sent.TryCount(now, length) is { } own) return own;
            return address?.TryCount(now, length, user) is { } shared ? $"its address's players together: {shared}" : null;
        }
    }

    /// <summary>
    /// Counts a text that the word check is to read, of the player's and of its address's share of checked texts; why not, as
    /// <see cref="TryReceive"/> says for packets.
    /// </summary>
    public string? TryCheckText(DateTimeOffset now, long user = 0, SendingWindow? address = null)
    {
        lock (gate)
        {
            if (texts.TryCount(now, 0) is { } own) return own;
            return address?.TryCount(now, 0, user) is { } shared ? $"its address's players together: {shared}" : null;
        }
    }
}

/// <summary>
/// What some players may send the relay in a second of the world's clock: <see cref="PlayerAllowance.MaxPacketsPerSecond"/> packets and
/// <see cref="PlayerAllowance.MaxBytesPerSecond"/> bytes each, or, as a share of texts, what the word check reads of theirs. One player's own is one player's; an address's is
/// <see cref="ConnectionLimits.PlayersPerAddress"/> players', which the sockets of all the accounts of that address share, so that a
/// crowd of accounts made at one address sends at the pace of a few. Past an address's share, a player that sends less than its
/// address's players do on average sends on: the crowd gives way, never a player of a small share who plays beside it.
/// </summary>
sealed class SendingWindow(int players, int packetsPerSecond = PlayerAllowance.MaxPacketsPerSecond,
    long bytesPerSecond = PlayerAllowance.MaxBytesPerSecond, string counted = "packets")
{
    /// <summary>
    /// A share of texts that the word check reads, <see cref="PlayerAllowance.MaxCheckedTextsPerSecond"/> each players', counted as a
    /// share of packets is.
    /// </summary>
    public static SendingWindow OfTexts(int players) => new(players, PlayerAllowance.MaxCheckedTextsPerSecond, long.MaxValue / players, "texts checked");

    static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    readonly Lock gate = new();
    DateTimeOffset windowStart = DateTimeOffset.MinValue;
    long packets;
    long bytes;

    // What each player has sent within the second, of an address's share.
    readonly Dictionary<long, (long Packets, long Bytes)> senders = [];

    /// <summary>Whether it counts nothing of the last second.</summary>
    public bool IsOver(DateTimeOffset now)
    {
        lock (gate) return now - windowStart >= Second;
    }

    /// <summary>
    /// Counts a packet of the user's; why not, when more packets or bytes than the players may send within the second have come, and the
    /// user has sent as many of them as the users that sent them do on average, or more.
    /// </summary>
    public string? TryCount(DateTimeOffset now, int length, long user = 0)
    {
        lock (gate)
        {
            if (now - windowStart >= Second || now < windowStart)
            {
                (windowStart, packets, bytes) = (now, 0, 0);
                senders.Clear();
            }

            var own = senders.GetValueOrDefault(user);
            senders[user] = own = (own.Packets + 1, own.Bytes + length);
            (packets, bytes) = (packets + 1, bytes + length);
            var (mostPackets, mostBytes) = ((long)players * packetsPerSecond, players * bytesPerSecond);
            return packets > mostPackets && own.Packets * senders.Count >= packets ? $"more than {mostPackets} {counted} in a second"
                : bytes > mostBytes && own.Bytes * senders.Count >= bytes ? $"more than {mostBytes >> 20} MB in a second"
                : null;
        }
    }
}

/// <summary>What all players hold of the relay together: their sockets and what the sockets' outgoing queues hold.</summary>
sealed class RelayTally
{
    public readonly Lock Gate = new();
    public int Sockets;

    /// <summary>Sockets that all players may hold open at once.</summary>
    public int MaxSockets { get; set; } = PlayerAllowance.MaxSocketsInAll;
    long queuedBytes;

    // A packet of this size or more may be one that several queues hold, as the lobby's listing that its readers share: it is counted
    // once in all, however many hold it, as it takes its memory once.
    const int SharedFrom = 64 << 10;

    readonly Dictionary<byte[], int> holders = new(ReferenceEqualityComparer.Instance);

    /// <summary>A queue holds the packet, which counts unless another queue holds it already.</summary>
    public void Hold(byte[] packet)
    {
        if (packet.Length < SharedFrom)
        {
            Interlocked.Add(ref queuedBytes, packet.Length);
            return;
        }

        lock (holders)
        {
            var count = holders.GetValueOrDefault(packet);
            holders[packet] = count + 1;
            if (count == 0) Interlocked.Add(ref queuedBytes, packet.Length);
        }
    }

    /// <summary>A queue that held the packet lets go of it, which then counts no longer unless another queue holds it still.</summary>
    public void Release(byte[] packet)
    {
        if (packet.Length < SharedFrom)
        {
            Interlocked.Add(ref queuedBytes, -packet.Length);
            return;
        }

        lock (holders)
        {
            var count = holders.GetValueOrDefault(packet) - 1;
            if (count > 0) holders[packet] = count;
            else if (holders.Remove(packet)) Interlocked.Add(ref queuedBytes, -packet.Length);
        }
    }

    public long QueuedBytes => Interlocked.Read(ref queuedBytes);
}
