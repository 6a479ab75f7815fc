/*
 * Previews the ingredients of the whole selection in a scrolling strip. Init rebuilds the strip
 * from the entries it is given and then brings the window in, while the decide button only runs
 * the callback passed to Build.
 */
namespace Greenvine.Game;

/// <summary>Shows what the chosen items would be broken down into.</summary>
public class InventoryListRestoreList : ListWindowBase<ItemBar>
{
    const int CellsInView = 7;

    public Label m_sSelectNum;

    public void Init(List<InventoryInfo> entries)
    {
        Owner.SetActive(true);
        m_sSelectNum.Text = entries.Count.ToString();
        Clear();
        // Equal ingredients are not merged: two items yielding the same one give two cells.
        foreach (var ingredient in entries.SelectMany(entry => MasterData.Item.Load(entry.DF)?.RST?.ITEM ?? []))
            GetObject().Init(ingredient.DF, ingredient.CNT);

        Reposition();
        m_sScroll.ResetPosition();
        // Seven cells fit without scrolling; the eighth turns it on.
        EnableScroll = UseCount > CellsInView;
        m_sArrow.Reset();
        Bringin();
    }

    internal static void Build(Node ui, InventoryListRestoreList list, Action onRestore) =>
        list.m_sAnim = ui.Dialog(880, 340, title: "還原", body: window =>
        {
            list.m_sArrow = window.Inset().Strip(ItemBar.Side, ItemBar.Side).Items(list, ItemBar.TemplatePath).EndArrows();
            list.m_sSelectNum = window.Plate().Width(260).Stat("已選擇");
            window.Footer().Button("還原", Style.Decide, onRestore);
            window.CloseButton(list.OnClose);
        });
}
