/*
 * Builds the widgets of the mission window, of one mission row and of the title mission dialog,
 * and stores them in the fields that the running code uses. The window's Build lays out tabs, rest
 * time, filter and the recycled list, whose rows come from MissionBar.Build. MissionBar.Write does
 * the work for a row and is called by the dialog too, so a change there shows in both places.
 */
namespace Greenvine.Game;

public partial class MissionManager
{
    const int TabGroup = 230;
    /// <summary>
    /// The title mission dialog gives its row the same height as a number of its own, so a change
    /// here does not carry over to it.
    /// </summary>
    const float RowHeight = 150;
    public const string RewardNote = "達成課題時，獎勵會自動送到學園的「禮物箱」。";

    [Template(TemplatePath)]
    static void Build(Layout<MissionManager> ui, MissionManager missions)
    {
        ui.InTier(Tier.Screen).Shade();
        var window = ui.Window().Size(1040, 672).Padding(28, 22, 28, 22).Gap(8);
        window.Title("課題");
        var close = window.CloseButton(missions.OnClose);

        var content = window.Column(gap: 8).Named("Content").Tall();
        missions.m_goActiveRoot = content;
        var head = content.Row(gap: 12).Height(56);
        var tabs = head.Tabs();
        var daily = tabs.Tab("每日課題", TabGroup).Width(170).Named("DailyTab").Checked();
        var title = tabs.Tab("稱號課題", TabGroup).Width(170).Named("TitleTab");
        var events = tabs.Tab("活動課題", TabGroup).Width(170).Named("EventTab");
        missions.m_scrBadgeNum = daily.CountMark();
        missions.m_scrBadgeNum_Ev = events.CountMark();
        head.Spacer();
        // The time until the dailies start again, which the other tabs have nothing to do with.
        var rest = head.Plate().Named("RestTime").AsRow(6).Padding(14, 4);
        missions.m_goRestTimeObj = rest;
        rest.Icon(Glyph.Clock, 24);
        missions.m_scrRestTime = rest.Text(Style.Strong, "").Width(140);
        var filter = head.Group("Filter").Size(200, 52);
        missions.m_goFilerObj = filter;
        var filterButton = filter.Button("", Style.Neutral, missions.OnFilter, Glyph.Filter).Small().Named("MissionFilter").Cover();
        missions.m_scrFilterLabel = filterButton.Caption;

        var list = content.Group("List").Wide().Tall();
        // The list component is added first because WrapList takes it as an argument and ties the
        // rows to it.
        missions.m_scrBarList = list.Add<MissionBarList>();
        var scroll = list.WrapList<MissionBar>(missions.m_scrBarList, RowHeight, MissionBar.Build, empty: "沒有課題", gap: 8).Cover();
        missions.m_scrScroll = scroll.Part;
        // The window only shows what is done: a reached goal's reward has gone to the presents already, and a player must know where.
        // It stands clear of the list's foot, where a card scrolled past it is cut, so that the card does not run into its words.
        content.Text(Style.Caption, RewardNote).Wide().Lines(1).Margin(top: 10).Named("RewardNote");

        // Daily, title, event: the same order as the tabs on screen and as the first three entries
        // of m_scrButtonAry, so code that picks by index finds the same tab in both.
        missions.m_scrToggleAry = [daily, title, events];
        daily.OnTap(missions.OnDaily);
        title.OnTap(missions.OnDegree);
        events.OnTap(missions.OnEvent);
        missions.m_scrButtonAry = [daily.Object.Get<Button>()!, title.Object.Get<Button>()!, events.Object.Get<Button>()!, close, filterButton];
        missions.m_scrTween = ui.OpenAndClose();
    }
}

public partial class MissionBar
{
    public static void Build(Layout<MissionBar> row, MissionBar bar) => Write(row, bar);

    internal static void Write(Node row, MissionBar bar)
    {
        var card = row.Card().Cover().AsRow(14).Padding(18, 10);
        var info = card.Column(gap: 4).Wide().Tall();
        var top = info.Row(gap: 8);
        var name = top.Text(Style.Heading).Wide().Lines(1);
        var marks = top.Row(gap: 2).Named("Steps");
        bar.m_scrDifficultyMark = marks.Add<MissionDifficultyMarkList>();
        // Three marks are made for each row, whatever the title; SetStep later hides those beyond
        // the title's last step.
        bar.m_scrDifficultyMark.m_scrMarkList = [.. Enumerable.Range(1, 3).Select(step =>
        {
            var mark = marks.Group("Step" + step).Size(26);
            // The faded star stays in place and the gold one lies over it, so switching off the
            // gold one leaves a dim star to show a step not reached.
            mark.Icon(Glyph.Star, 24).Faded(0.3f);
            var lit = mark.Icon(Glyph.Star, 24).Tinted(Palette.Gold).Named("On");
            return mark.Add(new MissionDifficultyMark { m_goOnMark = lit });
        })];
        // A daily mission's time left and a title mission's title share the end of the line: a row shows one or the other.
        var side = top.Group("Side").Size(DegreeIcon.Width, DegreeIcon.Height);
        bar.m_trDegreeMarkRoot = side.Slot("DegreeMark").Cover();
        var rest = side.Pill().Named("RestTime").AsRow(4).Padding(10, 2).At(Pivot.Right);
        rest.Icon(Glyph.Clock, 20);
        var restText = rest.Text(Style.Small, "").Width(110);
        var detail = info.Text(Style.Body).Wide().Lines(2).Wrapping();
        var progress = info.Row(gap: 10);
        bar.m_scrProgressBar = progress.Gauge(Palette.Leaf, 16).Wide();
        var count = progress.Text(Style.Strong, "").Width(120).AtEnd();
        // Positions follow MissionBar.eLabel: Title 0, RestTime 1, Detail 2, Progress 3. Moving an
        // entry here without the enum would put texts into the wrong labels.
        bar.m_scrLabelAry = [name, restText, detail, count];
        // MissionBar.Show turns this group and the next one on in opposition, so a widget listed
        // in neither, such as the name or the gauge, stays for both kinds of mission.
        bar.m_goDailyActiveAry = [rest];
        bar.m_goDegreeActiveAry = [marks, bar.m_trDegreeMarkRoot];

        // Wide enough for the three columns of the grid below, each the side of a cell plus 8.
        var rewards = card.Column(gap: 2).Width(3 * (ItemBar.Side + 8)).Tall();
        rewards.Text(Style.Small, "獎勵");
        var cells = rewards.Grid(ItemBar.Side + 8, ItemBar.Side, columns: 3, gap: 4).Wide().Height(ItemBar.Side).Named("Rewards");
        bar.m_scrItemBarList = cells.Object.Add<ItemBarList>();
        bar.m_scrItemBarList.m_trRoot = cells;
        // Starts hidden, as does the achieved badge; each Init of the bar then sets both from the
        // mission's data.
        bar.m_goNoReward = rewards.Text(Style.Caption, "無").Named("NoReward").At(Pivot.Center, 0, -10).Hidden();
        bar.m_goAchieveIcon = card.Badge("達成").At(Pivot.TopRight, -8, -8).Hidden();
        // Item detail windows are opened under the root and not inside the row, which scrolls and
        // is reused.
        bar.m_trDetailRoot = row.Object.Root;
    }
}

public partial class MissionDetailWindow
{
    [Template(TemplatePath)]
    static void Build(Layout<MissionDetailWindow> ui, MissionDetailWindow window) =>
        window.m_sAnim = ui.Dialog(900, 380, title: "稱號課題", body: body =>
        {
            body.CloseButton(window.OnClose);
            var row = body.Group("Mission").Wide().Height(150);
            // Calls Write directly, as this bar stands alone and has no MissionBarList to fill it;
            // MissionDetailWindow.Init does that.
            window.m_sInfo = row.Child<MissionBar>((layout, bar) => MissionBar.Write(layout, bar)).Cover();
            body.Spacer();
            body.Footer(footer => window.m_sGotoQuestButton = footer.Button("前往支線任務", Style.Decide, window.OnJumpSideQuestTab, Glyph.Scroll)
                .Named("GotoSideQuest"));
        });
}
