namespace Greenvine.LocalWorld;

/// <summary>The lines that run through the guide strip after the present quest.</summary>
static class Notices
{
    const int Showings = 2;

    static readonly string[] Messages =
    [
        "學園公告：背包裝滿了，多出的道具就得當場丟棄；出發前先把材料放進倉庫吧。",
        "學園公告：中庭的妖精很樂意幫忙採集，記得帶票券去。",
    ];

    [Listens]
    static void Attach(User user, Answering answer)
    {
        if (answer.Envelope.SVR is not { } server || !user.HasFinished(eTutorial.Main12_QuestClear))
            return;

        var (start, end) = (user.Now.AddDays(-1).ToWire(), user.Now.AddDays(1).ToWire());
        server.NTC =
            [.. Messages.Select((text, i) =>
                new NoticeInfo { ID = i + 1, MSG = text, STRT = start, END = end, PRIO = i + 1, CNT = Showings })];
    }
}
