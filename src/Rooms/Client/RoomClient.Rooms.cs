/*
 * Keeps the client's picture of its room and turns the game's calls into requests and the
 * service's notices into state and events. A public call only queues a request for the next flush;
 * the state changes later, when Deliver hands the answer to Apply. With no link, Ask queues a
 * local answer that Deliver runs instead. After a lost connection Room is null but lostPlace is
 * set: room requests are then held and the objects stay, until Enter resumes the room or
 * ForgetRoom drops it all.
 */
namespace Greenvine.Rooms;

public sealed partial class RoomClient
{
    /// <summary>
    /// Once this many are held, further requests are dropped without an event.
    /// </summary>
    const int MaxHeldRequests = 256;

    readonly List<RoomPlayer> players = [];

    // What the game sends between a loss of the connection and the rejoin.
    readonly List<IRequest> held = [];
    /// <summary>
    /// Set by LoseConnection, and kept through a failed redial so that the rejoin can be tried
    /// again.
    /// </summary>
    RejoinRoom? lostPlace;

    /// <summary>The visible rooms, as the lobby last listed them.</summary>
    public IReadOnlyList<RoomInfo> RoomList { get; private set; } = [];
    public RoomInfo? Room { get; private set; }
    public bool IsInRoom => Room != null;

    /// <summary>By actor number, with the local player and the inactive ones; empty outside a room.</summary>
    public IReadOnlyList<RoomPlayer> Players => players;
    public int LocalActor { get; private set; }
    public int MasterActor { get; private set; }
    /// <summary>
    /// The room check matters: both numbers are 0 before the first room and keep their old values
    /// after leaving one.
    /// </summary>
    public bool IsMaster => IsInRoom && LocalActor == MasterActor;

    public RoomPlayer? GetPlayer(int actor) => players.Find(player => player.ID == actor);

    /// <summary>Like the ways into a room, this first leaves the room that the client is in.</summary>
    public void JoinLobby() => Ask(new JoinLobby(), RaiseDisconnected);
    public void LeaveLobby() => Ask(new LeaveLobby(), () => Apply(new LobbyLeft()));
    public void JoinRoom(string name) => AskToEnter(new JoinRoom(name, PlayerName, null), Arrival.Join);
    /// <summary>
    /// Counts as a join, so a refusal for want of a connection is heard through OnJoinRoomFailed.
    /// </summary>
    public void JoinOrCreateRoom(string name, RoomOptions options) => AskToEnter(new JoinRoom(name, PlayerName, options), Arrival.Join);
    public void JoinRandomRoom() => AskToEnter(new JoinRandomRoom(PlayerName), Arrival.Random);
    public void CreateUnnamedRoom() => AskToEnter(new JoinRoom(null, PlayerName, new RoomOptions()), Arrival.Create);
    public void LeaveRoom() => Ask(new LeaveRoom(), () => Apply(new RoomLeft()));

    /// <summary>Sends the current room's whole property table, which the others merge by key.</summary>
    public void PublishProperties()
    {
        // Room is null after a lost connection, so this is not held for the rejoin as other room
        // requests are.
        if (Room != null) AskInRoom(new PublishProperties(new(Room.Properties)));
    }

    /// <summary>The master may name any present player; any other player only itself, once the master has gone silent.</summary>
    public void SetMaster(int actor) => AskInRoom(new SetMaster(actor));

    /// <summary>Only the room's owner may: the service takes the player's place, and tells it that it has left.</summary>
    public void RemoveMember(long userId) => AskInRoom(new RemoveMember(userId));

    void AskToEnter(IRequest request, Arrival how) => Ask(request, () => Apply(new RoomRefused(RoomRefusal.NotConnected, how)));

    /// <summary>
    /// A link still waiting for its welcome will do, because Dial has already queued the Hello
    /// ahead of the request.
    /// </summary>
    void Ask(IRequest request, Action whenUnconnected)
    {
        if (link == null) ownEvents.Enqueue(whenUnconnected);
        else outgoing.Add(request);
    }

    void AskInRoom(IRequest request)
    {
        if (IsInRoom) outgoing.Add(request);
        else if (lostPlace != null && held.Count < MaxHeldRequests) held.Add(request);
    }

    void Apply(INotice notice)
    {
        switch (notice)
        {
            case Welcome: Greet(); break;
            case LobbyJoined: Raise(listener => listener.OnJoinedLobby()); break;
            case LobbyLeft: Raise(listener => listener.OnLeftLobby()); break;
            case RoomsListed(var rooms): ListRooms(rooms); break;
            case RoomJoined joined: Enter(joined); break;
            case RoomRefused refused: Refuse(refused); break;
            case RoomLeft: Exit(); break;
            case PlayerChanged(var player): SetPlayer(player.ID, player); break;
            case PlayerLeft(var actor): RemovePlayer(actor); break;
            case MasterSwitched(var actor): SwitchMaster(actor); break;
            case PropertiesChanged(var changes): MergeProperties(changes); break;
            // MakeObject ignores an id that is already here, so an object made locally is not
            // doubled.
            case ObjectCreated(var id, var template): EngineLoop.Guard(() => MakeObject(id, template), template); break;
            case ObjectDestroyed(var id): RemoveObject(id); break;
            case CallMade call: Dispatch(call); break;
            case Refused(var reason): Log.Warning($"The room service refused a request: {reason}"); break;
        }
    }

    void Greet()
    {
        isWelcomed = true;
        // A rejoin is already on its way behind the Hello, and joining the lobby would leave that
        // room again.
        if (lostPlace != null) return;

        if (AutoJoinLobby && !IsOffline) JoinLobby();
        Raise(listener => listener.OnConnectedToMaster());
    }

    void ListRooms(RoomInfo[] rooms)
    {
        RoomList = rooms;
        Raise(listener => listener.OnRoomListUpdated());
    }

    void Enter(RoomJoined joined)
    {
        // A rejoin keeps the objects and held requests; any other arrival clears them, and must do
        // so before Room is set.
        if (joined.How != Arrival.Rejoin) ForgetRoom();
        (Room, LocalActor, MasterActor, RoomList, lostPlace) = (joined.Room, joined.Actor, joined.Master, [], null);
        players.AddRange(joined.Players);
        // Goes out ahead of whatever the listeners ask for in OnJoinedRoom.
        outgoing.AddRange(held);
        held.Clear();
        if (joined.How == Arrival.Create) Raise(listener => listener.OnCreatedRoom());
        Raise(listener => listener.OnJoinedRoom());
    }

    void Refuse(RoomRefused refused)
    {
        // Ends the holding of requests; those already held are cleared by ForgetRoom before
        // another room is entered.
        if (refused.Wanted == Arrival.Rejoin) lostPlace = null;

        var (code, message) = ((int)refused.Reason, refused.Reason.ToString());
        Raise(refused.Wanted switch
        {
            Arrival.Create => listener => listener.OnCreateRoomFailed(code, message),
            Arrival.Random => listener => listener.OnRandomJoinFailed(code, message),
            _ => listener => listener.OnJoinRoomFailed(code, message),
        });
    }

    void Exit()
    {
        ForgetRoom();
        Raise(listener => listener.OnLeftRoom());
    }

    /// <summary>
    /// Unlike ForgetConnection, this also gives up the rejoin, the held requests and the objects.
    /// The ids are copied because RemoveObject changes the dictionary during the loop.
    /// </summary>
    void ForgetRoom()
    {
        (Room, lostPlace) = (null, null);
        players.Clear();
        held.Clear();
        foreach (var id in objects.Keys.ToArray()) RemoveObject(id);
    }

    /// <summary>
    /// Replaces by number: with 1, 2 and 4 present, a change to 2 gives 1, 4, 2 and is sorted back.
    /// A null player only removes.
    /// </summary>
    void SetPlayer(int actor, RoomPlayer? player)
    {
        players.RemoveAll(known => known.ID == actor);
        if (player != null) players.Add(player);
        players.Sort((a, b) => a.ID.CompareTo(b.ID));
        Room?.PlayerCount = players.Count;
    }

    void RemovePlayer(int actor)
    {
        SetPlayer(actor, null);
        Raise(listener => listener.OnPlayerLeft(actor));
    }

    void SwitchMaster(int actor)
    {
        MasterActor = actor;
        Raise(listener => listener.OnMasterSwitched());
    }

    /// <summary>
    /// Keys missing from the changes keep their values, and no event is raised.
    /// </summary>
    void MergeProperties(Dictionary<string, object> changes)
    {
        foreach (var (key, value) in changes) Room?.Properties[key] = value;
    }
}
