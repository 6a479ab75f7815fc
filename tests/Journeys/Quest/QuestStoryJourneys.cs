using static Greenvine.Journeys.Battles;
using Greenvine.Game.ADV;
using Greenvine.Game.Tutorial;
using Greenvine.LocalWorld;

namespace Greenvine.Journeys.Quest;

public sealed class QuestStoryJourneys : QuestJourney
{
    protected override bool WatchesQuestMarks => true;

    [Fact]
    public void A_hub_character_with_two_quests_takes_the_delivery_and_shows_the_clear_page()
    {
        var player = EnterWith([FirstMain], [TeacherTalk, HerbLesson], (Herb, 3));
        var ether = Ether(player);

        player.Tap("QuestTalk").Sees("要談哪個任務？").Sees("霍普老師的煩惱").Tap("老師的藥草課");
        player.Sees("藥草課要開始囉！");
        while (!player.CanTap("HandOver"))
            player.Tap(640, 300).Seconds(0.5f);
        player.Tap("HandOver").Sees("要提交以下道具嗎？").Tap("Confirm");
        // With the herbs in his hands the bell ends the lesson, and then the page tells what the quest paid.
        HillJourneys.Talk(player, () => player.CanSee("下課鐘響了"));
        HillJourneys.Talk(player, () => player.CanSee("任務完成！"));
        player.Sees("老師的藥草課").Tap("ClearOK").StopsSeeing("任務完成！");

        Assert.Equal(0, Held(player, Herb));
        Assert.Equal(ether + EtherReward(player, HerbLesson), Ether(player));
        Assert.Equal(EQuestSTT.Acheive, StateOf(player, HerbLesson));
        Assert.Equal(EQuestSTT.Ordering, StateOf(player, TeacherTalk));
    }

    [Fact]
    public void Skipping_the_herb_lesson_on_its_first_line_comes_to_the_teachers_ask_and_the_hand_over()
    {
        var player = EnterWith([FirstMain], [HerbLesson], (Herb, 3));

        // The lesson's fairy flies to the talk's buttons, which a skipped lesson never shows: she must not wait for them behind the black.
        player.Tap("QuestTalk").Sees("藥草課要開始囉！").Tap("跳過").Sees("跳過該劇情嗎？").Tap("確定");
        // The skip runs to the teacher's ask for the herbs, which is told even after a skip, and a tap goes on to the hand-over.
        player.Until(() => player.CanSee("把三株癒傷草交給我吧"), "the teacher's ask after the skipped lesson", 10);
        for (var taps = 0; taps < 6 && !player.CanTap("HandOver"); taps++)
            player.Tap(640, 300).Seconds(0.5f);
        Assert.True(player.InGame(() => ADVLoading.Instance.IsEnd), "The skip's black stays over the hand-over.");
        player.Tap("HandOver").Sees("要提交以下道具嗎？").Tap("Confirm");
        HillJourneys.Talk(player, () => player.CanSee("任務完成！")).Tap("ClearOK").StopsSeeing("任務完成！");
        Assert.Equal(EQuestSTT.Acheive, StateOf(player, HerbLesson));
    }

    /// <summary>
    /// The teacher shows where the lesson can be read again, and an arrow points at 記錄: a tap on it opens the talk's record over the
    /// button, and the arrow goes from sight with the button, not left floating over the record's lines; closed, the arrow is back.
    /// </summary>
    [Fact]
    public void The_arrow_at_the_talks_record_goes_from_sight_while_the_record_is_open_over_it()
    {
        var player = EnterWith([FirstMain], [HerbLesson], (Herb, 3));
        player.Tap("QuestTalk").Sees("藥草課要開始囉！");
        bool Pointed() => player.InGame(() => Scenes.FindAll<TutorialArrow>().Exists(arrow => arrow.Owner.Parent != null && arrow.Owner.Parent.Name == "ADVLogButton"
            && arrow.Owner.IsActiveInHierarchy && arrow.Owner.GetBelow<Widget>() is var pointer && pointer != null && pointer.IsActiveAndEnabled));
        for (var taps = 0; taps < 60 && !(player.CanSee("按「記錄」就能把上課的內容再看一次") && Pointed()); taps++)
            player.Tap(640, 300).Seconds(0.5f);
        Assert.True(Pointed(), "No arrow points at 記錄.");

        player.Tap("ADVLogButton").Seconds(1);
        Assert.DoesNotContain(player.Layout(), fault => fault.Contains("the lesson's arrow", StringComparison.Ordinal));
        Assert.False(Pointed(), "The arrow at 記錄 shows over the record opened over it.");
        player.Tap("ADVLogClose").Seconds(1);
        Assert.True(Pointed(), "The arrow at 記錄 did not come back when the record was closed.");
    }

    [Fact]
    public void The_main_tab_shows_the_next_chapter_waiting_for_its_title_and_masks_those_after()
    {
        var player = EnterWith([FirstMain, HerbLesson, WindmillTown, LakeShore, LakeJellies], []).OpenMenu("任務").Tap("TabeMAIN");

        player.Sees("解鎖條件").Sees("湖畔之友");
        Assert.Equal([EQuestBarStat.eCLEAR, EQuestBarStat.eCLEAR, EQuestBarStat.eUNLOCK], Chapters(player));
    }

    /// <summary>
    /// Out on the field with the first chapter done, the second waits for the academy's news: its locked page says to go back there,
    /// rather than list no condition under its heading; back at the academy and told, the chapter's first quest may be taken.
    /// </summary>
    [Fact]
    public void A_chapter_that_waits_for_the_academys_news_says_to_go_back_to_the_academy()
    {
        // A student who has not yet heard the news, with the first chapter's last quest, the walk to the village, under way.
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            user.State<Tutorials.Finished>().Ids.Remove(Game.Tutorial.Define.GetDF(eTutorial.First_UnlockChapter));
            foreach (var df in new[] { FirstMain, HerbLesson })
                user.State<QuestBook>().Quests[df] = new QuestBook.Entry { STT = (int)EQuestSTT.Acheive, Cleared = 1, STP = (int)EQuestSTP.OnAcheive };
            QuestRules.OpenQuests(user);
            user.State<QuestBook>().Quests[WindmillTown] = new QuestBook.Entry { STT = (int)EQuestSTT.Ordering, STP = (int)EQuestSTP.TryTarget, Counts = [0] };
        });
        player.Enter().Travel(1, 1, 2).Walk(23.4f, 9).Sees("看看這口井", 30);
        HillJourneys.Talk(player, () => player.CanSee("任務完成！")).Tap("ClearOK");
        player.Until(() => StateOf(player, WindmillTown) == EQuestSTT.Acheive, "the village's quest to be done");

        // The village's own board, where the next quest is looked for.
        player.Tap("06_Board").Tap("TabeMAIN").Sees("解鎖條件").Sees("回到學園");
        Assert.Contains(player.Look(), item => item.Text.Contains("回到皇家學園就能開始新的篇章", StringComparison.Ordinal));
        Assert.Equal(EQuestSTT.Impossible, StateOf(player, LakeShore));
    }

    /// <summary>The chapter bars of the main tab, read as cleared, masked or open.</summary>
    static EQuestBarStat[] Chapters(Player player) => player.InGame(() => Scenes.FindAll<QuestMainBar>().Where(bar => bar.Owner.IsActiveInHierarchy)
        .OrderBy(bar => bar.Chapter)
        .Select(bar => bar.m_goClearMark.IsActive ? EQuestBarStat.eCLEAR : bar.m_goLockMark.IsActive ? EQuestBarStat.eDISABLE : EQuestBarStat.eUNLOCK)
        .ToArray());

    [Fact]
    public void Finishing_the_last_chapter_plays_the_clear_page_the_chapter_title_and_the_closing_note()
    {
        var player = EnterWith([FirstMain, HerbLesson, WindmillTown, LakeShore, LakeJellies, ForestLamps], [], (Salve, 3));
        player.World.Change(player.Profile, user => user.State<HeldTitles>().Grant(3));
        player.OpenMenu("任務").Tap("TabeMAIN").Sees("畢業考試");

        player.Tap("Deliver").Until(() => player.CanTap("HandOver")).Tap("HandOver").Tap("Confirm");
        player.Sees("任務完成！").Tap("ClearOK");
        player.Sees("3章").Sees("劇情暫時到此為止。", seconds: 15).Tap("確認");

        Assert.Equal(EQuestSTT.Acheive, StateOf(player, FinalExam));
        Assert.Equal(0, Held(player, Salve));

        // The chapter bars are drawn when the main tab is filled: coming back to the tab shows the story finished.
        player.Tap("TabeSIDE").Tap("TabeMAIN").Seconds(0.5f);
        Assert.Equal([EQuestBarStat.eCLEAR, EQuestBarStat.eCLEAR, EQuestBarStat.eCLEAR], Chapters(player));
    }

    [Fact]
    public void Accepting_a_challenge_while_a_side_quest_runs_gives_that_one_up_first()
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            var book = user.State<QuestBook>();
            foreach (var df in (int[])[FirstMain, HerbLesson, WindmillTown])
                book.Quests[df] = new QuestBook.Entry { STT = (int)EQuestSTT.Acheive, Cleared = 1 };
            book.Quests[TeacherTalk] = new QuestBook.Entry { STT = (int)EQuestSTT.Ordering, STP = (int)EQuestSTP.TryTarget, Counts = [0] };
        });
        player.Enter();

        player.Sees("湖之試煉　出現").Tap("ChallengeYes").Sees("以上任務正在進行中。").Tap("確定");
        player.Until(() => StateOf(player, LakeChallenge) == EQuestSTT.Ordering);
        Assert.Equal(EQuestSTT.Orderable, StateOf(player, TeacherTalk));
    }

    [Fact]
    public void Giving_up_the_last_running_quest_in_the_running_list_closes_it_and_the_board_knows()
    {
        var player = EnterWith([], [TeacherTalk]).OpenMenu("任務").Tap("TabeSIDE").Sees("霍普老師的煩惱");

        player.Tap("RunningQuests").Sees("進行中的任務").Sees("支線任務");
        player.Tap("GiveUp").Sees("確定放棄任務嗎？").Tap("確定").StopsSeeing("進行中的任務");

        Assert.Equal(EQuestSTT.Orderable, StateOf(player, TeacherTalk));
        player.Until(() => player.CanTap("Accept"));
        Assert.Equal(EQuestSTT.Orderable, (EQuestSTT)player.InGame(() => GameStateManager.Instance.sQuestStatusList.Find(quest => quest.DF == TeacherTalk)!.STT));
    }

    [Fact]
    public void Clearing_the_jelly_errand_in_the_meadow_takes_the_jellies_off_the_washing_line_behind_a_black_out()
    {
        var player = EnterWith([], [JellyHunt]);
        player.World.Change(player.Profile, user => user.State<QuestBook>().Quests[JellyHunt].Counts[0] = 2);
        player.Travel(1);

        bool Stuck() => player.InGame(() => Scenes.Find<QuestStatusObject>(includeInactive: true)!.Owner.IsActive);
        Assert.True(Stuck(), "the jellies on the line");

        var ether = Ether(player);
        Meet(player, 3101).Sees("戰鬥勝利！", 60);
        while (!player.CanSee("結束"))
        {
            if (player.CanSee("等級提升！") && player.CanSee("確定"))
                player.Tap("確定");
            player.Frames(10);
        }
        // The result holds what the battle left: the errand's pay, which the world gave with the victory, is told on its own page after.
        var (gained, held) = player.InGame(() => Scenes.Find<BattleResultInfo>() is var result && result != null
            ? (result.m_sGetCoin.Text, result.m_sTotalCoin.Text) : ("", ""));
        var won = Ether(player) - ether - EtherReward(player, JellyHunt);
        Assert.Equal(($"+{won:N0}", (ether + won).ToString("N0")), (gained, held));
        player.Tap("結束").Sees("任務完成！", 30).Sees("果凍大掃除");
        // The page says what the clear paid, each of the errand's rewards with its count.
        Assert.Equal("獲得了：\n乙太×150\n果凍球×2\n皇家學園Pt×10", ClearPaid(player));
        Assert.True(Stuck(), "the jellies until the page is closed");

        player.Tap("ClearOK").Until(() => !Stuck(), "the jellies to go", 20);
        Assert.False(player.InGame(() => LoadingManager.IsEnd), "the black-out over the change");
        player.Until(() => player.InGame(() => LoadingManager.IsEnd), "the black-out to lift");
        Assert.Equal(EQuestSTT.Acheive, StateOf(player, JellyHunt));
    }

    static string ClearPaid(Player player) => player.InGame(() => Scenes.Find<QuestAcheiveClearStart>() is var page && page != null
        && page.m_uClearPaid.Owner.IsActiveInHierarchy ? page.m_uClearPaid.Text : "");
}
