namespace Greenvine.Game;

/// <summary>The sort and filter controls of a list of items, whose choices are stored under a key.</summary>
public class ItemSorter
{
    public const ESortKind DefaultSort = ESortKind.eGET;

    static readonly ESortKind[] Sorts = [ESortKind.eGET, ESortKind.eNO, ESortKind.eNAME, ESortKind.eQUALITY, ESortKind.eHAVE];

    public SceneObject m_trSortWindowRoot;
    public SortStateInfo m_sSortState;
    public Label m_sFilterName;
    SortFilterWindow? m_sSortFilterWindow;
    ESortKind m_eSortKind;
    EFilterKind m_eFilterKind;
    EOrder m_eOrderKind;

    SortFilterWindow Window =>
        m_sSortFilterWindow != null ? m_sSortFilterWindow : m_sSortFilterWindow = SortFilterWindow.Create(m_trSortWindowRoot);

    /// <summary>Writes the two buttons into a row, the filter's as wide as the order's unless it is given a width of its own.</summary>
    public static ItemSorter Write(Node row, Action onSort, Action onFilter, float width, float? filterWidth = null)
    {
        row.SortButton(out var state, onSort).Named("Sort").Width(width);
        var filter = row.Button("", Style.Neutral, onFilter, Glyph.Filter).Named("Filter").Small().Width(filterWidth ?? width);
        return new ItemSorter { m_sSortState = state, m_sFilterName = filter.Caption, m_trSortWindowRoot = row.Object.Root };
    }

    public void Load(string key)
    {
        SortUtil.Load(key, out m_eSortKind, out m_eFilterKind, out m_eOrderKind, DefaultSort);
        m_sSortState.Init(m_eOrderKind, m_eSortKind);
        m_sFilterName.Text = SortDefine.GetFilterName(m_eFilterKind);
    }

    /// <summary>Stores what the player has chosen in the window, and makes it current.</summary>
    public void Save(string key)
    {
        SortUtil.Save(key, Window.Sort, Window.Filter, Window.Order);
        Load(key);
    }

    /// <summary>A new list: filtering may give back the list that it was given, and sorting works in place.</summary>
    public List<InventoryInfo> Arrange(IEnumerable<InventoryInfo> items) =>
        SortUtil.GetSortingItemList(m_eSortKind, SortUtil.GetFilteringItemList(m_eFilterKind, [.. items]), m_eOrderKind);

    public void AskSort(Action<bool> onClose)
    {
        Window.Setup(Sorts, null);
        Window.Init(m_eSortKind, m_eOrderKind, m_eFilterKind, onClose);
    }

    public void AskFilter(IEnumerable<EFilterKind> filters, Action<bool> onClose)
    {
        Window.Setup(filters);
        Window.Init(m_eSortKind, m_eOrderKind, m_eFilterKind, onClose);
    }
}
