namespace Greenvine.Rooms;

/// <summary>
/// The client of the room service. Requests leave together at the end of a frame; events arrive at the start of a later one.
/// </summary>
public sealed partial class RoomClient
{
    static RoomClient? instance;

    readonly List<IRequest> outgoing = [];
    readonly Queue<Action> ownEvents = [];
    ILink? link;
    Task relayed = Task.CompletedTask;
    string version = "";
    bool isWelcomed;

    /// <summary>The game's client, which the engine loop drives.</summary>
    public static RoomClient Instance => instance ??= Attach(new RoomClient());

    public List<IRoomListener> Listeners { get; } = [];

    /// <summary>The server whose relay is used.</summary>
    public Uri? Origin { get; set; }

    /// <summary>Gives the cookie by which the relay knows the signed-in user.</summary>
    public Func<string> SessionCookie { get; set; } = () => "";
    public string PlayerName { get; set; } = "";
    public bool AutoJoinLobby { get; set; } = true;

    /// <summary>Connected to the relay and ready for requests; never so in offline mode.</summary>
    public bool IsConnected => isWelcomed && !IsOffline;

    /// <summary>Plays alone, with no relay. A change of mode ends the connection and the room without any event.</summary>
    public bool IsOffline
    {
        get;
        set
        {
            if (field == value) return;

            HangUp();
            field = value;
            if (value) link = new OfflineLink();
        }
    }

    public void Connect(string gameVersion)
    {
        if (link != null) return;

        HangUp();
        version = gameVersion;
        Dial();
    }

    /// <summary>Leaves the room for good and closes the connection. Offline it only ends the room, without any event.</summary>
    public void Disconnect()
    {
        var wasOnline = link != null && !IsOffline;
        HangUp();
        if (IsOffline) link = new OfflineLink();
        else if (wasOnline) ownEvents.Enqueue(RaiseDisconnected);
    }

    /// <summary>
    /// Asks for the place that a lost connection left behind. False when there is none, or the client is still connected.
    /// </summary>
    public bool ReconnectAndRejoin()
    {
        if (link != null || lostPlace == null) return false;

        Dial();
        outgoing.Add(lostPlace);
        return true;
    }

    /// <summary>Raises the events and runs the calls that have arrived.</summary>
    public void Deliver()
    {
        for (var count = ownEvents.Count; count > 0 && ownEvents.TryDequeue(out var raise); count--) raise();
        if (link is not { } line) return;

        // Read first: packets can still arrive between the last take and the break.
        var isBroken = line.IsBroken;
        while (link == line && line.Take() is { } packet)
        {
            var notices = Packet.Decode<INotice>(packet);
            if (notices == null) Log.Warning("Dropped a packet of the room service that could not be decoded.");
            foreach (var notice in notices ?? [])
            {
                if (link == line) Apply(notice);
            }
        }

        if (isBroken && link == line) LoseConnection();
    }

    /// <summary>Sends what was asked since the last flush as one packet. The task ends when all sent so far is relayed.</summary>
    public Task Flush()
    {
        if (link == null || outgoing.Count == 0) return relayed;

        var packet = Packet.Encode(outgoing);
        outgoing.Clear();

        // The last packet can be the farewell on a line that is already closed.
        return relayed = relayed.IsCompleted ? link.Send(packet) : Task.WhenAll(relayed, link.Send(packet));
    }

    /// <summary>For a host that steps several clients in turn: the task ends when all that was relayed so far has arrived here.</summary>
    public Task CatchUp() => link is SocketLink ? link.Send(Packet.Encode<IRequest>([])) : Task.CompletedTask;

    static RoomClient Attach(RoomClient client)
    {
        EngineLoop.Add(FramePhase.Deliver, client.Deliver);
        EngineLoop.Add(FramePhase.End, () => Track(client.Flush()));
        return client;
    }

    static void Track(Task task)
    {
        if (!task.IsCompleted) Background.Track(task);
    }

    void Dial()
    {
        if (Origin == null)
        {
            ownEvents.Enqueue(LoseConnection);
            return;
        }

        var address = new UriBuilder(Origin) { Scheme = Origin.Scheme == Uri.UriSchemeHttp ? "ws" : "wss", Path = SocketPackets.Path };
        link = new SocketLink(address.Uri, SessionCookie());
        outgoing.Add(new Hello(version));
    }

    void HangUp()
    {
        if (link is SocketLink)
        {
            outgoing.Add(new LeaveRoom());
            Flush();
        }

        ownEvents.Clear();
        ForgetConnection();
        ForgetRoom();
    }

    void LoseConnection()
    {
        var wasWelcomed = isWelcomed;
        if (Room != null) lostPlace = new RejoinRoom(Room.Name, LocalActor);
        ForgetConnection();
        if (wasWelcomed) Raise(listener => listener.OnConnectionFail("The connection to the relay was lost."));
        else Raise(listener => listener.OnFailedToConnect("The relay could not be reached, or refused the session."));
        RaiseDisconnected();
    }

    void ForgetConnection()
    {
        link?.Close();
        (link, isWelcomed, Room, RoomList) = (null, false, null, []);
        outgoing.Clear();
        players.Clear();
    }

    void RaiseDisconnected() => Raise(listener => listener.OnDisconnected());

    void Raise(Action<IRoomListener> call)
    {
        foreach (var listener in Listeners.ToArray()) EngineLoop.Guard(() => call(listener), listener);
    }
}
