/*
 * Receives the room service's answers and passes them to the callback slots that the request
 * methods filled. Answers that end a request go through Finish, which also lowers the busy flag,
 * while connect, rejoin and disconnect answers call their slots directly. Entering or leaving a
 * room switches the room chat as well. A disconnect first fails the waits it lists and then, if
 * m_bTimeOut is set, starts the recovery.
 */
namespace Greenvine.Game;

public sealed partial class RealtimeManager
{
    const string NoServerText = "無法連線多人模式伺服器。";

    internal static void SwitchRoomChat(bool online)
    {
        var chat = Game_UI_Chat_Manager.GetInst();
        if (chat != null) chat.SetZoredo(online);
    }

    void IRoomListener.OnConnectionFail(string cause) => Log.Info($"OnConnectionFail {cause}");
    void IRoomListener.OnFailedToConnect(string cause) => Log.Info($"OnFailedToConnect {cause}");
    void IRoomListener.OnCreatedRoom() => Log.Info($"OnCreatedRoom {Client.Room?.Name}");
    void IRoomListener.OnMasterSwitched() => Log.Info($"OnMasterSwitched {Client.MasterActor}");
    void IRoomListener.OnDisconnected() => OnDisconnectedFromRealtime();
    void IRoomListener.OnRoomListUpdated() => Finish(eCallback.UpdateRoomList);

    void IRoomListener.OnConnectedToMaster()
    {
        Log.Info("OnConnectedToMaster");
        CallCallBack(eCallback.Connect);
        // The master is reached both after Connect and after leaving a room, so both slots are
        // tried; an empty one is passed over.
        CallCallBack(eCallback.AfterLeaveConnect);
    }

    void IRoomListener.OnJoinedLobby()
    {
        Log.Info("OnJoinedLobby");
        Finish(eCallback.JoinLobby);
    }

    void IRoomListener.OnLeftLobby()
    {
        Log.Info("OnLeftLobby");
        Finish(eCallback.LeaveLobby);
    }

    void IRoomListener.OnCreateRoomFailed(int code, string message)
    {
        Log.Info($"OnCreateRoomFailed {code} {message}");
        Finish(eCallback.JoinRoom, false, $"無法建立房間。\n{code}\n{message}");
    }

    void IRoomListener.OnJoinRoomFailed(int code, string message)
    {
        Log.Info($"OnJoinRoomFailed {code} {message}");
        // The relay refuses a friends-only room, one whose members shut the player out and a full one as the lobby's own check would.
        var text = (RoomRefusal)code switch
        {
            RoomRefusal.Full => RealtimeMatching.RefusalText(RealtimeMatching.eJoinCondition.PlayerNum),
            RoomRefusal.FriendsOnly => RealtimeMatching.RefusalText(RealtimeMatching.eJoinCondition.FriendRoom),
            RoomRefusal.ShutOut => RealtimeMatching.RefusalText(RealtimeMatching.eJoinCondition.IgnoreRoom),
            _ => $"無法進入房間。\n{code}\n{message}",
        };
        Finish(eCallback.JoinRoom, false, text);
        // A refused rejoin arrives here too, so the same text goes to both slots and whichever is
        // filled hears it.
        CallCallBack(eCallback.Rejoin, false, text);
    }

    void IRoomListener.OnJoinedRoom()
    {
        if (Client.Room is not { } room) return;

        Log.Info($"OnJoinedRoom {room.Name}");
        m_strRoomName = room.Name;
        Finish(eCallback.JoinRoom);
        CallCallBack(eCallback.Rejoin);
        SwitchRoomChat(room.IsOpen);
        // A forced creation is used up by one successful entry, after which rooms may be searched
        // for again.
        m_bForceHost = false;
    }

    void IRoomListener.OnLeftRoom()
    {
        Log.Info("OnLeftRoom");
        Finish(eCallback.LeaveRoom);
        SwitchRoomChat(false);
    }

    /// <summary>Also for callers whose wait for the room service has run out.</summary>
    public void OnDisconnectedFromRealtime()
    {
        Log.Info("OnDisconnectedFromRealtime");
        CallCallBack(eCallback.Connect, false, NoServerText);
        CallCallBack(eCallback.DisConnect);
        CallCallBack(eCallback.Rejoin, false, NoServerText);
        CallCallBack(eCallback.JoinLobby, false, "無法連線大廳。");
        CallCallBack(eCallback.LeaveRoom, false, NoServerText);
        CallCallBack(eCallback.AfterLeaveConnect, false, NoServerText);
        // RejoinRoom lowers m_bTimeOut before it tries, so a loss during a rejoin is handled by
        // the failed Rejoin callback above and does not start a second recovery here.
        if (m_bTimeOut) Recover();
    }

    void Finish(eCallback eKind, bool bSuccess = true, string strMessage = "")
    {
        // The flag falls before the callback runs, because the callback may begin another request,
        // whose raised flag would otherwise be wiped out.
        m_bRealtimeNetwork = false;
        CallCallBack(eKind, bSuccess, strMessage);
    }
}
