/*
 * Holds the bag's entries, the tab, the mode and the selection, and turns them into the visible
 * list. Every rebuild goes through the Init without parameters: it takes the tab's entries, loads
 * that tab's sorting, and lets ShowGrid or ShowRestoreList arrange them into m_vDispInventories.
 * UpdateInventory clears the selection first, while a change of tab or sorting keeps it. The
 * manager and the grid are given m_vSelectList itself, so it is changed in place and never
 * replaced.
 */
using static Greenvine.Game.InventoryListManager;

namespace Greenvine.Game;

/// <summary>The list of the bag screen: one tab's items, sorted and filtered, and the selection among all of them.</summary>
public partial class InventoryListView : Component
{
    public const string SORT_PREFIX = "INVENTORY_";

    public InventoryNormalListView m_sNormalList;
    public RestoreItemList m_sRestore;
    public ItemSorter m_sSorter;
    public SceneObject m_goNoneMark;
    public Label m_sCount;
    public ProgressBar m_sGauge;
    EInventoryEditKind m_eEditMode;
    [Transient] List<InventoryInfo>? m_vInventories;
    /// <summary>
    /// Counts only entries whose EC is 0 or less; the others take up none of the limit.
    /// </summary>
    int m_iHaveNum;
    int m_iLimitNum;
    [Transient] List<InventoryInfo> m_vDispInventories = [];
    [Transient] readonly List<InventoryInfo> m_vSelectList = [];
    EInventoryMainTabKind m_eFilterGroup;
    [Transient] ItemBarEvent? m_sSelectEvent;
    [Transient] ItemBarEvent? m_sDetailEvent;

    public List<InventoryInfo> SelectList => m_vSelectList;
    public int ItemNum => m_vDispInventories.Count;

    /// <summary>
    /// Each tab keeps its own sorting, for example under INVENTORY_eWEAPON.
    /// </summary>
    string SortKey => SORT_PREFIX + m_eFilterGroup;

    public void Init(EInventoryEditKind mode, EInventoryMainTabKind tab, int limit, List<InventoryInfo> entries)
    {
        (m_eEditMode, m_eFilterGroup, m_iLimitNum) = (mode, tab, limit);
        UpdateInventory(entries);
    }

    public void UpdateInventory(List<InventoryInfo> entries)
    {
        (m_vInventories, m_iHaveNum) = (entries, entries.Count(item => item.EC <= 0));
        // Runs after the new count is stored, because it writes that count, and before the
        // rebuild, which marks cells from the selection.
        ResetSelect();
        Init();
    }

    public void Init(EInventoryMainTabKind tab)
    {
        m_eFilterGroup = tab;
        Init();
    }

    /// <summary>Builds the list again; the selection stays.</summary>
    public void Init()
    {
        var entries = InventoryTabs.Entries(m_eFilterGroup, m_vInventories ?? []);
        LoadSort();
        if (m_eEditMode == EInventoryEditKind.eRESTORE)
            ShowRestoreList(entries);
        else
            ShowGrid(entries);
    }

    public void SetMode(EInventoryEditKind mode) => m_eEditMode = mode;

    /// <summary>
    /// Only stores the handlers; the rows receive them at the next rebuild.
    /// </summary>
    public void InitEvent(ItemBarEvent? select, ItemBarEvent? detail) => (m_sSelectEvent, m_sDetailEvent) = (select, detail);

    public void ResetSelect()
    {
        m_vSelectList.Clear();
        WriteCount();
    }

    public virtual void UpdateLimit(int limit)
    {
        m_iLimitNum = limit;
        WriteCount();
    }

    /// <summary>Makes the selection follow a cell's mark.</summary>
    public void Select(ItemBar cell)
    {
        // Matching by id and removing first keeps an entry from being listed twice, even if the
        // cell holds another object for the same item.
        m_vSelectList.RemoveAll(item => item.ID == cell.Info!.ID);
        if (cell.Select)
            m_vSelectList.Add(cell.Info!);
    }

    /// <summary>
    /// Adds the plain materials that are shown; when there are none left to add, takes all that is shown out and gives false.
    /// </summary>
    public bool SelectAll()
    {
        // With materials A and B and a sword C shown, and A chosen, the first call adds B and
        // gives true. The next finds nothing to add, takes out A, B and also C if it was chosen,
        // and gives false. Items chosen on other tabs stay.
        var added = m_vDispInventories.FindAll(item => IsPlainMaterial(item) && !IsSelected(item));
        m_vSelectList.AddRange(added);
        if (added.Count == 0)
            m_vSelectList.RemoveAll(chosen => m_vDispInventories.Exists(item => item.ID == chosen.ID));

        foreach (var cell in GetAllBelow<ItemBar>().Where(cell => cell.Info != null))
            cell.Select = IsSelected(cell.Info!);
        return added.Count > 0;
    }

    public ESortKind GetDefaultSortKind() => ItemSorter.DefaultSort;

    public void LoadSort() => m_sSorter.Load(SortKey);

    public void OnSortButton() => m_sSorter.AskSort(OnSortDecide);

    public void OnFilterButton() => m_sSorter.AskFilter(InventoryTabs.Filters(m_eFilterGroup), OnSortDecide);

    public void OnSortDecide(bool update)
    {
        if (!update)
            return;

        // Saved before the rebuild, which loads the sorting under the same key and would otherwise
        // bring the old one back.
        m_sSorter.Save(SortKey);
        Init();
    }

    /// <summary>
    /// These conditions mirror the exclusions listed in NothingToSelect, so the two should change
    /// together.
    /// </summary>
    static bool IsPlainMaterial(InventoryInfo item) => item is { EC: 0, CATEG: (int)ECategory.eMATERIAL, TRT: < 1, HLD: 0 };

    bool IsSelected(InventoryInfo item) => m_vSelectList.Exists(chosen => chosen.ID == item.ID);

    void ShowGrid(List<InventoryInfo> entries)
    {
        m_vDispInventories = m_sSorter.Arrange(entries);
        m_sRestore.Enable = false;
        m_goNoneMark.SetActive(false);
        m_sNormalList.Owner.SetActive(true);
        // The grid only stores these and uses them when it fills rows, so they must precede its
        // Init.
        m_sNormalList.SetEvent(m_eEditMode, m_sSelectEvent, m_sDetailEvent);
        m_sNormalList.Init(m_vDispInventories, m_vSelectList);
    }

    void WriteCount()
    {
        if (m_vInventories == null)
            return;

        // A full bag is not over: 50 of 50 stays mint, while 51 of 50 turns the number red and the
        // gauge coral. The divisor is at least 1, so a limit of 0 cannot divide by zero.
        var isOver = m_iLimitNum < m_iHaveNum;
        m_sCount.Text = $"{(isOver ? "[ff0000]" : "")}{m_iHaveNum}[F4D6AAFF]/{m_iLimitNum}";
        m_sGauge.Value = (float)m_iHaveNum / Math.Max(1, m_iLimitNum);
        m_sGauge.Foreground!.Color = isOver ? Palette.Coral : Palette.Mint;
    }
}
