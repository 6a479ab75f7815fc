namespace Greenvine.Game;

/// <summary>Draws from a gacha with paid currency.</summary>
public sealed class APIHomeShopGachaLotP : MsgPackAPICommon<APIHomeShopGachaLotP.Request, ShopGachaLotResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int ID { set => m_sRequest.DF = value; }
}
