namespace Greenvine.Game;

/// <summary>The level, cost and experience of crafting a recipe.</summary>
[WireRecord]
public class RecipeAlterInfo
{
    public int LV;
    public int CST;
    public int EXP;
}
