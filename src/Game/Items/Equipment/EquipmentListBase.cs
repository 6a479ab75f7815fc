/*
 * Keeps one selected row in a scrolling list and places the cursor on it. The selected index is
 * the index of m_sCenterObj plus m_iCursorIndex, held within the rows in use. Rows are filled
 * between PreInit, which detaches the centring callback and clears the list, and InitEnd, which
 * sets the cursor and attaches the callback again. Scrolling arrives through OnCenter and calls
 * SetCursor with null; taps and up/down pass a row. SetCursor ends in ChangeItem, where a subclass
 * reacts to the selection.
 */
namespace Greenvine.Game;

/// <summary>A vertical list whose cursor stays at one of a few places on screen while the rows scroll under it.</summary>
public abstract class EquipmentListBase<T> : UIListViewBase<T> where T : Component
{
    public SceneObject? m_goNone;
    public SceneObject m_goCursor;
    public SceneObject[] m_atrCursorRoot = [];
    public UIScrollListArrow? m_sArrow;
    /// <summary>
    /// The cursor's place counted from the centred row, from 0 to one less than the number of
    /// cursor roots.
    /// </summary>
    public int m_iCursorIndex;
    [Transient] T? m_sCenterObj;
    [Transient] T? m_sSelectObject;
    [Transient] CenterOnChild? m_sCenter;
    [Transient] ScrollView? m_sScrollView;
    [Transient] Grid? m_sGrid;
    public int m_iSelectObjIndex;
    bool m_bInit;

    public int SelectObjIndex => m_iSelectObjIndex;

    public T? SelectObj => m_sSelectObject;

    public T? CenterObj => m_sCenterObj;

    public void PreInit()
    {
        InitData();
        // Off while the rows are exchanged, so that centring in between cannot move the selection.
        if (m_sCenter != null)
            m_sCenter.Centered = null;
        Clear();
    }

    public void InitEnd(bool reset)
    {
        if (m_sGrid != null)
            m_sGrid.Reposition();
        var used = UsedItems.ToList();
        if (used.Count > 0)
        {
            // Without a reset the list keeps its place as long as the centred row is still in use.
            if (reset || m_sCenterObj == null || !used.Contains(m_sCenterObj))
            {
                m_sCenterObj = used[0];
                // Cleared first, because SetCursor returns at once for a row already selected, and
                // ChangeItem would not run when the same row object is used again.
                m_sSelectObject = null;
                SetCursor(used[0], false);
            }

            if (m_sCenter != null)
                m_sCenter.CenterOn(m_sCenterObj.Owner, instant: true);
            if (m_sScrollView != null)
                m_sScrollView.Stop();
            m_goCursor.SetActive(true);
        }
        else
        {
            m_goCursor.SetActive(false);
        }

        if (m_goNone != null)
            m_goNone.SetActive(used.Count == 0);
        if (m_sCenter != null)
            m_sCenter.Centered = OnCentered;
    }

    public abstract void ChangeItem();

    public virtual void OnSelect(T target) => SetCursor(target, true);

    public virtual void OnCenter(object obj)
    {
        var row = obj is SceneObject centred ? centred.Get<T>() : null;
        if (row == null || row == m_sCenterObj)
            return;

        m_sCenterObj = row;
        // Null keeps the cursor's place and selects the row that has scrolled under it.
        SetCursor(null, true);
    }

    public virtual void OnUp() => SetCursor(GetNextTarget(true), true);

    public virtual void OnDown() => SetCursor(GetNextTarget(false), true);

    /// <summary>The nearest row above or below the selected one, or the selected one itself at an end.</summary>
    public virtual T? GetNextTarget(bool up)
    {
        var used = UsedItems.ToList();
        if (m_sSelectObject == null)
            return used.FirstOrDefault();

        T? best = null;
        var bestDistance = float.MaxValue;
        foreach (var row in used.Where(row => row != m_sSelectObject))
        {
            var dy = m_sSelectObject.Owner.LocalPosition.Y - row.Owner.LocalPosition.Y;
            // Y grows upwards. With the selection at -100 and rows at 0, -50 and -150, going up
            // sees dy -100 and -50 and takes the row at -50; going down sees 50 and takes -150.
            if ((up ? dy >= 0 : dy <= 0) || Math.Abs(dy) >= bestDistance)
                continue;

            (best, bestDistance) = (row, Math.Abs(dy));
        }

        return best != null ? best : m_sSelectObject;
    }

    public virtual void SetCursor(T? target, bool se)
    {
        var used = UsedItems.ToList();
        if (used.Count == 0)
            return;

        // Without cursor roots there is still one place, so the selected row is the centred one.
        var positions = Math.Max(1, m_atrCursorRoot.Length);
        var centred = m_sCenterObj != null ? Math.Max(0, used.IndexOf(m_sCenterObj)) : 0;
        if (target == null)
        {
            // Near the end the cursor moves back to the last row: with 10 rows, 4 places, centre 8
            // and cursor 3, 11 is too far, so the cursor becomes 1 and row 9 is selected.
            if (centred + m_iCursorIndex >= used.Count)
                m_iCursorIndex = Math.Clamp(used.Count - 1 - centred, 0, positions - 1);
            m_iSelectObjIndex = Math.Clamp(centred + m_iCursorIndex, 0, used.Count - 1);
            m_sSelectObject = used[m_iSelectObjIndex];
        }
        else
        {
            if (target == m_sSelectObject)
                return;

            m_sSelectObject = target;
            // The target must be a row in use, as its index addresses the list below.
            var index = used.IndexOf(target);
            m_iSelectObjIndex = index;
            // With centre 2 and 4 places, row 4 just moves the cursor to 2. Row 1 lies before the
            // centre and becomes the centre itself. Row 7 puts the cursor at 3 and centres row 7 -
            // 4 + 1 = 4, so that 4 + 3 gives 7 again.
            m_iCursorIndex = Math.Clamp(index - centred, 0, positions - 1);
            if (index - centred < 0)
                CentreOn(used[index]);
            else if (index - centred >= positions)
                CentreOn(used[index - positions + 1]);
        }

        // Without fixed places, the cursor marks the selected row itself. It stands where its row stands: the room that its pin in the
        // list took in a window of another shape is none of the row's.
        var stretch = m_goCursor.Get<ScreenStretch>();
        if (stretch != null)
            stretch.Enabled = false;
        m_goCursor.SetParent(m_atrCursorRoot.Length > 0 ? m_atrCursorRoot[m_iCursorIndex] : m_sSelectObject!.Owner);
        m_goCursor.LocalPosition = Vector3.Zero;
        m_goCursor.SetActive(true);

        if (se)
            UISound.Play(eSoundID.UI_Select);
        ChangeItem();
    }

    protected override void OnDisable()
    {
        if (m_sCenter != null)
            m_sCenter.Centered = null;
    }

    void OnCentered(SceneObject child) => OnCenter(child);

    void CentreOn(T row)
    {
        // Noted before the scroll starts: when the centring reports this row, OnCenter finds it
        // already centred and leaves the selection alone.
        m_sCenterObj = row;
        if (m_sCenter != null)
            m_sCenter.CenterOn(row.Owner, instant: false);
    }

    /// <summary>
    /// Searches once, inactive objects included. Each part may be missing, which is why its users
    /// test for null.
    /// </summary>
    void InitData()
    {
        if (m_bInit)
            return;

        m_bInit = true;
        m_sScrollView = Owner.GetBelow<ScrollView>(includeInactive: true);
        m_sCenter = Owner.GetBelow<CenterOnChild>(includeInactive: true);
        m_sGrid = m_sScrollView != null ? m_sScrollView.Owner.GetBelow<Grid>(includeInactive: true) : null;
    }
}
