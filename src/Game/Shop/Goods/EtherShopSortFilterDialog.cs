/*
 * Keeps the sort kind, the direction and the reward filter of a list, and lets the player change
 * them through toggles. InitSort or InitFilter stores the callback, paints the toggles from the
 * fields and shows one of the two parts. Each tap writes its field at once; OnClose then runs the
 * callback, in which the caller can read the choices through the properties. Refresh puts the
 * defaults back.
 */
namespace Greenvine.Game;

/// <summary>The ether shop's sort and filter, in one dialog with two parts; its choices last until the list is filled again.</summary>
public class EtherShopSortFilterDialog : UIWindowBase
{
    const int Layer = 26;

    public List<Toggle> m_vSortToggle = [];
    public List<Toggle> m_vOrderToggle = [];
    public List<Toggle> m_vRewardFilterToggle = [];
    public SceneObject m_goSortRoot;
    public SceneObject m_goFilterRoot;
    public Label m_sTitle;
    public Label m_sRewardFilterAllButtonLabel;
    EOrder m_eOrderKind;
    /// <summary>
    /// eDF has no toggle of its own: the sort toggles that Build makes cover only the values 0 and
    /// 1.
    /// </summary>
    EEtherShopSort m_eSortKind = EEtherShopSort.eDF;
    ERewardTypeKind m_eRewardFilterKind = ERewardTypeKind.eETHER_SHOP_ALL;
    [Transient] Action? m_sOnCloseEvent;

    public EOrder OrderKind => m_eOrderKind;
    public EEtherShopSort SortKind => m_eSortKind;
    public ERewardTypeKind RewardFilterKind => m_eRewardFilterKind;

    bool IsAllSelected => m_eRewardFilterKind == ERewardTypeKind.eETHER_SHOP_ALL;

    /// <summary>
    /// Sets the fields and the button label only; the toggles catch up when InitSort or InitFilter
    /// paints them.
    /// </summary>
    public void Refresh()
    {
        (m_eOrderKind, m_eSortKind, m_eRewardFilterKind) = (EOrder.eASC, EEtherShopSort.eDF, ERewardTypeKind.eETHER_SHOP_ALL);
        UpdateAllLabel();
    }

    public void InitSort(Action onClose)
    {
        m_sOnCloseEvent = onClose;
        // With eDF no toggle would be lit, so opening the sort part already changes the kind to
        // ePRODUCT_NAME, even if the player taps nothing.
        if (m_eSortKind == EEtherShopSort.eDF)
            m_eSortKind = EEtherShopSort.ePRODUCT_NAME;
        SetOnly(m_vOrderToggle, (int)m_eOrderKind);
        SetOnly(m_vSortToggle, (int)m_eSortKind);
        m_sTitle.Text = "排序";
        ShowPart(sort: true);
    }

    public void InitFilter(Action onClose)
    {
        m_sOnCloseEvent = onClose;
        ShowFilter();
        m_sTitle.Text = "篩選";
        ShowPart(sort: false);
    }

    public void OnChangeSortKind(Toggle toggle)
    {
        // The toggle's position is the enum value, so the labels in Build must keep the order of
        // EEtherShopSort.
        m_eSortKind = (EEtherShopSort)m_vSortToggle.IndexOf(toggle);
        UISound.Play(eSoundID.system_001);
    }

    public void OnChangeOrderKind(Toggle toggle)
    {
        // Here too the position is the value: the toggles follow SortDefine.ORDER, whose order
        // must match EOrder.
        m_eOrderKind = (EOrder)m_vOrderToggle.IndexOf(toggle);
        UISound.Play(eSoundID.system_001);
    }

    public void OnChangeRewardFilterKind(Toggle toggle)
    {
        // Each toggle owns the bit of its position, and a tap flips it: the third toggle, index 2,
        // turns mask 00101 into 00001.
        m_eRewardFilterKind ^= (ERewardTypeKind)(1 << m_vRewardFilterToggle.IndexOf(toggle));
        UISound.Play(eSoundID.system_001);
        UpdateAllLabel();
    }

    public void OnClickRewardFilterKindAll()
    {
        // A partial selection counts as not all, so the first press completes it and the next one
        // clears it.
        m_eRewardFilterKind = IsAllSelected ? ERewardTypeKind.eNONE : ERewardTypeKind.eETHER_SHOP_ALL;
        ShowFilter();
        UISound.Play(eSoundID.system_001);
        UpdateAllLabel();
    }

    public override void OnClose()
    {
        m_goSortRoot.SetActive(false);
        m_goFilterRoot.SetActive(false);
        m_sOnCloseEvent?.Invoke();
        base.OnClose();
    }

    protected override void OnCreate() => Util.SetLayerRecursively(Owner, Layer);

    void ShowPart(bool sort)
    {
        m_goSortRoot.SetActive(sort);
        m_goFilterRoot.SetActive(!sort);
        Bringin();
    }

    void ShowFilter()
    {
        // Painted without notifying, since OnChangeRewardFilterKind flips bits and would undo the
        // very state being shown.
        for (var bit = 0; bit < m_vRewardFilterToggle.Count; bit++)
            m_vRewardFilterToggle[bit].Set(m_eRewardFilterKind.HasFlag((ERewardTypeKind)(1 << bit)), notify: false);
    }

    void UpdateAllLabel() => m_sRewardFilterAllButtonLabel.Text = IsAllSelected ? "解除全部" : "選擇全部";

    static void SetOnly(List<Toggle> toggles, int on)
    {
        for (var i = 0; i < toggles.Count; i++)
            toggles[i].Set(i == on, notify: false);
    }

    static Toggle Choice(ToggleNode choice, Action<Toggle> onTap, float width = 200)
    {
        choice.Width(width).OnTap(onTap, choice.Part);
        return choice.Part;
    }

    public static void Build(Layout<EtherShopSortFilterDialog> ui, EtherShopSortFilterDialog dialog)
    {
        dialog.m_sAnim = ui.Dialog(640, 420, body: window =>
        {
            dialog.m_sTitle = window.Title("排序");
            // The two parts share one place; only one is shown at a time.
            var parts = window.Group("Parts").Wide().Grow(1);
            var sort = parts.Column(gap: 14).Cover();
            dialog.m_goSortRoot = sort;
            sort.Section("排序方式");
            var kinds = sort.Row(gap: 16).Centered();
            dialog.m_vSortToggle = [.. new[] { "按名字", "按乙太" }.Select(text => Choice(kinds.Choice(text, 71), dialog.OnChangeSortKind))];
            sort.Section("順序");
            var orders = sort.Row(gap: 16).Centered();
            dialog.m_vOrderToggle = [.. SortDefine.ORDER.Select(order => order.sName).Select(text => Choice(orders.Choice(text, 72), dialog.OnChangeOrderKind))];

            var filter = parts.Column(gap: 12).Cover().Padding(0, 24, 0, 0).Hidden();
            dialog.m_goFilterRoot = filter;
            // Three check boxes a row, each no wider than its cell, so that none reaches into the next.
            var checks = filter.Cells(3).Wide();
            dialog.m_vRewardFilterToggle =
                [.. new[] { "材料", "裝備", "料理", "道具", "貨幣" }.Select(text => Choice(checks.Check(text), dialog.OnChangeRewardFilterKind, width: 170))];
            // The starting label agrees with the default filter, in which everything is selected;
            // InitFilter does not set it.
            dialog.m_sRewardFilterAllButtonLabel = filter.Button("解除全部", Style.Neutral, dialog.OnClickRewardFilterKindAll).Small().Centered().Caption;

            window.Footer(row => row.Button("確定", Style.Decide, dialog.OnClose).AsBackKey());
        });
    }
}
