namespace Greenvine.LocalWorld;

/// <summary>The banners of the events that have quests; the star festival has none, and shows its built-in picture.</summary>
static class EventBanners
{
    const int HarvestFestival = 1;

    [Listens]
    static void Add(User user, ListingBanners listing)
    {
        if (listing.Category == BannerCategory.EVENT)
            listing.Banners.Add(new() { IMG = "", URL = "", ATTRS = [new() { TYPE = BannerAttributeType.EVENT, ID = HarvestFestival }] });
    }
}
