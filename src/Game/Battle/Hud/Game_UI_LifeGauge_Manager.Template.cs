namespace Greenvine.Game;

public partial class Game_UI_LifeGauge_Manager
{
    // Wide enough for the longest name at its own size beside the widest level, with an enemy's mark before it.
    const float Width = 232;
    const string PlateName = "Body";
    const string WidestLevel = "等級99";

    static readonly Color[] EnemyMarks = [Color.Hex(0xE8553A), Color.Hex(0x5FBCE6), Color.Hex(0x6DD06A), Color.Hex(0xB57BEA), Color.Hex(0xFFD800)];

    public static void Build(Layout<Game_UI_LifeGauge_Manager> ui, Game_UI_LifeGauge_Manager manager)
    {
        manager.m_lifeGauge_Player = ui.Child<Game_UI_LifeGauge_Base>((gauge, life) => BuildGauge(gauge, life, isPlayer: true)).Hidden();
        manager.m_lifeGauge_Enemy = ui.Child<Game_UI_LifeGauge_Base>((gauge, life) => BuildGauge(gauge, life, isPlayer: false)).Hidden();
    }

    static void BuildGauge(Layout<Game_UI_LifeGauge_Base> gauge, Game_UI_LifeGauge_Base life, bool isPlayer)
    {
        // It floats over its member's model, where the stage stands it, so it may lie over another gauge or leave the screen with its model.
        gauge.Size(Width, 60).FollowsTheWorld();
        life.m_acMarkColor = [.. EnemyMarks];
        var body = gauge.Plate().Named(PlateName).Size(Width, 46).At(Pivot.Bottom).Padding(10, 5).Gap(2);
        var line = body.Row(6);
        if (!isPlayer)
            life.m_iconColor = line.Sprite("enemy_mark").Size(18);
        // The level keeps the room of its widest text, and the longest name fits whole on one line at its own size beside it: an
        // empty level would share the line with the name, which then shrinks.
        life.m_textLabel_CharaName = line.Text(Style.Small).Wide();
        life.m_textLabel_CharaName.MaxLines = 1;
        life.m_textLabel_Level = line.Text(Style.Tiny, WidestLevel).AtEnd();
        var bars = body.Group().Height(10);
        life.m_lifeGauge_Log = bars.Gauge(Palette.Coral, 10);
        life.m_lifeGauge_Fast = bars.Gauge(isPlayer ? Palette.Mint : Palette.Gold, 10);
        life.m_lifeGauge_Fast.Background!.Color = Color.Clear;

        if (isPlayer)
        {
            // The turn mark hangs off the plate's left end, clear of the name.
            var turn = gauge.Group().Named("Chara_Action_Turn").Size(34).At(Pivot.BottomLeft, -34, 9).Overhangs();
            life.m_uiSprite_TurnNum = turn.Sprite("circle").Cover();
            // A companion's mark names it as the party's companion, where a player's own bears that player's colour.
            turn.Text(Style.Tiny with { Bold = true, Ink = Ink.Normal }, "夥伴").Centered().At(Pivot.Center).Named("Chara_Action_Turn_Lab").Hidden();
            turn.Sprite("circle").Cover(4).Named("Chara_Color_Mark").Hidden();
            turn.Icon(Glyph.Star, 16).Named("Chara_My_Mark").Hidden();
        }

        // The bubbles' texts lie on their parchment.
        var bubble = gauge.Group().Named("Serif").At(Pivot.Top, 0, -44).On(Surface.Parchment).Hidden();
        bubble.Balloon().Named("Chara_Serif_Base").Size(200, 44).At(Pivot.Center);
        life.m_serifObject = bubble;
        life.m_textLabel_Serif = bubble.Text(Style.Small);

        // The stack of bubbles for a list of lines: copies of the hidden line go under the root, the first one said nearest the gauge.
        var stack = gauge.Table(columns: 1, gap: 2).Named("Serif00_Root").Size(Width, 0).Pivoted(Pivot.Bottom).At(Pivot.Top, 0, -4);
        var table = stack.Object.Get<Table>()!;
        (table.SortByName, table.Pivot, table.CellAlignment) = (true, Pivot.Bottom, Pivot.Center);
        var stackLine = stack.Group().Named("Serif00").Size(200, 44).On(Surface.Parchment).Hidden();
        var lineBase = stackLine.Balloon().Named("Chara_Serif_Base").Size(200, 44).At(Pivot.Center);
        lineBase.Object.Children[^1].Name = "fukidashi";
        stackLine.Text(Style.Small).Centered();
        life.m_serif00Object = stackLine;
        life.m_serif00RootObject = stack;

        life.m_lockOnMark = gauge.Icon("mark_target", 30).Named("LockOn").At(Pivot.Left, -34, 8).Hidden();
        var states = gauge.Grid(26, 26, columns: 6, gap: 2, from: Pivot.Left).Named("States").Width(Width).Height(26).At(Pivot.BottomLeft, 0, -28);
        life.m_abnormalStateIcon = states;
        states.Icon("icon_status_01", 24).Named("Icon_Abnormal_Status").Hidden();
        if (!isPlayer)
        {
            var weak = gauge.Group().Named("Weak").Size(30).At(Pivot.Right, -34, 8);
            var icon = weak.Add<WeakIcon>();
            icon.m_sIcon = weak.Sprite("icon_attribute_01").Cover();
            life.m_weakIcon = icon;
        }
    }
}
