namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    public static void QuestSummary(
        MsgPackResponse<QuestSummaryResponse>? callback, bool autoDispPop = true, bool autoDispAcheive = true)
    {
        APIQuestSummary api = System_MenuManager.IsField() ? new APIExploreFieldQuest2Summary() : new APIHomeQuest2Summary();
        Send(api, callback, autoDispPop, autoDispAcheive);
    }

    public static void QuestShow(
        int questID, MsgPackResponse<QuestShowResponse>? callback, bool autoDispPop = true, bool autoDispAcheive = true)
    {
        APIQuestShow api = System_MenuManager.IsField() ? new APIExploreFieldQuest2Show() : new APIHomeQuest2Show();
        api.QuestID = questID;
        Send(api, callback, autoDispPop, autoDispAcheive);
    }

    public static void QuestReceive(
        int questID, MsgPackResponse<QuestStartResponse>? callback, bool autoDispPop = true, bool autoDispAcheive = true)
    {
        APIQuestStart api = System_MenuManager.IsField() ? new APIExploreFieldQuest2Start() : new APIHomeQuest2Start();
        api.QuestID = questID;
        if (!IsTutorialDone(eTutorial.Main11_Quest))
            api.TutoDf = Tutorial.Define.GetDF(eTutorial.Main11_Quest);

        Send(api, callback, autoDispPop, autoDispAcheive);
    }

    public static void QuestDeparture(int questID, Response? callback) => Send(new APIHomeQuest2Departure { QuestID = questID }, callback);

    public static void QuestDeliver(
        int questID, long[] inventoryList, int times, MsgPackResponse<QuestDeliverResponse>? callback,
        bool autoDispPop = true, bool autoDispAcheive = true)
    {
        APIQuestDeliver api = System_MenuManager.IsField() ? new APIExploreFieldQuest2Deliver() : new APIHomeQuest2Deliver();
        api.QuestID = questID;
        api.DeliveryList = inventoryList;
        api.Order_TIMES = times;
        Send(api, callback, autoDispPop, autoDispAcheive);
    }

    public static void QuestGiveup(
        int questID, MsgPackResponse<QuestGiveupResponse>? callback, bool autoDispPop = true, bool autoDispAcheive = true)
    {
        APIQuestGiveup api = System_MenuManager.IsField() ? new APIExploreFieldQuest2Giveup() : new APIHomeQuest2Giveup();
        api.QuestID = questID;
        Send(api, callback, autoDispPop, autoDispAcheive);
    }

    public static void QuestFill(Response? callback, bool autoDispPop = true, bool autoDispAcheive = true) =>
        Send(new APIHomeQuest2Fill(), callback, autoDispPop, autoDispAcheive);

    public static void QuestTalk(
        int DF, MsgPackResponse<QuestTalkResponse>? callback, bool autoDispPop = true, bool autoDispAcheive = true) =>
        Send(new APIExploreFieldNpcQuestTalk { DF = DF }, callback, autoDispPop, autoDispAcheive);

    public static void QuestAchieve(int DF, Response? callback, bool autoDispPop = true, bool autoDispAcheive = true)
    {
        APIQuestAchieve api = System_MenuManager.IsField() ? new APIExploreFieldQuest2Achieve() : new APIHomeQuest2Achieve();
        api.QuestID = DF;
        Send(api, callback, autoDispPop, autoDispAcheive);
    }

    public static void ExtraQuestClear(int DF, int KeyCharaNum, Response? callback) =>
        Send(new APIExploreFieldQuest2ExtraFinish { QuestDf = DF, KeyCharaNum = KeyCharaNum }, callback);
}
