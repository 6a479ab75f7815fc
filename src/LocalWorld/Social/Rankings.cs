using Greenvine.Game.Ranking;

namespace Greenvine.LocalWorld;

/// <summary>
/// The rankings' periods and scores. Each kind runs monthly, numbered from 1; the advent ranking's current period counts the
/// real best scores of its advent battle. Players who sign in score what they earned; the world's residents, who stand in for the
/// other players of a real world, have their other scores worked out from the resident, the kind and the period.
/// </summary>
static class Rankings
{
    public const int AdventEvent = 1;

    // Periods so far of each kind. The latest of each runs through this month; in the hours after a month's turn the one that ended
    // with it is being tallied and stands as the latest, the month that has begun opening once the tally is done.
    static readonly (eRankingType Type, int Periods)[] Kinds =
    [
        (eRankingType.MonthlyContribute, 9),
        (eRankingType.MonthlyAlchemist, 3),
        (eRankingType.AdventBattle, 2),
        (eRankingType.Event, 1),
    ];

    /// <summary>How long after a month's turn the period that ended with it is tallied.</summary>
    public static readonly TimeSpan Tally = TimeSpan.FromHours(6);

    public static List<RankingMngInfo> Periods(World world) =>
        [.. Kinds.SelectMany(kind => Enumerable.Range(1, kind.Periods).Select(cycle => Period(world, kind.Type, cycle)!))];

    public static RankingMngInfo? Period(World world, eRankingType type, int cycle)
    {
        var kind = Kinds.FirstOrDefault(kind => kind.Type == type);
        if (kind.Periods == 0 || cycle < 1 || cycle > kind.Periods)
            return null;

        var latest = cycle == kind.Periods;
        var month = MonthOf(world, kind, cycle);
        var end = month.AddMonths(1).AddSeconds(-1);
        var state = !latest ? eRankingState.Finish : IsTallying(world, type) ? eRankingState.Count : eRankingState.Opening;
        // An open period's scores are counted at each asking, so its last count is now; a closed one's stand as they were at its end.
        var updated = state == eRankingState.Opening ? world.Now : end;
        return new RankingMngInfo(type, cycle, state, month.ToWire(), end.ToWire(), updated.ToWire())
        {
            NA = $"{Names[(int)type - 1]}第{cycle}期",
            FACTOR = type == eRankingType.AdventBattle ? AdventEvent : 0,
        };
    }

    // The advent battle keeps its period open, since battles against the advent enemy are scored for it whenever they are fought.
    static bool IsTallying(World world, eRankingType type) =>
        type != eRankingType.AdventBattle && world.Now - new DateTime(world.Now.Year, world.Now.Month, 1) < Tally;

    // The latest period is this month's, or while it is being tallied the month before.
    static DateTime MonthOf(World world, (eRankingType Type, int Periods) kind, int cycle)
    {
        var ended = IsTallying(world, kind.Type) ? 1 : 0;
        return new DateTime(world.Now.Year, world.Now.Month, 1).AddMonths(cycle - kind.Periods - ended);
    }

    public static RankingMngInfo Asked(World world, int type, int cycle) =>
        Period(world, (eRankingType)type, cycle) ?? throw new Refusal("沒有這一期的排行榜。");

    static readonly string[] Names = ["皇家學園Pt", "鍊金術師", "降臨戰鬥", "活動"];

    /// <summary>How many of a board's first places are listed: the last band of rewards by rank ends there.</summary>
    public const int Listed = 100;

    /// <summary>
    /// A tallying period shows the scores as they stood; the current advent period counts real best scores. A player who signs in
    /// scores what it earned, as its own screens show it: the academy's points of its errands and the points of its crafts, in the
    /// latest period of their kind if that had not ended before the player began; the world's residents have scores worked out.
    /// </summary>
    public static long Score(User user, RankingMngInfo info) => IsCurrentAdvent(info)
        ? user.State<AdventScores>().Best.GetValueOrDefault(AdventEvent)
        : user.Profile.IsResident ? Worked(ResidentList.Of(user.World).ToList().IndexOf(user.Id), info) : Earned(user, info);

    static long Earned(User user, RankingMngInfo info)
    {
        if (EarnedBoard(user.World, info) is not { } earned || earned.BeganBefore <= user.Profile.CreatedAt)
            return 0;
        return earned.Board == RankingIndex.Board.Contribution ? user.Wallet[EWealthKind.eCONTRIBUTION] : user.State<AlchemyPoints>().Total;
    }

    /// <summary>
    /// Which of the ranking table's boards a period counts what players earned by, and who began before it ended; none for a period
    /// that counts no player's earnings: a closed one, or one of a kind that no points count towards.
    /// </summary>
    static (RankingIndex.Board Board, DateTime BeganBefore)? EarnedBoard(World world, RankingMngInfo info)
    {
        var kind = Kinds.FirstOrDefault(kind => (int)kind.Type == info.TYPE);
        if (info.CYC != kind.Periods)
            return null;
        var end = MonthOf(world, kind, info.CYC).AddMonths(1);
        return kind.Type switch
        {
            eRankingType.MonthlyContribute => (RankingIndex.Board.Contribution, end),
            eRankingType.MonthlyAlchemist => (RankingIndex.Board.Crafting, end),
            _ => null,
        };
    }

    static bool IsCurrentAdvent(RankingMngInfo info) => info is { TYPE: (int)eRankingType.AdventBattle, STATE: (int)eRankingState.Opening };

    /// <summary>
    /// The number from which the residents' scores are worked out: the first of the ids that a world handed out when it gave them in a
    /// row, so that every world's residents, by their number among them, stand on each board as they always stood.
    /// </summary>
    const long FirstResidentSeed = 100_001;

    // A resident's score, the same whenever it is asked for, by its number among the residents.
    static long Worked(int number, RankingMngInfo info)
    {
        var seed = unchecked((uint)((FirstResidentSeed + number) * 7919 + info.TYPE * 104729 + info.CYC * 1299709));
        return 300 + (long)(seed * 2654435761u % 9000u);
    }

    /// <summary>Everyone with a score, best first; ties go to the lower id. A score of 0 is unranked.</summary>
    public static List<RankingUserData> Board(IEnumerable<User> players, RankingMngInfo info)
    {
        var scored = players.Select(player => (Player: player, Score: Score(player, info)))
            .OrderByDescending(entry => entry.Score).ThenBy(entry => entry.Player.Id).ToList();
        return [.. scored.Select((entry, index) => Entry(entry.Player, entry.Score, entry.Score > 0 ? index + 1 : 0))];
    }

    /// <summary>
    /// The world's board: its first <see cref="Listed"/> places, and the asker's own. The players' scores are rows of the ranking table
    /// (<see cref="RankingIndex"/>), of which the board reads its first places alone; the residents' are worked out from what the world
    /// keeps of them (<see cref="ResidentList"/>). Of them only the players listed are opened.
    /// </summary>
    public static (List<RankingUserData> Top, RankingUserData Self) Board(World world, RankingMngInfo info, User asker)
    {
        var (board, beganBefore) = IsCurrentAdvent(info) ? (RankingIndex.Board.Advent, DateTime.MaxValue)
            : EarnedBoard(world, info) ?? default;
        List<(long Id, long Score)> residents = IsCurrentAdvent(info) ? [] : [.. ResidentList.Of(world).Select((id, number) => (id, Worked(number, info)))];
        var rows = board == default ? [] : RankingIndex.Top(world, board, beganBefore, Listed);
        var ranked = residents.Concat(rows).Where(entry => entry.Score > 0).OrderByDescending(entry => entry.Score).ThenBy(entry => entry.Id)
            .Take(Listed).ToList();
        var top = ranked.Select((entry, index) => world.FindUser(entry.Id) is { } player ? Entry(player, entry.Score, index + 1) : null)
            .OfType<RankingUserData>().ToList();

        var own = residents.Find(entry => entry.Id == asker.Id) is { Id: > 0 } resident ? resident.Score
            : board == default ? 0 : RankingIndex.ScoreOf(world, board, asker.Id, beganBefore);
        if (own <= 0)
            return (top, Entry(asker, 0, 0));
        static bool Above((long Id, long Score) entry, long score, long id) => entry.Score > score || entry.Score == score && entry.Id < id;
        var place = 1 + residents.Count(entry => Above(entry, own, asker.Id))
            + (board == default ? 0 : RankingIndex.Before(world, board, beganBefore, own, asker.Id));
        return (top, Entry(asker, own, place));
    }

    /// <summary>
    /// Whether a board of the world's lists the player: a resident, whose worked-out scores stand on every board but the current advent
    /// battle's, or a player among the first <see cref="Listed"/> places of the current advent battle's, by the counts of its order.
    /// </summary>
    public static bool IsListed(World world, User player)
    {
        if (player.Profile.IsResident)
            return true;
        var score = RankingIndex.ScoreOf(world, RankingIndex.Board.Advent, player.Id, DateTime.MaxValue);
        return score > 0 && RankingIndex.Before(world, RankingIndex.Board.Advent, DateTime.MaxValue, score, player.Id) < Listed;
    }

    static RankingUserData Entry(User player, long score, int rank)
    {
        var title = player.Profile.Title;
        return new RankingUserData(player.Id, player.Profile.Name, rank, score, FaceOf(player.Party.Leader), title?.DF ?? 0, title?.STP ?? 0);
    }

    /// <summary>
    /// The character whose face stands for a leader. An avatar is named by its look, since the client would draw the asker's own
    /// avatar for the avatar's id.
    /// </summary>
    static int FaceOf(Character leader) => leader.Id == Party.HeroId && leader.Look is { GEN: > 0 } look ? look.GEN : leader.Id;

    public static RankingUserData Self(List<RankingUserData> board, User user) =>
        board.Find(entry => entry.ID == user.Id) ?? Entry(user, 0, 0);
}
