namespace Greenvine.Game;

public partial class AcademyLauncher
{
    internal void Build(Node ui, Academy_Manager hub)
    {
        m_sShop = LauncherKit.SharedSlot(ShopHomeManager.TemplatePath);
        m_sPresent = LauncherKit.SharedSlot(PresentManager.TemplatePath);
        m_sOtherMenu = LauncherKit.SharedSlot(OtherMenuManager.TemplatePath);
        m_sFairyPick = LauncherKit.SharedSlot(FairyPickWindow.TemplatePath);
        m_sRanking = LauncherKit.SharedSlot(RankingUIManager.TemplatePath);
        m_sTreasure = LauncherKit.SharedSlot(TreasureManager.TemplatePath);
        m_sContainer = LauncherKit.SharedSlot(ContainerManager.TemplatePath);

        m_sAnimInOut = ui.Cover().InTier(Tier.Hud, above: 10).InAndOut();
        BuildSideControls(ui, hub);
        // A talk plays over the hub: the plates and buttons that its window or the speaker's face lies over make way until it is over.
        BuildNamePlate(ui);
        ui.Row().Size(700, 52).At(Pivot.TopRight, 22, 16).AtEnd().CurrencyBar().MakesWay();
        m_sBanner = Gated(ui.Group("Banners").Size(280, 116).At(Pivot.TopLeft, 20, 96)).MakesWay()
            .Child<HomeBannerManager>(HomeBannerManager.Build);
        BuildShortcuts(Gated(ui.Row(gap: 16).Named("Shortcuts").Size(400, 60).At(Pivot.TopRight, 26, 82).AtEnd()).MakesWay());
        ui.Child<GuideTop>(GuideTop.Build).At(Pivot.BottomLeft, 20, 18).MakesWay();

        // The room between these two is the gate map's button's.
        ui.Medallion("出發", "launch_field", OnGotoField, size: 96, Style.Decide).At(Pivot.BottomRight, 258, 26)
            .Named("Departure_Btn").With(departure => departure.Add<TutorialButton>()).MakesWay();
        ui.AfterLayout(() => HubScene.Include(HubScene.BarFolder, ui));
        BuildMenu(ui.Group("Menu").Cover().InTier(Tier.Hud, above: 20));
    }

    static TNode Gated<TNode>(TNode node, eTutorial until = eTutorial.Main12_QuestClear) where TNode : Node =>
        node.With(gated => gated.Add(new Academy_TutorialObject { m_eKind = until }));

    /// <summary>A tile that lies over a padlock, which shows until the tile is unlocked and says what unlocks it when tapped.</summary>
    Node LockedTile(Node cells, string caption, string icon, Action onTap, eTutorial until = eTutorial.Main12_QuestClear)
    {
        var cell = cells.Inset().AsStack().Padding(0).OnTap(OnLockedTile, until);
        cell.Icon(Glyph.Lock, 40).Faded(0.5f);
        return Gated(cell.Tile(caption, icon, onTap).OnTap(PutAway), until);
    }


    void BuildSideControls(Node ui, Academy_Manager hub)
    {
        var controls = Gated(ui.Group("Sides").Cover()).Group("MoveControls").Cover();
        m_goMoveUIRoot = controls;

        var front = controls.Group("Front").Cover();
        front.Medallion("中庭", "launch_garden", size: 76).At(Pivot.Right, 30, -20).MakesWay().Add<Academy_MoveButton>();
        hub.m_frontSideRoot.Add(front);

        var back = controls.Group("Back").Cover();
        back.Medallion("大廳", "launch_hall", OnFloorChange, size: 76).At(Pivot.Right, 30, -20).MakesWay();
        hub.m_fairyButton =
            back.Child<Academy_FairyPickButton>((node, fairy) => fairy.Build(node, hub.OnSelectFairy)).At(Pivot.Left, 40, 80).MakesWay();
        hub.m_backSideRoot.Add(back);
    }

    void BuildNamePlate(Node ui)
    {
        var plate = ui.Plate().Named("Player").Size(252, 52).At(Pivot.TopLeft, 48, 24).Padding(58, 0, 16, 0).Centered().MakesWay();
        m_sPlayerName = plate.Text(Style.Heading);

        var medal = plate.Sprite("round_amber").On(Surface.Scene).Size(76).At(Pivot.Left, -30).Overhangs();
        // The mark and the number keep a few units apart at every shape, where the window's scale rounds their letters a pixel nearer.
        medal.Text(Style.Small with { Size = 14 }, "Lv").At(Pivot.Top, y: 6);
        m_sPlayerLevel = medal.Text(Style.Title).Width(64).Centered().At(Pivot.Center, y: -9);
    }

    void BuildShortcuts(Node row)
    {
        row.Medallion("最新消息", "launch_news", OnOpenNews, size: 60);
        m_goActivityBadge = row.Medallion("活動", "launch_activity", OnActivity, size: 60).Mark();
        m_sMissionBadge = row.Medallion("每日課題", "launch_mission", size: 60).OnTap<Node, Action?>(OnMission, null).CountMark();
        m_sPresentNum = row.Medallion("禮物箱", "launch_present", OnOpenPresent, size: 60).CountMark();
    }

    void BuildMenu(Node menu)
    {
        // The hall's shortcuts stand where the menu opens: its shade sets them apart, as a dialog's does.
        m_goBlockCollision = menu.Shade().OnTap(Close).AsBackKey().Hidden();

        var window = menu.Window().Named("Drawer").Size(756, 468).KeepsSize().At(Pivot.Right, 34, 10).Padding(36, 44, 36, 28);
        m_sAnim = window.Drawer();
        window.Title("選單");
        BuildTiles(window.Cells(columns: 5, gap: 11));

        menu.Medallion("選單", "launch_menu", OnOpenClose, size: 96, Style.Neutral).At(Pivot.BottomRight, 26, 26)
            .Named("Menu_Btn").With(opener => opener.Add<TutorialButton>()).MakesWay();
    }

    // Every tile opens a screen of its own over the hub, and puts the menu away as it does: the player comes back to the hub itself,
    // and the next tap on its buttons is taken as meant rather than by the menu left open behind the screen.
    void BuildTiles(Node cells)
    {
        m_sAlterBadge = cells.Tile("調合", "launch_alchemy", OnAlchemy).OnTap(PutAway).Named("Alter_Btn").With(tile => tile.Add<TutorialButton>()).CountMark();
        LockedTile(cells, "強化", "launch_forge", OnComposite, eTutorial.First_Unlock_CompositeForge);
        m_goGrowBadge = LockedTile(cells, "隊伍", "launch_party", OnPartyMenu).Mark();
        cells.Tile("背包", "launch_bag", OnInventory).OnTap(PutAway);
        LockedTile(cells, "倉庫", "launch_storage", OnContainer);

        m_goQuestBadge = cells.Tile("任務", "launch_quest", OnQuest).OnTap(PutAway).Named("Quest_Btn").With(tile => tile.Add<TutorialButton>()).Mark();
        m_goEventQuest = LockedTile(cells, "活動任務", "launch_event", OnEventQuest).Mark("舉辦中");
        var treasure = LockedTile(cells, "尋寶", "launch_treasure", OnTreasure);
        m_goTreasureComplete = treasure.Badge("完成").At(Pivot.TopLeft, -4, -6).Hidden();
        m_sTreasureCompleteNum = treasure.CountMark();
        LockedTile(cells, "商店", "launch_shop", OnOpenShop);
        m_goGachaBadge = cells.Tile("轉蛋", "launch_gacha", OnOpenGacha).OnTap(PutAway).Named("Gacha_Btn").With(tile => tile.Add<TutorialButton>()).Mark();

        LockedTile(cells, "排行榜", "launch_ranking", OnRanking);
        LockedTile(cells, "分享", "launch_share", OnFaceBook);
        cells.Tile("設定", "launch_options", OnOption).OnTap(PutAway);
        cells.Tile("其他", "launch_other", OnOtherMenu).OnTap(PutAway);
    }
}
