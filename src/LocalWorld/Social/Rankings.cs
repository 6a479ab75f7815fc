using Greenvine.Game.Ranking;

namespace Greenvine.LocalWorld;

/// <summary>
/// The rankings' periods and scores. Each kind runs monthly, numbered from 1; the advent ranking's current period counts the
/// real best scores of its advent battle, and every other score is worked out from the player, the kind and the period.
/// </summary>
static class Rankings
{
    public const int AdventEvent = 1;

    // Periods so far of each kind, and the state of the latest.
    static readonly (eRankingType Type, int Periods, eRankingState Latest)[] Kinds =
    [
        (eRankingType.MonthlyContribute, 9, eRankingState.Opening),
        (eRankingType.MonthlyAlchemist, 3, eRankingState.Count),
        (eRankingType.AdventBattle, 2, eRankingState.Opening),
        (eRankingType.Event, 1, eRankingState.Finish),
    ];

    public static List<RankingMngInfo> Periods(World world) =>
        [.. Kinds.SelectMany(kind => Enumerable.Range(1, kind.Periods).Select(cycle => Period(world, kind.Type, cycle)!))];

    public static RankingMngInfo? Period(World world, eRankingType type, int cycle)
    {
        var kind = Kinds.FirstOrDefault(kind => kind.Type == type);
        if (kind.Periods == 0 || cycle < 1 || cycle > kind.Periods)
            return null;

        // A latest period that is being tallied or has finished ended with the month before this one; an open one is this month's.
        var latest = cycle == kind.Periods;
        var ended = kind.Latest is eRankingState.Count or eRankingState.Finish ? 1 : 0;
        var month = new DateTime(world.Now.Year, world.Now.Month, 1).AddMonths(cycle - kind.Periods - ended);
        var end = month.AddMonths(1).AddSeconds(-1);
        var state = latest ? kind.Latest : eRankingState.Finish;
        var updated = state == eRankingState.Opening ? world.Now.AddMinutes(-world.Now.Minute) : end;
        return new RankingMngInfo(type, cycle, state, month.ToWire(), end.ToWire(), updated.ToWire())
        {
            NA = $"{Names[(int)type - 1]}第{cycle}期",
            FACTOR = type == eRankingType.AdventBattle ? AdventEvent : 0,
        };
    }

    public static RankingMngInfo Asked(World world, int type, int cycle) =>
        Period(world, (eRankingType)type, cycle) ?? throw new Refusal("沒有這一期的排行榜。");

    static readonly string[] Names = ["皇家學園Pt", "鍊金術師", "降臨戰鬥", "活動"];

    /// <summary>How many of a board's first places are listed: the last band of rewards by rank ends there.</summary>
    public const int Listed = 100;

    /// <summary>A tallying period shows the scores as they stood; the current advent period counts real best scores.</summary>
    public static long Score(User user, RankingMngInfo info) => IsCurrentAdvent(info)
        ? user.State<AdventScores>().Best.GetValueOrDefault(AdventEvent)
        : Worked(user.Id, user.Profile.IsResident, info);

    static bool IsCurrentAdvent(RankingMngInfo info) => info is { TYPE: (int)eRankingType.AdventBattle, STATE: (int)eRankingState.Opening };

    static long Worked(long id, bool isResident, RankingMngInfo info)
    {
        var seed = unchecked((uint)(id * 7919 + info.TYPE * 104729 + info.CYC * 1299709));
        var spread = isResident ? 9000u : 4000u;
        return 300 + (long)(seed * 2654435761u % spread);
    }

    /// <summary>Everyone with a score, best first; ties go to the lower id. A score of 0 is unranked.</summary>
    public static List<RankingUserData> Board(IEnumerable<User> players, RankingMngInfo info)
    {
        var scored = players.Select(player => (Player: player, Score: Score(player, info)))
            .OrderByDescending(entry => entry.Score).ThenBy(entry => entry.Player.Id).ToList();
        return [.. scored.Select((entry, index) => Entry(entry.Player, entry.Score, entry.Score > 0 ? index + 1 : 0))];
    }

    /// <summary>
    /// The world's board: its first <see cref="Listed"/> places, and the asker's own. The scores of all are worked out from what the
    /// world keeps of them (<see cref="RankingIndex"/>, <see cref="ResidentList"/>); only the players listed are opened.
    /// </summary>
    public static (List<RankingUserData> Top, RankingUserData Self) Board(World world, RankingMngInfo info, User asker)
    {
        var residents = ResidentList.Of(world).ToHashSet();
        var scores = IsCurrentAdvent(info)
            ? RankingIndex.Of(world).AdventBest.Select(entry => (Id: entry.Key, Score: entry.Value))
            : world.UserIds.Select(id => (Id: id, Score: Worked(id, residents.Contains(id), info)));
        var ranked = scores.Where(entry => entry.Score > 0).OrderByDescending(entry => entry.Score).ThenBy(entry => entry.Id).ToList();
        var top = ranked.Take(Listed).Select((entry, index) => world.FindUser(entry.Id) is { } player ? Entry(player, entry.Score, index + 1) : null)
            .OfType<RankingUserData>().ToList();
        var place = ranked.FindIndex(entry => entry.Id == asker.Id);
        return (top, place >= 0 ? Entry(asker, ranked[place].Score, place + 1) : Entry(asker, 0, 0));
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
