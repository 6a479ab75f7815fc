namespace Greenvine.Game;

public partial class QuestListView
{
    public static void Build(Layout<QuestListView> ui, QuestListView view)
    {
        var column = ui.Column(gap: 8).Tall();
        var buttons = column.Row(gap: 12).Height(48).AtEnd();
        var sort = buttons.Button(cs_DEFAULT_SORT_BUTTON_TEXT, Style.Neutral, view.OnSortFilter).Small().Width(220).Named("QuestSort");
        view.m_sFreeQuestSortButton = sort;
        view.m_sFreeQuestSortButtonOrderSprite = sort.Icon(Glyph.Arrow, 22).At(Pivot.Left, 16, 0).Hidden();
        var filter = buttons.Button(cs_DEFAULT_FILTER_BUTTON_TEXT, Style.Quiet, view.OnSortFilter).Small().Width(180).Named("QuestFilter");
        view.m_sFreeQuestFilterButton = filter;
        view.m_sFilterButtonSprite = filter.Face;

        var list = column.List(QuestBar.BarHeight, 1, 4).Tall();
        view.m_sScrollView = list;
        view.m_sGrid = list.Content.SortedByName();
        // The list's bars take its width.
        view.m_goListItemPrefab = list.Content.Item<QuestBar>((node, bar) => QuestBar.Build(node, bar, view.OnSelectQuest)).Wide();
        view.m_goTitleListItemPrefab = list.Content.Item<QuestBarRoot>((node, root) => QuestBarRoot.Build(node, root, view.OnOpenRoot)).Wide();
        view.m_goNoneText = list.EmptyNote("沒有可以顯示的任務");
        view.m_goEnableQuestNoneText = ui.Text(Style.Caption, "目前沒有可以接受的任務").At(Pivot.Bottom, y: 8).Hidden();
        view.m_sSortFilterDialog = ui.Child<FreeQuestListSortFilterDialog>(FreeQuestListSortFilterDialog.Build).Cover().Hidden();
    }
}
