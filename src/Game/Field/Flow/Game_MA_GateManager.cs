/*
 * Holds the one pending journey as static state, which outlives the scenes it leads between.
 * RequestJump overwrites the destination and raises the request flag; the area loop sees the flag
 * in WatchRequests and ends itself so that the journey can be made. On arrival SetRequestEnd
 * lowers the flags and remembers the area, which is what IsSameAreaRequest compares the next
 * request with. The wanted play mode is kept beside the destination and may be stored in the
 * preferences, and the list of open gates is kept here as well.
 */
namespace Greenvine.Game;

/// <summary>The one travel request: where the player goes next, into which room and in which mode; and the open gates.</summary>
public static class Game_MA_GateManager
{
    /// <summary>
    /// IsRequestAcademy takes this id and everything below it as the academy, so a new negative
    /// area id would count as the academy too.
    /// </summary>
    public const int sc_iAcademyAreaId = -1;
    public const int sc_iAcadeyFrontId = -2;
    public const int sc_iFairyAreaId = 10;

    const string sr_strMultiModeKey = "MapMulti";
    const string sr_strPrivateRoomKey = "MapPrivateRoom";

    static bool s_bNewRequest;
    static bool s_bRoomNameRequest;

    public static int s_iLatestAreaId { get; set; }
    public static int s_iLatestStageId { get; set; }
    public static int s_iLatestSpawnId { get; set; }
    public static string? s_strReqRoomName { get; set; }
    public static bool s_bMultiMode { get; set; }
    public static EPrivateRoom s_ePrivateRoom { get; set; }

    /// <summary>The area of the last journey that ended.</summary>
    public static int s_iPrevAreaId { get; set; }

    /// <summary>
    /// Both update methods replace this one list, so the latest answer stands. While it is null,
    /// GetUnlockGate finds nothing.
    /// </summary>
    public static UnlockGateList? s_clsGateList { get; set; }

    public static bool s_bMultiModePrefs => Preferences.GetInt(sr_strMultiModeKey) > 0;

    public static EPrivateRoom s_ePrivateRoomPrefs => (EPrivateRoom)Preferences.GetInt(sr_strPrivateRoomKey);

    /// <summary>
    /// Stored choices count only once multiplayer has been unlocked; until then the mode is single
    /// play with a room open to all, whatever the preferences hold.
    /// </summary>
    public static void Init() =>
        (s_bMultiMode, s_ePrivateRoom) = TutorialManager.Instance.GetFlag(eTutorial.First_Unlock_MultiPlay)
            ? (s_bMultiModePrefs, s_ePrivateRoomPrefs)
            : (false, EPrivateRoom.All);

    public static void RequestJump(int area, int stage, int spawn, string? roomName = "")
    {
        (s_iLatestAreaId, s_iLatestStageId, s_iLatestSpawnId, s_strReqRoomName) = (area, stage, spawn, roomName);
        s_bNewRequest = true;
        // Null and the empty string both mean that no particular room is asked for, so a later
        // jump without a name also cancels an earlier request for a room.
        s_bRoomNameRequest = !string.IsNullOrEmpty(roomName);
    }

    public static void RequestAcademy() => RequestJump(sc_iAcademyAreaId, -1, -1);

    public static void RequestGateJump(int portalId)
    {
        if (GetGateData(portalId) is { } gate)
            RequestJump(gate.iArea, gate.iStage, gate.iSpawnNo);
        else
            Log.Warning($"There is no gate {portalId}.");
    }

    public static void SetMultiRequest(bool multi, EPrivateRoom privateRoom, bool store)
    {
        s_bMultiMode = multi;
        // Single play resets the room to All. The overload without a room passes on the current
        // value, so turning multiplayer off and on again through it gives All, even if Friend was
        // set before.
        s_ePrivateRoom = multi ? privateRoom : EPrivateRoom.All;
        if (store)
            StoreMultiStatus(s_bMultiMode, s_ePrivateRoom);
    }

    public static void SetMultiRequest(bool multi, bool store) => SetMultiRequest(multi, s_ePrivateRoom, store);

    public static void StoreMultiStatus(bool multi, EPrivateRoom privateRoom)
    {
        Preferences.SetInt(sr_strMultiModeKey, multi ? 1 : 0);
        Preferences.SetInt(sr_strPrivateRoomKey, multi ? (int)privateRoom : 0);
    }

    public static bool IsExistRequest() => s_bNewRequest;

    public static bool IsExistRoomRequest() => s_bRoomNameRequest;

    public static bool IsSameAreaRequest() => s_iPrevAreaId == s_iLatestAreaId;

    /// <summary>
    /// Compares the mode the player is in now with the mode that is wanted next; a difference rules
    /// out a warp within the same field.
    /// </summary>
    public static bool IsModeChange() => RealtimeView_MultiPlay.IsMultiMode != s_bMultiMode;

    public static bool IsRequestAcademy() => s_iLatestAreaId <= sc_iAcademyAreaId;

    /// <summary>
    /// The destination itself stays readable after this. EndServedRequest calls it only if the
    /// journey led where the latest request points or no request is open; otherwise it sets the
    /// previous area itself and leaves the flag up.
    /// </summary>
    public static void SetRequestEnd()
    {
        s_bNewRequest = s_bRoomNameRequest = false;
        s_iPrevAreaId = s_iLatestAreaId;
    }

    public static void UpdateGateList(UnlockGateList? list) => s_clsGateList = list;

    public static void UpdateFieldGateList(UnlockGateList? list) => s_clsGateList = list;

    public static UnlockGateList? GetUnlockGateList(bool field = false) => s_clsGateList;

    public static UnlockGate? GetUnlockGate(int id, bool field = false) => s_clsGateList?.LIST?.FirstOrDefault(gate => gate.DF == id);

    public static GateInfo? GetGateData(int portalId) => MasterData.GateInfo.Find(portalId);

    public static GateInfo[] GetGateDataList(int areaId) => [.. MasterData.GateInfo.FindArea(areaId, bListOnly: true)];

    public static GateInfo? GetAcademyGateData() => GetGateData(sc_iAcademyAreaId);

    public static GateInfo? GetAcademyFrontGateData() => GetGateData(sc_iAcadeyFrontId);
}
