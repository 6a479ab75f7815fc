/*
 * Sends the requests for shops, gacha and presents. The ShopCom methods get a village or home
 * variant from ForHere, while ShopInfo, gacha and presents use home requests. GachaInfo, GachaShow
 * and GachaLot answer from TutorialAnswers until Main07_Gacha001 is done, so all three share one
 * gate and must keep it for the tutorial to stay local from listing to drawing.
 */
namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    public static void ShopInfo(MsgPackResponse<ShopInfoResponse>? callback) => Send(new APIHomeShopInfo(), callback);

    public static void ShopComInfo(MsgPackResponse<ShopComInfoResponse>? callback)
    {
        var api = ForHere<APIShopComInfo, APIExploreVillageShopComInfo, APIHomeShopComInfo>();
        Send(api, callback);
    }

    public static void ShopComShow(int id, MsgPackResponse<ShopComShowResponse>? callback)
    {
        var api = ForHere<APIShopComShow, APIExploreVillageShopComShow, APIHomeShopComShow>();
        api.ID = id;
        Send(api, callback);
    }

    public static void ShopComSummary(List<int> shopDFList, MsgPackResponse<ShopComSummaryResponse>? callback)
    {
        var api = ForHere<APIShopComSummary, APIExploreVillageShopComSummary, APIHomeShopComSummary>();
        api.ShopDFList = shopDFList;
        Send(api, callback);
    }

    /// <summary>
    /// The shop goes into ID and the article into SellID; both are ints, so a swap would compile.
    /// </summary>
    public static void ShopComBuy(int id, int sellID, MsgPackResponse<BuyResponse>? callback)
    {
        var api = ForHere<APIShopComBuy, APIExploreVillageShopComBuy, APIHomeShopComBuy>();
        api.ID = id;
        api.SellID = sellID;
        Send(api, callback);
    }

    public static void GachaInfo(MsgPackResponse<GachaInfoResponse>? callback)
    {
        if (!IsTutorialDone(eTutorial.Main07_Gacha001))
        {
            callback?.Invoke(TutorialAnswers.GachaInfo());
            return;
        }

        var api = new APIHomeShopGachaInfo();
        Send(api, callback);
    }

    /// <summary>
    /// During the tutorial id is ignored, and the same local answer is given whichever gacha was
    /// asked for.
    /// </summary>
    public static void GachaShow(int id, MsgPackResponse<ShopGachaShowResponse>? callback)
    {
        if (!IsTutorialDone(eTutorial.Main07_Gacha001))
        {
            callback?.Invoke(TutorialAnswers.GachaShow());
            return;
        }

        var api = new APIHomeShopGachaShow { ID = id };
        Send(api, callback);
    }

    /// <summary>
    /// In the tutorial the result is a local answer and nothing is sent, so id and sellid have no
    /// effect. Otherwise both display flags are passed as false.
    /// </summary>
    public static void GachaLot(int id, int sellid, MsgPackResponse<ShopGachaLotResponse>? callback)
    {
        if (!IsTutorialDone(eTutorial.Main07_Gacha001))
        {
            callback?.Invoke(TutorialAnswers.GachaLot());
            return;
        }

        var api = new APIHomeShopGachaLot { ID = id, SellID = sellid };
        Send(api, callback, autoDispPop: false, autoDispAcheive: false);
    }

    /// <summary>
    /// Has no tutorial gate, unlike the three gacha methods above, so it reaches Send in any state.
    /// </summary>
    public static void GachaDisassemble(
        int df, List<APIHomeShopGachaDisassemble.Request.LotInfo> lot, MsgPackResponse<ShopGachaDisassembleResponse>? callback)
    {
        var api = new APIHomeShopGachaDisassemble { DF = df, Lot = lot };
        Send(api, callback, autoDispPop: false, autoDispAcheive: false);
        // Runs once Send has returned, outside the callback, so it happens even when callback is
        // null. It is called on the same request object, which is why api is kept in a local.
        api.StorePending();
    }

    public static void PresentSummary(Response? callback) => Send(new APIHomePresentSummary(), callback);

    public static void PresentReceive(long[] list, MsgPackResponse<PresentReceiveResponse>? callback) =>
        Send(new APIHomePresentReceive { List = list }, callback, autoDispPop: false, autoDispAcheive: false);
}
