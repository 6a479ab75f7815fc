/*
 * Reuses its cells from one Init to the next: all are hidden first, then as many as needed are
 * shown and filled.
 */
namespace Greenvine.Game;

/// <summary>One row of protected items.</summary>
public class DialogFavWarningItem : Component
{
    public const int ciITEM_MAX = 6;

    public Grid m_sGrid;

    readonly List<ItemBar> m_vItems = [];

    public void Init(List<InventoryInfo> items)
    {
        m_vItems.ForEach(cell => cell.Owner.SetActive(false));
        foreach (var (place, item) in items.Take(ciITEM_MAX).Index())
        {
            // Creates a cell only when the row has run out of them.
            if (place == m_vItems.Count)
                m_vItems.Add(ItemBar.Create(m_sGrid.Owner));
            m_vItems[place].Owner.SetActive(true);
            m_vItems[place].Init(item);
        }
        m_sGrid.Reposition();
    }
}
