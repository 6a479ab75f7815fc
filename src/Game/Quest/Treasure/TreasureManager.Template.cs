/*
 * Builds the widget trees of the exploration screen, its ticket counter, its target list and the
 * condition and reward blocks, and stores the parts in the fields of the classes that drive them.
 * The main body comes first, then the target list and the preparation panel as hidden children on
 * the Screen tier. BuildRow and BuildItem lay out the list rows with placeholder texts and a
 * starting visibility only, so a row needs its record before it shows anything true.
 */
namespace Greenvine.Game;

public partial class TreasureManager
{
    const float RowHeight = 148;
    const float FaceSize = 46;
    // Two small buttons side by side, or the one that sends a party.
    const float ActionsWidth = 300;

    [Template(TemplatePath)]
    static void Build(Layout<TreasureManager> ui, TreasureManager screen)
    {
        var main = ui.Group("Main").Cover();
        // OnBack serves both this screen and the ribbon of the target list, so it has to tell the
        // two cases apart by whether the list is active.
        main.Screen("尋寶", screen.OnBack, body =>
        {
            body.Corner.Child<TreasureTicket>(TreasureTicket.Build);
            body.Corner.IconButton(Glyph.Refresh, screen.OnReset, Style.Neutral, size: 52).Named("Refresh");
            body.Corner.IconButton(Glyph.Help, screen.OnHowtoURL, Style.Neutral, size: 52).Named("Guide");

            var talk = body.Column(gap: 10).Width(330).Tall();
            var portrait = talk.Group("Talker").Wide().Tall();
            // The talker stands on her balloon, whose tail points up at her, however tall the window makes the room above it.
            screen.m_txCharacter = portrait.Picture().Cover().Pivoted(Pivot.Bottom);
            var balloon = talk.Balloon(tailUp: true).Named("Serif").Wide().Height(170).Gap(4);
            screen.m_sTalkerName = balloon.Text(Style.Strong, "？？？").Wide();
            screen.m_sTalk = balloon.Text(Style.Body).Wide().Lines(3).Wrapping();
            screen.m_sTypewriter = screen.m_sTalk.Owner.Add<Typewriter>();
            // Group 3 ties the fade and the slide below to this controller, through which the
            // screen plays both forward or in reverse. The numbers must match.
            screen.m_sSerifAnim = balloon.TweenGroup(3);
            balloon.FadesIn(group: 3).SlidesIn(0, -20, group: 3);

            var window = body.Window().Wide().Tall().Padding(22, 18, 22, 16).Gap(8);
            window.Title("尋寶隊");
            window.List(RowHeight, 1, 10).Tall().Items(screen, (row, item) => BuildRow(row, item, screen));
        }, Backdrop.Meadow);
        // Animates the Main group alone, so playing it out leaves the target list and the
        // preparation panel, which hang on ui beside it, in view.
        screen.m_sAnim = main.InAndOut();

        screen.m_sTargetList = ui.Child<TreasureTargetList>((list, targets) => TreasureTargetList.Build(list, targets, screen))
            .Cover().InTier(Tier.Screen).Hidden();
        screen.m_sPreparation = ui.Child<TreasurePreparation>(TreasurePreparation.Build).Cover().InTier(Tier.Screen).Hidden();
        // Both children must exist by now: the list shares the panel that the screen's OnDetail
        // uses and has none of its own.
        screen.m_sTargetList.m_sPreparation = screen.m_sPreparation;
    }

    /// <summary>
    /// Builds the Running and the Idle buttons into the same row and stores both roots on the item,
    /// so one set can take the place of the other when the party's state changes.
    /// </summary>
    static void BuildRow(Layout<TreasurePartyItem> row, TreasurePartyItem item, TreasureManager screen)
    {
        var card = row.Card().Cover().AsRow(14).Padding(18, 10);
        // 5 * 46 + 4 * 4 = 246: five faces and the four gaps between them. The face size follows
        // its constant, but a new gap has to be set here and in the grid below.
        var info = card.Column(gap: 6).Width(5 * FaceSize + 4 * 4).Tall();
        var title = info.Row(gap: 6);
        item.m_sName = title.Text(Style.Strong).Wide().Lines(1);
        item.m_goEventMark = title.Badge("活動").Hidden();
        var faces = info.Grid(FaceSize, FaceSize, gap: 4).Wide().Height(FaceSize);
        item.m_sMemberList.sGrid = faces.Part;
        // Each member stands on a seat of its own, which an idle party shows empty: its row reads as a party waiting for its members,
        // not as a bare half of a card.
        item.m_sMemberList.atxIcon = [.. Enumerable.Range(1, TreasureTargetInfoBase.ciMEMBER_MAX).Select(slot =>
        {
            var seat = faces.Group("Seat" + slot).Size(FaceSize);
            seat.Sprite("rounded").Cover().Tinted(Palette.Sepia.WithAlpha(0.22f)).Named("Empty");
            // Gives the face and not the seat, so hiding an icon of atxIcon leaves the empty seat
            // in view.
            return (Picture)seat.Picture().Named("Face" + slot).Cover();
        })];
        info.Spacer();
        // The time left stands beside the buttons that act on it, the row's room beyond them between the party and the time.
        card.Spacer();

        // The countdown, the idle text and the done text are stacked on one centre, so two of them
        // shown together would overlap. Only the countdown starts visible.
        var time = card.Plate().Width(160).Tall().Padding(10, 8).AsStack();
        var left = time.Column(gap: 2).Named("Left").Centered();
        left.Text(Style.Small, "剩餘時間").Centered();
        item.m_sRemainTime.sTime = left.Text(Style.Title, "00:00").Named("RemainTime").Centered();
        item.m_sRemainTime.goRunning = time.Icon(Glyph.Clock, 24).At(Pivot.TopRight, 4, 4).Hidden();
        item.m_sRemainTime.goNone = time.Text(Style.Strong, "待命中").Centered().Hidden();
        item.m_sRemainTime.goDone = time.Text(Style.Quality, "探索完成！").Named("Done").Centered().Hidden();

        var actions = card.Group("Actions").Width(ActionsWidth).Tall();
        var running = actions.Column(gap: 8).Named("Running").Cover();
        item.m_sRunningInfo.goRoot = running;
        // Two buttons a row leave the time plate clear: what goes on with the party above, what looks at it or ends it below.
        var first = running.Row(gap: 10).AtEnd().Wide();
        // The row is built before Init gives it a record, so the handler gets the item and the
        // name of its Info property instead of a record. The other three running buttons do the
        // same.
        item.m_sRunningInfo.sImmidiateReturnButton = first.Button("立即返回", Style.Decide).Small().Named("Immediate")
            .OnTap(Handler.Reading<HuntInfo>(screen.OnImmidiate, item, nameof(TreasurePartyItem.Info)));
        item.m_sRunningInfo.sDoneButton = first.Button("領取", Style.Decide, glyph: Glyph.Chest).Small().Named("Collect")
            .OnTap(Handler.Reading<HuntInfo>(screen.OnResult, item, nameof(TreasurePartyItem.Info)));
        var second = running.Row(gap: 10).AtEnd().Wide();
        item.m_sRunningInfo.sGiveupButton = second.Button("放棄", Style.Neutral).Small().Named("GiveUp")
            .OnTap(Handler.Reading<HuntInfo>(screen.OnGiveup, item, nameof(TreasurePartyItem.Info)));
        item.m_sRunningInfo.sDetailButton = second.Button("詳情", Style.Neutral).Small().Named("Detail")
            .OnTap(Handler.Reading<HuntInfo>(screen.OnDetail, item, nameof(TreasurePartyItem.Info)));
        // Shares the Actions group with Running, which starts visible: a newly built row looks
        // like a running one until its state is set.
        var idle = actions.Row(gap: 10).AtEnd().Wide().Named("Idle").Hidden();
        item.m_sNoneInfo.goRoot = idle;
        // Passes the row itself, since a row without a party has no record to hand over;
        // OnSelectForm copes with that case.
        item.m_sNoneInfo.sSettingButton = idle.Button("派遣隊伍", Style.Decide, glyph: Glyph.Map).Named("Setting").OnTap(screen.OnSelectForm, item);
    }
}

public partial class TreasureTicket
{
    public static void Build(Layout<TreasureTicket> ui, TreasureTicket ticket)
    {
        var pill = ui.Plate().AsRow(8).Size(210, 52).Padding(12, 4);
        ticket.m_txTicketIcon = pill.Picture().Size(36);
        ticket.m_sTicket = pill.Text(Style.Strong, "0").Wide().AtEnd();
    }
}

public partial class TreasureTargetList
{
    public static void Build(Layout<TreasureTargetList> ui, TreasureTargetList list, TreasureManager screen)
    {
        ui.Background(Backdrop.Meadow);
        ui.Ribbon("選擇探索地點", screen.OnBack);
        // The window takes the screen below the ribbon, as a full screen's body does, at every shape of the window.
        var window = ui.Column().Named("Body").Cover().Padding(32, 106, 32, 24).Window().Wide().Tall().Padding(22, 18, 22, 16);
        window.List(190, 1, 10).Tall().Items(list, (row, item) => BuildItem(row, item, list));
        // The controller sits on the root but the tweens sit on the window, so the background and
        // the ribbon stay still while the window moves. Group 5 must be the same in both lines.
        list.m_sAnim = ui.TweenGroup(5);
        window.FadesIn(group: 5).SlidesIn(0, -30, group: 5);
        // A child of the list, so it disappears with the list when that is hidden.
        list.m_sFeatureList = ui.Child<TreasureFeatureList>(TreasureFeatureList.Build).Cover().InTier(Tier.Screen).Hidden();
    }

    static void BuildItem(Layout<TreasureTargetItem> row, TreasureTargetItem item, TreasureTargetList list)
    {
        var card = row.Card().Cover().AsRow(16).Padding(18, 10);
        var info = card.Column(gap: 6).Width(300).Tall();
        var title = info.Row(gap: 6);
        item.m_sName = title.Text(Style.Heading).Wide().Lines(1);
        item.m_goEventMark = title.Badge("活動").Hidden();
        var time = info.Row(gap: 6).Named("Time");
        item.m_goTimeRoot = time;
        time.Icon(Glyph.Clock, 24);
        time.Text(Style.Small, "所需時間（時：分）");
        item.m_sTime = time.Text(Style.Strong, "0:00");
        // Beside the time, so that its room, kept while it is hidden, leaves the conditions inside the card.
        item.m_goRunning = time.Pill().Hidden().With(pill => pill.Text(Style.Small, "其他隊伍探索中"));
        TreasureTargetInfoBase.BuildConditions(info, item.m_sCondition, "出發條件", rows: 3);

        TreasureTargetInfoBase.BuildRewards(card.Column(gap: 4).Wide().Tall(), item.m_sReward, row.Object);
        var buttons = card.Column(gap: 8).Width(170).Centered();
        buttons.Button("寶物一覽", Style.Neutral, glyph: Glyph.Chest).Small().Named("Features").OnTap(list.OnFeatureList, item);
        item.m_goDecideButton = buttons.Button("選擇", Style.Decide).Named("ChooseTarget").OnTap(list.OnSelect, item);
    }
}

public partial class TreasureTargetInfoBase
{
    /// <summary>Rows of condition texts, each with its fulfilled mark.</summary>
    internal static void BuildConditions(Node parent, Bonus block, string heading, int rows)
    {
        var column = parent.Column(gap: 2).Wide();
        column.Text(Style.Small, heading);
        // 26 is a line of 24 plus the gap of 2, so three rows take 78. The line height set in the
        // loop has to change with it.
        var grid = column.Rows(24, gap: 2).Wide().Height(rows * 26);
        block.sGrid = grid.Part;
        var labels = new List<Label>();
        var checks = new List<SceneObject>();
        // Labels and marks are added in the same pass, so index i means the same condition in both
        // arrays. A condition beyond the given number of rows has no line to stand on.
        for (var i = 0; i < rows; i++)
        {
            var line = grid.Row(gap: 6).Named("Condition" + i).Height(24);
            checks.Add(line.Icon(Glyph.Check, 22).Tinted(Palette.Teal).Hidden());
            labels.Add(line.Text(Style.Small).Wide().Lines(1));
        }

        (block.asLabel, block.agoCheck) = ([.. labels], [.. checks]);
    }

    /// <summary>The featured treasure beside the other rewards.</summary>
    internal static void BuildRewards(Node parent, Reward block, SceneObject detailRoot)
    {
        var line = parent.Row(gap: 10).Wide().Tall();
        var featured = line.Column(gap: 2).Width(ItemBar.Side + 8);
        featured.Text(Style.Small, "主要寶物");
        block.trFeatureRoot = featured.Slot("Feature").Size(ItemBar.Side);
        var others = line.Column(gap: 2).Wide();
        others.Text(Style.Small, "獲得道具");
        // Five columns at the height of one bar: a sixth reward would start a second line below
        // that height.
        var grid = others.Grid(ItemBar.Side + 6, ItemBar.Side, columns: 5, gap: 6).Named("Rewards").Wide().Height(ItemBar.Side);
        block.trRewardRoot = grid;
        block.sGrid = grid.Part;
        block.trDetailRoot = detailRoot;
    }
}
