namespace Greenvine.Game;

/// <summary>The states of the equipment screen.</summary>
public enum EEquipUIStatus
{
    eNOW,
    eCHANGE,
    eFAV,
}
