namespace Greenvine.Game;

public partial class ShopMenuGacha
{
    const int SelectGroup = 7;
    const int ChangeGroup = 8;
    const float ModelScale = 230;

    public static void Build(Layout<ShopMenuGacha> ui, ShopMenuGacha menu)
    {
        menu.m_eKind = EKind.eGACHA;
        ui.Ribbon("轉蛋", menu.OnClose);
        ui.Row().Size(860, 64).At(Pivot.TopRight, 30, 14).AtEnd().CurrencyBar();

        var body = ui.Row(gap: 20).Cover().Padding(28, 96, 28, 24);
        var left = body.Window().Width(360).Tall();
        var list = left.List(112, gap: 10);
        var gachas = left.Add(new ShopGachaList());
        list.Items(gachas, (cell, item) => Row(cell, item, gachas));
        (gachas.m_sScrollView, gachas.m_sArrow) = (list, list.EndArrows());
        var links = left.Footer().AtEnd();
        links.Button("轉蛋內容", Style.Neutral, menu.ZoRedoup, Glyph.Info).Small().Named("Lineup");
        links.Button("機率", Style.Neutral, menu.OnPrivacyPolicy, Glyph.Help).Small().Named("Probability");
        menu.m_sList = gachas;

        var windows = ui.Slot("Windows").Cover().InTier(Tier.Screen, above: 50);
        menu.m_sDetail = gachas.m_sDetail = body.Child<ShopGachaDetail>((part, detail) => Detail(part, detail, menu, windows)).Grow(1).Tall();
        menu.m_sModel = menu.m_sDetail.m_sModel;
        menu.m_sAnim = [ui.InAndOut()];
    }

    public const float NameSize = 22;

    // The part of a list banner on the right that its emblem takes, in layout units.
    const float BannerEmblemRoom = 100;

    static void Row(Layout<ShopGachaListItem> ui, ShopGachaListItem item, ShopGachaList list)
    {
        var card = ui.Card().Cover().AsStack().OnTap(list.OnSelect, item).Named("Gacha");
        var banner = card.Picture().Cover(6);
        item.m_txBanner = banner;
        // A banner's art keeps its emblem in its right part and leaves its left to the name, which stands there in the middle of the
        // art's height, in light letters outlined as a banner's title is; a band along the foot lay over the emblem and, the art being
        // lower than its box, past its frame.
        var name = banner.Group("Name").On(Surface.Scene).Cover().Padding(16, 0, BannerEmblemRoom, 0);
        item.m_sName = name.Text(Style.Strong with { Size = NameSize }).Centered().Wide();
        item.m_sLimitTime = card.Text(Style.Small).At(Pivot.TopLeft, 12, 8).Hidden();
        item.m_goEvent = card.Badge("推薦").At(Pivot.TopRight, 8, 8).Hidden();
        var chosen = card.Selection();
        item.m_goSelectMark = chosen;
        chosen.FadesIn(group: SelectGroup);
        item.m_sSelectAnim = card.TweenGroup(SelectGroup);
    }

    // The room below the large banner, from the pages' foot, that its page dots stand in.
    const float PageDotsRoom = 24;

    // How far the large banner's inset reaches round it.
    const float BannerRim = 6;

    // The featured item's page at the layout's shape: the stage its model stands on, and beside it the item's card.
    const float StageWidth = 340, SideWidth = 440;
    static readonly Vector2 FullPictureSize = new(100, 104);

    // How far a price's step count reaches above its button.
    const float StepCountRoom = 40;

    static void Detail(Layout<ShopGachaDetail> ui, ShopGachaDetail detail, ShopMenuGacha menu, Node windows)
    {
        var window = ui.Window().Cover().Gap(10).Padding(24, 20);
        var pages = window.Group("Pages").Wide().Grow(1);
        // The page arrows keep to the pages' edges, as they stand at every shape.
        pages.HasBounds = true;
        // The prices keep room over their buttons for the step counts that stand there, clear of the page above.
        var prices = window.Group("Prices").Wide().Height(96 + StepCountRoom);
        detail.m_agoInfoObject = [pages, prices];

        // The banner keeps clear of the page dots under it at every shape: fitted to a wider window by its height, it came down onto
        // them, and they lay on its frame. It keeps its shape in an inset as large as it, which stands in the middle of a window wider
        // than the banner can fill, its page arrows at its sides.
        var banner = pages.Group("BannerRoot").Cover().AsColumn(0).Padding(4, 4, 4, PageDotsRoom);
        detail.m_goBannerRoot = banner;
        var slot = banner.Group("Slot").Wide().Tall();
        slot.HasBounds = true;
        var rim = banner.Inset().Named("BannerFrame").Padding(0).KeepsSize().At(Pivot.Center);
        var framed = rim.Add(new FramedPicture { Room = slot.Object, Rim = BannerRim });
        detail.m_txBannerL = framed.Picture = rim.Picture().Part;

        var pickup = pages.Row(gap: 16).Named("PickupRoot").Cover();
        detail.m_goPickupRoot = pickup;
        // The model's stage and the item's card share a wider window's room as they share the layout's, each growing by its width.
        var stage = pickup.Inset().Width(StageWidth).Grow(StageWidth).Tall().AsStack();
        var chara = stage.Group("CharaRoot").Cover();
        detail.m_goCharaRoot = chara;
        stage.Sprite("shadow").Size(200, 36).At(Pivot.Bottom, y: 36).Faded(0.5f);
        detail.m_sModel = stage.Child<ShopModel>((part, model) => Model(part, model)).Cover();
        var rays = stage.Rays(300).At(Pivot.Center, y: 20).Faded(0);
        rays.FadesIn(group: ChangeGroup);
        detail.m_sChangeAnim = stage.TweenGroup(ChangeGroup);

        var side = pickup.Group().Width(SideWidth).Grow(SideWidth).Tall();
        detail.m_sCoordinate = side.Child<ShopGachaCoordinateList>((part, pieces) => Coordinate(part, pieces, windows)).Cover().Hidden();
        detail.m_sEquipInfo = side.Child<ShopGachaEquipInfo>((part, info) => EquipInfo(part, info, windows)).Cover().Hidden();
        // A character's full picture stands on her card, in the room that her stats leave at its foot, not behind her model: there the
        // player would see her twice, one copy behind the other.
        detail.m_txCharaAllTexture = side.Picture().Size(FullPictureSize.X, FullPictureSize.Y).At(Pivot.BottomRight, 52, 20).Hidden();

        // The dots stand right under the banner's frame, which keeps its shape in the middle of a taller window's pages, and at the pages'
        // foot under the others, which fill them.
        detail.m_sPage = pages.PageDots().At(Pivot.Bottom, y: ShopGachaDetail.DotsGap);
        detail.m_sPageMarks = detail.m_sPage.Owner.Add(new Anchor { Bottom = new AnchorPoint(0, ShopGachaDetail.DotsGap, pages.Object) });
        PageTurn.On(detail.m_sPage.m_sGrid.Owner, detail);
        var swipe = pages.Group("Swipe").Size(340, 360).At(Pivot.Left).Blocking();
        detail.m_sNextPageCollider = swipe;
        // The arrows keep to the banner's sides, half over its frame, where the banner stands: the featured item's page, which fills
        // the window at every shape, has the arrows at its edges as the banner has at the layout's shape.
        const float Past = ShopGachaDetail.ArrowPastPage;
        var previous = pages.IconButton(Glyph.Left, size: 48).OnTap(detail.OnNext, false).Named("PrevPage").At(Pivot.Left, -Past, 0);
        var next = pages.IconButton(Glyph.Right, size: 48).OnTap(detail.OnNext, true).Named("NextPage").At(Pivot.Right, -Past, 0);
        PageTurn.On(previous, detail);
        PageTurn.On(next, detail);
        detail.m_asPageArrows = [previous.Add(new Anchor { Left = new AnchorPoint(0, -Past, pages.Object) }),
            next.Add(new Anchor { Right = new AnchorPoint(1, Past, pages.Object) })];
        (detail.m_goPages, detail.m_goBannerFrame) = (pages.Object, rim.Object);

        var grid = prices.Grid(250, 88, columns: 3, gap: 16, from: Pivot.Top).Wide().Height(88).At(Pivot.Bottom, 0, 8);
        var buttons = prices.Add(new ShopGachaPriceList());
        grid.Items(buttons, (cell, price) => Price(cell, price, menu));
        buttons.m_sSpent = prices.Text(Style.Body).Centered().Named("Spent").At(Pivot.Bottom, 0, 36).Hidden();
        detail.m_sPrice = buttons;
        detail.m_sAnim = ui.InAndOut();
    }

    /// <summary>A turntable for the model viewer, in front of the panel it lies on.</summary>
    public static void Model(Layout<ShopModel> ui, ShopModel model, float scale = ModelScale)
    {
        var turn = ui.Slot("Turntable").At(Pivot.Bottom, y: 40);
        turn.Object.LocalEuler = new Vector3(0, 180, 0);
        var root = turn.Slot("Root");
        root.Object.LocalScale = new Vector3(scale);
        turn.Add(new RenderFrontThanUIPanel { queueOffset = 1, isChild = true });
        var mannequin = root.Slot("Mannequin");
        var equip = root.Slot("Equip");
        equip.Object.LocalPosition = new Vector3(0, 0.95f, 0);
        (model.m_trRoot, model.m_trModellRoot, model.m_trEquipRoot) = ([root.Object], mannequin, equip);
        model.m_sAnim = ui.InAndOut();
    }

    static void Coordinate(Layout<ShopGachaCoordinateList> ui, ShopGachaCoordinateList pieces, Node windows)
    {
        var card = ui.Card().Cover().Padding(20, 16).Gap(10);
        card.Section("套裝內容");
        card.Text(Style.Caption, "穿上整套時的模樣").Centered();
        var grid = card.Grid(ItemBar.Side, ItemBar.Side, columns: 2, gap: 18).Centered();
        grid.Items(pieces, (cell, piece) => piece.m_sList = pieces);
        pieces.m_trItemDetailRoot = windows;
    }

    static void EquipInfo(Layout<ShopGachaEquipInfo> ui, ShopGachaEquipInfo info, Node windows)
    {
        // Kept clear of the page arrow that lies over the card's right edge.
        var card = ui.Card().Cover().Padding(20, 14, 44, 14).Gap(6);
        var headings = card.Group("Headings").Wide().Height(48);
        var item = headings.Row(gap: 10).Named("ItemRoot").Cover();
        info.m_goItemRoot = item;
        info.m_sItemName = item.Text(Style.Heading).Wide().Grow(1);
        item.Button("內容", Style.Neutral, info.ZoRedoup, Glyph.Book).Small().Named("LineupDetail");
        var chara = headings.Row(gap: 10).Named("CharaRoot").Cover();
        info.m_goCharaRoot = chara;
        info.m_sCharaName = chara.Text(Style.Heading).Wide().Grow(1);
        info.m_goCharaWarning = chara.Button("說明", Style.Neutral, info.OnCharaInfoWarning, Glyph.Info).Small().Named("CharaNote");
        chara.Button("技能", Style.Neutral, info.OnCharaSkill, Glyph.Star).Small().Named("CharaSkill");
        info.m_sItemLimitbreakMark = card.QualityStars(28).Align(Pivot.Left);
        info.m_sCautionText = card.Text(Style.Caption).Wide();
        info.m_sStatus = card.Child<EquipAllStatus>((part, status) => Status(part, status, skillsClearRight: 36)).Wide().Grow(1);

        info.m_sLineupWindow = windows.Child<ShopLineupWindow>(ShopLineupWindowTemplate.Build).Cover().Hidden();
        info.m_sSkillWindow = windows.Spawner(SkillListWindow.TemplatePath);
        info.m_sCharaWarningWindow = windows.Child<ShopGachaCharaInfoWindow>(CharaNote).Cover().Hidden();
    }

    /// <summary>An item's or a character's full status: stats, skills and the jobs that can use it.</summary>
    /// <param name="skillsClearRight">How far the skills' rows keep from the right edge, for what stands over it.</param>
    public static void Status(Layout<EquipAllStatus> ui, EquipAllStatus status, float skillsClearRight = 0)
    {
        ui.AsColumn(4);
        status.m_sStatusInfo = ui.Text(Style.Strong).Wide();
        var table = ui.Table().Wide();
        status.m_sTable = table;
        status.m_sParam = table.StatRows();
        // Two whole rows of skills, where their own size would show one and a half.
        status.m_sSkill = table.SkillRows().Padding(0, 0, skillsClearRight, 0).Height(2 * EquipSkillItem.Height + ItemKit.SkillRowGap);
        status.m_sJob = table.Child<EquipJobList>((part, jobs) =>
        {
            var grid = part.Grid(40, 40, columns: 8, gap: 4);
            jobs.m_sGrid = grid;
            jobs.m_sMarkPrefab = part.Icon("icon_job_01", 36).Hidden();
        }).Wide().Height(44);
    }

    static void CharaNote(Layout<ShopGachaCharaInfoWindow> ui, ShopGachaCharaInfoWindow note)
    {
        ui.Shade();
        var window = ui.Window().Size(560, 280).At(Pivot.Center).Padding(32, 24).Gap(12);
        window.Title("角色的屬性");
        note.m_sInfoTxt = window.Paragraph("頁面上顯示的是角色在等級" + ShopGachaCharaInfoWindow.Marker + "（目前能達到的最高等級）時的屬性。");
        window.Footer().Button("確認", Style.Decide, note.OnClose).AsBackKey();
        note.m_sAnimCtrl = window.InAndOut();
    }

    static void Price(Layout<ShopGachaPriceItem> ui, ShopGachaPriceItem price, ShopMenuGacha menu)
    {
        var button = ui.Button("", Style.Decide).Cover().OnTap(menu.OnDecideBuy, price).Named("Draw");
        // The count above, the price below, each placed in the face itself so that neither reaches its rim. The price
        // lines close up round their centre when the texts are set.
        price.m_sCount = button.Text(Style.Strong with { Size = 24 }).Centered().At(Pivot.Top, 0, 10);
        var wealth = PriceLine(button, "WealthRoot");
        price.m_goWealthRoot = wealth;
        var wealthIcon = wealth.Picture().Size(30);
        price.m_sPrice = wealth.Text(Style.Strong with { Size = 22 }).SelfSizing();
        var ticket = PriceLine(button, "TicketRoot").Hidden();
        price.m_goTicketRoot = ticket;
        var ticketIcon = ticket.Picture().Size(30);
        price.m_sTikectPrice = ticket.Text(Style.Strong with { Size = 22 }).SelfSizing();
        ticket.Text(Style.Small, "持有");
        price.m_sTikectNum = ticket.Text(Style.Small).SelfSizing();
        price.m_atxPriceIcon = [wealthIcon, ticketIcon];

        var limit = ui.Group("Limit").At(Pivot.Top, 0, -40).Size(180, 32).Hidden();
        price.m_goLimitWindow = limit;
        var pill = limit.Pill().Size(180, 32).At(Pivot.Center);
        price.m_sLimitWinBase = pill;
        price.m_sLimit = pill.Text(Style.Small).Centered().Following();
        price.m_goCompensationMark = ui.Badge("付費").At(Pivot.TopRight, -8, -10).Hidden();
    }

    static Node<Table> PriceLine(Node button, string name)
    {
        var line = button.Table(0, gap: 6).Named(name).Pivoted(Pivot.Center).Height(32).At(Pivot.Bottom, 0, 14);
        (line.Part.Pivot, line.Part.CellAlignment) = (Pivot.Center, Pivot.Left);
        return line;
    }
}
