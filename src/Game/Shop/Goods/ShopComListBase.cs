/*
 * Holds the rows of one goods category and drives the detail window beside them. Fill sorts the
 * commodities and makes the rows, SelectFirst picks one, and UpdateDetail sends the old details
 * away and gets the new ones from m_sDetailList or the server. Either way they reach
 * ReceiveDetailInfo, where a subclass can run ShowDetail to wait for the window's clip before
 * filling it. Bringin and Dismiss play the list's own clips, and OnDismiss deactivates Owner at
 * the end of leaving.
 */
namespace Greenvine.Game;

/// <summary>A goods list: it keeps the selection, fetches and caches each commodity's contents, and comes and goes with its clips.</summary>
public abstract class ShopComListBase : UIListViewBase<ShopComListItem>
{
    public AnimationController[] m_asAnim = [];
    public UIScrollListArrow? m_sArrow;
    public ScrollView m_sScrollView;
    [Transient] protected ShopComInfo.Data[] m_asList = [];
    [Transient] protected ShopComListItem? m_sCenterObj;
    protected EShopComKind m_eTab;
    /// <summary>
    /// Keyed by commodity id and emptied in OnDisable, so a list shown anew fetches its contents
    /// again.
    /// </summary>
    [Transient] protected Dictionary<int, ShopComItem> m_sDetailList = [];

    public ShopComListItem? SelectItem => m_sCenterObj;

    /// <summary>
    /// Null while nothing is selected or the contents have not arrived.
    /// </summary>
    public ShopComDetail? SelectDetail =>
        m_sCenterObj != null && m_sDetailList.TryGetValue(m_sCenterObj.Info.DF, out var item) ? item.sDetail : null;

    protected abstract ShopComDetailBase DetailWindow { get; }

    public virtual bool IsDismissEnd() => !Owner.IsActive;

    public virtual void Bringin()
    {
        foreach (var anim in m_asAnim)
        {
            if (anim.IsInAnimationEnd())
                continue;
            anim.SetInEndMethod(Owner, nameof(OnOpenEnd));
            anim.PlayInAnimation();
        }
    }

    public virtual void Dismiss()
    {
        if (!Owner.IsActive)
            return;

        foreach (var anim in m_asAnim)
        {
            if (anim.IsOutAnimationEnd())
                continue;
            anim.SetOnEndMethod(Owner, nameof(OnDismiss));
            anim.PlayOutAnimation();
        }
    }

    public virtual void OnDismiss() => Owner.SetActive(false);

    public virtual void OnSelect(ShopComListItem row)
    {
        foreach (var used in UsedItems)
            used.Select(used == row, immediate: false);
        m_sCenterObj = row;
        UpdateDetail();
        UISound.Play(eSoundID.system_000);
    }

    /// <summary>Redraws the selected row, after a purchase.</summary>
    public virtual void UpdateInfo()
    {
        if (m_sCenterObj != null)
            m_sCenterObj.InitLimit();
    }

    public virtual void UpdateDetail()
    {
        // Comes before the check, so the old details leave even when nothing is selected.
        DetailWindow.Dismiss();
        if (m_sCenterObj == null)
            return;

        var selected = m_sCenterObj.Info;
        if (m_sDetailList.TryGetValue(selected.DF, out var cached))
        {
            ReceiveDetailInfo(cached);
            return;
        }

        NetworkManager.ShopComShow(selected.DF, response =>
        {
            // A failed reply caches nothing, so selecting the commodity again asks again.
            if (response.ERR != 0 || response.API == null)
                return;

            m_sDetailList.TryAdd(selected.DF, new ShopComItem(selected, response.API));
            // The selection may have moved on: if 10 was tapped and then 12, neither cached, the
            // reply for 10 is kept but not shown, and 12 appears with its own reply.
            if (m_sCenterObj != null && m_sDetailList.TryGetValue(m_sCenterObj.Info.DF, out var now))
                ReceiveDetailInfo(now);
        });
    }

    public abstract void ReceiveDetailInfo(ShopComItem item);

    public virtual void OnOpenEnd()
    {
        if (m_sArrow != null)
            m_sArrow.Reset();
    }

    public virtual void OnCloseEnd() => Owner.SetActive(false);

    protected override void OnDisable() => m_sDetailList.Clear();

    /// <summary>Buyable commodities first, each part by id.</summary>
    protected static ShopComInfo.Data[] Sorted(IEnumerable<ShopComInfo.Data> commodities) =>
        [.. commodities.OrderBy(goods => goods.IsEnableBuy() ? 0 : 1).ThenBy(goods => goods.DF)];

    protected void Fill(EShopComKind kind, ShopComInfo.Data[] commodities)
    {
        m_asList = Sorted(commodities);
        Owner.SetActive(true);
        m_eTab = kind;
        Clear();
        foreach (var (index, goods) in m_asList.Index())
        {
            var row = GetObject();
            row.Init(goods);
            row.Owner.Name = (goods.IsEnableBuy() ? "_" : "") + index.ToString("D4");
        }
    }

    protected void SelectFirst()
    {
        // Fill has sorted the rows, so this is a buyable commodity if there is one.
        m_sCenterObj = UseCount > 0 ? Get(0) : null;
        if (m_sCenterObj != null)
            m_sCenterObj.Select(true, immediate: true);
        m_sScrollView.ResetPosition();
        m_sScrollView.Stop();
        if (m_sArrow != null)
            m_sArrow.Disable();
    }

    protected Steps ShowDetail(ShopComItem item, Action<ShopComItem> init)
    {
        var window = DetailWindow;
        // UpdateDetail may have just started the out clip; filling the window before it ends would
        // change the contents in view.
        while (!window.IsAnimationEnd())
            yield return Wait.Frame;

        init(item);
        yield return Wait.Frame;
        window.Bringin();
    }
}
