namespace Greenvine.LocalWorld;

/// <summary>
/// Every user's best score in the current advent event, kept as each user's own <see cref="AdventScores"/> changes, and the points that
/// each user who signs in has earned, kept as its wallet and its crafts change, so that the rankings open only the players that they
/// list, however many users the world has.
/// </summary>
public sealed class RankingIndex
{
    const int Current = 2;

    /// <summary>What a user has earned towards the rankings, and since when it plays.</summary>
    public sealed class Earnings
    {
        public long Contribution;
        public long Crafting;
        public DateTime Began;
    }

    /// <summary>0 in a world made before the index was kept, which is then made once from every user.</summary>
    public int Version;

    public SortedDictionary<long, long> AdventBest = [];

    /// <summary>The users who earned anything; the world's residents are scored otherwise and are not kept here.</summary>
    public SortedDictionary<long, Earnings> Earned = [];

    public static RankingIndex Of(World world)
    {
        var index = world.State<RankingIndex>();
        if (index.Version == Current)
            return index;

        index.Version = Current;
        index.AdventBest.Clear();
        index.Earned.Clear();
        foreach (var id in world.UserIds)
        {
            var user = world.FindUser(id)!;
            index.Set(id, user.State<AdventScores>());
            index.Set(user);
        }
        return index;
    }

    /// <summary>Brings the index up to date with the user's best scores, when the action changed them.</summary>
    internal static void Follow(User user)
    {
        if (user.States.IsOpened<AdventScores>() && user.Changed<AdventScores>())
            Of(user.World).Set(user.Id, user.State<AdventScores>());
        if (user.States.IsOpened<Wallet>() && user.Changed<Wallet>() || user.States.IsOpened<AlchemyPoints>() && user.Changed<AlchemyPoints>())
            Of(user.World).Set(user);
    }

    void Set(User user)
    {
        var (contribution, crafting) = (user.Wallet[EWealthKind.eCONTRIBUTION], user.State<AlchemyPoints>().Total);
        if (!user.Profile.IsResident && (contribution > 0 || crafting > 0))
            Earned[user.Id] = new Earnings { Contribution = contribution, Crafting = crafting, Began = user.Profile.CreatedAt };
        else
            Earned.Remove(user.Id);
    }

    void Set(long user, AdventScores scores)
    {
        if (scores.Best.GetValueOrDefault(Rankings.AdventEvent) is > 0 and var best)
            AdventBest[user] = best;
        else
            AdventBest.Remove(user);
    }
}
