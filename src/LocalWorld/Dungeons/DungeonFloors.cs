using System.Globalization;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld;

/// <summary>The dungeons that the rooms have opened, each with the spots of the floors that its players have built.</summary>
public sealed class DungeonFloors
{
    /// <summary>By room and dungeon, then by floor.</summary>
    public SortedDictionary<string, SortedDictionary<int, List<Spot>>> Opened = [];

    internal static string KeyOf(long room, int dungeon) => $"{room}/{dungeon}";

    internal SortedDictionary<int, List<Spot>>? Find(long room, int dungeon) => Opened.GetValueOrDefault(KeyOf(room, dungeon));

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
        var state = world.State<DungeonFloors>();
        var floors = state.Find(room, dungeon) ?? throw new Refusal("迷宮已經關閉了。");
        floors.Remove(floor);
        if (CountOf(state, room) >= WorldLimits.FloorsPerRoom)
            Refusal.Unless(state.TryGiveUpOne(world, room), "這個房間開放的迷宮太多了。");
        if (state.Opened.Values.Sum(opened => opened.Count) >= world.Bounds.Floors)
        {
            var holder = ExplorationRooms.Of(world).Rooms.GetValueOrDefault(room)?.Holder ?? user.Holder;
            Refusal.Unless(Shares.TryChoose(state.AllBuilt(world), holder, built => built.Holder, built => state.StandingOf(world, built), out var given),
                "目前開放的迷宮太多了，請稍後再試。");
            state.Opened[KeyOf(given.Room, given.Dungeon)].Remove(given.Floor);
        }
        floors[floor] = spots;
    }

    /// <summary>A built floor, with the holder of the room that keeps it.</summary>
    readonly record struct Built(long Room, int Dungeon, int Floor, Holder Holder);

    /// <summary>Every floor built, the rooms in the order of their making.</summary>
    List<Built> AllBuilt(World world)
    {
        var rooms = ExplorationRooms.Of(world).Rooms;
        return [.. Opened.SelectMany(entry => entry.Value.Keys.Select(floor => new Built(RoomOf(entry.Key), DungeonOf(entry.Key), floor,
                rooms.GetValueOrDefault(RoomOf(entry.Key))?.Holder ?? new Holder("", 0))))
            .OrderBy(built => built.Room)];
    }

    /// <summary>Unused when nobody who plays in its room stands on it; else as its room is played in.</summary>
    Standing StandingOf(World world, Built built)
    {
        var isStoodOn = ExplorationRooms.Playing(world, built.Room).Any(there => there.Dungeon == built.Dungeon && there.Floor == built.Floor);
        return isStoodOn ? ExplorationRooms.StandingOf(world, built.Room) : Standing.Unused;
    }

    static int DungeonOf(string key) => int.Parse(key.AsSpan(key.IndexOf('/') + 1), CultureInfo.InvariantCulture);

    static long RoomOf(string key) => long.Parse(key.AsSpan(0, key.IndexOf('/')), CultureInfo.InvariantCulture);

    static int CountOf(DungeonFloors state, long room) =>
        state.Opened.Where(entry => RoomOf(entry.Key) == room).Sum(entry => entry.Value.Count);

    bool TryGiveUpOne(World world, long room)
    {
        var standing = ExplorationRooms.Playing(world, room).Select(there => (there.Dungeon, there.Floor)).ToHashSet();
        foreach (var (key, floors) in Opened.Where(entry => RoomOf(entry.Key) == room))
        {
            var dungeon = int.Parse(key.AsSpan(key.IndexOf('/') + 1), CultureInfo.InvariantCulture);
            if (floors.Keys.FirstOrDefault(floor => !standing.Contains((dungeon, floor))) is var free and > 0)
            {
                floors.Remove(free);
                return true;
            }
        }
        return false;
    }

    /// <summary>Closes every dungeon of a room that the world no longer keeps.</summary>
    internal static void CloseAll(World world, long room)
    {
        var opened = world.State<DungeonFloors>().Opened;
        foreach (var key in opened.Keys.Where(key => key.StartsWith($"{room}/", StringComparison.Ordinal)).ToList())
            opened.Remove(key);
    }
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
