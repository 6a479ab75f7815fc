/*
 * Lays out the ids of the current view over four page objects that are refilled as the list
 * scrolls. CreateKind and CreateInventory set the state and heading and pass their ids to Show,
 * which fills the first pages and resets the scroll. After that the wrap list calls
 * OnInitializeItem, and InitPage looks up the ids of the page asked for according to m_eState.
 */
namespace Greenvine.Game;

public partial class ItemSelectWindow
{
    const int PageObjects = 4;
    const int PagesInView = 3;

    readonly List<ItemSelectPage> m_vPageList = [];
    EState m_eState;
    int m_iPageMax = 1;

    /// <summary>Inventory ids in the inventory view, item ids in the kind view.</summary>
    List<long> m_viContentList = [];

    /// <summary>Makes the pages, once.</summary>
    public void Init()
    {
        while (m_vPageList.Count < PageObjects)
        {
            var page = Util.InstantiateInChildren<ItemSelectPage>(m_goPagePrefab, m_trPageRoot);
            page.Owner.Name = m_vPageList.Count.ToString("D2");
            m_vPageList.Add(page);
        }
    }

    /// <summary>
    /// Pages run from index 0 downwards, so the sign is dropped: with five pages the range is -4 to
    /// 0, and index -4 stands for page 4, the last one.
    /// </summary>
    public void OnInitializeItem(SceneObject page, int wrapIndex, int realIndex) =>
        InitPage(page.Get<ItemSelectPage>()!, Math.Abs(realIndex));

    void CreateKind()
    {
        m_eState = EState.eKIND;
        m_sItemName.Owner.Parent!.SetActive(false);
        m_sHaveNum.Text = m_vInventoryList.Count.ToString();
        m_sBackButton.Owner.SetActive(false);
        Show([.. m_viKind.Select(df => (long)df)]);
    }

    void CreateInventory(int itemID)
    {
        var master = MasterData.Item.Load(itemID)!;
        m_eState = EState.eINVENTORY;
        m_sItemName.Owner.Parent!.SetActive(true);
        (m_sItemName.Text, m_sItemNamePlate.Color) = (master.NAME, UIDefine.GetRarityColor(master.RAR));

        var items = ByQuality(itemID, m_vInventoryList.FindAll(item => item.DF == itemID), m_bDesc ? EOrder.eDESC : EOrder.eASC);
        m_sHaveNum.Text = items.Count.ToString();
        // Going back makes sense only if the picker offers a kind view; entry points that open
        // straight on the items set m_bInventoryOnly.
        m_sBackButton.Owner.SetActive(!m_bInventoryOnly);
        Show([.. items.Select(item => item.ID)]);
    }

    void Show(List<long> content)
    {
        m_viContentList = content;
        // Division rounded up: 12 entries give 17 / 6 = 2 pages, 13 give 18 / 6 = 3, and none give
        // 5 / 6 = 0, which brings up the empty note.
        m_iPageMax = (content.Count + ItemSelectPage.ciITEM_MAX - 1) / ItemSelectPage.ciITEM_MAX;
        (m_sWrapContent.RowPlaced, m_sWrapContent.SkipInactive) = (null, true);
        foreach (var (index, page) in m_vPageList.Index())
        {
            if (index < m_iPageMax)
                InitPage(page, index);
            else
                page.Owner.SetActive(false);
        }

        m_goNoneText.SetActive(m_iPageMax == 0);
        ResetScroll();
    }

    void InitPage(ItemSelectPage target, int page)
    {
        Log.Info("Page " + page);
        target.Owner.SetActive(true);
        target.Owner.Name = page.ToString("D3");
        var ids = m_viContentList.Skip(page * ItemSelectPage.ciITEM_MAX).Take(ItemSelectPage.ciITEM_MAX).ToList();
        // Reached for a page past the content, such as index 1 when a single page has the range 0
        // to 1.
        if (ids.Count == 0)
            return;

        // Inventory ids were taken from m_vInventoryList, so Find meets a match; kind ids were
        // widened from int, so the cast back loses nothing.
        if (m_eState == EState.eINVENTORY)
            target.InitInventory(ids.ConvertAll(id => m_vInventoryList.Find(item => item.ID == id)!), Selection, OnSelectInventory,
                OnDetailItem);
        else
            target.InitKind(ids.ConvertAll(id => (int)id), m_vInventoryList, m_viSelectKind);
    }

    void ResetScroll()
    {
        m_sScrollView.Enabled = true;
        // The arrows say that more lies past the view: pages that all show in it leave them nothing to point at.
        Array.ForEach(m_agoArrow, arrow => arrow.SetActive(m_iPageMax > PagesInView));

        // Equal ends would mean an endless list.
        (m_sWrapContent.MinIndex, m_sWrapContent.MaxIndex) = m_iPageMax > 1 ? (1 - m_iPageMax, 0) : (0, 1);
        m_sWrapContent.Reposition();
        m_sScrollView.ResetPosition();
        m_sScrollBar.Init(PagesInView);
        m_sScrollView.Enabled = m_iPageMax > 0;
        // Attached last, since Show cleared it: the repositioning above cannot call the handler
        // for pages that Show has already filled.
        m_sWrapContent.RowPlaced = OnInitializeItem;
    }
}
