namespace Greenvine.Rooms;

/// <summary>Why a room was not entered.</summary>
public enum RoomRefusal
{
    NotConnected = 1,
    NotFound,
    Closed,
    Full,
    PlaceExpired,
    BadOptions,

    /// <summary>The player already has as many rooms of its making as one may hold at once.</summary>
    TooManyRooms,

    /// <summary>The room is kept to the friends of its owner, and the player is not one.</summary>
    FriendsOnly,

    /// <summary>The room's members have shut the player out.</summary>
    ShutOut,
}
