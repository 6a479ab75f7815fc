namespace Greenvine.LocalWorld;

/// <summary>The banners of a category are being gathered: add yours to the list.</summary>
public sealed record ListingBanners(BannerCategory Category, List<ShopBanner> Banners);
