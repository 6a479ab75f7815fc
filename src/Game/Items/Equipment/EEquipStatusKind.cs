namespace Greenvine.Game;

/// <summary>What the current equipment's entries show.</summary>
public enum EEquipStatusKind
{
    eNORMAL,
    eSKILL,
    eELEMENT,
    eNUM,
}
