namespace Greenvine.Game;

/// <summary>Draws from a gacha at one of its prices.</summary>
public sealed class APIHomeShopGachaLot : MsgPackAPICommon<APIHomeShopGachaLot.Request, ShopGachaLotResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
        public int SELLID = 1;
    }

    public int ID { set => m_sRequest.DF = value; }
    public int SellID { set => m_sRequest.SELLID = value; }
}
