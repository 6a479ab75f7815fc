namespace Greenvine.LocalWorld;

/// <summary>Starting a battle and joining somebody else's, on the field and in dungeons alike.</summary>
static class BattleEntryActions
{
    const int PartyPositions = 8, MostPlayers = 4;

    // A spot that this user has used up can still be fought, as a room's shared enemies come back on its master's time; it pays nothing
    // to this user before its own time (see the finish).
    [Answers<APIBattleStart>]
    static BattleStart Start(User user, APIBattleStart.Request request)
    {
        var spot = user.SpotOf(SpotKind.Enemy, request.BT);
        var seat = user.State<BattleSeat>();
        seat.Take(user.Id, spot.Number, EnemyGroups.Draw(user, spot), Fielded(user), user.Now, user.Exploration().KeyOf(spot));
        BattleLuck.Draw(user, seat);
        user.Reply.Send<Inventory>();
        return new BattleStart { ENM = Enemies(user), PT = Fighters(user), PT_ITEM = ManualItems(user), PT_AI = AutomaticItems(user) };
    }

    [Answers<APIBattleJoin>]
    static BattleJoin Join(User user, APIBattleJoin.Request request)
    {
        if (user.World.FindUser(request.USR) is not { } owner || owner.Id == user.Id || !Sight.May(user, owner, "APIBattleJoin.USR")
            || !AreTogether(user, owner))
            throw new Refusal("無法參加這場戰鬥");
        var battle = owner.State<BattleSeat>();
        Refusal.Unless(battle.Owner == owner.Id, "這場戰鬥已經結束了");
        Refusal.If(battle.Joined.Contains(user.Id), "無法參加這場戰鬥");

        List<BattleSeat> seats = [.. RoomPresence.HeldIn(user.World, owner.Exploration().Room)
            .Where(other => other.Id != user.Id && AreTogether(other, owner))
            .Select(other => other.State<BattleSeat>())
            .Where(seat => seat.Owner == owner.Id && seat.Enemies.SequenceEqual(battle.Enemies))];
        Refusal.If(seats.Count >= MostPlayers, "無法參加這場戰鬥");

        // The joiner leaves one of the stage's places for each player who may still come.
        var share = PartyPositions - seats.Sum(seat => seat.Fighters.Count) - (MostPlayers - seats.Count - 1);
        Refusal.If(share < 1, "無法參加這場戰鬥");
        // The joiner's battle lasts from its own arrival, as its screen plays the opening then.
        var joined = user.State<BattleSeat>();
        joined.Take(owner.Id, battle.Spot, battle.Enemies, Fielded(user).Take(share), user.Now, user.Exploration().KeyOf(SpotKind.Enemy, battle.Spot));
        BattleLuck.Draw(user, joined);
        // Everyone in the battle, the owner first, fights beside the joiner's fighters from now on, and the joiner beside all of theirs.
        foreach (var seat in seats.Prepend(battle).Distinct())
            seat.Side.AddRange(joined.Fighters);
        joined.Side = [.. battle.Side];
        battle.Joined.Add(user.Id);
        user.Reply.Send<Inventory>();
        return new BattleJoin
        {
            ENM = Enemies(user),
            PT = Fighters(user),
            PT_HOST = Fighters(owner),
            PT_ITEM = ManualItems(user),
            PT_AI = AutomaticItems(user),
        };
    }

    /// <summary>The characters that the user brings into a battle: the party, or on an extra quest its leader alone.</summary>
    static IEnumerable<Character> Fielded(User user) => ExtraQuestActions.IsUnderWay(user) ? [user.Party.Leader] : user.Party.Fighters;

    /// <summary>In one room, dungeon and floor, the joiner a member of the relay's room that holds the world's room now.</summary>
    static bool AreTogether(User one, User other)
    {
        var (here, there) = (one.Exploration(), other.Exploration());
        return here.Room != 0 && (here.Room, here.Dungeon, here.Floor) == (there.Room, there.Dungeon, there.Floor)
            && ExplorationRooms.Of(one.World).Rooms.GetValueOrDefault(here.Room)?.Admits(one) == true;
    }

    static BattleEnemyInfo[] Enemies(User user) =>
    [
        .. user.State<BattleSeat>().Enemies.Select(foe =>
            new BattleEnemyInfo { NO = foe.Number, DF = foe.Enemy, LV = foe.Level, DR = (int)foe.Chest, SPEC = user.StatsOf(foe) }),
    ];

    static BattlePlayerInfo[] Fighters(User user) => [.. user.State<BattleSeat>().Fighters.Select(df => Describe(user, df))];

    static BattlePlayerInfo Describe(User user, int df)
    {
        var slot = user.Party.Formation.First(slot => slot.DF == df);
        var info = user.Party.Owned(df).ToDetail<BattlePlayerInfo>(user);
        (info.NO, info.IA) = (slot.NO, slot.IA);
        return info;
    }

    static ManualItemInfo[] ManualItems(User user) =>
        [.. Filled(user.Party.BattleItems.MANU.LIST).Select(slot => new ManualItemInfo { NO = slot.NO, DF = slot.DF })];

    static AIItemInfo[] AutomaticItems(User user) =>
        [.. Filled(user.Party.BattleItems.AUTO).Select(slot => new AIItemInfo { DF = slot.DF })];

    // The client reads a set only up to its first empty slot.
    static IEnumerable<PartyItemData> Filled(List<PartyItemData> set) => set.Where(slot => slot.DF > 0).OrderBy(slot => slot.NO);
}
