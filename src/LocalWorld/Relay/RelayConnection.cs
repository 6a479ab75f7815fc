using System.Net.WebSockets;
using System.Threading.Channels;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld;

/// <summary>
/// One player's socket. Its outgoing queue is bounded: a player who does not read is dropped, and never holds up the others.
/// </summary>
sealed class RelayConnection
{
    const int MaxQueuedPackets = 4096;
    const int MaxQueuedBytes = 8 << 20;
    static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(2);

    readonly Channel<byte[]> queue = Channel.CreateBounded<byte[]>(MaxQueuedPackets);
    readonly CancellationTokenSource stop = new();
    readonly WebSocket socket;
    readonly RoomService service;
    readonly RoomSession session;
    readonly PlayerAllowance allowance;
    readonly TimeProvider clock;
    readonly TaskCompletionSource isReadDone = new(TaskCreationOptions.RunContinuationsAsynchronously);
    long queuedBytes;
    int isCut;
    volatile bool isRefused;

    public RelayConnection(WebSocket socket, RoomService service, long userId, PlayerAllowance allowance, TimeProvider clock)
    {
        (this.socket, this.service, this.allowance, this.clock) = (socket, service, allowance, clock);
        session = service.Open(userId, Enqueue);
    }

    public async Task Run(CancellationToken worldStopping)
    {
        await using var stopWithWorld = worldStopping.Register(stop.Cancel);
        await Task.WhenAll(Pump(Read), Pump(Write));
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
        service.Note(session.UserId, $"Closed a socket of user {session.UserId}: {reason}.");
        isRefused = true;
        queue.Writer.TryComplete();
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
        patience.CancelAfter(CloseWait);
        while (await socket.ReceivePacket(buffer, Packet.MaxBytes, patience.Token) != null)
        {
        }
    }

    async Task Write()
    {
        await foreach (var packet in queue.Reader.ReadAllAsync(stop.Token))
        {
            await socket.SendPacket(packet, stop.Token);
            Interlocked.Add(ref queuedBytes, -packet.Length);
        }

        if (!isRefused) return;

        await socket.CloseOutputAsync(WebSocketCloseStatus.PolicyViolation, "Too much sent.", stop.Token);
        await isReadDone.Task;
    }

    // Runs under the service's lock, so the cut must happen on another thread.
    void Enqueue(byte[] packet)
    {
        if (isRefused) return;

        if (Interlocked.Add(ref queuedBytes, packet.Length) > MaxQueuedBytes || !queue.Writer.TryWrite(packet)) _ = stop.CancelAsync();
    }
}
