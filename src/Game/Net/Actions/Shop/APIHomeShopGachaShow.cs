namespace Greenvine.Game;

/// <summary>Asks for a gacha's pick-ups and benefits.</summary>
public sealed class APIHomeShopGachaShow : MsgPackAPICommon<APIHomeShopGachaShow.Request, ShopGachaShowResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int ID { set => m_sRequest.DF = value; }
}
