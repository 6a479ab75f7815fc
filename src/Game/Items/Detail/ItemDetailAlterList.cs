namespace Greenvine.Game;

/// <summary>The recipes that use an item, by priority and with the locked ones last.</summary>
public class ItemDetailAlterList : UIListViewBase<ItemDetailAlterListItem>
{
    public void Init(List<MasterItem> list)
    {
        Clear();
        foreach (var master in list)
            GetObject().Init(master, GameStateManager.Instance.sAlchemyInfo?.IsUnlockRecipe(master.DF) ?? false);
        Reposition();
        m_sScroll.ResetPosition();
    }

    internal static void Build(Node frame, ItemDetailAlterList list, ItemDetailWindow window) =>
        frame.List(rowHeight: 84).Items(list, (row, item) => ItemDetailAlterListItem.Build(row, item, window)).Content.SortedByName();
}
