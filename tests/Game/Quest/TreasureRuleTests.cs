/*
 * Checks the treasure exploration screens by spawning a panel, feeding it hand-made HuntInfo data
 * and reading back texts, fill amounts and active flags, next to rules that are plain functions,
 * such as prices, sorting and condition texts. STS carries the state through the data: 0 is idle,
 * 1 running and 2 done. The first class covers rates, times, candidates and the rows of the main
 * list, the second plays the experience gauge of the result rows, and the third covers the
 * preparation panel before departure. Where a test needs its own MasterData table, it swaps the
 * static one and puts it back in a finally block, since a table left behind would reach later
 * tests.
 */
using System.Globalization;
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Quest;

public sealed class TreasureRuleTests : ScreenTest
{
    /// <summary>
    /// Keeps the order in which the pairs are given, so a case can pass its grades unsorted.
    /// </summary>
    static List<HuntRate> Rates(params (int Grade, int Weight)[] rates) => [.. rates.Select(rate => new HuntRate { SCS = rate.Grade, RATE = rate.Weight })];

    /// <summary>
    /// Each case gives the rates, the fills of grades 1, 2 and 3, and the name and chance of the
    /// best grade. Fills add up: 60, 30 and 10 give 0.6, 0.9 and 1. A grade without an entry stays
    /// at 0, while one listed with weight 0 is drawn at the running total but is passed over as
    /// best grade. Chances round up, so 1 of 3 reads 34, yet an exact 15 of 100 must stay 15 and
    /// not climb to 16 through float error.
    /// </summary>
    public static TheoryData<(int, int)[], float[], string?, string?> RateCases => new()
    {
        { [(1, 60), (2, 30), (3, 10)], [0.6f, 0.9f, 1], "超成功機率", "10" },
        { [(3, 0), (1, 70), (2, 30)], [0.7f, 1, 1], "大成功機率", "30" },
        { [(1, 60), (2, 40)], [0.6f, 1, 0], "大成功機率", "40" },
        { [(1, 40), (2, 60)], [0.4f, 1, 0], "大成功機率", "60" },
        { [(1, 85), (2, 15)], [0.85f, 1, 0], "大成功機率", "15" },
        { [(1, 2), (2, 1)], [2 / 3f, 1, 0], "大成功機率", "34" },
        { [(1, 50), (3, 50)], [0.5f, 0, 1], "超成功機率", "50" },
        { [], [0, 0, 0], null, null },
    };

    /// <summary>
    /// One number serves as exploration id, formation id and, in two digits, as the end of the
    /// name, so 7 gives "假的07".
    /// </summary>
    [Theory]
    [InlineData(7, false, 1, "假的07")]
    [InlineData(12, true, 2, "假的12")]
    public void A_sample_exploration_is_named_by_its_number_and_is_running_or_done(int number, bool done, int state, string name)
    {
        var hunt = new HuntInfo();
        hunt.CreateDummy(number, done);

        Assert.Equal((number, name, state), (hunt.HUNTID, hunt.NAME, hunt.STS));
        // The duration is pinned to a range and not to a value: a whole number of half hours, from
        // one (1800 s) to twelve (21600 s).
        Assert.Equal(0, hunt.TM % 1800);
        Assert.InRange(hunt.TM, 1800, 12 * 1800);
        // A running sample must lie strictly inside its duration, with at least one second gone
        // and one to go; a finished one has nothing left.
        if (done) Assert.Equal(0, hunt.LEFTTM);
        else Assert.InRange(hunt.LEFTTM, 1, hunt.TM - 1);
        Assert.Equal(number, hunt.HFM!.FID);
    }

    [Theory]
    [MemberData(nameof(RateCases))]
    public void The_graphs_stack_the_grades_and_the_best_possible_grade_shows_its_chance_rounded_up_exactly(
        (int, int)[] rates, float[] graphs, string? grade, string? percent)
    {
        var panel = Show<TreasureSuccessRate>(TreasureSuccessRate.Build);
        panel.Init(Rates(rates), immediate: true);

        // Rounding and a tolerance of 0.001 are needed because a share such as 2/3 has no exact
        // float value.
        Assert.Equal(graphs, panel.m_asGraphs.Select(graph => MathF.Round(graph.FillAmount, 4)).ToArray(), (a, b) => MathF.Abs(a - b) < 0.001f);
        // A null percent in the case means that the block around the label is hidden, and its
        // texts are then not looked at.
        Assert.Equal(percent != null, panel.m_sSuccessPercent.Owner.Parent!.IsActive);
        if (percent != null)
            Assert.Equal((grade, percent), (panel.m_sSuccessKind.Text, panel.m_sSuccessPercent.Text));
    }

    [Fact]
    public void With_no_members_the_low_panel_hides_the_grade_and_its_chance_and_keeps_the_legend_beside_the_empty_graph()
    {
        var panel = Show<TreasureSuccessRate>(TreasureSuccessRate.BuildLow);
        // Real rates come first so that the empty list has a grade to clear; on a fresh panel the
        // checks below could pass without any clearing.
        panel.Init(Rates((1, 30), (2, 70)), immediate: true);
        panel.Init([], immediate: true);

        Assert.False(panel.m_sSuccessPercent.Owner.Parent!.IsActiveInHierarchy);
        Assert.False(panel.m_sSuccessKind.Owner.IsActiveInHierarchy);
        Assert.All(panel.m_asGraphs, graph => Assert.Equal(0, graph.FillAmount));
        // Taking just the labels visible in the hierarchy proves two things at once: the three
        // legend names stay, and no grade or percent text is left among them.
        var legend = panel.Owner.GetAllBelow<Label>().Where(label => label.Owner.IsActiveInHierarchy).Select(label => label.Text);
        Assert.Equal(["成功", "大成功", "超成功"], legend);
    }

    [Fact]
    public void Gliding_graphs_halve_their_distance_each_frame_and_snap_when_close()
    {
        var panel = Show<TreasureSuccessRate>(TreasureSuccessRate.Build);
        // The immediate call fixes the start at 0, and the second call sets the goal of grade 1 to
        // 1 without moving there at once.
        panel.Init([], immediate: true);
        panel.Init(Rates((1, 100)), immediate: false);
        Frames(1);
        // One frame covers half the way: 0 + (1 - 0) / 2 = 0.5.
        Assert.Equal(0.5f, panel.m_asGraphs[0].FillAmount, 3);
        Frames(12);
        // After 13 frames halving alone would leave a gap of 1/8192, which a float can still tell
        // from 1, so this exact comparison passes just because the fill snaps to its goal.
        Assert.Equal(1, panel.m_asGraphs[0].FillAmount);
    }

    /// <summary>
    /// The price is the seconds left divided by the unit and rounded up: 3601 / 60 is a little over
    /// 60 and costs 61, while 3599 still costs 60 and an exact 3600 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(3600, 60, 60)]
    [InlineData(3600, 1800, 2)]
    [InlineData(3599, 60, 60)]
    [InlineData(3601, 60, 61)]
    [InlineData(61, 60, 2)]
    public void An_immediate_return_is_priced_by_every_started_unit(int secondsLeft, int perUnit, int price) =>
        Assert.Equal(price, TreasureDialog.Price(secondsLeft, perUnit));

    /// <summary>
    /// Minutes are rounded up before they are split into hours and minutes, so 61 seconds read as
    /// two minutes, and a time still running does not show as zero.
    /// </summary>
    [Theory]
    [InlineData(59, "00:01")]
    [InlineData(60, "00:01")]
    [InlineData(61, "00:02")]
    [InlineData(3600, "01:00")]
    public void Time_left_counts_a_started_minute_as_a_whole_one(int seconds, string text) =>
        Assert.Equal(text, new HuntInfo { LEFTTM = seconds }.GetRemainText());

    /// <summary>
    /// 5400 seconds are one hour and 30 minutes; unlike the time left, the hour has no leading zero
    /// here.
    /// </summary>
    [Fact]
    public void A_duration_reads_hours_unpadded_and_minutes_in_two_digits() => Assert.Equal("1:30", TreasureTargetItem.DurationText(5400));

    [Fact]
    public void Targets_list_available_ones_first_then_events_by_their_number_then_by_id()
    {
        // Id 1 is running and goes last although its id is the lowest. Among the others the higher
        // EVE leads, so 4 (EVE 2) precedes 3 (EVE 1), and the two without a mark follow by rising
        // id, 2 before 5. The input is shuffled, so an unsorted list cannot pass.
        List<HuntInfo> targets =
        [
            new() { HUNTID = 1, STS = 1 }, new() { HUNTID = 5 }, new() { HUNTID = 3, MRK = new() { EVE = 1 } },
            new() { HUNTID = 4, MRK = new() { EVE = 2 } }, new() { HUNTID = 2 },
        ];
        TreasureTargetList.Sort(targets);
        Assert.Equal([4, 3, 2, 5, 1], targets.Select(target => target.HUNTID));
    }

    /// <summary>
    /// What VALS holds depends on the type. TargetChara takes a character id and, if there is a
    /// second value, a minimum level; MinLv takes a level and, if there is a second value, a head
    /// count. The type None gives null and not an empty text.
    /// </summary>
    [Theory]
    [InlineData(eConditionType.TotalLv, new[] { 20 }, "總計等級20以上的編隊")]
    [InlineData(eConditionType.CharaCnt, new[] { 3 }, "3人以上的角色編隊")]
    [InlineData(eConditionType.TargetChara, new[] { 8 }, "小梅的編隊")]
    [InlineData(eConditionType.TargetChara, new[] { 8, 5 }, "等級5以上的小梅編隊")]
    [InlineData(eConditionType.MinLv, new[] { 10 }, "等級10以上的角色編隊")]
    [InlineData(eConditionType.MinLv, new[] { 5, 2 }, "等級5以上的角色2人以上編隊")]
    [InlineData(eConditionType.None, new[] { 1 }, null)]
    public void Conditions_read_as_the_party_they_ask_for(eConditionType type, int[] values, string? text)
    {
        var loaded = MasterData.Chara;
        // The text for TargetChara needs the name behind id 8, so the table holds that one
        // character. MakeMap has to run after List is filled and before the name is looked up.
        MasterData.Chara = new MasterCharaList { List = [new() { DF = 8, NAME = "小梅" }] };
        MasterData.Chara.MakeMap();
        try
        {
            Assert.Equal(text, TreasureTargetInfoBase.ConditionText(new JoinCondition { TYPE = type, VALS = [.. values] }));
        }
        finally
        {
            MasterData.Chara = loaded;
        }
    }

    /// <summary>
    /// A ROLETYPE other than 0 marks a member as busy; 0 is what the eROLE_NONE filter lets
    /// through.
    /// </summary>
    static PartyMember Member(int df, int level, int grade, int role) => new() { DF = df, LV = level, GRD = grade, ROLE = new() { ROLETYPE = role } };

    [Fact]
    public void Candidates_leave_out_the_player_and_put_the_busy_ones_last_whatever_the_order()
    {
        // Id 1 is the player and must not turn up in a result. Members 3 and 6 are busy, 4 and 5
        // share level 20 to force a tie, and 4 alone is in a bonus group.
        List<PartyMember> party = [Member(1, 50, 5, 1), Member(3, 10, 2, 1), Member(4, 20, 2, 0), Member(5, 20, 3, 0), Member(6, 5, 2, 2), Member(7, 30, 2, 0)];
        List<List<int>> bonus = [[4]];

        int[] Shown(ESortKind sort, EFilterKind filter, EOrder order) =>
            [.. TreasurePartyEdit.Candidates(party, bonus, sort, filter, order).Select(member => member.DF)];

        // Descending gives 7 (level 30), then 5 before 4, both level 20 but 5 of the higher grade.
        // The busy 3 and 6 follow.
        Assert.Equal([7, 5, 4, 3, 6], Shown(ESortKind.eLEVEL, EFilterKind.eALL, EOrder.eDESC));
        // Ascending turns the free members round, including the tie of 4 and 5, but the busy ones
        // stay behind them, with 3 (level 10) still ahead of 6 (level 5).
        Assert.Equal([4, 5, 7, 3, 6], Shown(ESortKind.eLEVEL, EFilterKind.eALL, EOrder.eASC));
        // Sorted by bonus in ascending order, member 4 with its bonus comes after the free members
        // without one, yet still before the busy ones.
        Assert.Equal([5, 7, 4, 3, 6], Shown(ESortKind.eBONUS, EFilterKind.eALL, EOrder.eASC));
        Assert.Equal([7, 5, 4], Shown(ESortKind.eLEVEL, EFilterKind.eROLE_NONE, EOrder.eDESC));
        Assert.Equal([4], Shown(ESortKind.eLEVEL, EFilterKind.eBONUS, EOrder.eDESC));
    }

    /// <summary>
    /// Slot numbers start at 1 and follow the order of the ids passed in; time is left just for a
    /// running party.
    /// </summary>
    static HuntInfo Party(int formId, int state, params int[] members) => new()
    {
        NAME = "探索" + formId,
        STS = state,
        LEFTTM = state == 1 ? 600 : 0,
        HFM = new() { FID = formId, FRM = [.. members.Select((df, i) => new FormationInfo { NO = i + 1, DF = df })] },
    };

    /// <summary>
    /// A row name is two digits for its rank and two for its formation id. The rank is not STS: 02
    /// is running, 01 finished and 00 idle. Idle rows, numbered on from the highest id, fill the
    /// list up to three, and one is added even when more parties are out: ids 2 and 5 gain 6, and
    /// four running parties gain a fifth row, which makes the list scroll.
    /// </summary>
    public static TheoryData<HuntInfo[], string[], bool> RowCases => new()
    {
        { [], ["0001", "0002", "0003"], false },
        { [Party(2, 0), Party(5, 0)], ["0002", "0005", "0006"], false },
        { [Party(2, 2, 4), Party(1, 1, 3)], ["0201", "0102", "0003"], false },
        { [Party(3, 1, 3), Party(1, 1, 4), Party(4, 1, 5), Party(2, 1, 6)], ["0201", "0202", "0203", "0204", "0005"], true },
    };

    [Theory]
    [MemberData(nameof(RowCases))]
    public void Rows_put_running_parties_first_then_finished_then_idle_and_keep_room_to_send_a_new_one(
        HuntInfo[] parties, string[] rows, bool scrolls)
    {
        var screen = Prefab.Spawn<TreasureManager>(TreasureManager.TemplatePath, Root);
        screen.InitInfo(new HuntStatus { STS = [.. parties] });

        Assert.Equal(rows, screen.UsedItems.Select(row => row.Owner.Name));
        Assert.Equal(scrolls, screen.EnableScroll);
        foreach (var row in screen.UsedItems)
        {
            var state = row.Info!.STS;
            // Running and finished rows share one block, so a button counts as shown when both its
            // own flag and that of goRoot are on. Comparing the three flags together also proves
            // that the other two are off.
            Assert.Equal((state == 2, state == 1, state == 0), (row.m_sRunningInfo.sDoneButton.Owner.IsActive && row.m_sRunningInfo.goRoot.IsActive,
                row.m_sRunningInfo.sGiveupButton.Owner.IsActive && row.m_sRunningInfo.goRoot.IsActive, row.m_sNoneInfo.goRoot.IsActive));
        }
    }

    [Fact]
    public void An_idle_party_keeps_only_its_number()
    {
        var screen = Prefab.Spawn<TreasureManager>(TreasureManager.TemplatePath, Root);
        // The idle party is given members 3 and 4 on purpose, so that the empty list below shows
        // they were dropped while formation id 2 was kept.
        screen.InitInfo(new HuntStatus { STS = [Party(2, 0, 3, 4)] });
        var row = screen.UsedItems.First();

        Assert.Equal((2, 0), (row.Info!.HFM.FID, row.Info.HFM.FRM.Count));
        Assert.All(row.m_sMemberList.atxIcon, icon => Assert.False(icon.Owner.IsActive));
    }

    [Fact]
    public void Member_icons_follow_slot_numbers_not_the_order_of_the_list()
    {
        var screen = Prefab.Spawn<TreasureManager>(TreasureManager.TemplatePath, Root);
        var running = Party(1, 1);
        // Slot 3 is listed before slot 1. Icons are placed by NO - 1, so indexes 0 and 2 light up;
        // going by list order would light 0 and 1.
        running.HFM.FRM = [new() { NO = 3, DF = 4 }, new() { NO = 1, DF = 3 }];
        screen.InitInfo(new HuntStatus { STS = [running] });

        Assert.Equal([true, false, true, false, false], screen.UsedItems.First().m_sMemberList.atxIcon.Select(icon => icon.Owner.IsActive));
    }
}

public sealed class TreasureResultRuleTests : ScreenTest
{
    /// <summary>
    /// The two thresholds are the experience at which the level begins and ends. The level cap is
    /// 30 for every row, so a level of 30 stands for a member who can rise no further.
    /// </summary>
    static BattleResultExp Exp(int level, int exp, int low, int high) => new() { LV = level, LVCAP = 30, EXP = exp, THR_L = low, THR_H = high };

    /// <summary>Plays the fill in ten steps and gives the level shown, the gauge and whether the mark showed, at the end.</summary>
    static (string Level, float Gauge, bool Marked, int Count) Fill(TreasureResultExpItem row, BattleResultExp before, BattleResultExp after)
    {
        // A row can be filled twice in one test, so the counter of the fill before has to be
        // cleared. The start level and start experience must be set before the first step, as the
        // steps move on from them.
        row.count = 0;
        row.SetStartLV(before.LV, before.LVCAP);
        row.SetStartExp(before.EXP, before.THR_H, before.THR_L);
        for (var step = 1; step <= 10; step++)
            row.Lerp(before.EXP, after.EXP, step / 10f, after.LV, before.LV, after.THR_H, after.THR_L, before.THR_H, before.THR_L);
        // The mark stays inactive until a level is gained, so a search without includeInactive
        // could miss it and return null.
        var mark = row.Owner.FindBelow(node => node.Name == TreasureResultExpItem.LevelUpMark, includeInactive: true)!;
        return (row.m_sLv.Text, row.m_sExpGauge.Value, mark.IsActive, row.count);
    }

    [Fact]
    public void A_level_gained_fills_the_old_gauge_marks_it_and_goes_on_in_the_new_level()
    {
        var row = Show<TreasureResultExpItem>(TreasureResult.BuildRow);
        // The way from 300 to 415 crosses 350, the end of level 5, once, so the count is 1. In
        // level 6 the gauge stands at (415 - 350) / (480 - 350) = 65 / 130 = 0.5.
        var (level, gauge, marked, count) = Fill(row, Exp(5, 300, 240, 350), Exp(6, 415, 350, 480));
        Assert.Equal(("6", 0.5f, true, 1), (level, MathF.Round(gauge, 2), marked, count));
    }

    [Fact]
    public void A_member_who_ends_on_the_upper_threshold_at_the_cap_stops_at_the_final_level_with_a_full_gauge()
    {
        var row = Show<TreasureResultExpItem>(TreasureResult.BuildRow);
        // 9600 is exactly the upper threshold, which below the cap would mean a new level. At
        // level 30 the gauge must stay full, with no level 31, no mark and no count.
        var (level, gauge, marked, count) = Fill(row, Exp(30, 9500, 8990, 9600), Exp(30, 9600, 8990, 9600));
        Assert.Equal(("30", 1f, false, 0), (level, gauge, marked, count));

        // The same edge after a real gain: 480 ends level 6, so the gauge is 130 / 130 = 1. The
        // level is counted once, and the gauge does not fall back to empty.
        var (gained, full, shown, counted) = Fill(row, Exp(5, 300, 240, 350), Exp(6, 480, 350, 480));
        Assert.Equal(("6", 1f, true, 1), (gained, full, shown, counted));
    }
}

public sealed class TreasurePreparationTests : ScreenTest
{
    [Fact]
    public void Without_conditions_an_empty_party_still_cannot_depart_and_no_treasure_hides_the_featured_cell()
    {
        var loaded = MasterData.Wealth;
        MasterData.Wealth = new MasterWealthList();
        try
        {
            var screen = Prefab.Spawn<TreasureManager>(TreasureManager.TemplatePath, Root);
            // JCND is empty, so no joining condition can be what keeps the button off; that leaves
            // the party without members.
            var target = new HuntInfo
            {
                HUNTID = 9, NAME = "空地", TM = 60, JCND = [], DEPWTH = new() { DF = 2, CNT = 0 }, INSWTH = [],
                RWD = new() { TRS = [], ITM = [], WTH = [] }, HRT = [],
            };
            screen.m_sPreparation.Init(1, target, null);
            Assert.False(screen.m_sPreparation.m_sDecideButton.IsEnabled);
            // The cell is expected to be hidden, so the search has to include inactive objects to
            // find it.
            var featured = screen.m_sPreparation.m_sReward.trFeatureRoot.GetBelow<ItemBar>(includeInactive: true)!;
            Assert.False(featured.Owner.IsActive);

            // Adding one member to the same target is the sole change, which ties the button to
            // the party being non-empty.
            target.HFM.FRM = [new FormationInfo { NO = 1, DF = 3 }];
            screen.m_sPreparation.UpdateInfo(target);
            Assert.True(screen.m_sPreparation.m_sDecideButton.IsEnabled);
        }
        finally
        {
            MasterData.Wealth = loaded;
        }
    }

    /// <summary>
    /// Both ways of handing over a party end in the same fills: grade 1 at 0.5, grade 2 at 0.5 +
    /// 0.5 = 1, and the missing grade 3 at 0. They differ in what is seen before a frame has run:
    /// OnDecideParty is there already, UpdateInfo still stands at zero.
    /// </summary>
    [Theory]
    [InlineData(true, "0.5,1,0")]
    [InlineData(false, "0,0,0")]
    public void A_decided_party_is_drawn_with_its_rates_set_at_once_where_a_refreshed_one_moves_to_them(bool decided, string atOnce)
    {
        var loaded = MasterData.Wealth;
        MasterData.Wealth = new MasterWealthList();
        try
        {
            var preparation = Prefab.Spawn<TreasureManager>(TreasureManager.TemplatePath, Root).m_sPreparation;
            var target = new HuntInfo
            {
                HUNTID = 9, NAME = "空地", TM = 60, JCND = [], DEPWTH = new() { DF = 2, CNT = 0 }, INSWTH = [],
                RWD = new() { TRS = [], ITM = [], WTH = [] }, HRT = [],
            };
            // The first target has no rates, so the graphs start from zero and a glide can be told
            // from a jump.
            preparation.Init(1, target, null);
            Assert.False(preparation.m_sDecideButton.IsEnabled);

            var party = new HuntInfo
            {
                HUNTID = 9, NAME = "空地", TM = 60, JCND = [], DEPWTH = new() { DF = 2, CNT = 0 }, INSWTH = [],
                RWD = new() { TRS = [], ITM = [], WTH = [] }, HFM = new HuntForm { FID = 1, FRM = [new FormationInfo { NO = 1, DF = 3 }] },
                HRT = [new HuntRate { SCS = 2, RATE = 50 }, new HuntRate { SCS = 1, RATE = 50 }],
            };
            if (decided)
                preparation.OnDecideParty(party);
            else
                preparation.UpdateInfo(party);

            // The invariant culture keeps a decimal comma from mixing with the separator. The text
            // is compared exactly, which works because a glide ends precisely on its goal.
            static string Fills(TreasureSuccessRate rate) => string.Join(",", rate.m_asGraphs.Select(graph => graph.FillAmount.ToString(CultureInfo.InvariantCulture)));
            Assert.True(preparation.m_sDecideButton.IsEnabled);
            // The panel must hold the very object it was given, not the target from Init.
            Assert.Same(party, preparation.Info);
            Assert.Equal(atOnce, Fills(preparation.m_sSuccessRate));
            Seconds(2);
            Assert.Equal("0.5,1,0", Fills(preparation.m_sSuccessRate));
        }
        finally
        {
            MasterData.Wealth = loaded;
        }
    }

    /// <summary>
    /// No exploration at all and an idle one look alike. The running case has 3 hours and 59
    /// minutes left and shows 3, so the minutes are cut off and not rounded up.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "none")]
    [InlineData(0, 0, "none")]
    [InlineData(2, 0, "done")]
    [InlineData(1, 3 * 3600 + 59 * 60, "time 3")]
    public void The_formation_block_shows_the_mark_of_an_idle_or_finished_exploration_and_the_hours_left_of_a_running_one(int? state, int left, string shown)
    {
        var root = new SceneObject("Formation");
        // Built by hand without a template. The label needs a parent of its own, because the block
        // is shown and hidden through that parent.
        var block = new TreasureTargetInfoBase.Formation
        {
            sTime = root.AddChild("Time").AddChild("Label").Add<Label>(), goNone = root.AddChild("None"), goDone = root.AddChild("Done"),
        };
        block.Init(state is { } sts ? new HuntInfo { STS = sts, LEFTTM = left } : null);

        var seen = new[] { block.sTime.Owner.Parent!.IsActive ? $"time {block.sTime.Text}" : null, block.goNone.IsActive ? "none" : null, block.goDone.IsActive ? "done" : null };
        // Just the visible marks are gathered, so one entry also proves that the other two are
        // hidden. The 3 of the case is written in the "c" format, currency for an int, so the
        // expected text follows the current culture; "none" and "done" hold no 3 and stay as they
        // are.
        Assert.Equal([shown.Replace("3", 3.ToString("c"), StringComparison.Ordinal)], seen.OfType<string>());
    }

    [Fact]
    public void A_member_s_bonus_marks_go_all_at_once_when_reset()
    {
        var root = new SceneObject("Member");
        var chara = root.Add<TreasurePartyEditChara>();
        (chara.m_goBonusRoot, chara.m_iChara) = (root.AddChild("Bonus"), 3);
        chara.m_agoBonus = [chara.m_goBonusRoot.AddChild("First"), chara.m_goBonusRoot.AddChild("Second")];
        // Character 3 is in both groups, so both marks light up. Without that the reset below
        // would have nothing to put out.
        chara.SetBonus([[3], [1, 3]]);
        Assert.True(chara.m_goBonusRoot.IsActive && chara.m_agoBonus.All(mark => mark.IsActive));

        chara.ResetBonus();
        Assert.False(chara.m_goBonusRoot.IsActive);
        // The marks are checked by their own flags: hiding the root alone would leave them on, and
        // they would show again with it.
        Assert.DoesNotContain(chara.m_agoBonus, mark => mark.IsActive);
    }
}
