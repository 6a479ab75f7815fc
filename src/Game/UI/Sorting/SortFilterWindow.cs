namespace Greenvine.Game;

/// <summary>The pop-up in which the player chooses how a list is ordered and filtered.</summary>
public partial class SortFilterWindow : Component
{
    public const int ciSORT_GROUP = 40;
    public const int ciFILTER_GROUP = 41;
    public const int ciORDER_GROUP = 42;

    const string TemplatePath = "UI/UI_Sort_Wid";
    const float WideFrame = 998;
    const float NarrowFrame = 520;
    const float WideInnerFrame = 979;
    const float NarrowInnerFrame = 500;

    // The title names what the window holds: an order, a filter, or both.
    const string SortTitle = "排序";
    const string FilterTitle = "篩選";
    const string BothTitle = "排序・篩選";

    public UITweenReset m_sAnim;
    public Grid m_sGrid;
    public SortWindow m_sSort;
    public SortWindow m_sFilter;
    public SortWindow m_sOrder;
    public SceneObject m_goCloseButton;
    public Label m_sTitle;

    /// <summary>Where the close button sits in the narrow and in the wide layout.</summary>
    public SceneObject[] m_atrCloseRoot;

    /// <summary>The outer and the inner frame.</summary>
    public Sprite[] m_asBackGround;

    [Transient] Action<bool>? m_sOnClose;
    (ESortKind, EFilterKind, EOrder) choicesAtOpening;

    public ESortKind Sort { get; private set; }

    public EFilterKind Filter { get; private set; }

    public EOrder Order { get; private set; }

    public static SortFilterWindow Create(SceneObject root) => Prefab.Spawn<SortFilterWindow>(TemplatePath, root);

    public void Setup(IEnumerable<EFilterKind> filter) => Offer(null, filter, wide: false);

    public void Setup(IEnumerable<ESortKind>? sort, IEnumerable<EFilterKind>? filter)
    {
        var hasFilters = filter != null && filter.Any();
        Offer(sort, hasFilters ? filter : null, wide: hasFilters);
    }

    /// <summary>Opens the window; <paramref name="onClose"/> is told whether any choice has changed.</summary>
    public void Init(ESortKind sort, EOrder order, EFilterKind filter, Action<bool>? onClose)
    {
        Owner.SetActive(true);
        choicesAtOpening = (Sort, Filter, Order) = (sort, filter, order);
        m_sSort.Init((int)sort);
        m_sFilter.Init((int)filter);
        m_sOrder.Init((int)order);
        m_sOnClose = onClose;
        m_sAnim.ResetOnFinish();
        m_sAnim.ResetTweenForward();
        UISound.Play(eSoundID.system_005);
    }

    public void OnSelectSort(SortWindowItem item) => Sort = (ESortKind)Choose(item);

    public void OnSelectFilter(SortWindowItem item) => Filter = (EFilterKind)Choose(item);

    public void OnSelectOrder(SortWindowItem item) => Order = (EOrder)Choose(item);

    public void OnClose()
    {
        m_sAnim.SetOnFinish(OnCloseEnd);
        m_sAnim.ResetTweenReverse();
        Util.SetEnableButton(Owner, false);
        UISound.Play(eSoundID.system_003);
    }

    public void OnCloseEnd()
    {
        m_sOnClose?.Invoke((Sort, Filter, Order) != choicesAtOpening);
        Util.SetEnableButton(Owner, true);
        Owner.SetActive(false);
    }

    static int Choose(SortWindowItem item)
    {
        UISound.Play(eSoundID.system_000);
        return item.ID;
    }

    void Offer(IEnumerable<ESortKind>? sort, IEnumerable<EFilterKind>? filter, bool wide)
    {
        m_goCloseButton.SetParent(m_atrCloseRoot[wide ? 1 : 0]);
        m_asBackGround[0].Width = wide ? WideFrame : NarrowFrame;
        m_asBackGround[1].Width = wide ? WideInnerFrame : NarrowInnerFrame;
        // The window stands in the middle of the screen at either width: its anchor holds its left edge, which goes half the width
        // it loses or gains away from the middle.
        var anchor = m_asBackGround[0].Owner.Get<Anchor>();
        if (anchor != null)
            anchor.Left = new AnchorPoint(0.5f, -m_asBackGround[0].Width / 2);
        Fill(m_sSort, SortDefine.SORT, sort?.Select(kind => (int)kind));
        Fill(m_sFilter, SortDefine.FILTER, filter?.Select(kind => (int)kind));
        m_sOrder.Setup(SortDefine.ORDER);
        m_sTitle.Text = (sort, filter) switch { (not null, not null) => BothTitle, (null, not null) => FilterTitle, _ => SortTitle };
        SpreadLists(wide ? WideColumn : NarrowColumn);
    }

    void SpreadLists(float columnWidth)
    {
        foreach (var list in (SortWindow[])[m_sSort, m_sFilter, m_sOrder])
            list.Get<Sprite>()!.Width = columnWidth - ColumnGap;
        m_sGrid.CellWidth = columnWidth;
        m_sGrid.Reposition();
    }

    static void Fill(SortWindow list, List<SortItemInfo> table, IEnumerable<int>? offered)
    {
        if (offered is null)
            list.Owner.SetActive(false);
        else
            list.Setup(table.IntersectBy(offered, entry => entry.iID));
    }
}
