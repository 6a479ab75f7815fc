namespace Greenvine.Game;

/// <summary>A list of the player's quests.</summary>
[WireRecord]
public class QuestSummary
{
    public const int TutorialQuestID = 100001001;
    public const int TutorialNextQuestID = 300001003;

    public QuestDetail[]? LIST;

    /// <summary>The gathering lesson's quest alone, running.</summary>
    public void MakeTutorialDataQST() => LIST = [TutorialQuest(TutorialQuestID, EQuestSTT.Ordering)];

    /// <summary>The gathering lesson's quest running, and the quest after it ready to be taken.</summary>
    public void MakeTutorialDataAPI() =>
        LIST = [TutorialQuest(TutorialQuestID, EQuestSTT.Ordering), TutorialQuest(TutorialNextQuestID, EQuestSTT.Orderable)];

    static QuestDetail TutorialQuest(int df, EQuestSTT state) => new()
    {
        DF = df,
        NAME = "採收實習",
        DESC = "木藤蔓×1、果凍球×1",
        STT = (int)state,
        DLV = [new() { DF = 10730001, BDR = 1 }, new() { DF = 10060001, BDR = 1 }],
    };
}

[WireRecord]
public sealed class QuestSummaryResponse : ResponseData<QuestSummary>;
