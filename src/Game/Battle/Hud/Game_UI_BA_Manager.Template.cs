namespace Greenvine.Game;

public partial class Game_UI_BA_Manager
{
    const float FaceSize = 62;
    const float SkillSize = 54;
    const float RowWidth = 224;
    const float RowHeight = 74;
    const int MostRows = 4;
    const float InfoShift = 60;
    const float InfoWidth = 340;
    const float InfoHeight = 250;

    [Template(FieldScene.BattleAreaFolder + "UI_BattleHud")]
    static void Build(Layout<Game_UI_BA_Manager> ui, Game_UI_BA_Manager hud)
    {
        ui.InTier(Tier.Hud);
        ui.Slot("Anchors_U_L").At(Pivot.TopLeft, 24, 22).Size(300, 60);
        hud.m_lifeGaugeManager = ui.Child<Game_UI_LifeGauge_Manager>(Game_UI_LifeGauge_Manager.Build).Cover();
        // Marks follow the models on the stage, which may bring them over each other or to the screen's edge.
        hud.m_overHeadRoot = ui.Slot("OverHead").Cover().FollowsTheWorld();
        hud.m_damageNumSpawner = ui.Child<Game_UI_DamageNumber_Spawner>(Game_UI_DamageNumber_Spawner.Build).Cover();
        ui.Child<BattleTurnIconManger>(BattleTurnIconManger.Build).At(Pivot.Top, 0, 14);
        ui.Child<BattleTargetManager>(BattleTargetManager.Build).At(Pivot.TopRight, 24, 20).MakesWay();
        // The queue hangs under the target row, its first entry in the box and the others below it; six entries, the five that may
        // wait and one sliding out, end above the escape button.
        ui.Child<BattleSkillReserveManager>(BattleSkillReserveManager.Build).Size(250, BattleSkillReserveManager.EntryHeight)
            .At(Pivot.TopRight, 20, 126);
        // What the player commands with along the bottom lies under a lesson's talk window while it speaks, and steps aside until it
        // is done, rather than showing half beside it.
        var commands = ui.Group("Commands").Cover();
        hud.m_goCommands = commands;
        hud.SkillGaugeRoot = BuildSkillPanel(commands);
        var corner = BuildCorner(ui, hud);
        BuildBanners(ui, hud);
        var zone = ui.Slot("ZoneRoot").Size(300, 211).At(Pivot.TopLeft, 24, 150);
        hud.m_zoneRoot = zone;
        ZonePanelLook(zone);
        BuildItemRows(commands);
        ui.Child<BattleReactionManager>(BattleReactionManager.Build).Size(320, 304).At(Pivot.TopLeft, 24, 96);
        ui.Child<BattleBlazeArtsGaugeManager>(BattleBlazeArtsGaugeManager.Build).At(Pivot.BottomLeft, 16, MostRows * (RowHeight + 4) + 22);
        ui.Child<BattleCutInManager>(BattleCutInManager.Build).Cover();
        ui.Child<BattleSkillChainGaugeManager>().Size(224, 34).At(Pivot.BottomLeft, 16, MostRows * (RowHeight + 4) + 74);
        hud.m_resultManager = ui.Child<BattleResultManager>(BattleResultManager.Build).Cover();
        // The escape, the pause and the pace are the battle's, and would stand behind the result and under its end button.
        hud.m_resultManager.m_goDisableObjArray = [corner];
    }

    /// <summary>The rows of the local player's characters, bottom left, each with its face and two skill buttons.</summary>
    static Grid BuildSkillPanel(Node ui)
    {
        var panel = ui.Child<BattleSkillGaugeManager>().Size(RowWidth, MostRows * (RowHeight + 4)).At(Pivot.BottomLeft, 16, 14);
        var grid = panel.Grid(RowWidth, RowHeight, columns: 1, gap: 4, from: Pivot.Bottom);
        // A skill's description stands beside the panel, clear of the gauges above it and of the chat's button below it, whichever
        // row it belongs to.
        var info = ui.Slot("SkillInfoRoot").Size(InfoWidth, InfoHeight).At(Pivot.BottomLeft, RowWidth + 28, 120);
        panel.Part.m_gaugePrefab = grid.Item<BattlePlayerCharaInfo>((row, chara) => BuildRow(row, chara, info));
        return grid.Part;
    }

    /// <summary>A loose row of the skill panel, as the hub adds one.</summary>
    [Template(SkillGaugeItemPath)]
    static void BuildLooseRow(Layout<BattlePlayerCharaInfo> row, BattlePlayerCharaInfo info)
    {
        row.Size(RowWidth, RowHeight);
        BuildRow(row, info, null);
    }

    /// <summary>The mark over an enemy that is about to be hit.</summary>
    [Template(AttackMarkPath)]
    static void BuildAttackMark(Layout<UITweenReset> ui, UITweenReset motion)
    {
        ui.Size(64);
        ui.Icon("mark_target", 56).Named("AttackMark").Pulsing(1.1f);
        ui.PopsIn(1.4f, 0.2f);
        (motion.m_tweenGroup, motion.m_inChildren) = (0, true);
    }

    /// <param name="infoRoot">Where the descriptions of the row's skills stand; above each button when none is given.</param>
    static void BuildRow(Layout<BattlePlayerCharaInfo> row, BattlePlayerCharaInfo info, Node? infoRoot)
    {
        var plate = row.Plate().Cover().AsRow(10).Padding(8, 4);
        var face = plate.Group().Size(FaceSize).Named("Face");
        face.Sprite("round_plate").Cover();
        info.m_icon = face.Picture().Named("Icon_Chara_Face_Tex").Cover(3);
        // The member's panel goes with the finger, so a lesson need not keep it shut.
        face.LongTap(info.OnTapBlazeArts).IsCheckTutorial = false;
        info.m_button = face;
        face.Sprite("ring").Cover(-4).Tinted(Palette.Gold).Named("Blaze_Arts_Gauge_MAX").Hidden().Pulsing(1.06f);
        face.Sprite("frame_select").Cover(-6).Named("Blaze_Arts_Gauge_Rec").Hidden();
        face.Sprite("glow").Cover(-10).Glowing().Named("Efc_Tap").Hidden();
        face.WeaponElement(20).At(Pivot.BottomLeft, -6, -6).Named("Weapon_Element");
        for (var index = 0; index < 2; index++)
            plate.Child<BattleSkillGaugeListItem>((button, item) => BuildSkillButton(button, item, index, infoRoot)).Size(SkillSize + 12, RowHeight - 8);
    }

    static void BuildSkillButton(Layout<BattleSkillGaugeListItem> slot, BattleSkillGaugeListItem item, int index, Node? infoRoot)
    {
        slot.AsColumn(3);
        var holder = slot.Group().Size(SkillSize);
        var button = holder.Group().Cover().Named("Skill_Btn0" + (index + 1));
        button.Sprite("round_wood").Cover();
        button.Picture().Named("Icon_Skill_Texture" + (index + 1)).Cover(6);
        button.Sprite("ring").Cover(-3).Tinted(Palette.Mint).Named("Skill_Gauge_MAX").Hidden().Pulsing(1.06f);
        button.Sprite("frame_select").Cover(-6).Named("Skill_Gauge_Rec").Hidden();
        button.Sprite("glow").Cover(-10).Glowing().Named("Efc_Tap").Hidden();
        var hold = button.LongTap(item.OnTapSkill, item.DidLongTapSkill);
        hold.m_sReleaseEvent.Add(Buttons.Bind(item.ClearLongTapSkill));
        // Its description goes with the finger, so a lesson need not keep it shut.
        hold.IsCheckTutorial = false;
        item.m_button = button;
        holder.Group().Cover().Named("Skill_None").With(none => none.Sprite("round_disabled").Cover()).Hidden();

        // The bar's value is the empty part, drawn dark from the right over a bright track.
        var gauge = slot.Gauge(Palette.Forest, 8).Width(SkillSize);
        (gauge.Part.Direction, gauge.Part.Background!.Color) = (FillDirection.RightToLeft, Palette.Mint);
        item.m_slider = gauge;
        // A loose row's description stands above it, within the screen's left edge.
        item.m_longTapParentObj = infoRoot != null ? infoRoot.Object
            : slot.Slot("InfoRoot").At(Pivot.Top, index == 0 ? InfoShift : InfoShift - SkillSize - 22, -150).Object;
    }

    /// <summary>
    /// The manual items beside the skill rows, past the room chat's button, the automatic items' icons after them, and the room for an
    /// item's panel above.
    /// </summary>
    static void BuildItemRows(Node ui)
    {
        const float Left = Game_UI_Chat_Window_Manager.ButtonRight + 20;
        var width = 3 * BattleItemManager.ButtonWidth;
        ui.Slot(BattleItemListItem.PanelParentName).Size(360, 280).At(Pivot.BottomLeft, Left - 40, BattleItemManager.ButtonHeight + 40);
        ui.Child<BattleItemManager>(BattleItemManager.Build).Size(width, BattleItemManager.ButtonHeight).At(Pivot.BottomLeft, Left, 14);
        ui.Child<BattleHaveItemManager>(BattleHaveItemManager.Build).Size(3 * (BattleHaveItemManager.IconSide + 6), BattleHaveItemManager.IconSide + 14)
            .At(Pivot.BottomLeft, Left + width + 16, 20);
    }

    static SceneObject BuildCorner(Node ui, Game_UI_BA_Manager hud)
    {
        // A talk over the battle takes every tap: the corner's buttons give way to it rather than look as if a tap would reach them.
        var corner = ui.Column(12).At(Pivot.BottomRight, 26, 24).MakesWayForScenes();
        var escape = corner.Child<BattleEscapeManager>().Named("Battle_Btn00_Escape").AsColumn(4);
        var icon = escape.IconButton(Glyph.Exit, escape.Part.ButtonClick, Style.Neutral, 84, "逃跑").Named("Battle_Btn00_Escape_Icon");
        icon.Icon(Glyph.Check, 34).At(Pivot.TopRight, -6, -6).Named("Escape_Icon1_On").Hidden();
        escape.Gauge(Palette.Tan, 10).Width(84).Named("Escape_Slider").Margin(top: 24);
        // The pause and the story's escape stand where the escape button stands, and take no room of their own.
        var pause = corner.Group().Named("Battle_Btn_Pose").At(Pivot.Top).Hidden();
        var pauseManager = pause.Add<BattlePauseManager>();
        pause.IconButton(Glyph.Pause, pauseManager.ButtonClick, Style.Neutral, 84, "暫停");
        escape.Part.m_pause = pause;
        var lesson = corner.Group().Named("Battle_Btn_Escape_Lesson").At(Pivot.Top);
        var plain = lesson.Add<BattleEscape>();
        lesson.IconButton(Glyph.Exit, plain.ButtonClick, Style.Neutral, 84, "逃跑");
        var fast = corner.Toggle().Named("Battle_Btn2Sp").Size(84, 56);
        fast.Sprite("round_plate").Size(56);
        fast.Part.Mark = fast.Sprite("round_leaf").Size(56);
        fast.Icon(Glyph.Fast, 34);
        hud.m_timeScaleToggle = fast;
        return corner.Object;
    }

    static void BuildBanners(Node ui, Game_UI_BA_Manager hud)
    {
        hud.m_skillNameScr = SkillBanner(ui, "SkillName_Player", -220);
        hud.m_skillNameEnemyScr = SkillBanner(ui, "SkillName_Enemy", 220);
        hud.m_pursuitScr = Pursuit(ui, "Pursuit", "追擊！");
        hud.m_duplicateScr = Pursuit(ui, "Duplicate", "道具再用一次！");
        hud.m_wdrawScr = Pursuit(ui, "Withdraw", "撤退！");
        hud.m_shinshikiScr = Pursuit(ui, "Shinshiki", "新式道具！");
    }

    static Game_UI_SkillName SkillBanner(Node ui, string name, float x)
    {
        // Between the turn order and the zone's panel below it on the left.
        var band = ui.Band().Named(name).At(Pivot.Top, x, 94).Width(400);
        var banner = band.Add<Game_UI_SkillName>();
        banner.m_sName = band.Text(Style.Heading).Wide().Centered();
        band.FadesIn(group: 1).SlidesIn(x < 0 ? -60 : 60, 0, group: 1);
        band.Tween(new AlphaTween { From = 1, To = 0 }, group: 2);
        banner.m_sTween = band.TweenGroup(1, banner.OnFinished);
        return banner;
    }

    static Game_UI_Pursuit Pursuit(Node ui, string name, string text)
    {
        var plaque = ui.Group().Named(name).At(Pivot.Center, 0, 150).Hidden();
        plaque.Text(Style.Display, text);
        plaque.PopsIn(1.6f, 0.25f, group: 5);
        plaque.Tween(new AlphaTween { From = 1, To = 0 }, 0.4f, 1.0f, group: 5);
        var pursuit = plaque.Add<Game_UI_Pursuit>();
        pursuit.m_sTween = plaque.TweenGroup(5);
        return pursuit;
    }

    /// <summary>The panel that names the zone in force; code fills and shows it, and sizes its plate to the effects listed.</summary>
    static void ZonePanelLook(Node root)
    {
        var panel = root.Group().Named("Zone_ui").Hidden();
        var column = panel.Column(4).Named("Zone_matome").Cover().Padding(16, 10).On(Surface.Plate);
        column.Sprite("plate").At(Pivot.Top).Pivoted(Pivot.Top).Wide().Height(111).Named("base_widget_change");
        column.Text(Style.Strong).Named("Zone_Name").Wide();
        column.Text(Style.Small).Named("Zone_Value").Wide().Lines(5);
    }
}
