/*
 * Fills the list for one category, selects its first row and shows that row's contents in the
 * detail window. Init runs this in a fixed order: rows first, then the sort and filter reset, then
 * the selection that UpdateDetail works from.
 */
namespace Greenvine.Game;

/// <summary>The goods list of every category but equipment, beside the plain detail window; the ether shop adds sort and filter.</summary>
public partial class ShopComListView : ShopComListBase
{
    public const string cs_DEFAULT_SORT_BUTTON_TEXT = "並び替え";
    public const string cs_DEFAULT_FILTER_BUTTON_TEXT = "絞り込み";
    const int EtherShopCategory = 7;

    public ShopComDetailWindow m_sDetail;
    public SceneObject m_goEtherShopSortButton;
    public SceneObject m_goEtherShopFilterButton;
    public SceneObject m_goNoneText;

    protected override ShopComDetailBase DetailWindow => m_sDetail;

    public void Init(EShopComKind kind, ShopComInfo.Data[] commodities)
    {
        Fill(kind, commodities);
        Reposition();

        ResetEtherShop(IsDispSortFilterBtn(kind));

        SelectFirst();
        UpdateDetail();
        m_goNoneText.SetActive(m_asList.Length == 0);
        // With no goods there is nothing to show, so the window gets its empty state.
        if (m_asList.Length == 0)
            m_sDetail.Init();
        Bringin();
    }

    public override void Dismiss()
    {
        m_sDetail.Dismiss();
        base.Dismiss();
    }

    /// <summary>
    /// The lambda reads m_eTab when it is called, not when the item arrives.
    /// </summary>
    public override void ReceiveDetailInfo(ShopComItem item) => Run(ShowDetail(item, shown => m_sDetail.Init(m_eTab, shown)));
}
