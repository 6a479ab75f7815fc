using System.Net.WebSockets;
using System.Threading.Channels;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld;

/// <summary>
/// One player's socket. Its outgoing queue is bounded, and so are all queues together: a player who does not read is dropped, and never
/// holds up the others.
/// </summary>
sealed class RelayConnection
{
    const int MaxQueuedPackets = 4096;
    static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(2);
    static long serials;

    readonly Channel<byte[]> queue = Channel.CreateBounded<byte[]>(MaxQueuedPackets);
    readonly CancellationTokenSource stop = new();
    readonly WebSocket socket;
    readonly RoomService service;
    readonly RoomSession session;
    readonly PlayerAllowance allowance;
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
    public RelayConnection(WebSocket socket, RoomService service, long userId, string sessionHash, PlayerAllowance allowance,
        TimeProvider clock, RelayTally tally, Action onOverflow, string address = "")
    {
        (this.socket, this.service, this.allowance, this.clock, this.tally, this.onOverflow, Session) =
            (socket, service, allowance, clock, tally, onOverflow, sessionHash);
        session = service.Open(userId, Enqueue, () => QueuedBytes >= PlayerAllowance.ListingWaitsPast, address);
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
        queue.Writer.TryComplete();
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
            while (queue.Reader.TryRead(out var packet)) Count(packet, -1);
        }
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
            queue.Writer.TryComplete();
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

                if (allowance.TryReceive(clock.GetUtcNow(), packet.Length) is { } excess)
                {
                    await Refuse(buffer, excess);
                    return;
                }

                service.Receive(session, packet);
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
        queue.Writer.TryComplete();
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
        // A closing socket is given its moment in the machine's time: the network keeps no other.
#pragma warning disable RS0030
        patience.CancelAfter(CloseWait);
#pragma warning restore RS0030
        while (await socket.ReceivePacket(buffer, Packet.MaxBytes, patience.Token) != null)
        {
        }
    }

    async Task Write()
    {
        await foreach (var packet in queue.Reader.ReadAllAsync(stop.Token))
        {
            try
            {
                await socket.SendPacket(packet, stop.Token);
            }
            finally
            {
                // Taken from the queue, it is the writer's to let go of, sent or not.
                lock (counting) Count(packet, -1);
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

        bool isQueued;
        lock (counting)
        {
            if (isGivenUp) return;

            isQueued = queuedBytes + packet.Length <= PlayerAllowance.MaxQueuedBytes && queue.Writer.TryWrite(packet);
            if (isQueued) Count(packet, 1);
        }

        if (!isQueued) Overflow();
        else if (packet.Length > 0 && tally.QueuedBytes > PlayerAllowance.MaxQueuedBytesInAll) onOverflow();
    }

    /// <summary>
    /// Counts a packet into the queue or out of it, for itself and, unless it is given up, for all queues together, where a packet
    /// that several queues hold counts once. Under <see cref="counting"/>.
    /// </summary>
    void Count(byte[] packet, int holders)
    {
        queuedBytes += holders * packet.Length;
        if (isGivenUp && holders > 0) return;
        if (holders > 0) tally.Hold(packet);
        else tally.Release(packet);
    }
}
