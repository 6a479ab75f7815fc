namespace Greenvine.Game;

/// <summary>What several commodities give.</summary>
[WireRecord]
public class ShopComDetailInfoList
{
    public List<ShopComDetailInfo> SDIL;
}

/// <summary>A commodity's id with its contents.</summary>
[WireRecord]
public class ShopComDetailInfo
{
    public int DF;
    public ShopComDetail SCD;
}

[WireRecord]
public sealed class ShopComSummaryResponse : ResponseData<ShopComDetailInfoList>;
