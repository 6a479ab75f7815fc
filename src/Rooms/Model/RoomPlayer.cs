using MessagePack;

namespace Greenvine.Rooms;

/// <summary>One place in a room.</summary>
/// <param name="ID">The actor number, which a room never gives out twice.</param>
/// <param name="UserId">The signed-in user, as the relay knows it; 0 offline.</param>
/// <param name="IsInactive">The connection has dropped and the place is kept for a rejoin.</param>
[MessagePackObject(true)]
public sealed record RoomPlayer(int ID, string Name, long UserId, bool IsInactive);
