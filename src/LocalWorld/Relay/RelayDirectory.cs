using Greenvine.Rooms;

namespace Greenvine.LocalWorld;

/// <summary>What the world asks of its room relay: who has a place in which of the relay's rooms, each known by its serial number.</summary>
public sealed class RelayDirectory
{
    volatile RoomService? service;

    /// <summary>The relay's rooms in which the user has a place; none while no relay runs.</summary>
    public long[] RoomsOf(long userId) => service?.RoomsOf(userId) ?? [];

    /// <summary>The users who have a place in the relay's room.</summary>
    public long[] MembersOf(long room) => service?.MembersOf(room) ?? [];

    internal void Serve(RoomService rooms) => service = rooms;
}
