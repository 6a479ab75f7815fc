namespace Greenvine.Game;

/// <summary>The items obtained by a purchase.</summary>
[WireRecord]
public class ShopBuy
{
    public GetItem[]? GET;

    [WireRecord]
    public class GetItem : InventoryDetail
    {
        public int CNT;
    }
}

[WireRecord]
public sealed class BuyResponse : ResponseData<ShopBuy>;
