namespace Greenvine.Game;

/// <summary>Lists what lies in the bag or in the storage. The sort and the filter belong to the box, not to the list.</summary>
public class ContainerInventoryList : UIWrapListBase
{
    public const int Bag = 0;
    public const int Storage = 1;

    const string SortPrefix = "CONATINER";

    static readonly EFilterKind[] Filters =
    [
        EFilterKind.eALL, EFilterKind.eSPECIAL_SKILL, EFilterKind.eSPECIAL_SKILL_NONE, EFilterKind.eEQUIP_WEAPON,
        EFilterKind.eEQUIP_ARMOR, EFilterKind.eITEM, EFilterKind.eGROW, EFilterKind.eTOOLS,
    ];

    public SceneObject m_goRuckMark;
    public SceneObject m_goContainerMark;
    public Label m_sBoxName;
    public Label m_sItemNum;
    public BoxInfo m_sInfo;
    public ItemSorter m_sSorter;
    int m_iBoxKind;
    [Transient] protected List<InventoryInfo> m_vDispList = [];
    [Transient] int m_iPerRow = ContainerRows.PerRow;

    // The side of a bar as the rows draw it.
    const float Cell = 90;

    public int BoxKind => m_iBoxKind;
    public string BoxName => m_sBoxName.Text;

    /// <summary>The free places of the box.</summary>
    public int BoxSelectLimit => Capacity.SZ - Capacity.CNT;

    static InventoryList Inventory => GameStateManager.Instance.Inventory;
    InventoryList.Have Capacity => m_iBoxKind == Bag ? Inventory.INFO!.RCK : Inventory.INFO!.CON;
    string SortKey => SortPrefix + m_iBoxKind;

    public virtual void Init(int kind)
    {
        SetKind(kind);
        UpdateItemNum();
        LoadSort();
        MakeDispList();
        CreateList();
    }

    public void SetKind(int kind)
    {
        m_iBoxKind = kind;
        m_goRuckMark.SetActive(kind == Bag);
        m_goContainerMark.SetActive(kind != Bag);
        m_sBoxName.Text = m_sInfo.sName.Text = kind == Bag ? "背包" : "倉庫";
        m_sInfo.sIcon.SpriteName = kind == Bag ? ItemPictures.BagSprite : ItemPictures.StorageSprite;
    }

    public void UpdateItemNum() => m_sItemNum.Text = $"{GetItemList().Count}/{Capacity.SZ}";

    public void LoadSort() => m_sSorter.Load(SortKey);

    public void MakeDispList()
    {
        m_vDispList = m_sSorter.Arrange(GetItemList());
        m_iPerRow = ContainerRows.PerRowIn(this, Cell);
        m_iItemNum = ContainerRows.CountFor(m_vDispList, m_iPerRow);
    }

    // A window made wider or narrower while the list is open gives its rows room for more bars, or for fewer: they are laid out again.
    protected override void OnLateUpdate()
    {
        if (m_vPrefabList.Count > 0 && m_sSorter != null && ContainerRows.PerRowIn(this, Cell) != m_iPerRow)
        {
            MakeDispList();
            UpdateList();
        }

        base.OnLateUpdate();
    }

    public List<InventoryInfo> GetItemList() => (m_iBoxKind == Bag ? Inventory.RCK : Inventory.CON) ?? [];

    public virtual void InitItemBar(ItemBar target, InventoryInfo inv)
    {
        target.Owner.SetActive(true);
        target.Init(inv);
        target.SetEnableSelect(true);
        target.SetEnableClick(false);
        target.InitDetailEvent(OnDetail);
    }

    public void OnDetail(ItemBar target)
    {
        var root = m_sSorter.m_trSortWindowRoot;
        var window = ItemDetailWindow.In(root);

        window.Init(target.Info!, alter: false, callback: (_, _, _) =>
        {
            target.UpdateFav();
            MakeDispList();
        });
    }

    public void OnSort() => m_sSorter.AskSort(OnSortDecide);

    public void OnFilter() => m_sSorter.AskFilter(Filters, OnSortDecide);

    public virtual void OnSortDecide(bool update)
    {
        if (!update)
            return;

        m_sSorter.Save(SortKey);
        MakeDispList();
        CreateList();
    }

    public void OnExpansion() => BoxExpansion.Offer(m_iBoxKind == Bag, OnExpansionFinish);

    public void OnExpansionFinish(InventoryEnlargeResponse res)
    {
        if (res.ERR != 0)
            return;

        Capacity.SZ = res.API.ENL.NOW;
        UpdateItemNum();
        BoxExpansion.Announce(BoxName);
    }

    /// <summary>Writes the list's window. Gives the row at its bottom.</summary>
    internal static Node Write(Node ui, ContainerInventoryList list)
    {
        var window = ui.Window().Padding(24, 22, 20, 20).Gap(8);
        var top = window.Row(gap: 8).Height(56);
        var mark = top.Group().Size(56);
        (list.m_goRuckMark, list.m_goContainerMark) = (mark.Picture("UI/Items/Bag"), mark.Picture("UI/Items/Storage"));
        list.m_sBoxName = top.Text(Style.Title);

        var count = top.Plate().AsRow(6).Size(236, 46).Padding(12, 0, 16, 0);
        list.m_sInfo = new BoxInfo { sIcon = count.Icon(size: 28), sName = count.Text(Style.Caption).Width(46) };
        list.m_sItemNum = count.Text(Style.Strong).AtEnd();
        top.IconButton(Glyph.Plus, list.OnExpansion, Style.Neutral, size: 48).Named("Expand");

        ContainerRows.Write(window, list, Cell, empty: "沒有道具");
        var footer = window.Footer().Gap(6).AtEnd().Margin(top: 10);
        // The order's names are the longer (the order by when a thing was got): its button takes the room beside the selection's, the filter's the rest.
        list.m_sSorter = ItemSorter.Write(footer, list.OnSort, list.OnFilter, width: 192, filterWidth: 136);
        return footer;
    }

    protected override void InitItem(int index, SceneObject target) => ContainerRows.Fill(target, index, m_vDispList, InitItemBar, m_iPerRow);

    /// <summary>The name and the icon of the box, beside its count.</summary>
    public class BoxInfo
    {
        public Label sName;
        public Sprite sIcon;
    }
}
