/*
 * Sends the character growth requests, which mostly come in pairs: an Info call to read what a
 * character can use and an Apply call to spend it. Every method except GrowInfo names the
 * character by ID. Nothing here links the two halves of a pair or checks the chosen items, so the
 * caller keeps the character and item lists consistent between them.
 */
namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    public static void GrowInfo(Response? callback) => Send(new APIHomeGrowInfo(), callback);

    public static void GrowCharaShow(int chara, MsgPackResponse<GrowCharaShowResponse>? callback) =>
        Send(new APIHomeGrowCharaShow { CharaID = chara }, callback);

    public static void ExceedInfo(int chara, MsgPackResponse<ExceedInfoResponse>? callback) =>
        Send(new APIHomeGrowExceedInfo { CharaID = chara }, callback);

    /// <summary>
    /// Like the other Apply methods here, this passes false for autoDispAcheive but leaves
    /// autoDispPop to Send's own default.
    /// </summary>
    public static void ExceedApply(int chara, MsgPackResponse<ExceedResultResponse>? callback) =>
        Send(new APIHomeGrowExceedApply { CharaID = chara }, callback, autoDispAcheive: false);

    public static void FoodInfo(int chara, MsgPackResponse<FoodInfoResponse>? callback) =>
        Send(new APIHomeGrowFoodInfo { CharaID = chara }, callback);

    public static void FoodApply(int chara, long[] foods, MsgPackResponse<FoodResultResponse>? callback) =>
        Send(new APIHomeGrowFoodApply { CharaID = chara, Food = foods }, callback, autoDispAcheive: false);

    public static void PotionInfo(int chara, MsgPackResponse<GrowPotionResponse>? callback) =>
        Send(new APIHomeGrowPotionInfo { CharaID = chara }, callback);

    public static void PotionApply(int chara, long[] potion, MsgPackResponse<PotionResultResponse>? callback) =>
        Send(new APIHomeGrowPotionApply { CharaID = chara, UseItem = potion }, callback, autoDispAcheive: false);

    public static void BlazeMaterialInfo(int chara, MsgPackResponse<GrowBlazeArtsMateriaResponse>? callback) =>
        Send(new APIHomeGrowBlazeartsmateriaInfo { CharaID = chara }, callback);

    /// <summary>
    /// The materials in bMat go into UseItem and ba into BlazeArtsID, so this needs a target art
    /// besides the character, unlike the food and potion calls.
    /// </summary>
    public static void BlazeMateriaApply(int chara, long[] bMat, int ba, MsgPackResponse<BlazeMateriaResultResponse>? callback) =>
        Send(new APIHomeGrowBlazeartsmateriaApply { CharaID = chara, UseItem = bMat, BlazeArtsID = ba }, callback, autoDispAcheive: false);
}
