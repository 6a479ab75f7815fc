namespace Greenvine.Rooms;

/// <summary>Why a room was not entered.</summary>
public enum RoomRefusal { NotConnected = 1, NotFound, Closed, Full, PlaceExpired, BadOptions }
