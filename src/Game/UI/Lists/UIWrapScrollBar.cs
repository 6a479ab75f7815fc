namespace Greenvine.Game;

/// <summary>The scroll bar of a recycled list, sized by the number of items rather than by the rows that exist.</summary>
public class UIWrapScrollBar : Component
{
    const float SpringStrength = 8;
    const float FadeInPerSecond = 6;
    const float FadeOutPerSecond = 3;

    public int m_iDispItemNum;
    public ScrollBar m_sScrollBar;
    public WrapList m_sWrapContent;
    public ScrollView m_sScroll;
    public Panel m_sPanel;

    bool m_bDisp;
    Vector3 m_vStartPos;

    /// <summary>The scroll view's coordinate at the far end of the list.</summary>
    float m_fEndPos;

    /// <summary>The rows' spacing that the far end was measured with.</summary>
    float m_fItemSize;

    public int ItemNum { get; private set; }

    int Axis => m_sScroll.Axes == ScrollAxes.Horizontal ? 0 : 1;

    float ListLength => m_sWrapContent.ItemSize * ItemNum;

    float ViewLength => m_sPanel.ClearView.Size[Axis];

    public void Init(int dispNum)
    {
        m_iDispItemNum = dispNum;
        Init();
    }

    /// <summary>Fits the bar to the list's present range; the list must be at its start.</summary>
    public void Init()
    {
        ItemNum = Math.Max(0, Axis == 0 ? m_sWrapContent.MaxIndex : -m_sWrapContent.MinIndex) + 1;
        m_bDisp = ItemNum > m_iDispItemNum;
        m_vStartPos = m_sScroll.Owner.LocalPosition;
        MeasureEnd();
        UpdateScrollBarSize();
        m_sScrollBar.Set(0, notify: false);
        m_sScrollBar.Alpha = m_bDisp ? 1 : 0;
    }

    public void UpdateScrollBarSize() => m_sScrollBar.BarSize = ViewLength / Math.Max(ListLength, ViewLength);

    protected override void OnCreate()
    {
        m_sScroll.Moved = UpdateScrollbar;
        m_sScrollBar.Changed.Add(OnScrollBarChanged);
    }

    protected override void OnLateUpdate()
    {
        // Rows spaced anew, as a view that ends at a row spaces them for the window's shape, make the list longer or shorter.
        if (m_fItemSize != m_sWrapContent.ItemSize && ItemNum > 0)
        {
            MeasureEnd();
            UpdateScrollBarSize();
            UpdateScrollbar();
        }
        m_sScrollBar.Alpha += Clock.RealDelta * (m_bDisp ? FadeInPerSecond : -FadeOutPerSecond);
    }

    void MeasureEnd()
    {
        m_fItemSize = m_sWrapContent.ItemSize;
        m_fEndPos = m_vStartPos[Axis] + (Axis == 0 ? -1 : 1) * Math.Max(0, ListLength - ViewLength);
    }

    void UpdateScrollbar()
    {
        if (!m_sScrollBar.IsHeld)
            m_sScrollBar.Set(Maths.InverseLerp(m_vStartPos[Axis], m_fEndPos, m_sScroll.Owner.LocalPosition[Axis]), notify: false);
    }

    void OnScrollBarChanged()
    {
        var target = m_vStartPos.WithElement(Axis, float.Lerp(m_vStartPos[Axis], m_fEndPos, m_sScrollBar.Value));
        m_sScroll.SpringTo(target.AsVector2(), SpringStrength, () => m_sScroll.RestrictToBounds(instant: false));
    }
}
