namespace Greenvine.Game;

[Unbuilt]
public class ExqRoomManager : Component;
