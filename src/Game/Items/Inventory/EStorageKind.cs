namespace Greenvine.Game;

/// <summary>Where an item lies.</summary>
public enum EStorageKind
{
    eNONE,
    eCONTAINER,
    eRUCK,
    eFIELD,
    eEQUIP,
    eSUBEQUIP,
    eVIS_EQUIP,
    eGACHA,
}
