/*
 * Checks how quest records answer for progress, sorting, reopening and the tutorial, mostly by
 * joining a QuestDetail to its master row through the static MasterData.Quest. The constructor
 * swaps in an empty table and Dispose puts the loaded one back, so each case builds just the
 * master rows it needs through Known. The time-based test also puts a GameStateManager into the
 * scene, which is why Dispose clears the engine loop.
 */
namespace Greenvine.Game.Tests.Wire;

[Collection("Engine")]
public sealed class QuestRecordTests : IDisposable
{
    /// <summary>
    /// The initializer runs before the constructor body, so it captures the loaded table before
    /// that is replaced.
    /// </summary>
    readonly MasterQuest loadedQuests = MasterData.Quest;

    public QuestRecordTests() => MasterData.Quest = new MasterQuest();

    public void Dispose()
    {
        MasterData.Quest = loadedQuests;
        EngineLoop.Clear();
    }

    /// <summary>
    /// The third row reaches the total of 5 as 5 + 0, yet the second target stands at 0 of 2, so
    /// the sum alone does not complete a quest. Discard counts as complete with nothing done.
    /// </summary>
    [Theory]
    [InlineData(EQuestSTT.Orderable, 3, 2, false)]
    [InlineData(EQuestSTT.Ordering, 3, 2, true)]
    [InlineData(EQuestSTT.Ordering, 5, 0, false)]
    [InlineData(EQuestSTT.Discard, 0, 0, true)]
    public void A_running_quest_is_complete_only_when_every_target_is_reached(EQuestSTT state, int first, int second, bool complete)
    {
        var quest = Known(new() { DF = 1, TYPE = EQuestType.Subjugation });
        quest.STT = (int)state;
        quest.ENM = [new() { BDR = 3, NOW = first }, new() { BDR = 2, NOW = second }];

        Assert.Equal((complete, first + second, 5), (quest.IsComplete(), quest.GetNowCount(isMaxBorder: false), quest.GetBorder()));
    }

    [Fact]
    public void Only_types_without_a_list_of_their_own_fall_back_on_the_first_present_one()
    {
        QuestDetail[] quests =
            [Known(new() { DF = 1, TYPE = EQuestType.Delivery }), Known(new() { DF = 2, TYPE = EQuestType.Talk }), new()];
        // The three borders differ, so the number returned tells which list was read: Talk gives
        // 2, from REG. Delivery gives 0 because its own list is unset, and the quest without a
        // master row gives 0 too.
        foreach (var quest in quests)
            (quest.ENM, quest.REG, quest.TALK) = ([new() { BDR = 1 }], [new() { BDR = 2 }], [new() { BDR = 3 }]);

        Assert.Equal([0, 2, 0], quests.Select(quest => quest.GetBorder()));
    }

    [Fact]
    public void Quests_sort_by_group_and_id_unless_their_state_comes_first()
    {
        // DF repeats the group's number, so the expected lists read as group orders.
        var quests = Enum.GetValues<EQuestGroup>().Select(group => Known(new() { DF = (int)group, GROUP = group })).ToList();

        quests.Sort(QuestDetail.Compare);
        Assert.Equal([4, 1, 3, 2, 6, 5, 0, 7], quests.Select(quest => quest.DF));

        // After the first sort this is DF 4, the leader; CompareAchieve must send it to the very
        // end because of its state alone.
        quests[0].STT = (int)EQuestSTT.Ordering;
        quests.Sort(QuestDetail.CompareAchieve);
        Assert.Equal([1, 3, 2, 6, 5, 0, 7, 4], quests.Select(quest => quest.DF));
    }

    /// <summary>
    /// The server clock stands at noon on 2 January. A clear at 10:30 that day leaves 22.5 hours,
    /// shown as 23; a clear exactly 24 hours ago is already open, and so is an unreadable time.
    /// </summary>
    [Theory]
    [InlineData(EQuestCategory.Sub_Extra, "2030-01-02 10:30:00", false, "23小時")]
    [InlineData(EQuestCategory.Event_Extra, "2030-01-01 12:00:00", true, "")]
    [InlineData(EQuestCategory.Sub_Extra, "soon", true, "")]
    [InlineData(EQuestCategory.Sub_Normal, "2030-01-02 10:30:00", true, "")]
    public void A_repeatable_quest_reopens_a_day_later(EQuestCategory category, string cleared, bool open, string rest)
    {
        new SceneObject("State").Add<GameStateManager>().SetServerTime("2030-01-02 12:00:00");
        var quest = Known(new() { DF = 1, CATEG = category });
        quest.LC = cleared;

        Assert.Equal((open, rest), (quest.IsUnlock(), quest.GetRestTimeText()));
    }

    [Fact]
    public void The_lesson_stand_ins_bring_their_master_quest_once_and_run_only_the_lesson()
    {
        var show = new QuestShow();
        // QuestShow and QuestStart both ask for the same master row, and the list below must still
        // hold it once.
        show.MakeTutorialData(QuestSummary.TutorialQuestID);
        new QuestStart().MakeTutorialData(QuestSummary.TutorialQuestID);

        Assert.Equal((EQuestSTT.Ordering, 1, true), ((EQuestSTT)show.QST.STT, show.QST.GetBorder(), show.QST.IsComplete()));
        Assert.Equal([QuestSummary.TutorialQuestID], MasterData.Quest.List.Select(quest => quest.DF));

        show.MakeTutorialData(7);
        Assert.Equal((EQuestSTT.Orderable, 1, false), ((EQuestSTT)show.QST.STT, show.QST.GetBorder(), show.QST.IsComplete()));

        var summary = new QuestSummary();
        summary.MakeTutorialDataAPI();
        Assert.Equal(
            [(QuestSummary.TutorialQuestID, EQuestSTT.Ordering, 2), (QuestSummary.TutorialNextQuestID, EQuestSTT.Orderable, 2)],
            summary.LIST!.Select(quest => (quest.DF, (EQuestSTT)quest.STT, quest.DLV!.Length)));
        summary.MakeTutorialDataQST();
        Assert.Equal(QuestSummary.TutorialQuestID, Assert.Single(summary.LIST!).DF);
    }

    static QuestDetail Known(MasterQuestInfo master)
    {
        // The map is rebuilt after each addition so that the new row can be found by DF. The
        // returned quest carries no more than that key, so its type, group and category must come
        // from the master.
        MasterData.Quest.List.Add(master);
        MasterData.Quest.MakeMap();
        return new QuestDetail { DF = master.DF };
    }
}
