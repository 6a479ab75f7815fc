namespace Greenvine.Game;

/// <summary>Where a list of banners is shown.</summary>
public enum BannerCategory
{
    NONE,
    PRODUCT,
    HOME,
    EVENT,
    WORLDMAP,
}
