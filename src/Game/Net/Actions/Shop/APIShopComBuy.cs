/*
 * Keeps the body and setters in one base class; the subclasses add only their own type.
 */
namespace Greenvine.Game;

/// <summary>Buys a commodity at one of its prices.</summary>
public abstract class APIShopComBuy : MsgPackAPICommon<APIShopComBuy.Request, BuyResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
        /// <summary>
        /// A caller that sets only ID sends SELLID 1.
        /// </summary>
        public int SELLID = 1;
    }

    public int ID { set => m_sRequest.DF = value; }
    public int SellID { set => m_sRequest.SELLID = value; }
}

public sealed class APIHomeShopComBuy : APIShopComBuy;

public sealed class APIExploreVillageShopComBuy : APIShopComBuy;
