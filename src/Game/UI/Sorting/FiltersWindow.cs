/*
 * Fills a list with one row per filter and keeps the chosen ID in m_iSelect; the long Init
 * rebuilds the rows, while the short one only moves the mark.
 */
namespace Greenvine.Game;

/// <summary>A single-choice list of filters that stands on its own.</summary>
public class FiltersWindow : UIListViewBase<SortWindowItem>
{
    public int m_iSelect;
    [Transient] public Action<int>? m_sOnSelect;

    public void Init(int select, SortItemInfo[] info, Action<int>? onSelect)
    {
        m_iSelect = select;
        Clear();
        foreach (var entry in info)
            GetObject().Init(entry, entry.iID == select);
        Reposition();
        m_sOnSelect = onSelect;
    }

    /// <summary>
    /// An ID that no row has leaves the rows unselected.
    /// </summary>
    public void Init(int select)
    {
        m_iSelect = select;
        foreach (var item in UsedItems)
            item.Select = item.ID == select;
    }

    public void OnSelect(SortWindowItem item) => m_iSelect = item.ID;
}
