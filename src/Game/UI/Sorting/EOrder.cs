namespace Greenvine.Game;

/// <summary>The direction of a sorted list.</summary>
public enum EOrder
{
    eASC,
    eDESC,
}
