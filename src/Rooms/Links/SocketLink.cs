/*
 * Carries packets over a WebSocket on background tasks, so that callers only touch queues. Send
 * queues a packet for the write loop and a receipt that the read loop completes, oldest first, on
 * an empty message; other messages wait for Take. When connecting fails or a loop ends, Break
 * stops the rest and completes the open receipts.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Greenvine.Rooms;

/// <summary>A line to the relay over a WebSocket, worked by background tasks.</summary>
sealed class SocketLink : ILink
{
    const int MaxWaitingBytes = 64 << 20;
    const int MaxNoticeBytes = 16 * Packet.MaxBytes;
    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(8);

    readonly Channel<byte[]> outgoing = Channel.CreateUnbounded<byte[]>();
    readonly ConcurrentQueue<byte[]> arrived = [];
    readonly Queue<TaskCompletionSource> receipts = [];
    readonly CancellationTokenSource stop = new();
    Task lastReceipt = Task.CompletedTask;
    int waitingBytes;
    volatile bool isBroken;

    public SocketLink(Uri address, string cookie) => Task.Run(() => Run(address, cookie));

    public bool IsBroken => isBroken;

    public Task Send(byte[] packet)
    {
        // Receipts are completed under the lock, so continuations must not run inline there.
        var receipt = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (receipts)
        {
            if (isBroken) return Task.CompletedTask;
            receipts.Enqueue(receipt);
        }

        // Written after its receipt is queued, or the relay's answer could come in and find none
        // to complete.
        outgoing.Writer.TryWrite(packet);
        return lastReceipt = receipt.Task;
    }

    public byte[]? Take()
    {
        if (!arrived.TryDequeue(out var packet)) return null;

        Interlocked.Add(ref waitingBytes, -packet.Length);
        return packet;
    }

    /// <summary>
    /// With nothing sent, the last receipt is already complete and the line is cancelled at once.
    /// </summary>
    public void Close() => lastReceipt.ContinueWith(_ => stop.Cancel(), TaskScheduler.Default);

    async Task Run(Uri address, string cookie)
    {
        using var socket = new ClientWebSocket();
        try
        {
            socket.Options.KeepAliveInterval = SocketPackets.PingInterval;
            socket.Options.KeepAliveTimeout = SocketPackets.PingTimeout;
            if (cookie != "") socket.Options.SetRequestHeader("Cookie", cookie);

            // A connection that the network leaves hanging is given up in the machine's time, as the socket's own pings are.
#pragma warning disable RS0030
            stop.CancelAfter(ConnectTimeout);
            await socket.ConnectAsync(address, stop.Token);
            stop.CancelAfter(Timeout.Infinite);
#pragma warning restore RS0030
            // The inner await gives the loop that ended first, the outer one rethrows its
            // exception.
            await await Task.WhenAny(Write(socket), Read(socket));
        }
        catch (Exception exception) when (SocketPackets.IsLoss(exception))
        {
            socket.Abort();
        }
        finally
        {
            Break();
        }
    }

    async Task Write(WebSocket socket)
    {
        await foreach (var packet in outgoing.Reader.ReadAllAsync(stop.Token)) await socket.SendPacket(packet, stop.Token);
    }

    async Task Read(WebSocket socket)
    {
        var buffer = new byte[16 << 10];
        // A backlog of 64 MiB that nobody takes ends the line; as it is checked before each
        // message, the last may overshoot it.
        while (waitingBytes < MaxWaitingBytes && await socket.ReceivePacket(buffer, MaxNoticeBytes, stop.Token) is { } packet)
        {
            if (packet.Length == 0)
            {
                TakeReceipt();
                continue;
            }

            // Counted before it is queued, so that a quick Take cannot bring the sum below zero.
            Interlocked.Add(ref waitingBytes, packet.Length);
            arrived.Enqueue(packet);
        }
    }

    void TakeReceipt()
    {
        lock (receipts)
        {
            if (receipts.TryDequeue(out var receipt)) receipt.SetResult();
        }
    }

    void Break()
    {
        stop.Cancel();
        lock (receipts)
        {
            // Set under the lock in which Send checks it, so a receipt is either queued before and
            // completed here, or never queued.
            isBroken = true;
            while (receipts.TryDequeue(out var receipt)) receipt.SetResult();
        }
    }
}
