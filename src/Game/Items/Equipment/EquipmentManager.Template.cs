namespace Greenvine.Game;

public partial class EquipmentManager
{
    public const string TemplatePath = "UI/Equipment/Equipment";
    const float LeftWidth = 480;
    const float RightWidth = 384;
    const float ModelScale = 255;
    const int ListTabGroup = 630;
    const float Inset = 18;

    // What the windows hold stands this far in from their sides, clear of the line drawn inside their edge.
    const float SideInset = 20;
    const float ColumnGap = 24;

    // The middle column's width at the layout's shape: the screen's body less the side windows and the gaps between them.
    const float StageWidth = 1280 - 2 * 32 - LeftWidth - RightWidth - 2 * ColumnGap;

    static readonly string[] SlotNames = ["武器", "盾", "頭部", "身體", "飾品1", "飾品2", "飾品3"];

    [Template(TemplatePath)]
    static void Build(Layout<EquipmentManager> ui, EquipmentManager screen)
    {
        ui.Screen("裝備", screen.OnBack, backdrop: Backdrop.Workshop, body: body =>
        {
            BuildTitle(body.Ribbon, screen);
            BuildCorner(body.Corner, screen);
            // The left and middle columns stand together, with the gap before the right one as their own edge: the favourites' window
            // lies over both, up to the right one's edge, at every shape of the window.
            body.Gap(0);
            var columns = body.Row(gap: ColumnGap).Named("Columns").Wide().Tall().Padding(0, 0, ColumnGap, 0);
            var left = columns.Group("Left").Width(LeftWidth).Tall();
            var middle = columns.Group("Middle").Wide().Tall();
            var right = body.Group("Right").Width(RightWidth).Tall();
            screen.m_sEquipList = Window(left, EEquipWindowKind.eNOW, -1).Child<EquipmentList>((part, list) => BuildList(part, list, screen)).Cover(SideInset, Inset);
            screen.m_sEquipSelect = Window(left, EEquipWindowKind.eSELECT, -1).Child<EquipmentSelect>((part, select) => BuildSelect(part, select)).Cover(SideInset, Inset);
            BuildMiddle(middle, screen);
            screen.m_sStatus = Window(right, EEquipWindowKind.eSTATUS, 1).Child<EquipmentStatus>(BuildStatus).Cover(SideInset, Inset);
            screen.m_sVisual = Window(right, EEquipWindowKind.eVISUAL, 1).Child<EquipmentVisualSetting>((part, visual) => BuildVisual(part, visual, screen)).Cover(SideInset, Inset);
            var favourites = columns.Window().Named("FavWindow").Cover().Padding(20, 18, 20, 16);
            Slide(favourites, EEquipWindowKind.eFAV, -1);
            screen.m_sFavorite = favourites.Child<EquipmentFavorite>(EquipmentFavorite.Write).Cover(SideInset, Inset);
        });
        (screen.m_sEquipSelect.m_sStatus, screen.m_sEquipSelect.m_sModel, screen.m_sEquipSelect.m_sVisual) =
            (screen.m_sStatus, screen.m_sModel, screen.m_sVisual);
        screen.m_sAutoDialog = ui.Child<EquipmentAutoDialog>(EquipmentAutoDialog.Write);
        var detailRoot = ui.Slot("DetailRoot").At(Pivot.Center);
        screen.m_sEquipSelect.m_trDetailRoot = detailRoot;
        foreach (var entry in screen.m_sEquipList.m_vMainEquipListItem)
            entry.m_trDetailRoot = detailRoot;
        screen.m_sEquipList.m_sSubPrefab.Get<EquipmentSubListItem>()!.m_trDetailRoot = detailRoot;
        screen.m_sFavorite.m_sDetailSub.m_sPrefab.Get<EquipmentSubListItem>()!.m_trDetailRoot = detailRoot;
    }

    /// <summary>A window that slides in from its side of the screen.</summary>
    static Node<Sprite> Window(Node side, EEquipWindowKind kind, int from)
    {
        var window = side.Window().Cover().Padding(20, 18, 20, 16).Named(kind.ToString());
        Slide(window, kind, from);
        return window;
    }

    static void Slide(Node window, EEquipWindowKind kind, int from)
    {
        var away = new Vector3(from * 60, 0, 0);
        var anim = window.InAndOut(
            comeIn: clip => clip.Fade(window, (0, 0), (Motions.WindowSeconds, 1)).Offset((0, away), (Motions.WindowSeconds, Vector3.Zero)),
            goOut: clip => clip.Fade(window, (0, 1), (Motions.WindowSeconds, 0)).Offset((0, Vector3.Zero), (Motions.WindowSeconds, away)));
        window.Add(new EquipmentWindow { m_eStatus = kind, m_asWindows = [anim] });
        window.Object.SetActive(false);
    }

    static void BuildTitle(RibbonNode ribbon, EquipmentManager screen)
    {
        var title = ribbon.Add(new EquipmentTitle { m_sTitle = ribbon.Title });
        // The icon that shows labels the title: it stands a gap after the words, whichever of the titles code writes.
        var general = ribbon.Icon(Glyph.Shield, 34).At(Pivot.Left);
        var category = ribbon.Icon(EquipSlots.IconOf(EEquipPart.eWEAPON), 38).At(Pivot.Left).Hidden();
        (title.m_sIcon, title.m_sCategoryIcon) = (general, category);
        IconAfterWords.Keep(ribbon, ribbon.Title, 12, general, category);
        title.m_sAnim = ribbon.InAndOut();
        screen.m_sTitle = title;
    }

    static void BuildCorner(Node corner, EquipmentManager screen)
    {
        var visual = corner.Button("外觀", Style.Neutral, screen.OnSwitchVisualMode, Glyph.Swap).Named("VisualMode").Small().Width(170);
        (screen.m_goSwitchEditMode, screen.m_sEditStat) = (visual, visual.Caption);
        var display = corner.Group("DisplayMode").Width(170).Height(56);
        screen.m_goDisplayModeRoot = display;
        // While the panels are hidden it is what brings them back, so the back key presses it then; it gives way to the screen's
        // own back button while they show.
        var toggle = display.Button("OFF", Style.Neutral, screen.OnSwitchDisplayUIMode, Glyph.Eye).Named("DisplayMode").Small().Width(170)
            .AsBackKey().With(button => button.Object.Get<BackButtonObject>()!.Enabled = false);
        screen.m_sDisplayText = toggle.Caption;
        screen.m_sDisplayButtonTween = display.TweenGroup(7);
        // The dip starts where the corner's row has laid the button out.
        var dip = display.Tween(new PositionTween(), group: 7);
        display.AfterLayout(() => (dip.From, dip.To) = (display.Object.LocalPosition, display.Object.LocalPosition + new Vector3(0, -6, 0)));
    }

    static void BuildMiddle(Node middle, EquipmentManager screen)
    {
        var stage = middle.Group("Stage").Cover();
        var model = stage.Add(new EquipmentModel());
        screen.m_sModel = model;
        EquipmentModel.BuildStand(stage, model, 70, (220, 40), ModelScale);
        var rays = stage.Rays(360).At(Pivot.Bottom, y: 140).Faded(0);
        model.m_sChangeAnimation = stage.Add(new ClipPlayer { PlayOnEnable = false });
        model.m_sChangeAnimation.DefaultClip = stage.Clip("change", clip => clip.Fade(rays, (0, 0), (0.15f, 0.8f), (0.6f, 0)));
        model.m_goLoadingMark = stage.Icon(Glyph.Leaf, 48).At(Pivot.Center, y: 40).Spinning(1.2f).Hidden();

        var touch = stage.Group("RotateArea").Size(330, 440).At(Pivot.Bottom, y: 70).Blocking();
        touch.Add<PointerEvents>().Pressed.Add(Handler.Of(model.OnPress));
        model.m_vExpandedColliderSize = new Vector3(1200, 620, 1);
        touch.AfterLayout(() => model.m_vRotateCollider = touch.Object.Get<BoxCollider>());

        var nameBlock = stage.Plate().Named("CharaUI").At(Pivot.Top, y: 4).Width(300).Height(76).Padding(16, 6);
        screen.m_goCharaUI = nameBlock;
        screen.m_sCharaName = nameBlock.Text(Style.Heading).Wide().Centered();
        screen.m_sCharaCount = nameBlock.Text(Style.Caption, "1/1").Wide().Centered();

        // The arrows keep beside the model, as far apart as the stage is wide at the layout's shape, however wide it grows.
        var pages = EquipmentModel.OverTheModel(stage.Group("Pages").Width(StageWidth).Tall());
        screen.m_goChangeCharaButton = pages;
        screen.m_agoPage =
        [
            pages.IconButton(Glyph.Left, screen.OnChangeCharaLeft, size: 56).Named("PrevChara").At(Pivot.Left, 4, 80),
            pages.IconButton(Glyph.Right, screen.OnChangeCharaRight, size: 56).Named("NextChara").At(Pivot.Right, 4, 80),
        ];

        var decide = stage.Button("確定", Style.Decide).Named("Decide").Width(240).At(Pivot.Bottom, y: 4).Hidden()
            .OnTap(Handler.Reading<CharaDetail>(screen.OnDecideSelect, screen.m_sEquipSelect, nameof(EquipmentSelect.EditData)));
        screen.m_goSelectDecideButton = decide;
    }
}
