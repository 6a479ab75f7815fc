namespace Greenvine.Game;

public partial class Game_UI_GateMap
{
    public const string TemplateName = "GateMap";

    const int ZoomGroup = 41;
    const int ScrollGroup = 42;
    const float ZoomSeconds = 0.35f;
    const float ControlSize = 72;

    // Two counters of the currency bar and their gap, with a margin round them; the plate also hangs from the top edge.
    const float CurrencyPlateWidth = 2 * 190 + 14 + 22 + 16;
    const float EdgeOverhang = 600;
    const float SideWidth = ControlSize + 40;
    const float SideInset = 20;
    const float SideHeight = 600;
    const float MapGap = 6;

    // Dusk over the valley: the map's colours in hard mode.
    static readonly Color DuskTint = Color.FromBytes(214, 164, 226);

    [Template(HubScene.UiFolder + TemplateName)]
    [Template(FieldScene.UiFolder + TemplateName)]
    static void Build(Layout<Game_UI_GateMap> ui, Game_UI_GateMap map)
    {
        ui.InTier(Tier.Screen);
        map.m_cMultiNotifyColor = Color.Hex(0xC8502A);

        var world = ui.Group("WorldMap").Cover();
        map.m_scrAnimAry = new AnimationController[(int)eAnim.EnumMax];
        map.m_scrAnimAry[(int)eAnim.WorldMap] = world.InAndOut(
            clip => clip.Fade(world, (0, 0), (0.3f, 1)).Scale((0, 1.06f), (0.3f, 1)),
            clip => clip.Fade(world, (0, 1), (0.3f, 0)));
        BuildWorld(world, map);

        var controls = ui.Group("StatusBar").Cover();
        map.m_scrAnimAry[(int)eAnim.StatusBar] = controls.InAndOut(
            clip => clip.Fade(controls, (0, 0), (0.25f, 1)),
            clip => clip.Fade(controls, (0, 1), (0.2f, 0)));
        var bars = BuildControls(controls, map);
        map.m_scrScrollView.Owner.Get<FreeArea>()!.Bars = bars;

        map.m_scrGateList = ui.Child<Game_UI_GateMap_GateList>(Game_UI_GateMap_GateList.Build).Cover();
        // While the gate list is open the map is drawn above it, and follows it as it slides in and out.
        bars.Add(new(map.m_scrGateList.m_goRoot, ScreenSide.Bottom));
        map.m_clsFriendWindow = LauncherKit.SharedSlot(FriendListManager.TemplatePath);
    }

    static void BuildWorld(Node world, Game_UI_GateMap map)
    {
        // Beyond the edges of the parchment, so that nothing of the scene shows through on a wide screen.
        var backdrop = world.Sprite("white").Size(4000).At(Pivot.Center).Tinted(Color.Hex(0x4A3524)).Blocking();
        backdrop.Named("Backdrop");

        var view = world.Group("ScrollView").Cover();
        view.Add(new Panel { IsInline = true, Clips = true });
        // The map is drawn in what the bars along the window's edges leave free, at any shape of the window: its names end at their
        // edges, as a list's rows end at its clip, and never lie half under one of them.
        view.Add(new FreeArea { Gap = MapGap });
        map.m_scrScrollView = view.Add(new ScrollView { Axes = ScrollAxes.Both, ContentPivot = Pivot.Center });
        map.m_scrTweenResetPos = view.TweenGroup(ScrollGroup);
        view.Tween(new PositionTween(), ZoomSeconds, group: ScrollGroup);

        var content = view.Group("Map").Size(GateMapWorld.Width, GateMapWorld.Height).At(Pivot.Center).Overhangs();
        var zoom = content.Tween(new ScaleTween(), ZoomSeconds, group: ZoomGroup);
        (zoom.From, zoom.To) = (new Vector3(GateMapWorld.OverAllScale, GateMapWorld.OverAllScale, 1), Vector3.One);
        map.m_scrTweenResetScl = content.TweenGroup(ZoomGroup);

        // The ground and its roads turn to dusk in hard mode; the marks on them keep their colours.
        var ground = content.Group("Ground").Cover();
        var picture = ground.Picture(GateMapWorld.PicturePath).Cover().Blocking();
        picture.Part.Mode = SpriteMode.Simple;
        picture.Add(new DrawnBorder { Depth = GateMapWorld.FrameDepth });
        map.m_scrRouteMng = GateMapLayers.Routes(ground);
        GateMapLayers.Drawings(ground);
        map.m_scrWorldMapColorChanger = content.Add(new WorldMapColorChanger
        {
            m_RootObject = ground, m_RED = DuskTint.R * 255, m_GREEN = DuskTint.G * 255, m_BLUE = DuskTint.B * 255,
        });

        map.m_scrFacilityMng = GateMapLayers.Facilities(content);
        map.m_scrAreaNameMng = GateMapLayers.AreaNames(content);
        map.m_scrPlayerInfoMng = GateMapLayers.PlayerSlots(content);
        map.m_scrWarpPointMng = GateMapLayers.WarpPoints(content);
    }

    /// <returns>The bars along the window's edges, which the map keeps clear of.</returns>
    static List<EdgeBar> BuildControls(Node bar, Game_UI_GateMap map)
    {
        var ribbon = bar.Ribbon("世界地圖", null);
        ribbon.Back.Add(new Game_UI_GateMap_Button { m_eButton = eButton.Back });

        // The currencies and the side buttons each stand on a plate that runs on past the right edge, as the ribbon does past the left.
        var currencies = bar.Sprite("plate").Named("CurrencyPlate").Size(CurrencyPlateWidth + EdgeOverhang, 86)
            .At(Pivot.TopRight, -EdgeOverhang, -12).Overhangs();
        var corner = bar.Row().Named("Corner").Size(700, 52).At(Pivot.TopRight, 22, 16).AtEnd();
        map.m_scrStatusUI = corner.CurrencyBar();

        // Every button of the map stands in the side column, clear of the map, down to the window's foot.
        // The gap leaves room below each button's caption, which hangs under its round, before the next one.
        var side = bar.Column(gap: 20).Named("Side").Size(SideWidth, SideHeight).At(Pivot.TopRight, SideInset, 92).MakesWay();
        var sidePlate = side.Sprite("plate").Size(8 + SideWidth + SideInset + EdgeOverhang, SideHeight + 16).At(Pivot.Left, -8, 0).Overhangs();
        // The mode the map is in stands on a plate of its own above its switch, whose caption says what a tap does: a switch captioned
        // with the mode reads as the mode it switches to.
        var state = side.Plate().Named("ModeState").Padding(6, 2);
        map.m_scrModeLabel = state.Text(Style.Small with { Size = 16 }, "單人模式").Centered().Part;
        var mode = MapButton(side, Glyph.Swap, "切換模式", eButton.ModeChange);
        map.m_scrModeChangeBtn = mode;
        map.m_goMultiModeMark = mode.Sprite("badge").Size(30).At(Pivot.TopRight, -8, -8)
            .With(mark => mark.Icon(Glyph.People, 20)).Hidden();

        var room = side.Toggle().Named("FriendRoom").Size(SideWidth, 44).AsRow(4).Centered();
        room.Part.Mark = room.Icon("check_box", 30).Icon("check_mark", 30);
        room.Text(Style.Small with { Size = 16 }, "好友房");
        room.Add(new Game_UI_GateMap_Button { m_eButton = eButton.FriendRoom });
        map.m_scrFriendRoomToggleBtn = room.AsButton();

        var friends = MapButton(side, Glyph.People, "好友", eButton.FriendList);
        map.m_scrFriendBtn = friends;
        map.m_scrFriendBadgeNum = friends.CountMark();
        MapButton(side, Glyph.Scroll, "任務", eButton.QuestList);

        var lens = MapButton(side, "scale_mark_S", "縮放", eButton.Pinch);
        map.m_scrMagnify = lens.Glyph;
        MapButton(side, Glyph.Map, "傳送門", eButton.GateList);

        var difficulty = bar.Column(gap: 12).Named("Difficulty").Size(272, 200).At(Pivot.TopLeft, 24, 96);
        BuildDifficulty(difficulty, map);
        return
        [
            new(ribbon.Object, ScreenSide.Top), new(currencies.Object, ScreenSide.Top), new(sidePlate.Object, ScreenSide.Right),
            // The difficulty's buttons and the banner stand on the map, which runs on under them to the window's edge at every shape, as
            // a player sees it at 16:9; the map rests with its names clear of them.
            new(difficulty.Object, ScreenSide.Left, standsOnTheView: true),
        ];
    }

    static ButtonNode MapButton(Node parent, string glyph, string caption, eButton kind, ButtonStyle? style = null)
    {
        var button = parent.IconButton(glyph, null, style ?? Style.Neutral, ControlSize, caption).Named(kind.ToString());
        button.Add(new Game_UI_GateMap_Button { m_eButton = kind });
        return button;
    }

    static void BuildDifficulty(Node column, Game_UI_GateMap map)
    {
        // Each face names where a tap leads, never the difficulty that the map is in.
        // Each face is a whole button, so that while hard mode is locked, which hides both, no empty plate is left on the map.
        var switcher = column.Group("DifficultyChange").Size(220, 60).Tappable();
        var normal = DifficultyFace(switcher, "Normal", Glyph.Leaf, "回到普通模式");
        var hard = DifficultyFace(switcher, "Hard", Glyph.Crown, "前往困難模式");
        // The difficulty button's own extra-quest face is the map's extra-quest button, so that both rules show one button.
        var extra = column.Button("額外任務", Style.Decide, null, Glyph.Star).Named("ExtraQuest").Width(220).Hidden();
        extra.Add(new Game_UI_GateMap_Button { m_eButton = eButton.ExtraQuestList });
        map.m_goExtraQuestButton = extra;
        map.m_scrDifficultyChangeButton = switcher.Add(new Game_UI_DifficultyChange_Btn
        {
            scrButton = switcher.AsButton(), Normal_Btn = normal.Hidden(), Hard_Btn = hard.Hidden(), ExtraQuest_Btn = extra,
        });

        map.m_goChangeActivateObjForHardMode = [];

        map.m_scrBanner = column.Child<Game_UI_GateMap_Banner>(Game_UI_GateMap_Banner.Build).Size(272, 85);
    }

    static Node DifficultyFace(Node switcher, string name, string glyph, string caption)
    {
        var face = switcher.Sprite(Style.Neutral.Face).Named(name).Cover().AsRow(6).Centered();
        face.Icon(glyph, 26);
        face.Text(Style.Strong with { Size = 22 }, caption);
        return face;
    }
}
