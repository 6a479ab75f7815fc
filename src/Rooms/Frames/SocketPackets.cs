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
    public static async Task<byte[]?> ReceivePacket(this WebSocket socket, byte[] buffer, int limit, CancellationToken stop)
    {
        using var message = new MemoryStream();
        while (true)
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(), stop).ConfigureAwait(false);
            if (part.MessageType == WebSocketMessageType.Close || message.Length + part.Count > limit) return null;

            message.Write(buffer, 0, part.Count);
            if (part.EndOfMessage) return message.ToArray();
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
