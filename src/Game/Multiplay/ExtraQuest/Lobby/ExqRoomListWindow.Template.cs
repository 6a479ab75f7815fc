/*
 * Builds the screen of the room list and connects its buttons to the window's methods. The list
 * stands on the left and the detail panel on the right, while the three dialogs are hidden
 * children that cover the screen until their Init is called. BuildList fills the fields that
 * ExqRoomListView works with, so the captions and names set here have to agree with that class.
 */
namespace Greenvine.Game;

public partial class ExqRoomListWindow
{
    const float BarHeight = 104;

    [Template(TemplatePath)]
    static void Build(Layout<ExqRoomListWindow> ui, ExqRoomListWindow window)
    {
        window.m_sAnim = ui.Screen("エクストラクエスト", window.OnBack, screen =>
        {
            var corner = screen.Corner;
            window.m_uiUpdateButton = corner.Button("更新", Style.Neutral, window.UpdateList, Glyph.Refresh).Small().Width(150).Named("Update");
            LockedNote.On(window.m_uiUpdateButton, "正在更新房間列表，請稍候。");
            corner.Button("条件", Style.Neutral, window.OnFilterWindow, Glyph.Filter).Small().Width(150).Named("RoomFilter");
            corner.Button("自動入室", Style.Neutral, window.OnAutoJoinWindow, Glyph.Fast).Small().Width(180).Named("AutoJoin");
            corner.Button("ルーム作成", Style.Decide, window.OnCreateRoomWindow, Glyph.Plus).Small().Width(200).Named("CreateRoom");

            var left = screen.Window().Padding(20, 16).Gap(8);
            // The list window activates this panel whenever it fills the list.
            window.m_goListRoot = left;
            window.m_sNormalList = left.Child<ExqRoomListView>((view, list) => BuildList(view, list)).Wide().Tall();
            var right = screen.Column().Width(470).Tall();
            // No field keeps the detail panel: the list view finds it by going up to this window
            // and down again, so it must remain somewhere below the window.
            right.Child<ExqRoomDetailWindow>(ExqRoomDetailWindow.Build).Wide().Tall();
        }, Backdrop.Night);

        window.m_sConfirmWindow = ui.Child<ExqRoomConfirmWindow>(ExqRoomConfirmWindow.Build).Cover().Hidden();
        window.m_filterWindow = ui.Child<ExqRoomFilterWindow>(ExqRoomFilterWindow.Build).Cover().Hidden();
        window.m_roomCreateWindow = ui.Child<ExqRoomCreateRoomWindow>(ExqRoomCreateRoomWindow.Build).Cover().Hidden();
        ui.Object.SetActive(false);
    }

    static void BuildList(Layout<ExqRoomListView> ui, ExqRoomListView view)
    {
        var column = ui.Column(gap: 8).Cover();
        var buttons = column.Row(gap: 12).Height(48).AtEnd();
        // The sort and filter buttons open the same dialog, which holds both settings. Their
        // captions match those that ResetSortAndFilter restores.
        var sort = buttons.Button("　並び替え", Style.Neutral, view.OnSortFilter).Small().Width(230).Named("RoomSort");
        view.m_sSortLabel = sort.Caption;
        // Hidden until the dialog has closed once, since before that the list has no chosen
        // direction.
        view.m_goOrderArrow = sort.Icon(Glyph.Arrow, 22).At(Pivot.Left, 16, 0).Hidden();
        // Both caption and face are kept, because ShowFilterLook recolours the one and swaps the
        // sprite of the other.
        var filter = buttons.Button("絞り込み", Style.Quiet, view.OnSortFilter).Small().Width(190).Named("RoomSortFilter");
        (view.m_sFilterLabel, view.m_sFilterBg) = (filter.Caption, filter.Face);

        var list = column.List(BarHeight, 1, 6).Tall();
        view.m_sScroll = list;
        // Sorting by name is what makes the numbered bar names decide the order.
        view.m_sGrid = list.Content.SortedByName();
        // The model that TakeBar copies for each new bar; it is not itself in the pool.
        view.m_goListItemPrefab = list.Content.Item<ExqRoomBar>(ExqRoomBar.Build);
        view.m_goNoneText = list.EmptyNote("参加できるルームがありません");
        view.m_sSortFilterDialog = ui.Child<FreeQuestListSortFilterDialog>(FreeQuestListSortFilterDialog.Build).Cover().Hidden();
    }
}
