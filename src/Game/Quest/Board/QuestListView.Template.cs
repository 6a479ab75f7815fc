namespace Greenvine.Game;

public partial class QuestListView
{
    // The row of the free quests' sort and filter buttons above the list, and the gap below it.
    const float ButtonsHeight = 48;
    const float ButtonsGap = 8;

    public static void Build(Layout<QuestListView> ui, QuestListView view)
    {
        var column = ui.Column(gap: ButtonsGap).Tall();
        var buttons = column.Row(gap: 12).Height(ButtonsHeight).AtEnd();
        var sort = buttons.Button(cs_DEFAULT_SORT_BUTTON_TEXT, Style.Neutral, view.OnSortFilter).Small().Width(220).Named("QuestSort");
        view.m_sFreeQuestSortButton = sort;
        view.m_sFreeQuestSortButtonOrderSprite = sort.Icon(Glyph.Arrow, 22).At(Pivot.Left, 16, 0).Hidden();
        var filter = buttons.Button(cs_DEFAULT_FILTER_BUTTON_TEXT, Style.Quiet, view.OnSortFilter).Small().Width(180).Named("QuestFilter");
        view.m_sFreeQuestFilterButton = filter;
        view.m_sFilterButtonSprite = filter.Face;

        var list = column.List(QuestBar.BarHeight, 1, 4).Tall();
        view.m_sScrollView = list;
        // The list is laid out below the buttons; where they are hidden it reaches up into their row and the gap below it.
        list.AfterLayout(() =>
        {
            var clip = list.Panel.ClipRegion;
            const float Room = ButtonsHeight + ButtonsGap;
            view.m_vFreeQuestScrollViewSize = clip;
            view.m_vNomalScrollViewSize = new Vector4(clip.X, clip.Y + Room / 2, clip.Z, clip.W + Room);
        });
        view.m_sGrid = list.Content.SortedByName();
        // The list's bars take its width.
        view.m_goListItemPrefab = list.Content.Item<QuestBar>((node, bar) => QuestBar.Build(node, bar, view.OnSelectQuest)).Wide();
        view.m_goTitleListItemPrefab = list.Content.Item<QuestBarRoot>((node, root) => QuestBarRoot.Build(node, root, view.OnOpenRoot)).Wide();
        view.m_goNoneText = list.EmptyNote("沒有可以顯示的任務");
        view.m_goEnableQuestNoneText = ui.Text(Style.Caption, "目前沒有可以接受的任務").At(Pivot.Bottom, y: 8).Hidden();
        view.m_sSortFilterDialog = ui.Child<FreeQuestListSortFilterDialog>(FreeQuestListSortFilterDialog.Build).Cover().Hidden();
    }
}
