namespace Greenvine.Game;

/// <summary>What an item does when it is used on the field.</summary>
public enum eFieldItemUse
{
    None,
    HPHeal,
    Recovery,
    EnumMax,
}
