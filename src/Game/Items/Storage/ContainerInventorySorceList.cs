/*
 * Adds a selection to the box list, kept as inventory ids apart from the bars that show it.
 * Sorting or filtering therefore leaves the choice intact, while Init empties it. Each change ends
 * in UpdateSelectNum, which refreshes the count and the caption of the select-all button.
 */
namespace Greenvine.Game;

/// <summary>The list in which the player chooses the items to move.</summary>
public class ContainerInventorySorceList : ContainerInventoryList
{
    public Label m_sSelectNum;
    readonly List<long> m_vSelectList = [];
    /// <summary>
    /// Counts only chosen items that are in the displayed list, so it can be lower than the number
    /// of selected ids when a filter hides some.
    /// </summary>
    int m_iDispSelectNum;
    public Label m_sAllButton;

    /// <summary>Inventory ids, in the order in which they were chosen.</summary>
    public List<long> SelectList => m_vSelectList;

    public override void Init(int kind)
    {
        // Cleared before the base builds the list, because InitItemBar reads the selection to mark
        // each bar.
        m_vSelectList.Clear();
        base.Init(kind);
        UpdateSelectNum();
    }

    public override void InitItemBar(ItemBar target, InventoryInfo inv)
    {
        base.InitItemBar(target, inv);
        target.SetEnableClick(true);
        target.InitSelectEvent(OnSelect);
        target.Select = m_vSelectList.Contains(inv.ID);
    }

    public override void OnSortDecide(bool update)
    {
        base.OnSortDecide(update);
        UpdateSelectNum();
    }

    public void OnSelect(ItemBar target)
    {
        // Remove returns true if the id was there, so one call both unselects and tells the new
        // state; otherwise the id is added at the end.
        target.Select = !m_vSelectList.Remove(target.Info!.ID);
        if (target.Select)
            m_vSelectList.Add(target.Info.ID);
        UISound.PlayChoice(target.Select);
        UpdateSelectNum();
    }

    public void OnSelectAll()
    {
        var shown = m_vDispList.ConvertAll(item => item.ID);
        // With 3 shown and 1 of them chosen, the selection is replaced by those 3. With all 3
        // chosen, only they are removed, and ids hidden by a filter stay.
        if (m_iDispSelectNum < shown.Count)
        {
            m_vSelectList.Clear();
            m_vSelectList.AddRange(shown);
        }
        else
        {
            m_vSelectList.RemoveAll(shown.Contains);
        }

        foreach (var bar in GetAllBelow<ItemBar>())
            bar.Select = m_vSelectList.Contains(bar.Info!.ID);
        UpdateSelectNum();
        UISound.Play(eSoundID.system_001);
    }

    public void UpdateSelectNum()
    {
        m_sSelectNum.Text = m_vSelectList.Count.ToString();
        m_iDispSelectNum = m_vDispList.Count(item => m_vSelectList.Contains(item.ID));
        // An empty list has 0 of 0 chosen, which would read as all chosen, so it is tested
        // separately.
        m_sAllButton.Text = m_iDispSelectNum < m_vDispList.Count || m_vDispList.Count == 0 ? "全部" : "解除";
    }

    internal static void Build(Layout<ContainerInventorySorceList> ui, ContainerInventorySorceList list)
    {
        var choosing = Write(ui, list).Row(gap: 6).At(Pivot.Left);
        list.m_sAllButton = choosing.Button("全部", Style.Neutral, list.OnSelectAll).Named("SelectAll").Small().Width(88).Caption;
        var count = choosing.Pill().Size(82, 36);
        count.Icon("mark_chosen", 22);
        list.m_sSelectNum = count.Text(Style.Strong).AtEnd();
    }
}
