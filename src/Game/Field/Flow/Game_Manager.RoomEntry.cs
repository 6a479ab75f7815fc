using Greenvine.Rooms;

namespace Greenvine.Game;

public partial class Game_Manager
{
    const int s_reEnterMax = 3;
    const float PatienceSeconds = 10;

    // How long the party of an extra quest waits in the quest's room for those who set out with it. A member whose game ends or whose
    // link stalls on the way never comes: the owner goes on without it, and one that comes later joins the room as it stands. An owner
    // who never comes leaves the members nothing to play: they are told so, as when the owner leaves during the quest.
    const float DepartedWaitSeconds = 30;
    float m_departedWaited;

    /// <summary>In an extra quest: the room's owner has registered the room with the game server.</summary>
    public bool m_isExqOwnerRoomCreateEnd;

    int m_reCreateRoomCount;

    /// <summary>The seconds for which the entry has been waiting on the room.</summary>
    public float IsTimeOut { get; set; }

    public static bool isExtraQuest => ExqRoomManager.GetInst() != null && ExqRoomManager.GetInst()!.isExtraQuestMode;

    static string strExqRoomName =>
        (string)ExqRoomManager.GetInst()!.TakeOverFixRoomOption[GameDefine.GetRealtimeHashKey(ERealtimeHashKey.eRoomNameID)];

    static RealtimeManager Realtime => RealtimeManager.Instance;

    static RealtimeView_MultiPlay? RoomHub => RealtimeView_MultiPlay.SharedInstance;

    static RoomInfo? Room => RealtimeView_MultiPlay.Room;

    static bool OwnsRoom => Room?.isOwner == true;

    static bool RegistersRoom => isExtraQuest ? OwnsRoom : RealtimeView_MultiPlay.IsMaster;

    /// <summary>A half-built entry cannot be resumed in the old room.</summary>
    public bool IsRejoinOK() => m_eMainStep is < eMainStep.SetRoomIndex_Init or > eMainStep.Inventory_Init;

    static void FailedRoomDialog() => DialogCommon.CreateDialog("無法進入房間。", OnRealtimeFailedDialog);

    static void OnRealtimeFailedDialog(EButtonKind result) =>
        System_MenuManager.GetInst().SetMenuRequest(System_MenuManager.eSystemMenuKind.Academy);

    void Disconnect()
    {
        m_isNetworkEnd = false;
        RealtimeManager.IsTimeOut = false;
        Realtime.Disconnect(OnDisconnectRealtime);
    }

    void OnDisconnectRealtime(bool success, string message) => m_isNetworkEnd = true;

    void Connect()
    {
        m_isNetworkEnd = false;
        Realtime.Connect(!Game_MA_GateManager.s_bMultiMode, OnConnectRealtime);
    }

    void OnConnectRealtime(bool success, string message)
    {
        m_isNetworkEnd = true;
        if (!success)
            DialogCommon.CreateDialog(message, OnRealtimeFailedDialog);
    }

    bool AwaitConnection()
    {
        if (!m_isNetworkEnd || !Realtime.IsConnected(true))
            return false;

        ShowProgress(eAreaLoadProgress.ConnectRealtime);
        RealtimeManager.IsTimeOut = true;
        return true;
    }

    void FindRoom()
    {
        ResetSystemFunc(bgmStop: true);
        if (ExtraQuestManager.Instance != null)
            ExtraQuestManager.Instance.QuestStartInitialize();
        PrepareAreaChangeFade();
        FieldHud.SetAreaNameSpeed(0);

        if (isExtraQuest)
        {
            (m_isNetworkEnd, m_departedWaited) = (false, 0);
            Realtime.JoinOrCreateRoom(false, strExqRoomName, OnRoomEnter, "EXQ", ExqRoomManager.GetInst()!.TakeOverFixRoomOption);
        }
        else if (Game_MA_GateManager.IsExistRoomRequest())
            Realtime.JoinRoom(Game_MA_GateManager.s_strReqRoomName!, OnRoomEnter);
        else
            Realtime.JoinLobby(null, OnJoinLobby);
    }

    void OnJoinLobby(bool success, string message)
    {
        var needsNewRoom = m_reEnterCount >= s_reEnterMax || m_reCreateRoomCount > 0 || RealtimeManager.IsForceHost;
        if (success)
            Realtime.JoinOrCreateRoom(needsNewRoom, OnRoomEnter);
        else
            DialogCommon.CreateDialog("無法進入大廳", OnRealtimeFailedDialog);
    }

    void OnRoomEnter(bool success, string message)
    {
        RealtimeManager.IsTimeOut = success;
        if (!success)
        {
            TryAnotherRoom();
            return;
        }

        m_reCreateRoomCount = 0;
        RealtimeView_MultiPlay.CreateRoomHub();
        SyncData_MultiPlay.Init();
        if (isExtraQuest)
            m_isNetworkEnd = true;
    }

    void TryAnotherRoom()
    {
        if (m_reCreateRoomCount >= s_reEnterMax || Game_MA_GateManager.IsExistRoomRequest())
        {
            FailedRoomDialog();
            return;
        }

        m_reCreateRoomCount++;
        Realtime.LeaveRoom(null, (left, _) =>
        {
            if (left)
                Realtime.JoinLobby(null, OnJoinLobby);
            else
                FailedRoomDialog();
        });
    }

    bool AwaitRoom()
    {
        if (!RealtimeView_MultiPlay.IsEnabled || !RealtimeManager.IsTimeOut)
            return KeepWaiting();
        if (isExtraQuest && !(m_isNetworkEnd && IsExtraQuestPartyReady()))
            return false;

        ShowProgress(eAreaLoadProgress.JoinRoom);
        FieldHud.Hide(immediate: false);
        return true;
    }

    bool IsExtraQuestPartyReady()
    {
        var ready = OwnsRoom
            ? Room!.PlayerCount >= ExqRoomManager.GetInst()!.DepartureMemberNum
            : Room?.extraQuestStatus == EExqReadySTT.ePROGRESS || m_isExqOwnerRoomCreateEnd;
        if (ready)
            return true;

        var waited = m_departedWaited;
        m_departedWaited += GetDeltaTime();
        if (m_departedWaited <= DepartedWaitSeconds)
            return false;
        if (OwnsRoom)
        {
            Log.Info($"Set out with {Room!.PlayerCount} of the {ExqRoomManager.GetInst()!.DepartureMemberNum} members that departed.");
            return true;
        }

        // Once: the owner's check tells the player and retires, or lets the entry go on if the owner comes after all.
        if (waited <= DepartedWaitSeconds && ExtraQuestManager.Instance is var quest && quest != null)
            quest.SetEnableCheckExistOwner(true);
        return false;
    }

    void RegisterRoom()
    {
        m_isNetworkEnd = false;
        NetworkManager.RoomCreate(Realtime.GetLatestRoomName(), AreaID, OnAPI_CreateRoom);
    }

    void OnAPI_CreateRoom(ExploreRoomCreateResponse answer)
    {
        m_isAPIError = answer.ERR != 0;
        if (m_isAPIError)
            return;

        m_isNetworkEnd = true;
        RealtimeView_MultiPlay.PublishRoomID(answer.API!.RID);
    }

    bool AwaitRegistration()
    {
        if (m_isNetworkEnd && isExtraQuest && OwnsRoom)
            RealtimeView_MultiPlay.Send_ExqOwnerRoomCreate();
        return m_isNetworkEnd;
    }

    void RequestRoomIndex()
    {
        ResetPatience();
        RealtimeView_MultiPlay.Send_SetRoomIndex();
    }

    // The room's id never comes when its creator's registration fails.
    bool AwaitRoomIndex()
    {
        if (RoomHub == null || !RealtimeView_MultiPlay.IsFixedRoomIndex || !RealtimeView_MultiPlay.IsFixedRoomId)
            return KeepWaiting();

        RoomHub.SetRoomInfoLocal();
        ShowProgress(eAreaLoadProgress.SetRoomIndex);
        return true;
    }

    void ResetPatience() => IsTimeOut = 0;

    /// <summary>Counts a frame of waiting; a wait that grows too long is handed to the realtime layer as a lost connection.</summary>
    bool KeepWaiting()
    {
        IsTimeOut += GetDeltaTime();
        if (IsTimeOut > PatienceSeconds)
        {
            ResetPatience();
            Realtime.OnDisconnectedFromRealtime();
        }

        return false;
    }
}
