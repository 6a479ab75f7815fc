/*
 * Lays out the friends screen and stores in the screen's fields the widgets that its other methods
 * write to later. Tabs and the wrapping list stand on the left, the count, received requests, sort
 * and search on the right. Taps are bound straight to the screen's methods, and the texts set here
 * for counts and the empty list are placeholders until Init runs.
 */
namespace Greenvine.Game;

public partial class FriendListManager
{
    const int TabGroup = 62;
    const float RowHeight = 136;

    static readonly (EFriendState Kind, string Caption)[] TabCaptions =
    [
        (EFriendState.eSTRANGER, "最近遊玩"), (EFriendState.eFRIEND, "好友"), (EFriendState.eREQUESTED, "申請中"),
        (EFriendState.eRECEIVED, "待接受"), (EFriendState.eMUTE, "隱藏中"),
    ];

    /// <summary>Tabs over a list of players; at the side the count, the received requests, the sort and the search.</summary>
    [Template(TemplatePath)]
    static void Build(Layout<FriendListManager> ui, FriendListManager screen)
    {
        ui.InTier(Tier.Screen).Background(Backdrop.Meadow);
        ui.Ribbon("好友", screen.OnClose).Back.Named("Back_Btn");
        var body = ui.Row(gap: 20).Cover().Padding(28, 96, 28, 24);

        var left = body.Column(gap: 8).Grow(1);
        var tabs = left.Row(gap: 6).Height(52);
        // Each tab carries its kind in a FriendListTab, which the tap hands to OnChangeTab; the
        // tabs stand in the order of TabCaptions.
        screen.m_asTab = [.. TabCaptions.Select(entry =>
        {
            var tab = tabs.Tab(entry.Caption, TabGroup).Width(150).Named($"FriendTab_{entry.Kind}");
            var item = tab.Add(new FriendListTab { m_eKind = entry.Kind });
            tab.OnTap(screen.OnChangeTab, item);
            return item;
        })];
        var list = left.Window().Wide().Tall().Padding(18, 16);
        // The screen itself is the list's source: its InitItem fills the rows that are built here.
        list.WrapList<FriendListItem>(screen, RowHeight, (row, item) => FriendListItem.Build(row, item, screen));
        screen.m_sNoneInfoText = list.Text(Style.Caption with { Size = 22 }, "").Wide().Centered().At(Pivot.Center);
        screen.m_goNoneText = screen.m_sNoneInfoText.Owner;

        var side = body.Window().Width(300).Gap(12).Padding(22, 24);
        var count = side.Plate().AsColumn(2).Padding(16, 10);
        screen.m_sCountName = count.Text(Style.Caption, "好友數").Wide().Centered();
        screen.m_sCount = count.Text(Style.Strong with { Size = 30 }, "0/0").Wide().Centered();

        var received = side.Row(gap: 8).Height(40);
        received.Text(Style.Body, "待接受").Wide();
        var badge = received.Badge("0");
        // UpdateReceiveBadge hides the parent of this caption's owner, so the caption must stay
        // nested inside what should vanish at zero.
        screen.m_sReceiveNum = badge.Caption;
        var all = side.Column(gap: 8).Named("ReceiveControl");
        all.Button("全部接受", Style.Decide, screen.OnAllAgree, Glyph.Check).Named("AllAgree").Wide();
        all.Button("全部拒絕", Style.Neutral, screen.OnAllReject, Glyph.Close).Named("AllReject").Wide();
        // Holding the column lets one SetActive switch both bulk buttons.
        screen.m_goReceiveControllButton = all;

        side.Spacer();
        side.SortButton(out screen.m_sSortState, screen.OnSort).Named("Sort").Wide();
        side.Button("搜尋玩家", Style.Neutral, screen.OnOpenSearchWindow, Glyph.Search).Named("Search").Wide();
        // Stays empty until the first OnSort creates the sort window in it.
        screen.m_trSortWindowRoot = ui.Slot("SortRoot").Cover();
        // The search window gets the screen as well, so that its result row is built with the same
        // screen as the list's rows.
        screen.m_sSearchWindow = ui.Child<FriendListSearchWindow>((window, search) => FriendListSearchWindow.Build(window, search, screen))
            .Cover().Hidden();
        screen.m_sAnim = ui.InAndOut();
    }
}
