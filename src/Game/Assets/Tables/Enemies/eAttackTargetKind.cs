namespace Greenvine.Game;

/// <summary>Whether an enemy's normal attack hits one member or the whole side.</summary>
public enum eAttackTargetKind
{
    One,
    All,
}
