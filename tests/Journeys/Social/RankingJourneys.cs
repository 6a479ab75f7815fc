namespace Greenvine.Journeys;

/// <summary>The ranking screen by taps: kinds, friends, past periods, rewards and a ranked party.</summary>
public sealed class RankingJourneys : Journey
{
    static RankingUIManager Screen() => RankingUIManager.Instance!;

    [Fact]
    public void Kinds_friends_past_pages_rewards_and_an_advent_party()
    {
        var player = Enter();
        // Out of the hours after a month's turn, in which the month that ended is tallied.
        if (player.World.Read(world => world.Now) is { Day: 1, Hour: < 6 })
            Playtest.Clock.Advance(TimeSpan.FromHours(6));
        player.World.Change(player.Profile, user => user.State<AlchemyPoints>().Total = 1_234);
        var ledger = Ledger.Follow(player);
        player.OpenMenu("排行榜").Sees("賽季結束").Sees("蒔蘿");

        player.Tap("Filter_Friend").Until(() => player.InGame(() => Screen().m_sBoard.m_sBarList.m_clsRankingList.Count) == 2, "the friends' board");
        player.Tap("Filter_All").Tap("Filter_Friend").Frames(5);
        Assert.Equal(2, player.InGame(() => Screen().m_sBoard.m_sBarList.m_clsRankingList.Count));
        player.Tap("Filter_All").Frames(5);

        // Each newest board runs through this month and counts what the player earned in it.
        player.Tap("RankingTab_Event").Sees("賽季結束").Frames(5).Tap("RankingTab_MonthlyAlchemist").Sees("1,234");
        Assert.False(player.CanSee("統計中，請稍候"));
        // A past page says which period it shows and when that ran, where the latest one says when it ends.
        player.Tap("RankingTab_MonthlyContribute").Tap("Past").Sees("1上期排行榜").Sees("皇家學園Pt第8期").Sees("1日～");
        Assert.Equal(8, player.InGame(() => Screen().m_iCycle));
        player.Tap("PageNext").Sees("2上期排行榜").Sees("皇家學園Pt第7期");
        Assert.Equal((7, 1), player.InGame(() => (Screen().m_iCycle, Screen().m_iPageNow)));
        Assert.False(player.CanTap("RankingTab_AdventBattle"));
        player.Tap("Back").Sees("賽季結束");

        player.Tap("Reward").Sees("アカデミーPT排行榜獎勵").Sees("2名～3名");
        // The list shows whole rows: the fourth, 10,000 points, lies below them, and the player scrolls down to it.
        player.Tap("RewardTab_Score").Sees("6,000").Move(640, 250).Wheel(-2).Seconds(0.3f).Sees("10,000");
        player.Tap("Back").Sees("排行榜");

        player.Tap("RankingTab_AdventBattle").Sees("12,000").Tap("蒔蘿").Sees("戰力");
        Assert.True(player.InGame(() => Scenes.FindAll<PlayerDetailMemberList>().Exists(list => list.Owner.IsActiveInHierarchy)));
        player.Tap("DetailClose").Tap("Back").Until(() => player.InGame(() => RankingUIManager.Instance == null), "the screen to close");
        ledger.End();
        Assert.True(ledger.Compared > 5);
    }

    [Fact]
    public void The_ledger_finds_the_score_rewards_telling_other_points_than_the_player_earned()
    {
        var player = Enter();
        if (player.World.Read(world => world.Now) is { Day: 1, Hour: < 6 })
            Playtest.Clock.Advance(TimeSpan.FromHours(6));
        var ledger = Ledger.Follow(player);
        player.OpenMenu("排行榜").Sees("賽季結束").Tap("RankingTab_MonthlyContribute").Sees("賽季結束").Frames(5);
        player.Tap("Reward").Tap("RewardTab_Score").Sees("6,000").Seconds(0.5f);
        Assert.True(ledger.Compared > 0);

        // The world pays the player points behind the client's back, which nothing of the game does: the window still shows the old ones.
        player.World.Change(player.Profile, user => user.GiveWealth(EWealthKind.eCONTRIBUTION, 20_000));
        var failure = Assert.Throws<DriveException>(() => player.Seconds(0.5f));
        Assert.Contains("'s score rewards show the player's own score as ", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void In_the_hours_after_a_months_turn_the_month_that_ended_is_tallied_and_then_the_new_one_runs()
    {
        var player = Start(Save.Late);
        var now = player.World.Read(world => world.Now);
        Playtest.Clock.Advance(new DateTime(now.Year, now.Month, 1).AddMonths(1).AddHours(1) - now);
        player.Enter();
        var ledger = Ledger.Follow(player);
        player.OpenMenu("排行榜").Sees("統計中，請稍候").Sees("蒔蘿");
        player.Tap("RankingTab_MonthlyAlchemist").Sees("統計中，請稍候").Tap("RankingTab_Event").Sees("統計中，請稍候");
        player.Tap("Back").Until(() => player.InGame(() => RankingUIManager.Instance == null), "the screen to close");

        Playtest.Clock.Advance(TimeSpan.FromHours(6));
        player.OpenMenu("排行榜").Sees("賽季結束").Tap("RankingTab_MonthlyAlchemist").Frames(10);
        Assert.False(player.CanSee("統計中，請稍候"));
        ledger.End();
    }

    [Fact]
    public void The_board_and_its_bars_lie_clear_of_the_window_edge()
    {
        var player = Enter();
        player.OpenMenu("排行榜").Sees("蒔蘿").Seconds(0.5f);

        var outside = player.InGame(() =>
        {
            var window = Screen().m_goRankingRoot;
            // Within the window's brass edge, which is about 14 units wide.
            var inner = Widget.On(window).BoxIn(window).Grown(new Vector2(-14));
            var bars = Scenes.FindAll<RankingBar>().Where(bar => bar.Owner.IsActiveInHierarchy).Select(bar => bar.Owner);
            return bars.Append(Screen().m_sBoard.m_sMyStatus.Owner).Select(part => Widget.On(part).BoxIn(window))
                .Where(box => box.Min.X < inner.Min.X || box.Max.X > inner.Max.X).Select(box => box.ToString()).ToList();
        });
        Assert.Empty(outside);
    }

    [Fact]
    public void A_refused_first_board_leaves_the_screen_unready_yet_back_closes_it()
    {
        var player = Enter();
        player.World.Switches.Refuse("home/ranking/top/Show", message: "排行榜整理中");

        player.OpenMenu("排行榜").Sees("排行榜整理中").Tap("確認").Frames(5);
        Assert.False(player.InGame(() => RankingUIManager.Instance!.m_bInitialized));
        player.Tap("Back").Until(() => player.InGame(() => RankingUIManager.Instance == null), "the screen to close");
    }
}
