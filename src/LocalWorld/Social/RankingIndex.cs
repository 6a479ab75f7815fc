namespace Greenvine.LocalWorld;

/// <summary>
/// Every user's best score in the current advent event, and the points that each user who signs in has earned, kept as rows of the
/// world's ranking table as each user's own states change: a change of one user's writes that user's row alone, and a board reads its
/// first places and the asker's own by the table's order, so that the rankings open only the players that they list, however many users
/// the world has.
/// </summary>
public static class RankingIndex
{
    /// <summary>What a row scores.</summary>
    public enum Board
    {
        Advent = 1,
        Contribution = 2,
        Crafting = 3,
    }

    /// <summary>Brings the user's rows up to date with its best score, its wallet and its crafts, where the action changed them.</summary>
    internal static void Follow(User user)
    {
        if (user.States.IsOpened<AdventScores>() && user.Changed<AdventScores>())
            SetAdvent(user);
        if (user.States.IsOpened<Wallet>() && user.Changed<Wallet>()
            && user.Before<Wallet>()[EWealthKind.eCONTRIBUTION] != user.Wallet[EWealthKind.eCONTRIBUTION])
            SetEarned(user, Board.Contribution, user.Wallet[EWealthKind.eCONTRIBUTION]);
        if (user.States.IsOpened<AlchemyPoints>() && user.Changed<AlchemyPoints>())
            SetEarned(user, Board.Crafting, user.State<AlchemyPoints>().Total);
    }

    /// <summary>Every row of the user, from its states as they stand.</summary>
    internal static void SetAll(User user)
    {
        SetAdvent(user);
        SetEarned(user, Board.Contribution, user.Wallet[EWealthKind.eCONTRIBUTION]);
        SetEarned(user, Board.Crafting, user.State<AlchemyPoints>().Total);
    }

    static void SetAdvent(User user) => Set(user.World, Board.Advent, user.Id, user.State<AdventScores>().Best.GetValueOrDefault(Rankings.AdventEvent), default);

    // The world's residents are scored otherwise and have no rows of what they earned.
    static void SetEarned(User user, Board board, long points) =>
        Set(user.World, board, user.Id, user.Profile.IsResident ? 0 : points, user.Profile.CreatedAt);

    /// <summary>A score of 0 or less is unranked and has no row.</summary>
    /// <param name="began">Since when the user plays: a period that ended before then does not count it.</param>
    internal static void Set(World world, Board board, long user, long score, DateTime began)
    {
        if (score > 0)
            world.Database.Execute("INSERT OR REPLACE INTO rankings VALUES ($1, $2, $3, $4)", (int)board, user, score, began.Ticks);
        else
            world.Database.Execute("DELETE FROM rankings WHERE board = $1 AND user_id = $2", (int)board, user);
    }

    /// <summary>The board's first places of those who began before the moment, best first; ties go to the lower id.</summary>
    public static List<(long Id, long Score)> Top(World world, Board board, DateTime beganBefore, int count) => world.Database.Query(
        row => (row.GetInt64(0), row.GetInt64(1)),
        "SELECT user_id, score FROM rankings WHERE board = $1 AND began < $2 ORDER BY score DESC, user_id LIMIT $3",
        (int)board, beganBefore.Ticks, count);

    /// <summary>The user's score on the board, 0 for none or one that began too late.</summary>
    public static long ScoreOf(World world, Board board, long user, DateTime beganBefore) => world.Database.Query(
        row => row.GetInt64(0), "SELECT score FROM rankings WHERE board = $1 AND user_id = $2 AND began < $3", (int)board, user, beganBefore.Ticks)
        .SingleOrDefault();

    /// <summary>How many of the board's rows place before a score of the user's.</summary>
    public static int Before(World world, Board board, DateTime beganBefore, long score, long user) => (int)world.Database.Query(
        row => row.GetInt64(0),
        "SELECT count(*) FROM rankings WHERE board = $1 AND began < $2 AND (score > $3 OR score = $3 AND user_id < $4)",
        (int)board, beganBefore.Ticks, score, user)[0];
}
