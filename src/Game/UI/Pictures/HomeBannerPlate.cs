/*
 * Fills one carousel page from a ShopBanner and opens the banner's link in a web view on a tap.
 * Init must come first, as a tap before it finds no banner and does nothing.
 */
namespace Greenvine.Game;

/// <summary>One page of the home banner carousel, which opens its link when tapped.</summary>
public class HomeBannerPlate : Component
{
    const string EventCentreLink = "activity_event_center";

    public Picture m_txBannerTexture;

    [Transient] ShopBanner? m_sInfo;

    public int Index { get; private set; }

    public void Init(int index, ShopBanner banner)
    {
        Owner.Name = index.ToString("D5");
        (Index, m_sInfo) = (index, banner);
        // The address is written into the banner passed in, so whoever else holds that object sees
        // it too.
        if (banner.URL == EventCentreLink)
            banner.URL = PhoneBindWindow.taskSiginPoliteWebUrl ?? "";

        // A web address loads through UIBanner and its disk cache; another name is taken as a
        // bundle under the banner folder.
        if (banner.IMG != null && Util.IsUrl(banner.IMG))
            UIBanner.Regist(banner.IMG, m_txBannerTexture, true, true);
        else
            UIAssetBundleTexture.Regist("Banner/01_Home/" + banner.IMG, m_txBannerTexture, true);
    }

    public void OnTapBanner()
    {
        if (m_sInfo?.URL is { } link)
            WebViewWindow.Create().Init(link);
    }

    /// <summary>Writes a page that fills its box.</summary>
    public static void Build(Layout<HomeBannerPlate> ui, HomeBannerPlate plate) =>
        plate.m_txBannerTexture = ui.Picture().Cover().OnTap(plate.OnTapBanner);
}
