/*
 * Runs quest conversations and the give-up step before a challenge frame by frame, against a
 * scripted server. Both tests set the quest table and the player's status list first, since the
 * code under test reads them, then check how the flow ended and which requests were sent.
 */
using Greenvine.Game.Tests.Net;

namespace Greenvine.Game.Tests.Quest;

public sealed class QuestTalkTests : NetTest
{
    const int QuestID = 200001001;
    const int SideQuestID = 200002001;

    /// <summary>
    /// Carries a person to talk to at the TryTarget step but no delivery target, which is the gap
    /// that the first test relies on.
    /// </summary>
    static MasterQuestInfo Master(int df, EQuestType type, EQuestCategory category = EQuestCategory.Side) => new()
    {
        DF = df, NAME = "任務" + df, TYPE = type, CATEG = category, GROUP = EQuestGroup.Side,
        NPC_FD = [new() { DF = df, STEP = (int)EQuestSTP.TryTarget, PLC = 1, CHA_ID = 7 }],
    };

    static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            EngineLoop.Step();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_delivery_talk_for_a_quest_without_a_delivery_target_ends_cancelled_and_asks_the_server_nothing(bool byList)
    {
        UseQuests(Master(QuestID, EQuestType.TalkDelivery));
        State.sQuestStatusList = [new() { DF = QuestID, STT = (int)EQuestSTT.Ordering, STP = (int)EQuestSTP.TryTarget }];
        var talker = new SceneObject("Hub").Add<QuestTalker>();

        // A list of one quest talks of it at once, as naming the quest alone does.
        if (byList)
            talker.Init([QuestID]);
        else
            talker.Init(QuestID);
        Frames(10);

        Assert.True(talker.IsEnd);
        // Ended but not complete is how a cancelled talk is told from a finished one.
        Assert.False(talker.IsComplete);
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void A_refused_give_up_behind_a_challenge_plays_the_page_out_without_accepting_the_challenge()
    {
        UseQuests(Master(SideQuestID, EQuestType.Delivery));
        State.sQuestStatusList = [new() { DF = SideQuestID, STT = (int)EQuestSTT.Ordering, CATEG = (int)EQuestCategory.Side }];
        var finished = 0;
        var page = QuestAcheiveClearStart.Create(new SceneObject("Root") { Layer = Layers.UI });
        page.InitChallengeStart(new QuestDetail { DF = QuestID, NAME = "湖之試煉", STT = (int)EQuestSTT.Orderable }, () => finished++);
        Frames(30);

        // The refusal must be queued before the confirmation sends its request.
        Server.Answer(Error(4));
        QuestAcheiveManager.OnChallengeGiveupConfirmed(page, SideQuestID, EButtonKind.eDECIDE);
        Settle();
        // Stops at the first finish, with 120 frames as the limit, so a page that never closes
        // fails the assertion below and does not loop forever.
        for (var i = 0; i < 120 && finished == 0; i++)
            EngineLoop.Step();

        Assert.Equal(1, finished);
        // A single request, the give-up, shows that the challenge was not accepted after the
        // refusal.
        Assert.Single(Server.Requests);
        Assert.EndsWith("Giveup", Server.Requests[0].Path);
    }
}
