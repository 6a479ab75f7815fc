namespace Greenvine.Game;

/// <summary>Whom an item used on the field reaches.</summary>
public enum eFieldItemRange
{
    None,
    One,
    All,
    EnumMax,
}
