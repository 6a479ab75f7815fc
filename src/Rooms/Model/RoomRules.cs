using System.Globalization;

namespace Greenvine.Rooms;

/// <summary>
/// Who may change which room property once the room is made. Everybody reads the properties, and the members decide by some of them who
/// owns, kicks, starts or leads; the service takes a change of those keys only from the member that the rules name, and answers anybody
/// else with the value that stands.
/// </summary>
public sealed record RoomRules
{
    /// <summary>Every member may change every property.</summary>
    public static readonly RoomRules None = new() { IsOpen = true };

    /// <summary>
    /// Whether a key that no list here names is anybody's to change. In a room with rules it is nobody's: the lists are the whole truth,
    /// and a key that a client writes without a row is refused.
    /// </summary>
    public bool IsOpen { get; init; }

    /// <summary>Properties that any member changes.</summary>
    public IReadOnlyCollection<string> AnyoneKeys { get; init; } = [];

    /// <summary>Properties that only the master changes.</summary>
    public IReadOnlyCollection<string> MasterKeys { get; init; } = [];

    /// <summary>Properties that the owner changes, and in a room without an owner the master.</summary>
    public IReadOnlyCollection<string> OwnerOrMasterKeys { get; init; } = [];

    /// <summary>
    /// The property that names the room's owner by user id, as the creator set it to itself. Only the owner changes it, to another member.
    /// </summary>
    public string? OwnerKey { get; init; }

    /// <summary>Properties that only the owner changes.</summary>
    public IReadOnlyCollection<string> OwnerKeys { get; init; } = [];

    /// <summary>
    /// Properties that only the master changes, one for each member: a start of the key, which the member's actor number follows in
    /// decimal ("RIDX" and "7"), and what a value of such a key is. A key of that start is a key of the table only in that whole form, of
    /// an actor that the room holds (no other digits, no sign, no space, no zero in front, nothing after), and is taken only with a value
    /// that the start's test passes; any other key of that start is one that the table does not name.
    /// </summary>
    public IReadOnlyDictionary<string, Func<object, bool>> MasterActorKeys { get; init; } = new Dictionary<string, Func<object, bool>>();

    /// <summary>The actor whose key of <see cref="MasterActorKeys"/> this is, in its whole form; none for any other key.</summary>
    internal int? ActorOf(string key) => ActorKey(key)?.Actor;

    (int Actor, Func<object, bool> IsValue)? ActorKey(string key)
    {
        foreach (var (prefix, isValue) in MasterActorKeys)
        {
            if (!key.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var digits = key.AsSpan(prefix.Length);
            if (digits is [>= '1' and <= '9', ..] && digits.Length <= 9 && !digits.ContainsAnyExceptInRange('0', '9'))
                return (int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture), isValue);
        }

        return null;
    }

    /// <summary>
    /// The keys that the lobby may list of a room, whatever else its creator lists; none when the lobby lists every key that the creator
    /// names for it.
    /// </summary>
    public IReadOnlyCollection<string>? ListableKeys { get; init; }

    internal bool MayList(string key) => ListableKeys == null || ListableKeys.Contains(key);

    /// <summary>Properties that the creator sets, and that never change after.</summary>
    public IReadOnlyCollection<string> FixedKeys { get; init; } = [];

    /// <summary>
    /// The property that, set to 1 by the creator, keeps the room to the friends of its owner (of its creator, when it has no owner): the
    /// lobby lists it to nobody else, and nobody else enters it.
    /// </summary>
    public string? FriendsOnlyKey { get; init; }

    /// <summary>The property that lists, by user id, the players to whom the room is neither listed nor open.</summary>
    public string? BanKey { get; init; }

    /// <summary>
    /// The most members that a room's properties, as its owner set them, let in; none where they set no bound beside the room's size.
    /// The service reads it at every join, so that a room made for two takes no third, whatever the joiner's client does when it finds
    /// the room full.
    /// </summary>
    public Func<IReadOnlyDictionary<string, object>, int?> Capacity { get; init; } = _ => null;

    /// <summary>Lists of user ids in which a member other than the owner adds or removes only itself.</summary>
    public IReadOnlyCollection<string> SelfListKeys { get; init; } = [];

    /// <summary>
    /// The property that lists the members by user id. It and <see cref="MemberEntryKeys"/>, which hold an entry for each of them in the
    /// same order, the master writes as its records have the members, and any other member changes only for itself: another member's
    /// entry stays as it stands, comes in only for a player who holds a place in the room, and goes only with a player who holds none.
    /// </summary>
    public string? MemberKey { get; init; }

    /// <inheritdoc cref="MemberKey"/>
    public IReadOnlyCollection<string> MemberEntryKeys { get; init; } = [];

    /// <summary>
    /// Of <see cref="MemberEntryKeys"/>, the one that holds the members' names: the master, which writes the other lists as its records
    /// have the members, writes only a newcomer's name, and every other member's stays its own. Every entry that the world gives a
    /// member (<see cref="WorldMember.Entries"/>) is the world's, whoever writes the list.
    /// </summary>
    public string? MemberNameKey { get; init; }

    /// <summary>
    /// Properties whose text the other players read, as the lobby shows them: the service takes a value of one of them only when
    /// <see cref="IsFitText"/> passes it, at the room's making as at any change.
    /// </summary>
    public IReadOnlyCollection<string> TextKeys { get; init; } = [];

    /// <summary>Whether a text that others read may stand: as long as the game makes it at most, and past the world's own word check.</summary>
    public Func<string, bool> IsFitText { get; init; } = _ => true;

    internal bool IsFit(string key, object value) => !TextKeys.Contains(key) || (value is string text && IsFitText(text));

    /// <summary>
    /// Whether a room may bear the name: one of the game's own making, of its maker's id and the time it was made at
    /// (<see cref="MakerNamed"/>), which no player writes and whose digits the word check could read as letters of a word; any other as
    /// the word check passes it.
    /// </summary>
    public bool IsFitName(string name) => MakerNamed(name) != null || IsFitText(name);

    /// <summary>
    /// Whether a value has the shape that its key holds: a key of a start of <see cref="MasterActorKeys"/> is in its whole form, with a
    /// value that the start's test passes; of a key that holds user ids, the owner is one user id, or none (empty) in a room without an owner;
    /// the list of those shut out and each list in which a member writes itself hold user ids parted by commas, and nothing else, and a
    /// list in which a member writes itself holds each user once. Any other text there (a long text, a name, digits of another script, an
    /// id with a sign, a space or a zero before it) is refused, at the room's making as at any change.
    /// </summary>
    internal bool IsShaped(string key, object value) =>
        MasterActorKeys.Keys.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal)) ? ActorKey(key) is { } actorKey && actorKey.IsValue(value)
        : key == OwnerKey ? value is string { Length: 0 } || UserIdOf(value) != null
        : key != BanKey && !SelfListKeys.Contains(key) || value is not string list ? true
        : list.Split(',', StringSplitOptions.RemoveEmptyEntries) is var ids && ids.All(id => UserIdOf(id) != null)
            && (key == BanKey || ids.Distinct().Count() == ids.Length);

    /// <summary>
    /// The user id that a value is, as the world writes ids: a positive number, or its decimal digits with no sign, space or leading zero,
    /// so that each user has one spelling and a list that names a user twice, or compares two spellings, can never be told apart from
    /// one that does not. None for anything else.
    /// </summary>
    internal static long? UserIdOf(object? value) => value switch
    {
        long number when number > 0 => number,
        int number when number > 0 => number,
        string { Length: > 0 and <= 19 } text when text[0] != '0' && text.All(char.IsAsciiDigit)
            && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) => number,
        _ => null,
    };

    /// <summary>
    /// Whether the texts that a call carries for the other members to read, by the call's name and payload, pass the word check: the
    /// service passes on no call that they do not.
    /// </summary>
    public Func<string, byte[], bool> IsFitCall { get; init; } = (_, _) => true;

    /// <summary>
    /// Whether a call of the name carries a text that <see cref="IsFitCall"/> reads: the word check's work, which a player's share of
    /// checked texts pays for (<see cref="RoomService.Open"/>). By default no call does.
    /// </summary>
    public Func<string, bool> CallCarriesText { get; init; } = _ => false;

    /// <summary>
    /// The call as the service passes it on from this sender, by the call's name and payload: none when the call names as its sender a
    /// member, user or name other than the one who sends it, or is not the sender's to make; else the payload, with what the world
    /// itself knows of the sender written in where the call carries it. By default every call passes as it was sent.
    /// </summary>
    public Func<string, byte[], CallSender, byte[]?> OwnCall { get; init; } = (_, payload, _) => payload;

    /// <summary>
    /// The names that the world's content gives the things of a kind, by their ids, for <see cref="OwnCall"/> to read of a call that names
    /// one: a quest's name, a dungeon's area. The world gives them; by default there are none.
    /// </summary>
    public Func<string, IReadOnlyDictionary<int, string>> ContentNames { get; init; } = _ => NoNames;

    internal static readonly IReadOnlyDictionary<int, string> NoNames = new Dictionary<int, string>();

    /// <summary>
    /// The user whom a room's name names as its maker, if any. A room of such a name is made by that user alone: another player's
    /// join-or-create of it only joins, so that nobody who makes it first has its maker land in a room of theirs.
    /// </summary>
    public Func<string, long?> MakerNamed { get; init; } = _ => null;

    /// <summary>
    /// Whether those who were in a room of the name with its maker may also make it again, for a while after: as the members of a party
    /// that sets out together each join or make its room where they arrive, whoever arrives first.
    /// </summary>
    public Func<string, bool> MembersRemake { get; init; } = _ => false;

    /// <summary>
    /// Whether a room of the name has no owner, whatever its creator writes: as a field room, which its members share and nobody sends
    /// anybody out of. A creator that names an owner for such a room has it refused.
    /// </summary>
    public Func<string, bool> Ownerless { get; init; } = _ => false;

    internal bool IsMemberList(string key) => key == MemberKey || MemberEntryKeys.Contains(key);

    /// <summary>
    /// Whether a room made again under a remembered name takes the key's value from the room that the name last had, not from its
    /// remaker: every key that its new master, as the remaker is, may not change (the owner's, the creator's, the lists in which a member
    /// writes only itself, and every key that no list names), but the owner, which the name keeps by itself.
    /// </summary>
    internal bool KeepsOnRemake(string key) => key != OwnerKey && RightOf(key) switch
    {
        PropertyRight.Anyone or PropertyRight.Master => false,
        PropertyRight.OwnerOrMaster => OwnerKey != null,
        _ => true,
    };

    /// <summary>Whether the rules name the key in one of their lists.</summary>
    public bool Names(string key) => RightOf(key) != PropertyRight.Unlisted;

    /// <summary>
    /// Whether the creator may give a new room the key: one that the rules name, and of a start of <see cref="MasterActorKeys"/> only
    /// its own, of the room's first actor, since nobody else holds a place in it yet. A room whose creator gives it any other key is not
    /// made, as a change of it would be refused after.
    /// </summary>
    internal bool MayMakeWith(string key) => Names(key) && (ActorOf(key) is not { } actor || actor == HostedRoom.FirstActor);

    /// <summary>
    /// The templates of the room objects that the master makes; any other is refused, as its members' clients would make none of it.
    /// None when any template is taken.
    /// </summary>
    public IReadOnlyCollection<string>? Templates { get; init; }

    internal bool MayMake(string template) => Templates == null || Templates.Contains(template);

    internal PropertyRight RightOf(string key)
    {
        if (key == OwnerKey) return PropertyRight.HandOver;
        if (SelfListKeys.Contains(key)) return PropertyRight.SelfInList;
        if (OwnerKeys.Contains(key)) return PropertyRight.Owner;
        if (FixedKeys.Contains(key)) return PropertyRight.Nobody;
        if (MasterKeys.Contains(key)) return PropertyRight.Master;
        if (OwnerOrMasterKeys.Contains(key)) return PropertyRight.OwnerOrMaster;
        if (AnyoneKeys.Contains(key) || key == MemberKey || MemberEntryKeys.Contains(key)) return PropertyRight.Anyone;

        if (ActorOf(key) != null) return PropertyRight.Master;

        return IsOpen ? PropertyRight.Anyone : PropertyRight.Unlisted;
    }
}

enum PropertyRight { Anyone, Owner, HandOver, Master, OwnerOrMaster, Nobody, SelfInList, Unlisted }
