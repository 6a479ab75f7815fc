namespace Greenvine.Game;

public partial class ShopMenuCom
{
    const int TabGroup = 60;
    const float RowHeight = 112;

    // Rows stand far enough apart that a chosen row's ring keeps clear of the badge over the next one's top.
    const float RowGap = 16;
    const float TabHeight = 50;
    const int SelectGroup = 7;

    // The goods' and the equipment's tabs share one width of details, so that neither window changes its width between them; at every
    // shape, for the equipment's details hold a table of stats made for that width, and the list beside takes the room beyond.
    const float DetailWidth = 500;
    const float StageWidth = 160;

    public static void Build(Layout<ShopMenuCom> ui, ShopMenuCom menu)
    {
        menu.m_eKind = EKind.eSHOP;
        ui.Ribbon("商店", menu.OnClose);
        ui.Row().Size(860, 64).At(Pivot.TopRight, 30, 14).AtEnd().CurrencyBar();

        var body = ui.Column(gap: 0).Cover().Padding(32, 96 + TabHeight, 32, 28);
        var views = body.Group("Views").Wide().Grow(1);
        menu.m_sListView = views.Child<ShopComListView>((part, view) => Goods(part, view, menu)).Cover();
        menu.m_sEquipListView = views.Child<ShopComEquipListView>((part, view) => Equipment(part, view, menu)).Cover().Hidden();

        // Made after the windows, so that the tabs lie over their frames and sprigs, as a window's own tabs do.
        // Its arrows' lanes reach out over the windows' edges, so that the first tab stands over the window's inner edge; in a wider
        // window it stays over them in the middle, as they do.
        var strip = ui.Strip(132, TabHeight, gap: 6).Size(1280 - 48, TabHeight).At(Pivot.Top, 0, 96);
        (menu.m_sTabScroll, menu.m_sTabGrid) = (strip, strip.Content);
        menu.m_sTabScrollArrow = strip.EndArrows();
        menu.m_goTabPrefab = strip.Content.Item<ShopComTab>((cell, tab) => Tab(cell, tab, menu));
        menu.m_sListView.m_sEtherShopSortFilterDialog = ui.Child<EtherShopSortFilterDialog>(EtherShopSortFilterDialog.Build).Cover().Hidden();
        menu.m_sAnim = [ui.InAndOut()];
    }

    static void Tab(Layout<ShopComTab> cell, ShopComTab tab, ShopMenuCom menu)
    {
        var toggle = cell.Tab("", TabGroup).Size(132, TabHeight).OnTap(menu.ChangeTab, tab);
        (tab.m_sToggle, tab.m_sToggleObj, tab.m_sName, tab.m_sButton) = (toggle, toggle.Followers, toggle.Caption, toggle.Object.Get<Button>()!);
        tab.m_goDisable = toggle.Object.FindBelow(TabItem<Pivot>.CoverName)!;
        tab.m_goEventMark = toggle.Badge("!").At(Pivot.TopRight, -4, -6).Hidden();
    }

    static void Goods(Layout<ShopComListView> ui, ShopComListView view, ShopMenuCom menu)
    {
        var row = ui.Row(gap: 24).Cover();
        var window = row.Window().Grow(1);
        var list = window.List(RowHeight, gap: RowGap);
        list.Items(view, (cell, item) => Row(cell, item, view));
        (view.m_sScrollView, view.m_sArrow) = (list, list.EndArrows());
        view.m_goNoneText = list.EmptyNote("這裡目前沒有商品。");
        view.m_asAnim = [window.InAndOut()];

        var tools = window.Footer().AtEnd();
        var sort = tools.Button(ShopComListView.cs_DEFAULT_SORT_BUTTON_TEXT, Style.Neutral, view.OnEtherShopSort).Small().Named("EtherSort");
        (view.m_goEtherShopSortButton, view.m_sEtherShopSortLabel) = (sort, sort.Caption);
        view.m_goEtherShopSortButtonOrderSprite = sort.Icon(Glyph.Order, 22).Hidden();
        var filter = tools.Button(ShopComListView.cs_DEFAULT_FILTER_BUTTON_TEXT, Style.Quiet, view.OnEtherShopFilter, Glyph.Filter).Small().Named("EtherFilter");
        (view.m_goEtherShopFilterButton, view.m_sEtherShopFilterLabel, view.m_sFilterButtonSprite) = (filter, filter.Caption, filter.Face);


        view.m_sDetail = row.Child<ShopComDetailWindow>((part, detail) => Detail(part, detail, menu)).Width(DetailWidth).Tall().KeepsSize();
    }

    static void Equipment(Layout<ShopComEquipListView> ui, ShopComEquipListView view, ShopMenuCom menu)
    {
        var row = ui.Row(gap: 24).Cover();
        var window = row.Window().Grow(1);
        var list = window.List(RowHeight, gap: RowGap);
        list.Items(view, (cell, item) => Row(cell, item, view));
        (view.m_sScrollView, view.m_sArrow) = (list, list.EndArrows());
        view.m_asAnim = [window.InAndOut()];
        view.m_sDetail = row.Child<ShopComEquipDetail>((part, detail) => EquipDetail(part, detail, menu)).Width(DetailWidth).Tall().KeepsSize();
        view.m_sModel = view.m_sDetail.m_sModel;
    }

    // The equipment pages' height: a set's title and contents, and the dots under them.
    const float PagesHeight = 358;

    static void EquipDetail(Layout<ShopComEquipDetail> ui, ShopComEquipDetail detail, ShopMenuCom menu)
    {
        var window = ui.Window().Cover().Gap(8).Padding(24, 18);
        // The pages keep the height that they have at the layout's shape, so that their dots stand right under a set's contents at
        // every shape; a taller window's room goes above the prices, which stand at its foot.
        var pages = window.Group("Pages").Wide().Height(PagesHeight);
        detail.m_sLineup = pages.Child<ShopComLineup>((part, list) => Lineup(part, list, menu)).Cover();

        var info = pages.Row(gap: 12).Named("EquipInfo").Cover().Hidden();
        detail.m_goEquipInfoRoot = info;
        var stage = info.Inset().Width(StageWidth).Tall().AsStack();
        stage.Sprite("shadow").Size(StageWidth - 30, 30).At(Pivot.Bottom, y: 30).Faded(0.5f);
        detail.m_sModel = stage.Child<ShopModel>((part, model) => ShopMenuGacha.Model(part, model, StageWidth - 20)).Cover();
        var words = info.Column(gap: 4).Grow(1).Tall();
        detail.m_sName = words.Text(Style.Heading).Wide();
        detail.m_sLimitbreakMark = words.QualityStars(26).Align(Pivot.Left);
        // The page arrows stand on the pages' edges: the skills' buttons at the rows' right ends keep clear of the right one.
        detail.m_sStatus = words.Child<EquipAllStatus>((part, status) => ShopMenuGacha.Status(part, status, skillsClearRight: 36)).Wide().Grow(1);

        detail.m_sPage = pages.PageDots().At(Pivot.Bottom, y: -6);
        PageTurn.On(detail.m_sPage.m_sGrid.Owner, detail);
        detail.m_sNextPageCollider = pages.Group("Swipe").Size(StageWidth, 300).At(Pivot.Left).Blocking();
        PageTurn.On(pages.IconButton(Glyph.Left, size: 44).OnTap(detail.OnNext, false).Named("PrevPage").At(Pivot.Left, -12, 0), detail);
        PageTurn.On(pages.IconButton(Glyph.Right, size: 44).OnTap(detail.OnNext, true).Named("NextPage").At(Pivot.Right, -12, 0), detail);

        window.Spacer();
        var prices = window.Column(gap: 10).Wide();
        detail.m_sPriceGrid = prices.Grid(376, 72, columns: 1, gap: 10).Centered();
        detail.m_sPrefab = prices.Child<ShopComPriceItem>((part, price) => Price(part, price, menu)).Size(376, 72);
        detail.m_sAnim = ui.InAndOut();
    }

    static void Lineup(Layout<ShopComLineup> part, ShopComLineup list, ShopMenuCom menu)
    {
        part.AsColumn(8);
        list.m_sTitle = part.Text(Style.Heading).Centered().Wide();
        part.Text(Style.Caption, "購買後可以獲得").Centered();
        var box = part.Inset().Wide().Height(248);
        var grid = box.Grid(104, 104, columns: 3, gap: 12, from: Pivot.Center).At(Pivot.Center);
        grid.Items(list, (cell, entry) => entry.m_trDetailWindowRoot = menu.Owner);
    }

    static void Row(Layout<ShopComListItem> ui, ShopComListItem item, ShopComListBase view)
    {
        var card = ui.Card().Cover().AsRow(14).Padding(12, 8).OnTap(view.OnSelect, item);

        var picture = card.Group().Size(100);
        picture.ItemFrame(100);
        item.m_txItemIcon = picture.Picture().Cover(10);
        item.m_txImage = picture.Picture().Cover(4).Hidden();
        item.m_txFaceIcon = picture.Picture().Size(40).At(Pivot.BottomRight, -4, -4);

        var words = card.Column(gap: 6).Grow(1);
        item.m_sName = words.Text(Style.Strong with { Size = 24 }).Wide();
        var lines = words.Grid(236, 30, columns: 2, gap: 8).Wide().Height(30);
        item.m_sLimitGrid = lines;
        item.m_goLimitPrefab = lines.Item<Widget>((line, _) => line.Pill().Cover().Text(Style.Small).Centered());
        item.m_sLimitTime = words.Text(Style.Bad with { Size = 18 }).Wide();

        // The marks stay inside the list's clipping at its sides.
        item.m_goSaleMark = card.Badge("特價").At(Pivot.TopLeft, 6, 6).Hidden();
        item.m_goEvent = card.Badge("推薦").At(Pivot.TopRight, 8, -8).Hidden();
        item.m_sFreeBuyCountBadge = card.Badge("免費").At(Pivot.BottomLeft, 8, -8).Hidden();

        var soldOut = card.Group().Cover().Hidden();
        soldOut.Sprite("rounded").Cover().Tinted(Palette.Shade);
        // A stamp over the shaded card, as a sold-out sign is.
        soldOut.Plaque("售完").At(Pivot.Center).Overhangs();
        item.m_goSoldOut = soldOut;

        var chosen = card.Selection();
        item.m_goSelectMark = chosen;
        chosen.FadesIn(group: SelectGroup);
        item.m_sSelectAnim = card.TweenGroup(SelectGroup);
    }

    static void Detail(Layout<ShopComDetailWindow> ui, ShopComDetailWindow detail, ShopMenuCom menu)
    {
        var window = ui.Window().Cover().Gap(10);
        var lineup = window.Child<ShopComLineup>((part, list) => Lineup(part, list, menu)).Wide();
        detail.m_sLineup = lineup;

        window.Spacer();
        var prices = window.Column(gap: 10).Wide();
        detail.m_sPriceGrid = prices.Grid(376, 72, columns: 1, gap: 10).Centered();
        detail.m_sPrefab = prices.Child<ShopComPriceItem>((part, price) => Price(part, price, menu)).Size(376, 72);
        detail.m_sAnim = ui.InAndOut();
    }

    static void Price(Layout<ShopComPriceItem> ui, ShopComPriceItem price, ShopMenuCom menu)
    {
        var button = ui.Button("", Style.Decide).Cover().OnTap(menu.OnDecideConfirm, price).Named("Buy");
        price.m_sButton = button;
        var face = button.Row(gap: 10).Centered();
        price.m_txWealthIcon = face.Picture().Size(40);
        price.m_sPrice = face.Text(Style.Strong with { Size = 28 });
        face.Text(Style.Strong, "購買");
        price.m_txFaceIcon = button.Picture().Size(32).At(Pivot.TopRight, 8, 6).Hidden();

        // A badge on the button's lower edge.
        var paid = ui.Pill().At(Pivot.BottomLeft, 12, -10).Overhangs().Hidden();
        price.m_sCompensation.goRoot = paid;
        price.m_sCompensation.txWealthIcon = paid.Picture().Size(20);
        price.m_sCompensation.txFaceIcon = paid.Picture().Size(20).Hidden();
        paid.Text(Style.Tiny, "付費");
        price.m_sCompensation.sHave = paid.Text(Style.Tiny);
    }
}
