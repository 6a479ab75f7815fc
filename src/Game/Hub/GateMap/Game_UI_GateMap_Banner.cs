/*
 * Shows an advertising picture on the world map and makes it a way to travel. SetTexture fills the
 * picture and SetArea gives the button its destination; a press then reaches the gate map as a
 * warp point's would.
 */
namespace Greenvine.Game;

/// <summary>A banner of the world map that is also a travel button to the area it advertises.</summary>
public class Game_UI_GateMap_Banner : Component
{
    const string BundleFolder = "Banner/01_Home/";

    public SceneObject? m_goRoot;
    public Picture m_sBanner;
    public Game_UI_GateMap_GateButton_Base m_sButton;
    public SceneObject? m_goEffRoot;
    public UITweenReset? m_scrTween;

    /// <summary>
    /// Falls back to the component's own object when no root is set, as after Build, which assigns
    /// none.
    /// </summary>
    public void SetActive(bool bActive) => (m_goRoot != null ? m_goRoot : Owner).SetActive(bActive);

    public void SetTexture(string sPath)
    {
        // A web address is loaded as it stands; anything else is a name inside the bundle folder,
        // so "a" becomes "Banner/01_Home/a".
        if (Util.IsUrl(sPath))
            UIBanner.Regist(sPath, m_sBanner);
        else
            UIAssetBundleTexture.Regist(BundleFolder + sPath, m_sBanner);
    }

    public void SetArea(int iAreaId)
    {
        var area = MasterData.AreaInfo.Find(iAreaId);
        // An unknown area leaves the button with its former destination.
        if (area == null)
            return;

        // Leads to stage 1, spawn 0. An area without a name gets one from its number: 12 gives
        // "領取12".
        m_sButton.SetInfo(iAreaId, 1, 0, area.GetAreaName()?.strAreaName ?? "領取" + iAreaId);
    }

    public void SetActiveEffect(bool bActive)
    {
        if (m_goEffRoot != null)
            m_goEffRoot.SetActive(bActive);
        // The glow and its tween are each optional, so one works without the other.
        if (m_scrTween == null)
            return;

        if (bActive)
            m_scrTween.TweenForward();
        else
            m_scrTween.Reset();
    }

    public void SetButtonEnable(bool bEnable) => m_sButton.SetEnableDraw(bEnable);

    const int GlowGroup = 48;

    public static void Build(Layout<Game_UI_GateMap_Banner> ui, Game_UI_GateMap_Banner banner)
    {
        var glow = ui.Sprite("glow").Cover(-14).Tinted(Palette.Gold).Glowing().Hidden();
        glow.Tween(new AlphaTween { From = 0.3f, To = 1 }, 0.8f, group: GlowGroup).Repeat = TweenRepeat.PingPong;
        (banner.m_goEffRoot, banner.m_scrTween) = (glow, glow.TweenGroup(GlowGroup));

        var frame = ui.Card().Cover().Padding(4);
        banner.m_sBanner = frame.Picture().Named("Banner").Cover(4).Tappable();
        banner.m_sButton = frame.Add(new Game_UI_GateMap_GateButton_Base());
    }
}
