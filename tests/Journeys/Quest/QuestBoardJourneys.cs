namespace Greenvine.Journeys.Quest;

public sealed class QuestBoardJourneys : QuestJourney
{
    [Fact]
    public void Accepting_a_hunt_on_the_free_tab_announces_it_and_counts_a_kill_in_the_running_list()
    {
        var player = EnterWith([], []).OpenMenu("任務").Sees("修補圍牆的藤蔓");

        // The meadow's people give errands too, listed before the desk's hunt.
        for (var drags = 0; drags < 4 && !player.CanTap("果凍大掃除"); drags++)
            player.Drag(380, 560, 380, 330, 12);
        player.Tap("果凍大掃除").Sees("討伐青草果凍3隻").Tap("Accept").Sees("『果凍大掃除』已接受！");
        Assert.Equal(EQuestSTT.Ordering, StateOf(player, JellyHunt));
        Assert.Equal("1", player.InGame(() => Scenes.Find<QuestListWindow>()!.m_sOrderNum.Text));
        Assert.False(player.CanSee("任務開始"));
        player.Until(() => player.InGame(() => Scenes.FindAll<QuestBar>().Exists(bar => bar.Info?.DF == JellyHunt && bar.m_goProgressMark.IsActive)), "the progress mark");

        player.World.Change(player.Profile, user => user.Raise(new EnemyDefeated(3101, 1, 1)));
        player.Tap("RunningQuests").Sees("進行中的任務").Sees("1/3");
    }

    /// <summary>
    /// The first chapter, open and not yet taken, wears its open plate; a tap on 接受 takes its first quest, and the chapter's bar
    /// shows it under way at once, plate and progress, not only when the board is opened again.
    /// </summary>
    [Fact]
    public void Accepting_a_chapters_quest_shows_the_chapter_under_way_on_its_bar_at_once()
    {
        var player = Enter(Save.Early).OpenMenu("任務").Tap("主線").Seconds(1);
        (string Icon, bool Progress) Chapter() => player.InGame(() =>
        {
            var bar = Scenes.FindAll<QuestMainBar>().Single(bar => bar.Chapter == 1);
            return (bar.m_sStatus.m_sIcon.SpriteName, bar.m_sMainProgressGrid.Owner.IsActive);
        });
        Assert.Equal(("icon_quest_01_lock", false), Chapter());

        player.Tap("Accept").Sees("已接受！");
        Assert.Equal(EQuestSTT.Ordering, StateOf(player, player.InGame(() => Scenes.FindAll<QuestMainBar>().Single(bar => bar.Chapter == 1).Master.DF)));
        Assert.Equal(("icon_quest_01", true), Chapter());
    }

    /// <summary>
    /// Each chapter's plate says what the world holds of it: the plate of a chapter under way, only where one of its quests is accepted;
    /// an open chapter that nothing of is accepted wears its open plate, as the running list says nothing is accepted, until its quest
    /// is taken.
    /// </summary>
    [Fact]
    public void Each_chapters_plate_agrees_with_the_quests_of_it_that_the_world_holds_accepted()
    {
        var player = Enter(Save.Late).OpenMenu("任務").Tap("主線").Seconds(1);
        void Agrees()
        {
            var book = player.Stored.State<QuestBook>();
            var plates = player.InGame(() => Scenes.FindAll<QuestMainBar>().Where(bar => bar.Owner.IsActiveInHierarchy).Select(bar => (
                bar.Chapter, Shown: bar.m_sStatus.Owner.IsActiveInHierarchy, bar.m_sStatus.m_sIcon.SpriteName, Title: bar.m_sStatus.m_sTitle.Text,
                Quests: MasterData.Quest.List.Where(quest => quest.CHAPTER == bar.Chapter && quest.CATEG == EQuestCategory.Main)
                    .Select(quest => quest.DF).ToArray())).ToList());
            Assert.NotEmpty(plates);
            foreach (var plate in plates)
            {
                var accepted = plate.Quests.Any(df => book.StateOf(df) == EQuestSTT.Ordering);
                var done = plate.Quests.All(df => book.StateOf(df) == EQuestSTT.Acheive);
                Assert.True(done != plate.Shown, $"chapter {plate.Chapter}: plate shown {plate.Shown}, all its quests cleared {done}");
                if (plate.Shown)
                    Assert.True(accepted == (plate.SpriteName == "icon_quest_01"),
                        $"chapter {plate.Chapter}: plate {plate.Title} {plate.SpriteName}, a quest of it accepted {accepted}");
            }
        }

        Agrees();
        var open = player.InGame(() => Scenes.FindAll<QuestMainBar>().First(bar => bar.m_sStatus.m_sIcon.SpriteName == "icon_quest_01_lock"
            && bar.m_sStatus.m_sTitle.Text == "進行中").Chapter);
        Assert.DoesNotContain(player.Stored.State<QuestBook>().Quests, entry => entry.Value.STT == (int)EQuestSTT.Ordering
            && player.World.Read(world => world.Tables.Quests.Find(entry.Key)!.CHAPTER) == open);
        player.Tap("Accept").Sees("已接受！").Seconds(0.5f);
        Agrees();
    }

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void The_list_and_the_quests_details_keep_to_the_screens_sides_in_a_window_of_any_shape(int width, int height)
    {
        // How far in from the sides of the screen's body the list's window and the details' window stand, as the layout has them at
        // 1280 × 720: a taller window's body is as wide as the layout, a wider one keeps the layout's width in the middle.
        var player = EnterWith([], []);
        (float, float) Margins() => player.InGame(() =>
        {
            var board = Scenes.Find<QuestListWindow>()!;
            var frames = OnScreen.Frames().Where(frame => frame.Frame.Owner.IsBelow(board.Owner) && frame.ScreenRect.Height > Display.Height / 2).ToList();
            var (left, right) = (frames.Min(frame => frame.ScreenRect.X), frames.Max(frame => frame.ScreenRect.X + frame.ScreenRect.Width));
            var unit = Math.Min(Display.Width / 1280f, Display.Height / 720f);
            var beside = (Display.Width / unit - 1280) / 2;
            return (left / unit - beside, (Display.Width - right) / unit - beside);
        });

        player.OpenMenu("任務").Sees("修補圍牆的藤蔓").Seconds(0.5f);
        var laid = Margins();
        // A tap checks the screen's layout as the player reads it.
        player.Resize(width, height).Seconds(0.5f).Tap("修補圍牆的藤蔓").Sees("木藤蔓交貨");

        var (left, right) = Margins();
        Assert.Equal(laid.Item1, left, 1f);
        Assert.Equal(laid.Item2, right, 1f);
    }

    [Theory]
    [InlineData(1280, 720, 1024, 768)]
    [InlineData(2560, 1080, 1280, 720)]
    [InlineData(1024, 768, 1920, 1080)]
    public void The_side_quests_open_on_their_chapters_with_no_bar_cut_by_the_lists_edge_at_any_shape_and_after_it_changes(
        int width, int height, int thenWidth, int thenHeight)
    {
        // The side quest taken lies in the second chapter, whose bars open under it as the board comes up on its tab.
        var player = Start(Save.Late).Resize(width, height).Enter().OpenMenu("任務").Sees("湖畔的失物").Seconds(0.5f);
        Assert.Empty(Faults(player, free: false));

        // The player drags the window's edge: the list keeps to its room, below the tabs and above the foot of the board.
        player.Resize(thenWidth, thenHeight).Seconds(0.5f);
        Assert.Empty(Faults(player, free: false));
        // The free quests' tab gives the buttons their row back, laid out for the window's new shape, and the side quests take it again.
        player.Tap("委託").Seconds(0.5f);
        Assert.Empty(Faults(player, free: true));
        player.Tap("支線").Sees("湖畔的失物").Seconds(0.5f);
        Assert.Empty(Faults(player, free: false));
        player.Resize(width, height).Seconds(0.5f);
        Assert.Empty(Faults(player, free: false));

        // A bar cut by the list's clip where the list opens, and a clip that goes past the list's room or, where the sort buttons are
        // hidden, leaves theirs unused.
        static List<string> Faults(Player player, bool free) => player.InGame(() =>
        {
            var board = Scenes.Find<QuestListWindow>()!;
            var list = board.m_sNormalList;
            var (view, clear) = (list.m_sScrollView.Owner, list.m_sScrollView.Panel.ClearView);
            var faults = list.m_sGrid.Owner.Children.Where(row => row.IsActive).Select(row => (row.Name, Box: Spaces.WidgetBounds(row, view)))
                .Where(row => !free && row.Box.Max.Y > clear.Min.Y + 1 && row.Box.Min.Y < clear.Max.Y - 1
                    && (row.Box.Max.Y > clear.Max.Y + 1 || row.Box.Min.Y < clear.Min.Y - 1))
                .Select(row => $"{row.Name} {row.Box.Min.Y:0}..{row.Box.Max.Y:0} in {clear.Min.Y:0}..{clear.Max.Y:0}").ToList();
            var top = free ? Spaces.WidgetBounds(list.m_sFreeQuestSortButton, view).Min.Y : Spaces.WidgetBounds(board.m_goTabRoot, view).Min.Y;
            var foot = Spaces.WidgetBounds(board.m_goOtherButton.Parent!, view).Max.Y;
            if (clear.Max.Y > top + 1 || clear.Min.Y < foot - 1)
                faults.Add($"the clip {clear.Min.Y:0}..{clear.Max.Y:0} past the list's room {foot:0}..{top:0}");
            // The list reaches up to the gap below the buttons or, without them, the tabs: its view's own room does, where the view
            // gives the room past its whole rows to its margins.
            var room = clear.Max.Y + list.m_sScrollView.Panel.StartsDrawnIn.Y;
            if (room < top - 2 * 8 - 1)
                faults.Add($"the list ends at {room:0}, short of the tabs at {top:0}");
            return faults;
        });
    }

    [Fact]
    public void A_second_press_begun_as_the_give_up_comes_up_in_place_of_accepting_is_no_tap_on_it()
    {
        var player = EnterWith([], []).OpenMenu("任務").Sees("修補圍牆的藤蔓");
        for (var drags = 0; drags < 4 && !player.CanTap("果凍大掃除"); drags++)
            player.Drag(380, 560, 380, 330, 12);
        var accept = player.Tap("果凍大掃除").Sees("討伐青草果凍3隻").Find("Accept");

        // A double tap on 接受: the finger is down again in the very frame in which the world's answer puts 放棄 in its place.
        player.Down(accept.X, accept.Y).Frames(2).InGame(InputFeed.Release);
        player.Down(accept.X, accept.Y).Frames(5).Up().Seconds(1);
        Assert.Equal(EQuestSTT.Ordering, StateOf(player, JellyHunt));
        Assert.False(player.CanSee("確定放棄任務嗎？"), "The second press of a double tap on 接受 was taken by the 放棄 that came up under it.");

        // A tap of its own on 放棄 asks before it gives the errand up.
        player.Tap(accept.X, accept.Y).Sees("確定放棄任務嗎？").Tap("取消");
        Assert.Equal(EQuestSTT.Ordering, StateOf(player, JellyHunt));
    }

    [Fact]
    public void A_quest_without_a_type_mark_has_its_name_and_its_target_start_where_the_mark_would_stand()
    {
        var player = Enter(Save.Late).OpenMenu("任務").Tap("委託").Sees("古樹山丘的風").Tap("古樹山丘的風").Seconds(1);

        // Every row of the board, and the target's heading in the details, against where its mark's left edge is.
        var rows = player.InGame(() =>
            Scenes.FindAll<QuestBar>().Where(bar => bar.Owner.IsActiveInHierarchy).Select(bar => Lead(bar.Master.NAME, bar.m_sKindIcon, bar.m_sName))
                .Append(Scenes.FindAll<QuestClearInfo>().Where(info => info.Owner.IsActiveInHierarchy)
                    .Select(info => Lead("target", info.m_sTypeIcon, info.m_sContent)).First())
                .ToArray());

        Assert.Contains(rows, row => !row.Marked);
        Assert.Contains(rows, row => row.Marked);
        Assert.All(rows, row => Assert.True(row.Marked ? row.Gap > 0 : Math.Abs(row.Gap) < 1, $"{row.Name}: {row.Gap} units"));
        LaidOutWell(player.Layout());

        // How far the text starts right of the mark's left edge: beyond the mark when it shows, on its edge when it does not.
        static (string Name, bool Marked, float Gap) Lead(string name, Sprite mark, Label text)
        {
            var row = text.Owner.Parent!;
            var (icon, words) = (mark.BoxIn(row), text.BoxIn(row));
            return (name, mark.Owner.IsActive, mark.Owner.IsActive ? words.Min.X - icon.Max.X : words.Min.X - icon.Min.X);
        }
    }

    [Fact]
    public void An_accepted_quest_leads_the_guide_strip_and_spent_ether_rolls_down_in_red()
    {
        var player = EnterWith([], []).OpenMenu("任務").Sees("修補圍牆的藤蔓");
        for (var drags = 0; drags < 4 && !player.CanTap("果凍大掃除"); drags++)
            player.Drag(380, 560, 380, 330, 12);
        player.Tap("果凍大掃除").Tap("Accept").Sees("『果凍大掃除』已接受！");
        player.Seconds(0.5f).Back().StopsSeeing("進行中的委託").Until(() => player.InGame(() => Strip() != null && Strip()!.m_text1.Text == "討伐青草果凍3隻"), "the strip to lead");

        player.Back().StopsSeeing("尋寶").Tap("詳情").Sees("進行中的任務").Sees("果凍大掃除");
        player.Seconds(0.5f).Back().StopsSeeing("進行中的任務");

        var ether = player.Stored.Wallet[EWealthKind.eETHER];
        player.OpenMenu("商店").Tap("限時").Sees("本日剩餘3次購買次數").Tap("Buy").Tap("確定");
        player.Until(() => player.InGame(() => Bar().m_sMana.Color == Bar().m_sDecColor), "the ether to roll down in red");
        var price = player.World.Read(world => world.Tables.Goods.List.Single(goods => goods.OnSale).Sales.Single().Price);
        player.Sees("已購買").Until(() => player.InGame(() => Bar().m_sMana.Text == (ether - price).ToString("N0")));
        Assert.True(player.InGame(() => Bar().m_sMana.Color == Bar().m_sDefaultColor));

        static GuideTop? Strip() => Scenes.FindAll<GuideTop>().Find(strip => strip.m_guideObj.IsActiveInHierarchy);

        static Game_UI_Status Bar() => Scenes.FindAll<Game_UI_Status>().Find(bar => bar.m_sMana.IsActiveAndEnabled)!;
    }

    [Fact]
    public void The_character_who_joins_opens_her_own_skills_under_her_name_and_no_level_that_only_a_members_status_shows()
    {
        var player = EnterWith([FirstMain, HerbLesson, WindmillTown], []).OpenMenu("任務").Tap("TabeSIDE").Sees("湖畔的失物").Sees("露娜");
        player.Tap("露娜").Sees("技能一覽").Sees("角色技能").Sees("月下冰花");
        Assert.Equal((false, false), player.InGame(() => Header(Scenes.Find<SkillListWindow>()!)));
        Assert.False(player.CanSee("等級"));

        var (level, shown) = player.InGame(() =>
        {
            var member = GameStateManager.Instance.sParty.MMB[0];
            var window = Prefab.Spawn<SkillListWindow>(SkillListWindow.TemplatePath, Game_UI_Common.Instance.m_trAlwaysRoot);
            window.InitCharaStatus(member);
            var header = (window.m_sCharaLevel.Text == member.LV.ToString(), Header(window));
            window.Owner.Destroy();
            return header;
        });
        Assert.True(level);
        Assert.Equal((true, true), shown);

        static (bool Level, bool Caption) Header(SkillListWindow window) => (window.m_sCharaLevel.Owner.IsActive, window.m_goStatusNow.IsActive);
    }

    [Fact]
    public void Giving_a_free_quest_up_asks_first_and_lets_it_be_taken_again()
    {
        var player = EnterWith([], [JellyHunt]).OpenMenu("任務").Tap("果凍大掃除");

        player.Tap("GiveUp").Sees("確定放棄任務嗎？").Tap("確定").Until(() => StateOf(player, JellyHunt) == EQuestSTT.Orderable);
        player.Until(() => player.CanTap("Accept"));
        Assert.False(player.CanTap("GiveUp"));
    }

    [Fact]
    public void An_errand_not_yet_taken_is_delivered_from_the_board_and_pays_at_once()
    {
        var player = EnterWith([], [], (Vine, 3)).OpenMenu("任務").Tap("修補圍牆的藤蔓");
        var ether = Ether(player);

        player.Tap("Deliver").Until(() => player.CanTap("HandOver")).Tap("HandOver").Sees("要提交以下道具嗎？").Tap("Confirm");
        player.Sees("任務完成！").Tap("ClearOK").StopsSeeing("任務完成！");

        Assert.Equal(1, Held(player, Vine));
        Assert.Equal(ether + EtherReward(player, Vines), Ether(player));
        Assert.Equal(EQuestSTT.Acheive, StateOf(player, Vines));
    }

    [Fact]
    public void Sorting_and_filtering_the_free_tab_changes_its_order_and_labels_until_the_tab_is_built_again()
    {
        var player = EnterWith([], []).OpenMenu("任務").Sees("修補圍牆的藤蔓");
        Assert.Equal("修補圍牆的藤蔓", ShownQuests(player)[0]);

        player.Tap("QuestSort").Tap("降冪↓").Tap("皇家學園Pt").Tap("Close").Sees("皇家學園Pt排序").Sees("無篩選");
        Assert.Equal("每日巡邏：灰鬃狼", ShownQuests(player)[0]);

        player.Tap("QuestFilter").Tap("獎勵All").Tap("Close").Sees("已篩選").Sees("沒有可以顯示的任務");
        Assert.Empty(ShownQuests(player));
        player.Tap("QuestFilter").Tap("獎勵All").Tap("Close").Sees("無篩選").StopsSeeing("沒有可以顯示的任務");
        Assert.NotEmpty(ShownQuests(player));

        player.Tap("TabeMAIN").Tap("TabeFREE").Sees("　排序").Sees("篩選");
        Assert.Equal("修補圍牆的藤蔓", ShownQuests(player)[0]);
    }

    [Fact]
    public void A_cost_short_in_the_hub_offers_the_shop_and_the_board_comes_back_on_its_tab_to_accept_it()
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            QuestRules.OpenQuests(user);
            user.GiveWealth(EWealthKind.eCALL, 100, paid: true);
        });
        player.Enter().OpenMenu("任務").Sees("修補圍牆的藤蔓");
        player.Tap("QuestSort").Tap("降冪↓").Tap("Close").Tap("銀湯匙的試作品");

        player.Tap("Accept").Sees("不滿足接受條件").Sees("銀湯匙×2").Sees("※缺少2個").Tap("確定");
        // The list shows whole rows: the spoons' row lies below the third, and the player scrolls down to it.
        player.Sees("復活券").Until(() => player.InGame(() => ShopMenuCom.si_StartTab) == 4);
        player.Seconds(0.5f).Move(360, 300).Wheel(-2).Seconds(0.5f).Sees("銀湯匙×10");
        player.Tap("銀湯匙×10").Sees("購買後可以獲得").Tap("Buy").Sees("確定購買「銀湯匙×10」嗎？").Tap("確定").Sees("已購買").Tap("確認").StopsSeeing("已購買");
        Assert.Equal(10, player.Stored.Wallet[EWealthKind.eSPOON]);

        player.Back().Sees("修補圍牆的藤蔓");
        Assert.Equal(QuestListWindow.ETabKind.eFREE, player.InGame(() => Scenes.Find<QuestListWindow>()!.NowTab));
        player.Tap("QuestSort").Tap("降冪↓").Tap("Close").Tap("銀湯匙的試作品").Tap("Accept").Sees("所持銀湯匙");
        Assert.False(player.CanSee("數量不足，無法接受任務"));
        player.Tap("AcceptCost").Until(() => StateOf(player, SpoonDessert) == EQuestSTT.Ordering);
        Assert.Equal(8, player.Stored.Wallet[EWealthKind.eSPOON]);
    }

    [Fact]
    public void The_cost_of_a_quest_reads_on_one_line_in_its_dialog_and_stays_clear_of_the_target_panel()
    {
        var player = EnterWith([], []);
        player.World.Change(player.Profile, user => user.GiveWealth(EWealthKind.eSPOON, 1500));
        player.Restart().Enter().OpenMenu("任務").Sees("修補圍牆的藤蔓");
        player.Tap("QuestSort").Tap("降冪↓").Tap("Close").Tap("銀湯匙的試作品").Sees("接受需要");

        var crossing = player.InGame(() =>
        {
            var detail = Scenes.Find<QuestDetailWindow>()!.Owner;
            var texts = OnScreen.Texts().Where(text => text.Label.Owner.IsBelow(detail) && text.Text != "").ToList();
            return (from a in texts
                    from b in texts
                    where a != b && string.CompareOrdinal(a.Text, b.Text) < 0 && Crosses(a.ScreenRect, b.ScreenRect)
                    select a.Text + " / " + b.Text).ToList();
        });
        Assert.Empty(crossing);

        player.Tap("Accept").Sees("所持銀湯匙");
        var (cost, have) = player.InGame(() =>
        {
            var wealth = Scenes.Find<QuestCostConfirmDialog>()!.m_sWealthInfo;
            return ((wealth.sCost.Text, wealth.sCost.LineCount), (wealth.sHave.Text, wealth.sHave.LineCount));
        });
        Assert.Equal(("2", 1), cost);
        Assert.Equal(("1,500", 1), have);
    }

    static bool Crosses(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

    [Fact]
    public void An_event_is_picked_from_its_banner_lists_its_quests_and_is_no_longer_new_after_a_restart()
    {
        var player = EnterWith([], []).OpenMenu("活動任務");
        player.Until(() => player.CanTap("Event2"));
        Assert.Equal("活動任務", player.InGame(() => Scenes.Find<QuestListWindow>()!.m_sTitle.Text));
        Assert.Equal([true, true], NewMarks(player));

        player.Tap("Event1").Sees("豐收祭：果凍大掃除").Sees("豐收祭的花束");
        Assert.False(player.CanSee("星夜祭的星砂"));
        player.Tap("Back").Until(() => player.CanTap("Event2"));

        // The board keeps the last event it listed once it closes.
        player.Tap("Back").Until(() => !player.InGame(() => Scenes.Find<QuestListWindow>() != null), "the board to close");
        Assert.Equal(1, player.InGame(QuestListWindow.GetLastEventID));

        player.Restart().Enter().OpenMenu("活動任務").Until(() => player.CanTap("Event2"));
        Assert.Equal([false, true], NewMarks(player));
    }

    /// <summary>Each board counts its own quests being taken against its own limit, and its counter says whose they are.</summary>
    [Fact]
    public void The_desk_and_the_event_board_each_name_the_quests_that_their_counter_counts()
    {
        const int FestivalJellies = 500001001;
        var player = EnterWith([], [Vines]).OpenMenu("任務").Tap("TabeFREE").Sees("修補圍牆的藤蔓").Seconds(0.5f);
        Assert.Equal(("進行中的委託", "1"), Counter(player));

        player.Tap("EventQuests").Until(() => player.CanTap("Event1"));
        player.Tap("Event1").Sees("豐收祭：果凍大掃除").Seconds(0.5f);
        Assert.Equal(("進行中的活動任務", "0"), Counter(player));
        player.Tap("豐收祭：果凍大掃除").Tap("Accept");
        player.Until(() => StateOf(player, FestivalJellies) == EQuestSTT.Ordering, "the festival's quest to be taken");
        player.Until(() => Counter(player) == ("進行中的活動任務", "1"), "the event board to count it");
    }

    static (string Title, string Count) Counter(Player player) => player.InGame(() =>
        Scenes.Find<QuestListWindow>() is var board && board != null && board.m_goOrderInfoRoot.IsActiveInHierarchy
            ? (board.m_sOrderTitle.Text, board.m_sOrderNum.Text) : ("", ""));

    [Fact]
    public void The_boards_footer_opens_its_other_lists_by_wooden_buttons()
    {
        var player = EnterWith([], []).OpenMenu("任務").Sees("修補圍牆的藤蔓").Seconds(0.5f);
        Assert.Equal("任務", player.InGame(() => Scenes.Find<QuestListWindow>()!.m_sTitle.Text));
        var faces = player.InGame(() =>
        {
            var board = Scenes.Find<QuestListWindow>()!.Owner;
            return new[] { "EventQuests", "RunningQuests", "Missions" }
                .Select(name => board.FindBelow(name)!.Get<Button>()!.Face!.SpriteName).ToList();
        });
        Assert.All(faces, face => Assert.Equal(Style.Neutral.Face, face));
    }

    static bool[] NewMarks(Player player) => player.InGame(() => Scenes.FindAll<QuestEventListItem>()
        .Where(item => item.Owner.IsActiveInHierarchy).OrderBy(item => item.EventID).Select(item => item.m_goNewMark.IsActive).ToArray());

    [Fact]
    public void The_character_tab_has_a_folder_for_each_companion_in_the_party_and_the_chain_window_marks_its_state()
    {
        var player = EnterWith([], []).OpenMenu("任務").Tap("TabeCHARA").Sees("磨坊的老鼠……？");
        Assert.False(player.CanSee("美食家的試吃會"));

        player.InGame(() => QuestCharaWindow.Create(Game_UI_Common.Instance.m_trCancelEnableRoot).Init(3));
        player.Sees("角色任務").Sees("磨坊的老鼠……？");
        Assert.Equal([false, false, false], ChainMarks(player));
        player.Tap("Close").StopsSeeing("角色任務");

        player.InGame(() => QuestCharaWindow.Create(Game_UI_Common.Instance.m_trCancelEnableRoot).Init(8));
        player.Sees("美食家的試吃會");
        Assert.Equal([false, false, true], ChainMarks(player));
    }

    static bool[] ChainMarks(Player player) => player.InGame(() =>
    {
        var item = Scenes.FindAll<QuestCharaListItem>().First(row => row.Owner.IsActiveInHierarchy);
        return new[] { item.m_goClearMark.IsActive, item.m_goORderMark.IsActive, item.m_goLockMark.IsActive };
    });
}
