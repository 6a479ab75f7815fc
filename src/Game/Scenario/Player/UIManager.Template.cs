namespace Greenvine.Game.ADV;

public partial class UIManager
{
    // The talk window leaves the corners of the screen below it free, where a HUD keeps its round buttons (the field's menu, a battle's
    // escape): the window lies beside them rather than over half of each.
    const float TalkWidth = 992;
    const float TalkHeight = 188;

    // The skip and log buttons stand over the talk window's right end, clear of a name plate on its edge, where they cover
    // neither the currency bar nor the corner buttons of the screen under the scene.
    const float ButtonsRight = 96;
    const float ButtonsBottom = 16 + TalkHeight + 34;
    const float LogRight = ButtonsRight + 172;
    const float ButtonWidth = 120;
    const float ButtonHeight = 48;

    /// <summary>
    /// How far from the layout's right edge the skip and log buttons reach, and how high above the screen's foot: a screen that a scene
    /// plays over and means to be seen keeps its windows out of that corner.
    /// </summary>
    public static readonly Vector2 ButtonsReach = new(LogRight + ButtonWidth, ButtonsBottom + ButtonHeight);
    const float NameWidth = 280;

    // The lesson's picture and an item's picture stand in the middle, above the talk and its buttons; beside the speaker's face while it
    // shows.
    const float PictureWidth = 640;
    const float ItemWidth = 380;
    const float FaceRight = -UiRoot.Width / 2 + 40 + 420;
    const float PictureGap = 20;
    const float ChoiceWidth = 640;

    // How far a side name plate stands out past the window's end.
    const float NamePastEnd = -12;

    // The other place of the talk is at the bottom, against the left edge: it leaves the field's bottom right corner free, where the
    // action button shows that a lesson speaks of, and the top of the screen, with the radar, the level and the way ahead.
    const float SideEdge = 12;

    [Template(TemplatePath)]
    static void Build(Layout<UIManager> ui, UIManager screen)
    {
        ui.InTier(Tier.Scenario).Named("ADVScreen");

        // A scene holds the player's attention: taps anywhere go on with it, and reach nothing beneath, which dims so as not to look
        // as if they would.
        screen.m_goHold = ui.Hold("ADVTapArea");
        screen.m_sBG = BuildBackground(ui);
        screen.m_sBlackBackground = BuildLayer(ui, "BlackBackground", Color.Black);
        // A still fills the whole window, as the background does, whatever its shape.
        var still = ui.Picture().Size(UiRoot.Width, UiRoot.Height).At(Pivot.Center).Named("Still").With(picture => picture.Add<ScreenFiller>());
        screen.m_txStill = still;
        screen.m_goSepia = ui.Group("Sepia").Cover().With(sepia => sepia.Add(new ColorBox { Color = new Color(0.44f, 0.3f, 0.15f, 0.35f) }));
        screen.m_sBlackFilter = BuildLayer(ui, "BlackFilter", Palette.Shade);
        screen.m_sPicture = BuildPictureWindow(ui);
        screen.m_sItemPicWindow = BuildItemWindow(ui);
        // What stands beside the talk window goes with it when a scene moves it up.
        var talk = ui.Group("TalkWindow").Cover();
        (screen.m_sTalk, var balloonPlaces) = BuildTalk(ui, talk);
        // Clear of the face's right edge, 40 + 420 in from the screen's left.
        screen.m_sSelect = BuildChoices(ui);
        // The choices stand beside the speaker's face too: over it, their buttons hid the one who asks.
        screen.m_sTalk.m_agoBesideFace = [screen.m_sPicture.Owner, screen.m_sItemPicWindow.Owner, screen.m_sSelect.m_sGrid.Owner];
        screen.m_sTalk.m_afBesideFaceX =
            [FaceRight + PictureGap + PictureWidth / 2, FaceRight + PictureGap + ItemWidth / 2, FaceRight + PictureGap + ChoiceWidth / 2];
        screen.m_sEmoticon = ui.Group("Emoticon").Add(new EmoticonMark { m_atrRoot = balloonPlaces });
        screen.m_goOverHeadRoot = ui.Slot("OverHeadRoot").Cover().FollowsTheWorld();
        // The skip and log buttons belong to the talk, and show only with it: they follow the screen's foot as the talk window does, and
        // stand over its right end, as the layout placed them, in a window of any width.
        var buttons = talk.Group("TalkButtons").Size(UiRoot.Width, UiRoot.Height).At(Pivot.Bottom);
        screen.m_goTalkButtons = buttons;
        screen.m_sSkipButton = BuildSkip(buttons);
        screen.m_sLog = BuildLog(ui, buttons);
    }

    static Background BuildBackground(Layout<UIManager> ui)
    {
        var root = ui.Group("Background").Cover();
        var background = root.Add<Background>();
        // It fills a window of any shape, as the screen under it would otherwise show around it in a taller one.
        background.m_txPicture = root.Picture().Size(UiRoot.Width, UiRoot.Height).At(Pivot.Center).FadesIn(0.4f, group: 20)
            .With(picture => picture.Add(new ScreenFiller { m_bKeepsFoot = true }));
        root.Group("Closing").Cover().FadesIn(0.01f, group: 21);
        var shake = root.Group("Shake").Cover();
        shake.Tween(new PositionTween { From = new Vector3(-6, 0, 0), To = new Vector3(6, 0, 0) }, 0.06f, group: 22);
        // The place's name stands at the top right, clear of the speaker's portrait, which always stands at the left and reaches almost
        // to the top: at the top left the portrait's head lay over the name.
        var name = root.Plate().Size(480, 96).At(Pivot.TopRight, 40, 40).FadesIn(0.4f, group: 20);
        background.m_sPlaceName = name.Text(Style.Title);
        background.m_sPlaceName2 = name.Text(Style.Caption);
        background.m_sAnim = root.TweenGroup(20);
        background.m_sShakeAnim = root.TweenGroup(22);
        return background;
    }

    static BlackFilter BuildLayer(Layout<UIManager> ui, string name, Color colour)
    {
        var root = ui.Group(name).Cover();
        root.Group("Fade").Cover().FadesIn(0.3f, group: 23).Shade().Tinted(colour);
        var filter = root.Add<BlackFilter>();
        filter.m_sAnim = root.TweenGroup(23);
        return filter;
    }

    static PictureWindow BuildPictureWindow(Layout<UIManager> ui)
    {
        var window = ui.Window().Size(PictureWidth, 400).At(Pivot.Center, 0, 130).KeepsSize().Named("PictureWindow").PopsIn(group: 24);
        var picture = window.Add<PictureWindow>();
        picture.m_txPicture = window.Picture().Size(PictureWidth - 60, 340);
        picture.m_sAnim = window.TweenGroup(24);
        return picture;
    }

    static ItemPicWindow BuildItemWindow(Layout<UIManager> ui)
    {
        var window = ui.Window().Size(ItemWidth, 380).At(Pivot.Center, 0, 80).KeepsSize().Named("ItemPicWindow").PopsIn(group: 24);
        var item = window.Add<ItemPicWindow>();
        item.m_txItemPic = window.Picture().Size(300, 300);
        item.m_sAnim = window.TweenGroup(24);
        return item;
    }

    /// <returns>The talk window, and the places of the speaker's emotion balloon, on the left and the right of its top edge.</returns>
    static (TalkWindow Talk, SceneObject[] BalloonPlaces) BuildTalk(Layout<UIManager> ui, Node root)
    {
        // Pinned to the screen's left edge and foot, whatever the window's shape.
        var aside = ui.Slot("TalkPlace1").Size(TalkWidth + 2 * SideEdge, UiRoot.Height).At(Pivot.BottomLeft);
        aside.Add(new Anchor
        {
            Left = new AnchorPoint(0, 0), Right = new AnchorPoint(0, TalkWidth + 2 * SideEdge), Bottom = new AnchorPoint(0, 0), Top = new AnchorPoint(1, 0),
        });
        SceneObject[] places = [ui.Slot("TalkPlace0").Cover(), aside];
        var talk = root.Add<TalkWindow>();
        talk.m_atrRoot = places;
        var window = root.Group("Window").Cover();
        talk.m_goWindow = window;

        var face = window.Group("Face").Size(420, 630).At(Pivot.BottomLeft, 40, 80);
        talk.m_txFaceIcon = face.Picture().Size(420, 630).FadesIn(0.25f, group: 25);

        var frame = window.Window().Size(TalkWidth, TalkHeight).At(Pivot.Bottom, 0, 16).Named("TalkFrame")
            .FadesIn(0.25f, group: 25).SlidesIn(0, -30, 0.25f, group: 25).Tappable();
        talk.m_atrWidRoot = [frame, frame, frame];
        // The words keep the gap to the hide button at the window's top right, however long a line runs.
        talk.m_sContent = frame.Paragraph().FontSize(26).Margin(24, 30, 80, 10);
        talk.m_sTypewriter = talk.m_sContent.Owner.Add<Typewriter>();
        talk.m_sTypewriter.LettersPerSecond = 40;
        talk.m_goNextIcon = frame.Icon(Glyph.Down, 34).At(Pivot.BottomRight, 28, 14).Bobbing(0, 5);
        frame.IconButton(Glyph.Eye, talk.OnHide, Style.Quiet, 48).At(Pivot.TopRight, 12, 12).Named("HideButton");

        List<SceneObject> plates = [];
        List<Label> names = [];
        // A name keeps to the side of the window that its plate stands at, so a centred plate centres its name. The side plates keep to
        // the window's ends however wide it grows, clear of the balloon beside them.
        foreach (var (pivot, side) in ((Pivot, float)[])[(Pivot.TopLeft, 0), (Pivot.Top, 0.5f), (Pivot.TopRight, 1)])
        {
            var plate = frame.Plate().Size(NameWidth, 52).At(pivot, side == 0.5f ? 0 : NamePastEnd, -26).Named($"NamePlate{plates.Count}").Overhangs();
            names.Add(plate.Text(Style.Title).With(name => name.Box.Justify = side));
            plates.Add(plate);
        }

        talk.m_agoNameRoot = [.. plates];
        talk.m_asName = [.. names];
        talk.m_sAnim = window.TweenGroup(25);
        talk.m_sTapAnim = null;

        // The balloon sits on the window's top edge beside the side plate, so that it reads as the speaker's, even when no face stands
        // over the window: floating above it, it stood over the field and read as that of whatever was drawn there.
        SceneObject[] balloons =
        [
            frame.Slot("EmoticonLeft").Size(72, 76).At(Pivot.TopLeft, BalloonInset, -BalloonRise).Overhangs(),
            frame.Slot("EmoticonRight").Size(72, 76).At(Pivot.TopRight, BalloonInset, -BalloonRise).Overhangs(),
        ];
        return (talk, balloons);
    }

    // From the window's side to the balloon, past the side name plate; and how far the balloon stands above the window's top edge.
    const float BalloonInset = 300;
    const float BalloonRise = 56;

    static SelectList BuildChoices(Layout<UIManager> ui)
    {
        var root = ui.Group("SelectList").Cover();
        var list = root.Add<SelectList>();
        var grid = root.Grid(ChoiceWidth, 84, columns: 1, gap: 18, from: Pivot.Center).At(Pivot.Center, 0, 60);
        list.m_sGrid = grid;
        list.m_goItemTemplate = grid.Item<SelectItem>((cell, item) =>
        {
            var button = cell.Button("", Style.Neutral).Size(620, 76).FadesIn(0.2f, group: 26).SlidesIn(0, -20, 0.2f, group: 26);
            item.m_sButton = button;
            item.m_sContent = button.Object.GetBelow<Label>()!;
            button.OnTap(list.OnSelect, item);
            item.m_sAnim = cell.TweenGroup(26);
        });
        return list;
    }

    static SkipButton BuildSkip(Node beside)
    {
        var slot = beside.Group("SkipRoot").At(Pivot.BottomRight, ButtonsRight, ButtonsBottom);
        var button = slot.Button("跳過", Style.Neutral, glyph: Glyph.Skip).Small().Named("ADVSkipButton").FadesIn(0.2f, group: 27);
        var skip = button.Add<SkipButton>();
        skip.m_sButton = button;
        button.OnTap(skip.OnSkip);
        skip.m_sAnim = button.TweenGroup(27);
        return skip;
    }

    static LogWindow BuildLog(Layout<UIManager> ui, Node beside)
    {
        var root = ui.Group("Log").Cover();
        var log = root.Add<LogWindow>();
        var open = beside.Group("LogButtonRoot").At(Pivot.BottomRight, LogRight, ButtonsBottom);
        log.m_goButtonRoot = open;
        log.m_sOpenButton = open.Button("記錄", Style.Neutral, log.OnOpen, Glyph.Scroll).Small().Named("ADVLogButton");

        // Over the talk and over the guide fairy that the talk shows beside it.
        var list = root.Group("LogList").Cover().InTier(Tier.Scenario, above: TutorialFairy.OverTheTalk + 10);
        log.m_goListObject = list;
        list.Shade();
        var window = list.Window().Size(900, 600).At(Pivot.Center);
        window.Title("對話記錄");
        var scroll = window.Inset().Scroll(content => log.m_sContent = content.Text().FontSize(22).Wrapping());
        log.m_sScrollView = scroll;
        log.m_sPanel = scroll.Panel;
        log.m_sCloseButton = window.CloseButton(log.OnClose).Named("ADVLogClose");
        return log;
    }
}
