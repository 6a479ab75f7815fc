namespace Greenvine.Game;

/// <summary>Asks for the goods on sale; the body is a single nil.</summary>
public abstract class APIShopComInfo : MsgPackAPICommon<ShopComInfoResponse>
{
    [WireRecord]
    public sealed class Request
    {
        public int CATEG;
    }

    public override byte[] GetAPI() => GetAPI<Request?>(null);
}

public sealed class APIHomeShopComInfo : APIShopComInfo;

public sealed class APIExploreVillageShopComInfo : APIShopComInfo;
