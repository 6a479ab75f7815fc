/*
 * Lays out the floor dialog and hands its parts to the fields that the rest of the class works
 * with. Build makes the text, the way point column, the member column and the footer, while Bar
 * fills one cell for either list. The kind passed to Bar decides both which parts the cell has and
 * which button a click reports. Bars and footer buttons hold no reference to the dialog and reach
 * it through Instance.
 */
namespace Greenvine.Game;

public partial class DungeonFloorMoveDialog
{
    const float ListWidth = 300;

    /// <summary>Written into the field HUD, whose part it is.</summary>
    internal static void Build(Layout<DungeonFloorMoveDialog> ui, DungeonFloorMoveDialog dialog)
    {
        var root = ui.Group("Root").Cover();
        dialog.m_goRoot = root;
        dialog.m_scrTweenReset = root.Dialog(780, 540, window =>
        {
            dialog.m_scrText = window.Paragraph().Lines(6).Centered();
            var lists = window.Row(gap: 24).Height(250).Centered();

            var wayPoints = lists.Column().Width(ListWidth).Named("WayPoint");
            dialog.m_goWayPointRoot = wayPoints;
            wayPoints.Section("中途傳送點");
            dialog.m_scrWayPointBarList = wayPoints.Add<DungeonFloorBarList>();
            var wayPointList = wayPoints.List(rowHeight: 56);
            wayPointList.Items(dialog.m_scrWayPointBarList, (cell, bar) => Bar(cell, bar, eButton.WayPoint));
            dialog.m_scrWayPointBarList.m_goNoneText = wayPointList.EmptyNote("還沒有開放的中途傳送點");

            var members = lists.Column().Width(ListWidth).Named("Members");
            dialog.m_goMemberPart = members;
            members.Section("迷宮裡的隊友");
            var holder = members.Group("Lists").Tall();
            var list = holder.Column().Named("ChildBase").Tall();
            dialog.m_goChildBase = list;
            dialog.m_scrBarList = list.Add<DungeonFloorBarList>();
            list.List(rowHeight: 56).Items(dialog.m_scrBarList, (cell, bar) => Bar(cell, bar, eButton.Player));
            // Placed beside the list's column, not inside it: Init switches that column off when
            // there are no members, which would hide this text with it.
            dialog.m_goNoneChildObj = holder.Text(Style.Caption, "沒有其他隊友在迷宮裡").Centered().Named("NoneChild");

            window.Footer(row =>
            {
                row.Button("取消", Style.Neutral).Width(200).Add(new DungeonFloorMoveDialogButton { m_eButton = eButton.No });
                row.Button("確定", Style.Decide).Width(200).Add(new DungeonFloorMoveDialogButton { m_eButton = eButton.Yes });
            });
        });
        ui.InTier(Tier.Message, above: -1);
    }

    static void Bar(Layout<DungeonFloorMoveDialogBar> cell, DungeonFloorMoveDialogBar bar, eButton kind)
    {
        bar.m_eButton = kind;
        var card = cell.Card().AsRow(10).Wide().Tall().Tappable();
        // Way point bars get no mark, level or name, so those slots stay null and
        // DungeonFloorMoveDialogBar.Init has to pass over them.
        if (kind == eButton.Player)
        {
            bar.m_scrPlayerMark = card.Sprite("round_plate").Size(28, 28);
            bar.m_scrLabelAry[(int)DungeonFloorMoveDialogBar.eLabel.Lv] = card.Text(Style.Small, "Lv99");
            bar.m_scrLabelAry[(int)DungeonFloorMoveDialogBar.eLabel.Name] = card.Text(Style.Body).Wide();
        }
        bar.m_scrLabelAry[(int)DungeonFloorMoveDialogBar.eLabel.Floor] = card.Text(Style.Strong, "99層");
    }
}
