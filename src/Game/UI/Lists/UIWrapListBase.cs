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
        MakeRows(RowsInView(m_sScroll.Axes == ScrollAxes.Horizontal));
        return true;
    }

    void MakeRows(int shown)
    {
        while (m_vPrefabList.Count < shown + SpareRows)
            m_vPrefabList.Add(Util.InstantiateInChildren(m_goPrefab, m_sWrapContent.Owner, false, false, true));
    }

    // A view that grows after the list was filled, as when the window is made taller, needs more rows to fill it: they are made, and
    // the rows lay out again about the view where it stands, so the list keeps the row at its top. A view that grows to hold every
    // item stops scrolling, and one that shrinks again below them scrolls once more, to the rows that it no longer shows.
    protected override void OnLateUpdate()
    {
        if (m_sWrapContent == null || m_sScroll == null || m_sWrapContent.RowPlaced == null || m_vPrefabList.Count == 0)
            return;
        var horizontal = m_sScroll.Axes == ScrollAxes.Horizontal;
        var shown = RowsInView(horizontal);
        if (m_sScrollBar != null && m_sScrollBar.m_iDispItemNum != shown)
        {
            m_sScrollBar.m_iDispItemNum = shown;
            m_sScrollBar.UpdateScrollBarSize();
        }
        var overflows = shown < m_iItemNum;
        var lacking = m_vPrefabList.Count < shown + SpareRows;
        if (!lacking && overflows == m_sScroll.Enabled)
            return;

        var made = m_vPrefabList.Count;
        MakeRows(shown);
        for (var index = made; index < m_vPrefabList.Count; index++)
        {
            var row = m_vPrefabList[index];
            row.Name = index.ToString("D5");
            row.SetActive(index < m_iItemNum);
        }
        // Laying the rows out again has each row show its arrows; the top row stays, and so does whether there is more above it.
        var (up, down) = (m_goUpArrow != null && m_goUpArrow.IsActive, m_goDownArrow != null && m_goDownArrow.IsActive);
        var position = m_sScroll.Owner.LocalPosition;
        m_sWrapContent.Reposition();
        m_sScroll.Owner.LocalPosition = position;
        m_sWrapContent.Wrap();
        m_sScroll.Enabled = overflows;
        if (!overflows)
            ShowArrows(false, false);
        else if (lacking)
            ShowArrows(up, down);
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
    // It is measured on the view as it stands, for the window may change its shape while the list is open.
    int RowsInView(bool horizontal)
    {
        var stretch = m_sScroll.Owner.Get<ScreenStretch>();
        var axis = horizontal ? 0 : 1;
        var size = m_sWrapContent.ItemSize;
        if (size <= 0)
            return m_iDispPrefabNum;
        var grown = stretch != null ? (int)(stretch.Grows[axis] * stretch.Beyond[axis] / size) : 0;
        var measured = (int)(m_sScroll.Panel.ViewSize[axis] / size);
        return Math.Max(m_iDispPrefabNum + grown, measured);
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
