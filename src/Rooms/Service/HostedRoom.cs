using System.Globalization;

namespace Greenvine.Rooms;

/// <summary>A room inside the service: its players, its master, its properties and its objects.</summary>
/// <param name="creator">The user who made the room, which counts against what one player may hold.</param>
/// <param name="address">Where its creator made it from: with the creator, who holds it of the rooms of all players.</param>
/// <param name="held">What the places of dropped connections keep, over the whole service.</param>
/// <param name="kept">What the room's name kept from a room of that name before, when this one is made again: its owner and its kicks.</param>
/// <param name="worldMember">What the world knows of a user, as the member lists list it; none when it is not known.</param>
sealed class HostedRoom(
    string name, string version, RoomOptions options, RoomRules rules, long creator, HeldPlaces held, Keepsake? kept = null,
    Func<long, WorldMember?>? worldMember = null, string address = "")
{
    const int MaxObjects = 16;

    /// <summary>The actor that a room's first member, its creator, is given.</summary>
    internal const int FirstActor = 1;

    // Every member that is not private takes it: a room's own requests hold up no other room, and the service's work takes it room by room.
    readonly Lock gate = new();
    readonly List<Seat> seats = [];
    readonly Dictionary<string, object> properties = [];
    readonly List<ObjectCreated> objects = [];
    // Those whom the owner has removed, kept out for the room's life whatever its properties say.
    readonly HashSet<long> kicked = [.. kept?.Kicked ?? []];
    // The keys that the lobby lists of the room: those that its creator lists, as far as the rules let the lobby list them.
    readonly HashSet<string> listed = [.. options.ListedKeys.Where(rules.MayList)];
    int keepsakeChanges;
    int propertyCharacters;
    int listedCharacters;
    volatile bool isListingStale;
    volatile int seatCount;
    volatile long[] members = [];
    volatile long[] shutOut = [.. kept?.Kicked ?? []];

    // The owner as the properties name it, 0 for none, kept as it changes so that the world reads it without the room's lock.
    long owner;
    volatile Look? look;
    int lastActor;

    // The places given up last, whose records the master may still pass on to a newcomer until their members are done with.
    const int MaxFormer = 16;
    readonly Queue<RoomPlayer> former = new();
    int master;

    // The master that handed its role on, or had it taken as it fell silent, and when: what it sends as the master until it hears of
    // the switch crosses it, so its calls of a master's are still taken for a while (RoomLimits.MasterSilence).
    int handedOn;
    DateTimeOffset handedOnAt;

    public string Name => name;
    public string Version => version;
    public long Creator => creator;

    /// <summary>Who holds the room, of the rooms of all players.</summary>
    public Holder Holder => new(address, creator);

    // When a member last sent the room anything, in ticks of the service's clock; read without the room's lock.
    long lastCall;

    /// <summary>Whether a member has sent the room anything within the time.</summary>
    public bool HasCallsIn(DateTimeOffset now, TimeSpan within) => now.UtcTicks - Interlocked.Read(ref lastCall) < within.Ticks;

    /// <summary>
    /// How much the room is used: by nobody connected; by members who have sent it nothing for the idle time; or by somebody who has.
    /// A member's coming in counts as a call.
    /// </summary>
    public Standing StandingAt(DateTimeOffset now)
    {
        lock (gate)
            return !seats.Exists(seat => seat.Session != null) ? Standing.Unused
                : HasCallsIn(now, RoomLimits.IdleAfter) ? Standing.Active
                : Standing.Idle;
    }

    /// <summary>Unlike its name, never given to another room of the service.</summary>
    public long Serial { get; init; }

    /// <summary>
    /// Told, under the room's lock, whenever what the room's name keeps has changed: its owner has moved, or the owner has kicked a member.
    /// </summary>
    public Action<HostedRoom>? KeepsakeChanged { get; init; }

    /// <summary>What a room made again under this room's name takes over from it: its owner as it stands, and those kicked out of it.</summary>
    public Keepsake Keepsake()
    {
        lock (gate) return new(OwnerId(), [.. kicked]) { Stamp = (Serial, keepsakeChanges), Properties = KeptProperties() };
    }

    /// <summary>
    /// The values of the keys that a room made again takes from this one, as they stand. A name keeps no more of them than the lobby lists
    /// of a room, so that the names kept cost what their bound allows; a room whose such keys hold more keeps none, and one made again
    /// has none of them until its owner writes them.
    /// </summary>
    Dictionary<string, object> KeptProperties()
    {
        var kept = properties.Where(property => rules.KeepsOnRemake(property.Key)).ToDictionary();
        return kept.Sum(property => (long)Size(property.Key, property.Value)) <= RoomLimits.MaxListedCharacters ? kept : [];
    }

    /// <summary>The users who have a place in the room, live or held; read without the room's lock.</summary>
    public IReadOnlyList<long> Members => members;

    /// <summary>
    /// The users whom the room lets in no more, as it stands: those its owner removed and those its list of the shut out names (never the
    /// maker that its name names); read without the room's lock.
    /// </summary>
    public IReadOnlyList<long> ShutOut => shutOut;

    /// <summary>The user that the room's properties name as its owner; none in a room without one. Read without the room's lock.</summary>
    public long? Owner => Interlocked.Read(ref owner) is var id and not 0 ? id : null;
    public bool IsVisible => options.IsVisible;
    // What the service reads of every room, for the lobby and for the sweep, is read without the room's lock: a busy room holds up no
    // lobby either.
    public bool IsEmpty => seatCount == 0;

    /// <summary>How often what the lobby shows of the room has been made afresh: a listing made since it last changed shows it as it is.</summary>
    public int Looks { get; private set; }

    /// <summary>What the lobby shows of the room has changed since <see cref="Listing"/> last made it.</summary>
    public bool IsListingStale => isListingStale;

    /// <summary>
    /// Why this user may not come in; none when it may: the one door of every join, which reads the room's own settings as they stand
    /// (its size and the capacity that its properties give it, whom it shuts out, whether it is kept to friends), never the joiner's word.
    /// A place that the user holds already is never counted against it: coming in gives that place up.
    /// </summary>
    public RoomRefusal? RefusalFor(long userId, Func<long, long, bool> areFriends)
    {
        lock (gate)
        {
            return !options.IsOpen ? RoomRefusal.Closed
                : seats.Count(seat => seat.Player.UserId != userId) >= Math.Min(options.MaxPlayers, rules.Capacity(properties) ?? int.MaxValue) ? RoomRefusal.Full
                : ShutOutOf(Keeping(), userId, areFriends);
        }
    }

    /// <summary>Who the lobby lists the room to, as the room last showed itself to the lobby.</summary>
    internal Door ListedDoor => Shown().Door;

    static RoomRefusal? ShutOutOf(Door door, long userId, Func<long, long, bool> areFriends) =>
        door.Banned.Contains(userId) ? RoomRefusal.ShutOut
        : !door.IsFriendsOnly || userId == door.Host || userId == door.Maker || areFriends(door.Host, userId) ? null
        : RoomRefusal.FriendsOnly;

    /// <summary>
    /// Who the room lets in, as its properties say now. The user whom the room's name names as its maker is let in whatever they say,
    /// short of a kick: whoever else made the room again where the party arrives may not shut its maker out of a room of its own name.
    /// </summary>
    Door Keeping()
    {
        var banned = rules.BanKey is { } ban && properties.TryGetValue(ban, out var list) ? UserIdsIn(list).ToHashSet() : [];
        var maker = rules.MakerNamed(name);
        if (maker is { } named) banned.Remove(named);
        banned.UnionWith(kicked);
        var isFriendsOnly = rules.FriendsOnlyKey is { } friendsOnly && properties.TryGetValue(friendsOnly, out var flag) && UserIdIn(flag) == 1;
        return new Door(banned, isFriendsOnly, OwnerId() ?? creator, maker);
    }

    /// <summary>Who a room lets in: none of the banned; when it is friends-only, its host, its maker and the host's friends alone.</summary>
    internal sealed record Door(HashSet<long> Banned, bool IsFriendsOnly, long Host, long? Maker);

    sealed record Look(RoomInfo Info, Door Door, int ListedCharacters);

    /// <summary>What the lobby shows of the room.</summary>
    public RoomInfo Listing() => Shown().Info;

    /// <summary>
    /// What the lobby sees of the room: made afresh when the room has changed since and is free, or as it was last made while the room is
    /// busy; every reader of the lobby asks it, so an unchanged room is described once.
    /// </summary>
    Look Shown()
    {
        if (!isListingStale && look is { } unchanged) return unchanged;
        var isFree = gate.TryEnter();
        if (!isFree && look is { } last) return last;
        if (!isFree) gate.Enter();

        try
        {
            isListingStale = false;
            Looks++;
            return look = new Look(Describe(properties.Where(property => listed.Contains(property.Key))), Keeping(), listedCharacters);
        }
        finally
        {
            gate.Exit();
        }
    }

    /// <summary>Frees the places whose time is up, unless the room is busy: then it does so itself.</summary>
    public void TryExpire(DateTimeOffset now)
    {
        if (!gate.TryEnter()) return;

        try
        {
            Expire(now);
        }
        finally
        {
            gate.Exit();
        }
    }

    /// <summary>
    /// Handles a packet of requests that concern this room alone, under the room's lock only; none when the session has left the room
    /// meanwhile, for the service to handle.
    /// </summary>
    public (int Refused, string? First, bool ConcernsLobby)? Receive(RoomSession session, IRequest?[] requests, DateTimeOffset now)
    {
        lock (gate)
        {
            if (session.Room != this) return null;

            session.LastHeard = now;
            Interlocked.Exchange(ref lastCall, now.UtcTicks);
            var wasStale = isListingStale;
            Expire(now);
            var (refused, first) = (0, (string?)null);
            foreach (var request in requests)
            {
                // Calls that crossed with the sender's own leaving are no fault of its.
                if (session.Room != this) break;
                if (Handle(session, request!, now) is not { } reason) continue;

                session.Tell(new Refused(reason));
                (refused, first) = (refused + 1, first ?? reason);
            }

            foreach (var seat in seats) seat.Session?.Flush();
            return (refused, first, (!wasStale && isListingStale && IsVisible) || seats.Count == 0);
        }
    }

    /// <summary>Gives the player a place. A user has one place in a room: one that it had already, live or held, is given up.</summary>
    public void Admit(RoomSession session, string playerName, Arrival how)
    {
        lock (gate)
        {
            Expel(session.UserId);
            var seat = new Seat(new RoomPlayer(lastActor = lastActor == 0 ? FirstActor : lastActor + 1, playerName, session.UserId, IsInactive: false), held, name);
            seats.Add(seat);
            (seatCount, members) = (seats.Count, [.. seats.Select(seat => seat.Player.UserId)]);
            isListingStale = true;
            Enter(seat, session, how);
        }
    }

    public bool Readmit(RoomSession session, int actor)
    {
        lock (gate)
        {
            if (SeatOf(actor) is not { } seat || seat.Player.UserId != session.UserId) return false;

            // The client can notice a dead connection before the service does.
            seat.Session?.Room = null;
            Enter(seat, session, Arrival.Rejoin);
            seat.TellMissed();
            return true;
        }
    }

    public void Leave(RoomSession session)
    {
        lock (gate)
        {
            var seat = SeatOf(session);
            session.Room = null;
            Remove(seat);
        }
    }

    public void Drop(RoomSession session, DateTimeOffset now)
    {
        lock (gate)
        {
            var seat = SeatOf(session);
            seat.Vacate(now.AddMilliseconds(options.PlayerTtl));
            TellOthers(seat, new PlayerChanged(seat.Player));
            EnsureMaster();
        }
    }

    /// <summary>
    /// Gives up every place of the room, as a full service asks of the rooms that <see cref="Shares"/> chooses: a member still connected
    /// is told that it has left.
    /// </summary>
    public void GiveUp()
    {
        lock (gate)
        {
            foreach (var seat in seats.ToList())
            {
                if (seat.Session is { } session)
                {
                    session.Room = null;
                    session.Tell(new RoomLeft());
                    session.Flush();
                }

                Remove(seat);
            }
        }
    }

    /// <summary>How many characters the lobby's listing of the room holds, counting a number as 8.</summary>
    public int ListedCharacters => Shown().ListedCharacters;

    public void Expire(DateTimeOffset now)
    {
        lock (gate)
        {
            for (var i = 0; i < seats.Count; i++)
            {
                if (seats[i] is var seat && seat.IsExpired(now))
                {
                    Remove(seat);
                    i = -1;
                }
            }
        }
    }

    /// <summary>
    /// Whether the creator's properties fit. They are the creator's word, the owner too: a party that moves on together makes its next room
    /// with the owner that it had, whoever of it comes first.
    /// </summary>
    public static bool AreSound(Dictionary<string, object> initial)
    {
        var characters = 0;
        foreach (var (key, value) in initial)
        {
            if (!Fits(key, value)) return false;
            characters += Size(key, value);
        }

        return initial.Count <= RoomLimits.MaxProperties && characters <= RoomLimits.MaxPropertyCharacters;
    }

    /// <summary>
    /// The creator's properties, which <see cref="AreSound"/> has passed, as far as they are the creator's own word: a new room's owner is
    /// its creator, whoever the properties name (a room made again has the owner that it had), and the member lists hold the creator's
    /// entries alone, under the name that the world gives it, since nobody else holds a place in it yet.
    /// </summary>
    public void Furnish(Dictionary<string, object> initial)
    {
        lock (gate)
        {
            foreach (var (key, value) in initial) Put(key, OwnWord(initial, key, value));
        }
    }

    object OwnWord(Dictionary<string, object> initial, string key, object value)
    {
        var self = creator.ToString(CultureInfo.InvariantCulture);
        if (key == rules.OwnerKey)
            return kept != null || UserIdIn(value) is not { } named || named == creator ? value : value is string ? self : creator;
        if (rules.MemberKey is not { } idKey || !rules.IsMemberList(key)) return value;

        var at = Array.IndexOf(Entries(initial.GetValueOrDefault(idKey)), self);
        if (key == idKey) return Listed(value, at < 0 ? [] : [self]);
        var entry = at >= 0 ? Entries(value).ElementAtOrDefault(at) ?? "" : null;
        if (entry != null) entry = WorldsEntry(key, creator) ?? entry;
        return Listed(value, entry == null ? [] : [entry]);
    }

    /// <summary>
    /// Takes the changes, when every one of them fits and is the writer's to make, and tells the others of them. A publication of which
    /// anything is refused changes nothing and reaches nobody: the writer hears why, and the values that stand of what it wrote, so that
    /// its copy is right again.
    /// </summary>
    string? Publish(Seat writer, Dictionary<string, object> changes)
    {
        // More keys than a room holds can never fit: refused whole, before any is looked at.
        if (changes.Count > RoomLimits.MaxProperties) return $"A publication holds at most {RoomLimits.MaxProperties} properties.";

        var (owner, taken, standing) = (OwnerId(), new Dictionary<string, object>(), new Dictionary<string, object>());
        var members = MemberListsAfter(writer, changes, out var renames);
        // What the changes taken so far would add to the room, which the bounds of the next ones count.
        var (addedKeys, addedCharacters, addedListed) = (0, 0, 0);
        string? refusal = null;
        foreach (var (key, written) in changes)
        {
            // Of the member lists, only what the writer may change is taken; the writer hears what stands of the rest.
            var value = members?.GetValueOrDefault(key) ?? written;
            // A value that the writer was lately told is its copy lagging behind, as a whole copy published while a change is on its way
            // to it: what it may not change, and the member lists, which the master keeps, are not taken; it hears what stands, and
            // nothing is refused.
            var isStale = writer.HasHeard(key, written);
            var isTrimmed = !Equals(value, written);
            if (isTrimmed && !isStale && (writer.Actor != master || renames)) refusal ??= $"A member changes only its own entry in {LogText.Quoted(key)}.";

            var old = properties.GetValueOrDefault(key);
            if (Equals(old, value))
            {
                if (isTrimmed && old != null) standing[key] = old;
                continue;
            }

            // The master's member lists are its records' and never lag: a member's leaving takes them back to a value that they had.
            if (isStale && rules.Names(key) && (rules.IsMemberList(key) ? writer.Actor != master : !MayChange(writer, key, value, old, owner)))
            {
                if (old != null) standing[key] = old;
                continue;
            }

            var reason = !Fits(key, value) ? "A property is not a short text or a number."
                : !rules.Names(key) ? $"The room's rules name no key {LogText.Quoted(key)}; nobody changes it."
                : !MayChange(writer, key, value, old, owner) ? $"Only the member that the room's rules name may change {LogText.Quoted(key)}."
                : rules.ActorOf(key) is { } actor && !seats.Exists(seat => seat.Actor == actor) ? $"The room holds no member {actor} for {LogText.Quoted(key)}."
                : rules.TextKeys.Contains(key) && TextRefusal(writer) is { } spent ? spent
                : !rules.IsFit(key, value) ? $"The word check refuses the text of {LogText.Quoted(key)}."
                : !rules.IsShaped(key, value) ? $"The value of {LogText.Quoted(key)} is not of the form that it holds."
                : !HasRoom(key, value, old, addedKeys, addedCharacters) ? "The room holds no more properties."
                : !HasListedRoom(key, value, old, addedListed) ? $"The lobby lists at most {RoomLimits.MaxListedCharacters} characters of a room."
                : null;
            if (reason != null)
            {
                refusal ??= reason;
                continue;
            }

            taken[key] = value;
            if (isTrimmed) standing[key] = value;
            var grows = Size(key, value) - (old == null ? 0 : Size(key, old));
            (addedKeys, addedCharacters, addedListed) = (addedKeys + (old == null ? 1 : 0), addedCharacters + grows, addedListed + (listed.Contains(key) ? grows : 0));
        }

        if (refusal != null)
        {
            // Nothing of it is taken: what the writer wrote otherwise than it stands, it hears as it stands.
            foreach (var (key, written) in changes)
            {
                if (properties.TryGetValue(key, out var old) && !Equals(old, written)) standing[key] = old;
                else standing.Remove(key);
            }

            taken.Clear();
        }

        foreach (var (key, value) in taken) Put(key, value);
        writer.Hear(taken);
        if (taken.Count > 0) TellOthers(writer, new PropertiesChanged(taken));
        if (standing.Count > 0) writer.Tell(new PropertiesChanged(standing), writer.Player.UserId);
        return refusal;
    }

    bool MayChange(Seat writer, string key, object value, object? old, long? owner) => rules.RightOf(key) switch
    {
        PropertyRight.Anyone => true,
        PropertyRight.SelfInList => writer.Player.UserId == owner || ChangesOnly(writer.Player.UserId, value, old),
        PropertyRight.Owner => writer.Player.UserId == owner,
        PropertyRight.HandOver => writer.Player.UserId == owner && UserIdIn(value) is { } heir
            && seats.Exists(seat => seat.Player.UserId == heir),
        PropertyRight.Master => writer.Actor == master,
        PropertyRight.OwnerOrMaster => owner is { } host ? writer.Player.UserId == host : writer.Actor == master,
        _ => false,
    };

    /// <summary>Whether the user is the only one that the new list adds or drops.</summary>
    static bool ChangesOnly(long userId, object value, object? old)
    {
        var changed = UserIdsIn(value).ToHashSet();
        changed.SymmetricExceptWith(old == null ? [] : UserIdsIn(old));
        return changed.All(id => id == userId);
    }

    long? OwnerId() => rules.OwnerKey is { } key && properties.TryGetValue(key, out var owner) ? UserIdIn(owner) : null;

    /// <summary>The user id that the value is, in the one spelling that the world writes ids in (<see cref="RoomRules.UserIdOf"/>).</summary>
    internal static long? UserIdIn(object? value) => RoomRules.UserIdOf(value);

    /// <summary>The user ids of a list, whose entries are parted by commas; whatever is not an id as the world writes ids is none.</summary>
    static IEnumerable<long> UserIdsIn(object value)
    {
        foreach (var entry in Entries(value))
        {
            if (RoomRules.UserIdOf(entry) is { } id) yield return id;
        }
    }

    static string[] Entries(object? value) => (value?.ToString() ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The member lists that this publication leaves, for the keys of them that it writes: the writer's own entry as written, and every
    /// other member's as it stands, but that the entry of a player who has just come in is taken and that of one who has gone is dropped.
    /// The master's list is taken as its records have the members, but for their names, which are each member's own. A list names each
    /// member once, by its id as the world writes ids, and only members that the room holds: an entry of any other spelling, or of a
    /// player without a place in the room, is no member's. None when the publication writes none of them.
    /// </summary>
    /// <param name="renames">The master wrote another listed member's name otherwise than it stands.</param>
    Dictionary<string, object>? MemberListsAfter(Seat writer, Dictionary<string, object> changes, out bool renames)
    {
        renames = false;
        if (rules.MemberKey is not { } idKey || !changes.Keys.Any(rules.IsMemberList)) return null;

        var self = writer.Player.UserId;
        var isMaster = writer.Actor == master;
        var (oldIds, newIds) = (IdsOf(properties.GetValueOrDefault(idKey)), IdsOf(changes.GetValueOrDefault(idKey) ?? properties.GetValueOrDefault(idKey)));
        bool IsHeld(long user) => seats.Exists(seat => seat.Player.UserId == user);
        var ids = newIds.OfType<long>().Distinct().Where(IsHeld).ToList();
        // The master lists the members as its records have them, and leaves out one that it has not let in yet.
        if (!isMaster)
        {
            ids.AddRange(oldIds.OfType<long>().Distinct().Where(id => id != self && !ids.Contains(id)
                && seats.Exists(seat => seat.Player.UserId == id && seat.Session != null)));
        }

        var after = new Dictionary<string, object>();
        foreach (var key in changes.Keys.Where(rules.IsMemberList))
        {
            if (key == idKey)
            {
                after[key] = Listed(changes[key], [.. ids.Select(id => id.ToString(CultureInfo.InvariantCulture))]);
                continue;
            }

            var (oldEntries, newEntries) = (Entries(properties.GetValueOrDefault(key)), Entries(changes[key]));
            string? EntryOf(string[] entries, long?[] order, long id) => Array.IndexOf(order, id) is >= 0 and var at && at < entries.Length ? entries[at] : null;
            var isMastersToWrite = isMaster && key != rules.MemberNameKey;
            if (isMaster && !isMastersToWrite)
            {
                renames |= ids.Exists(id => id != self && EntryOf(oldEntries, oldIds, id) is { } name
                    && EntryOf(newEntries, newIds, id) is { } written && written != name);
            }

            // A member's name, leader and level are what the world gives it, whoever writes the list.
            var wasListed = oldIds.OfType<long>().ToHashSet();
            after[key] = Listed(changes[key], [.. ids.Select(id => WorldsEntry(key, id) ?? (isMastersToWrite || id == self || !wasListed.Contains(id)
                ? EntryOf(newEntries, newIds, id) ?? EntryOf(oldEntries, oldIds, id)
                : EntryOf(oldEntries, oldIds, id) ?? EntryOf(newEntries, newIds, id)) ?? "")]);
        }

        return after;
    }

    /// <summary>A list's entries as user ids, in their places: none at an entry that is not an id as the world writes ids.</summary>
    static long?[] IdsOf(object? list) => [.. Entries(list).Select(entry => RoomRules.UserIdOf(entry))];

    string? WorldsEntry(string key, long userId) => worldMember?.Invoke(userId)?.Entries.GetValueOrDefault(key);

    /// <summary>The written text itself when it lists just these entries, so that an honest write is taken as it was sent.</summary>
    static object Listed(object written, List<string> entries) =>
        Entries(written).SequenceEqual(entries) ? written : string.Concat(entries.Select(entry => entry + ","));

    static bool Fits(string? key, object? value) =>
        key is { Length: > 0 and <= RoomLimits.MaxKeyLength } && value is int or long or string { Length: <= RoomLimits.MaxValueLength };

    static int Size(string key, object value) => key.Length + (value is string text ? text.Length : 8);

    /// <summary>Whether the room holds the value, beside the keys and characters that the changes taken before it add.</summary>
    bool HasRoom(string key, object value, object? old, int addedKeys = 0, int addedCharacters = 0) =>
        (old != null || properties.Count + addedKeys < RoomLimits.MaxProperties)
        && propertyCharacters + addedCharacters - (old == null ? 0 : Size(key, old)) + Size(key, value) <= RoomLimits.MaxPropertyCharacters;

    bool HasListedRoom(string key, object value, object? old, int addedListed = 0) =>
        !listed.Contains(key) || listedCharacters + addedListed - (old == null ? 0 : Size(key, old)) + Size(key, value) <= RoomLimits.MaxListedCharacters;

    /// <summary>Whether what the lobby would list of the creator's properties fits.</summary>
    public static bool AreListable(RoomOptions options) =>
        options.Properties.Where(property => options.ListedKeys.Contains(property.Key)).Sum(property => (long)Size(property.Key, property.Value))
        <= RoomLimits.MaxListedCharacters;

    object Put(string key, object value)
    {
        var isListed = listed.Contains(key);
        if (properties.TryGetValue(key, out var old))
        {
            propertyCharacters -= Size(key, old);
            if (isListed) listedCharacters -= Size(key, old);
        }
        propertyCharacters += Size(key, value);
        if (isListed) listedCharacters += Size(key, value);
        isListingStale = true;
        properties[key] = value;
        if (key == rules.BanKey) shutOut = [.. Keeping().Banned];
        if (key == rules.OwnerKey) Interlocked.Exchange(ref owner, UserIdIn(value) ?? 0);
        if (KeepsakeChanged != null && (key == rules.OwnerKey || rules.KeepsOnRemake(key)))
        {
            keepsakeChanges++;
            KeepsakeChanged?.Invoke(this);
        }
        return value;
    }

    /// <summary>Why the request is refused: it is malformed, or the sender has no right to it; none when it is done.</summary>
    public string? Handle(RoomSession session, IRequest request, DateTimeOffset now)
    {
        lock (gate)
        {
            var sender = SeatOf(session);
            var isMaster = sender.Actor == master;
            switch (request)
            {
                case SendCall { Name.Length: <= RoomService.MaxNameLength, Payload: not null } call:
                    // Whether the call is the sender's to make comes first: the text of one that is not is never read. A master's call
                    // that crossed the switch of its role is the master's still: a newcomer's records that it passes on are taken.
                    var isMastersCall = isMaster || (sender.Actor == handedOn && now - handedOnAt < RoomLimits.MasterSilence);
                    var caller = new CallSender(sender.Player, isMastersCall, OwnerId(), actor => SeatOf(actor)?.Player,
                        user => worldMember?.Invoke(user), FormerAt, () => seats.Select(seat => seat.Player).Concat(former),
                        key => properties.GetValueOrDefault(key), rules.ContentNames);
                    if (rules.OwnCall(call.Name, call.Payload, caller) is not { } payload)
                        return $"The call {LogText.Quoted(call.Name)} names a sender other than the member who sends it, or is not its to make.";
                    if (rules.CallCarriesText(call.Name) && TextRefusal(sender) is { } spent) return spent;
                    if (!rules.IsFitCall(call.Name, payload))
                        return $"The word check refuses the text of the call {LogText.Quoted(call.Name)}.";
                    Relay(sender, call with { Payload = payload });
                    return null;
                case PublishProperties { Properties: not null } publish:
                    return Publish(sender, publish.Properties);
                case SetMaster(var actor) when SeatOf(actor)?.Session == null:
                    return "The new master is not in the room.";
                case SetMaster(var actor) when isMaster || (actor == sender.Actor && IsMasterSilent(now)):
                    var before = master;
                    SwitchMaster(actor);
                    (handedOn, handedOnAt) = (before, now);
                    return null;
                case SetMaster:
                    return "Only the master hands its role on, and another member takes it only from a master that has gone silent.";
                case CreateObject(_, var template) when template == null || !rules.MayMake(template):
                    return $"The room's rules name no template {LogText.Quoted(template ?? "")}; nobody makes its objects.";
                case CreateObject(var id, { Length: <= RoomService.MaxNameLength } template) when isMaster && objects.Count < MaxObjects:
                    objects.Add(new ObjectCreated(id, template));
                    TellOthers(sender, objects[^1]);
                    return null;
                case DestroyObject(var id) when isMaster:
                    objects.RemoveAll(made => made.Id == id);
                    TellOthers(sender, new ObjectDestroyed(id), sender.Player.UserId);
                    return null;
                case CreateObject or DestroyObject:
                    return "Only the master makes and destroys the room's objects, and only so many.";
                case RemoveMember(var userId) when sender.Player.UserId == OwnerId() && userId != sender.Player.UserId:
                    if (!Expel(userId)) return "The player to remove is not in the room.";
                    kicked.Add(userId);
                    shutOut = [.. Keeping().Banned];
                    isListingStale = true;
                    keepsakeChanges++;
                    KeepsakeChanged?.Invoke(this);
                    return null;
                case RemoveMember:
                    return "Only the room's owner removes another member.";
                default:
                    return "The request is malformed.";
            }
        }
    }

    /// <summary>Why a text of the member's is not read by the word check now: its share of checked texts is spent; none when it is read.</summary>
    static string? TextRefusal(Seat sender) => sender.Session?.ChargeText?.Invoke() is { } spent
        ? $"The word check reads only so many texts of a player at a time, and its share is spent for now ({spent}); the text was not read."
        : null;

    bool IsMasterSilent(DateTimeOffset now) => SeatOf(master)?.Session is not { } live || now - live.LastHeard >= RoomLimits.MasterSilence;

    void Relay(Seat sender, SendCall call)
    {
        var notice = new CallMade(call.ObjectId, call.Name, call.Payload, sender.Player);
        if (call.Actor > 0) SeatOf(call.Actor)?.Tell(notice, sender.Player.UserId);
        else if (call.Target == CallTarget.Master) SeatOf(master)?.Tell(notice, sender.Player.UserId);
        else TellOthers(call.Target == CallTarget.AllViaServer ? null : sender, notice, sender.Player.UserId);
    }

    /// <summary>Takes every place of the user, and tells its live connections that they have left.</summary>
    bool Expel(long userId)
    {
        var expelled = seats.FindAll(seat => seat.Player.UserId == userId);
        foreach (var seat in expelled)
        {
            if (seat.Session is { } session)
            {
                // Once out of the seats, the room no longer sends what it has for the session.
                session.Room = null;
                session.Tell(new RoomLeft());
                session.Flush();
            }

            Remove(seat);
        }

        return expelled.Count > 0;
    }

    void Enter(Seat seat, RoomSession session, Arrival how)
    {
        Interlocked.Exchange(ref lastCall, session.LastHeard.UtcTicks);
        seat.Take(session);
        (session.Room, session.IsInLobby) = (this, false);
        if (SeatOf(master)?.Session == null) master = seat.Actor;

        TellOthers(seat, new PlayerChanged(seat.Player));
        seat.Forget();
        seat.Hear(properties);
        session.Tell(new RoomJoined(Describe(properties), [.. seats.Select(each => each.Player)], seat.Actor, master, how));
        objects.ForEach(session.Tell);
    }

    void Remove(Seat seat)
    {
        seats.Remove(seat);
        if (former.Count >= MaxFormer) former.Dequeue();
        former.Enqueue(seat.Player with { IsInactive = true });
        (seatCount, members) = (seats.Count, [.. seats.Select(seat => seat.Player.UserId)]);
        seat.Release();
        isListingStale = true;
        EnsureMaster();
        TellOthers(seat, new PlayerLeft(seat.Actor), seat.Player.UserId);
    }

    void EnsureMaster()
    {
        if (SeatOf(master)?.Session == null && seats.Find(seat => seat.Session != null) is { } heir) SwitchMaster(heir.Actor);
    }

    void SwitchMaster(int actor)
    {
        if (master == actor) return;

        (master, handedOn) = (actor, 0);
        TellOthers(null, new MasterSwitched(actor));
    }

    /// <param name="from">The user who caused the notice, who is charged for what dropped places keep of it.</param>
    void TellOthers(Seat? except, INotice notice, long from = 0)
    {
        foreach (var seat in seats)
        {
            if (seat != except) seat.Tell(notice, from);
        }
    }

    // Asked for every request, so without closures.
    Seat SeatOf(RoomSession session)
    {
        foreach (var seat in seats)
        {
            if (seat.Session == session) return seat;
        }

        throw new InvalidOperationException("The session has no seat in this room.");
    }

    RoomPlayer? FormerAt(int actor)
    {
        foreach (var player in former)
        {
            if (player.ID == actor) return player;
        }

        return null;
    }

    Seat? SeatOf(int actor)
    {
        foreach (var seat in seats)
        {
            if (seat.Actor == actor) return seat;
        }

        return null;
    }

    RoomInfo Describe(IEnumerable<KeyValuePair<string, object>> shown) => new()
    {
        Name = name,
        PlayerCount = seats.Count,
        MaxPlayers = options.MaxPlayers,
        IsOpen = options.IsOpen,
        IsVisible = options.IsVisible,
        Properties = new(shown),
    };
}

/// <summary>
/// What a room's name keeps for a room made again under it: its owner as it last stood, none when it had none, the kicked, and the values
/// of the keys that its remaker may not set.
/// </summary>
sealed record Keepsake(long? Owner, long[] Kicked)
{
    /// <summary>The values of the keys that the rules keep on a remake (<see cref="RoomRules.KeepsOnRemake"/>), as the room last had them.</summary>
    public IReadOnlyDictionary<string, object> Properties { get; init; } = new Dictionary<string, object>();

    /// <summary>The room's serial and how often its keepsake had changed: what a later room of the name, or a later change, keeps wins.</summary>
    public (long Room, int Change) Stamp { get; init; }
}
