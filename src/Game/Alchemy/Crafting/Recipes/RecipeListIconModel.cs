namespace Greenvine.Game;

/// <summary>The recipe card of the alchemy screen.</summary>
public class RecipeListIconModel : RecipeListIconBase;
