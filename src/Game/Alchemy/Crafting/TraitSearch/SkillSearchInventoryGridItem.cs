/*
 * Fills one row of the wrapped list with up to two items. Build makes the fixed cells once, and
 * Init is then given whichever items the row is to show.
 */
namespace Greenvine.Game;

/// <summary>One row of the trait search's items.</summary>
public class SkillSearchInventoryGridItem : Component
{
    public const int ciGRID_NUM = 2;

    List<SkillSearchInventoryItem> m_vList;

    public void Build(Node row, SkillSearchInventoryList list)
    {
        row.AsRow();
        m_vList = [.. Enumerable.Range(0, ciGRID_NUM).Select(_ => row.Child<SkillSearchInventoryItem>((cell, item) => item.Build(cell, list)).Grow().Part)];
    }

    public void Init(List<InventoryInfo> items, InventoryInfo? selected, Dictionary<long, int>? externalCost)
    {
        foreach (var (index, cell) in m_vList.Index())
        {
            // An odd count leaves the last row one item short, so its second cell is hidden.
            cell.Owner.SetActive(index < items.Count);
            if (index >= items.Count) continue;
            cell.Init(items[index], externalCost);
            cell.Select = items[index].ID == selected?.ID;
        }
    }
}
