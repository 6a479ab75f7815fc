/*
 * Adds to a user's known recipes whatever has come within reach, by scanning the whole item table
 * when the user is created, enters home, crafts or gains a companion. Only the last two tell the
 * player, as they alone pass what Learn returns on to Announce.
 */
namespace Greenvine.LocalWorld;

/// <summary>A recipe is learnt at its alchemy level; a legend recipe also needs one of its characters in the party.</summary>
static class RecipeBook
{
    public static MasterItem Known(User user, int df) =>
        user.State<AlchemyProgress>().Recipes.Contains(df) && user.Tables.Items.Find(df) is { } recipe ? recipe : throw new Refusal("還沒有學會這個配方。");

    [Listens]
    static void LearnTheFirst(User user, UserCreated _) => Learn(user);

    [Listens]
    static void CatchUp(User user, EnteringHome _) => Learn(user);

    [Listens]
    static void LearnByCrafting(User user, ItemCrafted _) => Announce(user, Learn(user));

    [Listens]
    static void LearnFromCompanion(User user, CharacterJoined _) => Announce(user, Learn(user));

    static int[] Learn(User user)
    {
        var progress = user.State<AlchemyProgress>();
        var level = progress.Level;
        // Recipes.Add both stores the recipe and filters it: it is false for one already known, so
        // a repeated call returns an empty array.
        int[] learnt = [.. user.Tables.Items.List.Where(item => IsWithinReach(user, item, level)).Select(item => item.DF).Where(progress.Recipes.Add)];
        progress.NewRecipes.UnionWith(learnt);
        return learnt;
    }

    static bool IsWithinReach(User user, MasterItem item, int level) =>
        item.RSP.Count > 0 && item.ALT.LV <= level
        && (item.RCP_TYPE != eRecipeType.Legend || item.LRCP_CHARA.Exists(chara => user.Party.Find(chara.DF) != null));

    static void Announce(User user, int[] learnt)
    {
        // The recipes are already stored by now, so before that quest is finished only the guide
        // is skipped.
        if (learnt.Length > 0 && user.HasFinished(eTutorial.Main12_QuestClear)) user.Reply.Guide(GuideManager.scGET_RECIPE_WORD, learnt);
    }
}
