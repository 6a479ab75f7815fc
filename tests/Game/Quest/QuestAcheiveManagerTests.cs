/*
 * Plays quest performances frame by frame and checks what is shown, what is sent and what remains
 * afterwards. Quests are registered with the static QuestAcheiveManager, Init starts the run, and
 * the base class's helpers deliver answers or let time pass until IsEnd reports the end. Since the
 * manager's list, ignore list and run are static, the tests also watch that nothing leaks from one
 * run into the next.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Quest;

public sealed class QuestAcheiveManagerTests : QuestNetScreenTest
{
    const int Talk = 200000001, Started = 300000001, Challenge = 200000002, Running = 200000003, ChapterFirst = 100002001;

    /// <summary>
    /// These are the quests the client knows. A record with another id, such as 999 below, has no
    /// entry to take a name from.
    /// </summary>
    public QuestAcheiveManagerTests()
    {
        new SceneObject("Menu").Add<System_MenuManager>();
        UseQuests(
            new() { DF = Talk, NAME = "回報老師", CATEG = EQuestCategory.Side, GROUP = EQuestGroup.Side, TYPE = EQuestType.Talk },
            new() { DF = Started, NAME = "採藥", CATEG = EQuestCategory.Sub_Normal, GROUP = EQuestGroup.Normal, TYPE = EQuestType.Talk },
            new() { DF = Challenge, NAME = "湖之試煉", CATEG = EQuestCategory.Side, GROUP = EQuestGroup.Side, TYPE = EQuestType.Talk, CHALLENGE = true },
            new() { DF = Running, NAME = "老師的煩惱", CATEG = EQuestCategory.Side, GROUP = EQuestGroup.Side, TYPE = EQuestType.Talk },
            new() { DF = ChapterFirst, NAME = "湖畔", CATEG = EQuestCategory.Main, GROUP = EQuestGroup.Main, TYPE = EQuestType.Talk, CHAPTER = 2, QUEST_NO = 1 });
    }

    static bool PageShown => Scenes.Find<QuestAcheiveClearStart>() != null && Scenes.Find<QuestAcheiveClearStart>()!.IsActive();

    [Fact]
    public void A_run_that_cannot_end_leaves_nothing_of_itself_to_the_next_run_after_a_reset()
    {
        // The run waits for the answer of the talk that reports the quest, as it would for an answer that sends the player to the title.
        QuestAcheiveManager.Regist(Talk, (int)EQuestSTT.Ordering, (int)EQuestSTP.OnAcheive);
        // The ignore entry plays no part in this first run; it is planted to see whether the reset
        // clears it.
        QuestAcheiveManager.AddIgnoreStartDF(Started);
        QuestAcheiveManager.Init();
        Assert.False(QuestAcheiveManager.IsEnd());

        QuestAcheiveManager.ResetExec();
        Assert.True(QuestAcheiveManager.IsEnd());
        Assert.Empty(QuestAcheiveManager.Registered);
        // The talk's answer arrives after the reset and must neither revive the run nor cause
        // another request.
        Answered();
        Assert.Equal(["Talk"], Sent);

        // The next run plays the start page that the old ignore list would have kept back, and sends no second talk.
        QuestAcheiveManager.Regist(Started, (int)EQuestSTT.Ordering, (int)EQuestSTP.TryTarget);
        QuestAcheiveManager.Init();
        Answered();
        Assert.True(PageShown);
        // The first entry is the talk of the abandoned run, so it is skipped.
        Assert.DoesNotContain("Talk", Sent.Skip(1));
        Assert.False(QuestAcheiveManager.IsEnd());

        // Nor does a page left half played come back with the next performance.
        QuestAcheiveManager.ResetExec();
        // The half-played page is gone one frame after the reset.
        Frames(1);
        Assert.Null(Scenes.Find<QuestAcheiveClearStart>());
    }

    [Fact]
    public void The_unlock_performance_announces_each_quest_that_may_now_be_taken_one_after_another_and_leaves_nothing_behind()
    {
        // Two of the four may be announced: Started is already being ordered and 999 is unknown,
        // which leaves Talk and Running in list order.
        List<QuestDetail> list = [Record(Talk, EQuestSTT.Orderable), Record(Started, EQuestSTT.Ordering), Record(999, EQuestSTT.Orderable), Record(Running, EQuestSTT.Orderable)];
        var routine = new SceneObject("Runner").Add<Probe>().Run(QuestAcheiveManager.QuestUnlockPerform(list))!;
        List<(string Headline, string Name)> announced = [];
        for (var frame = 0; !routine.IsDone; frame++)
        {
            // The performance is a coroutine with no fixed length, so the limit of 600 frames
            // turns an endless one into a failure.
            Assert.True(frame < 600, "The performance never ended.");
            var telops = Scenes.FindAll<QuestTelop>();
            Assert.True(telops.Count <= 1, "two announcements at once");
            // An announcement stays up for many frames and may start without text, so a name is
            // noted once it is filled in and differs from the last one noted.
            if (telops is [var telop] && telop.m_sText.Text is { Length: > 0 } name && (announced.Count == 0 || announced[^1].Name != name))
                announced.Add((telop.m_sTitle.Text, name));
            Frames(1);
        }

        Assert.Equal([("觸發新的支線任務", "回報老師"), ("觸發新的支線任務", "老師的煩惱")], announced);
        Frames(1);
        Assert.Null(Scenes.Find<QuestTelop>(includeInactive: true));
    }

    [Theory]
    [InlineData(EButtonKind.eCANCEL, null, new[] { "Show" })]
    [InlineData(EButtonKind.eDECIDE, 3, new[] { "Show", "Giveup" })]
    [InlineData(EButtonKind.eDECIDE, 0, new[] { "Show", "Giveup", "Start" })]
    public void A_challenge_offer_behind_a_running_side_quest_plays_out_whatever_the_give_up_brings(EButtonKind answer, int? giveup, string[] sent)
    {
        var finished = 0;
        var page = QuestAcheiveClearStart.Create(Game_UI_Common.Instance.m_trCancelEnableRoot);
        var offer = Record(Challenge, EQuestSTT.Orderable);
        offer.NAME = "湖之試煉";
        page.InitChallengeStart(offer, () => finished++);
        Answered();
        Assert.Contains("湖之試煉　出現", Seen);

        // The cancel row expects no give-up request, so it queues no answer for one.
        if (giveup is { } error)
            Server.Answer(Error(error));
        // The confirmation's outcome is passed in directly, as if the player had pressed the
        // button; Running is the side quest to be given up.
        QuestAcheiveManager.OnChallengeGiveupConfirmed(page, Running, answer);
        Answered();
        Seconds(1);
        Assert.Equal(1, finished);
        Assert.Equal(sent, Sent);
    }

    [Fact]
    public void A_chapters_first_quest_gets_the_chapter_title_before_its_start_page_and_the_quest_taken_by_hand_gets_none()
    {
        // Started is registered first but ignored, so the run must pass over it and begin with the
        // chapter's first quest.
        QuestAcheiveManager.AddIgnoreStartDF(Started);
        QuestAcheiveManager.Regist(Started, (int)EQuestSTT.Ordering, (int)EQuestSTP.TryTarget);
        QuestAcheiveManager.Regist(ChapterFirst, (int)EQuestSTT.Ordering, (int)EQuestSTP.TryTarget);
        QuestAcheiveManager.Init();
        Frames(1);
        var title = Scenes.Find<QuestMainTitle>()!;
        // The quest has CHAPTER 2 and QUEST_NO 1, which brings up the chapter title with the
        // quest's name below it. The start page must wait until that title has played.
        Assert.Equal(("2章", "湖畔", true), (title.m_sChapter.Text, title.m_sTitle.Text, title.Owner.IsActive));
        Assert.False(PageShown);

        Seconds(4);
        Assert.True(PageShown);
        var page = Scenes.Find<QuestAcheiveClearStart>()!;
        Assert.True(page.m_oStart.IsActive);
        Answered();
        // The run stays open until the player presses start, and only then does it end and empty
        // the registered list.
        page.OnClickedStart();
        Seconds(1);

        Assert.True(QuestAcheiveManager.IsEnd());
        Assert.Empty(QuestAcheiveManager.Registered);
        Assert.Equal(["Show"], Sent);
    }
}
