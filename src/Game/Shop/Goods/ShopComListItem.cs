/*
 * Shows one commodity as a row of a goods list and keeps its sale countdown running. Init stores
 * the commodity, sets its marks, name and picture, and calls InitLimit, which turns the purchase
 * limits into text lines that are kept for reuse. OnUpdate reads the stored commodity to rewrite
 * the time left, while Select drives the selection mark and its animation. Init can run again with
 * another commodity, and it hides what the last one may have left visible.
 */
namespace Greenvine.Game;

/// <summary>One commodity in a goods list: its picture and name, its marks, the purchases left by kind of limit and a sale's countdown.</summary>
public class ShopComListItem : Component
{
    /// <summary>
    /// Must stay equal to the constant of the same name in ShopComListView: that one decides
    /// whether the sort and filter buttons show, this one which rows they act on.
    /// </summary>
    const int EtherShopCategory = 7;

    public Picture? m_txImage;
    public Picture m_txItemIcon;
    public Picture? m_txFaceIcon;
    public Label m_sName;
    public Label m_sLimitTime;
    public SceneObject m_goSaleMark;
    public SceneObject? m_sFreeBuyCountBadge;
    public UITweenReset m_sSelectAnim;
    public SceneObject m_goSelectMark;
    public SceneObject m_goSoldOut;
    public SceneObject m_goEvent;
    public Grid m_sLimitGrid;
    public SceneObject m_goLimitPrefab;
    [Transient] List<Label> m_vLimitList = [];
    [Transient] ShopComInfo.Data m_sInfo = new();

    public ShopComInfo.Data Info => m_sInfo;
    public bool IsEtherShopItem => m_sInfo.CATEG == EtherShopCategory;
    public bool IsTimeSale => !string.IsNullOrEmpty(m_sInfo.PRD?.END);
    public DateTime CloseDateTime => ServerDate.Parse(m_sInfo.PRD?.END);
    public DateTime NowDateTime => GameStateManager.Instance.sServerTime;

    public void Init(ShopComInfo.Data commodity)
    {
        m_sInfo = commodity;
        // Hidden before ShowPicture runs, which shows the face again just for a commodity whose
        // icon is a currency.
        if (m_txFaceIcon != null)
            m_txFaceIcon.Owner.SetActive(false);
        m_goSaleMark.SetActive(commodity.MRK?.SALE > 0);
        m_goEvent.SetActive(commodity.MRK?.EVE > 0);
        m_sName.Text = commodity.NAME;
        ShowPicture(commodity);

        InitLimit();
        // OnUpdate turns the countdown on, so a row given goods without an end date keeps it
        // hidden.
        m_sLimitTime.Owner.SetActive(false);
        if (m_sFreeBuyCountBadge != null)
            m_sFreeBuyCountBadge.SetActive(false);
        m_goSelectMark.SetActive(false);
        m_sSelectAnim.ResetTweenForward();
        m_sSelectAnim.SetStart(false);
    }

    /// <summary>The purchases left, summed by kind of limit in the order the kinds are first met.</summary>
    public void InitLimit()
    {
        m_goLimitPrefab.SetActive(false);
        foreach (var line in m_vLimitList)
            LineOf(line).SetActive(false);

        var sums = new List<(int Type, int Left)>();
        // Limits of type 0 are left out. With limits (type 2, 5 allowed, 1 used), (type 3, 10, 4)
        // and (type 2, 3, 3), the sums become type 2 with 4 + 0 = 4, then type 3 with 6, which
        // gives a daily line and a monthly one.
        foreach (var limit in (m_sInfo.SELL ?? []).SelectMany(sale => sale.LMT ?? []).Where(limit => limit.TYPE != 0))
        {
            var at = sums.FindIndex(sum => sum.Type == limit.TYPE);
            var left = limit.INFO.NUM - limit.INFO.USD;
            if (at < 0)
                sums.Add((limit.TYPE, left));
            else
                sums[at] = (limit.TYPE, sums[at].Left + left);
        }

        foreach (var (index, (type, left)) in sums.Index())
        {
            // The index rises by one from zero, so it can reach the count but not pass it, and one
            // new line at a time is enough.
            if (index == m_vLimitList.Count)
                m_vLimitList.Add(Util.InstantiateInChildren(m_goLimitPrefab, m_sLimitGrid.Owner).GetBelow<Label>()!);
            LineOf(m_vLimitList[index]).SetActive(true);
            m_vLimitList[index].Text = LimitText(type, left);
        }

        m_sLimitGrid.Reposition();
        m_goSoldOut.SetActive(!m_sInfo.IsEnableBuy());
    }

    public void Select(bool select, bool immediate)
    {
        m_goSelectMark.SetActive(select);
        if (select)
            m_sSelectAnim.TweenForward();
        else
            m_sSelectAnim.TweenReverse();
        if (immediate)
            m_sSelectAnim.SetFinish(false);
    }

    protected override void OnUpdate()
    {
        if (!IsTimeSale)
            return;

        // Zero still counts as time left; the sale reads as ended only once the span is negative.
        var span = CloseDateTime - NowDateTime;
        m_sLimitTime.Owner.SetActive(true);
        m_sLimitTime.Text = span < TimeSpan.Zero ? "結束" : "剩餘" + Util.GetTimeSpanString(span);
    }

    // A line is a capsule with its label inside.
    SceneObject LineOf(Label label) => label.Owner.Parent == m_sLimitGrid.Owner ? label.Owner : label.Owner.Parent!;

    static string LimitText(int type, int left) => type switch
    {
        3 => $"[FF8BEEFF]本月[-]剩餘[00FFBFFF]{left}次[-]購買次數",
        2 => $"[FF8BEEFF]本日[-]剩餘[00FFBFFF]{left}次[-]購買次數",
        _ => $"剩餘[00FFBFFF]{left}次[-]購買次數",
    };

    void ShowPicture(ShopComInfo.Data commodity)
    {
        if (commodity.ICON < 1)
        {
            m_txItemIcon.Owner.SetActive(false);
            if (m_txImage != null)
                m_txImage.Show(commodity.IMG ?? "");
            return;
        }

        if (m_txImage != null)
            m_txImage.Owner.SetActive(false);
        if (MasterData.Wealth.Find(commodity.ICON) is { } wealth)
        {
            m_txItemIcon.Show(UIDefine.GetWealthIconPath(wealth.ICON));
            if (m_txFaceIcon != null)
                m_txFaceIcon.ShowFace(wealth.CHARA);
        }
        else
        {
            m_txItemIcon.Show(UIDefine.GetItemMiniPicturePath(commodity.ICON));
        }
    }
}
