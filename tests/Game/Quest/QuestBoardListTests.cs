/*
 * Covers the quest board's views: quest bars, the running list, the event list, the main tab's
 * chapters, the category mark, the choice of starting tab and the mission bar. A typical test
 * builds a view with Show or Create, fills it through Init, lets it settle and reads the visible
 * widgets back. Quest definitions come from UseQuests, the player's progress from records passed
 * in or placed in State.sQuestStatusList, and server replies from Server.Answer, with requests
 * listed in Sent. The constructor installs five default quests, and a test that needs chapters or
 * other groups calls UseQuests again before filling its view.
 */
namespace Greenvine.Game.Tests.Quest;

public sealed class QuestBoardListTests : QuestNetScreenTest
{
    /// <summary>
    /// Feast and Harvest both belong to event 12, which the event list test needs to show that two
    /// quests share one item.
    /// </summary>
    const int Side = 200000001, Errand = 300000001, Hunt = 300000002, Feast = 700000001, Harvest = 700000002;

    /// <summary>
    /// The test class is constructed anew for each test case, so a case that replaces these quests
    /// does not change what the next one starts with.
    /// </summary>
    public QuestBoardListTests() => UseQuests(
        new() { DF = Side, NAME = "老師的煩惱", CATEG = EQuestCategory.Side, GROUP = EQuestGroup.Side, TYPE = EQuestType.Talk },
        new() { DF = Errand, NAME = "採藥", CATEG = EQuestCategory.Sub_Normal, GROUP = EQuestGroup.Normal, TYPE = EQuestType.Talk },
        new() { DF = Hunt, NAME = "討伐", CATEG = EQuestCategory.Sub_Normal, GROUP = EQuestGroup.Normal, TYPE = EQuestType.Talk },
        new() { DF = Feast, NAME = "豐收祭", CATEG = EQuestCategory.Event_Normal, GROUP = EQuestGroup.Event, TYPE = EQuestType.Talk, EVENT = 12 },
        new() { DF = Harvest, NAME = "豐收祭之二", CATEG = EQuestCategory.Event_Normal, GROUP = EQuestGroup.Event, TYPE = EQuestType.Talk, EVENT = 12 });

    [Fact]
    public void The_quest_lesson_points_only_at_the_bar_that_is_chosen_now()
    {
        // Bars are kept and filled again as the list changes: one chosen before and not now no longer takes the lesson's pointer.
        TutorialManager.Instance.SetFlag(eTutorial.Main11_Quest, false);
        var bar = Show<QuestBar>((ui, bar) => QuestBar.Build(ui, bar, Chosen));
        bar.Init(MasterData.Quest.Find(Errand)!, Record(Errand, EQuestSTT.Orderable), false, true, 0);
        Frames(1);
        Assert.Contains(TutorialButton.Live, button => button.Owner == bar.Owner && button.DummyName == "Irai_Btn");

        // The same bar is refilled as not chosen. It must withdraw the pointer target it
        // registered a moment ago, or the lesson would still point at it.
        bar.Init(MasterData.Quest.Find(Hunt)!, Record(Hunt, EQuestSTT.Orderable), false, false, 0);
        Frames(1);
        Assert.DoesNotContain(TutorialButton.Live, button => button.Owner == bar.Owner);

        bar.Init(MasterData.Quest.Find(Hunt)!, Record(Hunt, EQuestSTT.Orderable), false, true, 0);
        Frames(1);
        // Single instead of Contains, because choosing the bar again must not leave two
        // registrations behind.
        Assert.Single(TutorialButton.Live, button => button.Owner == bar.Owner && button.DummyName == "Irai_Btn");

        static void Chosen(QuestBar bar) { }
    }

    [Theory]
    [InlineData(QuestBar.LongestLimit)]
    [InlineData("剩餘24小時")]
    [InlineData("剩餘1秒")]
    public void A_bar_s_time_left_is_whole_beside_a_cleared_quest_s_stamp_however_long(string left)
    {
        var bar = Show<QuestBar>((ui, bar) => QuestBar.Build(ui, bar, Chosen));
        // The texts are written after Init, straight into the widgets, so that the layout is
        // tested with exactly these strings whatever Init would have composed from the record.
        bar.Init(MasterData.Quest.Find(Errand)!, Record(Errand, EQuestSTT.Acheive), false, false, 0);
        (bar.m_sLimit.Text, bar.m_sClearText.Text) = (left, "完成");
        // Both are switched on by hand, because the overlap only matters while the limit and the
        // stamp are visible together.
        bar.m_sLimit.Owner.SetActive(true);
        bar.m_goClearMark.SetActive(true);
        // Frames must run before the rectangles are read, so that they reflect the new texts.
        Frames(2);

        var (limit, stamp) = (OnScreen.RectOf(bar.m_sLimit), OnScreen.RectOf(bar.m_goClearMark.Get<Widget>()!));
        Assert.False(limit.Overlaps(stamp), $"{left} at {limit} under the stamp at {stamp}");
        // The seen text must equal the whole string, so a limit that avoids the stamp by being cut
        // short fails here.
        Assert.Contains(OnScreen.Texts(), seen => seen.Text == left);
        Assert.Empty(LayoutCheck.Find((int)Tier.Screen).Select(fault => $"{fault.Problem}: {fault.Target.Name} {fault.Text}"));

        static void Chosen(QuestBar bar) { }
    }

    [Fact]
    public void The_running_list_rebuilds_and_closes_on_its_own_copy_so_its_caller_keeps_every_quest()
    {
        // Two quests are running and one can merely be taken, so the window should show two bars
        // out of three records.
        List<QuestDetail> callers = [Record(Side, EQuestSTT.Ordering), Record(Errand, EQuestSTT.Ordering), Record(Hunt, EQuestSTT.Orderable)];
        List<QuestDetail>? handed = null;
        var window = QuestOrderListWindow.Create(Root);
        window.Init(callers, updates => handed = updates, false, true);
        Answered();
        Assert.Equal(2, Scenes.FindAll<QuestBar>().Count(bar => bar.Owner.IsActiveInHierarchy));

        // Side stops running, so the list is rebuilt with only Errand's bar. Removing it from the
        // caller's own list would show up in the last check.
        window.OnUpdateDetail(Record(Side, EQuestSTT.Orderable));
        Answered();
        Assert.Equal(["採藥"], Scenes.FindAll<QuestBar>().Where(bar => bar.Owner.IsActiveInHierarchy).Select(bar => bar.m_sName.Text));
        // This takes away the last running quest. The window then closes and hands its updates to
        // the callback, with no press of a button.
        window.OnUpdateDetail(Record(Errand, EQuestSTT.Orderable));
        Seconds(1);

        // Hunt is missing here because it was never running and never updated, while the caller's
        // list below still has all three quests in their old order.
        Assert.Equal([Side, Errand], handed!.Select(quest => quest.DF));
        Assert.Equal([Side, Errand, Hunt], callers.Select(quest => quest.DF));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Events_without_banner_info_or_list_still_get_an_item_each_with_its_latest_limit(bool emptyInfo)
    {
        // Two quests of event 12 have different limits and the later one, in May, belongs to the
        // second. Side has no event and must not produce an item.
        State.sQuestStatusList =
        [
            new() { DF = Feast, STT = (int)EQuestSTT.Ordering, TL = "2999-04-01 18:30:00" },
            new() { DF = Harvest, STT = (int)EQuestSTT.Orderable, TL = "2999-05-02 09:05:00" },
            new() { DF = Side, STT = (int)EQuestSTT.Orderable },
        ];
        var list = Show<QuestEventList>((ui, view) => QuestEventList.Build(ui, view));
        // Both a null banner info and one without a list must fall back to the events found in the
        // player's quests.
        list.Init(emptyInfo ? new BannerInfo() : null, _ => { });
        Settle();

        var item = Assert.Single(Scenes.FindAll<QuestEventListItem>(), shown => shown.Owner.IsActiveInHierarchy);
        // The item's object is named after the event id padded to five digits, so 12 becomes
        // 00012.
        Assert.Equal((12, "00012"), (item.EventID, item.Owner.Name));
        // The month and day lose their leading zero while the time keeps it: 05-02 09:05:00
        // becomes 5月 2日 09:05.
        Assert.Equal("2999年 5月 2日 09:05截止", item.m_sLimit.Text);
        Assert.True(item.m_goNewMark.IsActive);
    }

    [Fact]
    public void With_nothing_to_take_the_main_tab_shows_the_next_chapters_first_main_quest_even_behind_a_side_quest_of_that_chapter()
    {
        // The side quest stands first and shares chapter 2 and number 1 with 湖畔. A search by
        // chapter and number that ignored the category would return it instead of the main quest.
        UseQuests(
            new() { DF = Side, NAME = "老師的煩惱", CATEG = EQuestCategory.Side, GROUP = EQuestGroup.Side, CHAPTER = 2, QUEST_NO = 1 },
            new() { DF = 100001001, NAME = "入學", CATEG = EQuestCategory.Main, GROUP = EQuestGroup.Main, CHAPTER = 1, QUEST_NO = 1 },
            new() { DF = 100002001, NAME = "湖畔", CATEG = EQuestCategory.Main, GROUP = EQuestGroup.Main, CHAPTER = 2, QUEST_NO = 1 },
            new() { DF = 100003001, NAME = "森林", CATEG = EQuestCategory.Main, GROUP = EQuestGroup.Main, CHAPTER = 3, QUEST_NO = 1 });
        // The detail window is not passed to the view, yet it has to exist, since the view shows
        // the chosen chapter in it.
        var detail = QuestDetailWindow.Create(Root);
        var view = Show<QuestMainListView>((ui, list) => QuestMainListView.Build(ui, list));
        // The only record is a cleared one, so no main quest is running or can be taken. The view
        // has to work out chapter 2 from the quest table.
        view.Init([Record(100001001, EQuestSTT.Acheive, EQuestCategory.Main)], null);
        Settle();

        // The next quest cannot be taken yet, so the pane is headed with the unlock conditions and
        // not with a quest's name.
        Assert.Equal("解鎖條件", detail.m_sName.Text);
        Assert.True(detail.Owner.IsActive);
        // Sorted by chapter so that the expected rows do not depend on the order in which the
        // scene returns the bars.
        var bars = Scenes.FindAll<QuestMainBar>().Where(bar => bar.Owner.IsActiveInHierarchy).OrderBy(bar => bar.Chapter).ToList();
        // Each row is the clear mark, the lock mark and the name. Chapter 1 is cleared, chapter 2
        // is next and already named, and chapter 3 is locked with its name hidden.
        Assert.Equal([(true, false, "入學"), (false, false, "湖畔"), (false, true, "？？")],
            bars.Select(bar => (bar.m_goClearMark.IsActive, bar.m_goLockMark.IsActive, bar.m_sName.Text)));
        // The open chapter's plate is set; the one that cannot be reached keeps its plate as made, which reads as not open.
        Assert.Equal([(false, ""), (true, "進行中"), (true, "未開放")],
            bars.Select(bar => (bar.m_sStatus.Owner.IsActive, bar.m_sStatus.Owner.IsActive ? bar.m_sStatus.m_sTitle.Text : "")));

        // Without a single main quest there is no chapter to show, and the pane gives way to its note.
        UseQuests(new MasterQuestInfo { DF = Side, NAME = "老師的煩惱", CATEG = EQuestCategory.Side, GROUP = EQuestGroup.Side, CHAPTER = 2, QUEST_NO = 1 });
        // The same view is refilled, so it must also take down the bars and the detail pane it
        // showed before.
        view.Init([], null);
        Settle();
        Assert.False(detail.Owner.IsActive);
        Assert.Contains("目前沒有可以接受的主線任務", Seen);
    }

    [Fact]
    public void The_main_tabs_refresh_hook_leaves_its_chapters_and_choice_as_they_were_while_the_quests_stand_as_they_did()
    {
        UseQuests(
            new() { DF = 100001001, NAME = "入學", CATEG = EQuestCategory.Main, GROUP = EQuestGroup.Main, CHAPTER = 1, QUEST_NO = 1 },
            new() { DF = 100002001, NAME = "湖畔", CATEG = EQuestCategory.Main, GROUP = EQuestGroup.Main, CHAPTER = 2, QUEST_NO = 1 });
        var detail = QuestDetailWindow.Create(Root);
        var view = Show<QuestMainListView>((ui, list) => QuestMainListView.Build(ui, list));
        // The hook reads the quests as the player's state holds them, which the board's list was made from.
        State.sQuestStatusList = [Record(100001001, EQuestSTT.Acheive, EQuestCategory.Main), Record(100002001, EQuestSTT.Orderable, EQuestCategory.Main)];
        // The view gets a copy of the list, so nothing it does to its own list can alter the state
        // that UpdateInfo reads afterwards.
        view.Init([.. State.sQuestStatusList], null);
        Quiet();
        // Taken only after things are quiet, because a reply or request still under way would
        // otherwise look like an effect of UpdateInfo.
        var (before, asked) = (Shown(), Sent.Count);

        view.UpdateInfo();
        Quiet();
        Assert.Equal(before, Shown());
        // An unchanged count of requests shows that the refresh did not ask the server again for
        // what is already on screen.
        Assert.Equal(asked, Sent.Count);

        // The server's answers come on their own time: wait until no request has been heard for a while.
        void Quiet()
        {
            // Starting at -1 makes the first pass register a change and restart the clock. The
            // wait ends after 300 ms without a new request, or after 5 seconds at the latest, and
            // then simply returns.
            var (heard, stillSince, deadline) = (-1, Environment.TickCount64, Environment.TickCount64 + 5_000);
            while (Environment.TickCount64 < deadline && Environment.TickCount64 - stillSince < 300)
            {
                Settle();
                if (Sent.Count != heard)
                    (heard, stillSince) = (Sent.Count, Environment.TickCount64);
                Thread.Sleep(20);
            }
        }

        // The rows are tuples in a list, so the two snapshots are compared by their contents and
        // not by reference.
        List<(int, string, bool, bool)> Shown() => [.. Scenes.FindAll<QuestMainBar>().Where(bar => bar.Owner.IsActiveInHierarchy).OrderBy(bar => bar.Chapter)
            .Select(bar => (bar.Chapter, bar.m_sName.Text, bar.m_goClearMark.IsActive, detail.Owner.IsActive))];
    }

    /// <summary>A running quest's target: an enemy is shown from the table, an item with where it is found from the server.</summary>
    [Fact]
    public void The_running_lists_target_detail_shows_a_hunts_enemy_and_asks_where_a_deliverys_item_is_found()
    {
        const int Wolf = 31, Herb = 10710001;
        MasterData.Enemy = new MasterEnemy { List = [new() { DF = Wolf, strName = "灰狼" }] };
        MasterData.Enemy.MakeMap();
        var skills = MasterData.Skill;
        MasterData.Skill = new();
        MasterData.Skill.MakeMap();
        var window = QuestOrderListWindow.Create(Root);
        // Looked up anew on each call, because the detail window does not exist until a target is
        // first shown.
        ItemDetailWindow? Target() => window.m_trTargetDetailRoot.GetBelow<ItemDetailWindow>();

        // Neither of these has a target to show: a talk quest names no enemy or item, and enemy 99
        // is not in the table. Both must pass without a window or a request.
        window.OnTargetDetail(new MasterQuestInfo { DF = 1, TYPE = EQuestType.Talk, TALK = [new() { DF = 5 }] });
        window.OnTargetDetail(new MasterQuestInfo { DF = 2, TYPE = EQuestType.Subjugation, ENM = [new() { DF = 99 }] });
        Answered();
        Assert.Null(Target());
        Assert.Empty(Sent);

        window.OnTargetDetail(new MasterQuestInfo { DF = 3, TYPE = EQuestType.Subjugation, ENM = [new() { DF = Wolf, BDR = 3 }] });
        Settle();
        Assert.Contains("灰狼", Seen);
        // The enemy's page is filled from the table alone, so a hunt must not contact the server.
        Assert.Empty(Sent);
        // Hidden by hand, so that the check after the refused request can tell whether the refusal
        // opened the page again.
        Target()!.Owner.SetActive(false);

        // A refusal opens nothing; an answer opens the item's page.
        Server.Answer(Error(3));
        window.OnTargetDetail(new MasterQuestInfo { DF = 4, TYPE = EQuestType.Delivery, DLV = [new() { DF = Herb, BDR = 2 }] });
        Answered();
        // Passes both when there is no window and when there is a hidden one, since the hunt above
        // may have left its window behind.
        Assert.False(Target() is var refused && refused != null && refused.Owner.IsActive);
        Server.Answer(new FairyItemResponse { ERR = 0, API = new FairyItemInfo() });
        window.OnTargetDetail(new MasterQuestInfo { DF = 4, TYPE = EQuestType.Delivery, DLV = [new() { DF = Herb, BDR = 2 }] });
        Answered();
        // One request for each of the two delivery calls, the refused one included. The hunts and
        // the talk quest added none.
        Assert.Equal(["Item", "Item"], Sent);
        Assert.True(Target()!.Owner.IsActive);
        Settle();
        Assert.Contains("癒傷草", Seen);
        // The answer carries an empty item info, so the page says that the item cannot be obtained
        // from the map.
        Assert.Contains("無法從地圖上獲得", Seen);
        MasterData.Skill = skills;
    }

    /// <summary>A chapter's plate says whether a quest of it is under way, may be taken, or waits for titles.</summary>
    [Theory]
    [InlineData(EQuestSTT.Ordering, "進行中", "icon_quest_01")]
    [InlineData(EQuestSTT.Orderable, "進行中", "icon_quest_01_lock")]
    [InlineData(EQuestSTT.Impossible, "未開放", "icon_quest_01_lock")]
    public void A_chapter_whose_next_quest_may_be_taken_is_not_shown_as_closed(EQuestSTT next, string plate, string icon)
    {
        UseQuests(
            new() { DF = 100001001, NAME = "入學", CATEG = EQuestCategory.Main, GROUP = EQuestGroup.Main, CHAPTER = 1, QUEST_NO = 1 },
            new() { DF = 100001002, NAME = "初次採集", CATEG = EQuestCategory.Main, GROUP = EQuestGroup.Main, CHAPTER = 1, QUEST_NO = 2 });
        QuestDetailWindow.Create(Root);
        var view = Show<QuestMainListView>((ui, list) => QuestMainListView.Build(ui, list));
        // The first quest is cleared in every case, so the plate depends on the state of the
        // second one alone.
        view.Init([Record(100001001, EQuestSTT.Acheive, EQuestCategory.Main), Record(100001002, next, EQuestCategory.Main)], null);
        Settle();

        var bar = Assert.Single(Scenes.FindAll<QuestMainBar>(), shown => shown.Owner.IsActiveInHierarchy);
        // Text and icon follow different rules. A quest that may be taken has the text of a
        // running one but keeps the locked icon, which changes only once the quest is under way.
        Assert.Equal((plate, icon), (bar.m_sStatus.m_sTitle.Text, bar.m_sStatus.m_sIcon.SpriteName));
    }

    [Theory]
    [InlineData(EQuestGroup.Normal, EQuestCategory.Sub_Extra, 0, false, false, true, false)]
    [InlineData(EQuestGroup.Normal, EQuestCategory.Event_Special, 0, false, false, false, true)]
    [InlineData(EQuestGroup.Chara, EQuestCategory.Chara, 0, true, false, false, false)]
    [InlineData(EQuestGroup.Chara, EQuestCategory.Chara, 7, true, true, false, false)]
    [InlineData(EQuestGroup.Event, EQuestCategory.Event_Extra, 7, true, false, true, false)]
    public void The_group_mark_hides_icon_and_plate_for_errands_and_sets_the_badges_from_the_category_in_every_case(
        EQuestGroup group, EQuestCategory category, int chara, bool mark, bool face, bool extra, bool special)
    {
        var shown = Show<QuestCategoryMark>((ui, part) => QuestCategoryMark.Build(ui, part));
        // Set to a main quest first, so that the second call also has to switch off whatever the
        // first one left on.
        shown.SetCategory(EQuestCategory.Main, EQuestGroup.Main, 0);
        shown.SetCategory(category, group, chara);
        // The mark is expected twice because the icon and its plate must change together. The face
        // needs both a character quest and a character number: number 7 shows it for Chara but not
        // for Event, and 0 does not show it at all.
        Assert.Equal((mark, mark, face, extra, special), (shown.m_scrMark!.Owner.IsActive, shown.m_scrMarkBase!.Owner.IsActive,
            shown.m_scrCharaIcon!.Owner.IsActive, shown.m_goExtra!.IsActive, shown.m_goSpecial!.IsActive));
    }

    [Theory]
    [InlineData(new int[0], new int[0], QuestListWindow.ETabKind.eFREE)]
    [InlineData(new int[0], new[] { 2 }, QuestListWindow.ETabKind.eSIDE)]
    [InlineData(new[] { 1, 2 }, new[] { 3 }, QuestListWindow.ETabKind.eMAIN)]
    [InlineData(new[] { 5 }, new int[0], QuestListWindow.ETabKind.eFREE)]
    [InlineData(new[] { 6, 1 }, new int[0], QuestListWindow.ETabKind.eMAIN)]
    [InlineData(new[] { 4, 3 }, new int[0], QuestListWindow.ETabKind.eSIDE)]
    public void The_board_opens_on_the_side_tab_while_a_key_quest_waits_else_on_the_first_running_quest_in_display_order(
        int[] running, int[] orderable, QuestListWindow.ETabKind tab)
    {
        // The tab comes from a quest's group: here 1 is main, 2 and 3 are side quests with the key
        // flag, 5 is an event and 6 an errand.
        UseQuests(
            new() { DF = 1, GROUP = EQuestGroup.Main, CATEG = EQuestCategory.Main },
            new() { DF = 2, GROUP = EQuestGroup.Side, CATEG = EQuestCategory.Side, KEY_QUEST = 1 },
            new() { DF = 3, GROUP = EQuestGroup.Side, CATEG = EQuestCategory.Side, KEY_QUEST = 1 },
            new() { DF = 4, GROUP = EQuestGroup.Chara, CATEG = EQuestCategory.Chara },
            new() { DF = 5, GROUP = EQuestGroup.Event, CATEG = EQuestCategory.Event_Normal },
            new() { DF = 6, GROUP = EQuestGroup.Normal, CATEG = EQuestCategory.Sub_Normal });
        // Running quests keep the order given in the row. In the case of 6 and 1 the errand stands
        // first, yet the main tab is expected, so the choice cannot simply follow the list.
        State.sQuestStatusList = [.. running.Select(df => Record(df, EQuestSTT.Ordering)), .. orderable.Select(df => Record(df, EQuestSTT.Orderable))];
        // The choice is made from the player's state and the quest table alone, so no window has
        // to be opened. In the third case key quest 3 waits but key quest 2 is already running,
        // and the main tab wins.
        Assert.Equal(tab, QuestListWindow.ChooseStartTab());
    }
}

/// <summary>
/// One bar is filled twice, first without rewards and then with 500 ether, so the note has to
/// disappear again when a reused bar receives a mission that gives something.
/// </summary>
public sealed class MissionBarTests : QuestNetScreenTest
{
    /// <summary>A mission that gives nothing but its title says so in its reward box, which is otherwise left to the rewards.</summary>
    [Fact]
    public void A_reward_box_with_nothing_in_it_says_so()
    {
        var bar = Show<MissionBar>((ui, row) => MissionBar.Build(ui, row));
        bar.Init(new DailyMissionInfo.Info { NAME = "湖畔之友", BDR = 1, RWD_ITM = [], RWD_WTH = [] });
        Settle();
        Assert.True(bar.m_goNoReward!.IsActiveInHierarchy);

        bar.Init(new DailyMissionInfo.Info { NAME = "今天也來學園", BDR = 1, RWD_ITM = [], RWD_WTH = [new() { DF = (int)EWealthKind.eETHER, CNT = 500 }] });
        Settle();
        Assert.False(bar.m_goNoReward.IsActiveInHierarchy);
    }
}
