namespace Greenvine.Game;

/// <summary>Whether an area is played alone, together or either way.</summary>
public enum eAreaMulti
{
    Free,
    Single,
    Multi,
}
