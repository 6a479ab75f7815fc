namespace Greenvine.Rooms;

/// <summary>What a room holds and what one player may make of the service: bounds that no honest client comes near.</summary>
public static class RoomLimits
{
    public const int MaxProperties = 512;
    public const int MaxKeyLength = 64;
    public const int MaxValueLength = 8192;

    /// <summary>Of a room's keys and values together, counting a number as 8.</summary>
    public const int MaxPropertyCharacters = 32 << 10;

    /// <summary>Rooms that one user has made and that still stand, also on the places of its dropped connections.</summary>
    public const int MaxRoomsPerPlayer = 8;

    /// <summary>
    /// Rooms that stand at once; past it, a room of whoever made the most in which nobody is connected is given up, and when there is
    /// none, the new room is refused. With <see cref="MaxPropertyCharacters"/>, it bounds the properties of all rooms together.
    /// </summary>
    public const int MaxRooms = 1024;

    /// <summary>
    /// Names of rooms kept for their members to make again; past it, the names whose time is up go first, then the oldest of the maker who
    /// has the most kept, of the address that has the most.
    /// </summary>
    public const int MaxRemembered = 2 * MaxRooms;

    /// <summary>Of the keys and values that the lobby lists of one room, counting a number as 8.</summary>
    public const int MaxListedCharacters = 4 << 10;

    /// <summary>
    /// Of one listing of the lobby. Past it, rooms are left out of that listing: the rooms of whoever lists the most first, so that an
    /// honest player's room is listed however many rooms a few others make.
    /// </summary>
    public const int MaxListingCharacters = 256 << 10;

    /// <summary>
    /// Of the listings that one reader of the lobby is sent for changes, in bytes, paid off each sweep: a reader is sent a changed listing
    /// only once what it was sent before is paid off, so that an honest lobby of a few kilobytes is listed at every sweep, and rooms that
    /// fill the listing and keep changing it send each reader no more than this a sweep.
    /// </summary>
    public const int ListingBytesPerSweep = 8 << 10;

    /// <summary>Of what one user has sent that dropped places keep, over all places; past it, its oldest is given up.</summary>
    public const int MaxMissedBytes = 8 << 20;

    /// <summary>Of what dropped places keep of all senders; past it, the oldest of the sender who has the most kept is given up.</summary>
    public const int MaxHeldBytes = 64 << 20;

    /// <summary>That one dropped place keeps; past it, the oldest of whoever sent it the most is given up. Only its time ends a place.</summary>
    public const int MaxMissedNotices = 1024;

    /// <summary>That one packet carries; past it, the rest are refused. An honest client sends a few dozen at most, one packet a frame.</summary>
    public const int MaxRequestsPerPacket = 4096;

    /// <summary>
    /// Of the requests that take the service's lock (hello, the lobby, joining and leaving), that one connection sends in a second of the
    /// service's clock; past it, the rest of the packet is refused. An honest client sends two in a packet at most, and a few in a second.
    /// </summary>
    public const int MaxLobbyRequestsPerSecond = 16;

    /// <summary>
    /// How long a room whose members have sent nothing counts as idle: what it holds of the bounds of all players then gives way before
    /// an active player's share. An honest client in a room tells the others that it lives once a second.
    /// </summary>
    public static readonly TimeSpan IdleAfter = TimeSpan.FromMinutes(2);

    /// <summary>How often the faults of one player are logged at most.</summary>
    public static readonly TimeSpan LogInterval = TimeSpan.FromSeconds(1);

    /// <summary>How long the master must have sent nothing before another member may take its role.</summary>
    public static readonly TimeSpan MasterSilence = TimeSpan.FromSeconds(5);
}
