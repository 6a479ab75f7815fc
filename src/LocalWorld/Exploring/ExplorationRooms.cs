namespace Greenvine.LocalWorld;

/// <summary>The game server's counterparts of the realtime rooms.</summary>
public sealed class ExplorationRooms
{
    // The tutorial's room, which the client makes up by itself, has the id 1.
    public long LastId = 1;
    public SortedDictionary<long, Room> Rooms = [];

    /// <param name="Quest">The extra quest that the room set out on, when it did.</param>
    /// <param name="QuarryDown">When one of the room beat that quest's target in a battle.</param>
    public sealed record Room(string Name, int Area, DateTime Created, int Quest = 0, DateTime? QuarryDown = null);

    /// <summary>Opens a room, and forgets those that have stood empty since long after their making.</summary>
    internal long Open(World world, string name, int area)
    {
        var inUse = world.Users.Select(user => user.Exploration().Room).ToHashSet();
        foreach (var (id, _) in Rooms.Where(room => !inUse.Contains(room.Key) && room.Value.Created.AddHours(1) < world.Now).ToList())
            Rooms.Remove(id);

        Rooms[++LastId] = new Room(name, area, world.Now);
        return LastId;
    }
}
