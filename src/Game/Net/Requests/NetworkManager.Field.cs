/*
 * Sends the requests for rooms, fields, villages and gates, and stands in for some of them while
 * the tutorial is running. RoomCreate, RoomLeave and FieldEnter2 first ask IsTutorialDone and, if
 * the step is unfinished, answer the callback locally without calling Send. The other request
 * methods go straight to Send. The local answer for entering a field needs spawner data, so it
 * comes from a coroutine that waits for loading.
 */
namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    /// <summary>
    /// Before End_FieldTutorial is done, the callback runs inside this call, before it returns, and
    /// roomName and fieldID are ignored. Callers must therefore have their own state ready before
    /// calling.
    /// </summary>
    public static void RoomCreate(string roomName, int fieldID, MsgPackResponse<ExploreRoomCreateResponse>? callback)
    {
        if (!IsTutorialDone(eTutorial.End_FieldTutorial))
        {
            callback?.Invoke(TutorialAnswers.RoomCreate());
            return;
        }

        var api = new APIExploreRoomCreate { RoomName = roomName, FieldID = fieldID };
        Send(api, callback);
    }

    public static void RoomInfo(MsgPackResponse<ExploreRoomInfoResponse>? callback) => Send(new APIExploreRoomInfo { DF = 1 }, callback);

    /// <summary>
    /// The gate here is Main07_Gacha001, not the End_FieldTutorial used by RoomCreate, so one of
    /// the two can be answered locally while the other goes to Send.
    /// </summary>
    public static void RoomLeave(Response? callback)
    {
        if (!IsTutorialDone(eTutorial.Main07_Gacha001))
        {
            callback?.Invoke(new ResponseDataCommon { ERR = 0 });
            return;
        }

        var api = new APIExploreRoomLeave();
        Send(api, callback);
    }

    public static void FieldEnter(int fieldID, MsgPackResponse<FieldEnterResponse>? callback) =>
        Send(new APIExploreFieldEnter { FieldID = fieldID }, callback);

    /// <summary>
    /// During the tutorial roomID and roomIndex are logged but otherwise unused, because the
    /// coroutine loads a fixed spawner asset.
    /// </summary>
    public static void FieldEnter2(long roomID, int roomIndex, MsgPackResponse<FieldEnter2Response>? callback)
    {
        Log.Info($"field/Enter2\nroomID : {roomID}\n roomIndex : {roomIndex}");
        if (!IsTutorialDone(eTutorial.End_FieldTutorial))
        {
            System_MenuManager.GetInst().Run(TutorialFieldEnter2(callback));
            return;
        }

        var api = new APIExploreFieldEnter2 { RoomID = roomID, RoomIndex = roomIndex };
        Send(api, callback, autoDispPop: false, autoDispAcheive: false);
    }

    /// <summary>
    /// As an iterator, this does nothing when merely called: loading starts once the returned steps
    /// are run, as FieldEnter2 does through System_MenuManager.
    /// </summary>
    public static Steps TutorialFieldEnter2(MsgPackResponse<FieldEnter2Response>? callback)
    {
        const int tutorialArea = 99;
        var path = SpawnerData.GetSpawnTextAssetPath(tutorialArea, 1, false);
        Game_Spawner_Manager.LoadSpawnerList(path);
        // Yields one frame per check, so MakeSpawnerList is reached only after the list for this
        // same path reports as loaded.
        while (!Game_Spawner_Manager.IsLoadSpawnerList(path))
            yield return Wait.Frame;

        callback?.Invoke(TutorialAnswers.FieldEnter(Game_Spawner_Manager.MakeSpawnerList(path)));
    }

    public static void FieldReload(
        long roomId, MsgPackResponse<FieldReloadResponse>? callback, bool autoDispPop = true, bool autoDispAcheive = true) =>
        Send(new APIExploreFieldReload { RoomID = roomId }, callback, autoDispPop, autoDispAcheive);

    public static void VillageInfo(
        int townId, MsgPackResponse<VillageInfoResponse>? callback, bool autoDispPop = true, bool autoDispAcheive = true) =>
        Send(new APIExploreVillageInfo { TownID = townId }, callback, autoDispPop, autoDispAcheive);

    public static void VillageHeal(int townId, MsgPackResponse<VillageHealResponse>? callback) =>
        Send(new APIExploreVillageHeal { TownID = townId }, callback);

    public static void FieldGateInfo(int gateID, MsgPackResponse<GateInfoResponse>? callback) =>
        Send(new APIExploreFieldGateInfo { GateID = gateID }, callback);

    public static void GateStamp(int gateID, Response? callback) => Send(new APIExploreFieldGateStamp { GateID = gateID }, callback);

    public static void GateJump(int gateID, Response? callback) => Send(new APIExploreFieldGateJump { GateID = gateID }, callback);
}
