namespace Greenvine.Game;

/// <summary>The parts whose appearance equipment can be shown or hidden, which index a character's display flags.</summary>
public enum EEquipVisualPart
{
    eHEAD,
    eHAIR,
    eHELM,
    eBODY,
    eWEAPON,
    eSHIELD,
    eRUCK,
    eACC_FACE,
    eACC_BACK,
    eNUM,
}
