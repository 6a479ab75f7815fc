/*
 * Sends the requests that follow a quest through its life: listing, showing, receiving,
 * delivering, giving up and achieving. Most methods take a field or home variant from ForField,
 * set the quest ID on the shared base type and call Send. Departure, fill, talk and extra finish
 * each use one fixed request type instead. Quest progress is not tracked here, so calling in a
 * sensible order is up to the caller.
 */
namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    public static void QuestSummary(
        MsgPackResponse<QuestSummaryResponse>? callback, bool autoDispPop = true, bool autoDispAcheive = true)
    {
        var api = ForField<APIQuestSummary, APIExploreFieldQuest2Summary, APIHomeQuest2Summary>();
        Send(api, callback, autoDispPop, autoDispAcheive);
    }

    public static void QuestShow(
        int questID, MsgPackResponse<QuestShowResponse>? callback, bool autoDispPop = true, bool autoDispAcheive = true)
    {
        var api = ForField<APIQuestShow, APIExploreFieldQuest2Show, APIHomeQuest2Show>();
        api.QuestID = questID;
        Send(api, callback, autoDispPop, autoDispAcheive);
    }

    /// <summary>
    /// Sends a Start request, despite the method's name, and the callback receives a
    /// QuestStartResponse.
    /// </summary>
    public static void QuestReceive(
        int questID, MsgPackResponse<QuestStartResponse>? callback, bool autoDispPop = true, bool autoDispAcheive = true)
    {
        var api = ForField<APIQuestStart, APIExploreFieldQuest2Start, APIHomeQuest2Start>();
        api.QuestID = questID;
        // While Main11_Quest is unfinished the request also carries that step's DF, so here the
        // tutorial adds to the request instead of replacing the call with a local answer.
        if (!IsTutorialDone(eTutorial.Main11_Quest))
            api.TutoDf = Tutorial.Define.GetDF(eTutorial.Main11_Quest);

        Send(api, callback, autoDispPop, autoDispAcheive);
    }

    /// <summary>
    /// Uses the home request wherever it is called, and takes no display flags, so Send's defaults
    /// apply.
    /// </summary>
    public static void QuestDeparture(int questID, Response? callback) => Send(new APIHomeQuest2Departure { QuestID = questID }, callback);

    /// <summary>
    /// Both the inventory IDs and the count are forwarded unchecked, so an empty list or a times of
    /// 0 still produces a request.
    /// </summary>
    public static void QuestDeliver(
        int questID, long[] inventoryList, int times, MsgPackResponse<QuestDeliverResponse>? callback,
        bool autoDispPop = true, bool autoDispAcheive = true)
    {
        var api = ForField<APIQuestDeliver, APIExploreFieldQuest2Deliver, APIHomeQuest2Deliver>();
        api.QuestID = questID;
        api.DeliveryList = inventoryList;
        api.Order_TIMES = times;
        Send(api, callback, autoDispPop, autoDispAcheive);
    }

    public static void QuestGiveup(
        int questID, MsgPackResponse<QuestGiveupResponse>? callback, bool autoDispPop = true, bool autoDispAcheive = true)
    {
        var api = ForField<APIQuestGiveup, APIExploreFieldQuest2Giveup, APIHomeQuest2Giveup>();
        api.QuestID = questID;
        Send(api, callback, autoDispPop, autoDispAcheive);
    }

    public static void QuestFill(Response? callback, bool autoDispPop = true, bool autoDispAcheive = true) =>
        Send(new APIHomeQuest2Fill(), callback, autoDispPop, autoDispAcheive);

    /// <summary>
    /// Uses a field request without consulting ForField, so it does not switch to a home variant.
    /// </summary>
    public static void QuestTalk(
        int DF, MsgPackResponse<QuestTalkResponse>? callback, bool autoDispPop = true, bool autoDispAcheive = true) =>
        Send(new APIExploreFieldNpcQuestTalk { DF = DF }, callback, autoDispPop, autoDispAcheive);

    /// <summary>
    /// The DF argument is sent as QuestID, the same property the other ForField quest methods fill
    /// from questID.
    /// </summary>
    public static void QuestAchieve(int DF, Response? callback, bool autoDispPop = true, bool autoDispAcheive = true)
    {
        var api = ForField<APIQuestAchieve, APIExploreFieldQuest2Achieve, APIHomeQuest2Achieve>();
        api.QuestID = DF;
        Send(api, callback, autoDispPop, autoDispAcheive);
    }

    /// <summary>
    /// Here the quest goes into QuestDf, not QuestID, because this request is separate from the
    /// ForField family.
    /// </summary>
    public static void ExtraQuestClear(int DF, int KeyCharaNum, Response? callback) =>
        Send(new APIExploreFieldQuest2ExtraFinish { QuestDf = DF, KeyCharaNum = KeyCharaNum }, callback);
}
