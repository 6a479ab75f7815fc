namespace Greenvine.Game;

/// <summary>How a method of a battle direction is entered.</summary>
public enum eMethodType
{
    None,
    Main,
    Call,
    Task,
    Include,
}
