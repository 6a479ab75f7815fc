/*
 * Sends the requests for exploring a dungeon: each method copies its arguments into a new request
 * object and hands that to Send together with the callback. The methods return nothing, so a
 * caller learns the outcome through its callback, which takes either a typed response or the plain
 * Response form. Dungeon and floor numbers are neither checked nor remembered here, so a caller
 * passes both again on each floor call.
 */
namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    public static void DungeonInfo(int dangeonID, MsgPackResponse<DungeonInfoResponse>? callback) =>
        Send(new APIExploreDungeonInfo { DungeonID = dangeonID }, callback);

    public static void DungeonCreate(int dangeonID, Response? callback) =>
        Send(new APIExploreDungeonCreate { DungeonID = dangeonID }, callback);

    public static void DungeonLeave(int dangeonID, Response? callback) =>
        Send(new APIExploreDungeonLeave { DungeonID = dangeonID }, callback);

    public static void DungeonFloorInfo(int dangeonID, int floor, MsgPackResponse<DungeonFloorInfoResponse>? callback) =>
        Send(new APIExploreDungeonFloorInfo { DungeonID = dangeonID, Floor = floor }, callback);

    /// <summary>
    /// A null posInfo is accepted and goes into the request as null, so the caller decides whether
    /// a position accompanies the new floor.
    /// </summary>
    public static void DungeonFloorCreate(
        int dangeonID, int floor, APIExploreDungeonFloorCreate.Request.PosInfo? posInfo, Response? callback) =>
        Send(new APIExploreDungeonFloorCreate { DungeonID = dangeonID, Floor = floor, PosInfo = posInfo }, callback);

    public static void DungeonFloorEnter(int dangeonID, int floor, MsgPackResponse<DungeonFieldDataResponse>? callback) =>
        Send(new APIExploreDungeonFloorEnter { DungeonID = dangeonID, Floor = floor }, callback);

    /// <summary>
    /// Both display flags go to Send and not into the request, so changing them leaves the
    /// request's contents the same.
    /// </summary>
    public static void DungeonFloorReload(
        int dangeonID, int floor, MsgPackResponse<DungeonFieldDataResponse>? callback,
        bool autoDispPop = true, bool autoDispAcheive = true) =>
        Send(new APIExploreDungeonFloorReload { DungeonID = dangeonID, Floor = floor }, callback, autoDispPop, autoDispAcheive);

    public static void DungeonFloorStamp(int dangeonID, int floor, Response? callback) =>
        Send(new APIExploreDungeonFloorStamp { DungeonID = dangeonID, Floor = floor }, callback);

    /// <summary>
    /// The answer is a FieldDataResponse, not the DungeonFieldDataResponse that entering or
    /// reloading a floor gives, so those handlers cannot be reused here.
    /// </summary>
    public static void DungeonFloorLeave(int dangeonID, int floor, MsgPackResponse<FieldDataResponse>? callback) =>
        Send(new APIExploreDungeonFloorLeave { DungeonID = dangeonID, Floor = floor }, callback);
}
