namespace Greenvine.Game;

/// <summary>What kind of deed earns a title: its plate's colour and the title window's filters follow it.</summary>
public enum EDegreeMissonType
{
    eNONE = 0,
    eSUBJUGATION = 1,
    eALTER = 2,
    eEXPLORE = 4,
    eOTHER = 5,
}
