namespace Greenvine.Rooms;

/// <summary>A room inside the service: its players, its master, its properties and its objects.</summary>
sealed class HostedRoom(string name, string version, RoomOptions options)
{
    const int MaxObjects = 16;
    const int MaxProperties = 1024;
    const int MaxPropertyLength = 8192;

    readonly List<Seat> seats = [];
    readonly Dictionary<string, object> properties = [];
    readonly List<ObjectCreated> objects = [];
    int lastActor;
    int master;

    public string Name => name;
    public string Version => version;
    public bool IsVisible => options.IsVisible;
    public bool IsEmpty => seats.Count == 0;

    /// <summary>What the lobby shows of the room may have changed.</summary>
    public bool IsListingStale { get; set; }
    public RoomRefusal? Refusal => !options.IsOpen ? RoomRefusal.Closed : seats.Count >= options.MaxPlayers ? RoomRefusal.Full : null;

    public RoomInfo Listing() => Describe(properties.Where(property => options.ListedKeys.Contains(property.Key)));

    public void Admit(RoomSession session, string playerName, Arrival how)
    {
        var seat = new Seat(new RoomPlayer(++lastActor, playerName, session.UserId, IsInactive: false));
        seats.Add(seat);
        IsListingStale = true;
        Enter(seat, session, how);
    }

    public bool Readmit(RoomSession session, int actor)
    {
        if (SeatOf(actor) is not { } seat || seat.Player.UserId != session.UserId) return false;

        // The client can notice a dead connection before the service does.
        seat.Session?.Room = null;
        Enter(seat, session, Arrival.Rejoin);
        seat.TellMissed();
        return true;
    }

    public void Leave(RoomSession session)
    {
        var seat = SeatOf(session);
        session.Room = null;
        Remove(seat);
    }

    public void Drop(RoomSession session, DateTimeOffset now)
    {
        var seat = SeatOf(session);
        seat.Vacate(now.AddMilliseconds(options.PlayerTtl));
        TellOthers(seat, new PlayerChanged(seat.Player));
        EnsureMaster();
    }

    public void Expire(DateTimeOffset now)
    {
        for (var i = 0; i < seats.Count; i++)
        {
            if (seats[i] is { Session: null } seat && seat.KeptUntil <= now)
            {
                Remove(seat);
                i = -1;
            }
        }
    }

    public Dictionary<string, object> Merge(Dictionary<string, object> changes)
    {
        var taken = new Dictionary<string, object>();
        foreach (var (key, value) in changes)
        {
            var hasPlace = key.Length <= RoomService.MaxNameLength && (properties.Count < MaxProperties || properties.ContainsKey(key));
            if (hasPlace && value is int or long or string { Length: <= MaxPropertyLength }) taken[key] = properties[key] = value;
        }

        IsListingStale = true;
        return taken;
    }

    /// <summary>False for a request that is malformed, or that the sender has no right to.</summary>
    public bool Handle(RoomSession session, IRequest request)
    {
        var sender = SeatOf(session);
        var isMaster = sender.Actor == master;
        switch (request)
        {
            case SendCall { Name.Length: <= RoomService.MaxNameLength, Payload: not null } call:
                Relay(sender, call);
                return true;
            case PublishProperties { Properties: not null } publish:
                TellOthers(sender, new PropertiesChanged(Merge(publish.Properties)));
                return true;
            case SetMaster(var actor) when (isMaster || actor == sender.Actor) && SeatOf(actor)?.Session != null:
                SwitchMaster(actor);
                return true;
            case CreateObject(var id, { Length: <= RoomService.MaxNameLength } template) when isMaster && objects.Count < MaxObjects:
                objects.Add(new ObjectCreated(id, template));
                TellOthers(sender, objects[^1]);
                return true;
            case DestroyObject(var id) when isMaster:
                objects.RemoveAll(made => made.Id == id);
                TellOthers(sender, new ObjectDestroyed(id));
                return true;
            default:
                return false;
        }
    }

    void Relay(Seat sender, SendCall call)
    {
        var notice = new CallMade(call.ObjectId, call.Name, call.Payload, sender.Player);
        if (call.Actor > 0) SeatOf(call.Actor)?.Tell(notice);
        else if (call.Target == CallTarget.Master) SeatOf(master)?.Tell(notice);
        else TellOthers(call.Target == CallTarget.AllViaServer ? null : sender, notice);
    }

    void Enter(Seat seat, RoomSession session, Arrival how)
    {
        seat.Take(session);
        (session.Room, session.IsInLobby) = (this, false);
        if (SeatOf(master)?.Session == null) master = seat.Actor;

        TellOthers(seat, new PlayerChanged(seat.Player));
        session.Tell(new RoomJoined(Describe(properties), [.. seats.Select(each => each.Player)], seat.Actor, master, how));
        objects.ForEach(session.Tell);
    }

    void Remove(Seat seat)
    {
        seats.Remove(seat);
        IsListingStale = true;
        EnsureMaster();
        TellOthers(seat, new PlayerLeft(seat.Actor));
    }

    void EnsureMaster()
    {
        if (SeatOf(master)?.Session == null && seats.Find(seat => seat.Session != null) is { } heir) SwitchMaster(heir.Actor);
    }

    void SwitchMaster(int actor)
    {
        if (master == actor) return;

        master = actor;
        TellOthers(null, new MasterSwitched(actor));
    }

    void TellOthers(Seat? except, INotice notice)
    {
        foreach (var seat in seats)
        {
            if (seat != except) seat.Tell(notice);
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
