namespace Greenvine.Game;

public partial class BattleTargetManager
{
    public static void Build(Layout<BattleTargetManager> ui, BattleTargetManager targets)
    {
        targets.casCOLOR = [Color.Hex(0xE8553A), Color.Hex(0x5FBCE6), Color.Hex(0x6DD06A), Color.Hex(0xB57BEA), Color.Hex(0xFFD800), Color.White];
        ui.Size(400, 96);
        ui.Sprite("plate").Named("Base_Change_Widget").Size(72, 88).At(Pivot.Right).Hidden();
        var grid = ui.Grid(76, 88, columns: 5, gap: 0, from: Pivot.Right).Named("Target_Select_Grid").Padding(0, 0, 16, 0);
        var button = grid.Group().Named("Enemy_Select_Btn").Size(70, 84);
        button.Sprite("round_plate").Size(62).At(Pivot.Top);
        button.Sprite("enemy_mark").Size(46).At(Pivot.Top, 0, 8).Named("Enemy_Mark_Color_Change");
        button.Icon("mark_target", 40).At(Pivot.Top, 0, 11).Named("LockOnMark").Hidden();
        button.Text(Style.Tiny, "鎖定").At(Pivot.Bottom);
        button.LongTap();
    }
}
