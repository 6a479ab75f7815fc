using System.Net.WebSockets;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld;

/// <summary>
/// One player's socket. Its outgoing queue is bounded, and so are all queues together: a player who does not read is dropped, and never
/// holds up the others. A queue knows which member's packets it holds: when it would hold more than it may, what the member who sent
/// it the most queued is given up first, so that members who send a player more than it reads lose their own calls to it, and the
/// player, who reads what it can, stays. Only a player whose socket has taken nothing for <see cref="MostStalled"/> is dropped then.
/// </summary>
sealed class RelayConnection
{
    const int MaxQueuedPackets = 4096;
    static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(2);

    /// <summary>How long a packet may take to go out, on the relay's clock, before a full queue drops its player, who reads nothing.</summary>
    public static readonly TimeSpan MostStalled = TimeSpan.FromSeconds(5);
    static long serials;

    // The member whose packet the service is handling on this thread, whose calls to others their queues count as its; 0 for the relay's
    // own packets, as the lobby's listing.
    [ThreadStatic]
    static long receivingFrom;

    // Under counting: what is queued, in order, and of it how much each member sent.
    readonly LinkedList<Queued> queue = [];
    readonly Dictionary<long, long> bytesFrom = [];
    readonly SemaphoreSlim queued = new(0);
    bool isComplete;

    // When the packet that is going out began to, on the relay's clock; null while none is. Under counting.
    DateTimeOffset? sendingSince;
    readonly CancellationTokenSource stop = new();
    readonly WebSocket socket;
    readonly RoomService service;
    readonly RoomSession session;
    readonly PlayerAllowance allowance;
    readonly SendingWindow? addressShare;
    readonly TimeProvider clock;
    readonly TaskCompletionSource isReadDone = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly RelayTally tally;
    readonly Action onOverflow;
    readonly Lock counting = new();
    long queuedBytes;
    bool isGivenUp;
    int isCut;
    string? closing;

    /// <param name="onOverflow">Told when all queues together hold more than they may, to cut the socket whose queue holds the most.</param>
    /// <param name="sessionHash">The hash of the secret of the session that let the socket in, in hex.</param>
    /// <param name="charge">Takes a turn of the player's for a request of the lobby, joining or leaving; why not, when its turns are spent.</param>
    /// <param name="addressShare">What the sockets of the player's address send together, of their share a second.</param>
    /// <param name="addressTexts">What the word check reads for the sockets of the player's address together, of their share a second.</param>
    public RelayConnection(WebSocket socket, RoomService service, long userId, string sessionHash, PlayerAllowance allowance,
        TimeProvider clock, RelayTally tally, Action onOverflow, string address = "", Func<string?>? charge = null,
        SendingWindow? addressShare = null, SendingWindow? addressTexts = null)
    {
        (this.socket, this.service, this.allowance, this.addressShare, this.clock, this.tally, this.onOverflow, Session) =
            (socket, service, allowance, addressShare, clock, tally, onOverflow, sessionHash);
        session = service.Open(userId, Enqueue, () => QueuedBytes >= PlayerAllowance.ListingWaitsPast, address, charge,
            () => allowance.TryCheckText(clock.GetUtcNow(), userId, addressTexts));
    }

    /// <summary>Tells the connections apart by their age: a lower one was opened earlier.</summary>
    public long Serial { get; } = Interlocked.Increment(ref serials);

    public bool IsCut => Volatile.Read(ref isCut) == 1;

    /// <summary>The hash of the secret of the session that let the socket in, in hex.</summary>
    public string Session { get; }

    bool IsClosing => Volatile.Read(ref closing) != null;

    /// <summary>
    /// Closes the socket, telling the player why: the player leaves its rooms at once, nothing more that it sends is acted on, and the
    /// socket is cut if the player has not answered the close in a while.
    /// </summary>
    public void End(string reason)
    {
        if (Interlocked.CompareExchange(ref closing, reason, null) != null) return;

        service.Note(session.UserId, $"Closed a socket of user {session.UserId}: {reason}");
        service.Close(session);
        Complete();
        // A closing socket is given its moment in the machine's time: the network keeps no other.
#pragma warning disable RS0030
        stop.CancelAfter(CloseWait);
#pragma warning restore RS0030
    }

    /// <summary>What its queue holds that has not been written yet.</summary>
    public long QueuedBytes
    {
        get { lock (counting) return isGivenUp ? 0 : queuedBytes; }
    }

    public async Task Run(CancellationToken worldStopping)
    {
        await using var stopWithWorld = worldStopping.Register(stop.Cancel);
        await Task.WhenAll(Pump(Read), Pump(Write));
        GiveUp();
    }

    /// <summary>Stops the connection for holding too much: what its queue holds no longer counts, and it is cut on another thread.</summary>
    public void Overflow()
    {
        GiveUp();
        _ = stop.CancelAsync();
    }

    /// <summary>What its queue still holds counts no longer: no more is queued, and what is queued is let go of.</summary>
    void GiveUp()
    {
        lock (counting)
        {
            if (isGivenUp) return;

            isGivenUp = true;
            foreach (var item in queue) Count(item, -1);
            queue.Clear();
            bytesFrom.Clear();
        }
    }

    /// <summary>
    /// Gives up all that the member who sent the most of what the queue holds has queued in it; false when nothing that it holds is a
    /// member's, and so nothing was given up.
    /// </summary>
    public bool ShedBiggestSender()
    {
        long sender;
        long bytes;
        int packets;
        lock (counting)
        {
            if (isGivenUp || bytesFrom.Count == 0) return false;

            (sender, bytes) = bytesFrom.MaxBy(from => from.Value);
            packets = 0;
            for (var node = queue.First; node != null;)
            {
                var next = node.Next;
                if (node.Value.From == sender)
                {
                    Count(node.Value, -1);
                    queue.Remove(node);
                    packets++;
                }
                node = next;
            }
        }

        if (packets == 0) return false;

        service.Note(sender, $"Gave up {packets} packets ({bytes} bytes) that user {sender} queued for user {session.UserId}, who reads "
            + "slower than it is sent them.");
        return true;
    }

    /// <summary>A packet has been going out for longer than <see cref="MostStalled"/>: its player reads nothing.</summary>
    public bool IsStalled
    {
        get { lock (counting) return clock.GetUtcNow() - sendingSince > MostStalled; }
    }

    void Complete()
    {
        lock (counting) isComplete = true;
        queued.Release();
    }

    /// <summary>When this returns, the others have been told and the player gets nothing more.</summary>
    public void Cut()
    {
        stop.Cancel();
        service.Close(session);
        socket.Abort();
        if (Interlocked.Exchange(ref isCut, 1) == 0) allowance.Close();
    }

    async Task Pump(Func<Task> direction)
    {
        try
        {
            await direction();
        }
        catch (Exception exception) when (SocketPackets.IsLoss(exception))
        {
            Complete();
        }
        finally
        {
            Cut();
        }
    }

    async Task Read()
    {
        var buffer = new byte[16 << 10];
        try
        {
            while (await socket.ReceivePacket(buffer, Packet.MaxBytes, stop.Token) is { } packet)
            {
                if (IsClosing) continue;

                if (allowance.TryReceive(clock.GetUtcNow(), packet.Length, session.UserId, addressShare) is { } excess)
                {
                    await Refuse(buffer, excess);
                    return;
                }

                receivingFrom = session.UserId;
                try
                {
                    service.Receive(session, packet);
                }
                finally
                {
                    receivingFrom = 0;
                }

                Enqueue([]);
            }
        }
        finally
        {
            isReadDone.TrySetResult();
        }
    }

    /// <summary>
    /// Has the writer send what is queued and then the close, and reads on until the player answers it: a cut at once would throw away
    /// the close with all else still on the wire.
    /// </summary>
    async Task Refuse(byte[] buffer, string reason)
    {
        if (Interlocked.CompareExchange(ref closing, "Too much sent.", null) != null) return;

        service.Note(session.UserId, $"Closed a socket of user {session.UserId}: {reason}.");
        Complete();
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
        // A closing socket is given its moment in the machine's time: the network keeps no other.
#pragma warning disable RS0030
        patience.CancelAfter(CloseWait);
#pragma warning restore RS0030
        await socket.DrainUntilClosed(buffer, patience.Token);
    }

    async Task Write()
    {
        while (true)
        {
            await queued.WaitAsync(stop.Token);
            Queued item;
            lock (counting)
            {
                if (queue.First is not { } first)
                {
                    if (isComplete) break;
                    continue;
                }

                item = first.Value;
                queue.RemoveFirst();
                sendingSince = clock.GetUtcNow();
            }

            try
            {
                await socket.SendPacket(item.Packet, stop.Token);
            }
            finally
            {
                // Taken from the queue, it is the writer's to let go of, sent or not.
                lock (counting)
                {
                    Count(item, -1);
                    sendingSince = null;
                }
            }
        }

        if (Volatile.Read(ref closing) is not { } reason) return;

        await socket.CloseOutputAsync(WebSocketCloseStatus.PolicyViolation, reason, stop.Token);
        await isReadDone.Task;
    }

    /// <summary>Of the connections, the one whose queue holds the most; none when none holds anything.</summary>
    public static RelayConnection? Biggest(IEnumerable<RelayConnection> connections) =>
        connections.Where(connection => !connection.IsCut).MaxBy(connection => connection.QueuedBytes) is { QueuedBytes: > 0 } biggest ? biggest : null;

    // The session's send: runs under the service's lock, so the cut must happen on another thread.
    internal void Enqueue(byte[] packet)
    {
        if (IsClosing) return;

        var item = new Queued(packet, receivingFrom == session.UserId ? 0 : receivingFrom);
        while (true)
        {
            bool isQueued, isFull, isStalled;
            lock (counting)
            {
                if (isGivenUp) return;

                isFull = queuedBytes + packet.Length > PlayerAllowance.MaxQueuedBytes || queue.Count >= MaxQueuedPackets;
                isStalled = clock.GetUtcNow() - sendingSince > MostStalled;
                isQueued = !isFull && !isComplete;
                if (isQueued)
                {
                    queue.AddLast(item);
                    Count(item, 1);
                }
            }

            if (isQueued)
            {
                queued.Release();
                break;
            }

            // A member who sent the player more than it reads gives up what it queued; a player who reads nothing is dropped, and so is
            // one that nothing a member sent fills.
            if (isFull && !isStalled && ShedBiggestSender()) continue;
            Overflow();
            return;
        }

        if (packet.Length > 0 && tally.QueuedBytes > PlayerAllowance.MaxQueuedBytesInAll) onOverflow();
    }

    /// <summary>
    /// Counts a packet into the queue or out of it, for itself, for the member who sent it and, unless it is given up, for all queues
    /// together, where a packet that several queues hold counts once. Under <see cref="counting"/>.
    /// </summary>
    void Count(Queued item, int holders)
    {
        var packet = item.Packet;
        queuedBytes += holders * packet.Length;
        if (item.From != 0 && packet.Length > 0)
        {
            var from = bytesFrom.GetValueOrDefault(item.From) + holders * packet.Length;
            if (from > 0) bytesFrom[item.From] = from;
            else bytesFrom.Remove(item.From);
        }

        if (isGivenUp && holders > 0) return;
        if (holders > 0) tally.Hold(packet);
        else tally.Release(packet);
    }

    /// <param name="From">The member who sent it, as its calls to others; 0 when the relay sends it of itself.</param>
    sealed record Queued(byte[] Packet, long From);
}
