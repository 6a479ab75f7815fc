namespace Greenvine.Game;

/// <summary>The screens of the extra-quest room scene, which its Back action unwinds.</summary>
public enum EExqRoomMode
{
    eNONE,
    eROOM_LIST,
    eROOM_PARTY,
    ePARTY_EDIT,
    eTRAINING,
    eEQUIPMENT,
}
