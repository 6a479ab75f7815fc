namespace Greenvine.Rooms;

/// <summary>One client's connection, as the room service sees it.</summary>
public sealed class RoomSession
{
    readonly List<INotice> pending = [];
    readonly Action<byte[]> send;

    internal RoomSession(long userId, Action<byte[]> send) => (UserId, this.send) = (userId, send);

    public long UserId { get; }

    /// <summary>None until the client has said hello.</summary>
    internal string? Version { get; set; }
    internal bool IsInLobby { get; set; }
    internal HostedRoom? Room { get; set; }

    /// <summary>When the service last had a packet of this client.</summary>
    internal DateTimeOffset LastHeard { get; set; }

    internal void Tell(INotice notice) => pending.Add(notice);

    internal void Flush()
    {
        if (pending.Count == 0) return;

        send(Packet.Encode(pending));
        pending.Clear();
    }
}
