namespace Greenvine.Game;

/// <summary>The record of the room as a whole.</summary>
public sealed class MultiPlay_RoomData : RealtimeView_SyncData;
