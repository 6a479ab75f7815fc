/*
 * Posts the chosen gacha's number as DF and reads the same answer type as a single draw.
 */
namespace Greenvine.Game;

/// <summary>Draws ten times from a gacha.</summary>
public sealed class APIHomeShopGachaLot10 : MsgPackAPICommon<APIHomeShopGachaLot10.Request, ShopGachaLotResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int DF;
    }

    public int ID { set => m_sRequest.DF = value; }
}
