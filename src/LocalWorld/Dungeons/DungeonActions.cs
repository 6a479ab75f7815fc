namespace Greenvine.LocalWorld;

/// <summary>Opening a dungeon for a room, building, entering and leaving its floors, and the way points on them.</summary>
static class DungeonActions
{
    const int Normal = 1;
    const int Hard = 2;

    // A dungeon that serves extra quests keeps the quarry of the room's quest in its third hundred, as strong as on the meadow above.
    internal const int QuarryHundred = 3;

    [Answers<APIExploreDungeonInfo>]
    static DungeonInfoData Info(User user, APIExploreDungeonInfo.Request request)
    {
        var dungeon = DungeonOf(user, request.DF);
        var record = user.State<DungeonProgress>().Of(dungeon.iDungeonId);
        return new DungeonInfoData
        {
            DTY = Difficulties(record),
            WPT = [.. record.WayPoints.Order().Select(floor => new DungeonWayPoint { FLR = floor, DTY = DifficultyOf(user, dungeon, floor) })],
            REACH_FLR_MAX = record.ReachedMax,
        };
    }

    [Answers<APIExploreDungeonCreate>]
    static void Create(User user, APIExploreDungeonCreate.Request request)
    {
        var dungeon = DungeonOf(user, request.DF);
        var exploration = user.Exploration();
        Refusal.If(exploration.Room == 0, "目前不在任何領區。");
        // A dungeon's mouth opens on its own area's field, or where a scene of another field leads down into it.
        Refusal.Unless(DungeonMouths.OpensIn(user.Tables, dungeon, exploration.Area), "這個迷宮不在這個領區。");
        var rooms = ExplorationRooms.Of(user.World).Rooms;
        if (rooms.GetValueOrDefault(exploration.Room) is { HasDungeons: false } room)
            rooms[exploration.Room] = room with { HasDungeons = true };
        // A member who opens it after another finds what the room has built there.
        DungeonFloors.Of(user.World).Open(exploration.Room, dungeon.iDungeonId);
        exploration.EnterFloor(dungeon.iDungeonId, 0, []);
        (exploration.FloorSince, exploration.LeftFloor) = (user.Now, 0);
    }

    /// <summary>
    /// The floor's spots: on a floor built by hand those of its stage's spawn list, with their hours, yields, tools and dwellers;
    /// on a generated one, made from how many spawners of each kind its tiles hold at each position, as many as the dungeon's own
    /// template can lay out on that floor and no more. A floor is built anew only when no other member stands on it or is on its way
    /// down to the floor that it built, as a client builds one only when none of its mates stands there; else the room keeps the one
    /// it has.
    /// </summary>
    [Answers<APIExploreDungeonFloorCreate>]
    static void CreateFloor(User user, APIExploreDungeonFloorCreate.Request request)
    {
        var dungeon = DungeonOf(user, request.DF);
        Refusal.Unless(request.NO >= 1 && request.NO <= dungeon.iMaxFloor, "沒有這一層。");
        var room = user.Exploration().Room;
        if (Opened(user, dungeon.iDungeonId).Has(room, dungeon.iDungeonId, request.NO) && RoomPresence.HeldIn(user.World, room).Any(member =>
                member.Id != user.Id && member.Exploration() is var there && there.Room == room && there.Dungeon == dungeon.iDungeonId
                && (there.Floor == request.NO || there.Building == request.NO)))
            return;

        user.Exploration().Building = request.NO;
        if (user.Tables.Get<MasterMapInfo>().FindDungeon(dungeon.iDungeonId, request.NO) is { } stage)
        {
            DungeonFloors.Keep(user, room, dungeon.iDungeonId, request.NO, SpotCatalogue.OfStage(user.Tables, stage));
            return;
        }

        var bounds = FloorLayouts.Of(user.Tables, dungeon, request.NO) ?? throw new Refusal("這層迷宮無法建造。");
        var positions = request.PI;
        var spots = new List<Spot>();
        // Each kind's numbers begin where the floor's own bounds leave off the kinds before it, never where the client's counts of them
        // end: a spot that has been used up keeps its number however many of the others the floor is built with again, and so its time.
        var first = new Dictionary<SpotKind, int>
        {
            [SpotKind.Pickup] = 1,
            [SpotKind.Gimmick] = 1 + bounds.MostOf(SpotKind.Pickup),
            [SpotKind.Enemy] = 1 + bounds.MostOf(SpotKind.Pickup) + bounds.MostOf(SpotKind.Gimmick),
        };
        void Make(SpotKind kind, APIExploreDungeonFloorCreate.Request.PosCount[]? counts, Func<Spot, Spot> dress)
        {
            FloorLayouts.Check(bounds, kind, counts);
            var number = first[kind];
            foreach (var count in counts ?? [])
                for (var i = 0; i < count.CNT; i++)
                    spots.Add(dress(new Spot(kind, number++, count.POS)));
        }

        // The spawners in a generated floor's tiles say only where things are; the hundreds of a position say who lives there.
        var table = user.Tables.Dungeons;
        var dwellers = (table.Find(dungeon.iDungeonId)?.Dwellers ?? []).ToDictionary(dweller => dweller.Hundred, dweller => dweller.Enemy);
        var level = 1 + request.NO * table.LevelPerFloor;
        if (dungeon.iForExtra && ExtraQuestActions.Quarry(user) is > 0 and var quarry)
            dwellers[QuarryHundred] = quarry;
        // The template says what the gathering points at a position look like, and so what they give.
        Make(SpotKind.Pickup, positions?.SPT, spot => spot with { Gathers = bounds.LookAt(spot.Position) });
        // The template says which obstacles stand at a position, and so which bombs set one off there.
        Make(SpotKind.Gimmick, positions?.GIM, spot => spot with { Tools = bounds.BombsAt(spot.Position) });
        Make(SpotKind.Enemy, positions?.ENS, spot => spot with
        {
            Subject = dwellers.GetValueOrDefault(spot.Position / 100, table.Anyone),
            Level = dungeon.iForExtra && spot.Position / 100 == QuarryHundred ? table.QuarryLevel : level,
        });
        DungeonFloors.Keep(user, room, dungeon.iDungeonId, request.NO, spots);
    }

    [Answers<APIExploreDungeonFloorEnter>]
    static DungeonFieldData EnterFloor(User user, APIExploreDungeonFloorEnter.Request request)
    {
        var dungeon = DungeonOf(user, request.DF);
        var spots = Opened(user, dungeon.iDungeonId).Spots(user.Exploration().Room, dungeon.iDungeonId, request.NO)
            ?? throw new Refusal("這層迷宮還沒有建好。");
        var record = user.State<DungeonProgress>().Of(dungeon.iDungeonId);
        Refusal.Unless(MayEnter(user, record, dungeon, request.NO), "還不能前往這一層。");
        var difficulty = DifficultyOf(user, dungeon, request.NO);
        Refusal.If(difficulty == Hard && !record.HardUnlocked, "困難還沒有開放。");
        var exploration = user.Exploration();
        exploration.EnterFloor(dungeon.iDungeonId, request.NO, spots);
        (exploration.FloorSince, exploration.LeftFloor) = (user.Now, 0);

        record.ReachedMax = Math.Max(record.ReachedMax, request.NO);
        var lastNormalFloor = HardFrom(user, dungeon) is > 0 and var hardFrom ? hardFrom - 1 : dungeon.iMaxFloor;
        var unlocks = request.NO >= lastNormalFloor && !record.HardUnlocked ? new[] { new DungeonUnlock { DTY = Hard } } : [];
        record.HardUnlocked |= unlocks.Length > 0;
        return new DungeonFieldData { DGN = user.DescribeField(), DTY = difficulty, ULK = unlocks, REACH_FLR_MAX = record.ReachedMax };
    }

    /// <summary>
    /// A player goes back to a floor it has reached or bought a way point on, or to the floor on which another member of its room stands
    /// in the same dungeon, as when a party moves on together. A floor deeper than any it has reached is the next one down, and only by the
    /// way that leads there: the first from the dungeon's mouth, every other from the goal of the floor above, once the player has stood
    /// on that floor at least as long as the fastest run from its start to its goal takes.
    /// </summary>
    static bool MayEnter(User user, DungeonRecord record, DungeonInfo dungeon, int floor)
    {
        if (floor <= record.ReachedMax || record.WayPoints.Contains(floor))
            return true;
        var exploration = user.Exploration();
        var room = exploration.Room;
        if (RoomPresence.HeldIn(user.World, room).Any(member => member.Id != user.Id && member.Exploration() is var there
                && there.Room == room && there.Dungeon == dungeon.iDungeonId && there.Floor == floor))
            return true;
        if (floor != record.ReachedMax + 1)
            return false;
        if (floor == 1)
            return true;
        if (exploration.Dungeon != dungeon.iDungeonId)
            return false;

        // The client leaves the floor it stands on before it enters the next.
        var stood = exploration.Floor == floor - 1 ? user.Now - exploration.FloorSince
            : exploration.Floor == 0 && exploration.LeftFloor == floor - 1 ? exploration.LeftAfter
            : (TimeSpan?)null;
        return stood >= FastestWalk(user, dungeon, floor - 1);
    }

    // A floor built by hand is a stage of its own, whose walk the world does not measure.
    static TimeSpan FastestWalk(User user, DungeonInfo dungeon, int floor) =>
        user.Tables.Get<MasterMapInfo>().FindDungeon(dungeon.iDungeonId, floor) == null && FloorLayouts.Of(user.Tables, dungeon, floor) is { } bounds
            ? bounds.FastestWalk : TimeSpan.Zero;

    [Answers<APIExploreDungeonFloorReload>]
    static DungeonFieldData ReloadFloor(User user, APIExploreDungeonFloorReload.Request request)
    {
        var exploration = user.Exploration();
        Refusal.Unless(IsIn(exploration, request.DF) && exploration.Floor == request.NO, "已經不在這一層了。");
        var record = user.State<DungeonProgress>().Of(request.DF);
        return new DungeonFieldData
        {
            DGN = user.DescribeField(), DTY = DifficultyOf(user, DungeonOf(user, request.DF), request.NO), ULK = [], REACH_FLR_MAX = record.ReachedMax,
        };
    }

    [Answers<APIExploreDungeonFloorLeave>]
    static FieldData LeaveFloor(User user, APIExploreDungeonFloorLeave.Request request)
    {
        var exploration = user.Exploration();
        Refusal.Unless(IsIn(exploration, request.DF), "已經不在這個迷宮了。");
        var (left, stood) = (exploration.Floor, user.Now - exploration.FloorSince);
        exploration.EnterFloor(request.DF, 0, []);
        if (left > 0)
            (exploration.LeftFloor, exploration.LeftAfter) = (left, stood);
        return new FieldData { SPT = [], GIM = [], ENS = [], NPC = [], EXPR = "" };
    }

    /// <summary>The last player to leave a dungeon closes it for the room.</summary>
    [Answers<APIExploreDungeonLeave>]
    static void Leave(User user, APIExploreDungeonLeave.Request request)
    {
        var exploration = user.Exploration();
        Refusal.Unless(IsIn(exploration, request.DF), "已經不在這個迷宮了。");
        exploration.LeaveDungeon();
        if (!ExplorationRooms.Playing(user.World, exploration.Room).Any(other => other.User != user.Id && other.Dungeon == request.DF))
            DungeonFloors.Of(user.World).Close(exploration.Room, request.DF);
    }

    [Answers<APIExploreDungeonFloorInfo>]
    static DungeonFloorInfoData FloorInfo(User user, APIExploreDungeonFloorInfo.Request request)
    {
        var record = user.State<DungeonProgress>().Of(DungeonOf(user, request.DF).iDungeonId);
        return new DungeonFloorInfoData { OPN = record.WayPoints.Contains(request.NO) ? 1 : 0, AET = user.Tables.Dungeons.WayPointPrice };
    }

    /// <summary>Opens the way point of the floor the user stands on, for a price in ether.</summary>
    [Answers<APIExploreDungeonFloorStamp>]
    static void Stamp(User user, APIExploreDungeonFloorStamp.Request request)
    {
        var exploration = user.Exploration();
        Refusal.Unless(IsIn(exploration, request.DF) && exploration.Floor == request.NO && request.NO > 0, "已經不在這一層了。");
        var record = user.State<DungeonProgress>().Of(request.DF);
        if (record.WayPoints.Contains(request.NO))
            return;

        user.Charge(EWealthKind.eETHER, user.Tables.Dungeons.WayPointPrice);
        record.WayPoints.Add(request.NO);
    }

    // Outside a dungeon the user's dungeon is 0, which no request may name.
    static bool IsIn(Exploration exploration, int dungeon) => dungeon > 0 && exploration.Dungeon == dungeon;

    static int DifficultyOf(User user, DungeonInfo dungeon, int floor) => HardFrom(user, dungeon) is > 0 and var hardFrom && floor >= hardFrom ? Hard : Normal;

    // The floor from which a dungeon's deeper part belongs to 困難; 0 for a dungeon that is 普通 on every floor.
    static int HardFrom(User user, DungeonInfo dungeon) => user.Tables.Dungeons.Find(dungeon.iDungeonId)?.HardFrom ?? 0;

    static DungeonInfo DungeonOf(User user, int df) =>
        user.Tables.Get<MasterDungeonInfo>().Find(df) ?? throw new Refusal("找不到這個迷宮。");

    /// <summary>The rooms' floors, once the dungeon is found opened for the user's room.</summary>
    static FloorTable Opened(User user, int dungeon)
    {
        var exploration = user.Exploration();
        Refusal.If(exploration.Room == 0, "目前不在任何領區。");
        var floors = DungeonFloors.Of(user.World);
        Refusal.Unless(floors.IsOpened(exploration.Room, dungeon), "迷宮已經關閉了。");
        return floors;
    }

    // A locked difficulty is -1, so that reaching the last floor can open it.
    static DungeonDifficulty[] Difficulties(DungeonRecord record) =>
    [
        new() { NO = Normal, NAME = "普通", ULK = 1, QST = [] },
        new() { NO = Hard, NAME = "困難", ULK = record.HardUnlocked ? 1 : -1, QST = [] },
    ];
}
