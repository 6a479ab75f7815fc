/*
 * Runs the ranking screen frame by frame against a scripted server and reads its fields directly.
 * Spawn builds a menu and the screen's prefab under a UI-layer root, and StepUntil turns the
 * engine until a condition holds, because opening, closing and changing views can take several
 * frames. One test goes through the screen's own Init with server answers queued beforehand. The
 * others skip it and work on a single part, putting in whatever data that part needs first.
 */
using Greenvine.Game.Ranking;
using Greenvine.Game.Tests.Net;

namespace Greenvine.Game.Tests.Social;

public sealed class RankingScreenTests : NetTest
{
    static RankingUIManager Spawn()
    {
        new SceneObject("Menu").Add<System_MenuManager>();
        return Prefab.Spawn<RankingUIManager>(RankingUIManager.TemplatePath, new SceneObject("Root") { Layer = Layers.UI });
    }

    /// <summary>
    /// Makes no step if the condition already holds. Otherwise it steps for up to ten seconds of
    /// real time, then asks once more, so that a timeout fails with the name of what was awaited.
    /// The condition is evaluated repeatedly and must therefore have no side effects.
    /// </summary>
    static void StepUntil(Func<bool> done, string what)
    {
        var deadline = Environment.TickCount64 + 10_000;
        while (!done() && Environment.TickCount64 < deadline)
        {
            // Gives other threads a turn between frames, as an awaited change may depend on work
            // done there.
            Thread.Yield();
            EngineLoop.Step();
        }
        Assert.True(done(), $"Waited in vain for {what}.");
    }

    [Fact]
    public void Without_any_ranking_the_screen_never_becomes_ready_yet_back_closes_it()
    {
        var screen = Spawn();
        Server.Answer(new RankingSummaryResponse { ERR = 0, API = new RankingInfoList { LIST = [] } });
        Server.Answer(new FriendInfoResponse { ERR = 0, API = new FriendList() });

        screen.Init();
        StepUntil(() => screen.m_goScreenRoot.IsActive, "the screen to open");
        Settle();
        // Opening and readiness are separate: with an empty LIST the root is active, yet this flag
        // stays false even after everything has settled.
        Assert.False(screen.m_bInitialized);
        // One request for each prepared answer; asking again because the list came back empty
        // would raise the count.
        Assert.Equal(2, Server.Requests.Count);

        screen.OnClickedBack();
        StepUntil(() => RankingUIManager.Instance == null, "the screen to close");
    }

    [Fact]
    public void A_page_has_a_ranking_while_a_cycle_before_the_latest_is_left_for_it()
    {
        var screen = Spawn();
        screen.m_clsLatestInfoList.Add(new RankingMngInfo(eRankingType.MonthlyContribute, 3, eRankingState.Opening, "", "", ""));
        screen.m_clsLatestInfoList.Add(new RankingMngInfo(eRankingType.MonthlyContribute, 2, eRankingState.Finish, "", "", ""));

        // With cycles 3 and 2 listed, pages 0 and 1 have a ranking and page 2 has none. A type
        // without entries gives false instead of throwing.
        Assert.Equal([true, true, false], new[] { 0, 1, 2 }.Select(page => screen.IsExistRanking(eRankingType.MonthlyContribute, page)));
        Assert.False(screen.IsExistRanking((eRankingType)99, 0));
    }

    [Fact]
    public void A_tab_switched_off_takes_its_button_toggle_and_followers_with_it_and_the_screens_own_switches_leave_all_as_it_was()
    {
        var screen = Spawn();
        screen.m_goScreenRoot.SetActive(true);
        List<Component> all = [.. screen.m_sBoard.m_asFilterTab, .. screen.m_sReward.m_asTab];
        // A missing Button or ToggledObjects prints as nothing, so the snapshot tells absent from
        // disabled. The Toggle is required on each tab.
        static string Of(Component tab) => $"{Enabled(tab.Get<Button>())}{tab.Get<Toggle>()!.Enabled}{Enabled(tab.Get<ToggledObjects>())}";
        string Switches() => string.Join(' ', all.Select(Of));
        var before = Switches();

        screen.SetEnableTab(false);
        screen.m_sBoard.SetEnableTab(false);
        screen.m_sReward.SetEnableTab(false);
        screen.m_sReward.OnBringInEnd();
        // Compared once after all four calls, so this pins their combined effect on the tabs'
        // components, not that of each call.
        Assert.Equal(before, Switches());

        var (filter, reward) = (screen.m_sBoard.m_asFilterTab[0], screen.m_sReward.m_asTab[0]);
        filter.SetEnable(false);
        reward.SetEnable(false);
        foreach (var tab in new Component[] { filter, reward })
        {
            Assert.False(tab.Get<Toggle>()!.Enabled);
            // Accepts null as well as false, since a tab may lack this component.
            Assert.NotEqual(true, Enabled(tab.Get<Button>()));
            Assert.NotEqual(true, Enabled(tab.Get<ToggledObjects>()));
        }
        filter.SetEnable(true);
        reward.SetEnable(true);
        Assert.Equal(before, Switches());
    }

    static bool? Enabled(Button? button) => button == null ? null : button.IsEnabled;

    static bool? Enabled(ToggledObjects? followers) => followers == null ? null : followers.Enabled;

    [Fact]
    public void The_latest_page_is_active_while_its_root_shows()
    {
        var latest = Spawn().m_sLatest;
        latest.SetActive(true);
        Assert.True(latest.IsActive());
        // Read back without an engine step in between, so the change must take effect at once.
        latest.SetActive(false);
        Assert.False(latest.IsActive());
    }

    [Fact]
    public void The_reward_bar_s_check_shows_one_character_reward_of_character_three()
    {
        var screen = Spawn();
        screen.m_goScreenRoot.SetActive(true);
        var bar = screen.Owner.GetAllBelow<RankingRewardBarBase>(includeInactive: true).First();
        bar.Test();
        // Icons not in use stay in the array with their objects inactive, so only active ones
        // count as shown.
        var shown = bar.m_scrItemBarAry.Where(icon => icon.Owner.IsActive).ToList();
        Assert.Equal(3, Assert.Single(shown).CharaDF);
        Assert.Equal(eRewardType.Chara, bar.m_eRewardTypeAry[0]);
    }

    static RankingRewardInfo Band(int from, int to) => new() { RANK_MIN = from, RANK_MAX = to, BD_SCORE = 100, REW = [] };

    [Fact]
    public void Rewards_without_an_own_entry_read_rank_and_score_as_zero()
    {
        var screen = Spawn();
        screen.m_goScreenRoot.SetActive(true);
        var info = new RankingMngInfo(eRankingType.MonthlyContribute, 2, eRankingState.Finish, "2027-03-01 00:00:00", "2027-03-31 23:59:59",
            "2027-03-31 23:59:59");
        // The list entry and both responses carry the same type and cycle 2 that Init is given
        // below, which lets the rewards show without a request.
        screen.m_clsLatestInfoList.Add(info);
        screen.m_sResponse.SetTopReward(new RankingTopRewardData { REW = [Band(1, 1), Band(4, 10)] }, eRankingType.MonthlyContribute, 2);
        screen.m_sResponse.SetScoreReward(new RankingScoreRewardData { REW_SCORE = [new() { SCORE = 1000, REW = [] }, new() { SCORE = 2000, REW = [] }] }, eRankingType.MonthlyContribute, 2);

        var reward = screen.m_sReward;
        // The null stands for the player's missing own entry; the zero score and blank rank
        // expected below follow from it.
        reward.Init(eRankingType.MonthlyContribute, 2, null);
        StepUntil(() => reward.IsActive() && reward.m_sRankView.IsActive(), "the rank rewards");
        EngineLoop.Step();
        var bands = reward.Owner.GetAllBelow<RankingRankRewardBar>().Where(bar => bar.Owner.IsActiveInHierarchy).ToList();
        // Sorted by text, so the order of the bars in the hierarchy does not matter. A band whose
        // ends are equal names one rank only.
        Assert.Equal(["1名", "4名～10名"], bands.Select(bar => bar.m_sRank.Text).Order());
        Assert.All(bands, bar => Assert.False(bar.m_goMyBack.IsActive));
        Assert.Equal("", reward.m_sRankView.m_sMyStatus.m_sRank.Text);

        reward.OnChangeTab(reward.m_asTab.First(tab => tab.Kind == eRankingReward.Score));
        StepUntil(() => reward.m_sScoreView.IsActive(), "the score rewards");
        EngineLoop.Step();
        // With a score of 0 the first threshold is 1000 - 0 = 1,000 away, and both stamps below
        // stay at 00 as neither threshold is reached.
        Assert.Equal(("0", "1,000"), (reward.m_sScoreView.m_sMyScore.Text, reward.m_sScoreView.m_sNextScore.Text));
        var thresholds = reward.Owner.GetAllBelow<RankingScoreRewardBar>().Where(bar => bar.Owner.IsActiveInHierarchy).ToList();
        Assert.Equal(2, thresholds.Count);
        Assert.All(thresholds, bar => Assert.Equal("clear_stamp_00", bar.m_sStamp.SpriteName));
        Assert.Empty(Server.Requests);
    }
}
