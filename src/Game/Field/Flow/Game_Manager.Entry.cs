/*
 * Loads an area step by step: the friend list, the quest summary and the field's data from the
 * server, then the map, the spawn list, the spawners' assets and the player. The Request methods
 * lower m_isNetworkEnd and their callbacks raise it again. The Await methods are polled and return
 * true on the pass that finds the work done, where they also do what must happen once.
 * m_fe2Response carries the server's answer from TakeField to the spawners and the room hub.
 */
namespace Greenvine.Game;

public partial class Game_Manager
{
    FieldData? m_fe2Response;

    protected virtual void MakeFirstObject(FieldData? data)
    {
        // Without an area there is nowhere to start, so the request becomes area 1, stage 1, spawn
        // 0 before the spawners get the server's data.
        if (AreaID == 0)
            Game_MA_GateManager.RequestJump(1, 1, 0);
        Spawners.SetServerData(data);
    }

    void BeginEntry()
    {
        BlackOut();
        SetFieldBGM(false);
        MapMusicManager.Instance!.Request(eMusicID.None);
        MapMusicManager.Instance.ClearLog();
        // Lowered before the call, so that an answer which comes at once is not overwritten.
        m_isNetworkEnd = false;
        NetworkManager.FriendList(OnAPI_FriendList);
        ResetPatience();
    }

    /// <summary>
    /// The answer is not read here; its arrival is enough for the entry to go on.
    /// </summary>
    void OnAPI_FriendList(FriendInfoResponse answer) => m_isNetworkEnd = true;

    // Named steps, not lambdas: a lambda in the step table would make it allocate a closure in every frame of every step.
    void RequestQuestSummary() => RequestQuestSummary(showProgress: false);

    void RequestQuestSummaryWithProgress() => RequestQuestSummary(showProgress: true);

    void RequestQuestSummary(bool showProgress)
    {
        m_isNetworkEnd = false;
        NetworkManager.QuestSummary(OnAPI_QuestSummary, autoDispPop: true, autoDispAcheive: showProgress);
    }

    void OnAPI_QuestSummary(QuestSummaryResponse answer) => m_isNetworkEnd = true;

    void RequestFieldEnter()
    {
        // The last field's data is dropped first, so a failed entry cannot leave it to be used for
        // the new one.
        m_fe2Response = null;
        m_isNetworkEnd = false;
        NetworkManager.FieldEnter2(RealtimeView_MultiPlay.RoomID, RealtimeView_MultiPlay.CurrentRoomIndex + 1, OnAPI_FieldEnter);
    }

    void OnAPI_FieldEnter(FieldEnter2Response answer)
    {
        // Zero takes the field, and a positive code has the room ignored and another one offered.
        // A negative code only sets the error flag here and opens no dialog.
        m_isAPIError = answer.ERR != 0;
        if (answer.ERR == 0)
        {
            m_reEnterCount = 0;
            TakeField(answer);
            UseFairyPowder(answer.API?.EXPR);
        }
        else if (answer.ERR > 0)
        {
            RealtimeMatching.AddIgnoreRoom(RealtimeView_MultiPlay.RoomID);
            m_isEndErrorDialog = false;
            // The offer follows the popup if one is shown, and comes at once if none is.
            if (!GameStateManager.Instance.DispAnyPopup(_ => OfferAnotherRoom()))
                OfferAnotherRoom();
        }
    }

    void TakeField(ResponseData<FieldData> answer)
    {
        // The party is brought up to date from the answer only once this tutorial is finished.
        if (HasFinished(eTutorial.Main04_Battle011))
            GameStateManager.Instance.ModifyPartyInfo(answer);
        Game_MA_GateManager.UpdateFieldGateList(answer.GT);
        m_fe2Response = answer.API;
        // Raised after the data is stored, since whoever waits for this flag goes on to use
        // m_fe2Response.
        m_isNetworkEnd = true;
        GameStateManager.Instance.UpdateFieldDate();
    }

    void OfferAnotherRoom()
    {
        if (isExtraQuest)
        {
            DialogCommon.CreateOKDialog("アカデミーに戻ります。", _ => m_isEndErrorDialog = true);
            return;
        }

        // Only the wording depends on the count. With a limit of 3, say, counts 0 and 1 ask about
        // re-entering another room and count 2 asks about entering a new one; a successful entry
        // sets the count back to 0.
        DialogCommon.CreateYesNODialog(m_reEnterCount + 1 < s_reEnterMax ? "重新進入其它房間嗎？" : "進入新的房間嗎？", button =>
        {
            // Agreeing raises m_isReEnter only after the room has been left; refusing just ends
            // the dialog.
            if (button == EButtonKind.eDECIDE)
                Realtime.LeaveRoom((_, _) => m_isReEnter = true, null);
            else
                m_isEndErrorDialog = true;
        });
    }

    static void BuildMap() => Field.CreateField_MapArea(AreaID, StageID);

    bool AwaitMap()
    {
        ShowProgress(eAreaLoadProgress.CreateField, Field.GetCreateFieldProgress());
        if (!Field.IsEndCreateField())
            return false;

        Sunlight_Init();
        // The spawners get their data only now that the map exists, and only once, because the
        // passes before this one have returned already.
        MakeFirstObject(m_fe2Response);
        return true;
    }

    static void LoadSpawnList() => Spawners.StartLoadSpawner(AreaID, StageID);

    bool AwaitSpawnList()
    {
        if (!Spawners.IsEndSpawnerInit())
            return false;

        ShowProgress(eAreaLoadProgress.SpawnerList);
        JoinReplication();
        // The map area is enabled after the hub has received the field's data.
        Field.SetEnableField(eAreaKind.MapArea, 1);
        return true;
    }

    // A connection lost meanwhile takes the room's object with it; the wait for the player then gives up in its time.
    void JoinReplication()
    {
        if (RoomHub != null)
            RoomHub.Init(m_fe2Response, m_isChangeStage, false);
    }

    static void LoadSpawnerAssets()
    {
        Spawners.LoadNeedAsset();
        RealtimeManager.IsTimeOut_Log = false;
    }

    bool AwaitSpawnerAssets()
    {
        var loaded = AssetBundleManager.IsLoadAll();
        // Once all is loaded the progress is given as 1 rather than asked of the spawners, whose
        // path list is then cleared.
        ShowProgress(eAreaLoadProgress.SpawnerAsset, eChangeStageProgress.SpawnerAsset, loaded ? 1 : Spawners.GetAssetProgress());
        if (loaded)
            Spawners.ClearAssetPathList();
        return loaded;
    }

    bool AwaitPlayer()
    {
        // While there is no player, KeepWaiting decides whether to go on waiting; the stage is
        // entered in the character's data only when the player exists.
        if (Player == null)
            return KeepWaiting();

        ShowProgress(eAreaLoadProgress.MakePlayer, eChangeStageProgress.MakePlayer);
        RealtimeView_MultiPlay.CurrentCharaData?.FloorID = StageID;
        return true;
    }
}
