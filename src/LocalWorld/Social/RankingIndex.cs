namespace Greenvine.LocalWorld;

/// <summary>
/// Every user's best score in the current advent event, kept as each user's own <see cref="AdventScores"/> changes, so that the advent
/// ranking opens only the players that it lists, however many users the world has.
/// </summary>
public sealed class RankingIndex
{
    const int Current = 1;

    /// <summary>0 in a world made before the index was kept, which is then made once from every user.</summary>
    public int Version;

    public SortedDictionary<long, long> AdventBest = [];

    public static RankingIndex Of(World world)
    {
        var index = world.State<RankingIndex>();
        if (index.Version == Current)
            return index;

        index.Version = Current;
        index.AdventBest.Clear();
        foreach (var id in world.UserIds)
            index.Set(id, world.FindUser(id)!.State<AdventScores>());
        return index;
    }

    /// <summary>Brings the index up to date with the user's best scores, when the action changed them.</summary>
    internal static void Follow(User user)
    {
        if (user.States.IsOpened<AdventScores>() && user.Changed<AdventScores>())
            Of(user.World).Set(user.Id, user.State<AdventScores>());
    }

    void Set(long user, AdventScores scores)
    {
        if (scores.Best.GetValueOrDefault(Rankings.AdventEvent) is > 0 and var best)
            AdventBest[user] = best;
        else
            AdventBest.Remove(user);
    }
}
