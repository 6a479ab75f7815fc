namespace Greenvine.Rooms;

/// <summary>
/// The rules of the lobby and its rooms, whatever carries the packets: the relay runs one, and so does an offline client.
/// </summary>
/// <remarks>Safe to call from any thread. A session's send delegate runs under the lock, so it must only queue.</remarks>
public sealed class RoomService(TimeProvider time, Action<string> log)
{
    internal const int MaxNameLength = 200;
    const int MaxRoomSize = 4;
    const int MaxPlayerTtl = 60_000;

    readonly Lock gate = new();
    readonly List<RoomSession> sessions = [];
    readonly List<HostedRoom> rooms = [];
    int unnamedRooms;

    public RoomSession Open(long userId, Action<byte[]> send)
    {
        var session = new RoomSession(userId, send);
        lock (gate) sessions.Add(session);
        return session;
    }

    public void Receive(RoomSession session, byte[] packet)
    {
        var requests = Packet.Decode<IRequest?>(packet);
        if (requests == null) log($"Dropped a packet of user {session.UserId} that could not be decoded.");

        // Every frame of every client comes through here, so it makes no closures.
        lock (gate)
        {
            Begin();
            if (sessions.Contains(session))
            {
                var refused = 0;
                foreach (var request in requests ?? [])
                {
                    if (!Handle(session, request)) refused++;
                }

                if (refused > 0) log($"Dropped {refused} requests of user {session.UserId}.");
            }

            End();
        }
    }

    /// <summary>The connection is gone; the player's place is kept for the room's time-to-live.</summary>
    public void Close(RoomSession session) => Change(() =>
    {
        sessions.Remove(session);
        session.Room?.Drop(session, time.GetUtcNow());
    });

    /// <summary>Frees the places whose time is up, as every other call also does.</summary>
    public void Sweep() => Change(null);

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
        foreach (var room in rooms) room.Expire(now);
    }

    void End()
    {
        UpdateLobby();
        foreach (var session in sessions) session.Flush();
    }

    bool Handle(RoomSession session, IRequest? request)
    {
        if (request is Hello { Version.Length: <= MaxNameLength } hello && session.Version == null)
        {
            session.Version = hello.Version;
            session.Tell(new Welcome());
            return true;
        }

        if (request == null || session.Version == null) return false;
        if (request is JoinLobby or JoinRoom or JoinRandomRoom or RejoinRoom or LeaveRoom) LeaveCurrentRoom(session);
        switch (request)
        {
            case JoinLobby:
                session.IsInLobby = true;
                session.Tell(new LobbyJoined());
                session.Tell(ListFor(session));
                return true;
            case LeaveLobby:
                session.IsInLobby = false;
                session.Tell(new LobbyLeft());
                return true;
            case JoinRoom { PlayerName.Length: <= MaxNameLength } join:
                Join(session, join);
                return true;
            case JoinRandomRoom { PlayerName.Length: <= MaxNameLength } join:
                var vacant = RoomsFor(session).FirstOrDefault(room => room.IsVisible && room.Refusal == null);
                Admit(session, vacant, join.PlayerName, Arrival.Random);
                return true;
            case RejoinRoom(var name, var actor):
                if (Find(session, name)?.Readmit(session, actor) != true)
                    session.Tell(new RoomRefused(RoomRefusal.PlaceExpired, Arrival.Rejoin));
                return true;
            case LeaveRoom:
                session.Tell(new Welcome());
                return true;
            default:
                // Calls that crossed with the sender's own leaving are no fault of its.
                return session.Room?.Handle(session, request) ?? true;
        }
    }

    static void LeaveCurrentRoom(RoomSession session)
    {
        if (session.Room == null) return;

        session.Room.Leave(session);
        session.Tell(new RoomLeft());
    }

    void Join(RoomSession session, JoinRoom join)
    {
        var room = Find(session, join.Name);
        if (room != null || join.Options == null) Admit(session, room, join.PlayerName, Arrival.Join);
        else if (!IsSound(join.Options) || join.Name?.Length > MaxNameLength)
            session.Tell(new RoomRefused(RoomRefusal.BadOptions, Arrival.Create));
        else Create(session, join.Name ?? $"#{++unnamedRooms}", join.Options).Admit(session, join.PlayerName, Arrival.Create);
    }

    static void Admit(RoomSession session, HostedRoom? room, string playerName, Arrival how)
    {
        if ((room == null ? RoomRefusal.NotFound : room.Refusal) is { } reason) session.Tell(new RoomRefused(reason, how));
        else room!.Admit(session, playerName, how);
    }

    HostedRoom Create(RoomSession creator, string name, RoomOptions options)
    {
        var room = new HostedRoom(name, creator.Version!, options);
        room.Merge(options.Properties);
        rooms.Add(room);
        return room;
    }

    static bool IsSound(RoomOptions options) =>
        options is { MaxPlayers: > 0 and <= MaxRoomSize, PlayerTtl: >= 0 and <= MaxPlayerTtl, Properties: not null,
            ListedKeys.Length: <= 64 };

    void UpdateLobby()
    {
        var isStale = rooms.Exists(room => room.IsListingStale && room.IsVisible);
        rooms.RemoveAll(room => room.IsEmpty);
        foreach (var room in rooms) room.IsListingStale = false;
        if (!isStale) return;

        foreach (var session in sessions.Where(session => session.IsInLobby)) session.Tell(ListFor(session));
    }

    RoomsListed ListFor(RoomSession session) => new([.. RoomsFor(session).Where(room => room.IsVisible).Select(room => room.Listing())]);
    HostedRoom? Find(RoomSession session, string? name) => RoomsFor(session).FirstOrDefault(room => room.Name == name);
    IEnumerable<HostedRoom> RoomsFor(RoomSession session) => rooms.Where(room => room.Version == session.Version && !room.IsEmpty);
}
