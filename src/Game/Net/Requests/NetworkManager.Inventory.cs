/*
 * Sends the requests that list, lock, discard, move and enlarge the player's stored items. Some
 * methods use one fixed request type, while others let ForField or ForHere supply a variant and
 * then set its properties through the shared base type. Moving items to or from the container also
 * depends on System_MenuManager.IsField, so the player's whereabouts can decide both which request
 * goes out and whether one goes out.
 */
namespace Greenvine.Game;

public sealed partial class NetworkManager
{
    public static void InventoryHold(long id, Response? callback) =>
        Send(new APIComInventoryHold { ID = id }, callback, autoDispPop: false, autoDispAcheive: false);

    public static void InventoryUnhold(long id, Response? callback) =>
        Send(new APIComInventoryUnhold { ID = id }, callback, autoDispPop: false, autoDispAcheive: false);

    /// <summary>
    /// CategoryList is left as the new request has it; use the overload with categoryList to name
    /// the categories.
    /// </summary>
    public static void InventorySummary(Response? callback)
    {
        var api = ForField<APIInventorySummary, APIExploreFieldInventorySummary, APIHomeInventorySummary>();
        Send(api, callback);
    }

    public static void InventorySummary(int[] categoryList, Response? callback)
    {
        var api = ForField<APIInventorySummary, APIExploreFieldInventorySummary, APIHomeInventorySummary>();
        api.CategoryList = categoryList;
        Send(api, callback);
    }

    /// <summary>
    /// Dropping chooses between field and home variants, whereas InventoryDispose chooses between
    /// village and home ones, so the two are not interchangeable.
    /// </summary>
    public static void InventoryDrop(long[] inventoryID, Response? callback)
    {
        var api = ForField<APIInventoryDrop, APIExploreFieldInventoryDrop, APIHomeInventoryDrop>();
        api.DropList = inventoryID;
        Send(api, callback, autoDispAcheive: false);
    }

    /// <summary>
    /// Uses ForHere, not ForField, because the alternative to the home request is a village one.
    /// </summary>
    public static void InventoryDispose(long[] inventoryID, Response? callback)
    {
        var api = ForHere<APIInventoryDispose, APIExploreVillageInventoryDispose, APIHomeInventoryDispose>();
        api.DisposeList = inventoryID;
        Send(api, callback);
    }

    /// <summary>
    /// Uses the home request regardless of location; unlike Reposit and Bring, there is no field
    /// check before sending.
    /// </summary>
    public static void InventoryRestore(long[] list, MsgPackResponse<RestoreResponse>? callback) =>
        Send(new APIHomeInventoryRestore { List = list }, callback);

    /// <summary>The container is out of reach in the field: there nothing is sent and the callback never runs.</summary>
    public static void InventoryReposit(long[] inventoryID, Response? callback)
    {
        if (!System_MenuManager.IsField())
            Send(new APIHomeInventoryReposit { RepositList = inventoryID }, callback);
    }

    /// <summary>The container is out of reach in the field: there nothing is sent and the callback never runs.</summary>
    public static void InventoryBring(long[] inventoryID, Response? callback)
    {
        if (!System_MenuManager.IsField())
            Send(new APIHomeInventoryBring { BringList = inventoryID }, callback);
    }

    /// <summary>
    /// With ruck true the rucksack request is sent, with false the container one; both answer with
    /// the same response type, so the callback must know which it asked for.
    /// </summary>
    public static void ExpandStrageStatus(bool ruck, MsgPackResponse<StrageShowResponse>? callback) =>
        Send(ruck ? new APIComRuckShow() : new APIComContainerShow(), callback);

    /// <summary>
    /// The ruck flag must match the one given to ExpandStrageStatus, or the player enlarges a
    /// different storage from the one shown.
    /// </summary>
    public static void ExpandStrage(bool ruck, MsgPackResponse<InventoryEnlargeResponse>? callback) =>
        Send(ruck ? new APIComRuckEnlarge() : new APIComContainerEnlarge(), callback, autoDispAcheive: false);
}
