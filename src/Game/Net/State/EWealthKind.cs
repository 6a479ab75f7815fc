namespace Greenvine.Game;

/// <summary>The currencies that the client knows by name; the wealth table may hold more.</summary>
public enum EWealthKind
{
    eCALL = 1,
    eETHER = 2,
    eTICKET = 3,
    eSPOON = 4,
    eEXCEED_PLAYER = 6,
    eEXCEED_03 = 7,
    eEXCEED_04 = 8,
    eEXCEED_05 = 9,
    eEXCEED_06 = 10,
    eREVIVETICKET = 11,
    eCONTRIBUTION = 9999,
}
