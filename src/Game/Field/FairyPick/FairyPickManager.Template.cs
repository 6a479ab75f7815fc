/*
 * Lays out the choice screen and binds its controls to the manager's fields and handlers. One
 * window lists the places and the other holds the order; their values stay blank until Init fills
 * them.
 */
namespace Greenvine.Game;

public partial class FairyPickManager
{
    const int AreaGroup = 91;

    internal static void Build(Layout<FairyPickManager> ui, FairyPickManager view) =>
        view.m_sAnim = ui.Screen("妖精採集", view.OnClose, screen =>
        {
            var places = screen.Window();
            places.Section("要請妖精去哪裡？");
            places.List(rowHeight: 72, columns: 2).Items(view, (cell, row) =>
            {
                // The shared group makes the cells one set of alternatives. Toggle, followers and
                // caption all belong to this one control, and the tap passes the row itself to
                // OnSelect.
                var choice = cell.Choice("", AreaGroup).Wide().Tall().OnTap(view.OnSelect, row);
                (row.m_sToggle, row.m_sToggleObj, row.m_sName) = (choice, choice.Followers, choice.Caption);
            });

            var order = screen.Window().Width(440);
            order.Icon("launch_fairy", 150, LauncherKit.Atlas).Bobbing();
            var plate = order.Plate();
            view.m_sGotoAreaName = plate.Stat("目的地");
            view.m_sHaveNum = plate.Stat("持有轉蛋券");

            order.Section("使用張數");
            var counter = order.Row().Centered();
            // A held button keeps calling its handler, so the limits are enforced in UseTickets
            // and not here.
            view.m_sDownButton = counter.IconButton(Glyph.Minus).Named("FewerTickets").Repeating(view.OnDecTicket);
            view.m_sUseNum = counter.Plate().Width(140).Text(Style.Heading).Centered();
            view.m_sUpButton = counter.IconButton(Glyph.Plus).Named("MoreTickets").Repeating(view.OnAddTicket);
            view.m_sDecideButton = order.Footer().Button("出發採集", Style.Decide, view.OnDecide);
        }, Backdrop.Meadow);
}
