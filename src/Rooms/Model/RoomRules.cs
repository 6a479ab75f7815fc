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

    /// <summary>Properties that only the master changes, by the start of their key.</summary>
    public IReadOnlyCollection<string> MasterKeyPrefixes { get; init; } = [];

    /// <summary>Properties that the creator sets, and that never change after.</summary>
    public IReadOnlyCollection<string> FixedKeys { get; init; } = [];

    /// <summary>
    /// The property that, set to 1 by the creator, keeps the room to the friends of its owner (of its creator, when it has no owner): the
    /// lobby lists it to nobody else, and nobody else enters it.
    /// </summary>
    public string? FriendsOnlyKey { get; init; }

    /// <summary>The property that lists, by user id, the players to whom the room is neither listed nor open.</summary>
    public string? BanKey { get; init; }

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
    /// Whether a value of a key that holds user ids has that shape: the owner is one user id, or none (empty) in a room without an owner;
    /// the list of those shut out and each list in which a member writes itself hold user ids parted by commas, and nothing else. Any
    /// other text there (a long text, a name, digits of another script) is refused, at the room's making as at any change.
    /// </summary>
    internal bool IsShaped(string key, object value) =>
        key == OwnerKey ? value is string { Length: 0 } || IsUserId(value)
        : key != BanKey && !SelfListKeys.Contains(key)
            || value is not string list || list.Split(',').All(entry => entry.Trim(' ') is var id && (id.Length == 0 || IsUserId(id)));

    static bool IsUserId(object value) => value switch
    {
        long number => number > 0,
        int number => number > 0,
        string { Length: > 0 and <= 19 } text => text.All(char.IsAsciiDigit) && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0,
        _ => false,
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
    /// The user whom a room's name names as its maker, if any. A room of such a name is made by that user alone: another player's
    /// join-or-create of it only joins, so that nobody who makes it first has its maker land in a room of theirs.
    /// </summary>
    public Func<string, long?> MakerNamed { get; init; } = _ => null;

    /// <summary>
    /// Whether those who were in a room of the name with its maker may also make it again, for a while after: as the members of a party
    /// that sets out together each join or make its room where they arrive, whoever arrives first.
    /// </summary>
    public Func<string, bool> MembersRemake { get; init; } = _ => false;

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

    internal PropertyRight RightOf(string key)
    {
        if (key == OwnerKey) return PropertyRight.HandOver;
        if (SelfListKeys.Contains(key)) return PropertyRight.SelfInList;
        if (OwnerKeys.Contains(key)) return PropertyRight.Owner;
        if (FixedKeys.Contains(key)) return PropertyRight.Nobody;
        if (MasterKeys.Contains(key)) return PropertyRight.Master;
        if (OwnerOrMasterKeys.Contains(key)) return PropertyRight.OwnerOrMaster;
        if (AnyoneKeys.Contains(key) || key == MemberKey || MemberEntryKeys.Contains(key)) return PropertyRight.Anyone;

        foreach (var prefix in MasterKeyPrefixes)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal)) return PropertyRight.Master;
        }

        return IsOpen ? PropertyRight.Anyone : PropertyRight.Unlisted;
    }
}

enum PropertyRight { Anyone, Owner, HandOver, Master, OwnerOrMaster, Nobody, SelfInList, Unlisted }
