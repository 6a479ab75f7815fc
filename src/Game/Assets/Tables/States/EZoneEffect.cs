namespace Greenvine.Game;

/// <summary>What a battle zone does to those inside it.</summary>
public enum EZoneEffect
{
    eNONE,
    eELEMENT,
    eSLIPDAMAGE,
}
