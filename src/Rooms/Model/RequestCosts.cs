namespace Greenvine.Rooms;

/// <summary>What a request costs its sender before the service does the work that it asks.</summary>
public enum RequestCost
{
    /// <summary>
    /// It takes the service's lock, which every room's coming and going and the lobby's listing wait for: a lobby turn of its socket
    /// (<see cref="RoomLimits.MaxLobbyRequestsPerSecond"/>) and a turn of its player's, as a request of the world takes (of the account
    /// and of its address's share), over and above the packet that carries it.
    /// </summary>
    Lobby,

    /// <summary>
    /// It takes only its room's lock: the packet that carries it, of the player's packets and bytes a second, and its place among the
    /// requests that one packet carries (<see cref="RoomLimits.MaxRequestsPerPacket"/>).
    /// </summary>
    Room,
}

/// <summary>
/// The one table of what each request costs. A request that it does not name costs as the dearest, <see cref="RequestCost.Lobby"/>, and a
/// test fails while a request has no row.
/// </summary>
public static class RequestCosts
{
    public static IReadOnlyDictionary<Type, RequestCost> Table { get; } = new Dictionary<Type, RequestCost>
    {
        [typeof(Hello)] = RequestCost.Lobby,
        [typeof(JoinLobby)] = RequestCost.Lobby,
        [typeof(LeaveLobby)] = RequestCost.Lobby,
        [typeof(JoinRoom)] = RequestCost.Lobby,
        [typeof(JoinRandomRoom)] = RequestCost.Lobby,
        [typeof(RejoinRoom)] = RequestCost.Lobby,
        [typeof(LeaveRoom)] = RequestCost.Lobby,
        [typeof(PublishProperties)] = RequestCost.Room,
        [typeof(SetMaster)] = RequestCost.Room,
        [typeof(CreateObject)] = RequestCost.Room,
        [typeof(DestroyObject)] = RequestCost.Room,
        [typeof(SendCall)] = RequestCost.Room,
        [typeof(RemoveMember)] = RequestCost.Room,
    };

    /// <summary>What the request costs; one that cannot be read costs as the dearest.</summary>
    public static RequestCost Of(IRequest? request) =>
        request != null && Table.TryGetValue(request.GetType(), out var cost) ? cost : RequestCost.Lobby;
}
