namespace Greenvine.Game;

/// <summary>How many of an item a recipe takes.</summary>
[WireRecord]
public class Ingredient
{
    public int DF;
    public int CNT;
}
