/*
 * Posts one commodity's number as DF; the base class holds the body and the setter, and the
 * subclasses add only their own type.
 */
namespace Greenvine.Game;

/// <summary>Asks for the contents of one commodity.</summary>
public abstract class APIShopComShow : MsgPackAPICommon<APIShopComShow.Request, ShopComShowResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int ID { set => m_sRequest.DF = value; }
}

public sealed class APIHomeShopComShow : APIShopComShow;

public sealed class APIExploreVillageShopComShow : APIShopComShow;
