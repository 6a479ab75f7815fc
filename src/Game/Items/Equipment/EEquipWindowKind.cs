namespace Greenvine.Game;

/// <summary>Which of the equipment screen's windows a window is.</summary>
public enum EEquipWindowKind
{
    eSTATUS,
    eNOW,
    eSELECT,
    eFAV,
    eVISUAL,
}
