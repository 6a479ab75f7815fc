/*
 * Setup rebuilds the rows with none selected, so Init must follow it to select those whose ID
 * matches; an unmatched ID clears the selection.
 */
namespace Greenvine.Game;

/// <summary>A single-choice list of the sort and filter window.</summary>
public class SortWindow : UIListViewBase<SortWindowItem>
{
    public void Setup(IEnumerable<SortItemInfo> info)
    {
        Owner.SetActive(true);
        Clear();
        foreach (var entry in info)
            GetObject().Init(entry, false);
        Reposition();
    }

    public void Init(int select)
    {
        foreach (var item in UsedItems)
            item.Select = item.ID == select;
    }
}
