/*
 * Shows the hub's banner strip with none, one or two banners and lets time pass to see which plate
 * is in the middle. Banners builds and fills the strip, and Centred finds the plate nearest its
 * centre.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Hub;

/// <summary>The hub's strip of banners: it turns by itself every 6.5 seconds when there is more than one, and a drag holds it.</summary>
public sealed class HomeBannerTests : ScreenTest
{
    HomeBannerManager Banners(int count)
    {
        var banners = Show<HomeBannerManager>(HomeBannerManager.Build);
        banners.Init([.. Enumerable.Range(0, count).Select(i => new ShopBanner { IMG = $"banner_{i}", URL = "" })]);
        Frames(2);
        return banners;
    }

    /// <summary>
    /// Plates move with the strip, so the one in view is found by its horizontal distance from the
    /// strip's own position.
    /// </summary>
    static HomeBannerPlate Centred(HomeBannerManager banners) =>
        banners.GetAllBelow<HomeBannerPlate>().MinBy(plate => MathF.Abs(plate.Owner.Position.X - banners.Owner.Position.X))!;

    [Fact]
    public void Without_banners_the_strip_is_hidden()
    {
        var banners = Banners(0);

        Assert.False(banners.Owner.IsActive);
        Assert.DoesNotContain(banners.GetAllBelow<HomeBannerPlate>(), plate => plate.Owner.IsActive);
    }

    [Fact]
    public void A_single_banner_stays_where_it_is()
    {
        var banners = Banners(1);
        var first = Centred(banners);

        Seconds(8);

        Assert.Same(first, Centred(banners));
        // A single banner still leaves four plates active.
        Assert.Equal(4, banners.GetAllBelow<HomeBannerPlate>().Count(plate => plate.Owner.IsActive));
    }

    [Fact]
    public void Two_banners_turn_after_six_and_a_half_seconds_and_a_drag_starts_the_wait_again()
    {
        var banners = Banners(2);
        Assert.Equal(0, Centred(banners).Index);

        Seconds(6);
        Assert.Equal(0, Centred(banners).Index);
        // 7.5 seconds in all, so the turn at 6.5 lies about one second back.
        Seconds(1.5f);
        Assert.Equal(1, Centred(banners).Index);

        Seconds(5);
        banners.OnDrag();
        // Without the drag the next turn would fall half a second into this stretch; the wait now
        // runs from the drag.
        Seconds(5);
        Assert.Equal(1, Centred(banners).Index);
        Seconds(2.5f);
        // With two banners the second turn comes round to the first again.
        Assert.Equal(0, Centred(banners).Index);
    }
}
