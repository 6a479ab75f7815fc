namespace Greenvine.LocalWorld;

/// <summary>
/// Who is in which room of the world, kept as each user's own <see cref="Exploration"/> changes, so that what an action asks about a
/// room's members opens those members alone, however many users the world has.
/// </summary>
public sealed class RoomPresence
{
    const int Current = 1;

    /// <summary>0 in a world made before the list was kept, which is then made once from every user.</summary>
    public int Version;

    /// <summary>The users in each room, by the room's id.</summary>
    public SortedDictionary<long, SortedSet<long>> Members = [];

    public static RoomPresence Of(World world)
    {
        var presence = world.State<RoomPresence>();
        if (presence.Version == Current)
            return presence;

        presence.Version = Current;
        presence.Members.Clear();
        foreach (var id in world.UserIds)
            if (world.FindUser(id)!.Exploration().Room is var room and not 0)
                presence.Add(room, id);
        return presence;
    }

    /// <summary>The users that stand in the room now.</summary>
    public static IEnumerable<User> MembersOf(World world, long room) =>
        room == 0 ? [] : (Of(world).Members.GetValueOrDefault(room) ?? []).ToList().Select(world.FindUser).OfType<User>();

    /// <summary>
    /// The users that stand in the room and have a place in it now, the maker and those in the relay's room that holds it: of all who stand
    /// where their clients left them, only these few are opened, however many were there before.
    /// </summary>
    public static IEnumerable<User> HeldIn(World world, long room)
    {
        if (room == 0 || ExplorationRooms.Of(world).Rooms.GetValueOrDefault(room) is not { } kept
            || Of(world).Members.GetValueOrDefault(room) is not { } standing)
            return [];
        return kept.Members(world).Where(standing.Contains).Order().ToList().Select(world.FindUser).OfType<User>();
    }

    /// <summary>Brings the list up to date with the user's room, when the action changed it.</summary>
    internal static void Follow(User user)
    {
        if (!user.States.IsOpened<Exploration>())
            return;

        var (was, now) = (user.Before<Exploration>().Room, user.Exploration().Room);
        if (was == now)
            return;

        var presence = Of(user.World);
        if (presence.Members.GetValueOrDefault(was) is { } left && left.Remove(user.Id) && left.Count == 0)
            presence.Members.Remove(was);
        if (now != 0)
            presence.Add(now, user.Id);
    }

    void Add(long room, long user)
    {
        if (!Members.TryGetValue(room, out var members))
            Members[room] = members = [];
        members.Add(user);
    }
}
