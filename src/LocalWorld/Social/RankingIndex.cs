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
        var database = world.Database;
        var cohort = score > 0 ? CohortOf(began) : 0;
        var old = database.Query(row => (Score: row.GetInt64(0), Cohort: row.GetInt64(1)),
            "SELECT score, cohort FROM rankings WHERE board = $1 AND user_id = $2", (int)board, user).SingleOrDefault();
        if (old.Score > 0 && (old.Score, old.Cohort) == (score, cohort))
        {
            database.Execute("UPDATE rankings SET began = $3 WHERE board = $1 AND user_id = $2", (int)board, user, began.Ticks);
            return;
        }

        var counts = new Dictionary<(long Tree, int Level, long High, long Low), int>();
        void Count(long tree, long points, int by)
        {
            foreach (var (level, high, low) in Nodes(points, user))
                counts[(tree, level, high, low)] = counts.GetValueOrDefault((tree, level, high, low)) + by;
        }
        if (old.Score > 0)
        {
            Count(Whole, old.Score, -1);
            if (old.Cohort > 0) Count(old.Cohort, old.Score, -1);
        }
        if (score > 0)
        {
            Count(Whole, score, +1);
            if (cohort > 0) Count(cohort, score, +1);
        }
        foreach (var ((tree, level, high, low), by) in counts.Where(count => count.Value != 0))
        {
            database.Execute("""
                INSERT INTO ranking_counts VALUES ($1, $2, $3, $4, $5, $6) ON CONFLICT DO UPDATE SET n = n + excluded.n
                """, (int)board, tree, level, high, low, by);
            if (by < 0)
                database.Execute("DELETE FROM ranking_counts WHERE board = $1 AND tree = $2 AND level = $3 AND high = $4 AND low = $5 AND n <= 0",
                    (int)board, tree, level, high, low);
        }

        if (old.Score > 0 && old.Cohort != cohort || score <= 0)
            Cohort(database, board, old.Cohort, -1);
        if (score > 0 && (old.Score <= 0 || old.Cohort != cohort))
            Cohort(database, board, cohort, +1);
        if (score > 0)
            database.Execute("INSERT OR REPLACE INTO rankings (board, user_id, score, began, cohort) VALUES ($1, $2, $3, $4, $5)",
                (int)board, user, score, began.Ticks, cohort);
        else
            database.Execute("DELETE FROM rankings WHERE board = $1 AND user_id = $2", (int)board, user);
    }

    static void Cohort(Database database, Board board, long cohort, int by)
    {
        if (cohort <= 0)
            return;
        database.Execute("INSERT INTO ranking_cohorts VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET n = n + excluded.n", (int)board, cohort, by);
        database.Execute("DELETE FROM ranking_cohorts WHERE board = $1 AND cohort = $2 AND n <= 0", (int)board, cohort);
    }

    /// <summary>The board's first places of those who began before the moment, best first; ties go to the lower id.</summary>
    /// <param name="beganBefore">The first moment of a month, or <see cref="DateTime.MaxValue"/> for everyone.</param>
    public static List<(long Id, long Score)> Top(World world, Board board, DateTime beganBefore, int count)
    {
        var database = world.Database;
        var cut = Cut(beganBefore);
        var cohorts = Cohorts(database, board);
        if (cohorts.All(cohort => cohort < cut))
            return database.Query(row => (row.GetInt64(0), row.GetInt64(1)),
                "SELECT user_id, score FROM rankings WHERE board = $1 ORDER BY score DESC, user_id LIMIT $2", (int)board, count);

        // Some began too late: the first places of each month's beginners who count, taken together.
        return [.. cohorts.Where(cohort => cohort < cut).Prepend(0)
            .SelectMany(cohort => database.Query(row => (Id: row.GetInt64(0), Score: row.GetInt64(1)),
                "SELECT user_id, score FROM rankings WHERE board = $1 AND cohort = $2 ORDER BY score DESC, user_id LIMIT $3", (int)board, cohort, count))
            .OrderByDescending(entry => entry.Score).ThenBy(entry => entry.Id).Take(count)];
    }

    /// <summary>The user's score on the board, 0 for none or one that began too late.</summary>
    public static long ScoreOf(World world, Board board, long user, DateTime beganBefore) => world.Database.Query(
        row => row.GetInt64(0), "SELECT score FROM rankings WHERE board = $1 AND user_id = $2 AND cohort < $3", (int)board, user, Cut(beganBefore))
        .SingleOrDefault();

    /// <summary>
    /// How many of the board's rows place before a score of the user's: of the whole board, less those of the months whose beginners
    /// began too late, each read from the board's counts (<see cref="Nodes"/>) in as many rows as a score and an id have digits.
    /// </summary>
    public static int Before(World world, Board board, DateTime beganBefore, long score, long user)
    {
        var database = world.Database;
        var cut = Cut(beganBefore);
        var late = Cohorts(database, board).Where(cohort => cohort >= cut);
        return (int)(CountBefore(database, board, Whole, score, user) - late.Sum(cohort => CountBefore(database, board, cohort, score, user)));
    }

    // Digits of 8 bits: an id has 3 below its highest, a score 4, and the highest of each is counted whole, however many bits it has.
    const int IdLevels = 3, ScoreLevels = 4, Radix = 8;

    /// <summary>The counts that take in every row of the board, whenever its user began.</summary>
    const long Whole = -1;

    /// <summary>
    /// The board's counts are a tree over its order, best score first and then the lower id: a row is counted at each of its ancestors,
    /// which are, from the bottom, the leading digits of its id within its score (levels below <see cref="IdLevels"/>, with the score as
    /// <c>high</c>), and then the leading digits of its score (with <c>low</c> 0). What comes before a row is, at each level, the count of
    /// the siblings that come before its ancestor there, so that a place reads a few rows however many are above it, and a change of a
    /// score writes a few.
    /// </summary>
    static IEnumerable<(int Level, long High, long Low)> Nodes(long score, long user)
    {
        for (var level = 0; level < IdLevels; level++)
            yield return (level, score, user >> (Radix * level));
        for (var digit = 0; digit < ScoreLevels; digit++)
            yield return (IdLevels + digit, score >> (Radix * digit), 0);
    }

    static long CountBefore(Database database, Board board, long tree, long score, long user)
    {
        const long Last = (1L << Radix) - 1;
        long total = 0;
        long Sum(int level, long highFrom, long highTo, long lowFrom, long lowTo) => highFrom > highTo || lowFrom > lowTo ? 0
            : database.Query(row => row.GetInt64(0), """
                SELECT coalesce(sum(n), 0) FROM ranking_counts
                WHERE board = $1 AND tree = $2 AND level = $3 AND high BETWEEN $4 AND $5 AND low BETWEEN $6 AND $7
                """, (int)board, tree, level, highFrom, highTo, lowFrom, lowTo)[0];

        // The same score and a lower id: the lower siblings of the id's digits, and of its highest, every lower one.
        for (var level = 0; level < IdLevels; level++)
        {
            var own = user >> (Radix * level);
            total += Sum(level, score, score, level == IdLevels - 1 ? long.MinValue : own & ~Last, own - 1);
        }
        // A higher score: the higher siblings of the score's digits, and of its highest, every higher one.
        for (var digit = 0; digit < ScoreLevels; digit++)
        {
            var own = score >> (Radix * digit);
            total += Sum(IdLevels + digit, own + 1, digit == ScoreLevels - 1 ? long.MaxValue : own | Last, 0, 0);
        }
        return total;
    }

    /// <summary>The months in which the board's users began that are beginnings of rows of it, as <see cref="CohortOf"/> numbers them.</summary>
    static List<long> Cohorts(Database database, Board board) =>
        database.Query(row => row.GetInt64(0), "SELECT cohort FROM ranking_cohorts WHERE board = $1 ORDER BY cohort", (int)board);

    /// <summary>The month in which the user began, counted from the first of the era; 0 for a row with no beginning.</summary>
    static long CohortOf(DateTime began) => began == default ? 0 : began.Year * 12L + began.Month - 1;

    /// <summary>The first month whose beginners do not count; a period ends as a month begins.</summary>
    static long Cut(DateTime beganBefore)
    {
        if (beganBefore == DateTime.MaxValue)
            return long.MaxValue;
        if (beganBefore != new DateTime(beganBefore.Year, beganBefore.Month, 1))
            throw new ArgumentException($"A ranking period ends as a month begins, not at {beganBefore:s}.", nameof(beganBefore));
        return CohortOf(beganBefore);
    }

    /// <summary>Every row of every board, as it stands.</summary>
    internal static List<(Board Board, long User, long Score, DateTime Began)> Rows(World world) => world.Database.Query(
        row => ((Board)row.GetInt32(0), row.GetInt64(1), row.GetInt64(2), new DateTime(row.GetInt64(3))),
        "SELECT board, user_id, score, began FROM rankings ORDER BY board, user_id");

    /// <summary>Forgets every board's rows and counts, for a world kept before the counts were to make them again.</summary>
    internal static void Clear(World world)
    {
        world.Database.Execute("DELETE FROM rankings");
        world.Database.Execute("DELETE FROM ranking_counts");
        world.Database.Execute("DELETE FROM ranking_cohorts");
    }
}
