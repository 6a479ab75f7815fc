namespace Greenvine.LocalWorld;

/// <summary>The extra quest of a room: its departure, which pays its cost, and its clear, which pays each member once.</summary>
static class ExtraQuestActions
{
    /// <summary>What each member's run has reached, by quest.</summary>
    sealed class ExtraQuestRuns
    {
        public HashSet<int> Departed = [];

        /// <summary>
        /// The departures that have not come into their quest's field yet, with what each paid (nothing for a member who set out with
        /// its owner). One that ends before it gets there never happened: it is paid back and is no quest given up.
        /// </summary>
        public Dictionary<int, Fare> OnTheWay = [];

        /// <summary>The departures that this member has paid for, counted, so that those it set out name the one that set them out.</summary>
        public int Departures;

        /// <summary>
        /// The clears told while the battle against the target was still open, each with the room it was told in: paid as the world sees
        /// the target fall there, and never for a battle that is lost or left.
        /// </summary>
        public Dictionary<int, long> Told = [];

        /// <summary>
        /// The battles won over a quest's target that this member was there for, set out and of the room that set out (a place in its relay
        /// room): the room, and when the target fell. A clear told after the fall is paid only for a fall that the member was there for.
        /// </summary>
        public Dictionary<int, Fall> WasThere = [];
    }

    public sealed record Fall(long Room, DateTime At);

    /// <summary>
    /// What a run's departure paid, and whose departure it was: the member's own, which paid the fare, or another's that set it out with
    /// its room. A departure is the whole room's: it has got there as soon as any member that it set out comes into the quest's field,
    /// and only one that none of them has got to is paid back, taking those it set out off the run with it.
    /// </summary>
    sealed class Fare
    {
        public int Wealth;
        public int Amount;

        /// <summary>The member who departed, and which of its departures it was; 0 in a run kept from before they were noted.</summary>
        public long Payer;
        public int Departure;

        /// <summary>Of the payer's own fare: the other members that the departure set out.</summary>
        public List<long> Members = [];

        public bool IsOf(long payer, int departure) => Payer != 0 && (Payer, Departure) == (payer, departure);
    }

    [Answers<APIQuestDeparture>]
    static void Depart(User user, APIQuestDeparture.Request request)
    {
        var master = ExtraQuest(user, request.DF);
        Refusal.Unless(user.Book().Owned(request.DF).IsRunning, "請先接受這個任務。");
        var fare = new Fare { Payer = user.Id, Departure = ++user.State<ExtraQuestRuns>().Departures };
        if (master.COST?.WTH is { CNT: > 0 } cost)
        {
            user.Charge(cost.DF, cost.CNT);
            (fare.Wealth, fare.Amount) = (cost.DF, cost.CNT);
        }
        SetOff(user, request.DF, fare);
        TutorialRules.TakeCarried(user, request.TUTO, request);

        // The owner departs for its room: each member that the room holds now and that has taken the quest on sets out with it. An owner
        // who holds places in more than one relay room departs alone, since which of them set out is not known; so does a member of a
        // room that names another as its owner, whose departure is the owner's to make, and which would take the place of the run that
        // the owner paid for.
        if (user.World.Relay.RoomsOf(user.Id) is not [var room] || user.World.Relay.OwnerOf(room) is { } owner && owner != user.Id)
            return;
        var party = user.World.Relay.MembersOf(room).Where(id => id != user.Id).Distinct();
        foreach (var member in party.Select(user.World.FindUser).OfType<User>())
        {
            if (member.Book().Quests.GetValueOrDefault(request.DF) is { IsRunning: true }
                && SetOff(member, request.DF, new Fare { Payer = user.Id, Departure = fare.Departure }))
                fare.Members.Add(member.Id);
        }
    }

    /// <summary>
    /// Every member reports the clear for itself; a second report of the same run is refused, so nobody is paid twice. A clear is paid only
    /// to a member who set out (the owner who paid the departure, and each member that its relay room held then), in the room that set out
    /// on the quest while it is still of that room, and only for a battle against the quest's target that the world saw won there since
    /// the member took the quest on. The clear is told as the target falls, before the battle is reported: told while one of the room has
    /// fought the target for as long as a battle takes and not yet reported it, it is taken and waits, and is paid as that battle (or a
    /// later one of the room) is reported won over the target; a battle lost or left pays it nothing.
    /// </summary>
    [Answers<APIExtraQuestFinish>]
    static void Finish(User user, APIExtraQuestFinish.Request request)
    {
        var master = ExtraQuest(user, request.QUEST_DF);
        var entry = user.Book().Owned(request.QUEST_DF);
        var runs = user.State<ExtraQuestRuns>();
        Refusal.Unless(entry.IsRunning, "這個任務已經結束了。");
        Refusal.Unless(runs.Departed.Contains(master.DF), "沒有一起出發這個任務。");
        Refusal.If(runs.Told.ContainsKey(master.DF), "這個任務的完成已經回報過了。");
        var since = entry.Accepted ?? DateTime.MinValue;
        var id = user.Exploration().Room;
        var room = ExplorationRooms.Of(user.World).Rooms.GetValueOrDefault(id);
        // One sent out of the room, or gone from it, stands where its client left it, but the room's clear is not its own any more.
        Refusal.If(room != null && !room.Holds(user), "您已經不在這支隊伍裡了。");
        Refusal.Unless(room?.Quest == master.DF, ExtraQuestManager.TargetStandsRefusal);
        if (room.QuarryDown >= since)
        {
            // A member who set out only after the fall, or joined the party only then, was not there for the battle that won it.
            Refusal.Unless(runs.WasThere.GetValueOrDefault(master.DF) is { } fall && fall.Room == id && fall.At >= since, "這個房間的任務已經結束了。");
            Clear(user, master);
            return;
        }

        Refusal.Unless(RoomPresence.HeldIn(user.World, id).Any(member =>
            member.Exploration().Room == id && room.Holds(member) && member.State<BattleSeat>() is { IsTaken: true } battle
            && battle.Began >= since && user.Now - battle.Began >= BattleEndActions.FastestBattle
            && battle.Enemies.Exists(foe => IsTarget(master, foe.Enemy))),
            ExtraQuestManager.TargetStandsRefusal);
        runs.Told[master.DF] = id;
    }

    /// <summary>Ends the member's run as cleared and pays it the clear's reward.</summary>
    static void Clear(User user, MasterQuestInfo master)
    {
        var entry = user.Book().Owned(master.DF);
        EndRun(user, master.DF);
        (entry.STT, entry.STP, entry.LastCleared) = ((int)EQuestSTT.Acheive, (int)EQuestSTP.OnAcheive, user.Now);
        entry.Cleared++;
        RewardOf(master).GiveTo(user);
        user.Raise(new QuestCleared(master.DF));
    }

    /// <summary>
    /// Sets the member out on the quest. A run that has come into the quest's field has got there for good: departing again keeps it
    /// arrived, so that its give-up still waits its day and pays nothing back.
    /// </summary>
    /// <returns>Whether the member is on its way under this departure, not there already.</returns>
    static bool SetOff(User user, int df, Fare fare)
    {
        var runs = user.State<ExtraQuestRuns>();
        if (runs.Departed.Contains(df) && !runs.OnTheWay.ContainsKey(df))
            return false;
        // A departure before the last one got there: that one never happened.
        if (runs.OnTheWay.Remove(df, out var earlier))
            PayBack(user, df, earlier);
        runs.Departed.Add(df);
        runs.OnTheWay[df] = fare;
        return true;
    }

    /// <summary>
    /// Pays back a departure that never got there, and takes off the run each member that it set out and that is still on its way under
    /// it: nobody goes on for a fare that is paid back.
    /// </summary>
    static void PayBack(User user, int df, Fare fare)
    {
        if (fare.Amount > 0)
            Reward.Wealth(fare.Wealth, fare.Amount).GiveTo(user);
        foreach (var member in fare.Members.Select(user.World.FindUser).OfType<User>())
        {
            var runs = member.State<ExtraQuestRuns>();
            if (runs.OnTheWay.GetValueOrDefault(df) is { } theirs && theirs.IsOf(fare.Payer, fare.Departure))
            {
                runs.OnTheWay.Remove(df);
                runs.Departed.Remove(df);
            }
        }
    }

    /// <summary>
    /// A member set out by another's departure has come into the field: that departure has got there, and its payer's fare is paid for
    /// good, whether or not the payer comes too.
    /// </summary>
    static void Arrive(User user, int df, Fare fare)
    {
        if (fare.Payer == 0 || fare.Payer == user.Id || user.World.FindUser(fare.Payer) is not { } payer)
            return;
        var runs = payer.State<ExtraQuestRuns>();
        if (runs.OnTheWay.GetValueOrDefault(df) is { } paid && paid.IsOf(fare.Payer, fare.Departure))
            runs.OnTheWay.Remove(df);
    }

    static void EndRun(User user, int df)
    {
        var runs = user.State<ExtraQuestRuns>();
        runs.Departed.Remove(df);
        runs.OnTheWay.Remove(df);
        runs.Told.Remove(df);
        runs.WasThere.Remove(df);
    }

    /// <summary>
    /// Ends the member's run of the quest as it gives it up; whether it had set out on it, as owner or as member. A departure that never
    /// came into the quest's field (its room broke up on the way, or the world refused the way in) never happened: what it paid is
    /// given back, and it counts as not set out.
    /// </summary>
    public static bool GiveUp(User user, int df)
    {
        var runs = user.State<ExtraQuestRuns>();
        runs.Told.Remove(df);
        runs.WasThere.Remove(df);
        if (runs.OnTheWay.Remove(df, out var fare))
        {
            PayBack(user, df, fare);
            runs.Departed.Remove(df);
            return false;
        }
        return runs.Departed.Remove(df);
    }

    /// <summary>The normal grade's column: every clear is a normal one, since no key character is ever counted.</summary>
    public static Reward RewardOf(MasterQuestInfo master)
    {
        var reward = Reward.Nothing;
        foreach (var item in master.RWD_ITEM.Where(item => item.EX_DF0 > 0))
            reward += Reward.Item(item.EX_DF0, Math.Max(1, item.EX_CNT0), item.EX_QTY0 > 0 ? item.EX_QTY0 : ItemRules.UsualQuality, item.EX_TRT0);
        foreach (var wealth in master.RWD_WTH.Where(wealth => wealth.CNT > 0))
            reward += Reward.Wealth(wealth.DF, wealth.CNT);
        return reward;
    }

    static MasterQuestInfo ExtraQuest(User user, int df)
    {
        var master = QuestRules.Master(user, df);
        Refusal.Unless(master.GROUP == EQuestGroup.Extra, "這不是額外任務。");
        return master;
    }

    /// <summary>
    /// The first target of the extra quest that the user's room has set out on, and that the user is on, which waits in that quest's
    /// dungeon; 0 when none. Every member of a room orders the room's quest, but only its owner departs, so the order tells whoever opens
    /// the floor first; a quest that the user has only taken on, in a room that never set out on it, keeps its target away.
    /// </summary>
    public static int Quarry(User user) =>
        ExplorationRooms.Of(user.World).Rooms.GetValueOrDefault(user.Exploration().Room) is { Quest: > 0 and var quest }
        && user.Book().Quests.GetValueOrDefault(quest) is { IsRunning: true }
        && user.Tables.Quests.Find(quest) is { GROUP: EQuestGroup.Extra } master
            ? master.ENM?.FirstOrDefault()?.DF ?? 0
            : 0;

    /// <summary>
    /// Whether the user is out on an extra quest that it has taken: in the quest's field, or in a dungeon under it. Each member of an
    /// extra quest's room takes its leader alone into a battle there.
    /// </summary>
    public static bool IsUnderWay(User user)
    {
        var exploration = user.Exploration();
        return exploration.Room != 0 && exploration.Area != 0 && user.Book().Quests.Where(entry => entry.Value.IsRunning)
            .Select(entry => user.Tables.Quests.Find(entry.Key))
            .Any(master => master?.GROUP == EQuestGroup.Extra && master.AREA == exploration.Area);
    }

    /// <summary>The extra quest that the user's room has set out on, whose field the room may enter under an id of its own making.</summary>
    public static MasterQuestInfo? Departed(User user) => user.State<ExtraQuestRuns>().Departed
        .Select(user.Tables.Quests.Find).FirstOrDefault(master => master?.AREA > 0);

    /// <summary>
    /// A member who has set out on extra quests has got there, on each of them whose area it enters; the room it enters is the first's.
    /// </summary>
    [Listens]
    static void SetOut(User user, AreaEntered entered)
    {
        var runs = user.State<ExtraQuestRuns>();
        var arrived = runs.Departed.Select(user.Tables.Quests.Find).OfType<MasterQuestInfo>().Where(quest => quest.AREA == entered.Area).ToList();
        if (arrived.Count == 0)
            return;
        foreach (var quest in arrived)
        {
            if (runs.OnTheWay.Remove(quest.DF, out var fare))
                Arrive(user, quest.DF, fare);
        }
        var rooms = ExplorationRooms.Of(user.World).Rooms;
        var id = user.Exploration().Room;
        if (rooms.GetValueOrDefault(id) is { Quest: 0 } room)
            rooms[id] = room with { Quest = arrived[0].DF };
    }

    /// <summary>
    /// Whether the room's extra quest is over for a player who comes into it: its target has fallen there, and the player neither set out
    /// on it nor was paid its clear since (a member who set out comes back into its room after the clear). One who joins the relay's room
    /// as the party reads its result would be sent into a run that has ended.
    /// </summary>
    public static bool IsOverFor(User user, long id, ExplorationRooms.Room room) =>
        room is { Quest: > 0, QuarryDown: { } down } && user.Exploration().Room != id
        && !user.State<ExtraQuestRuns>().Departed.Contains(room.Quest)
        && !(user.Book().Find(room.Quest)?.LastCleared >= down);

    /// <summary>
    /// Marks the room whose member beat the target of the quest that the room set out on, notes the fall for each member that the room
    /// holds now (a place in its relay room) and that set out on it, and pays the clears that those in it told as the target fell, before
    /// this battle was reported.
    /// </summary>
    [Listens]
    static void Hunted(User user, EnemyDefeated defeated)
    {
        var rooms = ExplorationRooms.Of(user.World).Rooms;
        var id = user.Exploration().Room;
        if (rooms.GetValueOrDefault(id) is not { Quest: > 0 } room || !room.Holds(user) || user.Tables.Quests.Find(room.Quest) is not { } master
            || !IsTarget(master, defeated.Enemy))
            return;

        rooms[id] = room with { QuarryDown = user.Now };
        var inTheRoom = RoomPresence.HeldIn(user.World, id).Select(member => member.Id).ToHashSet();
        foreach (var member in room.Members(user.World).Select(user.World.FindUser).OfType<User>().Where(room.Holds).ToList())
        {
            var runs = member.State<ExtraQuestRuns>();
            if (!runs.Departed.Contains(master.DF) || member.Book().Find(master.DF) is not { IsRunning: true })
                continue;
            runs.WasThere[master.DF] = new Fall(id, user.Now);
            if (runs.Told.GetValueOrDefault(master.DF) == id && inTheRoom.Contains(member.Id))
                Clear(member, master);
        }
    }

    static bool IsTarget(MasterQuestInfo quest, int enemy) => quest.ENM?.Any(target => target.DF == enemy) == true;
}
