namespace Greenvine.Game;

/// <summary>Asks for the items that can go into a recipe.</summary>
public abstract class APIAlchemyRecipe : APISimple<APIAlchemyRecipe.Request>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int RecipeID { set => m_sRequest.DF = value; }
}

public sealed class APIHomeAlchemyRecipe : APIAlchemyRecipe;

public sealed class APIExploreFieldAlchemyRecipe : APIAlchemyRecipe;
