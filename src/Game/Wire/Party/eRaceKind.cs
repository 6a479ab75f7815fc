namespace Greenvine.Game;

/// <summary>A character's race and gender.</summary>
public enum eRaceKind
{
    None,
    Human_Male,
    Human_Female,
    EnumMax,
}
