using System.Text.Json.Serialization;
using Greenvine.Rooms;

namespace Greenvine.LocalWorld;

/// <summary>The game server's counterparts of the realtime rooms: each a row of its own (<see cref="RoomTable"/>), and the last id given out.</summary>
public sealed class ExplorationRooms
{
    static readonly TimeSpan KeptEmpty = TimeSpan.FromHours(1);

    /// <summary>How many of the rooms made long ago a room's making looks at, to forget those that stand empty.</summary>
    internal const int LookedAtPerMaking = 4;

    // The tutorial's room, which the client makes up by itself, has the id 1.
    public long LastId = 1;

    /// <summary>The last room made long ago that a room's making looked at; the next looks on from it, and from the first after the last.</summary>
    public long LookedAt;

    /// <summary>The rooms of a world kept before each room had a row of its own: moved into their rows as the world first opens them.</summary>
    [JsonPropertyName("Rooms")]
    public SortedDictionary<long, Room>? Unmoved;

    RoomTable? rows;

    /// <summary>The rooms that the world keeps, each read as it is asked for.</summary>
    [JsonIgnore]
    internal RoomTable Rooms => rows ?? throw new InvalidOperationException("The rooms are reached through ExplorationRooms.Of.");

    /// <summary>The world's rooms, as this action sees them.</summary>
    internal static ExplorationRooms Of(World world)
    {
        var state = world.State<ExplorationRooms>();
        if (state.rows != null) return state;

        state.rows = new RoomTable(world.Database);
        foreach (var (id, room) in state.Unmoved ?? [])
            state.rows[id] = room;
        state.Unmoved = null;
        return state;
    }

    /// <param name="Quest">The extra quest that the room set out on, when it did.</param>
    /// <param name="QuarryDown">When one of the room beat that quest's target in a battle.</param>
    /// <param name="Creator">The user who made the room.</param>
    /// <param name="Relay">The relay's rooms in which its maker was as it made the room: their members may enter it.</param>
    /// <param name="HasDungeons">Whether a dungeon was ever opened for it, whose floors go with it.</param>
    /// <param name="Address">Where its maker made it from, with the maker the holder that the world's bounds count; empty when unknown.</param>
    public sealed record Room(
        string Name, int Area, DateTime Created, int Quest = 0, DateTime? QuarryDown = null, long Creator = 0, long[]? Relay = null,
        bool HasDungeons = false, string Address = "")
    {
        /// <summary>Who holds the room, of the world's rooms and floors.</summary>
        public Holder Holder => new(Address, Creator);

        /// <summary>
        /// Whether the user may be in the room: a member of the relay's room that holds it, or its maker, and never one whom a relay room
        /// that holds it lets in no more (its owner sent the player out, or shuts it out by its list): a kick keeps the player out of the
        /// room for the relay room's life, whatever other relay room it is in and whoever made the room.
        /// </summary>
        public bool Admits(User user) =>
            !IsShutOut(user) && (user.Id == Creator || (Relay ?? []).Intersect(user.World.Relay.RoomsOf(user.Id)).Any());

        /// <summary>
        /// Whether the user is of the room now: holds a place, live or kept for it, in a relay room that holds the room, or, in a room that
        /// no relay room holds, made it; and no relay room that holds it shuts the user out. A player sent out of the relay's room, or gone
        /// from it, still stands where its client left it, but is no longer of the room.
        /// </summary>
        public bool Holds(User user) =>
            !IsShutOut(user)
            && (Relay is { Length: > 0 } relays ? relays.Intersect(user.World.Relay.RoomsOf(user.Id)).Any() : user.Id == Creator);

        bool IsShutOut(User user) => (Relay ?? []).Any(room => user.World.Relay.ShutsOut(room, user.Id));

        /// <summary>The users who have a place in the relay's room that holds it, and its maker.</summary>
        public HashSet<long> Members(World world) => [Creator, .. (Relay ?? []).SelectMany(world.Relay.MembersOf)];
    }

    /// <summary>
    /// Opens a room for the user under the next id that no kept room has, and forgets those that have stood empty since long after their
    /// making: an id that an extra quest's client made up and the world took on is never given out again while it is kept.
    /// </summary>
    internal long Open(User creator, string name, int area)
    {
        var id = LastId + 1;
        while (Rooms.ContainsKey(id)) id++;
        Keep(creator, id, MadeBy(creator, name, area));
        return LastId = id;
    }

    /// <summary>
    /// Keeps a room under the given id, within the bounds: a maker who keeps as many rooms as one may gives up its oldest empty one, and
    /// a world that keeps as many as it may gives up the oldest empty room of whoever keeps the most. A room that somebody plays in
    /// (<see cref="Playing"/>) is never given up; when none can be, the room is refused. A room kept already is never replaced.
    /// </summary>
    internal Room Keep(User maker, long id, Room room)
    {
        var world = maker.World;
        bool IsInUse(long id) => Present(world, id, Rooms[id]).Count > 0;
        var old = Rooms.MadeBefore(world.Now - KeptEmpty, LookedAt, LookedAtPerMaking);
        LookedAt = old.Count < LookedAtPerMaking ? 0 : old[^1];
        foreach (var empty in old.Where(old => !IsInUse(old)))
            Forget(world, empty);

        if (Rooms.MadeBy(maker.Id).Count >= WorldLimits.RoomsPerPlayer)
            Refusal.Unless(TryForgetOldestEmpty(world, maker.Id, IsInUse), "您開的房間太多了，請先離開其中一個。");
        if (Rooms.Count >= world.Bounds.Rooms)
        {
            Refusal.Unless(Shares.TryChoose(Rooms.All(), maker.Holder, entry => entry.Value.Holder, entry => StandingOf(world, entry.Key, entry.Value),
                out var given), "目前房間太多了，請稍後再試。");
            Forget(world, given.Key);
        }

        Rooms.Add(id, room);
        return room;
    }

    /// <summary>
    /// How much the room is played in now: by nobody; by players who have neither asked the world anything nor sent anything in the relay's
    /// room that holds it for the relay's idle time; or by somebody who has.
    /// </summary>
    internal static Standing StandingOf(World world, long id) =>
        Of(world).Rooms.GetValueOrDefault(id) is { } room ? StandingOf(world, id, room) : Standing.Unused;

    static Standing StandingOf(World world, long id, Room room)
    {
        var playing = Present(world, id, room);
        if (playing.Count == 0) return Standing.Unused;

        var since = world.Now - RoomLimits.IdleAfter;
        var isActive = (room.Relay ?? []).Any(relay => world.Relay.HasCallsIn(relay, RoomLimits.IdleAfter))
            || playing.Any(member => member.LastSeen > since);
        return isActive ? Standing.Active : Standing.Idle;
    }

    /// <summary>
    /// Those who play in the room now: who stand in it, and hold a place in the relay's room that holds it or, playing alone, have asked
    /// the world something lately. A player whose window was closed there stands there until it comes back, but keeps nothing once the
    /// relay has let its place go and it has been away for <see cref="WorldLimits.GoneAfter"/>.
    /// </summary>
    /// <remarks>
    /// Read from the rows of those in the relay's rooms that hold it, and of those who stand in it and asked lately: none of the users is
    /// opened, and those who stand where their windows left them long ago are not read.
    /// </remarks>
    internal static List<RoomPresence.Place> Playing(World world, long id) => Present(world, id, Of(world).Rooms.GetValueOrDefault(id));

    static List<RoomPresence.Place> Present(World world, long id, Room? room)
    {
        var inRelay = (room?.Relay ?? []).SelectMany(world.Relay.MembersOf);
        return [.. RoomPresence.Of(world, id, inRelay).Concat(RoomPresence.SeenSince(world, id, world.Now - WorldLimits.GoneAfter)).DistinctBy(place => place.User)];
    }

    bool TryForgetOldestEmpty(World world, long maker, Func<long, bool> isInUse)
    {
        var oldest = Rooms.MadeBy(maker).Where(id => !isInUse(id)).Select(id => (long?)id).FirstOrDefault();
        if (oldest is not { } id)
            return false;

        Forget(world, id);
        return true;
    }

    /// <summary>A room given up takes its dungeons' floors with it.</summary>
    void Forget(World world, long id)
    {
        if (Rooms.Remove(id, out var room) && room.HasDungeons)
            DungeonFloors.CloseAll(world, id);
    }

    internal static Room MadeBy(User creator, string name, int area) =>
        new(name, area, creator.Now, Creator: creator.Id, Relay: creator.World.Relay.RoomsOf(creator.Id), Address: creator.Address);
}
