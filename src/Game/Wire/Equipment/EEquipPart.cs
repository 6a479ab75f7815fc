namespace Greenvine.Game;

/// <summary>The seven parts of a character's equipment, which index <see cref="EquipData"/>.</summary>
public enum EEquipPart
{
    eWEAPON,
    eSHILED,
    eHELM,
    eARMOR,
    eACC1,
    eACC2,
    eACC3,
    eNUM,
}
