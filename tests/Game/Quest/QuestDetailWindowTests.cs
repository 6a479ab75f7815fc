/*
 * Drives the quest detail window against a scripted server: how shows are sent, queued, cached and
 * dropped, and what the pane then displays. Most tests queue an answer with Server.Answer, call
 * Init or RequestInit, and let Answered run frames until the network queue is empty before reading
 * the window. The order matters, since answers are matched to requests by their turn. The queue of
 * waiting shows is static and shared between windows, so one window can hold another back. The
 * remaining tests fill the target panel directly, without a request.
 */
namespace Greenvine.Game.Tests.Quest;

public sealed class QuestDetailWindowTests : QuestNetScreenTest
{
    const int Errand = 300000001, Hunt = 300000002, Side = 200000001, Herb = 10710001;

    /// <summary>
    /// One hand-in takes 3 items, so ten at once need 30; an item counts when its QTY is at least
    /// the 20 given here.
    /// </summary>
    static readonly MasterQuestInfo ErrandMaster = new()
    {
        DF = Errand, NAME = "採藥", CATEG = EQuestCategory.Sub_Normal, GROUP = EQuestGroup.Normal, TYPE = EQuestType.Delivery,
        DLV = [new() { DF = Herb, BDR = 3, QTY = 20 }],
    };

    static readonly MasterQuestInfo HuntMaster = new()
    {
        DF = Hunt, NAME = "討伐", CATEG = EQuestCategory.Sub_Normal, GROUP = EQuestGroup.Normal, TYPE = EQuestType.Subjugation,
    };

    static readonly MasterQuestInfo SideMaster = new()
    {
        DF = Side, NAME = "老師的煩惱", CATEG = EQuestCategory.Side, GROUP = EQuestGroup.Side, TYPE = EQuestType.Subjugation,
    };

    /// <summary>
    /// The base constructor has already run and saved the loaded tables, so replacing the quest
    /// table here is undone on disposal.
    /// </summary>
    public QuestDetailWindowTests() => UseQuests(ErrandMaster, HuntMaster, SideMaster);

    [Fact]
    public void A_show_that_fails_or_is_locked_still_ends_so_queued_shows_run_and_its_buttons_act_on_nothing()
    {
        var (first, second) = (QuestDetailWindow.Create(Root), QuestDetailWindow.Create(Root));
        Server.Answer(Shown(Record(Hunt, EQuestSTT.Ordering)));
        first.Init(Hunt, Record(Hunt, EQuestSTT.Ordering), null, false, true);
        Answered();
        // Proves that the window has a live quest to act on, so that the silence of its buttons
        // later comes from the failed and locked shows.
        Assert.True(first.m_sAction.sCancelButton.Owner.IsActive);

        // The next show fails: it ends all the same, the queued show of the other window follows, and nothing is left to act on.
        Server.Answer(Error(3));
        Server.Answer(Shown(Record(Side, EQuestSTT.Orderable)));
        // Takes the error answer, since it is sent before the show that second queues.
        first.Init(Errand, Record(Errand, EQuestSTT.Ordering), null, false, true);
        second.RequestInit(Side, Record(Side, EQuestSTT.Orderable), null, false, true);
        // The failing show is on its way; the other window's waits behind it until its answer has been taken in a frame.
        for (var deadline = Environment.TickCount64 + 5_000; Sent.Count < 2 && Environment.TickCount64 < deadline;)
            Thread.Sleep(5);
        // No frame has run yet, so the two sends are the first show and the failing one; the third
        // can go out only after a frame takes the error.
        Assert.Equal(["Show", "Show"], Sent);
        Answered();
        Assert.Equal(["Show", "Show", "Show"], Sent);
        Assert.Null(first.Shown);
        Assert.Equal(Side, second.Shown!.QST.DF);

        // A locked side quest ends its show at once, so a request made just after it runs at once too.
        first.Init(Side, null, null, false, true);
        // With no record the quest counts as locked, yet its name is still written from the master
        // table.
        Assert.Equal("老師的煩惱", first.m_sName.Text);
        Server.Answer(Shown(Record(Hunt, EQuestSTT.Ordering)));
        second.RequestInit(Hunt, Record(Hunt, EQuestSTT.Ordering), null, false, true);
        // Checked before a frame runs: had the request been queued behind the locked show, the
        // name would still be the side quest's.
        Assert.Equal("討伐", second.m_sName.Text);

        // This window has no quest shown, so the three handlers must send nothing; the fourth Show
        // counted below belongs to the other window.
        first.OnReceive();
        first.OnDelivery();
        first.OnCancel();
        Answered();
        Assert.Equal(["Show", "Show", "Show", "Show"], Sent);
        Assert.DoesNotContain("確定放棄任務嗎？", Seen);
        Assert.Equal(Hunt, second.Shown!.QST.DF);
    }

    [Fact]
    public void Shows_queued_behind_a_show_that_never_ends_are_forgotten_on_reset_and_destroyed_windows_are_skipped()
    {
        var (stuck, gone, next) = (QuestDetailWindow.Create(Root), QuestDetailWindow.Create(Root), QuestDetailWindow.Create(Root));
        Server.Answer(Shown(Record(Hunt, EQuestSTT.Ordering)));
        Server.Answer(Shown(Record(Side, EQuestSTT.Ordering)));
        stuck.Init(Hunt, Record(Hunt, EQuestSTT.Ordering), null, false, true);
        gone.RequestInit(Errand, Record(Errand, EQuestSTT.Ordering), null, false, true);
        next.RequestInit(Side, Record(Side, EQuestSTT.Ordering), null, false, true);
        // Destroyed while its request waits. If its turn were still taken, it would use up the
        // answer meant for the side quest and a third Show would appear.
        gone.Owner.Destroy();
        Answered();
        Assert.Equal(["Show", "Show"], Sent);
        Assert.Equal(Side, next.Shown!.QST.DF);

        // A show whose answer never comes, as when the player is sent back to the title, would hold every later request back.
        stuck.CacheClear();
        Server.Answer(Shown(Record(Hunt, EQuestSTT.Ordering)));
        Server.Answer(Shown(Record(Errand, EQuestSTT.Ordering)));
        // The cache was cleared just above so that this show needs the server again; a kept answer
        // would end it at once and block nothing.
        stuck.Init(Hunt, Record(Hunt, EQuestSTT.Ordering), null, false, true);
        // Forgets the show still under way, so the next request need not wait for it.
        QuestDetailWindow.ResetRequests();
        next.RequestInit(Errand, Record(Errand, EQuestSTT.Ordering), null, false, true);
        // Read before any frame runs, which shows that the request started at once and was not
        // queued.
        Assert.Equal("採藥", next.m_sName.Text);
        Answered();
        Assert.Equal(Errand, next.Shown!.QST.DF);
    }

    [Fact]
    public void An_answer_for_a_quest_that_the_pane_has_left_is_kept_for_later_but_not_shown()
    {
        var window = QuestDetailWindow.Create(Root);
        Server.Answer(Shown(Record(Errand, EQuestSTT.Ordering)));
        window.Init(Errand, Record(Errand, EQuestSTT.Ordering), null, false, true);
        Answered();

        Server.Answer(Shown(Record(Hunt, EQuestSTT.Ordering)));
        window.Init(Hunt, Record(Hunt, EQuestSTT.Ordering), null, false, true);
        // The pane goes back to the first quest while the answer for the hunt is still on its way.
        // The first quest's answer was kept, so this sends nothing.
        window.Init(Errand, Record(Errand, EQuestSTT.Ordering), null, false, true);
        Answered();
        Assert.Equal(("採藥", Errand), (window.m_sName.Text, window.Shown!.QST.DF));

        window.Init(Hunt, Record(Hunt, EQuestSTT.Ordering), null, false, true);
        // The late answer was stored though not displayed, so the hunt appears in full before a
        // frame runs and the total stays at two requests.
        Assert.Equal(("討伐", Hunt), (window.m_sName.Text, window.Shown!.QST.DF));
        Answered();
        Assert.Equal(["Show", "Show"], Sent);
    }

    /// <summary>
    /// A missing cost and a cost of 0 both ask the bare question. A cost of 300 adds the line about
    /// lost spoons, and the Event_Extra category adds the line about trying again later.
    /// </summary>
    [Theory]
    [InlineData(null, EQuestCategory.Sub_Normal, "確定放棄任務嗎？")]
    [InlineData(0, EQuestCategory.Event_Normal, "確定放棄任務嗎？")]
    [InlineData(300, EQuestCategory.Event_Extra, "確定放棄任務嗎？\r\n\r\n※接受時消耗的銀湯匙無法返還\r\n\r\n※一段時間後可以再次挑戰")]
    [InlineData(300, EQuestCategory.Sub_Normal, "確定放棄任務嗎？\r\n\r\n※接受時消耗的銀湯匙無法返還")]
    public void Giving_up_names_a_spent_cost_and_a_later_retry_and_a_detail_without_a_cost_counts_as_none(int? cost, EQuestCategory category, string question)
    {
        var window = QuestDetailWindow.Create(Root);
        var paid = cost is { } count ? new CostInfo { WTH = new() { DF = 4, CNT = count } } : null;
        // The category and the cost are put in the server's answer alone; the record given to Init
        // has neither, so the question must be built from the answer.
        Server.Answer(Shown(Record(Hunt, EQuestSTT.Ordering, category, paid)));
        window.Init(Hunt, Record(Hunt, EQuestSTT.Ordering), null, false, true);
        Answered();

        window.OnCancel();
        Settle();
        // The window's text is compared with plain line feeds, so the carriage returns of the
        // expected text are taken out.
        Assert.Contains(question.Replace("\r\n", "\n"), Seen);
    }

    /// <summary>
    /// The target is 3 items of quality 20. With 29 carried, one hand-in works but ten need 30.
    /// With 2 carried, neither 30 items of quality 19 nor 30 stored ones make up the missing one.
    /// </summary>
    [Theory]
    [InlineData(29, 0, 0, true, false)]
    [InlineData(30, 0, 0, true, true)]
    [InlineData(2, 30, 0, false, false)]
    [InlineData(2, 0, 30, false, false)]
    public void The_ten_times_row_counts_only_carried_items_of_the_target_quality(
        int matching, int tooPoor, int stored, bool once, bool tenTimes)
    {
        var inventory = new InventoryList
        {
            RCK = [.. Items(matching, 20).Concat(Items(tooPoor, 19))],
            CON = [.. Items(stored, 50)],
        };
        var window = QuestDetailWindow.Create(Root);
        Server.Answer(Shown(Record(Errand, EQuestSTT.Ordering), inventory));
        window.Init(Errand, Record(Errand, EQuestSTT.Ordering), null, false, true);
        Answered();

        var action = window.m_sAction;
        Assert.True(action.TenTimesGrid.IsActive);
        Assert.Equal((once, !once), (action.sDeliverySmallButton.Owner.IsActive, action.sDeliverySmallDisableButton.Owner.IsActive));
        Assert.Equal((tenTimes, !tenTimes), (action.sDeliveryTenTimesButton.Owner.IsActive, action.sDeliveryTenTimesDisableButton.Owner.IsActive));
        // The plain delivery button gives way to the small one when the ten-times row is used.
        Assert.False(action.sDeliveryButton.Owner.IsActive);
    }

    /// <summary>
    /// The done cases hold 0 and 30 items to show that the bag makes no difference once the quest
    /// is handed in; the ordering case holds 2, one short of 3, so its buttons are grey for lack of
    /// items.
    /// </summary>
    [Theory]
    [InlineData(EQuestSTT.Acheive, 0, true)]
    [InlineData(EQuestSTT.Acheive, 30, true)]
    [InlineData(EQuestSTT.Ordering, 2, false)]
    public void A_quest_handed_in_comes_back_stamped_done_and_its_greyed_buttons_say_so_not_that_items_lack(EQuestSTT state, int held, bool done)
    {
        var window = QuestDetailWindow.Create(Root);
        Server.Answer(Shown(Record(Errand, state), new InventoryList { RCK = [.. Items(held, 20)] }));
        window.Init(Errand, Record(Errand, state), null, false, true);
        Answered();

        var action = window.m_sAction;
        Assert.True(action.sDeliverySmallDisableButton.Owner.IsActiveInHierarchy);
        // Labels under a hidden parent are left out, so a stamp that exists but is not visible
        // does not count.
        var shown = window.Owner.GetAllBelow<Label>().Where(label => label.Owner.IsActiveInHierarchy).Select(label => label.Text).ToArray();
        Assert.Equal(done, shown.Contains(QuestDetailWindow.DoneStamp));
        var notes = (Button[])[action.sDeliverySmallDisableButton, action.sDeliveryTenTimesDisableButton];
        Assert.All(notes, button => Assert.Equal(done, button.Owner.Get<LockedNote>()!.m_strNote == QuestDetailWindow.DoneNote));
        // A quest that is done offers no delivery at all, ten times neither greyed nor live, whatever the bag holds.
        Assert.Equal(!done, shown.Contains("提交10次"));
        Assert.False(action.sDeliveryTenTimesButton.Owner.IsActiveInHierarchy);
        Assert.False(action.sDeliverySmallButton.Owner.IsActiveInHierarchy);
    }

    // Where a label's text begins or ends, in the row that holds the count.
    static float Edge(Label label, bool left) => label.Owner.LocalPosition.X + (left ? label.LocalBox.Min.X : label.LocalBox.Max.X);

    /// <summary>
    /// QTY carries the quality that the target is compared with. IDs start at quality × 1000, so 20
    /// gives 20000 upwards and 19 gives 19000 upwards, and batches of different quality do not
    /// clash below 1000 items.
    /// </summary>
    static IEnumerable<InventoryInfo> Items(int count, int quality) =>
        Enumerable.Range(0, count).Select(i => new InventoryInfo { ID = quality * 1000 + i, DF = Herb, QTY = quality, QUA = 1 });

    /// <summary>
    /// Progress is written only for subjugation: 3 of 10 reads 3/10, but a delivery with the same
    /// progress still reads 10. A quality of 0 leaves the quality out of the delivery's name.
    /// </summary>
    [Theory]
    [InlineData(EQuestType.Subjugation, 0, null, "討伐敵人", "10", "體")]
    [InlineData(EQuestType.Subjugation, 0, 3, "討伐敵人", "3/10", "體")]
    [InlineData(EQuestType.Delivery, 0, 3, "癒傷草交貨", "10", "回")]
    [InlineData(EQuestType.Delivery, 20, null, "提交品質為20以上的癒傷草物品", "10", "回")]
    public void The_target_panel_names_the_target_and_counts_progress_only_where_the_type_has_any(
        EQuestType type, int quality, int? reached, string name, string count, string suffix)
    {
        // Both an enemy and a delivery target are given, so the type alone decides which one the
        // panel describes.
        var master = new MasterQuestInfo { DF = 300000009, TYPE = type, CONDITION = "條件", ENM = [new() { DF = 9999, BDR = 10 }], DLV = [new() { DF = Herb, BDR = 10, QTY = quality }] };
        var progress = reached is { } now
            ? new QuestShow { QST = new QuestDetail { DF = master.DF, STT = (int)EQuestSTT.Ordering, ENM = [new() { NOW = now, BDR = 10 }], DLV = [new() { NOW = now, BDR = 10 }] } }
            : null;
        UseQuests(master);
        var panel = QuestDetailWindow.Create(Root).m_sClearInfo;
        // For quality 0 the three carried items count; for quality 20 the one of 19 drops out and
        // 2 remain. The stored one, of quality 50, counts in both.
        var inventory = new InventoryList { RCK = [.. Items(2, 20), .. Items(1, 19)], CON = [.. Items(1, 50)] };
        panel.Init(master, progress, inventory);

        Assert.Equal((name, count, suffix, "條件"), (panel.m_sTargetName.Text, panel.m_sTargetNum.Text, panel.m_sTargetNumSuffix.Text, panel.m_sContent.Text));
        Label[] phrase = [panel.m_sTargetNumPrefix, panel.m_sTargetNum, panel.m_sTargetNumSuffix];
        // Pairs each label with the one after it, giving two gaps. A negative gap would mean
        // overlapping text, and one above 8 a phrase that falls apart.
        Assert.All(phrase.Zip(phrase.Skip(1), (before, after) => Edge(after, left: true) - Edge(before, left: false)), gap => Assert.InRange(gap, 0, 8));
        var delivery = type == EQuestType.Delivery;
        Assert.Equal(delivery, panel.m_sHaveInfo.goRoot.IsActive);
        if (delivery)
            Assert.Equal(quality == 0 ? ("3", "1") : ("2", "1"), (panel.m_sHaveInfo.sRuck.Text, panel.m_sHaveInfo.sContainer.Text));
    }

    [Fact]
    public void A_quest_without_targets_is_named_strange_and_its_panel_keeps_the_rest()
    {
        var master = new MasterQuestInfo { DF = 300000008, TYPE = EQuestType.Touch, CONDITION = "條件" };
        UseQuests(master);
        var panel = QuestDetailWindow.Create(Root).m_sClearInfo;
        // Marks the label beforehand, so that finding the same words afterwards proves that Init
        // left it untouched.
        panel.m_sTargetName.Text = "前一個";
        panel.Init(master, null, null);
        Assert.Equal(("奇怪的任務300000008", "前一個"), (panel.m_sContent.Text, panel.m_sTargetName.Text));
    }
}
