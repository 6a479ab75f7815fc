/*
 * Sends a character id with the dishes to serve, then passes the dish ids to RemoveItems.
 */
namespace Greenvine.Game;

/// <summary>Serves a character its dishes.</summary>
public sealed class APIHomeGrowFoodApply : MsgPackAPICommon<APIHomeGrowFoodApply.Request, FoodResultResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
        public ItemID[] FOOD;
    }

    [WireRecord]
    public sealed class ItemID
    {
        public long ID;
    }

    public int CharaID { set => m_sRequest.DF = value; }
    public long[] Food { set => m_sRequest.FOOD = [.. value.Select(id => new ItemID { ID = id })]; }

    /// <summary>
    /// Food must be set before this runs, because Select throws on a null FOOD.
    /// </summary>
    public override void PostProcess() => RemoveItems(m_sRequest.FOOD.Select(item => item.ID));
}
