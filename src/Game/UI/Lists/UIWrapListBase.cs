namespace Greenvine.Game;

/// <summary>A list of any length, shown with a few rows that are filled anew as they scroll round.</summary>
public abstract class UIWrapListBase : Component
{
    const int SpareRows = 2;

    public SceneObject m_goPrefab;

    /// <summary>Whether the template itself serves as the first row.</summary>
    public bool m_bUseOrginalPrefab;

    /// <summary>How many rows fit in the view, as the layout has it.</summary>
    public int m_iDispPrefabNum;


    public WrapList m_sWrapContent;
    public ScrollView m_sScroll;
    public ScrollHandle? m_sDragScroll;
    public SceneObject? m_goUpArrow;
    public SceneObject? m_goDownArrow;
    public SceneObject? m_goNoneText;
    public UIWrapScrollBar? m_sScrollBar;

    protected List<SceneObject> m_vPrefabList = [];

    /// <summary>The number of rows of content; set it before <see cref="CreateList"/>.</summary>
    protected int m_iItemNum;

    /// <summary>Builds the rows, once; false when they were there already.</summary>
    protected virtual bool CreatePrefab()
    {
        if (m_vPrefabList.Count > 0)
            return false;

        if (m_bUseOrginalPrefab)
        {
            m_goPrefab.SetParent(m_sWrapContent.Owner);
            m_vPrefabList.Add(m_goPrefab);
        }
        // Rows for the view as the window's shape has it when the list is first filled.
        var rows = RowsInView(m_sScroll.Axes == ScrollAxes.Horizontal);
        while (m_vPrefabList.Count < rows + SpareRows)
            m_vPrefabList.Add(Util.InstantiateInChildren(m_goPrefab, m_sWrapContent.Owner, false, false, true));
        return true;
    }

    protected void CreateList() => Rebuild(m_sScroll.Axes == ScrollAxes.Horizontal);

    protected void UpdateList() => Rebuild(horizontal: false);

    protected virtual void OnLoopItem(SceneObject target, int wrapIndex, int realIndex)
    {
        Log.Info($"wrapIndex:{wrapIndex} realIndex:{realIndex}");
        var index = Math.Abs(realIndex);
        InitItem(index, target);
        ShowArrows(up: index != 0, down: index + 1 != m_iItemNum);
    }

    /// <summary>Fills a row with the item at an index.</summary>
    protected abstract void InitItem(int index, SceneObject target);

    void Rebuild(bool horizontal)
    {
        CreatePrefab();
        m_sScroll.Enabled = true;
        m_sWrapContent.RowPlaced = null;
        m_sWrapContent.SkipInactive = true;
        FillFirstRows();
        SetRange(horizontal);
        m_sWrapContent.Reposition();
        m_sScroll.ResetPosition();

        var shown = RowsInView(horizontal);
        var overflows = shown < m_iItemNum;
        m_sScroll.Enabled = overflows;
        ShowArrows(up: false, down: overflows);
        if (m_goNoneText != null)
            m_goNoneText.SetActive(m_iItemNum == 0);
        if (m_sScrollBar != null)
            m_sScrollBar.Init(shown);
        m_sWrapContent.RowPlaced = OnLoopItem;
    }

    // The rows that the view holds now: the layout's, and those of the room that a window of another shape gives it.
    int RowsInView(bool horizontal)
    {
        var stretch = m_sScroll.Owner.Get<ScreenStretch>();
        var axis = horizontal ? 0 : 1;
        var grown = stretch != null && m_sWrapContent.ItemSize > 0 ? (int)(stretch.Grows[axis] * stretch.Beyond[axis] / m_sWrapContent.ItemSize) : 0;
        return m_iDispPrefabNum + grown;
    }

    void FillFirstRows()
    {
        foreach (var (index, row) in m_vPrefabList.Index())
        {
            row.Name = index.ToString("D5");
            row.SetActive(index < m_iItemNum);
            if (index < m_iItemNum)
                InitItem(index, row);
        }
    }

    void SetRange(bool horizontal)
    {
        // Equal ends would mean an endless list, so a single item gets a range of two.
        var last = m_iItemNum - 1;
        var widening = last == 0 ? 1 : 0;
        (m_sWrapContent.MinIndex, m_sWrapContent.MaxIndex) = horizontal ? (-widening, last) : (-last, widening);
    }

    void ShowArrows(bool up, bool down)
    {
        if (m_goUpArrow == null || m_goDownArrow == null)
            return;
        m_goUpArrow.SetActive(up);
        m_goDownArrow.SetActive(down);
    }
}
