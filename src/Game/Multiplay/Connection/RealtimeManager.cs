/*
 * Holds the state and the requests of the connection to the room service. A request stores its
 * delegate in the slot of its kind and then calls the client; the answer comes back through a
 * listener method, which calls the slot and empties it. Where no answer is to be expected, as when
 * offline or already disconnected, the request calls the slot itself. Begin raises the busy flag
 * for lobby and room requests, and Finish lowers it. The loss flags steer recovery and are reached
 * from elsewhere through static properties that tolerate a missing instance.
 */
namespace Greenvine.Game;

/// <summary>
/// The game's one way to the room service: it turns each of the service's answers into one call of the caller's delegate.
/// </summary>
public sealed partial class RealtimeManager : RoomBehaviour, IRoomListener
{
    /// <summary>
    /// One slot for each kind, indexed by the enum value. Storing a delegate replaces one still
    /// waiting there, which is then never called.
    /// </summary>
    readonly Action<bool, string>?[] m_acCallback = new Action<bool, string>?[(int)eCallback.EnumMax];
    bool m_bRealtimeNetwork;
    bool m_bTimeOut;
    bool m_bTimeOut_Log;
    bool m_bForceHost;
    string m_strRoomName = "";

    public enum eCallback
    {
        Connect, DisConnect, JoinLobby, UpdateRoomList, JoinRoom, LeaveRoom, LeaveLobby, Rejoin, AfterLeaveConnect, EnumMax,
    }

    public static RealtimeManager Instance { get; private set; }

    /// <summary>A loss of the connection is unexpected, and has to be answered by a rejoin or a new room.</summary>
    public static bool IsTimeOut
    {
        // Without an instance these flags read as false and writes are dropped, so callers need no
        // check of their own.
        get => Instance != null && Instance.m_bTimeOut;
        set { if (Instance != null) Instance.m_bTimeOut = value; }
    }

    /// <summary>The game is recovering from a loss, so the next entry keeps its records.</summary>
    public static bool IsTimeOut_Log
    {
        get => Instance != null && Instance.m_bTimeOut_Log;
        set { if (Instance != null) Instance.m_bTimeOut_Log = value; }
    }

    /// <summary>The next field room is to be created, not searched for.</summary>
    public static bool IsForceHost
    {
        get => Instance != null && Instance.m_bForceHost;
        set { if (Instance != null) Instance.m_bForceHost = value; }
    }

    public static bool IsConnectInternet() => App.IsInternetReachable;

    public bool IsOffline() => Client.IsOffline;
    /// <summary>
    /// Offline mode counts as connected only if the caller allows it with bArrowOffline.
    /// </summary>
    public bool IsConnected(bool bArrowOffline) => (bArrowOffline && Client.IsOffline) || Client.IsConnected;
    public bool IsInRoom() => Client.IsInRoom;
    public bool IsNetwork() => m_bRealtimeNetwork;
    public string GetLatestRoomName() => m_strRoomName;
    public RoomPlayer? GetPlayer(int iID) => Client.GetPlayer(iID);

    public void SetCallback(eCallback eKind, Action<bool, string>? acCallback)
    {
        // EnumMax is the size of the table and not a slot, so it and values outside the range are
        // ignored.
        if (eKind is >= 0 and < eCallback.EnumMax) m_acCallback[(int)eKind] = acCallback;
    }

    /// <summary>The slot is emptied after the call, so a delegate cannot store another into its own slot.</summary>
    public bool CallCallBack(eCallback eKind, bool bSuccess = true, string strMessage = "")
    {
        // An empty slot or a kind outside the table gives false, so the result tells whether a
        // delegate was waiting.
        if (m_acCallback.ElementAtOrDefault((int)eKind) is not { } callback) return false;

        callback(bSuccess, strMessage);
        SetCallback(eKind, null);
        return true;
    }

    public void Connect(bool bOffline, Action<bool, string>? acConnect)
    {
        // The slot is filled before anything else because the answer may come within this call: in
        // offline mode IsConnected is true as soon as the flag is set, and the delegate runs at
        // once.
        SetCallback(eCallback.Connect, acConnect);
        Client.IsOffline = bOffline;
        Log.Warning($"Offline : {bOffline}");
        if (IsConnected(bOffline)) CallCallBack(eCallback.Connect);
        else Client.Connect(GameDefine.ciVESION.ToString());
    }

    public void Disconnect(Action<bool, string>? acDisConnect)
    {
        SetCallback(eCallback.DisConnect, acDisConnect);
        // Read before disconnecting, since the state may change with the call. If there was no
        // connection to lose, the delegate is answered here and does not wait for OnDisconnected.
        var wasConnected = IsConnected(false);
        Client.Disconnect();
        if (!wasConnected) CallCallBack(eCallback.DisConnect);
    }

    public void JoinLobby(Action<bool, string>? acJoinLobby, Action<bool, string>? acUpdateRoomList)
    {
        Begin(eCallback.JoinLobby, acJoinLobby);
        SetCallback(eCallback.UpdateRoomList, acUpdateRoomList);
        Client.PlayerName = $"User_{GameStateManager.Instance.iUserID}";
        Log.Info("Try To Join Lobby");
        if (!IsOffline())
        {
            Client.JoinLobby();
            return;
        }

        // Offline there is no lobby to enter, so both delegates are told of success at once, in
        // the order join, then list.
        CallCallBack(eCallback.JoinLobby);
        CallCallBack(eCallback.UpdateRoomList);
    }

    public void LeaveLobby(Action<bool, string>? acLeaveLobby)
    {
        Begin(eCallback.LeaveLobby, acLeaveLobby);
        Client.LeaveLobby();
    }

    public void JoinRoom(string strRoomName, Action<bool, string>? acJoinRoom)
    {
        Begin(eCallback.JoinRoom, acJoinRoom);
        Client.JoinRoom(strRoomName);
    }

    public void LeaveRoom(Action<bool, string>? acLeaveRoom, Action<bool, string>? acAfterLeaveConnect = null)
    {
        Begin(eCallback.LeaveRoom, acLeaveRoom);
        SetCallback(eCallback.AfterLeaveConnect, acAfterLeaveConnect);
        // In a room, OnLeftRoom answers the first delegate and the return to the master answers
        // the second. Outside one there is nothing to wait for, and both are called here in that
        // order.
        if (IsConnected(true) && IsInRoom())
        {
            Client.LeaveRoom();
            return;
        }

        CallCallBack(eCallback.LeaveRoom);
        CallCallBack(eCallback.AfterLeaveConnect);
    }

    public void RejoinRoom(Action<bool, string>? acCallback)
    {
        SetCallback(eCallback.Rejoin, acCallback);
        (m_bTimeOut, m_bTimeOut_Log) = (false, true);
        // False means that no attempt was started, so the failure is reported now. After true the
        // Rejoin slot is answered by a join, a refusal or another disconnect.
        if (!Client.ReconnectAndRejoin()) CallCallBack(eCallback.Rejoin, false, "There is no lost room to rejoin.");
    }

    /// <summary>
    /// Automatic lobby entry is turned off, so the lobby is entered through JoinLobby, with its
    /// delegates in place.
    /// </summary>
    protected override void OnCreate() => (Instance, Client.AutoJoinLobby) = (this, false);

    // The others see the player go at once, not after the time-to-live.
    protected override void OnQuit()
    {
        Client.Disconnect();
        Background.Track(Client.Flush());
    }

    protected override void OnDestroy()
    {
        if (Client.IsConnected) Client.LeaveLobby();
    }

    [Template("System/Services/RealtimeManager")]
    static void Build(SceneObject root) => root.Add<RealtimeManager>();

    /// <summary>
    /// Has to run before the client is called, so that an answer finds its delegate and Finish
    /// lowers a flag already raised.
    /// </summary>
    void Begin(eCallback eKind, Action<bool, string>? acCallback)
    {
        m_bRealtimeNetwork = true;
        SetCallback(eKind, acCallback);
    }
}
