using Greenvine.Rooms;

namespace Greenvine.LocalWorld;

/// <summary>
/// What all players together may hold of the world and its relay at once. Past each, <see cref="Shares"/> decides what gives way: what
/// nobody uses, then what an idle holder holds, then the share of whoever holds the most, counted by address and then by account, so
/// that a crowd of accounts from one address never holds an honest player's small share.
/// </summary>
/// <param name="Rooms">Rooms of the field that the world keeps.</param>
/// <param name="Floors">Built dungeon floors that the world keeps.</param>
/// <param name="RelayRooms">Rooms that stand in the relay.</param>
/// <param name="Sockets">Sockets of the relay open at once.</param>
public sealed record WorldBounds(int Rooms, int Floors, int RelayRooms, int Sockets)
{
    public static WorldBounds Standard { get; } =
        new(WorldLimits.Rooms, WorldLimits.Floors, RoomLimits.MaxRooms, PlayerAllowance.MaxSocketsInAll);
}
