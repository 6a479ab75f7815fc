namespace Greenvine.Game;

/// <summary>The recipes that the player knows.</summary>
[WireRecord]
public class RecipeList
{
    public List<RecipeInfo> RCP;

    public RecipeInfo? Find(int def) => RCP?.Find(recipe => recipe.DF == def);

    public List<RecipeInfo> FindNew() => RCP?.FindAll(recipe => recipe.NEW == 1) ?? [];
}

/// <summary>One known recipe, by the item id of its product.</summary>
[WireRecord]
public class RecipeInfo
{
    public int DF;
    public int VL; // 1 when it counts as usable.
    public int NEW;
    public int NUM;
    public string? GFDT;
}

[WireRecord]
public sealed class AlchemyInfoResponse : ResponseData<RecipeList>;
