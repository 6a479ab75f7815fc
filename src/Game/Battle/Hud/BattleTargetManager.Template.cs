/*
 * Lays out the target row: a background, a grid and one pattern button, which Init hides and
 * clones for each enemy. The node names are looked up by the manager and its items. The widths 72
 * and 53 must agree with BaseWidth and ButtonWidth there.
 */
namespace Greenvine.Game;

public partial class BattleTargetManager
{
    public static void Build(Layout<BattleTargetManager> ui, BattleTargetManager targets)
    {
        targets.casCOLOR = [Color.Hex(0xE8553A), Color.Hex(0x5FBCE6), Color.Hex(0x6DD06A), Color.Hex(0xB57BEA), Color.Hex(0xFFD800), Color.White];
        ui.Size(400, 96);
        ui.Sprite("plate").Named("Base_Change_Widget").Size(72, 96).At(Pivot.Right).Pivoted(Pivot.Right).Hidden();
        var grid = ui.Grid(53, 88, columns: 5, gap: 0, from: Pivot.Right).Named("Target_Select_Grid").Padding(0, 4, 36, 4);
        var button = grid.Group().Named("Enemy_Select_Btn").Size(52, 84);
        button.Sprite("round_plate").Size(50).At(Pivot.Top, 0, 4);
        button.Sprite("enemy_mark").Size(38).At(Pivot.Top, 0, 10).Named("Enemy_Mark_Color_Change");
        button.Icon("mark_target", 44).At(Pivot.Top, 0, 7).Named("LockOnMark").Hidden();
        button.Text(Style.Tiny, "鎖定").At(Pivot.Bottom, 0, 2);
        button.LongTap();
    }
}
