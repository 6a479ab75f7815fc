/*
 * Checks the smaller quest widgets one by one: objects switched by quest state, the reward list,
 * unlock marks, the banner and the state plate. The first two tests work from the player's status
 * list, comparing it with each object's conditions and applying the result. The later ones build a
 * widget with Show or Create, fill it through Init and read which parts are active. Those that
 * swap a static master table put it back in a finally block.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Quest;

public sealed class QuestWidgetTests : ScreenTest
{
    const int Chapter = 100001001;
    /// <summary>
    /// Absent from the status list below, so it stands for a quest the player has no record of.
    /// </summary>
    const int Missing = 999000001;

    static QuestCondition.ConditionQuest Pair(int df, EQuestSTT state) => new() { iDF = df, eSTT = state };

    static readonly List<QuestDetail> Quests = [new() { DF = Chapter, STT = (int)EQuestSTT.Ordering }];

    /// <summary>
    /// With no conditions, And counts as met and Or as unmet; Deactivate turns the outcome round. A
    /// quest without a record counts as Impossible, so asking for that state is met and asking for
    /// Orderable is not. In the Or row with Acheive the chapter is still Ordering, so the object is
    /// not hidden.
    /// </summary>
    public static TheoryData<QuestCondition.eQuestMultiCondition, QuestStatusObject.eConditionAction, QuestCondition.ConditionQuest[], bool> Conditions => new()
    {
        { QuestCondition.eQuestMultiCondition.And, QuestStatusObject.eConditionAction.Activate, [], true },
        { QuestCondition.eQuestMultiCondition.And, QuestStatusObject.eConditionAction.Deactivate, [], false },
        { QuestCondition.eQuestMultiCondition.Or, QuestStatusObject.eConditionAction.Activate, [], false },
        { QuestCondition.eQuestMultiCondition.Or, QuestStatusObject.eConditionAction.Deactivate, [], true },
        { QuestCondition.eQuestMultiCondition.And, QuestStatusObject.eConditionAction.Activate, [Pair(Missing, EQuestSTT.Impossible)], true },
        { QuestCondition.eQuestMultiCondition.And, QuestStatusObject.eConditionAction.Activate, [Pair(Missing, EQuestSTT.Orderable)], false },
        { QuestCondition.eQuestMultiCondition.And, QuestStatusObject.eConditionAction.Activate,
            [Pair(Chapter, EQuestSTT.Ordering), Pair(Missing, EQuestSTT.Orderable)], false },
        { QuestCondition.eQuestMultiCondition.Or, QuestStatusObject.eConditionAction.Activate,
            [Pair(Missing, EQuestSTT.Orderable), Pair(Chapter, EQuestSTT.Ordering)], true },
        { QuestCondition.eQuestMultiCondition.Or, QuestStatusObject.eConditionAction.Deactivate, [Pair(Chapter, EQuestSTT.Acheive)], true },
        { (QuestCondition.eQuestMultiCondition)7, QuestStatusObject.eConditionAction.Activate, [], true },
    };

    /// <summary>Objects start shown; the last case's combination is unknown, so it is never switched.</summary>
    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_quest_state_object_is_shown_exactly_as_its_conditions_ask(
        QuestCondition.eQuestMultiCondition combine, QuestStatusObject.eConditionAction action, QuestCondition.ConditionQuest[] pairs, bool shown)
    {
        State.sQuestStatusList = [.. Quests];
        var item = new SceneObject("Barrier").Add(new QuestStatusObject { m_eMultiConditionCheck = combine, m_eQuestAction = action, m_clsConditionQuestList = [.. pairs] });
        item.Owner.SetActive(true);

        // The object starts shown, so a change is due exactly when the case expects it hidden.
        Assert.Equal(shown != true, item.IsUpdateObject(Quests));
        item.UpdateObject(Quests);
        Assert.Equal(shown, item.Owner.IsActive);
        // Once applied, the same list must ask for no further change; otherwise the object would
        // be reported as due for an update again and again.
        Assert.False(item.IsUpdateObject(Quests));
    }

    [Fact]
    public void The_scene_registers_each_quest_state_object_once_and_forgets_it_when_it_goes()
    {
        // Asked before a manager is added to the scene: the static checks must still answer, with
        // nothing pending.
        Assert.True(QuestStatusObjectManager.IsEndUpdate());
        Assert.False(QuestStatusObjectManager.IsExistUpdate(Quests));

        new SceneObject("Quests").Add<QuestStatusObjectManager>();
        // A fresh record and not the shared Quests list, because its state is changed further down
        // and would leak into the other tests.
        State.sQuestStatusList = [new() { DF = Chapter, STT = (int)EQuestSTT.Ordering }];
        var barrier = new SceneObject("Barrier").Add(new QuestStatusObject
        {
            m_eQuestAction = QuestStatusObject.eConditionAction.Deactivate, m_clsConditionQuestList = [Pair(Chapter, EQuestSTT.Acheive)],
        });
        var second = barrier.Owner.Add(new QuestStatusObject { m_eQuestAction = QuestStatusObject.eConditionAction.Activate });
        // The barrier is already registered from being added to its object, so this repeat must
        // leave the count at 2.
        QuestStatusObjectManager.Add(barrier);
        Assert.Equal(2, QuestStatusObjectManager.Instance!.Registered.Count);
        Assert.False(QuestStatusObjectManager.IsExistUpdate());

        // The barrier is to hide once the chapter is Acheive, so changing the record makes an
        // update due before anything has been applied.
        State.sQuestStatusList[0].STT = (int)EQuestSTT.Acheive;
        Assert.True(QuestStatusObjectManager.IsExistUpdate());

        // Covers both ways of going: the component removed by itself, and the whole object
        // destroyed with its component.
        second.Destroy();
        barrier.Owner.Destroy();
        // The list is read after a frame, which gives the destruction time to take effect.
        Frames(1);
        Assert.Empty(QuestStatusObjectManager.Instance!.Registered);
        Assert.False(QuestStatusObjectManager.IsExistUpdate());
    }

    static MasterQuestInfo Rewards(int rankPoints, params (int Wealth, int Count)[] wealth) => new()
    {
        DF = Missing, RNK_PT = rankPoints, RWD_WTH = [.. wealth.Select(entry => new MasterQuestInfo.Rwd_wth { DF = entry.Wealth, CNT = entry.Count })],
    };

    [Fact]
    public void Rewards_leave_out_an_empty_currency_and_a_smaller_fill_reuses_the_first_cells()
    {
        var loaded = MasterData.Wealth;
        MasterData.Wealth = new MasterWealthList();
        try
        {
            var reward = Show<QuestReward>(QuestReward.Build);
            Frames(1);
            // Lists the visible cells in order; a cell without a currency is taken to hold rank
            // points.
            string[] Shown() => [.. reward.m_sItemInfo.vItemBar.Where(cell => cell.sBar.Owner.IsActive)
                .Select(cell => cell.wth != null ? "wealth" + cell.wth.DF : "points" + cell.rankPoint)];

            // Currency 1 has a count of 0 and gets no cell, so two currencies and the points fill
            // three cells.
            reward.Init(Rewards(30, (2, 500), (1, 0), (4, 3)), Root, false);
            Assert.Equal(["wealth2", "wealth4", "points30"], Shown());

            var first = reward.m_sItemInfo.vItemBar[0].sBar;
            reward.Init(Rewards(12), Root, false);
            Assert.Equal(["points12"], Shown());
            Assert.Same(first, reward.m_sItemInfo.vItemBar[0].sBar);
            // The second fill needs one cell; the other two are kept but hidden, so the list does
            // not shrink.
            Assert.Equal(3, reward.m_sItemInfo.vItemBar.Count);

            // A secret reward swaps the item root for the secret one, whatever the reward holds.
            reward.Init(Rewards(12), Root, true);
            Assert.False(reward.m_sItemInfo.goRoot.IsActive);
            Assert.True(reward.m_sItemInfo.goRootSecret.IsActive);
        }
        finally
        {
            MasterData.Wealth = loaded;
        }
    }

    /// <summary>
    /// The title has 3 steps. Reaching 5 colours 3 marks and no more, and clears it; reaching 1
    /// colours one; reaching 0 colours none.
    /// </summary>
    [Theory]
    [InlineData(5, 3, true)]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, false)]
    public void An_unlock_title_shows_a_mark_for_each_step_and_colours_those_reached(int reached, int coloured, bool cleared)
    {
        var loaded = MasterData.Degree;
        MasterData.Degree = new MasterDegree();
        var condition = Show<QuestUnlockCondition>((ui, part) => QuestUnlockCondition.BuildParts(ui, part));
        try
        {
            condition.Init(new MasterQuestInfo.UnlockTitle { DF = 3, STP = 3 }, [new DegreeMissionInfo { DF = 3, NOW = reached }], false);
        }
        finally
        {
            MasterData.Degree = loaded;
        }

        // Inactive children are included here, so the counts below have to filter on IsActive
        // themselves; children without a sprite are dropped.
        var marks = condition.Owner.GetBelow<Grid>(includeInactive: true)!.Owner.Children.Select(child => child.Get<Sprite>()).OfType<Sprite>().ToList();
        Assert.Equal(3, marks.Count(mark => mark.Owner.IsActive));
        Assert.Equal(coloured, marks.Count(mark => mark.Owner.IsActive && mark.Color != Color.White));
        Assert.Equal(cleared, condition.m_goClearMark.IsActive);
    }

    [Fact]
    public void A_quest_banner_stays_a_moment_closes_once_and_keeps_its_headline_for_a_group_it_does_not_name()
    {
        var loaded = MasterData.Quest;
        MasterData.Quest = new MasterQuest { List = [new() { DF = Missing, NAME = "暮色裂隙", GROUP = EQuestGroup.Extra }] };
        MasterData.Quest.MakeMap();
        try
        {
            var banner = QuestTelop.Create(Root);
            // Read before the first Init, because the Extra group has no headline of its own and
            // this text must survive.
            var headline = banner.m_sTitle.Text;
            var finished = 0;
            banner.InitQuestOccurrence(Missing, () => finished++);
            Assert.Equal((headline, "暮色裂隙"), (banner.m_sTitle.Text, banner.m_sText.Text));
            Seconds(1.6f);
            Assert.True(banner.Owner.IsActive);
            Assert.Equal(0, finished);
            // About 3.1 seconds have now passed in all: the banner was still up at 1.6 and must
            // have closed since, calling back once.
            Seconds(1.5f);
            Assert.Equal(1, finished);
            Assert.False(banner.Owner.IsActive);

            // The frame goes with quests and titles only; the day's tasks show their words without it.
            Assert.True(banner.m_sDegreeObj.IsActive);
            // Reuses the banner that has just closed, this time without a callback.
            banner.InitDairyComplete(Missing, null);
            Frames(10);
            Assert.False(banner.m_sDegreeObj.IsActive);
            Assert.Contains("全部完成!!", Seen);
            Assert.Contains("今日課題", Seen);
        }
        finally
        {
            MasterData.Quest = loaded;
        }
    }

    [Fact]
    public void A_cleared_chapter_hides_its_state_plate()
    {
        var plate = Show<QuestStatus>(QuestStatus.Build);
        plate.Init(EQuestBarStat.eLOCK);
        Assert.Equal(("未開放", "icon_quest_01_lock"), (plate.m_sTitle.Text, plate.m_sIcon.SpriteName));
        // Set after the locked state on the same plate, so the hiding comes from this call.
        plate.Init(EQuestBarStat.eCLEAR);
        Assert.False(plate.Owner.IsActive);
    }
}
