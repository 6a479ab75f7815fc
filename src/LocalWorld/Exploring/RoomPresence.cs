using System.Text.Json;

namespace Greenvine.LocalWorld;

/// <summary>
/// Who is in which room of the world, and where in it: each user's room, dungeon and floor, and when it last asked the world anything,
/// are columns of its row of users, kept as the user's own states change. What an action asks about a room reads the rows of the few
/// users that it is about, and opens none of them, however many users the world has and wherever they stand.
/// </summary>
public static class RoomPresence
{
    const int Current = 2;

    /// <summary>Where a user stands, as its row has it, or as this action has it when the action has opened that user.</summary>
    public readonly record struct Place(long User, long Room, int Dungeon, int Floor, DateTime LastSeen);

    /// <summary>The form in which the world keeps who stands where: 0 before it was kept, 1 while it was one record of the world's.</summary>
    sealed class PresenceForm
    {
        public int Version;
    }

    /// <summary>Who stood in each room, as the world's one record kept it.</summary>
    sealed class KeptPresence
    {
        public int Version { get; set; }
        public SortedDictionary<long, SortedSet<long>>? Members { get; set; }
    }

    /// <summary>
    /// Fills the users' columns, once, as the world starts: from the one record of the world's that kept who stood in each room, which is
    /// then no longer kept, or, in a world saved before that, from every user.
    /// </summary>
    internal static void Upgrade(World world)
    {
        var form = world.State<PresenceForm>();
        if (form.Version == Current)
            return;

        var kept = world.Database.Query(row => row.GetString(0), "SELECT json FROM states WHERE owner = $1 AND kind = 'RoomPresence'", StateSet.WorldOwner)
            .SingleOrDefault() is { } json ? StateJson.Read<KeptPresence>(json) : null;
        world.Database.Execute("DELETE FROM states WHERE owner = $1 AND kind = 'RoomPresence'", StateSet.WorldOwner);
        var standing = kept is { Version: 1, Members: { } members } ? members.Values.SelectMany(ids => ids).Distinct().ToList() : world.UserIds;
        foreach (var id in standing)
            if (world.FindUser(id) is { } user)
                Write(user);
        form.Version = Current;
    }

    /// <summary>Brings the user's row up to date with where it stands and when it last asked, when the action changed them.</summary>
    internal static void Follow(User user)
    {
        if (user.States.IsOpened<Exploration>())
        {
            var (was, now) = (user.Before<Exploration>(), user.Exploration());
            if ((was.Room, was.Dungeon, was.Floor) != (now.Room, now.Dungeon, now.Floor))
                user.World.Database.Execute("UPDATE users SET room = $2, dungeon = $3, floor = $4 WHERE id = $1", user.Id, now.Room, now.Dungeon, now.Floor);
        }
        if (user.States.IsOpened<UserProfile>() && user.Before<UserProfile>().LastSeen != user.Profile.LastSeen)
            user.World.Database.Execute("UPDATE users SET last_seen = $2 WHERE id = $1", user.Id, user.Profile.LastSeen.Ticks);
    }

    static void Write(User user)
    {
        var there = user.Exploration();
        user.World.Database.Execute("UPDATE users SET room = $2, dungeon = $3, floor = $4, last_seen = $5 WHERE id = $1",
            user.Id, there.Room, there.Dungeon, there.Floor, user.Profile.LastSeen.Ticks);
    }

    /// <summary>The places of those of the users who stand in the room, each read by its id, however many others stand there.</summary>
    public static List<Place> Of(World world, long room, IEnumerable<long> users) => room == 0 ? [] : Read(world, room,
        "SELECT id, room, dungeon, floor, last_seen FROM users WHERE +room = $1 AND id IN (SELECT value FROM json_each($2)) ORDER BY id",
        room, JsonSerializer.Serialize(users.Distinct().ToArray()));

    /// <summary>The places of those who stand in the room and have asked the world something since the moment.</summary>
    public static List<Place> SeenSince(World world, long room, DateTime since) => room == 0 ? [] : Read(world, room,
        "SELECT id, room, dungeon, floor, last_seen FROM users WHERE room = $1 AND last_seen > $2 ORDER BY id", room, since.Ticks);

    /// <summary>
    /// How many users stand in the rooms of each area, of the rooms that the world keeps, in the order of their first rooms: a row a kept
    /// room, from the counts that the database keeps as users move (<c>room_counts</c>), however many users stand anywhere.
    /// </summary>
    public static List<(int Area, int Count)> ByArea(World world) => world.Database.Query(
        row => (row.GetInt32(0), row.GetInt32(1)),
        "SELECT r.area, sum(c.n) FROM rooms r CROSS JOIN room_counts c ON c.room = r.id GROUP BY r.area ORDER BY min(r.id)");

    /// <summary>
    /// The users that stand in the room and have a place in it now, the maker and those in the relay's room that holds it: of all who stand
    /// where their clients left them, only these few are read and opened, however many were there before.
    /// </summary>
    public static IEnumerable<User> HeldIn(World world, long room) =>
        room == 0 || ExplorationRooms.Of(world).Rooms.GetValueOrDefault(room) is not { } kept
            ? []
            : Of(world, room, kept.Members(world)).Select(place => world.FindUser(place.User)).OfType<User>().ToList();

    // A user that this action has opened stands where the action has put it, and asked the world now.
    static List<Place> Read(World world, long room, string sql, params object[] arguments) =>
    [
        .. world.Database
            .Query(row => new Place(row.GetInt64(0), row.GetInt64(1), row.GetInt32(2), row.GetInt32(3), new DateTime(row.GetInt64(4))), sql, arguments)
            .Select(place => world.Opened(place.User) is { } user && user.States.IsOpened<Exploration>() ? Live(user, place) : place)
            .Where(place => place.Room == room),
    ];

    static Place Live(User user, Place kept)
    {
        var there = user.Exploration();
        return new(user.Id, there.Room, there.Dungeon, there.Floor, user.States.IsOpened<UserProfile>() ? user.Profile.LastSeen : kept.LastSeen);
    }
}
