/*
 * Shows a page number and that many icons, reusing icon objects between calls. Init can run again
 * with a different number whenever the manager gives the page a new place, and the list only
 * grows, up to the largest number shown.
 */
namespace Greenvine.Game;

/// <summary>A page of the scroll list test: its number, and as many icons as the number says.</summary>
public class ScrollPanelTestPage : Component
{
    public int m_iPage;
    public Label m_sPage;
    public SceneObject m_goIconPrefab;
    public Grid m_sIconRoot;
    public List<ScrollPanelTestIcon> m_vIconList = [];

    protected override void OnCreate() => m_vIconList = Owner.GetAllBelow<ScrollPanelTestIcon>(true);

    public void Init(int page)
    {
        m_iPage = page;
        Owner.Name = page.ToString("D3");
        m_sPage.Text = page + "page.";
        // Hiding all icons first clears the surplus: going from 5 to 3 leaves icons 3 and 4
        // hidden.
        foreach (var icon in m_vIconList)
            icon.Owner.SetActive(false);

        for (var i = 0; i < page; i++)
        {
            // Going from 3 to 5 reuses three icons and clones two.
            var icon = i < m_vIconList.Count ? m_vIconList[i] : NewIcon();
            icon.Owner.Name = i.ToString("D3");
            icon.Owner.SetActive(true);
        }

        // Comes last, once the icons for this number exist and are active.
        m_sIconRoot.Reposition();
    }

    ScrollPanelTestIcon NewIcon()
    {
        var icon = m_goIconPrefab.Clone(m_sIconRoot.Owner).GetOrAdd<ScrollPanelTestIcon>();
        // Without this the next Init could neither hide nor reuse the clone.
        m_vIconList.Add(icon);
        return icon;
    }
}
