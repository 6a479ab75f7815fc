namespace Greenvine.Game;

/// <summary>The kind of damage that a skill deals.</summary>
public enum EBattleAttribute
{
    eNONE,
    eSLASH_DAMAGED,
    eBLOW_DAMAGED,
    eMAGIC_DAMAGED,
}
