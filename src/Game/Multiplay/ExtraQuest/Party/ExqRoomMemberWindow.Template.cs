/*
 * Builds the member window: a dialog with a wrapping list, a footer with the bulk friend actions
 * and the close button, and a slot for the profile window. Build stores the parts in the window's
 * fields, and WriteRow does the same for a row's item, which ExqRoomMemberListItem later fills and
 * switches. Row buttons pass their item to the window's handlers, so a handler finds the member
 * through the row.
 */
namespace Greenvine.Game;

public partial class ExqRoomMemberWindow
{
    const float RowHeight = 132;

    [Template(TemplatePath)]
    static void Build(Layout<ExqRoomMemberWindow> ui, ExqRoomMemberWindow window)
    {
        window.m_sAnim = ui.Dialog(980, 620, title: "ルームメンバー", body: body =>
        {
            body.WrapList<ExqRoomMemberListItem>(window, RowHeight, (row, item) => WriteRow(row, item, window), empty: NoMembers);
            // Reads m_goNoneText as not null, so the WrapList call, which gets the empty text, has
            // to come first.
            window.m_sNoneInfoText = window.m_goNoneText!.Get<Label>()!;
            body.Footer(row =>
            {
                row.Button("すべて承認", Style.Neutral, window.OnAllAgree).Small().Width(200).Named("AllAgree");
                row.Button("すべて拒否", Style.Neutral, window.OnAllReject).Small().Width(200).Named("AllReject");
                row.Button("閉じる", Style.Neutral, window.OnClose).AsBackKey();
            });
        });
        window.m_trDetailWindowRoot = ui.Slot("Detail").At(Pivot.Center);
    }

    static void WriteRow(Layout<ExqRoomMemberListItem> row, ExqRoomMemberListItem item, ExqRoomMemberWindow window)
    {
        var card = row.Card().Cover().AsRow(14).Padding(16, 10);
        var who = card.Column(gap: 4).Width(300);
        var top = who.Row(gap: 8);
        // Both marks start hidden; SetState shows them once the member is known.
        item.m_goOwnerMark = top.Icon(Glyph.Crown, 28).Hidden();
        item.m_goFriendMark = top.Icon(Glyph.Heart, 28).Hidden();
        item.m_sName = top.Text(Style.Strong).Wide();
        var level = who.Row(gap: 6);
        level.Text(Style.Caption, "Lv");
        item.m_sLevel = level.Text(Style.Strong, "99").SelfSizing();
        item.m_trDegreeRoot = level.Slot("Degree").Size(120, 32);
        item.m_sComment = who.Text(Style.Small).Wide();
        item.m_goRoomInfoRoot = card.Slot("RoomInfo").Hidden();

        // Five buttons are made but at most four show, as request and cancel exclude each other.
        // In three columns that makes two rows, 2 * 44 + 8 = 96 high, within the RowHeight of 132.
        var menu = card.Grid(150, 44, columns: 3, gap: 8, from: Pivot.Right).Wide().Tall();
        item.m_goFriendMenu = menu.Part;
        // Not stored in the item, so SetState leaves it visible for every member.
        menu.Button("プロフィール", Style.Neutral).Small().Width(150).Named("Detail").OnTap(window.OnDetail, item);
        item.m_goFriendOrder = menu.Button("フレンド申請", Style.Decide).Small().Width(150).Named("FriendRequest").OnTap(window.OnRequest, item);
        item.m_goFriendCancel = menu.Button("申請取消", Style.Neutral).Small().Width(150).Named("FriendRequestCancel")
            .OnTap(window.OnRequestCancel, item);
        item.m_goOwnerTransfer = menu.Button("オーナー移譲", Style.Neutral).Small().Width(150).Named("ChangeOwner").OnTap(window.OnChangeOwner, item);
        item.m_goForceKick = menu.Button("退室させる", Style.Neutral).Small().Width(150).Named("ForceKick").OnTap(window.OnForceKick, item);
    }
}
