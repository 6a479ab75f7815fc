/*
 * Shows the selected gacha as a ring of pages: its banner, then outfits, items and characters.
 * Init with a gacha only prepares the page list; OnUpdate counts down the wait and calls
 * InitNextInfo, which picks the page and passes it to the UpdatePage for its type, and InitLineup
 * switches the panels to suit. OnNext only sets the direction and ends the wait, so a swipe takes
 * the same path. Countdown and turning stop while ShopManager.s_bUpdateLineup is false, as it is
 * while ShopGachaEquipInfo has a skill dialog open.
 */
namespace Greenvine.Game;

/// <summary>The selected gacha's side: its large banner, its price buttons, and pickup pages that turn by themselves or by a swipe.</summary>
public class ShopGachaDetail : Component, IPaged
{
    public enum EKind { eBANNER, eCOODINATE, eITEM, eCHARA }

    public const string BannerFolder = "Banner/02_Gacha/";

    public Picture m_txBannerL;
    public ShopModel m_sModel;
    public ShopGachaPriceList m_sPrice;
    public ShopGachaCoordinateList m_sCoordinate;
    public ShopGachaEquipInfo m_sEquipInfo;
    public UIPageGrid m_sPage;
    public SceneObject m_sNextPageCollider;
    public Picture m_txCharaAllTexture;
    public UITweenReset? m_sChangeAnim;
    public SceneObject m_goBannerRoot;
    public SceneObject m_goCharaRoot;
    public SceneObject m_goPickupRoot;
    public SceneObject[] m_agoInfoObject = [];

    /// <summary>The page arrows, which keep to the sides of the banner's frame on its page and to the pages' edges on the others.</summary>
    public Anchor[] m_asPageArrows = [];
    public SceneObject m_goPages;
    public SceneObject m_goBannerFrame;

    /// <summary>Where the page dots stand: under the banner's frame on its page, at the pages' foot on the others.</summary>
    public Anchor? m_sPageMarks;

    /// <summary>The room between the page dots and the pages' foot, and between the dots and the banner's frame above them.</summary>
    public const float DotsGap = 6, DotsUnderBanner = 26;

    /// <summary>How far a page arrow reaches out past the banner's frame, and past the pages' edge.</summary>
    public const float ArrowPastBanner = 18, ArrowPastPage = 14;
    public AnimationController m_sAnim;
    /// <summary>
    /// Seconds left until the next turn; zero or less turns the page in the next update.
    /// </summary>
    float m_fWaitTime;
    [Transient] GachaInfo.Data? m_sInfo;
    [Transient] ShopGachaShow? m_sDetail;
    [Transient] List<object> m_pageList = [];
    /// <summary>
    /// -1 until the first turn, and CurrentPage is null for as long.
    /// </summary>
    int m_iPage = -1;
    bool m_bNextDir = true;

    public int Page => m_iPage;
    public int PageCount => m_pageList.Count;
    public object? CurrentPage => m_iPage >= 0 && m_iPage < m_pageList.Count ? m_pageList[m_iPage] : null;

    /// <summary>
    /// Empties the side while no gacha is selected; clearing m_sDetail is also what stops OnUpdate
    /// from turning pages.
    /// </summary>
    public void Init()
    {
        foreach (var shown in m_agoInfoObject)
            shown.SetActive(false);
        m_sEquipInfo.Owner.SetActive(false);
        m_sCoordinate.Owner.SetActive(false);
        m_txCharaAllTexture.Owner.SetActive(false);
        m_sModel.SetEnable(false);
        (m_sInfo, m_sDetail) = (null, null);
    }

    public void Init(GachaInfo.Data info, ShopGachaShow detail)
    {
        foreach (var shown in m_agoInfoObject)
            shown.SetActive(true);
        // Init runs again for each gacha, and a second SwipeCheck would report the same swipe
        // twice.
        if (m_sNextPageCollider.Get<SwipeCheck>() == null)
            m_sNextPageCollider.Add<SwipeCheck>().Init(OnNext);

        (m_sInfo, m_sDetail) = (info, detail);
        m_sPrice.Init(info.SELL ?? []);
        if (info.BNR_L?.IMG is { Length: > 0 } large)
        {
            // The image is either a web address or the name of a bundled texture in BannerFolder.
            if (Util.IsUrl(large))
                UIBanner.Regist(large, m_txBannerL, true, true);
            else
                UIAssetBundleTexture.Regist(BannerFolder + large, m_txBannerL, true);
        }

        (m_bNextDir, m_fWaitTime) = (true, 0);
        var pickup = detail.PKU ?? new ShopGachaShow.PickupInfo();
        // The first entry is the banner's image name, a plain string, so InitNextInfo's switch
        // falls to its default and shows the banner. It is there even without an image, which
        // keeps the list from being empty.
        m_pageList = [info.BNR?.IMG ?? "", .. pickup.CRD ?? [], .. pickup.ITM ?? [], .. pickup.CHR ?? []];
        m_sPage.Init(m_pageList.Count);
        // With the wait at 0 and the direction forward, the next update steps from -1 to page 0,
        // the banner.
        m_iPage = -1;
        // A gacha with its banner alone has no page to turn to, and its arrows would turn nothing.
        foreach (var arrow in m_asPageArrows)
            arrow.Owner.SetActive(m_pageList.Count > 1);
    }

    /// <summary>
    /// Rebuilds just the price buttons, leaving the page and its countdown as they are.
    /// </summary>
    public void UpdatePrice()
    {
        if (m_sInfo != null)
            m_sPrice.Init(m_sInfo.SELL ?? []);
    }

    public void OnNext(bool next)
    {
        UISound.Play(eSoundID.system_001);
        (m_fWaitTime, m_bNextDir) = (0, next);
    }

    public void InitNextInfo()
    {
        // At least 1, because the count is a divisor below.
        var count = Math.Max(1, m_sPage.PageNum);
        // Adding the count keeps a backward step from going negative: with 5 pages, page 0 goes
        // back to (0 - 1 + 5) % 5 = 4, and page 4 goes on to 10 % 5 = 0. The direction then
        // returns to forward, so a backward swipe affects one turn only.
        m_iPage = m_bNextDir ? (m_iPage + 1 + count) % count : (m_iPage - 1 + count) % count;
        (m_bNextDir, m_fWaitTime) = (true, ShopMenuBase.cfWAIT_TIME);
        m_sPage.Change(m_iPage);
        switch (CurrentPage)
        {
            case ShopGachaShow.Chara chara: UpdatePage(chara); break;
            case ShopGachaShow.Coordinate coordinate: UpdatePage(coordinate); break;
            case ShopGachaShow.Item item: UpdatePage(item); break;
            default: UpdatePage(); break;
        }
    }

    public void UpdatePage() => InitLineup(EKind.eBANNER);

    public void UpdatePage(ShopGachaShow.Chara data)
    {
        InitLineup(EKind.eCHARA);
        m_sEquipInfo.Init(data);
        UIAssetBundleTexture.Regist(UIDefine.GetCharaImagePath(data.DF, EFeel.eDEFAULT), m_txCharaAllTexture, true);
        m_sModel.Init(data);
        RestartChange();
    }

    public void UpdatePage(ShopGachaShow.Coordinate data)
    {
        InitLineup(EKind.eCOODINATE);
        m_sModel.Init(data);
        // The outfit holds bare ids, so the list also needs the pickup items to find each piece's
        // quality.
        m_sCoordinate.Init(data, m_sDetail?.PKU ?? new ShopGachaShow.PickupInfo());
    }

    public void UpdatePage(ShopGachaShow.Item data)
    {
        InitLineup(EKind.eITEM);
        if (m_sInfo != null)
            m_sEquipInfo.Init(m_sInfo, data);
        m_sModel.Owner.SetActive(true);
        if (MasterData.Item.Load(data.DF) is { } master)
        {
            if (master.CATEG == (int)ECategory.eWEAPON)
                m_sModel.Init(master);
            else
                m_sModel.InitModel(master);
        }

        RestartChange();
    }

    public void InitLineup(EKind kind)
    {
        m_goPickupRoot.SetActive(kind != EKind.eBANNER);
        m_goBannerRoot.SetActive(kind == EKind.eBANNER);
        foreach (var arrow in m_asPageArrows)
        {
            // An arrow anchored by its left side is the left one and moves outward by a negative
            // offset: -18 from the banner's frame or -14 from the pages' edge; the right one gets
            // +18 or +14.
            var (side, outward) = arrow.Left != null ? (arrow.Left, -1) : (arrow.Right!, 1);
            (side.Target, side.Offset) = kind == EKind.eBANNER ? (m_goBannerFrame, outward * ArrowPastBanner) : (m_goPages, outward * ArrowPastPage);
        }
        // One edge is set and the other cleared, so the anchor of the previous page does not
        // linger: on the banner the dots hang 26 below its frame, elsewhere they stand 6 above the
        // pages' foot.
        if (m_sPageMarks != null)
            (m_sPageMarks.Bottom, m_sPageMarks.Top) = kind == EKind.eBANNER
                ? ((AnchorPoint?)null, new AnchorPoint(0, -DotsUnderBanner, m_goBannerFrame)) : (new AnchorPoint(0, DotsGap, m_goPages), null);
        m_sModel.SetEnable(kind != EKind.eBANNER);
        m_sCoordinate.Owner.SetActive(kind == EKind.eCOODINATE);
        m_goCharaRoot.SetActive(kind == EKind.eCHARA);
        m_txCharaAllTexture.Owner.SetActive(kind == EKind.eCHARA);
        m_sEquipInfo.Owner.SetActive(kind is EKind.eITEM or EKind.eCHARA);
    }

    public void Bringin() => m_sAnim.PlayInAnimation();

    public void Dismiss()
    {
        // A side that has already gone out does not play its exit again.
        if (!m_sAnim.IsOutAnimationEnd())
            m_sAnim.PlayOutAnimation();
    }

    protected override void OnUpdate()
    {
        if (!ShopManager.s_bUpdateLineup)
            return;
        // Counted only after the check above, so a pause keeps the time that was left.
        m_fWaitTime -= Clock.Delta;
        if (m_fWaitTime <= 0 && m_sDetail != null)
            InitNextInfo();
    }

    void RestartChange()
    {
        if (m_sChangeAnim != null)
            m_sChangeAnim.ResetTweenForward();
    }
}
