namespace Greenvine.Game;

public partial class BattleResultManager
{
    /// <summary>Above the chat of the field's HUD, so that a member's balloon never hides the spoils.</summary>
    internal const int PanelAbove = Game_UI_Chat_Manager.HudAbove + 10;

    public static void Build(Layout<BattleResultManager> ui, BattleResultManager result)
    {
        result.m_trInfoRoot = ui.Slot("InfoRoot").Cover();
        result.m_goInfo = ui.Child<BattleResultInfo>(BattleResultInfo.Build).Cover().Hidden();
        result.m_goABInfo = ui.Group().Named("AdventResult").Cover().Hidden().With(BuildAdvent);
        result.m_goEndButton = ui.Button("結束", Style.Decide, glyph: Glyph.Check).Named("End").At(Pivot.BottomRight, 40, 20).Hidden()
            .InTier(Tier.Hud, above: PanelAbove + 2);
    }
}

public partial class BattleResultManager
{
    static void BuildAdvent(Node panel)
    {
        panel.InTier(Tier.Hud, above: PanelAbove);
        var menu = panel.Group().Named("Battle_Result_Anm").Cover().Group().Named("Battle_Result_Menu").Cover();
        // Narrow enough to leave the battle's zone panel on the left, which stays up under the result, uncovered.
        var window = menu.Window().Named("Sheet").Size(620, 560).At(Pivot.Center, 0, 10).Padding(30, 22).Gap(8);
        window.Title("討伐成績");
        var total = window.Plate().Named("01_Total_Score").Gap(4).Padding(22, 10);
        var now = total.Row(10);
        now.Text(Style.Body, "本次分數").Wide();
        now.Text(Style.Title).Named("Total_Score_Num_Lab");
        var best = total.Row(10);
        best.Text(Style.Small, "最高分數").Wide();
        best.Text(Style.Strong).Named("Total_Highscore_Num_Lab");
        total.Badge("新紀錄！").Named("New_Record_Lab").At(Pivot.TopRight, -10, -10).Hidden();

        var achieve = window.Group().Named("02_Achieve").AsColumn(AchieveGap).Tall();
        var scroll = achieve.Group().Named("Scroll View").Height(ScoreRowsView).ScrollsItsChildren(ScoreRowsEdge);
        ScoreRow(scroll.Rows(40, gap: 4).Named("Grid"), ScoreInset);
        achieve.Section("扣分");
        // The penalty rows are written in a pale blue meant for a dark ground, so their grid lies over a plate of its own.
        const float rows = PenaltyRows * 44 - 4, margin = 8;
        achieve.Plate().Named("Penalty_Plate").Height(rows + 2 * margin);
        var penalties = achieve.Rows(40, gap: 4).Named("Grid2").Height(rows).Margin(top: -(rows + margin + AchieveGap), bottom: margin).On(Surface.Plate);
        ScoreRow(penalties, ScoreInset);
    }

    const float AchieveGap = 6;

    // The score rows' view holds four whole rows of 40 with their gaps, between its soft edges: it opens with no sliver of a fifth.
    internal const float ScoreRowsEdge = 6;
    internal const float ScoreRowsView = 4 * 44 - 4 + 2 * ScoreRowsEdge;

    // Dead members, overlong battles and wipe-outs: the three kinds that take points away.
    const int PenaltyRows = 3;

    // The score rows' labels keep clear of the edge where their scroll view clips them, as the penalties keep clear of their plate's.
    internal const float ScoreInset = 18;

    /// <summary>A hidden score row: what was achieved, how often, and the points.</summary>
    internal static void ScoreRow(Node grid, float inset)
    {
        var row = grid.Group().Named("Achieve_Bar01").AsRow(10).Padding(inset, 0).Blocking().Hidden();
        row.Text(Style.Small).Named("Achieve_Item_Lab").Wide();
        row.Text(Style.Small).Named("Achievement_Num_Lab").Width(80);
        row.Text(Style.Strong).Named("Score_Num_Lab").Width(110);
    }
}

public partial class BattleResultInfo
{
    const int MostRows = 4;
    const float SideMargin = 20;
    const float WindowHeight = 470, TitleHeight = 72, TitleGap = 16;

    public static void Build(Layout<BattleResultInfo> ui, BattleResultInfo info)
    {
        ui.InTier(Tier.Hud, above: BattleResultManager.PanelAbove);
        var animated = ui.Group().Named("Battle_Result_Anm").Cover();
        animated.Add<BattleResultAnim>();
        // The title heads the windows just above them, wherever the window's top lies: pinned to the top, it stood far above them in a
        // taller window.
        var title = animated.Band().Named("Title").Size(520, TitleHeight).At(Pivot.Center, 0, WindowHeight / 2 + TitleGap + TitleHeight / 2);
        title.Text(Style.Display with { Size = 44 }, "戰鬥勝利！");

        // The battle's zone panel stays up under the result, at the left edge: this window covers it whole.
        var left = animated.Window().Named("Spoils").Size(500, WindowHeight).At(Pivot.Left, SideMargin, 0).Padding(26, 22).Gap(10);
        var coins = left.Plate().AsRow(12).Padding(20, 8);
        info.m_sCoinIcon = coins.Picture().Size(40);
        coins.Text(Style.Body, "獲得乙太");
        info.m_sGetCoin = coins.Text(Style.Strong with { Ink = Ink.Good }).Wide().AtEnd();
        var held = left.Plate().AsRow(12).Padding(20, 8);
        held.Sprite("currency_ether").Size(40);
        held.Text(Style.Body, "持有乙太");
        info.m_sTotalCoin = held.Text(Style.Strong).Wide().AtEnd();
        left.Section("掉落物品");
        var drops = left.Grid(ItemBar.Side + 4, ItemBar.Side + 4, columns: 4, gap: 4).Named("Drops").Tall();
        info.m_sItemListRoot = drops;
        info.m_goNoDrop = left.Text(Style.Caption, "這次沒有掉落物品。").Named("NoDrop").At(Pivot.Center, 0, -40).Hidden();
        // Drops go into the bag even when it is full: the player is told here, before the bag asks for room after the result.
        info.m_goBagFull = left.Text(Style.Caption with { Ink = Ink.Bad }, "背包已滿：離開前要先丟棄多出的道具。").Named("BagFull").Hidden();
        // The icon itself is the prefab, so that each copy carries its component; the pool only keeps it out of sight.
        info.m_goItemIconPrefab = left.Slot("Pool").Hidden().Nested<BattleResultItemIcon>(BattleResultItemIcon.TemplatePath).Hidden().Object;

        var right = animated.Window().Named("Party").Size(500, WindowHeight).At(Pivot.Right, SideMargin, 0).Padding(26, 22).Gap(8);
        right.Section("經驗");
        var rows = right.Rows(88, gap: 6).Tall();
        info.m_sExp = right.Add<BattleResultExpList>();
        rows.Items(info.m_sExp, BuildRow);

        // A dropped item's card opens in the middle of the screen, over the windows, not at its chest in the corner of the spoils.
        info.m_trDetailRoot = ui.Slot("DetailRoot").At(Pivot.Center);
        var skip = ui.Group().Named("Skip").At(Pivot.BottomRight, 40, 20).InTier(Tier.Hud, above: BattleResultManager.PanelAbove + 2);
        skip.Button("跳過", Style.Neutral, glyph: Glyph.Skip).Named("Skip_Btn");

        info.m_sInAnim = animated.Add(new ClipPlayer { PlayOnEnable = false });
        info.m_sInAnim.Add(ui.Clip(IntroClip, clip => clip
            .Fade(title, (0, 0), (0.2f, 1))
            .For(title).Scale((0, new Vector3(1.8f)), (0.3f, Vector3.One, Blend.Overshoot))
            .Fade(left, (0, 0), (0.2f, 0), (0.45f, 1))
            .For(left).Offset((0.2f, new Vector3(-80, 0, 0)), (0.45f, Vector3.Zero))
            .Fade(right, (0, 0), (0.3f, 0), (0.55f, 1))
            .For(right).Offset((0.3f, new Vector3(80, 0, 0)), (0.55f, Vector3.Zero))
            .Event(0.6f, nameof(BattleResultAnim.StartUpdateCoin))
            .Event(0.9f, nameof(BattleResultAnim.StartUpdateItem))
            .Event(1.1f, nameof(BattleResultAnim.StartUpdateEXP))
            .Lasting(1.9f)));
    }

    static void BuildRow(Layout<BattleResultCharaExpInfo> row, BattleResultCharaExpInfo info)
    {
        var card = row.Card().Cover().AsRow(14).Padding(14, 8);
        var face = card.Group().Size(72);
        face.Sprite("round_plate").Cover();
        info.m_txFaceIcon = face.Picture().Cover(4);
        // The name, level and gauge stand centred beside the face, below the badge that hangs on the card's corner.
        var text = card.Column(4).Wide().Centered();
        var line = text.Row(8);
        info.m_sName = line.Text(Style.Strong).Wide();
        // The mark, the level and its cap keep against each other by the row's gap, whatever numbers code writes, as on the treasure's
        // result: "Lv 3/20", with room for two digits of each.
        line.Text(Style.Small, "Lv");
        info.m_sLv = line.Text(Style.Strong, "99");
        info.m_sMaxLv = line.Text(Style.Caption, "/99");
        info.m_sExpGauge = text.Gauge(Palette.Leaf, 16);
        info.m_goLevelUp = card.Badge("等級提升！").Named("LvUp_Dir_Txt_Anm").At(Pivot.TopRight, -8, -8).Hidden().Pulsing(1.08f);
    }
}
