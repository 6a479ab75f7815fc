/*
 * Answers the client's alchemy requests, from the recipe list to the finished craft. Predict and
 * Alter build the same checked Craft, so both refuse materials that don't fit the recipe. Predict
 * reads its forecast without charging; Alter carries it out and then credits experience and
 * points, kept in the user's state.
 */
namespace Greenvine.LocalWorld;

/// <summary>The points of every craft so far, which each craft's result shows as its total.</summary>
public sealed class AlchemyPoints
{
    public long Total;
}

/// <summary>The recipe list, the prediction and the craft.</summary>
static class AlchemyActions
{

    [Answers<APIAlchemyInfo>]
    static RecipeList ListRecipes(User user)
    {
        var progress = user.State<AlchemyProgress>();
        return new() { RCP = [.. progress.Recipes.Select(df => new RecipeInfo { DF = df, VL = 1, NEW = progress.NewRecipes.Contains(df) ? 1 : 0 })] };
    }

    // The client counts the products that it holds among the same candidates.
    [Answers<APIAlchemyRecipe>]
    static void OpenRecipe(User user, APIAlchemyRecipe.Request request)
    {
        var recipe = RecipeBook.Known(user, request.DF);
        // Opening a recipe clears its mark, so the next list sends it with NEW 0.
        user.State<AlchemyProgress>().NewRecipes.Remove(recipe.DF);
        user.Reply.SendItems(user.Inventory.Items.Where(item => item.IsSpare() && (item.DF == recipe.DF || recipe.RSP.Exists(slot => slot.DF == item.DF))));
    }

    [Answers<APIAlchemyPicktrait>]
    static void ListTraitCarriers(User user) => user.Reply.SendItems(user.Inventory.Items.Where(item => item.IsSpare() && item.TRT != 0));

    [Answers<APIAlchemyConfirm>]
    static AlchemyConfirm Predict(User user, APIAlchemyConfirm.Request request) =>
        new() { GET = new Craft(user, request.DF, request.MAT?.Select(item => item.ID) ?? [], request.FREE).Prediction };

    [Answers<APIAlchemyAlter>]
    static AlchemyAlter Alter(User user, APIAlchemyAlter.Request request)
    {
        // A missing material list counts as empty, and FREE 0 means no extra item, hence no trait.
        var craft = new Craft(user, request.DF, request.MAT?.Select(item => item.ID) ?? [], request.FREE);
        var (product, isGreat) = craft.CarryOut();
        TutorialRules.TakeCarried(user, request.TUTO, request);
        // The product is already given here; returning now skips experience, points and the
        // ItemCrafted event.
        if (craft.IsMadeAgain) return new() { GRT = 0, RNK_PT = user.State<AlchemyPoints>().Total };

        user.State<AlchemyProgress>().Exp += craft.Recipe.ALT.EXP;
        user.Raise(new ItemCrafted(product));
        // The sum is stored before it is sent: 100 points plus a recipe's 5 answer 105.
        return new() { GRT = isGreat ? 1 : 0, RNK_PT = user.State<AlchemyPoints>().Total += craft.Recipe.ALT.EXP };
    }
}
