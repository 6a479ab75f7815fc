namespace Greenvine.LocalWorld;

/// <summary>The lines that run through the guide strip after the present quest.</summary>
static class Notices
{
    const int Showings = 2;
    const int StoryNotice = 100;

    static readonly string[] Messages =
    [
        WorldNotice.Of("背包裝滿了，多出的道具就得當場丟棄；出發前先把材料放進倉庫吧。"),
        WorldNotice.Of("中庭的妖精很樂意幫忙採集，記得帶轉蛋券去。"),
    ];

    [Listens]
    static void Attach(User user, Answering answer)
    {
        if (answer.Envelope.SVR is not { } server || !user.HasFinished(eTutorial.Main12_QuestClear))
            return;

        var (start, end) = (user.Now.AddDays(-1).ToWire(), user.Now.AddDays(1).ToWire());
        NoticeInfo[] story = NextStory(user) is { } next
            ? [new NoticeInfo { ID = StoryNotice, MSG = StoryText(next.NAME), STRT = start, END = end, PRIO = 0, CNT = 0 }]
            : [];
        server.NTC =
            [.. story, .. Messages.Select((text, i) =>
                new NoticeInfo { ID = i + 1, MSG = text, STRT = start, END = end, PRIO = i + 1, CNT = Showings })];
    }

    /// <summary>What the story waits for when its next quest is open and not yet taken: it is taken on the board, and counts from then.</summary>
    public static string StoryText(string quest) => $"主線任務「{quest}」還沒接受：在【任務】的「主線」按下「接受」，接受之後才開始計算。";

    /// <summary>The main quest that the story waits on the player to take, while none of the story is under way.</summary>
    static MasterQuestInfo? NextStory(User user)
    {
        var book = user.Book();
        var story = user.Tables.Quests.List.Where(quest => quest.CATEG == EQuestCategory.Main).ToList();
        if (story.Exists(quest => book.Find(quest.DF)?.IsRunning == true))
            return null;
        return story.Where(quest => book.StateOf(quest.DF) == EQuestSTT.Orderable).MinBy(quest => (quest.CHAPTER, quest.QUEST_NO));
    }
}
