namespace Greenvine.Game;

/// <summary>Two arrows that show while the first or the last item of a list is out of view.</summary>
public class UIScrollListArrow : Component
{
    public ScrollView m_sScrollView;
    public SceneObject m_trRoot;
    public SceneObject m_goAddArrow;
    public SceneObject m_goDecArrow;

    Widget? m_sMaxObject;
    Widget? m_sMinObject;
    bool m_bUpdate;
    // How many items the list showed when its end items were last found: a list filled or emptied since finds them again by itself.
    int m_iActive = -1;

    /// <summary>Finds the end items again; the arrows also do so by themselves whenever the list's items come, go or are made anew.</summary>
    public void Reset()
    {
        Disable();
        m_iActive = ActiveCount();
        var widgets = m_trRoot.Children
            .Where(child => child != null && child.IsActive)
            .Select(child => child.GetBelow<Widget>()!)
            .Where(widget => widget != null)
            .ToList();
        m_bUpdate = widgets.Count >= 2;
        if (!m_bUpdate)
            return;

        widgets.Sort(m_sScrollView.Axes == ScrollAxes.Vertical ? VerticalSort : HorizontalSort);
        (m_sMinObject, m_sMaxObject) = (widgets[0], widgets[^1]);
    }

    public void Disable()
    {
        m_goAddArrow.SetActive(false);
        m_goDecArrow.SetActive(false);
    }

    protected override void OnCreate() => Disable();

    protected override void OnLateUpdate()
    {
        // Its items come or go, or are made anew, as a list filled again with as many does.
        if (ActiveCount() != m_iActive || m_bUpdate && (m_sMinObject == null || m_sMaxObject == null))
            Reset();
        if (!m_bUpdate)
            return;
        m_goDecArrow.SetActive(m_sMinObject != null && !m_sMinObject.IsVisible);
        m_goAddArrow.SetActive(m_sMaxObject != null && !m_sMaxObject.IsVisible);
    }

    int ActiveCount()
    {
        var count = 0;
        foreach (var child in m_trRoot.Children)
        {
            if (child != null && child.IsActive)
                count++;
        }

        return count;
    }

    static int VerticalSort(Widget a, Widget b) => b.Owner.Position.Y.CompareTo(a.Owner.Position.Y);

    static int HorizontalSort(Widget a, Widget b) => b.Owner.Position.X.CompareTo(a.Owner.Position.X);
}
