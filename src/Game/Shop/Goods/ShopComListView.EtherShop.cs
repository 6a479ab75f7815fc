/*
 * Sorts and filters the rows of the ether shop. A button opens the dialog with UpdateDetailList as
 * its callback; that fetches the contents not yet held in m_sDetailList and passes on to
 * ExecuteEtherShopSortFilter, at once or when the response comes. There each kept row gets its
 * sort key as its object's name, and KeyOrder compares those names both to pick the first row and
 * to lay out the grid. ResetEtherShop puts the buttons and the dialog back whenever the list is
 * filled for a category.
 */
using System.Globalization;

namespace Greenvine.Game;

public partial class ShopComListView
{
    public EtherShopSortFilterDialog m_sEtherShopSortFilterDialog;
    public Label m_sEtherShopSortLabel;
    public Label m_sEtherShopFilterLabel;
    public SceneObject m_goEtherShopSortButtonOrderSprite;
    public Sprite m_sFilterButtonSprite;
    /// <summary>
    /// Tells which button opened the dialog, so that ExecuteEtherShopSortFilter relabels that one
    /// and leaves the other as it is.
    /// </summary>
    bool m_bIsSortSelect;

    static readonly Color FilteringInk = Color.White;
    static readonly Color PlainInk = Color.FromBytes(111, 36, 9, 255);
    static readonly Color FilteringOutline = Color.FromBytes(0, 0, 0, 122);
    static readonly Color PlainOutline = Color.FromBytes(255, 255, 236, 255);

    public static bool IsDispSortFilterBtn(EShopComKind kind) => (int)kind == EtherShopCategory;

    public void OnEtherShopSort()
    {
        m_bIsSortSelect = true;
        m_sEtherShopSortFilterDialog.InitSort(UpdateDetailList);
    }

    public void OnEtherShopFilter()
    {
        m_bIsSortSelect = false;
        m_sEtherShopSortFilterDialog.InitFilter(UpdateDetailList);
    }

    public void SetActiveSortFilterButton(bool isEtherShop)
    {
        m_goEtherShopSortButton.SetActive(isEtherShop);
        m_goEtherShopFilterButton.SetActive(isEtherShop);
    }

    public void ChangeButtonLabel(string sort, string filter) => (m_sEtherShopSortLabel.Text, m_sEtherShopFilterLabel.Text) = (sort, filter);

    /// <summary>The filter button's two looks: dark and white while it filters, light and brown while it does not.</summary>
    public void AdjustFilterButtonColor(bool isFiltering)
    {
        m_sFilterButtonSprite.SpriteName = isFiltering ? "btn_nomal02_02_S" : "btn_nomal02_04_S";
        m_sEtherShopFilterLabel.Color = isFiltering ? FilteringInk : PlainInk;
        m_sEtherShopFilterLabel.EffectColor = isFiltering ? FilteringOutline : PlainOutline;
        m_sEtherShopFilterLabel.EffectOffset = new Vector2(1); // an outline one unit wide either way
    }

    public void ChangeSortButton()
    {
        m_sEtherShopSortLabel.Text = m_sEtherShopSortFilterDialog.SortKind == EEtherShopSort.eETHER ? "乙太排序" : "按名字排序";
        m_goEtherShopSortButtonOrderSprite.SetActive(true);
        // The one arrow sprite serves both directions: a half turn stands for ascending.
        m_goEtherShopSortButtonOrderSprite.LocalEuler = new Vector3(0, 0, m_sEtherShopSortFilterDialog.OrderKind == EOrder.eASC ? 180 : 0);
    }

    public void ChangeFilterButton()
    {
        var all = m_sEtherShopSortFilterDialog.RewardFilterKind == ERewardTypeKind.eETHER_SHOP_ALL;
        m_sEtherShopFilterLabel.Text = all ? "無篩選" : "已篩選";
        AdjustFilterButtonColor(!all);
    }

    /// <summary>Fetches the contents that the filter needs, then sorts and filters.</summary>
    public void UpdateDetailList()
    {
        // Contents are held by DF, so goods fetched once are not asked for again and a later
        // change of sort or filter runs without a request.
        var missing = EtherRows().Where(row => !m_sDetailList.ContainsKey(row.Info.DF)).Select(row => row.Info).ToList();
        if (missing.Count == 0)
        {
            ExecuteEtherShopSortFilter();
            return;
        }

        NetworkManager.ShopComSummary([.. missing.Select(goods => goods.DF)], response =>
        {
            // On a failed request nothing is sorted or filtered, and the rows and button labels
            // stay as they were.
            if (response.ERR != 0 || response.API == null)
                return;
            foreach (var entry in response.API.SDIL ?? [])
            {
                if (missing.Find(goods => goods.DF == entry.DF) is { } goods)
                    m_sDetailList[entry.DF] = new ShopComItem(goods, entry.SCD);
            }

            ExecuteEtherShopSortFilter();
        });
    }

    public void ExecuteEtherShopSortFilter()
    {
        var rows = EtherRows().ToList();
        var dialog = m_sEtherShopSortFilterDialog;
        var direction = dialog.OrderKind == EOrder.eASC ? 1 : -1;
        var categories = dialog.RewardFilterKind.CreateItemCategoryKey();

        // The old selection is cleared first, because its row may be filtered out below and
        // m_sCenterObj is about to be replaced.
        if (m_sCenterObj != null)
            m_sCenterObj.Select(false, immediate: false);
        foreach (var row in rows)
            row.Owner.SetActive(false);

        var kept = rows.FindAll(row => JudgeFilterByRewardKey(row, categories, dialog.RewardFilterKind));
        foreach (var row in kept)
        {
            // The name starts with a mark for direction and stock: ascending gives "+1" for goods
            // on sale and "+2" for sold out, descending "-1" and "00". Sorted ascending by ether,
            // goods at 300 are named "+100000300" followed by KANA. IsSoldOutKey reads this mark
            // back, so the two formats must change together.
            row.Owner.Name = (direction + (row.Info.IsEnableBuy() ? 0 : 1)).ToString("+#;-#;00", CultureInfo.InvariantCulture) + SortText(row.Info, dialog.SortKind);
            row.Owner.SetActive(true);
        }

        var order = KeyOrder(direction);
        // Uses the same comparison as the grid below, so that the row selected is the one laid out
        // first.
        var ordered = kept.Order(Comparer<ShopComListItem>.Create((a, b) => order(a.Owner, b.Owner))).ToList();
        m_sCenterObj = ordered.FirstOrDefault();
        if (m_bIsSortSelect)
            ChangeSortButton();
        else
            ChangeFilterButton();

        m_goNoneText.SetActive(m_sCenterObj == null);
        if (m_sCenterObj != null)
        {
            m_sCenterObj.Select(true, immediate: true);
            UpdateDetail();
        }
        else
        {
            m_sDetail.Dismiss();
        }

        var grid = m_trRoot.Get<Grid>()!;
        // Set just for this one layout and cleared after it, so that later calls of Reposition
        // fall back to the grid's own order.
        grid.CustomSort = order;
        grid.Reposition();
        grid.CustomSort = null;
        m_sScrollView.ResetPosition();
        if (m_sArrow != null)
            m_sArrow.Reset();
    }

    /// <summary>
    /// Sold-out rows last in either direction, whatever the collation makes of the marks' signs; within each group the
    /// keys in the chosen direction.
    /// </summary>
    public static Comparison<SceneObject> KeyOrder(int direction) => (a, b) =>
    {
        // The stock comparison is not multiplied by direction, which is what keeps sold-out rows
        // last both ways; only keys within one group are turned round.
        var (soldOutA, soldOutB) = (IsSoldOutKey(a.Name, direction), IsSoldOutKey(b.Name, direction));
        return soldOutA != soldOutB ? soldOutA.CompareTo(soldOutB) : direction * string.Compare(a.Name, b.Name, CultureInfo.CurrentCulture, CompareOptions.None);
    };

    /// <summary>
    /// The mark of a sold-out row is direction + 1: "+2" for direction 1, "00" for direction -1.
    /// </summary>
    static bool IsSoldOutKey(string key, int direction) => key.StartsWith((direction + 1).ToString("+#;-#;00", CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>Every row while nothing is filtered out; else one that gives a currency, or an item of a chosen kind.</summary>
    public bool JudgeFilterByRewardKey(ShopComListItem row, List<int> categories, ERewardTypeKind filter)
    {
        if (filter == ERewardTypeKind.eETHER_SHOP_ALL)
            return true;
        // Goods whose contents did not come back cannot be judged, so they drop out under a real
        // filter, though they still show when nothing is filtered.
        if (!m_sDetailList.TryGetValue(row.Info.DF, out var item))
            return false;
        // A currency is enough by itself; without one the items decide, and an item missing from
        // the master data does not count.
        if (filter.HasFlag(ERewardTypeKind.eWEALTH) && item.sDetail.WTH is { Length: > 0 })
            return true;
        return (item.sDetail.ITM ?? []).Any(entry => MasterData.Item.Find(entry.DF) is { } master && categories.Contains(master.CATEG));
    }

    IEnumerable<ShopComListItem> EtherRows() => UsedItems.Where(row => row.IsEtherShopItem);

    /// <summary>
    /// Numbers are padded to eight digits so that text order agrees with number order: 90 becomes
    /// "00000090" and comes before "00000300". Goods without an ether price count as 0, and KANA
    /// separates equal prices.
    /// </summary>
    static string SortText(ShopComInfo.Data goods, EEtherShopSort sort) => sort switch
    {
        EEtherShopSort.ePRODUCT_NAME => goods.KANA,
        EEtherShopSort.eETHER => (goods.SELL?.FirstOrDefault(sale => sale.WTHDF == (int)EWealthKind.eETHER)?.WTHCNT ?? 0).ToString("D8") + goods.KANA,
        _ => goods.DF.ToString("D8"),
    };

    /// <summary>
    /// Runs for other categories too, where it hides the buttons, so that no label, colour or
    /// choice is carried over from an earlier visit.
    /// </summary>
    void ResetEtherShop(bool etherShop)
    {
        ChangeButtonLabel(cs_DEFAULT_SORT_BUTTON_TEXT, cs_DEFAULT_FILTER_BUTTON_TEXT);
        m_goEtherShopSortButtonOrderSprite.SetActive(false);
        SetActiveSortFilterButton(etherShop);
        AdjustFilterButtonColor(false);
        m_sEtherShopSortFilterDialog.Refresh();
    }
}
