namespace Greenvine.Game;

[Unbuilt]
public delegate void ExqRoomRequest(EExqRoomMode mode, string roomName);
