namespace Greenvine.Rooms;

/// <summary>A line to a room service of the client's own, in which it is the only player.</summary>
sealed class OfflineLink : ILink
{
    readonly RoomService service = new(Clock.Calendar, Log.Warning);
    readonly Queue<byte[]> arrived = [];
    readonly RoomSession session;

    public OfflineLink()
    {
        session = service.Open(userId: 0, arrived.Enqueue);
        Send(Packet.Encode<IRequest>([new Hello("offline")]));
        arrived.Clear();
    }

    public bool IsBroken => false;

    public Task Send(byte[] packet)
    {
        service.Receive(session, packet);
        return Task.CompletedTask;
    }

    public byte[]? Take() => arrived.TryDequeue(out var packet) ? packet : null;

    public void Close() => service.Close(session);
}
