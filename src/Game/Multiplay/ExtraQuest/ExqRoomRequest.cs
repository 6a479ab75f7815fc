namespace Greenvine.Game;

/// <summary>How the windows of the extra-quest room scene hand back the next screen and the room to enter.</summary>
public delegate void ExqRoomRequest(EExqRoomMode mode, string roomName);
