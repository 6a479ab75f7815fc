/*
 * Four plates are reused for any number of banners, and the strip moves on by itself when left
 * alone. OnCreate hooks up the callbacks, and Init must then supply a non-empty list before
 * OnUpdate does anything. As the wrap list places a plate, OnInitializeItem gives it a banner. As
 * a plate comes to the centre, by timer or by hand, OnCenter updates the page dots and the slot
 * from which GetNext goes on.
 */
namespace Greenvine.Game;

/// <summary>The hub's endless strip of banners, which turns by itself.</summary>
public class HomeBannerManager : Component, IPaged
{
    const int ciOBJECT_NUM = 4;
    const float cfWAIT_SPAN = 6.5f;

    public SceneObject m_goPrefab;
    public CenterOnChild m_sCenter;
    public WrapList m_sWrap;
    public UIPageGrid m_sPage;

    [Transient] ScrollView m_sScroll;
    int m_iPageNum = 5;
    int m_iIndex;
    [Transient] HomeBannerPlate? m_sCenterObject;
    float m_fWaitTime = 5;
    bool m_bInit;
    [Transient] List<ShopBanner> m_vBanner = [];
    [Transient] readonly List<HomeBannerPlate> m_vItemList = [];

    /// <summary>One page for each banner.</summary>
    public int PageCount => m_vBanner.Count;

    public void Init(List<ShopBanner>? list)
    {
        // A null or empty list hides the strip and ends here, so m_bInit keeps its value and no
        // plates are made.
        Owner.SetActive(list is { Count: > 0 });
        if (list is not { Count: > 0 })
            return;

        for (var number = 0; number < ciOBJECT_NUM; number++)
        {
            var plate = m_sWrap.Owner.AddChild(m_goPrefab);
            plate.Name = number.ToString("D2");
            plate.SetActive(true);
            m_vItemList.Add(plate.Get<HomeBannerPlate>()!);
        }

        (m_vBanner, m_iIndex, m_iPageNum) = (list, 0, list.Count);
        // The list and its count are already stored at this point, because OnInitializeItem
        // divides by m_iPageNum and reads m_vBanner when a row is placed.
        m_sPage.Init(m_iPageNum);
        m_sWrap.MinIndex = m_sWrap.MaxIndex = 0;
        m_sWrap.Reposition();
        (m_fWaitTime, m_bInit) = (cfWAIT_SPAN, true);
    }

    public SceneObject GetNext()
    {
        // This steps through the plates, not the banners: with four plates, slot 3 is followed by
        // slot 0, whatever the number of banners.
        m_iIndex = (m_iIndex + 1) % m_vItemList.Count;
        return m_vItemList[m_iIndex].Owner;
    }

    public void OnDrag() => m_fWaitTime = cfWAIT_SPAN;

    /// <summary>Writes the framed strip with its page dots below.</summary>
    public static void Build(Layout<HomeBannerManager> ui, HomeBannerManager banners)
    {
        const float Width = 272, Height = 85;
        var view = ui.Plate().AsStack().Size(Width + 8, Height + 8).Padding(4).At(Pivot.Top).Group("View").Clipping();
        view.Add(new ScrollView { Axes = ScrollAxes.Horizontal });

        var strip = view.Slot("Strip");
        (banners.m_sWrap, banners.m_sCenter) = (strip.Add(new WrapList { ItemSize = Width }), strip.Add<CenterOnChild>());
        ui.Pill().Size(112, 20).At(Pivot.Bottom, y: 1);
        banners.m_sPage = ui.PageDots().Size(Width, 14).At(Pivot.Bottom, y: 4);
        PageTurn.On(banners.m_sPage.m_sGrid.Owner, banners);

        // The plate stays hidden because it only serves as the pattern for Init, which activates
        // each copy that it adds.
        var plate = ui.Child<HomeBannerPlate>(HomeBannerPlate.Build).Size(Width, Height).Hidden();
        plate.Part.m_txBannerTexture.Add<PointerEvents>().Dragged.Add(banners.OnDrag);
        banners.m_goPrefab = plate;
    }

    protected override void OnCreate()
    {
        (m_sCenter.Centered, m_sWrap.RowPlaced) = (OnCenter, OnInitializeItem);
        m_sScroll = m_sWrap.Owner.Parent!.Get<ScrollView>()!;
    }

    protected override void OnUpdate()
    {
        if (!m_bInit || m_iPageNum <= 1)
            return;

        // A drag keeps the wait full, so the strip does not turn under the player's finger; the
        // countdown starts again on release.
        m_fWaitTime = m_sScroll.IsDragging ? cfWAIT_SPAN : m_fWaitTime - Clock.Delta;
        if (m_fWaitTime > 0)
            return;

        m_sCenter.CenterOn(GetNext());
        m_fWaitTime = cfWAIT_SPAN;
    }

    void OnInitializeItem(SceneObject plate, int wrapIndex, int realIndex)
    {
        // Maps an endless row number to a banner. With five banners, row 7 gives (7 + 5) % 5 = 2,
        // and row -1 gives 4; with two, rows 0 to 3 give 0, 1, 0, 1.
        var index = Math.Abs((realIndex + m_iPageNum) % m_iPageNum);
        plate.Get<HomeBannerPlate>()!.Init(index, m_vBanner[index]);
    }

    void OnCenter(SceneObject? centred)
    {
        var plate = centred != null ? centred.Get<HomeBannerPlate>() : null;
        if (plate == null || plate == m_sCenterObject)
            return;

        // Remembering the plate makes repeated reports of the same centre do nothing. The dots
        // take the plate's banner index, while m_iIndex takes its slot in m_vItemList, so that the
        // next turn starts from where a drag ended.
        m_sCenterObject = plate;
        m_sPage.Change(plate.Index);
        m_iIndex = m_vItemList.IndexOf(plate);
    }
}
