namespace Greenvine.LocalWorld;

/// <summary>The game server's counterparts of the realtime rooms.</summary>
public sealed class ExplorationRooms
{
    // The tutorial's room, which the client makes up by itself, has the id 1.
    public long LastId = 1;
    public SortedDictionary<long, Room> Rooms = [];

    /// <param name="Quest">The extra quest that the room set out on, when it did.</param>
    /// <param name="QuarryDown">When one of the room beat that quest's target in a battle.</param>
    /// <param name="Creator">The user who made the room.</param>
    /// <param name="Relay">The relay's rooms in which its maker was as it made the room: their members may enter it.</param>
    public sealed record Room(
        string Name, int Area, DateTime Created, int Quest = 0, DateTime? QuarryDown = null, long Creator = 0, long[]? Relay = null)
    {
        /// <summary>Whether the user may be in the room: its maker, or a member of the relay's room that holds it.</summary>
        public bool Admits(User user) => user.Id == Creator || (Relay ?? []).Intersect(user.World.Relay.RoomsOf(user.Id)).Any();

        /// <summary>The users who have a place in the relay's room that holds it, and its maker.</summary>
        public HashSet<long> Members(World world) => [Creator, .. (Relay ?? []).SelectMany(world.Relay.MembersOf)];
    }

    /// <summary>Opens a room for the user, and forgets those that have stood empty since long after their making.</summary>
    internal long Open(User creator, string name, int area)
    {
        var world = creator.World;
        var inUse = world.Users.Select(user => user.Exploration().Room).ToHashSet();
        foreach (var (id, _) in Rooms.Where(room => !inUse.Contains(room.Key) && room.Value.Created.AddHours(1) < world.Now).ToList())
            Rooms.Remove(id);

        Rooms[++LastId] = MadeBy(creator, name, area);
        return LastId;
    }

    internal static Room MadeBy(User creator, string name, int area) =>
        new(name, area, creator.Now, Creator: creator.Id, Relay: creator.World.Relay.RoomsOf(creator.Id));
}
