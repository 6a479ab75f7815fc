/*
 * Gathers banners by raising an event whose empty list the listeners fill. The banner request and
 * the entry into the hub both go through Of, so they show the same banners for the same category.
 */
namespace Greenvine.LocalWorld;

/// <summary>The banners of the hub and of the gate map; other features add theirs by listening to <see cref="ListingBanners"/>.</summary>
static class Banners
{
    const int DragonArea = 4;

    [Answers<APIComBannerInfo>]
    static BannerInfo List(User user, APIComBannerInfo.Request request) => new() { bannerList = Of(user, request.category) };

    [Listens]
    static void ShowInHub(User user, EnteringHome entering) => entering.Payload.BNRS = Of(user, BannerCategory.HOME);

    /// <summary>
    /// Runs first so that the standing banners head the list and other listeners append after them.
    /// The map's banner appears only once the user has unlocked its area; other categories get
    /// nothing here.
    /// </summary>
    [Listens(Order = ListensAttribute.First)]
    static void AddStandingBanners(User user, ListingBanners listing) => listing.Banners.AddRange(listing.Category switch
    {
        BannerCategory.HOME => ForHub(user.World.Origin),
        BannerCategory.WORLDMAP when user.Unlocks.Areas.Contains(DragonArea) =>
            [new() { IMG = "banner_map_dragon", URL = "", ATTRS = [new() { TYPE = BannerAttributeType.MAP, ID = DragonArea }] }],
        _ => [],
    });

    static List<ShopBanner> Of(User user, BannerCategory category)
    {
        // The listeners add to this very list, so it is complete only after Raise returns.
        var listing = new ListingBanners(category, []);
        user.Raise(listing);
        return listing.Banners;
    }

    static ShopBanner[] ForHub(string origin) =>
    [
        new() { IMG = "banner_home_welcome", URL = origin + WebPages.WebView + "news/", ATTRS = [] },
        new() { IMG = "banner_home_treasure", URL = origin + WebPages.WebView + "treasure_guide/", ATTRS = [] },
        new() { IMG = "banner_home_forge", URL = origin + WebPages.WebView + "equipment_enhancement/", ATTRS = [] },
        new() { IMG = origin + ContentServer.BasePath + "/banners/banner_home_activities.png", URL = "activity_event_center", ATTRS = [] },
    ];
}
