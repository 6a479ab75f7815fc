namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    public static void SpotPick(int spotID, long item, MsgPackResponse<APISpotPickResponse>? callback)
    {
        if (!IsTutorialDone(eTutorial.End_FieldTutorial))
        {
            callback?.Invoke(TutorialAnswers.SpotPick(spotID));
            return;
        }

        APISpotPick api = RealtimeView_MultiPlay.IsDungeon ? new APIExploreDungeonSpotPick() : new APIExploreFieldSpotPick();
        api.SpotID = spotID;
        api.ItemID = Math.Max(item, 0);
        Send(api, callback, autoDispPop: false, autoDispAcheive: false);
    }

    public static void GimmickActivate(int no, long useItemID, MsgPackResponse<GimmickActivateResponse>? callback)
    {
        GimmickActivate api = RealtimeView_MultiPlay.IsDungeon
            ? new APIExploreDungeonGimmickActivate()
            : new APIExploreFieldGimmickActivate();
        api.NO = no;
        api.ItemID = useItemID;
        Send(api, callback, autoDispPop: false, autoDispAcheive: false);
    }

    public static void ItemHeal(long[]? itemIdList, Response? callback)
    {
        APIItemHeal api = RealtimeView_MultiPlay.IsDungeon ? new APIExploreDungeonItemHeal() : new APIExploreFieldItemHeal();
        api.ItemList = itemIdList;
        Send(api, callback);
    }

    public static void ItemCure(long[]? itemIdList, Response? callback)
    {
        APIItemCure api = RealtimeView_MultiPlay.IsDungeon ? new APIExploreDungeonItemCure() : new APIExploreFieldItemCure();
        api.ItemList = itemIdList;
        Send(api, callback);
    }

    public static void ItemSprinkle(long[]? itemIdList, MsgPackResponse<ItemSprinkleResponse>? callback)
    {
        APIItemSprinkle api = RealtimeView_MultiPlay.IsDungeon ? new APIExploreDungeonItemSprinkle() : new APIExploreFieldItemSprinkle();
        api.ItemList = itemIdList;
        Send(api, callback);
    }

    public static void FairyItem(int df, MsgPackResponse<FairyItemResponse>? callback) => Send(new APIComFairyItem { Item = df }, callback);

    public static void FairyArea(MsgPackResponse<FairyAreaResponse>? callback) => Send(new APIComFairyArea(), callback);

    public static void FairyPick(int ticket, int area, int dungeon, MsgPackResponse<FairyPickResponse>? callback) =>
        Send(new APIComFairyPick { FieldID = area, DungeonID = dungeon, Count = ticket }, callback);
}
