/*
 * Lays out the use-item window and stores its controls in the menu's arrays, each at the index of
 * its enum value, which is how the modes later reach them. It calls BuildMotion instead of
 * BuildRow because the content is more than a row of buttons, so it has to set m_sGrid itself.
 */
using Greenvine.Game.FieldUseItem;

namespace Greenvine.Game;

public partial class Game_UI_Launcher_UseItem
{
    /// <summary>Writes the window; the launcher adds the two mode buttons and their selection marks.</summary>
    public static void Build(Layout<Game_UI_Launcher_UseItem> ui, Game_UI_Launcher_UseItem menu)
    {
        menu.BuildMotion(ui.Size(480, 290), ELauncherKind.eUSEITEM);
        var window = ui.Window().Padding(32, 28).Gap(8);

        var pager = window.Row().Height(52);
        // The left arrow stands first on screen although eArrow.Prev is 1; the enum index, not the
        // layout order, decides the slot.
        menu.m_scrArrowButton[(int)eArrow.Prev] = pager.IconButton(Glyph.Left, menu.Prev, size: 48).Named("PrevItem");
        menu.m_scrLabelAry[(int)eLabel.ItemName] = pager.Text(Style.Heading).Centered();
        menu.m_scrArrowButton[(int)eArrow.Next] = pager.IconButton(Glyph.Right, menu.Next, size: 48).Named("NextItem");
        menu.m_scrStateIcon = window.Child<AbnormalStateIconList>(AbnormalStateIconList.Build).Height(40);

        var counts = window.Plate().AsRow(10).Height(52);
        counts.Text(Style.Caption, "持有數").Wide();
        menu.m_scrLabelAry[(int)eLabel.NowNum] = counts.Text(Style.Strong).Width(56).AtEnd();
        menu.m_scrChangeArrow = counts.Text(Style.Caption, "⇒");
        menu.m_scrLabelAry[(int)eLabel.AfterNum] = counts.Text(Style.Quality).Width(56);

        var buttons = window.Footer().Grid(190, 60, gap: 24, from: Pivot.Center);
        // The range label is the button's own caption, so setting the text of eLabel.Range renames
        // the button.
        var range = buttons.Button("單體", Style.Neutral, menu.ChangeRange, Glyph.Swap);
        (menu.m_sGrid, menu.m_scrButtonAry[(int)eButton.Range], menu.m_scrLabelAry[(int)eLabel.Range]) = (buttons, range, range.Caption);
        menu.m_scrButtonAry[(int)eButton.Use] = buttons.Button("使用", Style.Decide, menu.OnUseItem);
    }
}
