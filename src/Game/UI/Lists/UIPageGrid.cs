/*
 * Makes one marker per page and paints the current one in its own colour. Init rebuilds the whole
 * row and selects the first page, after which Change moves the highlight.
 */
namespace Greenvine.Game;

/// <summary>A row of page markers that highlights the current page.</summary>
public class UIPageGrid : Component
{
    public Grid m_sGrid;
    public SceneObject m_goGridObject;
    public Color m_sNormalColor;
    public Color m_sEnableColor;

    readonly List<SceneObject> m_vgoPageList = [];
    SceneObject? m_goCurrent;

    public int PageNum => m_vgoPageList.Count;

    public void Init(int page)
    {
        m_vgoPageList.ForEach(marker => marker.Destroy());
        m_vgoPageList.Clear();
        for (var number = 1; number <= page; number++)
        {
            var marker = Util.InstantiateInChildren(m_goGridObject, m_sGrid.Owner, false, false, true);
            // Names count from 1 but indexes from 0, so the marker 0001 is page index 0.
            marker.Name = number.ToString("D4");
            Paint(marker, m_sNormalColor);
            m_vgoPageList.Add(marker);
        }
        m_goGridObject.SetActive(false);
        // One page has nothing to turn to: its marker would only say that there are pages.
        m_sGrid.Owner.SetActive(page > 1);
        m_sGrid.RepositionLater();
        Change(0);
    }

    public void Change(int pageIndex)
    {
        // An index out of range leaves the highlight where it is: with 3 pages, 0 to 2 are taken.
        // This also lets Init select page 0 when there are no pages.
        if (pageIndex < 0 || pageIndex >= PageNum)
            return;
        if (m_goCurrent != null)
            Paint(m_goCurrent, m_sNormalColor);
        m_goCurrent = m_vgoPageList[pageIndex];
        Paint(m_goCurrent, m_sEnableColor);
    }

    static void Paint(SceneObject marker, Color color) => marker.Get<Sprite>()!.Color = color;
}
