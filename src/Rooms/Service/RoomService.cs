using System.Globalization;

namespace Greenvine.Rooms;

/// <summary>
/// The rules of the lobby and its rooms, whatever carries the packets: the relay runs one, and so does an offline client.
/// </summary>
/// <remarks>
/// Safe to call from any thread. The lobby, joining and leaving go one at a time under the service's lock; what a member asks of its room
/// takes only that room's lock, so that one room's work holds up no other. A session's send delegate runs under a lock, so it must only
/// queue.
/// </remarks>
/// <param name="rules">Who may change which property; by default, everybody every one.</param>
/// <param name="friends">Who the connected users' friends are, as the world tells them; by default nobody is anybody's friend.</param>
/// <param name="worldMember">
/// What the world knows of a user: its name, and its entries in the rules' member lists; none for a user that the world does not know,
/// whose entries stand as written. By default the world is not asked.
/// </param>
/// <param name="maxRooms">Rooms that stand at once, past which one gives way as <see cref="Shares"/> decides.</param>
public sealed class RoomService(
    TimeProvider time, Action<string> log, RoomRules? rules = null, FriendBook? friends = null,
    Func<long, WorldMember?>? worldMember = null, int maxRooms = RoomLimits.MaxRooms)
{
    internal const int MaxNameLength = 200;
    const int MaxRoomSize = 4;
    const int MaxPlayerTtl = 60_000;
    const int MaxNoted = 1024;

    /// <summary>How long those who were in a room may make it again after one last came in: far longer than a party takes to set out.</summary>
    static readonly TimeSpan MembersRemakeFor = TimeSpan.FromMinutes(10);
    readonly int maxRemembered = 2 * maxRooms;

    readonly Lock gate = new();
    readonly RoomRules rules = rules ?? RoomRules.None;
    readonly List<RoomSession> sessions = [];
    readonly List<HostedRoom> rooms = [];
    readonly HeldPlaces held = new(log, time);

    /// <summary>Who the connected users' friends are: the world tells it, and the lobby and the doors of friends-only rooms read it.</summary>
    public FriendBook Friends { get; } = friends ?? new FriendBook();

    readonly WorldMembers names = new(time, worldMember);

    // Who has been in each room that its members may make again, when one last came in, and what a room made again under its name takes
    // over. A room tells what it keeps under its own lock, so this has a lock of its own, inside which no room's lock is taken.
    readonly Dictionary<string, Remembered> remakers = [];
    readonly Dictionary<long, (DateTimeOffset At, int LeftOut)> noted = [];
    int unnamedRooms;
    long lastSerial;

    // The listings last sent, by what they show, for those who come into the lobby next; and whether one of these showed a change first.
    const int MaxListingsKept = 16;
    Dictionary<string, byte[]> listings = [];
    bool listedAfresh;

    // The rooms as the last change left them, for what is asked from outside the service without its lock.
    volatile HostedRoom[] directory = [];
    long received;

    /// <param name="isBusy">
    /// Whether much of what was sent to the session is still on its way: a listing of the lobby then waits, and the session gets only
    /// the latest once it has read on, so that a lobby that changes faster than a player reads never piles up. By default, never.
    /// </param>
    /// <param name="address">Where the connection comes from: with the user, who holds what it makes of the rooms of all players.</param>
    /// <param name="charge">
    /// Takes a turn of the player's for a request that takes the service's lock (<see cref="RequestCost.Lobby"/>); why not, when its turns
    /// are spent for now. By default, nothing is charged but the socket's lobby turns.
    /// </param>
    /// <param name="chargeText">
    /// Counts a text that the word check is to read for a request of the player's within its room; why not, when the player's share of
    /// checked texts is spent for now: the request is then refused unread, so that the word check's work for one player, or for a crowd
    /// of one address, never takes the time that the others' requests need. By default, nothing is charged.
    /// </param>
    public RoomSession Open(
        long userId, Action<byte[]> send, Func<bool>? isBusy = null, string address = "", Func<string?>? charge = null,
        Func<string?>? chargeText = null)
    {
        var session = new RoomSession(userId, send, isBusy, address) { Charge = charge, ChargeText = chargeText };
        lock (gate) sessions.Add(session);
        held.Connected(userId, address);
        return session;
    }

    public void Receive(RoomSession session, byte[] packet)
    {
        Interlocked.Add(ref received, packet.Length);
        var requests = Packet.Decode<IRequest?>(packet);
        if (requests?.Length > RoomLimits.MaxRequestsPerPacket)
        {
            var reason = $"A packet carries at most {RoomLimits.MaxRequestsPerPacket} requests; the {requests.Length - RoomLimits.MaxRequestsPerPacket} after them were refused.";
            requests = requests[..RoomLimits.MaxRequestsPerPacket];
            session.Tell(new Refused(reason));
            Note(session.UserId, $"Refused requests of user {session.UserId}: {reason}");
        }

        if (requests == null) Note(session.UserId, $"Dropped a packet of user {session.UserId} that could not be decoded.");
        else if (session.Room is { } room && Array.TrueForAll(requests, IsWithinRoom)
            && room.Receive(session, requests, time.GetUtcNow()) is var (refused, first, concernsLobby))
        {
            if (refused > 0) Note(session.UserId, $"Refused {refused} requests of user {session.UserId}: {first}");
            if (concernsLobby) Change(null);
            return;
        }

        // What the world knows of the sender, which a join shows, is asked before the lock: nothing under it waits for the world.
        if (requests != null && Array.Exists(requests, request => request is JoinRoom or JoinRandomRoom or RejoinRoom)) names.Of(session.UserId);

        // Every frame of every client comes through here, so it makes no closures.
        lock (gate)
        {
            Begin();
            if (sessions.Contains(session))
            {
                session.LastHeard = time.GetUtcNow();
                var (refused, first) = (0, "");
                for (var i = 0; i < (requests ?? []).Length; i++)
                {
                    if (!IsWithinRoom(requests![i]) && LobbyRefusal(session, requests.Length - i) is { } reason)
                    {
                        session.Tell(new Refused(reason));
                        (refused, first) = (refused + requests.Length - i, refused == 0 ? reason : first);
                        break;
                    }

                    if (Handle(session, requests[i]) is not { } refusal) continue;

                    session.Tell(new Refused(refusal));
                    (refused, first) = (refused + 1, refused == 0 ? refusal : first);
                }

                if (refused > 0) Note(session.UserId, $"Refused {refused} requests of user {session.UserId}: {first}");
            }

            End();
        }
    }

    /// <summary>
    /// Logs a line about what a player did wrong, at most one a second for each player, so that a flood of faults does not flood the log
    /// too; the next line tells how many were left out.
    /// </summary>
    public void Note(long userId, string line)
    {
        var now = time.GetUtcNow();
        lock (noted)
        {
            if (noted.TryGetValue(userId, out var last) && now >= last.At && now - last.At < RoomLimits.LogInterval)
            {
                noted[userId] = last with { LeftOut = last.LeftOut + 1 };
                return;
            }

            if (noted.Count >= MaxNoted)
            {
                foreach (var (user, _) in noted.Where(entry => now - entry.Value.At >= RoomLimits.LogInterval).ToList()) noted.Remove(user);
            }

            noted[userId] = (now, 0);
            log(last.LeftOut > 0 ? $"{line} ({last.LeftOut} more such lines of the user left out)" : line);
        }
    }

    /// <summary>The connection is gone; the player's place is kept for the room's time-to-live.</summary>
    public void Close(RoomSession session) => Change(() =>
    {
        sessions.Remove(session);
        if (!sessions.Exists(other => other.UserId == session.UserId)) held.Connected(session.UserId, null);
        session.Room?.Drop(session, time.GetUtcNow());
    });

    /// <summary>
    /// How many bytes have come and gone since the last time this was asked: the packets received and what the places of dropped
    /// connections kept and have given back.
    /// </summary>
    public long TakeTurnover() => Interlocked.Exchange(ref received, 0) + held.TakeFreed();

    /// <summary>
    /// Frees the places whose time is up, as every other call also does, and sends the lobby's readers the latest listing that they are
    /// owed: the relay's beat.
    /// </summary>
    public void Sweep()
    {
        lock (gate)
        {
            Begin();
            UpdateLobby(isSweep: true);
            Flush();
        }
    }

    /// <summary>
    /// The serial numbers of the rooms in which the user has a place, live or held. Takes no lock, so that a caller that holds one of its
    /// own, as the world does while it asks, never waits for the service.
    /// </summary>
    public long[] RoomsOf(long userId) => [.. directory.Where(room => room.Members.Contains(userId)).Select(room => room.Serial)];

    /// <summary>Whether a member of the room of the serial number has sent it anything within the time; false when it has gone. Takes no lock.</summary>
    public bool HasCallsIn(long serial, TimeSpan within) =>
        directory.FirstOrDefault(room => room.Serial == serial) is { } room && room.HasCallsIn(time.GetUtcNow(), within);

    /// <summary>The users who have a place in the room of the serial number; none when it has gone. Takes no lock.</summary>
    public long[] MembersOf(long serial) => [.. directory.FirstOrDefault(room => room.Serial == serial)?.Members ?? []];

    /// <summary>Whether the room of the serial number lets the user in no more (<see cref="HostedRoom.ShutOut"/>); false when it has gone. Takes no lock.</summary>
    public bool ShutsOut(long serial, long userId) => directory.FirstOrDefault(room => room.Serial == serial)?.ShutOut.Contains(userId) == true;

    /// <summary>The owner that the room of the serial number names; none in a room without one, or when it has gone. Takes no lock.</summary>
    public long? OwnerOf(long serial) => directory.FirstOrDefault(room => room.Serial == serial)?.Owner;

    void Change(Action? change)
    {
        lock (gate)
        {
            Begin();
            change?.Invoke();
            End();
        }
    }

    void Begin()
    {
        var now = time.GetUtcNow();
        foreach (var room in rooms) room.TryExpire(now);
    }

    void End()
    {
        UpdateLobby(isSweep: false);
        Flush();
    }

    void Flush()
    {
        foreach (var session in sessions) session.Flush(unlessBusy: true);
    }

    /// <summary>
    /// Charges a request that takes the service's lock, as <see cref="RequestCost.Lobby"/> says: a lobby turn of the socket, then a turn of
    /// the player's; why not, when either is spent, and the rest of the packet is refused.
    /// </summary>
    string? LobbyRefusal(RoomSession session, int rest) =>
        !TakeLobbyTurn(session)
            ? $"A client sends at most {RoomLimits.MaxLobbyRequestsPerSecond} requests of the lobby, joining and leaving in a second; the {rest} from there on were refused."
            : session.Charge?.Invoke() is { } spent
            ? $"A request of the lobby, joining or leaving takes a turn of the player's, as a request of the world does, and its turns are spent for now ({spent}); the {rest} from there on were refused."
            : null;

    /// <summary>Counts a request that takes the service's lock, and says whether the client may send another in this second.</summary>
    bool TakeLobbyTurn(RoomSession session)
    {
        var (since, count) = session.LobbyTurns;
        var now = time.GetUtcNow();
        if (now < since || now - since >= TimeSpan.FromSeconds(1)) (since, count) = (now, 0);
        session.LobbyTurns = (since, count + 1);
        return count < RoomLimits.MaxLobbyRequestsPerSecond;
    }

    /// <summary>Whether the request concerns only the room that its sender is in, which handles it without the service's lock.</summary>
    static bool IsWithinRoom(IRequest? request) => RequestCosts.Of(request) == RequestCost.Room;

    /// <summary>Why the request is refused; none when it is done.</summary>
    string? Handle(RoomSession session, IRequest? request)
    {
        if (request is Hello { Version.Length: <= MaxNameLength } hello && session.Version == null)
        {
            session.Version = hello.Version;
            session.Tell(new Welcome());
            return null;
        }

        if (request == null || session.Version == null) return "The request is malformed, or came before the hello.";
        if (request is JoinLobby or JoinRoom or JoinRandomRoom or RejoinRoom or LeaveRoom) LeaveCurrentRoom(session);
        switch (request)
        {
            case JoinLobby:
                (session.IsInLobby, session.OwesListing) = (true, false);
                session.Tell(new LobbyJoined());
                session.Send(ListFor(session));
                return null;
            case LeaveLobby:
                session.IsInLobby = false;
                session.Tell(new LobbyLeft());
                return null;
            case JoinRoom { PlayerName.Length: <= MaxNameLength } join:
                return Join(session, join);
            case JoinRandomRoom { PlayerName.Length: <= MaxNameLength } join:
                var vacant = RoomsFor(session).FirstOrDefault(room => room.IsVisible && room.RefusalFor(session.UserId, AreFriends) == null);
                Admit(session, vacant, join.PlayerName, Arrival.Random);
                return null;
            case RejoinRoom(var name, var actor):
                if (Find(session, name)?.Readmit(session, actor) != true)
                    session.Tell(new RoomRefused(RoomRefusal.PlaceExpired, Arrival.Rejoin));
                return null;
            case LeaveRoom:
                session.Tell(new Welcome());
                return null;
            default:
                // Calls that crossed with the sender's own leaving are no fault of its.
                return session.Room?.Handle(session, request, session.LastHeard);
        }
    }

    static void LeaveCurrentRoom(RoomSession session)
    {
        if (session.Room == null) return;

        session.Room.Leave(session);
        session.Tell(new RoomLeft());
    }

    string? Join(RoomSession session, JoinRoom join)
    {
        var room = Find(session, join.Name) ?? AlikeFor(session, join.Options);
        if (room == null && join.Options != null && join.Name != null && rules.MakerNamed(join.Name) is { } maker && maker != session.UserId
            && !WasIn(join.Name, session.UserId))
        {
            session.Tell(new RoomRefused(RoomRefusal.NotFound, Arrival.Join));
            return $"The room {LogText.Quoted(join.Name)} is not there, and its name is user {maker}'s to make.";
        }

        var kept = room == null && join.Options != null && join.Name != null ? KeptFor(join.Name) : null;
        if (kept != null) join = join with { Options = Restored(session, join.Name!, join.Options!, kept) };

        var refusal = room != null || join.Options == null ? (RoomRefusal?)null
            : !IsSound(join.Options) || !AreFitTexts(join.Options.Properties) || join.Name?.Length > MaxNameLength
                || join.Name != null && !rules.IsFitName(join.Name)
                || join.Name != null && rules.Ownerless(join.Name) && rules.OwnerKey is { } ownerKey
                    && HostedRoom.UserIdIn(join.Options.Properties.GetValueOrDefault(ownerKey)) != null ? RoomRefusal.BadOptions
            // A room that the maker has just left, alone in it, has gone with it: it counts no more.
            : rooms.Count(made => made.Creator == session.UserId && !made.IsEmpty) >= RoomLimits.MaxRoomsPerPlayer ? RoomRefusal.TooManyRooms
            : !HasRoomForAnother(session.Holder) ? RoomRefusal.TooManyRooms
            : null;
        if (room != null || join.Options == null) Admit(session, room, join.PlayerName, Arrival.Join);
        else if (refusal is { } reason) session.Tell(new RoomRefused(reason, Arrival.Create));
        else
        {
            var made = Create(session, join.Name ?? $"#{++unnamedRooms}", join.Options, kept);
            made.Admit(session, NameOf(session, join.PlayerName), Arrival.Create);
            NoteMember(made, session.UserId);
        }

        return refusal switch
        {
            RoomRefusal.BadOptions => "The options of the new room are out of bounds.",
            RoomRefusal.TooManyRooms when rooms.Count >= maxRooms => $"The service holds {maxRooms} rooms at most, all in use, none of them by one who holds more than the newcomer would.",
            RoomRefusal.TooManyRooms => $"One player may have made {RoomLimits.MaxRoomsPerPlayer} rooms at once.",
            _ => null,
        };
    }

    /// <summary>
    /// Whether another room may stand: when as many stand as may, one gives way as <see cref="Shares"/> decides, by the holders of the
    /// rooms: one in which nobody is connected, then one whose members have sent nothing for the idle time, then one of the address that
    /// holds more than the newcomer's would with one more. A room of a player who made few never gives way while another holds many.
    /// </summary>
    bool HasRoomForAnother(Holder newcomer)
    {
        rooms.RemoveAll(room => room.IsEmpty);
        if (rooms.Count < maxRooms) return true;

        var now = time.GetUtcNow();
        if (!Shares.TryChoose(rooms, newcomer, room => room.Holder, room => room.StandingAt(now), out var given)) return false;

        var standing = given.StandingAt(now);
        given.GiveUp();
        log($"Gave up the room {LogText.Quoted(given.Name)} of user {given.Creator} from {LogText.Quoted(given.Holder.Address)}, "
            + $"{(standing == Standing.Unused ? "in which nobody was connected" : standing == Standing.Idle ? "in which nobody had sent anything for a while" : "of the address that holds the most")}: "
            + $"the service holds {maxRooms} rooms.");
        rooms.Remove(given);
        directory = [.. rooms];
        return true;
    }

    /// <summary>A member's name, which the service stamps on all that it sends of the member: the world's, where the world knows the player.</summary>
    string NameOf(RoomSession session, string given) => MemberOf(session.UserId)?.Name ?? given;

    /// <summary>What the world knows of the user: under the service's lock, as it was told before, so that the lobby never waits for the world.</summary>
    WorldMember? MemberOf(long userId) => names.Of(userId, mayAsk: !gate.IsHeldByCurrentThread);

    void Admit(RoomSession session, HostedRoom? room, string playerName, Arrival how)
    {
        if ((room == null ? RoomRefusal.NotFound : room.RefusalFor(session.UserId, AreFriends)) is { } reason)
        {
            session.Tell(new RoomRefused(reason, how));
            return;
        }

        room!.Admit(session, NameOf(session, playerName), how);
        NoteMember(room, session.UserId);
    }

    /// <summary>
    /// Keeps who has been in a room that its members may make again, for <see cref="MembersRemakeFor"/> after, and what the room keeps
    /// as it stands now.
    /// </summary>
    void NoteMember(HostedRoom room, long userId)
    {
        if (!rules.MembersRemake(room.Name) || rules.MakerNamed(room.Name) == null) return;

        var now = time.GetUtcNow();
        var keepsake = room.Keepsake();
        lock (remakers)
        {
            if (!remakers.TryGetValue(room.Name, out var entry) || now - entry.Since > MembersRemakeFor)
            {
                if (entry == null && remakers.Count >= maxRemembered) Forget(now);
                remakers[room.Name] = entry = new Remembered { Address = room.Holder.Address };
            }

            entry.Members.Add(userId);
            entry.Since = now;
            Keep(entry, keepsake);
        }
    }

    /// <summary>A room of a remembered name has a new owner, or a member kicked: a room made again under the name takes it over.</summary>
    void Kept(HostedRoom room)
    {
        var keepsake = room.Keepsake();
        lock (remakers)
        {
            if (remakers.TryGetValue(room.Name, out var entry)) Keep(entry, keepsake);
        }
    }

    /// <summary>
    /// Keeps the latest of what the room keeps, whichever was read first of two that a room and the service read at once. A kicked player
    /// was in the room, but makes it again no more.
    /// </summary>
    static void Keep(Remembered entry, Keepsake keepsake)
    {
        if (keepsake.Stamp.CompareTo(entry.Kept.Stamp) < 0) return;

        entry.Kept = keepsake;
        entry.Members.ExceptWith(keepsake.Kicked);
    }

    /// <summary>What a room made again under the name takes over, while its members may still make it again; none after.</summary>
    Keepsake? KeptFor(string name)
    {
        if (!rules.MembersRemake(name) || rules.MakerNamed(name) == null) return null;

        lock (remakers)
            return remakers.TryGetValue(name, out var entry) && time.GetUtcNow() - entry.Since <= MembersRemakeFor ? entry.Kept : null;
    }

    /// <summary>
    /// The remaker's options with the owner that the room had, whoever the remaker names: a member who was in the room makes it again for
    /// the party, not for itself, and one that an owner handed the room to has the owner as the relay last saw it.
    /// </summary>
    RoomOptions Restored(RoomSession session, string name, RoomOptions options, Keepsake kept)
    {
        if (options.Properties == null) return options;

        // The keys that the remaker may set as the new room's master are its own; every other is the room's as it last stood.
        var properties = options.Properties.Where(property => !rules.KeepsOnRemake(property.Key)).ToDictionary();
        foreach (var (key, value) in kept.Properties) properties[key] = value;
        var changed = properties.Count != options.Properties.Count
            || properties.Any(property => !Equals(options.Properties.GetValueOrDefault(property.Key), property.Value));
        if (changed)
            Note(session.UserId, $"User {session.UserId} made the room {LogText.Quoted(name)} again with keys that are not its to set; it has them as they were.");

        if (rules.OwnerKey is { } ownerKey && HostedRoom.UserIdIn(options.Properties.GetValueOrDefault(ownerKey)) != kept.Owner)
        {
            var named = options.Properties.GetValueOrDefault(ownerKey);
            var owner = kept.Owner?.ToString(CultureInfo.InvariantCulture) ?? "";
            properties[ownerKey] = owner;
            changed = true;
            Note(session.UserId, $"User {session.UserId} made the room {LogText.Quoted(name)} again naming the owner {LogText.Quoted(named?.ToString() ?? "")}; "
                + $"it has the owner that it had, {LogText.Quoted(owner)}.");
        }
        if (!changed) return options;

        return new RoomOptions
        {
            IsVisible = options.IsVisible, IsOpen = options.IsOpen, MaxPlayers = options.MaxPlayers, PlayerTtl = options.PlayerTtl,
            Properties = properties, ListedKeys = options.ListedKeys,
        };
    }

    /// <summary>
    /// Makes way for another remembered name: the names whose time is up go first, and when none has, the oldest name of the maker who
    /// has the most remembered, of the address that has the most, never a party's one name while another maker holds many.
    /// </summary>
    void Forget(DateTimeOffset now)
    {
        foreach (var name in remakers.Where(kept => now - kept.Value.Since > MembersRemakeFor).Select(kept => kept.Key).ToList())
            remakers.Remove(name);
        if (remakers.Count < maxRemembered) return;

        var oldest = Shares.Heaviest(remakers.OrderBy(kept => kept.Value.Since),
            kept => new Holder(kept.Value.Address, rules.MakerNamed(kept.Key) ?? 0), _ => 1);
        remakers.Remove(oldest.Key);
    }

    bool WasIn(string name, long userId)
    {
        lock (remakers)
            return remakers.TryGetValue(name, out var entry) && time.GetUtcNow() - entry.Since <= MembersRemakeFor && entry.Members.Contains(userId);
    }

    /// <summary>Of a room that its members may make again: who was in it, when one last came in, and what it keeps.</summary>
    sealed class Remembered
    {
        public HashSet<long> Members { get; } = [];
        public DateTimeOffset Since { get; set; }
        public Keepsake Kept { get; set; } = new(null, []);

        /// <summary>Where the room that first kept the name was made from.</summary>
        public string Address { get; init; } = "";
    }

    /// <summary>Whether the two are friends, as the world last told: read at once, so that the lobby never waits for the world.</summary>
    bool AreFriends(long one, long other) => Friends.AreFriends(one, other);

    HostedRoom Create(RoomSession creator, string name, RoomOptions options, Keepsake? kept)
    {
        var room = new HostedRoom(name, creator.Version!, options, rules, creator.UserId, held, kept, MemberOf, creator.Address)
        {
            Serial = ++lastSerial,
            KeepsakeChanged = rules.MembersRemake(name) && rules.MakerNamed(name) != null ? Kept : null,
        };
        room.Furnish(options.Properties);
        rooms.Add(room);
        directory = [.. rooms];
        return room;
    }

    /// <summary>
    /// Whether every key of the creator's is one that the rules let it set (<see cref="RoomRules.MayMakeWith"/>), every text of its that
    /// others read passes the word check, and every key of user ids holds them.
    /// </summary>
    bool AreFitTexts(Dictionary<string, object> properties) =>
        properties.All(property => rules.MayMakeWith(property.Key) && rules.IsFit(property.Key, property.Value) && rules.IsShaped(property.Key, property.Value));

    static bool IsSound(RoomOptions options) =>
        options is { MaxPlayers: > 0 and <= MaxRoomSize, PlayerTtl: >= 0 and <= MaxPlayerTtl, Properties: not null, ListedKeys.Length: <= 64 }
        && Array.TrueForAll(options.ListedKeys, key => key is { Length: <= RoomLimits.MaxKeyLength })
        && HostedRoom.AreSound(options.Properties) && HostedRoom.AreListable(options);

    /// <summary>
    /// Tells the sessions in the lobby what it lists, when that has changed: each the latest listing, once it has read most of what it
    /// was sent, so that the listings that one session is sent never outrun what it reads, however often the rooms change. A change is
    /// listed at once to a session whose listings sent for changes the sweeps have paid off, each sweep <see cref="RoomLimits.ListingBytesPerSweep"/>,
    /// and the rest wait for a sweep that has, which sends the latest: however fast the rooms change, a reader is listed at most once a
    /// sweep, and a large listing only as often as the sweeps pay it off, so that rooms whose listed keys keep changing cost each reader
    /// no more than that a sweep. The rooms are described once for every reader, and readers who may see the same rooms share one
    /// listing: one packet, the same bytes for each of them.
    /// </summary>
    void UpdateLobby(bool isSweep)
    {
        var isStale = rooms.Exists(room => room.IsListingStale && room.IsVisible) || listedAfresh;
        listedAfresh = false;
        if (rooms.RemoveAll(room => room.IsEmpty) > 0) directory = [.. rooms];
        Dictionary<HostedRoom, RoomInfo>? described = null;
        var shared = new Dictionary<string, byte[]>();
        Dictionary<string, LobbyDoors>? doors = null;
        foreach (var session in sessions)
        {
            if (isSweep) session.ListingDebt = Math.Max(0, session.ListingDebt - RoomLimits.ListingBytesPerSweep);
            if (!session.IsInLobby) session.OwesListing = false;
            else if (isStale) session.OwesListing = true;
            if (!session.OwesListing || session.ListingDebt > 0 || session.IsBusy) continue;

            session.OwesListing = false;
            var (shown, view) = Shown(session, doors ??= []);
            // What it was last sent shows the rooms as they are.
            if (view == session.LastView) continue;

            session.LastView = view;
            if (!shared.TryGetValue(view, out var listing))
            {
                described ??= [];
                RoomsListed rooms = new([.. shown.Select(room => described.TryGetValue(room, out var info) ? info : described[room] = room.Listing())]);
                shared[view] = listing = Packet.Encode(new INotice[] { rooms });
            }
            session.ListingDebt = listing.Length;
            session.Send(listing);
        }

        listings = shared.Count <= MaxListingsKept ? shared : [];
    }

    /// <summary>
    /// The listing for one who has just come into the lobby: the packet that others who see the same rooms, as they are, were sent, or
    /// a new one, which those who come next share. A room whose change this listing shows first is owed to the lobby's other readers.
    /// </summary>
    byte[] ListFor(RoomSession session)
    {
        listedAfresh |= rooms.Exists(room => room.IsListingStale && room.IsVisible);
        var (shown, view) = Shown(session, []);
        session.LastView = view;
        if (listings.TryGetValue(view, out var listing)) return listing;

        listing = Packet.Encode(new INotice[] { new RoomsListed([.. shown.Select(room => room.Listing())]) });
        if (listings.Count < MaxListingsKept) listings[view] = listing;
        return listing;
    }

    /// <summary>Which rooms a listing shows, and as what: the same for two sessions when one packet may list the lobby to both.</summary>
    static string View(RoomSession session, List<HostedRoom> shown) =>
        session.Version + ":" + string.Join(",", shown.Select(room => $"{room.Serial}.{room.Looks}"));

    /// <summary>
    /// The rooms that the session may see, within what one listing holds, and the view of them (<see cref="View"/>): each address's rooms
    /// in turn, and of one address each maker's, those who list least first, so that what is left out is the rooms of those who list the
    /// most, also of a crowd of accounts from one address. The rooms that let everyone in are sorted once for all the readers of a
    /// version; a reader's own are its friends' friends-only rooms and those that shut it out, so that what one reader's listing costs
    /// never grows with the other readers, however many rooms let only friends in.
    /// </summary>
    /// <param name="doors">The lobby's doors of each version as this update finds them, made once for all the readers of the update.</param>
    (List<HostedRoom> Shown, string View) Shown(RoomSession session, Dictionary<string, LobbyDoors> doors)
    {
        var version = session.Version ?? "";
        if (!doors.TryGetValue(version, out var lobby)) doors[version] = lobby = LobbyDoors.Of(RoomsFor(session));

        var user = session.UserId;
        var shut = lobby.Shut.GetValueOrDefault(user);
        var closed = Friends.FriendsOf(user).Append(user).SelectMany(host => lobby.Closed.GetValueOrDefault(host) ?? []).ToList();
        if (closed.Count == 0 && shut == null)
            return lobby.OpenShown ??= Fitted(session, lobby.Open);

        var visible = lobby.Open.Concat(closed).Distinct().Where(room => shut?.Contains(room) != true).OrderBy(room => room.Serial).ToList();
        return Fitted(session, visible);
    }

    (List<HostedRoom> Shown, string View) Fitted(RoomSession session, List<HostedRoom> shown)
    {
        if (shown.Sum(room => (long)room.ListedCharacters) > RoomLimits.MaxListingCharacters)
        {
            var turns = Turns(shown, level: 0);
            var (listed, characters) = (new HashSet<HostedRoom>(), 0L);
            foreach (var room in turns)
            {
                if (characters + room.ListedCharacters > RoomLimits.MaxListingCharacters) break;
                characters += room.ListedCharacters;
                listed.Add(room);
            }
            shown = [.. shown.Where(listed.Contains)];
        }
        return (shown, View(session, shown));
    }

    /// <summary>
    /// The visible rooms of one version, as the lobby sees their doors: those that let everyone in, the friends-only ones under their
    /// host and their maker, and under each user the rooms that shut it out.
    /// </summary>
    sealed class LobbyDoors
    {
        public List<HostedRoom> Open { get; } = [];
        public Dictionary<long, List<HostedRoom>> Closed { get; } = [];
        public Dictionary<long, HashSet<HostedRoom>> Shut { get; } = [];

        /// <summary>What the readers who see the open rooms alone are shown, made for the first of them.</summary>
        public (List<HostedRoom> Shown, string View)? OpenShown { get; set; }

        public static LobbyDoors Of(IEnumerable<HostedRoom> rooms)
        {
            var doors = new LobbyDoors();
            foreach (var room in rooms.Where(room => room.IsVisible))
            {
                var door = room.ListedDoor;
                foreach (var banned in door.Banned)
                {
                    if (!doors.Shut.TryGetValue(banned, out var shut)) doors.Shut[banned] = shut = [];
                    shut.Add(room);
                }
                if (!door.IsFriendsOnly)
                {
                    doors.Open.Add(room);
                    continue;
                }
                foreach (var host in door.Maker is { } maker && maker != door.Host ? [door.Host, maker] : new[] { door.Host })
                {
                    if (!doors.Closed.TryGetValue(host, out var closed)) doors.Closed[host] = closed = [];
                    closed.Add(room);
                }
            }
            return doors;
        }
    }

    static long Listed(IEnumerable<HostedRoom> rooms) => rooms.Sum(room => (long)room.ListedCharacters);

    /// <summary>
    /// Each address in turn, those that list least first, from its coarsest prefix down (a line's /64s take one turn between them), and
    /// of one address each maker in turn, as the address's own rooms.
    /// </summary>
    static IEnumerable<HostedRoom> Turns(IEnumerable<HostedRoom> rooms, int level) => level == SenderLines.Levels
        ? InTurn(rooms.GroupBy(room => room.Creator).OrderBy(Listed))
        : InTurn(rooms.GroupBy(room => SenderLines.Nested(room.Holder.Address)[level]).OrderBy(Listed).Select(from => Turns(from, level + 1)));

    /// <summary>The first of each, then the second of each, and so on, in the order of the sequences.</summary>
    static IEnumerable<HostedRoom> InTurn(IEnumerable<IEnumerable<HostedRoom>> each) =>
        each.SelectMany(rooms => rooms.Select((room, turn) => (Room: room, Turn: turn))).OrderBy(entry => entry.Turn).Select(entry => entry.Room);

    /// <summary>The first made of the rooms that the options take for as good as their own, that let the session's player in.</summary>
    HostedRoom? AlikeFor(RoomSession session, RoomOptions? options)
    {
        if (options?.JoinsAlike is not { Length: > 0 } keys) return null;

        return RoomsFor(session)
            .Where(room => room.IsVisible && IsAlike(room.Listing().Properties, options.Properties, keys)
                && room.RefusalFor(session.UserId, AreFriends) == null)
            .MinBy(room => room.Serial);
    }

    // A key that neither lists is alike in both.
    static bool IsAlike(Dictionary<string, object> listed, Dictionary<string, object>? wanted, string[] keys) =>
        keys.All(key => Equals(listed.GetValueOrDefault(key), wanted?.GetValueOrDefault(key)));

    HostedRoom? Find(RoomSession session, string? name) => RoomsFor(session).FirstOrDefault(room => room.Name == name);
    IEnumerable<HostedRoom> RoomsFor(RoomSession session) => rooms.Where(room => room.Version == session.Version && !room.IsEmpty);
}

/// <summary>
/// What the world knows of its users, as a room shows them. Asked of the world at most once a second for each user, and forgotten a
/// while after, so that what is kept stays small; safe from any room's thread. While the service's lock is held it never asks: the
/// service asks for a sender before it takes the lock, and under it reads what was told, so that the lobby never waits for the world.
/// </summary>
sealed class WorldMembers(TimeProvider time, Func<long, WorldMember?>? memberOf)
{
    static readonly TimeSpan KeptFor = TimeSpan.FromSeconds(1);
    const int MaxKept = 4096;

    readonly Dictionary<long, (WorldMember? Member, DateTimeOffset At)> known = [];

    /// <param name="mayAsk">False under the service's lock: what was told stands, however old, and a user never asked for is not named.</param>
    public WorldMember? Of(long userId, bool mayAsk = true)
    {
        if (memberOf == null) return null;

        var now = time.GetUtcNow();
        lock (known)
        {
            if (known.TryGetValue(userId, out var kept) && (!mayAsk || now >= kept.At && now - kept.At < KeptFor)) return kept.Member;
            // Under the service's lock, a user that was not asked for before it was taken is one that the world does not name here.
            if (!mayAsk) return null;
        }

        // The world is asked outside this lock, so that one room that waits for it holds up no other.
        var found = memberOf(userId);
        lock (known)
        {
            if (known.Count >= MaxKept)
                foreach (var user in known.Where(entry => now < entry.Value.At || now - entry.Value.At >= KeptFor).Select(entry => entry.Key).ToList())
                    known.Remove(user);
            known[userId] = (found, now);
        }
        return found;
    }
}
