using Greenvine.Rooms;

namespace Greenvine.LocalWorld;

/// <summary>What the world asks of its room relay: who has a place in which of the relay's rooms, each known by its serial number.</summary>
public sealed class RelayDirectory
{
    volatile RoomService? service;
    volatile Action<IReadOnlyList<byte[]>>? closeSockets;

    /// <summary>The relay's rooms in which the user has a place; none while no relay runs.</summary>
    public long[] RoomsOf(long userId) => service?.RoomsOf(userId) ?? [];

    /// <summary>The users who have a place in the relay's room.</summary>
    public long[] MembersOf(long room) => service?.MembersOf(room) ?? [];

    /// <summary>Whether the relay's room lets the user in no more: its owner sent the user out, or its list of the shut out names the user.</summary>
    public bool ShutsOut(long room, long userId) => service?.ShutsOut(room, userId) ?? false;

    /// <summary>The user that the relay's room names as its owner; none for a room without one, or while no relay runs.</summary>
    public long? OwnerOf(long room) => service?.OwnerOf(room);

    /// <summary>Whether a member of the relay's room has sent it anything within the time; false when it has gone or no relay runs.</summary>
    public bool HasCallsIn(long room, TimeSpan within) => service?.HasCallsIn(room, within) == true;

    /// <summary>Closes the sockets that these sessions let in, now that they have ended; the hashes of their secrets.</summary>
    internal void End(IReadOnlyList<byte[]> sessions) => closeSockets?.Invoke(sessions);

    /// <summary>
    /// Tells the relay the friends of the users whose friends the kept change changed. Called within the world's lock: the relay's book
    /// of friends takes a lock of its own, which nothing holds while it waits for the world.
    /// </summary>
    internal void FriendsChanged(World world)
    {
        if (service?.Friends is not { } book) return;

        foreach (var user in world.FriendsChanged)
            if (world.Opened(user) is { } opened) book.Changed(user, opened.State<Friendships>().Friends);
    }

    internal void Serve(RoomService rooms, Action<IReadOnlyList<byte[]>> endSessions) =>
        (service, closeSockets) = (rooms, endSessions);
}
