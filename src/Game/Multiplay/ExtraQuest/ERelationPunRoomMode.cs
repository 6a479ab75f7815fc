namespace Greenvine.Game;

/// <summary>What the player has asked the extra-quest room scene for.</summary>
public enum ERelationPunRoomMode
{
    eNONE,
    eREADY_LIST,
    eREADY_ROOM,
}
