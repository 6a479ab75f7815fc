namespace Greenvine.Rooms;

/// <summary>The member who sends a call, as the relay knows it, and what the relay knows of the room it sends in.</summary>
public sealed class CallSender
{
    readonly Func<int, RoomPlayer?> playerAt;
    readonly Func<long, WorldMember?> worldMember;
    readonly Func<int, RoomPlayer?>? formerAt;
    readonly Func<IEnumerable<RoomPlayer>>? members;
    readonly Func<string, object?>? property;
    readonly Func<string, IReadOnlyDictionary<int, string>>? contentNames;

    public CallSender(RoomPlayer player, bool isMaster, long? owner, Func<int, RoomPlayer?> playerAt, Func<long, WorldMember?> worldMember,
        Func<int, RoomPlayer?>? formerAt = null, Func<IEnumerable<RoomPlayer>>? members = null, Func<string, object?>? property = null,
        Func<string, IReadOnlyDictionary<int, string>>? contentNames = null)
    {
        (Player, IsMaster, Owner, this.playerAt, this.worldMember, this.formerAt) = (player, isMaster, owner, playerAt, worldMember, formerAt);
        (this.members, this.property, this.contentNames) = (members, property, contentNames);
    }

    /// <summary>Every player that holds a place in the room, live or kept for a rejoin, and those that gave one up last.</summary>
    public IEnumerable<RoomPlayer> Members => members?.Invoke() ?? [Player];

    /// <summary>A property of the room as it stands; none when it has none of the key.</summary>
    public object? PropertyOf(string key) => property?.Invoke(key);

    /// <summary>The names that the world's content gives the things of a kind, by their ids (<see cref="RoomRules.ContentNames"/>).</summary>
    public IReadOnlyDictionary<int, string> ContentNames(string kind) => contentNames?.Invoke(kind) ?? RoomRules.NoNames;

    /// <summary>The sender's place: its actor number and user, stamped by the relay.</summary>
    public RoomPlayer Player { get; }

    /// <summary>Whether the sender is the room's master.</summary>
    public bool IsMaster { get; }

    /// <summary>The room's owner by user id, as its properties stand; none in a room without one.</summary>
    public long? Owner { get; }

    /// <summary>The place of an actor of the room, live or kept for a rejoin; none for an actor that holds no place.</summary>
    public RoomPlayer? PlayerAt(int actor) => actor == Player.ID ? Player : playerAt(actor);

    /// <summary>
    /// The place that an actor held in the room and has given up, inactive, of those that left last; none for one that never held a
    /// place or left long ago. Actor numbers are never given twice in a room.
    /// </summary>
    public RoomPlayer? FormerAt(int actor) => formerAt?.Invoke(actor);

    /// <summary>What the world knows of a user; none when the world is not asked or does not know it.</summary>
    public WorldMember? WorldOf(long userId) => worldMember(userId);
}
