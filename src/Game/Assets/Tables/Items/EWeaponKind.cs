namespace Greenvine.Game;

/// <summary>The families of weapon models.</summary>
public enum EWeaponKind
{
    eNONE,
    eSWORD,
    eHAMMER,
    eLANCE,
    eBOW,
    eROD,
    eDUAL,
    eBLADE,
    eBOOK,
    eMACE,
    eKNUCKLE,
    eGUN,
    eSHIELD,
    eEnumMax,
}
