namespace Greenvine.Game;

/// <summary>Leaves the room.</summary>
public sealed class APIExploreRoomLeave : APISimple;
