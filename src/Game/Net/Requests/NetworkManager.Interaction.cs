/*
 * Sends the requests for interacting with the world: picking spots, activating gimmicks, using
 * items and calling on the fairy. Spot, gimmick and item methods obtain their request from
 * ForDungeon, which is given a dungeon and a field variant, and then fill it through the shared
 * base type. The fairy methods use one request type wherever they are called.
 */
namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    /// <summary>
    /// Until End_FieldTutorial is done, the callback gets a local answer built from spotID, and
    /// item is ignored.
    /// </summary>
    public static void SpotPick(int spotID, long item, MsgPackResponse<APISpotPickResponse>? callback)
    {
        if (!IsTutorialDone(eTutorial.End_FieldTutorial))
        {
            callback?.Invoke(TutorialAnswers.SpotPick(spotID));
            return;
        }

        var api = ForDungeon<APISpotPick, APIExploreDungeonSpotPick, APIExploreFieldSpotPick>();
        api.SpotID = spotID;
        // Negative item IDs become 0, so -1 is sent as 0 while 25 stays 25.
        api.ItemID = Math.Max(item, 0);
        Send(api, callback, autoDispPop: false, autoDispAcheive: false);
    }

    /// <summary>
    /// There is no tutorial branch or clamping here, so a negative useItemID goes into the request
    /// unchanged.
    /// </summary>
    public static void GimmickActivate(int no, long useItemID, MsgPackResponse<GimmickActivateResponse>? callback)
    {
        var api = ForDungeon<GimmickActivate, APIExploreDungeonGimmickActivate, APIExploreFieldGimmickActivate>();
        api.NO = no;
        api.ItemID = useItemID;
        Send(api, callback, autoDispPop: false, autoDispAcheive: false);
    }

    public static void ItemHeal(long[]? itemIdList, Response? callback)
    {
        var api = ForDungeon<APIItemHeal, APIExploreDungeonItemHeal, APIExploreFieldItemHeal>();
        api.ItemList = itemIdList;
        Send(api, callback);
    }

    public static void ItemCure(long[]? itemIdList, Response? callback)
    {
        var api = ForDungeon<APIItemCure, APIExploreDungeonItemCure, APIExploreFieldItemCure>();
        api.ItemList = itemIdList;
        Send(api, callback);
    }

    public static void ItemSprinkle(long[]? itemIdList, MsgPackResponse<ItemSprinkleResponse>? callback)
    {
        var api = ForDungeon<APIItemSprinkle, APIExploreDungeonItemSprinkle, APIExploreFieldItemSprinkle>();
        api.ItemList = itemIdList;
        Send(api, callback);
    }

    public static void FairyItem(int df, MsgPackResponse<FairyItemResponse>? callback) => Send(new APIComFairyItem { Item = df }, callback);

    public static void FairyArea(MsgPackResponse<FairyAreaResponse>? callback) => Send(new APIComFairyArea(), callback);

    /// <summary>
    /// Parameter order differs from the request's: ticket becomes Count, area FieldID and dungeon
    /// DungeonID. All three are ints, so swapped arguments would still compile.
    /// </summary>
    public static void FairyPick(int ticket, int area, int dungeon, MsgPackResponse<FairyPickResponse>? callback) =>
        Send(new APIComFairyPick { FieldID = area, DungeonID = dungeon, Count = ticket }, callback);
}
