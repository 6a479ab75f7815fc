namespace Greenvine.Rooms;

/// <summary>The way into a room.</summary>
public enum Arrival { Join, Create, Random, Rejoin }
