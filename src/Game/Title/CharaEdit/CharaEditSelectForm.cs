/*
 * Rebuilds a list of icon entries from shape ids, then on a pick moves the frame to the picked
 * entry and reports its place.
 */
namespace Greenvine.Game;

/// <summary>The shapes on offer for one part, each shown by its icon.</summary>
public class CharaEditSelectForm : UIListViewBase<CharaEditFormItem>
{
    public UIScrollListArrow m_sArrow;

    public void Init(int select, string prefix, int[] formList)
    {
        Clear();
        foreach (var id in formList)
            GetObject().Init(id == select, prefix + id.ToString("D2"));
        Reposition();
        if (m_sArrow != null)
            m_sArrow.Reset();
    }

    public int Change(CharaEditFormItem select) => Choose(UsedItems, select);

    internal static int Choose<T>(IEnumerable<T> items, T select) where T : CharaEditSelectItem
    {
        // An entry that is not in the list yields 0, the same answer as the first place, and
        // leaves the frames of the listed items off.
        var index = 0;
        foreach (var (place, item) in items.Index())
        {
            item.Select = item == select;
            if (item == select)
                index = place;
        }

        Sound_Manager.GetInst().PlaySound(eSoundID.system_000);
        return index;
    }
}
