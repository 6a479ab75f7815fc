namespace Greenvine.LocalWorld;

/// <summary>A user's alchemy experience and known recipes.</summary>
public sealed class AlchemyProgress
{
    public const int HighestLevel = 50;

    public int Exp;

    /// <summary>The item ids of the unlocked recipes.</summary>
    public SortedSet<int> Recipes = [];

    /// <summary>Those not yet seen in the recipe list; their number is the badge on the alchemy button.</summary>
    public SortedSet<int> NewRecipes = [];

    public int Level => Enumerable.Range(1, HighestLevel).Last(level => ExpAt(level) <= Exp);

    /// <summary>The experience at which a level begins.</summary>
    public static int ExpAt(int level) => 5 * (level - 1) * (level + 2);

    [Listens]
    static void Report(User user, Answering answer)
    {
        if (!user.Reply.Sends<AlchemyProgress>() && !user.Changed<AlchemyProgress>())
            return;

        var progress = user.State<AlchemyProgress>();
        answer.Envelope.ALC = new AlchemyUserInfo
        {
            LV = progress.Level,
            EXP = progress.Exp,
            EXB = ExpAt(progress.Level),
            EXN = ExpAt(progress.Level + 1),
            NRC = progress.NewRecipes.Count,
            ULRCP = [.. progress.Recipes],
        };
    }
}
