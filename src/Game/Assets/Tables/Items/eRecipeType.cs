namespace Greenvine.Game;

/// <summary>Whether a recipe is an ordinary or a legendary one.</summary>
public enum eRecipeType
{
    Normal,
    Legend,
}
