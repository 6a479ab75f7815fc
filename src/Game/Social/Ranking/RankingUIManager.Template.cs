/*
 * Builds the ranking screen and connects its parts to the manager's fields. Build makes the root
 * with the answer cache, then the window with the tabs and the board at the left and the side
 * panel at the right, and finally the reward window. BuildBoard, BuildLatest and BuildPast each
 * return a wired component for Build to store. Buttons and type tabs call the manager's handlers,
 * while the filter tabs report to the board. No ranking data is requested here.
 */
using Greenvine.Game.Ranking;

namespace Greenvine.Game;

public partial class RankingUIManager
{
    const float BarHeight = 92;

    /// <summary>
    /// The order here is the order of the tabs in their row and in m_asTypeTab. The kind also goes
    /// into the tab's name, as in RankingTab_Event.
    /// </summary>
    static readonly (eRankingType Kind, string Caption)[] TypeTabs =
    [
        (eRankingType.MonthlyContribute, "皇家學園Pt"), (eRankingType.MonthlyAlchemist, "鍊金術師"), (eRankingType.AdventBattle, "降臨戰鬥"),
        (eRankingType.Event, "活動"),
    ];

    /// <summary>The kinds as tabs; the board at the left; the period, the player's place and the buttons at the right.</summary>
    [Template(TemplatePath)]
    static void Build(Layout<RankingUIManager> ui, RankingUIManager screen)
    {
        ui.InTier(Tier.Screen);
        var root = ui.Group("ScreenRoot").Cover();
        screen.m_goScreenRoot = root;
        root.Background(Backdrop.Workshop);
        // The cache sits on the screen's root, so the fetched answers last as long as the screen
        // does.
        screen.m_sResponse = root.Add<RankingResponseManager>();
        screen.m_sSkillWindow = root.Spawner(SkillListWindow.TemplatePath);

        var window = root.Group("Window").Cover();
        screen.m_sAnim = window.InAndOut();
        // Made between the window and the title to fix its place among the children of the root;
        // the reward window is put into it at the end.
        var rewards = root.Slot("Rewards").Cover();
        screen.m_sTitle = root.Child<RankingTitle>((bar, title) =>
        {
            var ribbon = bar.Ribbon("排行榜", screen.OnClickedBack);
            title.m_sTitle = ribbon.Title;
            title.m_sAnim = bar.InAndOut();
        }).Cover();

        var body = window.Row(gap: 18).Cover().Padding(28, 96, 28, 24);
        var left = body.Column(gap: 8).Grow(1);
        var tabs = left.Row(gap: 6).Height(52);
        screen.m_asTypeTab = [.. TypeTabs.Select(entry =>
        {
            var tab = tabs.Tab(entry.Caption, RankingTypeTab.sr_iGroup).Width(170).Named($"RankingTab_{entry.Kind}");
            // The kind is stored on the tab and the tab is handed to OnChangeTab, so one handler
            // serves all the kinds.
            var item = tab.Add(new RankingTypeTab { m_eKind = entry.Kind });
            tab.OnTap(screen.OnChangeTab, item);
            return item;
        })];

        var board = left.Window().Wide().Tall().Padding(18, 14).Named("RankingRoot");
        screen.m_goRankingRoot = board;
        screen.m_sBoard = BuildBoard(board);

        var side = body.Window().Width(340).Gap(10).Padding(22, 22);
        // The latest and the past header share this panel, each under a root of its own, so that
        // they can be switched on and off separately.
        screen.m_sLatest = BuildLatest(side);
        screen.m_sPast = BuildPast(side, screen);
        side.Spacer();
        // Of the three buttons only this one is kept in a field, so it is the one the manager can
        // still change after the build.
        screen.m_sPastButton = side.Button("上期排行榜", Style.Neutral, screen.OnClickedPast, Glyph.Clock).Named("Past").Wide().Part;
        side.Button("排行榜獎勵", Style.Decide, screen.OnClickedReward, Glyph.Trophy).Named("Reward").Wide();
        side.Button("規則", Style.Neutral, screen.OnClickedRule, Glyph.Help).Named("Rule").Wide();

        screen.m_sReward = rewards.Child<RankingRewardUI>(RankingRewardUI.Build).Cover();
    }

    static RankingBoard BuildBoard(Node window)
    {
        // Inside the window's brass edge, which the bars would otherwise cover.
        var node = window.Child<RankingBoard>().Cover(18, 14);
        var board = node.Part;
        var filters = node.Row(gap: 6).Height(48).At(Pivot.TopLeft, 0, 0);
        board.m_asFilterTab = [.. new[] { (eRankingFilter.All, "全部"), (eRankingFilter.Friend, "好友") }.Select((entry, index) =>
        {
            var tab = filters.Tab(entry.Item2, RankingFilterTab.sr_iGroup).Width(130).Named($"Filter_{entry.Item1}");
            // The first filter, All, starts out checked, so the group has a selection before the
            // first tap.
            if (index == 0)
                tab.Checked();
            var item = tab.Add(new RankingFilterTab { m_eKind = entry.Item1 });
            tab.OnTap(board.OnChangeTab, item);
            return item;
        })];

        var mine = node.Plate().AsRow(10).Padding(14, 4).Size(360, 48).At(Pivot.TopRight, 0, 0);
        var status = mine.Add<RankingMyStatus>();
        mine.Text(Style.Caption, "我的排名");
        status.m_sRank = mine.Text(Style.Quality).Width(60).Named("MyRank");
        status.m_txIcon = mine.Picture().Size(34);
        status.m_sScore = mine.Text(Style.Strong).Wide().Named("MyScore");
        board.m_sMyStatus = status;

        // The 58 at the top keeps the list clear of the filters and the status plate, which are
        // both 48 high, and leaves a gap of 10. Whoever changes their height has to change this
        // number too.
        var list = node.Group("Bars").Cover().Padding(0, 58, 0, 0);
        var bars = list.Add<RankingBarWrapList>();
        list.WrapList<RankingBar>(bars, BarHeight, RankingBar.Build, empty: "還沒有人上榜");
        board.m_sBarList = bars;
        return board;
    }

    static RankingUILatest BuildLatest(Node side)
    {
        var root = side.Column(gap: 6).Named("Latest").Wide();
        var latest = root.Add<RankingUILatest>();
        latest.m_goRoot = root;
        // RankingUILatest.Init switches this object off without a null check, so it has to exist
        // although it holds nothing.
        latest.m_goOpenRoot = root.Slot("OpenRoot").Hidden();
        latest.m_sTerm = root.Text(Style.Body).Wide().Named("Term");
        latest.m_sLastUpdate = root.Text(Style.Caption).Wide().Named("LastUpdate");
        // Hidden at first; RankingUILatest.Init shows it in the Count state only, while the period
        // is being tallied.
        latest.m_goCountRoot = root.Plate().Padding(14, 6).With(plate => plate.Text(Style.Strong, "統計中，請稍候")).Hidden();
        return latest;
    }

    static RankingUIPast BuildPast(Node side, RankingUIManager screen)
    {
        var root = side.Column(gap: 16).Named("PastView").Wide();
        var past = root.Add<RankingUIPast>();
        past.m_goRoot = root;
        // The period shown, as the latest one's header says when it ends.
        var period = root.Column(gap: 6).Wide();
        past.m_sName = period.Text(Style.Body).Wide().Named("PastName");
        past.m_sTerm = period.Text(Style.Caption).Wide().Named("PastTerm");
        var pages = root.Row(gap: 8).Wide().Height(56);
        // Left leads to newer periods and right to older ones, so going forward through the pages
        // means going back in time.
        var newer = pages.IconButton(Glyph.Left, screen.OnPagePrev, size: 48).Named("PagePrev");
        past.m_sPageGrid = pages.PageDots().Grow(1);
        var older = pages.IconButton(Glyph.Right, screen.OnPageNext, size: 48).Named("PageNext");
        // The older arrow comes first in the array although it is built second; code that picks an
        // arrow by index has to follow this order.
        past.m_agoArrow = [older, newer];
        return past;
    }
}
