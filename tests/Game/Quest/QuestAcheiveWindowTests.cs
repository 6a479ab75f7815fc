/*
 * Drives the quest completion window frame by frame and reads back its labels, reward cells and
 * close callback. The tests that need quest data call Use, directly or through Open, to replace
 * four static MasterData tables, and call Restore in a finally block because those tables outlive
 * the test. Open creates the window, checks that it starts hidden and fills it with Init. Filling
 * does not start the reveal: that takes a later RewardStart, called on the window or through the
 * animation relay.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Quest;

public sealed class QuestAcheiveWindowTests : ScreenTest
{
    /// <summary>
    /// Five rewards are listed, but the second item and the second wealth have an amount of zero.
    /// That leaves three to show (40 of item 10730001, 50 of item 10710001 and 50 of wealth 2), and
    /// the counts of 3 in the tests rest on this.
    /// </summary>
    static MasterQuestInfo Quest(int df, EQuestGroup group) => new()
    {
        DF = df, NAME = "藤蔓", GROUP = group, RNK_PT = 12, CHAPTER = 2, CATEG = EQuestCategory.Sub_Normal,
        RWD_ITEM = [new() { DF = 10730001, QTY = 40 }, new() { DF = 10710001, QTY = 0 }, new() { DF = 10710001, QTY = 50 }],
        RWD_WTH = [new() { DF = 2, CNT = 50 }, new() { DF = 4, CNT = 0 }],
    };

    /// <summary>
    /// Field initialisers run when the test class is constructed, before a test can call Use, so
    /// these four hold the tables that Restore must put back.
    /// </summary>
    readonly MasterQuest loadedQuests = MasterData.Quest;
    readonly MasterItemList loadedItems = MasterData.Item;
    readonly MasterWealthList loadedWealth = MasterData.Wealth;
    readonly MasterSkill loadedSkills = MasterData.Skill;

    /// <summary>
    /// Call this inside the try block: an exception halfway through would otherwise leave some
    /// tables replaced for the tests that follow.
    /// </summary>
    void Use(MasterQuestInfo quest)
    {
        MasterData.Quest = new MasterQuest { List = [quest] };
        MasterData.Quest.MakeMap();
        MasterData.Item = new MasterItemList { List = [new() { DF = 10730001, NAME = "木藤蔓" }, new() { DF = 10710001, NAME = "癒傷草" }] };
        MasterData.Item.MakeMap();
        MasterData.Wealth = new MasterWealthList { List = [new() { DF = 2, NAME = "乙太", ICON = 2 }] };
        MasterData.Wealth.MakeMap();
        MasterData.Skill = new MasterSkill();
    }

    void Restore() => (MasterData.Quest, MasterData.Item, MasterData.Wealth, MasterData.Skill) = (loadedQuests, loadedItems, loadedWealth, loadedSkills);

    QuestAcheiveWindow Open(MasterQuestInfo quest)
    {
        Use(quest);
        var window = QuestAcheiveWindow.Create(Root);
        Frames(1);
        // Checked after a frame has run, so the window must stay hidden by itself until Init shows
        // it.
        Assert.False(window.IsActive());
        window.Init(quest.DF, null);
        return window;
    }

    [Fact]
    public void A_cleared_quest_names_its_group_and_reveals_each_shown_reward_three_frames_after_the_last()
    {
        try
        {
            var window = Open(Quest(300001004, EQuestGroup.Normal));
            Assert.Equal(("依頼任務", "12"), (window.m_scrLabelAry[1]!.Text, window.m_scrLabelAry[2]!.Text));
            Assert.Equal(3, window.m_scrReward.UseCount);

            window.RewardStart();
            var shown = new List<int>();
            // The first cell appears in the first frame after RewardStart and the others three
            // frames apart, at frames 4 and 7. Nine frames therefore give three counts each of 1,
            // 2 and 3.
            for (var frame = 0; frame < 9; frame++)
            {
                Frames(1);
                shown.Add(window.m_scrReward.UsedItems.Count(cell => cell.Owner.IsActive));
            }

            Assert.Equal([1, 1, 1, 2, 2, 2, 3, 3, 3], shown);
            Assert.False(window.IsRevealing);
        }
        finally
        {
            Restore();
        }
    }

    [Fact]
    public void A_completed_chapter_shows_its_number_without_rewards_and_a_missing_quest_closes_at_once()
    {
        try
        {
            var window = Open(Quest(300001004, EQuestGroup.Normal));
            var closed = 0;
            // Reuses the window that Open has just filled with three rewards, so the zero below
            // also proves that the earlier cells were released.
            window.InitComplete(300001004, () => closed++);

            Assert.Equal("2章全任務完成", window.m_scrLabelAry[0]!.Text);
            Assert.Equal((true, false), (window.m_oComplete.IsActive, window.m_oClear.IsActive));
            Assert.Equal(0, window.m_scrReward.UseCount);
            // With no cell in use, a count of 0 already reaches the maximum.
            Assert.True(window.m_scrReward.IsCountMax(0));
            Assert.Equal(0, closed);

            // The table holds one quest, so 999 is not found: the window calls the callback and
            // hides instead of showing an empty page.
            window.InitComplete(999, () => closed++);
            Frames(1);
            Assert.Equal(1, closed);
            Assert.False(window.IsActive());
        }
        finally
        {
            Restore();
        }
    }

    [Fact]
    public void The_clip_s_reward_event_starts_the_reveal_through_its_relay_and_the_empty_event_does_nothing()
    {
        try
        {
            var window = Open(Quest(300001004, EQuestGroup.Normal));
            var relay = window.Owner.AddChild("Clip").Add(new QuestAcheiveAnimationEvent { m_scrParent = window });

            relay.Fake();
            // A running reveal would show its first cell after one frame, so three frames are
            // enough to notice one started by Fake.
            Frames(3);
            Assert.Equal(0, window.m_scrReward.UsedItems.Count(cell => cell.Owner.IsActive));

            relay.RewardStart();
            Frames(1);
            Assert.Equal(1, window.m_scrReward.UsedItems.Count(cell => cell.Owner.IsActive));
        }
        finally
        {
            Restore();
        }
    }

    [Fact]
    public void The_clear_and_start_page_hides_and_shows_when_asked()
    {
        var page = QuestAcheiveClearStart.Create(Root);

        page.SetActive(false);
        Assert.False(page.IsActive());
        page.SetActive(true);
        Assert.True(page.IsActive());
    }

    [Fact]
    public void The_reward_list_is_full_once_every_cell_in_use_is_counted()
    {
        try
        {
            var rewards = Open(Quest(300001004, EQuestGroup.Normal)).m_scrReward;

            // Three cells are in use, so 2 is not yet full while 3 and 4 both are: a count beyond
            // the maximum is accepted too.
            Assert.Equal([false, false, true, true], new[] { 0, 2, 3, 4 }.Select(rewards.IsCountMax));
        }
        finally
        {
            Restore();
        }
    }

    [Fact]
    public void Pressing_ok_during_the_reveal_stops_it_and_a_second_press_closes_only_once()
    {
        try
        {
            var closed = 0;
            // Use is called here instead of Open because Open passes no callback, and this test
            // counts the closes.
            Use(Quest(100001002, EQuestGroup.Main));
            var window = QuestAcheiveWindow.Create(Root);
            window.Init(100001002, () => closed++);
            Assert.Equal("主線任務", window.m_scrLabelAry[1]!.Text);
            window.RewardStart();
            // Two frames show only the first cell, as the second is due in frame 4. The first
            // press then ends the reveal and the second closes the window, so one cell stays
            // active and the callback runs once.
            Frames(2);
            window.OnClickedOK();
            window.OnClickedOK();
            Settle();

            Assert.Equal(1, closed);
            Assert.False(window.IsActive());
            Assert.Equal(1, window.m_scrReward.UsedItems.Count(cell => cell.Owner.IsActive));

            window.Init(999, () => closed++);
            // No frame runs between Init and this check, so for a missing quest Init calls the
            // callback before it returns.
            Assert.Equal(2, closed);
        }
        finally
        {
            Restore();
        }
    }
}
