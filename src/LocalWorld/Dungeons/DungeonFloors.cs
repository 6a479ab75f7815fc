using System.Globalization;
using System.Text.Json.Serialization;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld;

/// <summary>
/// The dungeons that a world kept before each room's floors had rows of their own (<see cref="FloorTable"/>): moved into their rows as the
/// world first opens them.
/// </summary>
public sealed class DungeonFloors
{
    /// <summary>By room and dungeon, then by floor.</summary>
    [JsonPropertyName("Opened")]
    public SortedDictionary<string, SortedDictionary<int, List<Spot>>>? Unmoved;

    FloorTable? rows;

    /// <summary>The rooms' dungeons and floors, as this action sees them.</summary>
    internal static FloorTable Of(World world)
    {
        var state = world.State<DungeonFloors>();
        if (state.rows != null) return state.rows;

        state.rows = new FloorTable(world.Database);
        foreach (var (key, floors) in state.Unmoved ?? [])
        {
            var (room, dungeon) = (long.Parse(key.AsSpan(0, key.IndexOf('/')), CultureInfo.InvariantCulture),
                int.Parse(key.AsSpan(key.IndexOf('/') + 1), CultureInfo.InvariantCulture));
            state.rows.Open(room, dungeon);
            foreach (var (floor, spots) in floors)
                state.rows.Put(room, dungeon, floor, spots);
        }
        state.Unmoved = null;
        return state.rows;
    }

    /// <summary>
    /// Keeps a built floor, within the bounds: a room that keeps as many floors as one may gives up one of its own on which none of its
    /// members stands, and a world that keeps as many as it may gives one up as <see cref="Shares"/> decides, by the holders of the rooms:
    /// one that nobody who plays in its room (<see cref="ExplorationRooms.Playing"/>) stands on, then one stood on by idle players only,
    /// then one of the address that holds more than the builder's would with one more; when none can be, the floor is refused. A floor
    /// given up is built again by whoever next goes down to it, as a floor that nobody stands on always is.
    /// </summary>
    internal static void Keep(User user, long room, int dungeon, int floor, List<Spot> spots)
    {
        var world = user.World;
        var table = Of(world);
        Refusal.Unless(table.IsOpened(room, dungeon), "迷宮已經關閉了。");
        table.Remove(room, dungeon, floor);
        if (table.CountOf(room) >= WorldLimits.FloorsPerRoom)
            Refusal.Unless(TryGiveUpOne(world, table, room), "這個房間開放的迷宮太多了。");
        if (table.Count >= world.Bounds.Floors)
        {
            var holder = ExplorationRooms.Of(world).Rooms.GetValueOrDefault(room)?.Holder ?? user.Holder;
            Refusal.Unless(Shares.TryChoose(AllBuilt(world, table), holder, built => built.Holder, built => StandingOf(world, built), out var given),
                "目前開放的迷宮太多了，請稍後再試。");
            table.Remove(given.Room, given.Dungeon, given.Floor);
        }
        table.Put(room, dungeon, floor, spots);
    }

    /// <summary>A built floor, with the holder of the room that keeps it.</summary>
    readonly record struct Built(long Room, int Dungeon, int Floor, Holder Holder);

    /// <summary>Every floor built, the rooms in the order of their making.</summary>
    static List<Built> AllBuilt(World world, FloorTable table)
    {
        var rooms = ExplorationRooms.Of(world).Rooms;
        return [.. table.AllBuilt().Select(built => new Built(built.Room, built.Dungeon, built.Floor,
            rooms.GetValueOrDefault(built.Room)?.Holder ?? new Holder("", 0)))];
    }

    /// <summary>Unused when nobody who plays in its room stands on it; else as its room is played in.</summary>
    static Standing StandingOf(World world, Built built)
    {
        var isStoodOn = ExplorationRooms.Playing(world, built.Room).Any(there => there.Dungeon == built.Dungeon && there.Floor == built.Floor);
        return isStoodOn ? ExplorationRooms.StandingOf(world, built.Room) : Standing.Unused;
    }

    static bool TryGiveUpOne(World world, FloorTable table, long room)
    {
        var standing = ExplorationRooms.Playing(world, room).Select(there => (there.Dungeon, there.Floor)).ToHashSet();
        foreach (var (dungeon, floor) in table.BuiltIn(room))
        {
            if (standing.Contains((dungeon, floor))) continue;
            table.Remove(room, dungeon, floor);
            return true;
        }
        return false;
    }

    /// <summary>Closes every dungeon of a room that the world no longer keeps.</summary>
    internal static void CloseAll(World world, long room) => Of(world).CloseAll(room);
}

/// <summary>
/// The dungeons that the rooms have opened and the floors that their players have built, each floor a row of its own with its room, and
/// each opened dungeon a row of its own: an action about one room's dungeon reads and writes that dungeon's floors alone, however many
/// rooms the world keeps floors for. A floor keeps its spots as they differ from a spot's defaults, which is all that the floor needs.
/// The action's transaction keeps or undoes the rows with everything else.
/// </summary>
sealed class FloorTable(Database database)
{
    // The row of floor 0 marks a dungeon opened for its room.
    const int Mouth = 0;

    public bool IsOpened(long room, int dungeon) =>
        database.Query(row => row.GetInt64(0), "SELECT 1 FROM floors WHERE room = $1 AND dungeon = $2 AND floor = 0", room, dungeon).Count > 0;

    /// <summary>Opens the dungeon for the room, keeping what it has built there already.</summary>
    public void Open(long room, int dungeon) =>
        database.Execute("INSERT OR IGNORE INTO floors VALUES ($1, $2, $3, '')", room, dungeon, Mouth);

    /// <summary>The floors built in the room's dungeon, by floor; none when the dungeon is not opened for the room.</summary>
    public SortedDictionary<int, List<Spot>>? Find(long room, int dungeon)
    {
        if (!IsOpened(room, dungeon)) return null;
        var rows = database.Query(row => (Floor: (int)row.GetInt64(0), Json: row.GetString(1)),
            "SELECT floor, json FROM floors WHERE room = $1 AND dungeon = $2 AND floor > 0", room, dungeon);
        database.Characters += rows.Sum(row => row.Json.Length);
        return new SortedDictionary<int, List<Spot>>(rows.ToDictionary(row => row.Floor, row => StateJson.ReadLean<List<Spot>>(row.Json)));
    }

    /// <summary>Whether the floor of the room's dungeon is built, read without its spots.</summary>
    public bool Has(long room, int dungeon, int floor) => floor > Mouth
        && database.Query(row => row.GetInt64(0), "SELECT 1 FROM floors WHERE room = $1 AND dungeon = $2 AND floor = $3", room, dungeon, floor).Count > 0;

    /// <summary>The spots of a built floor; none for a floor not built.</summary>
    public List<Spot>? Spots(long room, int dungeon, int floor)
    {
        var json = database.Query(row => row.GetString(0), "SELECT json FROM floors WHERE room = $1 AND dungeon = $2 AND floor = $3 AND floor > 0",
            room, dungeon, floor).SingleOrDefault();
        database.Characters += json?.Length ?? 0;
        return json == null ? null : StateJson.ReadLean<List<Spot>>(json);
    }

    public void Put(long room, int dungeon, int floor, List<Spot> spots)
    {
        var json = StateJson.WriteLean(spots);
        database.Characters += json.Length;
        database.Execute("INSERT OR REPLACE INTO floors VALUES ($1, $2, $3, $4)", room, dungeon, floor, json);
    }

    public void Remove(long room, int dungeon, int floor) =>
        database.Execute("DELETE FROM floors WHERE room = $1 AND dungeon = $2 AND floor = $3 AND floor > 0", room, dungeon, floor);

    /// <summary>Closes the room's dungeon, and forgets its floors.</summary>
    public void Close(long room, int dungeon) => database.Execute("DELETE FROM floors WHERE room = $1 AND dungeon = $2", room, dungeon);

    public void CloseAll(long room) => database.Execute("DELETE FROM floors WHERE room = $1", room);

    /// <summary>How many floors the world keeps built, in every room.</summary>
    public int Count => (int)database.Query(row => row.GetInt64(0), "SELECT count(*) FROM floors WHERE floor > 0")[0];

    /// <summary>How many floors the room keeps built, in all its dungeons.</summary>
    public int CountOf(long room) => (int)database.Query(row => row.GetInt64(0), "SELECT count(*) FROM floors WHERE room = $1 AND floor > 0", room)[0];

    /// <summary>The floors that the room keeps built, by dungeon and floor.</summary>
    public List<(int Dungeon, int Floor)> BuiltIn(long room) => database.Query(row => ((int)row.GetInt64(0), (int)row.GetInt64(1)),
        "SELECT dungeon, floor FROM floors WHERE room = $1 AND floor > 0 ORDER BY dungeon, floor", room);

    /// <summary>Every floor built, the rooms in the order of their making, read without their spots.</summary>
    public List<(long Room, int Dungeon, int Floor)> AllBuilt() => database.Query(row => (row.GetInt64(0), (int)row.GetInt64(1), (int)row.GetInt64(2)),
        "SELECT room, dungeon, floor FROM floors WHERE floor > 0 ORDER BY room, dungeon, floor");

    /// <summary>Every dungeon opened, with its floors and their spots. It reads them all: only for what must weigh every floor.</summary>
    public List<(long Room, int Dungeon, SortedDictionary<int, List<Spot>> Floors)> All() =>
    [
        .. database.Query(row => (row.GetInt64(0), (int)row.GetInt64(1)), "SELECT room, dungeon FROM floors WHERE floor = 0 ORDER BY room, dungeon")
            .Select(opened => (opened.Item1, opened.Item2, Find(opened.Item1, opened.Item2)!)),
    ];
}

/// <summary>A user's progress in one dungeon.</summary>
public sealed class DungeonRecord
{
    public int ReachedMax;
    public List<int> WayPoints = [];
    public bool HardUnlocked;
}

/// <summary>A user's progress in every dungeon, by its id.</summary>
public sealed class DungeonProgress
{
    public SortedDictionary<int, DungeonRecord> Dungeons = [];

    internal DungeonRecord Of(int dungeon)
    {
        if (!Dungeons.TryGetValue(dungeon, out var record))
            Dungeons[dungeon] = record = new DungeonRecord();
        return record;
    }
}
