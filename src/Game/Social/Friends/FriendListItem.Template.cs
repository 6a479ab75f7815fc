/*
 * Lays out one player's row in three parts and stores on the item the pieces that change with the
 * player. The item's Init and SetState later fill, show or hide those pieces, so Build has to run
 * before them. Taps go to the screen's handlers, which receive the item itself and can read the
 * player from its Data.
 */
namespace Greenvine.Game;

public partial class FriendListItem
{
    /// <summary>Who at the left, when and where in the middle, what can be done at the right.</summary>
    public static void Build(Layout<FriendListItem> ui, FriendListItem item, FriendListManager screen)
    {
        var card = ui.Card().Cover().AsRow(14).Padding(16, 8);

        var who = card.Column(gap: 2).Width(260).Align(Pivot.Left);
        var name = who.Row(gap: 6);
        item.m_goFriendMark = name.Icon(Glyph.Heart, 26).Tinted(Palette.Red);
        item.m_sName = name.Text(Style.Strong).SelfSizing();
        name.Text(Style.Caption, "Lv");
        item.m_sLevel = name.Text(Style.Caption).SelfSizing();
        item.m_trDegreeRoot = who.Slot("DegreeRoot").Size(DegreeIcon.Width, DegreeIcon.Height);
        item.m_sComment = who.Text(Style.Small).Wide();

        var when = card.Column(gap: 4).Width(205);
        var online = when.Row(gap: 6);
        item.m_sZoredoMark = online.Sprite("circle").Size(18);
        item.m_sZoredoLabel = online.Text(Style.Good, "").SelfSizing();
        // The last login and the room details are both pinned to the top of this group and share
        // its space; Init activates one and deactivates the other.
        var where = when.Group("Where").Wide().Height(70);
        item.m_sLastLogin = where.Text(Style.Caption).Wide().At(Pivot.Top);
        var room = where.Column(gap: 2).Named("RoomInfo").Wide().At(Pivot.Top);
        item.m_sAreaName = room.Text(Style.Body).Wide();
        var access = room.Row(gap: 8).Wide();
        item.m_sAccessTime = access.Text(Style.Small).Wide();
        item.m_sJoinButton = access.Button("加入", Style.Decide).Small().Named("Join").OnTap(screen.OnJoinRoom, item).Part;
        item.m_goRoomInfo = room;

        card.Spacer();
        var actions = card.Group("Actions").Width(260).Height(110);
        item.m_goFriendMenu = Menu(actions, "FriendMenu", ("解除好友", Style.Neutral, screen.OnGoodbye), ("隱藏", Style.Neutral, screen.OnBlock));
        item.m_goRequestMenu = Menu(actions, "RequestMenu", ("申請好友", Style.Decide, screen.OnRequest), ("隱藏", Style.Neutral, screen.OnBlock));
        item.m_goRequestCancelMenu = Menu(actions, "RequestCancelMenu", ("取消申請", Style.Neutral, screen.OnRequestCancel));
        item.m_goAcceptMenu = Menu(actions, "AcceptMenu", ("接受", Style.Decide, screen.OnAgree), ("拒絕", Style.Neutral, screen.OnReject));
        item.m_goMuteCancelMenu = Menu(actions, "MuteCancelMenu", ("解除隱藏", Style.Neutral, screen.OnBlockCancel));
        // Stands outside the menus, so SetState leaves it alone whatever the relation.
        actions.Button("資料", Style.Neutral, null, Glyph.Person).Small().Named("Detail").At(Pivot.TopRight, 0, 0).OnTap(screen.OnDetail, item);

        // The menus share one bottom right corner, and SetState chooses by relation and mute which
        // to show. The caption also becomes the button's node name, so changing a caption renames
        // the node.
        SceneObject Menu(Node parent, string menuName, params (string Caption, ButtonStyle Style, Action<FriendListItem> Tap)[] buttons)
        {
            var menu = parent.Row(gap: 8).Named(menuName).At(Pivot.BottomRight, 0, 0);
            foreach (var (caption, style, tap) in buttons)
                menu.Button(caption, style).Small().Named(caption).OnTap(tap, item);
            return menu;
        }
    }
}
