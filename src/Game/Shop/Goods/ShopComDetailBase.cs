namespace Greenvine.Game;

/// <summary>The window beside a goods list: the selected commodity's price buttons, one per price group, and what a purchase gives.</summary>
public abstract class ShopComDetailBase : Component
{
    public Grid m_sPriceGrid;
    public ShopComPriceItem m_sPrefab;
    public ShopComLineup m_sLineup;
    public AnimationController m_sAnim;
    [Transient] protected ShopComItem? m_sDetail;
    [Transient] List<ShopComPriceItem> m_vPriceItem = [];

    public virtual void Init(EShopComKind kind, ShopComItem item)
    {
        m_sDetail = item;
        foreach (var button in m_vPriceItem)
            button.Owner.SetActive(false);

        var groups = (item.sInfo.SELL ?? []).OrderBy(sale => sale.SELLGRPID).GroupBy(sale => sale.SELLGRPID).ToList();
        if (kind == EShopComKind.eCANDY && groups.Count > 1)
        {
            m_sPrefab.InitMulti([.. item.sInfo.SELL!]);
            m_sPrefab.Owner.SetActive(true);
        }
        else
        {
            MakePriceList(groups);
        }

        m_sPriceGrid.SortByName = true;
        m_sPriceGrid.Reposition();
        m_sLineup.Init(item);
    }

    /// <summary>Empties the window.</summary>
    public virtual void Init()
    {
        m_sDetail = null;
        foreach (var button in m_vPriceItem)
            button.Owner.SetActive(false);
        m_sLineup.Init(null);
    }

    public void MakePriceList(List<IGrouping<int, ShopComInfo.ShopSellInfo>> groups)
    {
        foreach (var (index, group) in groups.Index())
        {
            if (index == m_vPriceItem.Count)
                m_vPriceItem.Add(Util.InstantiateInChildren<ShopComPriceItem>(m_sPrefab.Owner, m_sPriceGrid.Owner));
            var button = m_vPriceItem[index];
            button.Init([.. group]);
            button.Owner.SetActive(true);
            button.Owner.Name = group.Key.ToString("D5");
        }
    }

    public void Bringin() => m_sAnim.PlayInAnimation();

    public void Dismiss()
    {
        // The prices leave with their commodity: tapped while they go, one would be asked of the commodity selected since.
        m_sDetail = null;
        foreach (var button in m_vPriceItem)
        {
            // Greyed only as it leaves, it has nothing to tell of the commodity that it no longer stands for.
            button.m_sButton.IsEnabled = false;
            LockedNote.On(button.m_sButton, "");
        }
        if (!m_sAnim.IsOutAnimationEnd())
            m_sAnim.PlayOutAnimation();
    }

    public bool IsAnimationEnd() => m_sAnim.IsAnimationEnd();

    public void SetAnimEnd() => m_sAnim.SetOutAnimEnd();

    protected override void OnCreate()
    {
        m_vPriceItem = [m_sPrefab];
        m_sPrefab.Owner.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (m_sDetail == null)
            return;
        foreach (var button in m_vPriceItem)
        {
            if (button.Owner.IsActive)
                button.UpdateInfo();
        }
    }
}
