/*
 * Lays out the growth screen in code and handles its back button. Build makes three columns:
 * status panels on the left, the model's stage in the middle, and the menu on the right with the
 * growth windows stacked hidden over it. Each helper stores the parts it makes in fields of the
 * screen, and Build then hands these to the windows that share them. Slide gives the side panels
 * their entrance and exit, while BuildExceedEffect prepares an effect that plays when it is
 * activated.
 */
namespace Greenvine.Game;

public partial class TrainingManager
{
    public const string LimitbreakDirectionPath = "UI/Party/TrainingLimitbreakDirection";
    public const string FoodDirectionPath = "UI/Party/TrainingFoodDirection";
    const float SideWidth = 410;
    const float ModelScale = 240;
    const float Inset = 16;

    // The stage's width at the layout's shape: the screen's body less the side windows and the gaps between them.
    const float StageWidth = 1280 - 2 * 32 - SideWidth - (SideWidth + 30) - 2 * 24;

    [Template(TemplatePath)]
    static void Build(Layout<TrainingManager> ui, TrainingManager screen)
    {
        // The wiring below reads fields that this body callback fills, so it has to stay after the
        // Screen call.
        ui.Screen(MainTitle, screen.OnBack, backdrop: Backdrop.Workshop, body: body =>
        {
            screen.m_sTitle = body.Ribbon.Title;
            screen.m_sTitleAnim = body.Ribbon.InAndOut();
            BuildCorner(body.Corner, screen);
            var left = body.Group("Left").Width(SideWidth).Tall();
            var middle = body.Group("Middle").Wide().Tall();
            var right = body.Group("Right").Width(SideWidth + 30).Tall();
            BuildStatus(left, screen);
            BuildBlazeStatus(left, screen);
            BuildStage(middle, screen);
            BuildMenu(right, screen);
            // This window and the next two cover the same column as the menu and start hidden.
            // Each gets the screen as well, so that its Build can reach the screen's handlers.
            screen.m_sPotionWindow = right.Child<TrainingPotionWindow>((part, window) => TrainingPotionWindow.Build(part, window, screen)).Cover().Hidden();
            screen.m_sBlazeMateriaWindow = right.Child<TrainingBlazeMateriaWindow>((part, window) => TrainingBlazeMateriaWindow.Build(part, window, screen))
                .Cover().Hidden();
            screen.m_sFoodWindow = right.Child<TrainingFoodWindow>((part, window) => TrainingFoodWindow.Build(part, window, screen)).Cover().Hidden();
        });
        // The windows predict on the screen's own level and stat panels.
        screen.m_sPotionWindow.m_sLevel = screen.m_sLevel;
        screen.m_sPotionWindow.m_sParam = screen.m_sFoodWindow.m_sParam = screen.m_sParam;
        // The blaze-art window gets its own pair of panels, so its previews don't overwrite the
        // character's level and stats.
        screen.m_sBlazeMateriaWindow.m_sLevel = screen.m_sBlazeArtsLevel;
        screen.m_sBlazeMateriaWindow.m_sParam = screen.m_sBlazeArtsParam;

        // Added to the whole screen and not to the right column, so it covers all three columns
        // when shown.
        screen.m_sLimitbreakWindow = ui.Child<LimitbreakWindow>((part, window) => LimitbreakWindow.Build(part, window, screen)).Cover().Hidden();
        BuildExceedEffect(ui, screen);
        screen.m_sLimitbreakDirPrefab = ui.Spawner(LimitbreakDirectionPath);
        screen.m_sQuestListPrefab = ui.Spawner(QuestCharaWindow.TemplatePath);
        screen.m_sSkillWindow = ui.Spawner(SkillListWindow.TemplatePath);
        var detailRoot = ui.Slot("DetailRoot").At(Pivot.Center);
        // One slot serves the three windows, so item details open in the same central place
        // whichever window asks.
        screen.m_sPotionWindow.m_trDetailRoot = screen.m_sBlazeMateriaWindow.m_trDetailRoot = screen.m_sFoodWindow.m_trItemDetailRoot = detailRoot;
        // A spawner holds a path and not the scene itself; the food window gets its object from it
        // when a meal has been eaten.
        screen.m_sFoodWindow.m_sDirection = ui.Spawner(FoodDirectionPath);
        screen.m_sFoodWindow.m_sSelectWindow = FoodSelectWindow.Add(ui, screen.m_sFoodWindow);
    }

    static void BuildCorner(Node corner, TrainingManager screen)
    {
        // Starts hidden, unlike the candy counter beside it.
        var mana = corner.Plate().Named("ManaRoot").AsRow(8).Padding(14, 6).Height(56).Hidden();
        screen.m_sManaRoot = mana;
        mana.Icon("currency_ether", 32);
        mana.Text(Style.Caption, "乙太");
        screen.m_sManaLab = mana.Text(Style.Strong).Width(120).AtEnd();
        var candy = corner.Plate().Named("ExceedNum").Padding(14, 6).Height(56);
        screen.m_sExeedNum = candy.Add(new TrainingExeedNumInfo());
        TrainingExeedNumInfo.Build(candy, screen.m_sExeedNum);
        // Taken after the Build call above, so that it picks up the icon as the finished counter
        // has it.
        screen.m_txExeedFaceIcon = screen.m_sExeedNum.m_txIcon;
    }

    static void BuildStatus(Node left, TrainingManager screen)
    {
        var window = left.Window().Named("Status").Cover().Padding(24, 20, 24, 18).Gap(8);
        // The negative direction brings this panel in from the left, the side on which it stands.
        screen.m_sStatusAnim = Slide(window, -1);
        var head = window.Row(12);
        screen.m_txCharaImage = head.ItemFrame(96, rarity: 4).Picture().Named("CharaImage");
        var names = head.Column(2).Wide();
        screen.m_sCharaName = names.Text(Style.Heading).Wide();
        screen.m_sLimitBreakMark = names.Child<TrainingLimitbreakMark>((part, mark) => TrainingLimitbreakMark.Build(part, mark, 28)).Height(30);
        screen.m_sCharaNum = names.Text(Style.Caption, "1/1").Wide();
        var level = window.Plate().Padding(18, 10);
        // This panel serves twice: for the character's real level, and for the preview while
        // potions are being chosen.
        screen.m_sLevel = level.Child<TrainingLevel>(TrainingLevel.Build);
        window.Section("基礎能力");
        screen.m_sParam = window.Child<TrainingParam>(TrainingParam.Build).Wide();
    }

    static void BuildBlazeStatus(Node left, TrainingManager screen)
    {
        var window = left.Window().Named("BlazeArtsStatus").Cover().Padding(24, 20, 24, 18).Gap(8);
        screen.m_sBlazeArtsStatusAnim = Slide(window, -1);
        window.Section("閃光技藝");
        var level = window.Plate().Padding(18, 10);
        screen.m_sBlazeArtsLevel = level.Child<TrainingBlazeArtsLevel>(TrainingBlazeArtsLevel.Build);
        screen.m_sBlazeArtsParam = window.Child<GrowBlazeArtsParamWnd>(GrowBlazeArtsParamWnd.Build).Wide();
        // Both status panels cover the same column, so only one may show at a time, and the
        // character's is the one that starts.
        window.Object.SetActive(false);
    }

    static void BuildStage(Node middle, TrainingManager screen)
    {
        var stage = middle.Group("Stage").Cover();
        var model = stage.Add(new EquipmentModel());
        screen.m_sModel = model;
        // The stand, the loading mark and the touch area share this root, so hiding it takes all
        // three away together.
        var root = stage.Group("ModelRoot").Cover();
        screen.m_sModelRoot = root;
        EquipmentModel.BuildStand(root, model, 50, (220, 40), ModelScale);
        model.m_goLoadingMark = root.Icon(Glyph.Leaf, 48).At(Pivot.Center, y: 40).Spinning(1.2f).Hidden();
        // Narrower than the stand, so that the arrows to the other members at the stage's sides stay clear of it.
        root.Group("Touch").Size(190, 420).At(Pivot.Bottom, y: 50).OnTap(screen.OnPlayAction);

        var plate = stage.Plate().Named("NamePlate").At(Pivot.Top, y: 4).Width(280).Height(48).Padding(16, 4);
        screen.m_sModelNameRoot = plate;
        screen.m_sPlateName = plate.Text(Style.Strong).Wide().Centered();

        // The arrows keep beside the model, as far apart as the stage is wide at the layout's shape, however wide it grows.
        var pages = EquipmentModel.OverTheModel(stage.Group("Pages").Width(StageWidth).Tall());
        screen.m_agoPage =
        [
            pages.IconButton(Glyph.Left, screen.OnPrevChara, size: 56).Named("PrevChara").At(Pivot.Left, 4, 60),
            pages.IconButton(Glyph.Right, screen.OnNextChara, size: 56).Named("NextChara").At(Pivot.Right, 4, 60),
        ];
    }

    static void BuildMenu(Node right, TrainingManager screen)
    {
        var window = right.Window().Named("Menu").Cover().Padding(26, 22, 26, 20).Gap(10);
        // The positive direction brings the menu in from the right, mirroring the status panels.
        screen.m_sMenuAnim = Slide(window, 1);
        window.Section("培養");
        var grow = window.Cells(columns: 2, gap: 10).Named("Grow");
        screen.m_sPotionButton = Growth(grow, "藥水", Glyph.Flask, screen.OnPotionMenu, out screen.m_goPotionBadge);
        var food = Growth(grow, "料理", Glyph.Heart, screen.OnFoodMenu, out screen.m_goFoodBadge);
        screen.m_sFoodgButton = food;
        // The lock mark is a component on the food button itself and is handed its icon, which
        // stays hidden until the mark is told to show it.
        screen.m_sFoodLockMark = food.Add(new LockMark { m_goLockMark = food.Icon(Glyph.Lock, 26).At(Pivot.Left, 10).Hidden() });
        screen.m_sBlazeArtsButton = Growth(grow, "技藝強化", Glyph.Star, screen.OnBlazeArtsMenu, out screen.m_goBlazeArtsBadge);
        screen.m_sExceedButton = Growth(grow, "界限突破", Glyph.Up, screen.OnExceed, out screen.m_goExceedBadge);
        var price = window.Row(8).AtEnd().Named("ExceedPrice");
        price.Text(Style.Caption, "突破需要界限糖果");
        screen.m_sExceedPrice = price.Text(Style.Strong).Width(60).AtEnd();

        window.Section("查看");
        var look = window.Cells(columns: 2, gap: 10).Named("Look");
        var skills = look.Button("技能", Style.Neutral, screen.OnSkillList, Glyph.Book).Named("SkillList");
        var arts = look.Button("閃光技藝", Style.Neutral, screen.OnBlazeArtsList, Glyph.Star).Named("BlazeArtsList");
        var quests = look.Button("角色任務", Style.Neutral, screen.OnCharaQuest, Glyph.Scroll).Named("CharaQuest");
        // The menu's three groups are kept together so that they can be handled as one. The
        // buttons for looking things up have no fields of their own and are reached through their
        // group.
        screen.m_atrMenuItem = [grow, price, look];
        _ = (skills, arts, quests);
    }

    /// <summary>
    /// Makes one growth button and hands its hidden badge back through the out parameter, so that
    /// the caller can keep both. The caption doubles as the object's name, so changing the text
    /// also renames the object.
    /// </summary>
    static ButtonNode Growth(Node grid, string text, string glyph, Action onTap, out SceneObject badge)
    {
        var button = grid.Button(text, Style.Decide, onTap, glyph).Named(text);
        badge = button.Badge("!").At(Pivot.TopRight, -6, -6).Hidden();
        return button;
    }

    static AnimationController Slide(Node window, int from)
    {
        // from is -1 for the left and 1 for the right, which puts the starting point 60 units to
        // that side.
        var away = new Vector3(from * 60, 0, 0);
        return window.InAndOut(
            comeIn: clip => clip.Fade(window, (0, 0), (Motions.WindowSeconds, 1)).Offset((0, away), (Motions.WindowSeconds, Vector3.Zero)),
            goOut: clip => clip.Fade(window, (0, 1), (Motions.WindowSeconds, 0)).Offset((0, Vector3.Zero), (Motions.WindowSeconds, away)));
    }

    static void BuildExceedEffect(Node ui, TrainingManager screen)
    {
        var effect = ui.Group("ExceedEffect").Cover().InTier(Tier.Performance);
        screen.m_goExceedEffect = effect;
        var rays = effect.Rays(640).At(Pivot.Center);
        // Playing on enable means that activating the group is enough to start the effect; no
        // separate call is needed.
        var player = effect.Add(new ClipPlayer { PlayOnEnable = true });
        player.DefaultClip = effect.Clip("exceed", clip => clip
            .Fade(rays, (0, 0), (0.2f, 1), (0.7f, 1), (0.9f, 0))
            .For(rays).Scale((0, new Vector3(0.3f)), (0.5f, new Vector3(1.2f), Blend.Overshoot))
            .Event(0.7f, nameof(TrainingAnimEvent.EventCallback)));
        // The clip calls EventCallback by name at 0.7, just as the rays begin to fade, and this
        // component on the same node provides that method.
        screen.m_sExceedAnimEvent = effect.Add(new TrainingAnimEvent());
        // Switched off once it is complete, so that the effect waits for its first activation.
        effect.Object.SetActive(false);
    }

    /// <summary>The back button closes an open growth window first, and the screen after.</summary>
    public void OnBack()
    {
        // One press closes one thing: the first active window in this order takes it, and the
        // screen itself closes only when none is open. The blaze-art window goes through
        // CloseBlazeWindow, because its own OnClose does not end that road.
        if (m_sPotionWindow.Owner.IsActive)
            m_sPotionWindow.OnClose();
        else if (m_sBlazeMateriaWindow.Owner.IsActive)
            CloseBlazeWindow();
        else if (m_sFoodWindow.Owner.IsActive)
            m_sFoodWindow.OnClose();
        else if (m_sLimitbreakWindow.Owner.IsActive)
            m_sLimitbreakWindow.OnClose();
        else
            OnClose();
    }

    /// <summary>The materia window's close also ends the blaze-art road.</summary>
    public void CloseBlazeWindow()
    {
        m_sBlazeMateriaWindow.OnClose();
        OnClosePotioniWindow();
    }
}
