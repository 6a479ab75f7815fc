namespace Greenvine.Game;

/// <summary>The banners of one category, in display order.</summary>
[WireRecord]
public class BannerInfo
{
    public List<ShopBanner>? bannerList;
}

[WireRecord]
public sealed class BannerInfoResponse : ResponseData<BannerInfo>;
