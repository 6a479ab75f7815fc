namespace Greenvine.Game;

/// <summary>Whether a skill is used or always in force.</summary>
public enum EBattleType
{
    eNONE,
    eACTIVESKILL,
    ePASSIVESKILL,
}
