namespace Greenvine.LocalWorld;

/// <summary>
/// Brings a world saved before the friend graph was kept by each user and the rankings by row into those records, once, as the world
/// starts: the graph's one record of the world goes to its users' <see cref="Friendships"/>, and the rankings' index into the ranking
/// table, or, in a world saved before the index was kept or before the table kept the counts of its order, every user's scores.
/// </summary>
static class EarlierRecords
{
    const int Current = 2;

    /// <summary>0 in a world saved before the records were kept so, and in a new one.</summary>
    sealed class RecordForm
    {
        public int Version;
    }

    /// <summary>The friend graph as one record of the world kept it: pairs of ids.</summary>
    sealed class SocialGraph
    {
        public SortedSet<(long, long)> Friends = [];
        public SortedSet<(long, long)> Requests = [];
        public SortedDictionary<long, string> AskedFrom = [];
        public SortedSet<(long, long)> Mutes = [];
        public SortedDictionary<long, List<long>> Recent = [];
    }

    /// <summary>The rankings' index as one record of the world kept it.</summary>
    sealed class RankingIndex
    {
        public int Version { get; set; }
        public SortedDictionary<long, long> AdventBest = [];
        public SortedDictionary<long, Earnings> Earned = [];
    }

    sealed class Earnings
    {
        public long Contribution { get; set; }
        public long Crafting { get; set; }
        public DateTime Began { get; set; }
    }

    public static void Upgrade(World world)
    {
        var form = world.State<RecordForm>();
        if (form.Version == Current)
            return;

        var was = form.Version;
        form.Version = Current;
        if (Take<SocialGraph>(world) is { } graph)
            MoveToUsers(world, graph);
        // The ranking table is made again, with the counts by which a board knows a place, from what it was made of: its own rows where
        // it kept them already.
        var rows = was == 1 ? LocalWorld.RankingIndex.Rows(world) : [];
        LocalWorld.RankingIndex.Clear(world);
        if (was == 1)
            foreach (var (board, user, score, began) in rows)
                LocalWorld.RankingIndex.Set(world, board, user, score, began);
        else if (Take<RankingIndex>(world) is { Version: 2 } index)
            MoveToTable(world, index);
        else
            foreach (var id in world.UserIds)
                LocalWorld.RankingIndex.SetAll(world.FindUser(id)!);
    }

    /// <summary>The world's record of the old name, which is then no longer kept.</summary>
    static T? Take<T>(World world) where T : class, new()
    {
        var kind = typeof(T).Name;
        var json = world.Database.Query(row => row.GetString(0), "SELECT json FROM states WHERE owner = $1 AND kind = $2", StateSet.WorldOwner, kind)
            .SingleOrDefault();
        world.Database.Execute("DELETE FROM states WHERE owner = $1 AND kind = $2", StateSet.WorldOwner, kind);
        return json == null ? null : StateJson.Read<T>(json);
    }

    // An id of a user that the world no longer has names nobody, and is left out.
    static void MoveToUsers(World world, SocialGraph graph)
    {
        Friendships? Of(long id) => world.FindUser(id)?.State<Friendships>();

        foreach (var (a, b) in graph.Friends)
        {
            if (Of(a) is not { } one || Of(b) is not { } other)
                continue;
            one.Friends.Add(b);
            other.Friends.Add(a);
            world.FriendsChanged.UnionWith([a, b]);
        }
        foreach (var (from, to) in graph.Requests)
        {
            if (Of(from) is not { } asker || Of(to) is not { } asked)
                continue;
            asker.Sent.Add(to);
            asker.AskedFrom = graph.AskedFrom.GetValueOrDefault(from) ?? "";
            asked.Received.Add(new Friendships.Request { From = from, Address = asker.AskedFrom });
        }
        foreach (var (who, whom) in graph.Mutes)
            Of(who)?.Muted.Add(whom);
        foreach (var (who, met) in graph.Recent)
            if (Of(who) is { } mine)
                mine.Recent = met;
    }

    static void MoveToTable(World world, RankingIndex index)
    {
        foreach (var (user, best) in index.AdventBest)
            LocalWorld.RankingIndex.Set(world, LocalWorld.RankingIndex.Board.Advent, user, best, default);
        foreach (var (user, earned) in index.Earned)
        {
            LocalWorld.RankingIndex.Set(world, LocalWorld.RankingIndex.Board.Contribution, user, earned.Contribution, earned.Began);
            LocalWorld.RankingIndex.Set(world, LocalWorld.RankingIndex.Board.Crafting, user, earned.Crafting, earned.Began);
        }
    }
}
