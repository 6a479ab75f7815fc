/*
 * Checks quest rules that can be tested without building a screen: giving up, ten-fold delivery,
 * the end of a chapter, the achievement queue and the conversion of filter flags to keys. The
 * constructor replaces the quest table with four quests, and Dispose restores it, empties
 * QuestAcheiveManager and clears the engine loop. This clean-up matters because the table and the
 * queue are static and would carry over into later tests. The shared collection keeps these tests
 * from running in parallel with others in it.
 */
namespace Greenvine.Game.Tests.Quest;

[Collection("Engine")]
public sealed class QuestBoardRuleTests : IDisposable
{
    readonly MasterQuest loadedQuests = MasterData.Quest;

    /// <summary>
    /// Chapter 3 has two main quests and chapter 4 has one. The side quest shares chapter 3 and
    /// number 2 with the chapter's last main quest, so only its category tells them apart.
    /// </summary>
    public QuestBoardRuleTests()
    {
        MasterData.Quest = new MasterQuest
        {
            List =
            [
                MainQuest(3, 1, 100003001), MainQuest(3, 2, 100003002), MainQuest(4, 1, 100004001),
                new() { DF = 200003001, CATEG = EQuestCategory.Side, CHAPTER = 3, QUEST_NO = 2 },
            ],
        };
        MasterData.Quest.MakeMap();
    }

    public void Dispose()
    {
        MasterData.Quest = loadedQuests;
        QuestAcheiveManager.ResetExec();
        EngineLoop.Clear();
    }

    static MasterQuestInfo MainQuest(int chapter, int number, int df) => new() { DF = df, CATEG = EQuestCategory.Main, CHAPTER = chapter, QUEST_NO = number };

    [Theory]
    [InlineData(EQuestCategory.Main, false)]
    [InlineData(EQuestCategory.Side, true)]
    [InlineData(EQuestCategory.Sub_Normal, true)]
    [InlineData(EQuestCategory.Event_Extra, true)]
    public void Every_quest_but_a_main_one_may_be_given_up(EQuestCategory category, bool cancel) =>
        Assert.Equal(cancel, QuestDetailWindow.IsEnableCancel(category));

    [Fact]
    public void The_gathering_lesson_s_delivery_answers_with_the_lesson_s_quest_by_name()
    {
        var delivered = new QuestDeliver();
        delivered.MakeTutorialData();

        // The lesson's quest has a name but the number 0, so it has to be shown by the name it
        // carries.
        Assert.Equal(("採收實習", 0), (delivered.QST!.NAME, delivered.QST.DF));
    }

    [Fact]
    public void A_reward_made_from_a_quest_names_the_quest_and_gives_nothing()
    {
        var reward = new QuestDetail { DF = 200003001, NAME = "森林的委託" }.MakeReward();

        Assert.Equal((200003001, "森林的委託"), (reward.QST!.DF, reward.QST.NAME));
        // The reward part stays null instead of becoming an empty object, so code that reads such
        // a reward has to allow for it.
        Assert.Null(reward.RWD);
    }

    /// <summary>
    /// Quest 100003002 is the last of chapter 3 and ends it, unless 100004001 starts in the same
    /// run. Quest 100003001 is followed by another, and 200003001 is a side quest.
    /// </summary>
    [Theory]
    [InlineData(100003002, new int[0], true)]
    [InlineData(100003002, new[] { 100004001 }, false)]
    [InlineData(100003001, new int[0], false)]
    [InlineData(200003001, new int[0], false)]
    public void Only_the_last_main_quest_of_a_chapter_ends_it_unless_the_next_chapter_starts_in_the_same_run(int cleared, int[] started, bool ends)
    {
        var starts = started.Select(df => new QuestDetail { DF = df, STT = (int)EQuestSTT.Ordering, STP = (int)EQuestSTP.TryTarget }).ToList();

        Assert.Equal(ends, QuestAcheiveManager.IsAchieveMain(MasterData.Quest.Find(cleared)!, starts));
    }

    [Fact]
    public void A_quest_that_waits_to_be_reported_keeps_later_records_of_itself_out_of_the_run()
    {
        // The queue is static, so it is emptied before the first record is registered.
        QuestAcheiveManager.ResetExec();
        QuestAcheiveManager.Regist(1, (int)EQuestSTT.Acheive, 0);
        QuestAcheiveManager.Regist(1, (int)EQuestSTT.Acheive, 0);
        // Only this step, OnAcheive, blocks later records of the same quest. Quest 1 is registered
        // twice and kept twice, while the second record of quest 2 is dropped, which gives 1, 1,
        // 2.
        QuestAcheiveManager.Regist(2, (int)EQuestSTT.Ordering, (int)EQuestSTP.OnAcheive);
        QuestAcheiveManager.Regist(2, (int)EQuestSTT.Acheive, 0);

        Assert.Equal([1, 1, 2], QuestAcheiveManager.Registered.Select(quest => quest.DF));
        QuestAcheiveManager.ResetExec();
        Assert.Empty(QuestAcheiveManager.Registered);
        Assert.True(QuestAcheiveManager.IsEnd());
    }

    /// <summary>
    /// Wealth is a valid flag without an item category, so it gives an empty list just as eNONE
    /// does.
    /// </summary>
    [Theory]
    [InlineData(ERewardTypeKind.eFREE_QUEST_ALL, 17)]
    [InlineData(ERewardTypeKind.eFOOD, 1)]
    [InlineData(ERewardTypeKind.eWEALTH, 0)]
    [InlineData(ERewardTypeKind.eNONE, 0)]
    public void Reward_flags_become_item_categories(ERewardTypeKind reward, int categories) =>
        Assert.Equal(categories, reward.CreateItemCategoryKey().Count);

    [Fact]
    public void Type_and_condition_flags_become_quest_types_and_categories()
    {
        // The order is compared too, and it is not ascending.
        Assert.Equal([5007, 5009, 5001], EQuestTypeFilterKind.eFREE_QUEST_ALL.CreateQuestTypeKeyList());
        Assert.Equal([3], EQuestConditionKind.eANYTIME.CreateQuestCategoryKey());
        Assert.Empty(EQuestConditionKind.eNONE.CreateQuestCategoryKey());
    }

    /// <summary>
    /// An event quest is offered only in the event group, while a plain errand passes in either
    /// group. The type must be Delivery: the last row differs from the first only in that.
    /// </summary>
    [Theory]
    [InlineData(EQuestCategory.Sub_Normal, EQuestGroup.Normal, EQuestType.Delivery, true)]
    [InlineData(EQuestCategory.Sub_Normal, EQuestGroup.Event, EQuestType.Delivery, true)]
    [InlineData(EQuestCategory.Event_Normal, EQuestGroup.Event, EQuestType.Delivery, true)]
    [InlineData(EQuestCategory.Event_Normal, EQuestGroup.Normal, EQuestType.Delivery, false)]
    [InlineData(EQuestCategory.Sub_Normal, EQuestGroup.Normal, EQuestType.Item, false)]
    public void Only_plain_deliveries_of_errands_and_events_are_offered_ten_times(EQuestCategory category, EQuestGroup group, EQuestType type, bool offered) =>
        Assert.Equal(offered, QuestDetailWindow.IsEnableTenTimes(new() { CATEG = category, GROUP = group, TYPE = type }));
}
