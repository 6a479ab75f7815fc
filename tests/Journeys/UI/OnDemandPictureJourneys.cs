namespace Greenvine.Journeys.UI;

public sealed class OnDemandPictureJourneys : Journey
{
    const string Banner = "Banner/02_Gacha/gacha_forest_l";

    [Fact]
    public void A_picture_fetched_on_demand_shows_the_loading_icon_until_it_arrives_and_stays_cached()
    {
        var player = Enter();
        var file = Path.Combine(player.DataFolder, "Caches", Banner + ".dat");
        Assert.False(File.Exists(file));
        player.World.Switches.Delay(Banner + ".dat", TimeSpan.FromSeconds(5));

        // The first gacha is chosen as the screen opens, and its large banner is asked for at once.
        player.OpenMenu("轉蛋");
        player.Until(() => IsLoading(player) && Shown(player) == "", "the loading icon");
        player.Until(() => !IsLoading(player) && Shown(player) == "gacha_forest_l", "the banner");

        Assert.True(File.Exists(file));
    }

    // The banner's page may have turned meanwhile, so the icon is looked for on hidden pages too.
    static bool IsLoading(Player player) => player.InGame(() =>
        Scenes.FindAll<ShopGachaDetail>().Exists(detail => detail.m_txBannerL.Owner.Children.Any(child => child != null && child.Name == "Loading" && child.IsActive)));

    static string Shown(Player player) =>
        player.InGame(() => Scenes.FindAll<ShopGachaDetail>().Select(detail => detail.m_txBannerL.Texture?.Name ?? "").FirstOrDefault() ?? "");
}
