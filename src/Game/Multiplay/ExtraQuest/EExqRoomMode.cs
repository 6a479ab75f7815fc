namespace Greenvine.Game;

[Unbuilt]
public enum EExqRoomMode
{
    eNONE,
}
