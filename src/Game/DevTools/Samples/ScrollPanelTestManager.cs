namespace Greenvine.Game;

/// <summary>A paged list that wraps round: it numbers its pages as they come into view and names the page at its centre.</summary>
public partial class ScrollPanelTestManager : Component
{
    public int m_iPageMax = 30;
    public int m_iPageNum;
    public int m_iPageNow;
    public Label m_sPageNum;
    public Grid m_sPageRoot;
    public CenterOnChild m_sCenterCheck;
    public WrapList m_sWrap;
    public SceneObject? m_goPagePrefab;

    [Transient] public ScrollPanelTestPage? m_sCenterPage;

    /// <summary>The page number, from 1, of an item of any real index, negative ones included.</summary>
    public static int PageOf(int realIndex, int pageMax) => ((realIndex % pageMax) + pageMax) % pageMax + 1;

    protected override void OnFirstFrame()
    {
        var pages = m_sPageRoot.Owner.Children.Select(child => child.Get<ScrollPanelTestPage>()).OfType<ScrollPanelTestPage>().ToList();
        for (var i = 0; i < pages.Count; i++)
            pages[i].Init(i + 1);
        m_sPageRoot.Reposition();

        m_sCenterCheck.Centered = OnCenter;
        m_sWrap.RowPlaced = OnInitializeItem;
        m_sWrap.Reposition();
        m_sWrap.Wrap();
    }

    void OnCenter(SceneObject centred)
    {
        m_sCenterPage = centred.Get<ScrollPanelTestPage>();
        if (m_sCenterPage != null)
            m_sPageNum.Text = m_sCenterPage.m_iPage + "/" + m_iPageMax;
    }

    public void OnInitializeItem(SceneObject item, int wrapIndex, int realIndex)
    {
        var page = PageOf(realIndex, m_iPageMax) - 1;
        Log.Info($"{item.Name} {wrapIndex} {realIndex} {page}");
        var content = item.Get<ScrollPanelTestPage>();
        if (content != null)
            content.Init(page + 1);
    }
}
