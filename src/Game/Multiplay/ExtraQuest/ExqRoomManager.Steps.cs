/*
 * Drives the connection as a state machine: OnUpdate runs the current step once per call, and the
 * step's result becomes the next m_eExqPunStep. An Init step usually starts a request and passes
 * to its Wait step, which holds until a callback has set the flag that they share. The path runs
 * through disconnect, connect and lobby to RoomList_Wait, rests there until a room is asked for,
 * and goes on through joining and the room index to PlayerRoom_Wait. Failure callbacks and the
 * screen code also set the step directly, to restart the path or stop it.
 */
using static Greenvine.Game.eExqPunStep;

namespace Greenvine.Game;

// The connection steps: leave, reconnect, the lobby, and into the room that the player picked or created.
public partial class ExqRoomManager
{
    static RealtimeManager Realtime => RealtimeManager.Instance;

    protected override void OnUpdate()
    {
        // A step without an arm of its own, such as None or PlayerRoom_Wait, maps to itself and
        // rests until other code sets m_eExqPunStep.
        var next = m_eExqPunStep switch
        {
            LeaveRoom_Init => LeaveRoom(),
            LeaveRoom_Wait => m_isLeaveRoomEnd ? Cleared(ref m_isLeaveRoomEnd, DisconnectRealtime_Init) : LeaveRoom_Wait,
            DisconnectRealtime_Init => Disconnect(),
            DisconnectRealtime_Wait => m_isNetworkEnd ? ConnectRealtime_Init : DisconnectRealtime_Wait,
            ConnectRealtime_Init => Connect(),
            ConnectRealtime_Wait => AwaitConnection(),
            First_Init => JoinLobby(),
            First_Wait => m_isStepWaitEnd ? RoomList_Wait : First_Wait,
            RoomList_Wait => CheckRoomRequest(),
            CreateRoom_Init => JoinOrCreate(),
            CreateRoom_Wait => m_isNetworkEnd ? SetRoomIndex_Init : CreateRoom_Wait,
            SetRoomIndex_Init => AskRoomIndex(),
            SetRoomIndex_Wait => AwaitRoomIndex(),
            var resting => resting,
        };
        // The result is written after the step method has returned, so it replaces a step that was
        // set while that method ran. A step method must therefore return the step it wants.
        if (next != m_eExqPunStep)
            m_eExqPunStep = next;
        KeepChatOnTheParty();
    }

    /// <summary>
    /// The room's chat stands over its party screen only: over the quest board or a dialog of the room it would lie on their windows
    /// and take their buttons' taps, so it steps aside while one is open.
    /// </summary>
    static void KeepChatOnTheParty()
    {
        var chat = Game_UI_Chat_Manager.GetInst();
        if (chat == null || chat.m_eMode != Game_UI_Chat_Manager.eMode.ExqRoom)
            return;
        var party = ExqRoomPartyManager.GetInst();
        // With no party window the chat counts as covered and is switched off.
        var shown = party != null && !party.IsCovered;
        // Compared first because this runs on every update; SetActive is called only on a change.
        if (chat.m_bActiveFlagAry[(int)Game_UI_Chat_Manager.eActiveOrder.UI] != shown)
            chat.SetActive(shown, Game_UI_Chat_Manager.eActiveOrder.UI);
    }

    /// <summary>
    /// Lowers the flag in the same move that consumes it, so that one answer lets one wait through.
    /// </summary>
    static eExqPunStep Cleared(ref bool flag, eExqPunStep next)
    {
        flag = false;
        return next;
    }

    eExqPunStep LeaveRoom()
    {
        // Lowered before the request: the other way round, an answer that came at once would be
        // wiped and the wait would not end.
        m_isLeaveRoomEnd = false;
        Realtime.LeaveRoom((_, _) => m_isLeaveRoomEnd = true);
        return LeaveRoom_Wait;
    }

    eExqPunStep Disconnect()
    {
        // In multi mode the present connection is not dropped here, and Connect then passes false
        // as its first argument.
        if (Game_MA_GateManager.s_bMultiMode)
            return ConnectRealtime_Init;

        m_isNetworkEnd = false;
        RealtimeManager.IsTimeOut = false;
        Realtime.Disconnect((_, _) => m_isNetworkEnd = true);
        return DisconnectRealtime_Wait;
    }

    eExqPunStep Connect()
    {
        m_isNetworkEnd = false;
        Realtime.Connect(!Game_MA_GateManager.s_bMultiMode, (success, message) =>
        {
            // Set on failure as well. AwaitConnection then finds no connection and stays in its
            // step until the dialog's CloseAfterFailure sets None.
            m_isNetworkEnd = true;
            if (!success)
                DialogCommon.CreateDialog(message, CloseAfterFailure);
        });
        return ConnectRealtime_Wait;
    }

    eExqPunStep AwaitConnection()
    {
        if (!m_isNetworkEnd)
            return ConnectRealtime_Wait;
        // Staying in the step repeats this warning on each update while there is no connection.
        if (!Realtime.IsConnected(true))
        {
            Log.Warning("ExqRoomManager - ConnectRealtime_Wait is Timeout");
            return ConnectRealtime_Wait;
        }

        RealtimeManager.IsTimeOut = true;
        return First_Init;
    }

    eExqPunStep JoinLobby()
    {
        Log.Info("ExqRoomManager [First Init]");
        m_isStepWaitEnd = false;
        if (ExtraQuestManager.Instance is var quests && quests != null)
            quests.ResetOrderQuest(EQuestGroup.Extra, null);
        Realtime.JoinLobby(null, OnJoinLobby);
        return First_Wait;
    }

    void OnJoinLobby(bool success, string message)
    {
        // After a failure the flag stays down, so First_Wait holds until the player answers the
        // dialog.
        if (success)
            m_isStepWaitEnd = true;
        else
            DialogCommon.CreateDialog("ロビーに入室できませんでした", CloseAfterFailure);
    }

    /// <summary>
    /// The hub is already the requested scene, so asking for it would change nothing and leave no window: the scene closes instead,
    /// as going back from its last screen does.
    /// </summary>
    void CloseAfterFailure(EButtonKind _)
    {
        // None stops the state machine. The tree is cut down to a single entry so that OnBack,
        // which removes one, finds it empty and takes its closing branch however many screens were
        // open.
        m_eExqPunStep = None;
        m_vModeTree.Clear();
        m_vModeTree.Add(EExqRoomMode.eNONE);
        OnBack();
        System_MenuManager.GetInst().SetMenuRequest(System_MenuManager.eSystemMenuKind.Academy, false, false, false);
    }

    eExqPunStep CheckRoomRequest()
    {
        // Compares by enum order: anything below eREADY_ROOM means that no room has been asked for
        // yet.
        if (m_eRelationStep < ERelationPunRoomMode.eREADY_ROOM)
            return RoomList_Wait;
        if (!m_isCheckRoomEnter)
            return CreateRoom_Init;
        // A picked room must still be listed, because the next step would otherwise create a room
        // under that name instead of joining one.
        if (Realtime.GetExqRoomList(m_sEnterRoomName, "", isExqUserFilter: false, isExcludeMySelf: true, isIgnoreProgress: false).Count > 0)
            return CreateRoom_Init;

        // The request is withdrawn, or the next update would fail the same check and open the
        // dialog again.
        m_eRelationStep = ERelationPunRoomMode.eNONE;
        DialogCommon.CreateOKDialog("ルームに入室できませんでした。");
        m_sEnterRoomName = "";
        SetMode(EExqRoomMode.eROOM_LIST);
        return RoomList_Wait;
    }

    eExqPunStep JoinOrCreate()
    {
        m_isNetworkEnd = false;
        // enterRoomName is empty for a new room, and also for a name outside the extra-quest
        // group; both get a generated name.
        var name = enterRoomName is { Length: > 0 } picked ? picked : EXQ_CREATE_ROOM_NAME;
        Realtime.JoinOrCreateRoom(false, name, OnJoinRoom, EXQ_ROOM_GROUP, m_dicRoomCreateOption);
        return CreateRoom_Wait;
    }

    void OnJoinRoom(bool success, string message)
    {
        if (!success)
        {
            // Starts over from the disconnect. OnRequest then drops the room name, and its SetMode
            // holds the list back while the step is still below RoomList_Wait.
            m_eExqPunStep = DisconnectRealtime_Init;
            OnRequest(EExqRoomMode.eROOM_LIST, "");
            return;
        }

        var room = RealtimeView_MultiPlay.Room!;
        var idKey = GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eRoomID);
        // Written only when absent, so that members who join later keep the first id rather than
        // publish another over it.
        if (!room.Properties.ContainsKey(idKey))
        {
            room.Properties[idKey] = SettingServerRID;
            RoomClient.Instance.PublishProperties();
        }
        else
        {
            Log.Info("already set ERealtimeHashKey.eRoomID");
        }

        RealtimeManager.IsTimeOut = true;
        RealtimeView_MultiPlay.CreateRoomHub();
        SyncData_MultiPlay.Init();
        // Raised last, because the room-index steps that it lets through work on the hub created
        // just above.
        m_isNetworkEnd = true;
    }

    eExqPunStep AskRoomIndex()
    {
        var hub = RealtimeView_MultiPlay.SharedInstance;
        // The hub may not be there yet; the same step is tried again on the next update.
        if (hub == null)
            return SetRoomIndex_Init;

        RealtimeView_MultiPlay.Send_SetRoomIndex();
        hub.Init(null, changeStage: false, isExq: true);
        return SetRoomIndex_Wait;
    }

    eExqPunStep AwaitRoomIndex()
    {
        var hub = RealtimeView_MultiPlay.SharedInstance;
        // Waits for the hub, the room index and the room id together. Only then is PlayerRoom_Wait
        // reached, the step that SetMode demands for the room party.
        if (hub == null || !RealtimeManager.IsTimeOut
            || !RealtimeView_MultiPlay.IsFixedRoomIndex || !RealtimeView_MultiPlay.IsFixedRoomId)
            return SetRoomIndex_Wait;

        hub.SetRoomInfoLocal();
        return PlayerRoom_Wait;
    }
}
