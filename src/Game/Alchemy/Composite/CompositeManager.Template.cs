/*
 * Builds the node trees of the enhancement screen and its dialogs, stores the nodes in fields and
 * binds buttons to handlers. CompositeManager.Build is the root: it makes the page of kinds and
 * the page of items, then adds the execute dialog and the trait window as hidden children. The
 * execute dialog in turn holds its info panels, made by CompositeInfoLook, and its confirm dialog.
 * The trait result has a template of its own, reached through a shared path constant. Fields are
 * filled while the tree is built, so a node must exist before a later step uses it.
 */
namespace Greenvine.Game;

public partial class CompositeManager
{
    /// <summary>
    /// Used both by the template attribute on OverwriteResult.Build and by the spawner in the trait
    /// window, so the two can't drift apart.
    /// </summary>
    public const string OverwriteResultPath = "UI/Composite/OverwriteResult";
    /// <summary>
    /// Given to all the category tabs, which puts them in one group.
    /// </summary>
    const int TabGroup = 640;
    const float Cell = ItemBar.Side;
    const float CellGap = 12;

    /// <summary>
    /// Makes the whole screen and leaves it inactive. The dialogs are children of the screen itself
    /// and not of its pages, so they cover it whichever page is showing.
    /// </summary>
    [Template(Game_UI_Common.CancelableFolder + "Composite")]
    static void Build(Layout<CompositeManager> ui, CompositeManager screen)
    {
        ui.Screen("強化選單", screen.OnBackButton, backdrop: Backdrop.Workshop, body: body =>
        {
            screen.m_sTitle = body.Ribbon.Title;
            body.Corner.CurrencyBar();
            var page = body.Group("Pages").Cover();
            BuildKindPage(page, screen);
            BuildItemPage(page, screen);
        });
        screen.m_sAnim = ui.InAndOut();
        screen.m_sExecuteDialog = ui.Child<CompositeExecuteDialog>((part, dialog) => CompositeExecuteDialog.Build(part, dialog, screen)).Cover().Hidden();
        screen.m_sOverwriteDialog = ui.Child<OverwriteSkillWindow>(OverwriteSkillWindow.Build).Cover().Hidden();
        screen.m_trItemDetailRoot = ui.Slot("DetailRoot").At(Pivot.Center);
        // The trait window shares the screen's detail slot instead of having its own. This has to
        // come after both the window and the slot have been made.
        screen.m_sOverwriteDialog.m_trDetailRoot = screen.m_trItemDetailRoot;
        ui.Object.SetActive(false);
    }

    /// <summary>
    /// Makes the first page, with one card for each kind of enhancement. The cards fade in
    /// together, from clear at time 0 to full at WindowSeconds, because the clip acts on the row
    /// that holds them.
    /// </summary>
    static void BuildKindPage(Node page, CompositeManager screen)
    {
        var kinds = page.Row(28).Named("KindSelect").Cover().Centered();
        screen.m_sKindSelect = kinds.InAndOut(comeIn: clip => clip.Fade(kinds, (0, 0), (Motions.WindowSeconds, 1)));
        screen.m_asCategoryButton =
        [
            KindCard(kinds, EKind.eRESPIRE, "材料強化", "composite_respire", "把材料餵給材料，\n提升它的品質。", screen),
            KindCard(kinds, EKind.eFORGE, "裝備強化", "composite_forge", "把道具餵給裝備，\n提升等級與品質。", screen),
            KindCard(kinds, EKind.eOVERWRITE, "特性變更", "composite_overwrite", "把別的道具的特性，\n移到裝備上。", screen),
        ];
    }

    /// <summary>
    /// Makes one card and returns the component that ties its kind, button and lock together.
    /// CompositeKindButton.SetEnable later works on that button and lock.
    /// </summary>
    static CompositeKindButton KindCard(Node row, EKind kind, string title, string icon, string text, CompositeManager screen)
    {
        var card = row.Window().Named(kind.ToString()).Size(340, 420).Padding(28, 30).Gap(14);
        card.Icon(icon, 112, LauncherKit.Atlas).Named("Icon");
        card.Text(Style.Heading, title).Centered();
        card.Text(Style.Body, text).Lines(2).Wide().Centered();
        card.Spacer();
        // The handler takes an int, so the kind is cast here and has to be cast back on the other
        // side.
        var button = card.Button("選擇", Style.Decide).Named(title).OnTap(screen.OnSelectCompositeKind, (int)kind);
        // The component sits on the button, but the plate it controls belongs to the card and is
        // placed at its centre. The plate starts hidden, so a card looks open until
        // SetEnable(false) is called.
        var lockMark = button.Add(new LockMark { m_goLockMark = card.Plate().Named("Lock").At(Pivot.Center).Padding(16, 8).With(plate =>
        {
            plate.Icon(Glyph.Lock, 40);
            plate.Text(Style.Small, "尚未開放");
        }).Hidden() });
        return card.Add(new CompositeKindButton { m_eKind = kind, m_sButton = button, m_sLockMark = lockMark });
    }

    /// <summary>
    /// Makes the second page: a head line, category tabs, the list and its sorting tools. The
    /// window starts inactive, so the page of kinds is what shows first.
    /// </summary>
    static void BuildItemPage(Node page, CompositeManager screen)
    {
        var window = page.Window().Named("ItemSelect").Size(800, 440).At(Pivot.Center, y: -20).Padding(28, 24, 28, 20).Gap(10);
        screen.m_goItemSelectRoot = window;
        screen.m_sItemSelectAnim = window.InAndOut();

        var head = window.Row(12);
        screen.m_sMessage = head.Text(Style.Body).Wide();
        // Holds the way back to the list of kinds and the name of the kind opened. It is in the
        // same row as the message, which takes the width that is left.
        var kindHead = head.Row(8).Named("KindHead");
        kindHead.Button("返回", Style.Neutral, screen.OnBackKindList, Glyph.Back).Named("BackKind").Small().Width(130);
        screen.m_sKindName = kindHead.Text(Style.Strong).Width(150);
        var count = head.Plate().Padding(14, 4).AsRow(4);
        count.Text(Style.Small, "數量");
        screen.m_sTotalNum = count.Text(Style.Strong, "0").Width(50);

        var tabs = window.Tabs().Named("Tabs");
        screen.m_goTabRoot = tabs;
        // The first tab passes eNONE, which here means all categories and not an empty one.
        screen.m_asMaterialTab =
        [
            Tab(tabs, ECategory.eNONE, "全部", screen),
            Tab(tabs, ECategory.eWEAPON, "武器", screen),
            Tab(tabs, ECategory.eARMOR, "防具", screen),
        ];

        var list = window.Inset().Named("List").Wide();
        screen.m_sList = list.Add(new CompositeRows());
        // Passing the screen lets the kind cells call OnSelectKind and OnDetailKind. Item cells
        // get their handlers later, from InitInventory. The gap between rows equals the gap
        // between cells, 12, so the list reads as one even grid.
        list.WrapList<CompositeListItem>(screen.m_sList, Cell, (row, item) => CompositeListItem.Build(row, item, screen), gap: CellGap);
        // Takes the place of the rows when the list is empty; it starts hidden.
        screen.m_goNoneText = list.Text(Style.Caption, "沒有可以強化的道具").At(Pivot.Center).Hidden().Object;

        var tools = window.Row(12).AtEnd();
        var sort = tools.SortButton(out screen.m_sSortState, screen.OnSortButton).Named("Sort");
        // The caption is kept so that the button can show the filter in force.
        var filter = tools.Button("篩選", Style.Neutral, screen.OnFilterButton, Glyph.Filter).Named("Filter").Small().Width(220);
        (screen.m_sFiltername, screen.m_goSortButton) = (filter.Caption, sort);
        window.Object.SetActive(false);
    }

    /// <summary>
    /// Makes one tab. The category is given twice: to the tap handler, and to the tab item that is
    /// returned for m_asMaterialTab.
    /// </summary>
    static RecipeListTabItem Tab(Node tabs, ECategory kind, string caption, CompositeManager screen)
    {
        var toggle = tabs.Tab(caption, TabGroup).Named(caption);
        toggle.OnTap(screen.OnChangeCategory, kind);
        return RecipeListTabItem.On(toggle, kind);
    }
}

public partial class CompositeExecuteDialog
{
    /// <summary>
    /// Makes the dialog where feeds are chosen, with the target on the left and the candidates on
    /// the right. The right window is 444 wide and the left one takes the rest.
    /// </summary>
    public static void Build(Layout<CompositeExecuteDialog> ui, CompositeExecuteDialog dialog, CompositeManager screen)
    {
        ui.InTier(Tier.Screen, above: 2).Background(Backdrop.Workshop);
        var title = ui.Ribbon("強化", dialog.OnClose);
        // The item's name is written into the ribbon, so the caption given above is just the
        // starting text.
        dialog.m_sItemName = title.Title;
        ui.Row().Named("Corner").Size(860, 64).At(Pivot.TopRight, 30, 14).AtEnd().CurrencyBar();
        var body = ui.Row(24).Cover().Padding(32, 100, 32, 28);
        var left = body.Window().Named("Info").Wide().Tall().Padding(26, 22, 26, 18);
        var right = body.Window().Named("Feeds").Width(444).Tall().Padding(24, 22, 24, 18).Gap(8);
        // The two windows have separate animations, left first. Code that opens or closes the
        // dialog has to run both.
        dialog.m_asAnim = [left.InAndOut(), right.InAndOut()];

        var heading = left.Row(8).At(Pivot.TopRight, 0, 16);
        dialog.m_sCategoryIcon = heading.Icon(size: 30);
        dialog.m_sExecuteIcon = heading.Icon(size: 30).Hidden();
        // Both panels cover the same area and neither is hidden here, so one must be switched off
        // before the dialog is seen or they overlap.
        var panels = left.Group("Panels").Cover();
        dialog.m_sMaterialInfo = panels.Child<CompositeMaterialInfo>(CompositeInfoLook.BuildMaterial).Cover();
        dialog.m_sEquipInfo = panels.Child<CompositeEquipInfo>(CompositeInfoLook.BuildEquip).Cover();

        var tools = right.Row(8);
        tools.SortButton(out dialog.m_sSortState, dialog.OnOpenSortWindow).Named("Sort").Width(170);
        dialog.m_sFilterName = tools.Button("篩選", Style.Neutral, dialog.OnOpenFilterWindow, Glyph.Filter).Named("Filter").Small().Width(170).Caption;
        var list = right.Inset().Named("List").Wide().Grow(1);
        dialog.m_sList = list.Add(new CompositeRows());
        // Feed rows need no screen: their cells get select and detail handlers through
        // CompositeFeedListItem.InitInventory.
        list.WrapList<CompositeFeedListItem>(dialog.m_sList, ItemBar.Side, CompositeFeedListItem.Build, gap: 12);
        dialog.m_goNoneText = list.Text(Style.Caption, "沒有可以餵的道具").At(Pivot.Center).Hidden().Object;

        var choose = right.Row(8);
        choose.Button("重設", Style.Neutral, dialog.OnReset).Named("Reset").Small().Width(110);
        choose.Button("推薦", Style.Neutral, dialog.OnRecommend).Named("Recommend").Small().Width(110);
        choose.IconButton(Glyph.Help, dialog.OnHelp, size: 48).Named("Help");
        // The text is a starting value until the number of feeds is written.
        dialog.m_sSelectNum = choose.Plate().Padding(12, 4).Centered().Text(Style.Strong, "0/20").Width(70);

        var cost = right.Plate().AsRow(8).Padding(16, 6);
        cost.Icon("currency_ether", 28);
        cost.Text(Style.Caption, "消耗乙太");
        // Kept as an object of its own so that the warning can be switched without touching the
        // cost beside it.
        dialog.m_goLackEther = cost.Text(Style.Bad with { Ink = Ink.Bad }, "乙太不夠").Object;
        dialog.m_sCost = cost.Text(Style.Strong).Width(110).AtEnd();
        dialog.m_sExecuteButton = right.Footer().Button("強化", Style.Decide, dialog.OnExecute, Glyph.Hammer).Named("Execute");

        // Placed over the target and not mid-screen. The right window and the gap take 444 + 24 =
        // 468, which moves the middle of the left window 234 to the left, close to the 220 used
        // here.
        dialog.m_sExecuteEffect = CompositeExecuteEffect.Add(ui).At(Pivot.Center, -220, 0);
        dialog.m_sConfirm = ui.Child<CompositeConfirmDialog>(CompositeConfirmDialog.Build).Cover().Hidden();
        dialog.m_trFilterWindowRoot = ui.Slot("FilterRoot").At(Pivot.Center);
        _ = screen;
    }
}

public partial class CompositeConfirmDialog
{
    /// <summary>
    /// Lists the chosen feeds once more before they are used up. The dialog is a child of the
    /// execute dialog and starts hidden there.
    /// </summary>
    public static void Build(Layout<CompositeConfirmDialog> ui, CompositeConfirmDialog confirm) =>
        confirm.m_sAnim = ui.Dialog(820, 470, title: "確認", body: window =>
        {
            var head = window.Row(8).Centered();
            head.Text(Style.Body, "要用掉這些道具來強化嗎？");
            confirm.m_sSelectNum = head.Plate().Padding(12, 4).Centered().Text(Style.Strong, "0/20").Width(80);
            // Room for two rows of cells: 12 of the 36 is the gap between the rows and 24 is
            // spare. More rows have to be scrolled.
            var list = window.Inset().Named("List").Wide().Height(2 * ItemBar.Side + 36);
            confirm.m_sList = list.Add(new CompositeRows());
            // The null screen leaves kind cells without handlers, since this list is for looking
            // only.
            list.WrapList<CompositeListItem>(confirm.m_sList, ItemBar.Side, (row, item) => CompositeListItem.Build(row, item, null), gap: 12);
            var footer = window.Footer();
            // The back key acts as Cancel, so leaving that way never confirms the use of the
            // feeds.
            footer.Button("取消", Style.Neutral, confirm.OnCancel).Named("Cancel").AsBackKey();
            footer.Button("確定", Style.Decide, confirm.OnDecide).Named("Decide");
        });
}

/// <summary>
/// Makes the insides of the two info panels, one for materials and one for equipment. Both follow
/// the same pattern: current and next values, a gauge of two bars, and a caption that plays when it
/// is switched on.
/// </summary>
public static class CompositeInfoLook
{
    public static void BuildMaterial(Layout<CompositeMaterialInfo> ui, CompositeMaterialInfo info)
    {
        // A material has only its quality to show, so it stands large in the middle of the window, its quality plate below it.
        var column = ui.Column(16).Cover(28).Centered();
        info.m_txIcon = column.ItemFrame(200, rarity: 3).Picture().Size(160);
        info.m_targetName = column.Text(Style.Title).Centered().Wide();
        const float star = 40;
        // The size must match what the star row lays out: five stars of 36 make 180, plus a gap of
        // 6 and an arrow of 28, which gives 214. Change the factors here together with those in
        // CompositeLimitbreakMark.Build.
        info.m_sLimitBreak = column.Child<CompositeLimitbreakMark>((part, mark) => CompositeLimitbreakMark.Build(part, mark, star, Pivot.Top))
            .Size(star * 0.9f * 5 + 6 + star * 0.7f, star + 4);
        info.m_sSkillMark = column.TraitRow();

        var plate = column.Plate().Width(560).Padding(28, 18).Gap(12);
        var quality = plate.Row(14).Centered();
        quality.Text(Style.Heading, "品質");
        info.m_sNowQuality = quality.Text(Style.Display with { Size = 44 }).Width(90);
        // The arrow and the next quality start hidden, so the plate shows one value until there is
        // a change to preview.
        info.m_arrowObj = quality.Icon(Glyph.Right, 34).Hidden();
        info.m_sNextQuality = quality.Text(Style.Display with { Size = 44 }).Width(90).Hidden();
        var bars = plate.Group("Bars").Height(22);
        // The order matters: the gold bar is made second and lies over the mint one. Mint is seen
        // where the expected progress goes beyond the current one.
        info.m_sNextEXP = bars.Gauge(Palette.Mint, 20);
        info.m_sNowEXP = bars.GaugeFill(Palette.Gold, 20);
        var need = plate.Row(8).AtEnd();
        need.Text(Style.Body, "距離下一品質");
        info.m_sNextEXPValue = need.Text(Style.Strong).Width(120).AtEnd();

        // Covers the column with a short caption that is normally inactive. Switching it on starts
        // the clip: it is full at 0.15 seconds, holds to 0.9 and is gone at 1.2, while the text
        // shrinks from 1.6 times its size within the first 0.3.
        var caption = column.Group("QualityUp").Cover();
        var text = caption.Plate().Padding(28, 10).At(Pivot.Center).Text(Style.Display with { Size = 44, Ink = Ink.Quality }, "品質提升！");
        info.m_TxtQualityUp = caption;
        info.m_NameQualityUp = text;
        var player = caption.Add(new ClipPlayer { PlayOnEnable = true });
        player.DefaultClip = caption.Clip("qualityup", clip => clip.Fade(caption, (0, 0), (0.15f, 1), (0.9f, 1), (1.2f, 0))
            .For(text).Scale((0, new Vector3(1.6f)), (0.3f, Vector3.One, Blend.Overshoot)));
        info.m_NameQualityUpAnimEvent = player;
        // Switched off last, once the clip is set, so that the next activation has something to
        // play.
        caption.Object.SetActive(false);
    }

    /// <summary>
    /// Makes the equipment panel from top to bottom: picture, names and jobs, then level and
    /// quality, parameters and skills. The skill rows take the height that remains.
    /// </summary>
    public static void BuildEquip(Layout<CompositeEquipInfo> ui, CompositeEquipInfo info)
    {
        // Inside the window's edge, as the material's column is.
        var column = ui.Column(8).Cover(26, 22);
        var head = column.Row(14);
        info.m_txPicture = head.ItemFrame(120, rarity: 3).Picture().Size(96);
        var names = head.Column(4).Wide();
        info.m_sName = names.Text(Style.Heading).Wide();
        info.m_sSpecialSkill = names.TraitRow();
        info.m_sJobList = names.Child<EquipJobList>((part, jobs) =>
        {
            var grid = part.Grid(40, 40, columns: 8, gap: 4);
            jobs.m_sGrid = grid;
            // A hidden pattern for the job marks. It is 36 wide and fits the 40-wide cells of the
            // grid.
            jobs.m_sMarkPrefab = part.Icon("icon_job_01", 36).Hidden();
        }).Wide().Height(44);

        var plate = column.Plate().Padding(20, 10).Gap(6);
        info.m_sLevel = Part(plate, "等級", new CompositeEquipInfo.EXP());
        // The cast holds because Part returns the very object it was given. The quality part needs
        // its own type for the star row added on the next line.
        info.m_sQuality = (CompositeEquipInfo.QualityEXP)Part(plate, "品質", new CompositeEquipInfo.QualityEXP());
        info.m_sQuality.sLimitbreakMark = plate.Child<CompositeLimitbreakMark>((part, mark) => CompositeLimitbreakMark.Build(part, mark, 26)).Height(28);

        var table = column.Group("ParamTable").Wide().Height(3 * 36);
        info.m_sParamTable = table;
        info.m_sParam = table.Child<CompositeEquipParamList>(CompositeEquipParamList.Build).Cover();
        info.m_sActiveSkill = column.SkillRows().Wide().Grow(1);

        info.m_sLevelUpDir = Caption(column, "LevelUp", "等級提升！");
        info.m_sQualityUpDir = Caption(column, "QualityUp", "品質提升！等級上限");
    }

    /// <summary>
    /// Makes one line of caption, current value, next value and remaining points, with a gauge
    /// under it, and fills in the given part. Level and quality share it, so a change here affects
    /// both.
    /// </summary>
    static CompositeEquipInfo.EXP Part(Node plate, string caption, CompositeEquipInfo.EXP part)
    {
        var row = plate.Row(10);
        row.Text(Style.Caption, caption).Width(50);
        part.sNow = row.Text(Style.Title).Width(110);
        // The arrow and the next value start hidden and belong together: showing one without the
        // other leaves half a preview.
        part.goNextArrow = row.Icon(Glyph.Right, 26).Hidden();
        part.sNext = row.Text(Style.Title).Width(130).Hidden();
        var need = row.Row(4).Wide().AtEnd();
        need.Text(Style.Tiny, "還需");
        part.sNextEXPValue = need.Text(Style.Strong with { Size = 18 }).Width(96).AtEnd();
        var bars = plate.Group(caption + "Bars").Height(14);
        // Mint first and gold over it, as in the material panel, so the expected gain sticks out
        // past the current bar.
        part.sNextEXP = bars.Gauge(Palette.Mint, 12);
        part.sNowEXP = bars.GaugeFill(Palette.Gold, 12);
        return part;
    }

    /// <summary>
    /// Makes a caption with room for the values before and after, for example a level going from 10
    /// to 12. It plays when switched on, holds until second 1.0 and has faded at 1.3.
    /// </summary>
    static CompositeInfoBase.LevelUp Caption(Node column, string name, string words)
    {
        var caption = column.Group(name).Cover();
        var plate = caption.Plate().Padding(28, 10).At(Pivot.Center).AsRow(12);
        var text = plate.Text(Style.Title with { Ink = Ink.Quality }, words);
        var numbers = plate.Row(6);
        var before = numbers.Text(Style.Title);
        numbers.Icon(Glyph.Right, 26);
        var after = numbers.Text(Style.Title with { Ink = Ink.Good });
        var player = caption.Add(new ClipPlayer { PlayOnEnable = true });
        player.DefaultClip = caption.Clip(name, clip => clip.Fade(caption, (0, 0), (0.15f, 1), (1.0f, 1), (1.3f, 0))
            .For(plate).Scale((0, new Vector3(1.5f)), (0.3f, Vector3.One, Blend.Overshoot)));
        caption.Object.SetActive(false);
        // The caption shows while either part is shown; hiding both hides it.
        var level = new CompositeInfoBase.LevelUp { goTxt = caption, goNum = numbers, sAnim = player, sBefore = before, sAfter = after };
        _ = text;
        return level;
    }
}

public partial class OverwriteSkillWindow
{
    /// <summary>
    /// Makes the window that moves a trait onto equipment: the target with its present and future
    /// trait on the left, the item that gives the trait and the cost on the right. The confirm
    /// dialog is a child, while the search and result windows come from template paths.
    /// </summary>
    public static void Build(Layout<OverwriteSkillWindow> ui, OverwriteSkillWindow window)
    {
        ui.InTier(Tier.Screen, above: 2).Background(Backdrop.Workshop);
        ui.Ribbon("特性變更", window.OnClose);
        AlchemyLook.Purse(ui);
        var body = ui.Row(24).Cover().Padding(32, 100, 32, 28);
        var left = body.Window().Named("Target").Wide().Tall().Padding(28, 22, 28, 18).Gap(10);
        var right = body.Window().Named("Feed").Width(440).Tall().Padding(26, 22, 26, 18).Gap(10);
        window.m_asAnim = [left.InAndOut(), right.InAndOut()];

        var head = left.Row(16);
        // The picture frame is also a button and opens the detail of the target.
        window.m_txTargetInventoryPic = head.ItemFrame(120, rarity: 3).OnTap(window.OnDetail).Named("TargetDetail").Picture().Size(96);
        var names = head.Column(6).Wide();
        window.m_sTargetInventoryName = names.Text(Style.Heading).Wide();
        window.m_sTargetLimitbreakMark = names.QualityStars(26).Align(Pivot.Left);
        var table = left.Column(8).Named("SkillTable").Wide();
        window.m_sSkillTable = table;
        table.Section("現在的特性");
        // Both traits use the same layout, so the present one and the one to come line up above
        // and below the arrow.
        window.m_sTargetSkill = SkillInfo(table, "Now");
        table.Icon(Glyph.Down, 34).Named("Arrow");
        table.Section("變更後的特性");
        window.m_sNextSkill = SkillInfo(table, "Next");

        right.Section("提供特性的道具");
        var feed = right.Card().Named("FeedPanel").Wide().Height(150).Padding(14, 10);
        // Build fills the members of m_sFeed but does not create it. This text and the info row
        // below share the card and both start visible, so the one that doesn't apply has to be
        // hidden.
        window.m_sFeed.sSkillNone = feed.Text(Style.Caption, "還沒有選擇").At(Pivot.Center);
        var info = feed.Row(12).Cover(14, 10);
        window.m_sFeed.goInventoryInfoRoot = info;
        // An empty slot of exactly one cell; the item bar is put in when a feed has been chosen.
        window.m_sFeed.trItemBarRoot = info.Group("ItemBar").Size(ItemBar.Side, ItemBar.Side);
        var words = info.Column(4).Wide();
        window.m_sFeed.sItemName = words.Text(Style.Strong).Wide();
        window.m_sFeed.sSkillMark = words.TraitRow();
        var pick = right.Row(12).Centered();
        pick.Button("選擇", Style.Neutral, window.OnChangeFeed, Glyph.Search).Named("ChangeFeed").Small().Width(160);
        pick.Button("移除", Style.Neutral, window.OnRemove, Glyph.Trash).Named("Remove").Small().Width(160);

        var costs = right.Plate().Padding(18, 8).Gap(6);
        window.m_sNeedEther = Cost(costs, "currency_ether", "乙太");
        window.m_sNeedSpoon = Cost(costs, "currency_spoon", "銀湯匙");
        // The tap is bound to the row, so the words switch the warning as well as the mark. The
        // mark is kept apart to show the state.
        var check = right.Row(10).Named("Warning").OnTap(window.OnSwitchWarning);
        window.m_sWarningCheck = check.Icon("check_mark", 34);
        check.Text(Style.Small, "提醒不觸發效果的特性").Wide();
        right.Spacer();
        window.m_sExecuteButton = right.Footer().Button("變更", Style.Decide, window.OnExecute, Glyph.Swap).Named("Execute");

        // Built in place, since it needs only the two traits and two buttons. It has trait panels
        // of its own, which must be filled separately from those in the window.
        window.m_sConfirmDialog = ui.Child<OverwriteConfrimDialog>((part, confirm) => part.Dialog(760, 420, title: "確認", body: frame =>
        {
            frame.Text(Style.Body, "要變更特性嗎？").Centered();
            var pair = frame.Row(16).Centered();
            confirm.m_sNowSkill = SkillInfo(pair.Card().Width(300).Padding(12, 8), "ConfirmNow");
            pair.Icon(Glyph.Right, 34);
            confirm.m_sNextSkill = SkillInfo(pair.Card().Width(300).Padding(12, 8), "ConfirmNext");
            var footer = frame.Footer();
            footer.Button("取消", Style.Neutral, confirm.OnCancel).Named("Cancel").AsBackKey();
            footer.Button("確定", Style.Decide, confirm.OnDecide).Named("Decide");
        })).Cover().Hidden();
        window.m_sSkillSearchWindow = ui.Spawner(SkillSearchWindow.TemplatePath);
        window.m_sResultWindow = ui.Spawner(CompositeManager.OverwriteResultPath);
    }

    /// <summary>
    /// Makes a trait row and a text for no trait in the same space. Neither is hidden here, so
    /// whoever fills the panel must choose between them.
    /// </summary>
    static OverwriteSkillInfo SkillInfo(Node parent, string name) => parent.Child<OverwriteSkillInfo>((part, info) =>
    {
        info.m_sInfo = part.TraitRow();
        info.m_goNone = part.Text(Style.Caption, "沒有特性").At(Pivot.Center).Object;
    }).Named(name).Wide().Height(64);

    /// <summary>
    /// Returns just the amount, as the icon and the caption don't change.
    /// </summary>
    static Label Cost(Node costs, string icon, string caption)
    {
        var row = costs.Row(8);
        row.Icon(icon, 28);
        row.Text(Style.Caption, caption);
        return row.Text(Style.Strong).Width(120).AtEnd();
    }
}

public partial class OverwriteResult
{
    /// <summary>
    /// Registered under the path that the trait window's spawner asks for. It makes the closing
    /// display and leaves it inactive until it is opened.
    /// </summary>
    [Template(CompositeManager.OverwriteResultPath)]
    static void Build(Layout<OverwriteResult> ui, OverwriteResult result)
    {
        ui.InTier(Tier.Performance).Shade();
        var stage = ui.Group("Stage").Cover();
        stage.Rays(600).At(Pivot.Center, y: 60);
        result.m_trItemDetailRoot = stage.Slot("Detail").At(Pivot.Center, y: 10).Scaled(0.86f);
        stage.Band().At(Pivot.Top, y: 6).Text(Style.Display with { Size = 36 }, "特性變更完成！");
        // Starts hidden, so the result can't be dismissed with it while the opening animation is
        // still running.
        result.m_sOKButton = stage.Button("確定", Style.Decide, result.OnDecide).Named("OK").At(Pivot.Bottom, y: 18).Hidden();
        // The stage has faded in at 0.3 seconds and OnAnimationEnd is called at 0.6, which leaves
        // a short pause. The event finds the method by name, and nameof makes a rename show up
        // when compiling.
        result.m_sAnim = ui.InAndOut(comeIn: clip => clip.Fade(stage, (0, 0), (0.3f, 1)).Event(0.6f, nameof(OnAnimationEnd)));
        ui.Object.SetActive(false);
    }
}
