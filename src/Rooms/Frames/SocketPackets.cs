using System.Buffers;
using System.Net.WebSockets;

namespace Greenvine.Rooms;

/// <summary>Packets as WebSocket messages. The relay follows its handling of each with an empty message, the receipt.</summary>
public static class SocketPackets
{
    /// <summary>Below the server's origin.</summary>
    public const string Path = "/rooms";

    public static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(3);
    public static readonly TimeSpan PingTimeout = TimeSpan.FromSeconds(15);

    /// <summary>The next message; none when the other side has closed or the message is over the limit.</summary>
    /// <remarks>
    /// A message that the buffer holds whole is copied out of it once; a bigger one is put together in arrays that the pool lends, so that
    /// the only memory that a packet takes of its own is the packet: a sender of many big packets makes the collector no work beyond them.
    /// </remarks>
    public static async Task<byte[]?> ReceivePacket(this WebSocket socket, byte[] buffer, int limit, CancellationToken stop)
    {
        var part = await socket.ReceiveAsync(buffer.AsMemory(), stop).ConfigureAwait(false);
        if (part.MessageType == WebSocketMessageType.Close || part.Count > limit) return null;
        if (part.EndOfMessage) return buffer[..part.Count];

        var message = ArrayPool<byte>.Shared.Rent(2 * buffer.Length);
        try
        {
            buffer.AsSpan(0, part.Count).CopyTo(message);
            var length = part.Count;
            while (true)
            {
                if (message.Length - length < buffer.Length)
                {
                    var grown = ArrayPool<byte>.Shared.Rent(2 * message.Length);
                    message.AsSpan(0, length).CopyTo(grown);
                    ArrayPool<byte>.Shared.Return(message);
                    message = grown;
                }

                part = await socket.ReceiveAsync(message.AsMemory(length), stop).ConfigureAwait(false);
                if (part.MessageType == WebSocketMessageType.Close || length + part.Count > limit) return null;

                length += part.Count;
                if (part.EndOfMessage) return message[..length];
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(message);
        }
    }

    /// <summary>
    /// Reads and lets go of every message until the other side closes, a part at a time in the buffer, keeping nothing: what a socket
    /// that is closing is still sent costs no memory.
    /// </summary>
    public static async Task DrainUntilClosed(this WebSocket socket, byte[] buffer, CancellationToken stop)
    {
        while ((await socket.ReceiveAsync(buffer.AsMemory(), stop).ConfigureAwait(false)).MessageType != WebSocketMessageType.Close)
        {
        }
    }

    // A message is written a part at a time, so that a big packet to a player who reads slowly is copied into the connection's buffers a
    // part at a time and not whole: what a connection holds of it beyond the packet itself stays this small.
    const int PartBytes = 64 << 10;

    public static async Task SendPacket(this WebSocket socket, byte[] packet, CancellationToken stop)
    {
        var at = 0;
        do
        {
            var length = Math.Min(PartBytes, packet.Length - at);
            await socket.SendAsync(packet.AsMemory(at, length), WebSocketMessageType.Binary, endOfMessage: at + length == packet.Length, stop)
                .ConfigureAwait(false);
            at += length;
        }
        while (at < packet.Length);
    }

    public static bool IsLoss(Exception exception) =>
        exception is WebSocketException or IOException or OperationCanceledException or ObjectDisposedException;
}
